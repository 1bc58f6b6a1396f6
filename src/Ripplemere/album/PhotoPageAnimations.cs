using System.Numerics;
using Ripplemere.Engine.Animation;

namespace Ripplemere.Album;

/// <summary>
/// The photo page's animations, on unscaled time since the game is paused under the menu. The page's
/// receiver (child 1) hears when the page has arrived and when its exit is over; the page itself slides
/// away sideways when a swipe turns it.
/// </summary>
public static class PhotoPageAnimations
{
    /// <summary>Set on the page's slide when the swipe went to the next page (the page leaves to the left).</summary>
    public const string NextFlag = "next";

    /// <summary>The receiver's state that ends with the page's removal.</summary>
    public const string ExitState = "Out";

    /// <summary>Seconds a new page takes to settle, and a turned page to leave.</summary>
    public const float ArrivalLength = 0.25f, ExitLength = 0.3f;

    /// <summary>How far sideways a leaving page goes, in canvas units: past the screen's edge.</summary>
    private const float ExitDistance = 1200f;

    /// <summary>The receiver's events: <see cref="Arrive.Into"/> once the page has arrived, <see cref="Arrive.MainMenuDestroy"/> after its exit.</summary>
    public static AnimatorController Receiver()
    {
        var controller = new AnimatorController().AddBool(Arrive.IdleFlag);
        var arriving = controller.AddState("In", new AnimationClip("PhotoPageIn", ArrivalLength).AddEvent(ArrivalLength, nameof(Arrive.Into)));
        var idle = controller.AddState("Idle");
        var leaving = controller.AddState(ExitState, new AnimationClip("PhotoPageOut", ExitLength).AddEvent(ExitLength, nameof(Arrive.MainMenuDestroy)));
        arriving.AddTransition(idle).When(Arrive.IdleFlag);
        idle.AddTransition(leaving).When(Arrive.IdleFlag, false);
        return controller;
    }

    /// <summary>The page at rest, or sliding off to the left (towards the next page) or to the right.</summary>
    public static AnimatorController Slide()
    {
        var controller = new AnimatorController().AddBool(Arrive.IdleFlag, defaultValue: true).AddBool(NextFlag);
        var rest = controller.AddState("Rest");
        var left = controller.AddState("OutLeft", Away("PhotoPageLeft", -ExitDistance));
        var right = controller.AddState("OutRight", Away("PhotoPageRight", ExitDistance));
        rest.AddTransition(left).When(Arrive.IdleFlag, false).When(NextFlag);
        rest.AddTransition(right).When(Arrive.IdleFlag, false).When(NextFlag, false);
        return controller;
    }

    private static AnimationClip Away(string name, float x) =>
        new AnimationClip(name, ExitLength).AnimatePosition([], (0f, Vector2.Zero), (ExitLength, new Vector2(x, 0f)));
}
