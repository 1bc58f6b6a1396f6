using System.Numerics;
using Ripplemere.Engine.Animation;

namespace Ripplemere.Album;

/// <summary>The result panel's own animations, played on unscaled time since the puddle is paused behind the panel.</summary>
public static class PhotoAnimations
{
    /// <summary>Seconds the banner takes to arrive.</summary>
    public const float ArrivalLength = 0.9f;

    /// <summary>Seconds of the camera flash.</summary>
    public const float FlashLength = 0.6f;

    /// <summary>
    /// The banner drops in from above the screen to <paramref name="restAt"/>, settles, and calls
    /// <see cref="Arrive.Into"/> at the end; then it sways gently. It arrives once per panel.
    /// </summary>
    public static AnimatorController Banner(Vector2 restAt)
    {
        var controller = new AnimatorController().AddBool(Arrive.IdleFlag);
        var above = restAt + new Vector2(0f, 420f);
        var arrival = new AnimationClip("BannerArrive", ArrivalLength)
            .AnimatePosition([], (0f, above), (0.55f, restAt - new Vector2(0f, 24f)), (0.75f, restAt + new Vector2(0f, 8f)), (ArrivalLength, restAt))
            .AnimateAlpha([], (0f, 0f), (0.3f, 1f))
            .AddEvent(ArrivalLength, nameof(Arrive.Into));
        var sway = new AnimationClip("BannerIdle", 2.4f, loop: true)
            .AnimatePosition([], (0f, restAt), (1.2f, restAt + new Vector2(0f, 10f)), (2.4f, restAt));
        var arriving = controller.AddState("Arrive", arrival);
        var idle = controller.AddState("Idle", sway);
        arriving.AddTransition(idle).When(Arrive.IdleFlag);
        return controller;
    }

    /// <summary>
    /// The camera flash: while folded away it waits; when "flash_flg" is set it opens to full size, burns
    /// white and fades, then folds itself away again (<see cref="Flash.FlashEnd"/>).
    /// </summary>
    public static AnimatorController CameraFlash()
    {
        var controller = new AnimatorController().AddBool(Flash.FlashFlag);
        var waiting = controller.AddState("Idle");
        var flash = controller.AddState("Flash", new AnimationClip("CameraFlash", FlashLength)
            .AnimateScale([], (0f, Vector2.One))
            .AnimateAlpha([], (0f, 1f), (0.08f, 1f), (FlashLength, 0f))
            .AddEvent(FlashLength, nameof(Flash.FlashEnd)));
        waiting.AddTransition(flash).When(Flash.FlashFlag);
        flash.AddTransition(waiting).When(Flash.FlashFlag, false);
        return controller;
    }
}
