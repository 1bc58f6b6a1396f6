using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Scoring;

/// <summary>The animations of the result panel's score area, played on unscaled time since the puddle is paused behind the panel.</summary>
public static class ScoreAnimations
{
    /// <summary>Seconds the header takes to come in; the readings appear part way and the count starts at its end.</summary>
    public const float HeaderArrival = 0.6f, ReadingsAt = 0.3f;

    /// <summary>Seconds a bonus pop-up takes to pop.</summary>
    public const float BonusPop = 0.45f;

    /// <summary>The flag the photo award sets to fade the header behind its first tip.</summary>
    public const string HideFlag = "hide";

    /// <summary>The bonus pop-up's under-layer is a soft shadow, not a second word.</summary>
    private const float ShadowAlpha = 0.35f;

    private static readonly int[] Band = [0], Emblem = [1], Front = [0];

    /// <summary>
    /// The header: waiting until "start", then it bounces in (calling <see cref="Result.textIN"/> and, at the
    /// end, <see cref="Result.idle"/>), and rests once "idle" is set; "hide" fades it behind a tip, and with
    /// every flag cleared it waits again.
    /// </summary>
    public static AnimatorController Header()
    {
        var controller = new AnimatorController().AddBool(Result.StartFlag).AddBool(Result.IdleFlag).AddBool(HideFlag);
        var waiting = controller.AddState("Hidden", Pose("HeaderHidden", 1f));
        var arriving = controller.AddState("Arrive", new AnimationClip("HeaderArrive", HeaderArrival)
            .AnimateScale([], (0f, new Vector2(0.3f)), (0.22f, new Vector2(1.15f)), (0.36f, new Vector2(0.95f)), (0.48f, Vector2.One))
            .AnimateAlpha(Band, (0f, 0f), (0.18f, 1f))
            .AnimateAlpha(Emblem, (0f, 0f), (0.18f, 1f))
            .AnimateRotation(Emblem, (0f, -40f), (0.3f, 8f), (0.48f, 0f))
            .AddEvent(ReadingsAt, nameof(Result.textIN))
            .AddEvent(HeaderArrival, nameof(Result.idle)));
        var resting = controller.AddState("Idle", Pose("HeaderIdle", 1f));
        var hidden = controller.AddState("Hide", Pose("HeaderHide", 0.3f));
        waiting.AddTransition(arriving).When(Result.StartFlag).When(Result.IdleFlag, false);
        waiting.AddTransition(resting).When(Result.StartFlag).When(Result.IdleFlag);
        arriving.AddTransition(resting).When(Result.IdleFlag);
        controller.AddAnyStateTransition(hidden).When(HideFlag);
        controller.AddAnyStateTransition(waiting).When(Result.StartFlag, false).When(HideFlag, false);
        return controller;
    }

    /// <summary>The copy of the final fellow count: unseen until "confirm", then it swells and fades off the number once.</summary>
    public static AnimatorController Confirm()
    {
        var controller = new AnimatorController().AddBool(Result.ConfirmFlag);
        var waiting = controller.AddState("Rest", new AnimationClip("ConfirmRest", 0f).AnimateAlpha([], (0f, 0f)));
        var confirming = controller.AddState("Confirm", new AnimationClip("Confirm", 0.5f)
            .AnimateScale([], (0f, Vector2.One), (0.5f, new Vector2(1.8f)))
            .AnimateAlpha([], (0f, 0.9f), (0.5f, 0f))
            .AddEvent(0.5f, nameof(Guidance.Confirm.confirmChange)));
        waiting.AddTransition(confirming).When(Result.ConfirmFlag);
        confirming.AddTransition(waiting).When(Result.ConfirmFlag, false);
        return controller;
    }

    /// <summary>A bonus pop-up: it pops up, calls <see cref="BonusText.Idle"/>, and then breathes gently until it goes.</summary>
    public static AnimatorController Bonus()
    {
        var controller = new AnimatorController().AddBool(BonusText.IdleFlag);
        var popping = controller.AddState("Pop", new AnimationClip("BonusPop", BonusPop)
            .AnimateScale([], (0f, new Vector2(0.2f)), (0.25f, new Vector2(1.25f)), (BonusPop, Vector2.One))
            .AnimateAlpha([], (0f, 0f), (0.15f, ShadowAlpha))
            .AnimateAlpha(Front, (0f, 0f), (0.15f, 1f))
            .AddEvent(BonusPop, nameof(BonusText.Idle)));
        var breathing = controller.AddState("Idle", new AnimationClip("BonusIdle", 1.4f, loop: true)
            .AnimateScale([], (0f, Vector2.One), (0.7f, new Vector2(1.06f)), (1.4f, Vector2.One)));
        popping.AddTransition(breathing).When(BonusText.IdleFlag);
        return controller;
    }

    private static AnimationClip Pose(string name, float alpha) => new AnimationClip(name, 0f)
        .AnimateScale([], (0f, Vector2.One))
        .AnimateRotation(Emblem, (0f, 0f))
        .AnimateAlpha(Band, (0f, alpha))
        .AnimateAlpha(Emblem, (0f, alpha));
}
