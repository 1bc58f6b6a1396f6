using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The goldfish's animation state machine: a slow stroke at rest, a quick one while swimming, and a
/// short bend for a sharp turn either way that tells the controller when it is over (<c>TurnEnd</c>).
/// A turn is entered only from the strokes, so a fish turning both ways at once finishes one bend first.
/// </summary>
public static class GoldfishAnimation
{
    public const string Idle = "Idle";
    public const string Swim = "Swim";
    public const string TurnL = "TurnL";
    public const string TurnR = "TurnR";

    /// <summary>Seconds of one stroke (four frames) at rest and while swimming.</summary>
    public const float IdleStroke = 1.2f;
    public const float SwimStroke = 0.4f;

    /// <summary>Seconds of a bend (two frames).</summary>
    public const float TurnLength = 0.24f;

    public static AnimatorController Build(GoldfishFrames frames)
    {
        var c = new AnimatorController()
            .AddBool(GFishController.MovFlag)
            .AddBool(GFishController.LeftTurnFlag)
            .AddBool(GFishController.RightTurnFlag);
        var idle = c.AddState(Idle, Stroke("idle", frames.Swim, IdleStroke));
        var swim = c.AddState(Swim, Stroke("swim", frames.Swim, SwimStroke));
        var left = c.AddState(TurnL, Bend("turnL", frames.TurnLeft));
        var right = c.AddState(TurnR, Bend("turnR", frames.TurnRight));
        foreach (var stroke in new[] { idle, swim })
        {
            stroke.AddTransition(left).When(GFishController.LeftTurnFlag);
            stroke.AddTransition(right).When(GFishController.RightTurnFlag);
        }
        idle.AddTransition(swim).When(GFishController.MovFlag);
        swim.AddTransition(idle).When(GFishController.MovFlag, false);
        foreach (var (bend, flag) in new[] { (left, GFishController.LeftTurnFlag), (right, GFishController.RightTurnFlag) })
        {
            bend.AddTransition(swim).When(flag, false).When(GFishController.MovFlag);
            bend.AddTransition(idle).When(flag, false).When(GFishController.MovFlag, false);
        }
        return c;
    }

    private static AnimationClip Stroke(string name, IReadOnlyList<Sprite> frames, float length)
    {
        var keys = new (float, Sprite?)[frames.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = (i * length / keys.Length, frames[i]);
        return new AnimationClip(name, length, loop: true).AnimateSprite([], keys);
    }

    private static AnimationClip Bend(string name, IReadOnlyList<Sprite> frames) =>
        new AnimationClip(name, TurnLength)
            .AnimateSprite([], (0f, frames[0]), (TurnLength / 2f, frames[1]))
            .AddEvent(TurnLength, nameof(GFishController.TurnEnd));
}
