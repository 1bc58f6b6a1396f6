using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The crayfish's animation state machine, played on its body. At rest it idles or shuffles round; a strike
/// opens the claw on its side, snaps it forward and sweeps the belly zone out between the claws, armed
/// (<see cref="ZariganiController.Attack"/>) until the strike is over (<see cref="ZariganiController.AttackEnd"/>).
/// The claw then brings whatever it holds to the mouth, and the meal's end makes the crayfish ready
/// (<see cref="ZariganiController.EatEnd"/>) while it draws its claws back (the state "Recover").
/// The catch stays in the claw that struck until the session takes it away, about a second into the meal.
/// </summary>
public static class CrayfishAnimation
{
    public const string Idle = "Idle";
    public const string TurnL = "TurnL";
    public const string TurnR = "TurnR";
    public const string StrikeL = "StrikeL";
    public const string StrikeR = "StrikeR";
    public const string EatL = "EatL";
    public const string EatR = "EatR";

    /// <summary>Seconds from the start of a strike at which the belly is armed.</summary>
    public const float ArmTime = 0.22f;

    /// <summary>Seconds a strike lasts; the belly is armed from <see cref="ArmTime"/> to here.</summary>
    public const float StrikeLength = 0.6f;

    /// <summary>Seconds of the meal that follows every strike, caught or not.</summary>
    public const float EatLength = 1.3f;

    /// <summary>Seconds the claws take to come back after the meal.</summary>
    public const float RecoverLength = 0.5f;

    private const float IdleLength = 2.4f;
    private const float StepLength = 0.5f;
    private const float SnapTime = 0.32f;
    private const float ReachScale = 1.8f;

    /// <summary>Degrees a claw turns in to hold a catch before the mouth.</summary>
    private const float MouthTurn = 18f;

    // Child indices of the body.
    private static readonly int[] Belly = [CrayfishTemplate.BellyChild];
    private static readonly int[] LeftClaw = [CrayfishTemplate.LeftClawChild];
    private static readonly int[] RightClaw = [CrayfishTemplate.RightClawChild];

    /// <summary>Where the belly zone lies under the shell while the crayfish is not striking.</summary>
    public static readonly Vector2 BellyRest = new(0f, 0.05f);

    public static AnimatorController Build(Game game)
    {
        var c = new AnimatorController()
            .AddBool(ZariganiController.LeftAttackFlag)
            .AddBool(ZariganiController.RightAttackFlag)
            .AddBool(ZariganiController.ReadyFlag, true)
            .AddBool(ZariganiController.LeftTurnFlag)
            .AddBool(ZariganiController.RightTurnFlag);
        var step0 = CreatureArt.CrayfishBody(game, 0);
        var step1 = CreatureArt.CrayfishBody(game, 1);
        var idle = c.AddState(Idle, IdleClip(game, step0));
        var turnL = c.AddState(TurnL, Steps("turnL", step0, step1));
        var turnR = c.AddState(TurnR, Steps("turnR", step1, step0));
        var strikeL = c.AddState(StrikeL, Strike(game, -1f));
        var strikeR = c.AddState(StrikeR, Strike(game, 1f));
        var eatL = c.AddState(EatL, Eat(-1f));
        var eatR = c.AddState(EatR, Eat(1f));
        var recover = c.AddState(ZariganiController.RecoverState, Recover(), fullPathHash: ZariganiController.RecoverHash);

        idle.AddTransition(turnL).When(ZariganiController.LeftTurnFlag);
        idle.AddTransition(turnR).When(ZariganiController.RightTurnFlag);
        turnL.AddTransition(idle).When(ZariganiController.LeftTurnFlag, false);
        turnR.AddTransition(idle).When(ZariganiController.RightTurnFlag, false);
        foreach (var ready in new[] { idle, turnL, turnR, recover })
        {
            ready.AddTransition(strikeR).When(ZariganiController.RightAttackFlag);
            ready.AddTransition(strikeL).When(ZariganiController.LeftAttackFlag);
        }
        foreach (var (strike, eat) in new[] { (strikeL, eatL), (strikeR, eatR) })
            strike.AddTransition(eat).When(ZariganiController.LeftAttackFlag, false).When(ZariganiController.RightAttackFlag, false);
        foreach (var eat in new[] { eatL, eatR })
            eat.AddTransition(recover).When(ZariganiController.ReadyFlag);
        recover.AddTransition(idle).WithExitTime(1f);
        return c;
    }

    private static Vector2 Rest(float side) => Flat(CreatureArt.Shoulder(side));

    private static Vector2 WindUp(float side) => Rest(side) + new Vector2(side * 0.03f, -0.04f);

    private static Vector2 Reach(float side) => new(side * 0.06f, 0.74f);

    private static Vector2 Mouth(float side) => new(side * 0.12f, 0.2f);

    /// <summary>The rotation that swings a claw <paramref name="degrees"/> towards the middle (clockwise for the left claw).</summary>
    private static float Inwards(float side, float degrees) => side * degrees;

    private static int[] Claw(float side) => side > 0f ? RightClaw : LeftClaw;

    private static AnimationClip IdleClip(Game game, Sprite body)
    {
        var clip = new AnimationClip("idle", IdleLength, loop: true).AnimateSprite([], (0f, body));
        foreach (var side in new[] { -1f, 1f })
            clip.AnimateSprite(Claw(side), (0f, CreatureArt.CrayfishClaw(game, side, open: false)))
                .AnimatePosition(Claw(side), (0f, Rest(side)))
                .AnimateRotation(Claw(side), (0f, 0f), (IdleLength / 2f, Inwards(side, -6f)), (IdleLength, 0f));
        return clip.AnimatePosition(Belly, (0f, BellyRest)).AnimateScale(Belly, (0f, Vector2.One));
    }

    private static AnimationClip Steps(string name, Sprite first, Sprite second) =>
        new AnimationClip(name, StepLength, loop: true).AnimateSprite([], (0f, first), (StepLength / 2f, second));

    private static AnimationClip Strike(Game game, float side)
    {
        var claw = Claw(side);
        return new AnimationClip(side > 0f ? "strikeR" : "strikeL", StrikeLength)
            .AnimateSprite(claw, (0f, CreatureArt.CrayfishClaw(game, side, open: true)), (SnapTime, CreatureArt.CrayfishClaw(game, side, open: false)))
            .AnimatePosition(claw, (0f, Rest(side)), (0.18f, WindUp(side)), (SnapTime, Reach(side)))
            .AnimateRotation(claw, (0f, 0f), (0.18f, Inwards(side, -14f)), (SnapTime, Inwards(side, 16f)))
            .AnimatePosition(Belly, (0f, BellyRest), (ArmTime, BellyRest), (SnapTime, new Vector2(side * 0.32f, 1f)))
            .AnimateScale(Belly, (0f, Vector2.One), (ArmTime, Vector2.One), (SnapTime, new Vector2(ReachScale)))
            .AddEvent(ArmTime, nameof(ZariganiController.Attack))
            .AddEvent(StrikeLength, nameof(ZariganiController.AttackEnd));
    }

    /// <summary>The claw that struck brings its catch to the mouth and the other comes in to hold it; both end at the mouth.</summary>
    private static AnimationClip Eat(float side)
    {
        var clip = new AnimationClip(side > 0f ? "eatR" : "eatL", EatLength)
            .AnimatePosition(Claw(side), (0f, Reach(side)), (0.3f, Mouth(side)))
            .AnimateRotation(Claw(side), (0f, Inwards(side, 16f)), (0.3f, Inwards(side, MouthTurn)), (0.6f, Inwards(side, MouthTurn - 5f)),
                (0.9f, Inwards(side, MouthTurn + 2f)), (EatLength, Inwards(side, MouthTurn)))
            .AnimatePosition(Claw(-side), (0f, Rest(-side)), (0.4f, Mouth(-side)))
            .AnimateRotation(Claw(-side), (0f, 0f), (0.4f, Inwards(-side, MouthTurn)), (0.75f, Inwards(-side, MouthTurn - 4f)),
                (1.05f, Inwards(-side, MouthTurn + 2f)), (EatLength, Inwards(-side, MouthTurn)))
            .AnimatePosition(Belly, (0f, new Vector2(side * 0.32f, 1f)), (0.12f, BellyRest))
            .AnimateScale(Belly, (0f, new Vector2(ReachScale)), (0.12f, Vector2.One))
            .AddEvent(EatLength, nameof(ZariganiController.EatEnd));
        return clip;
    }

    private static AnimationClip Recover()
    {
        var clip = new AnimationClip("recover", RecoverLength);
        foreach (var side in new[] { -1f, 1f })
            clip.AnimatePosition(Claw(side), (0f, Mouth(side)), (RecoverLength, Rest(side)))
                .AnimateRotation(Claw(side), (0f, Inwards(side, MouthTurn)), (RecoverLength, 0f));
        return clip;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
