using Ripplemere.Engine.Animation;

namespace Ripplemere.Content;

/// <summary>The state machines of the play screen's timer: the warning's blinking and the flash at the start of a run.</summary>
public static class HudAnimations
{
    /// <summary>
    /// The warning over the timer bar: still and clear, blinking slowly while "blink_flg" is set, and
    /// quickly once "fast_flg" is set (which wins while both are).
    /// </summary>
    public static AnimatorController Warning()
    {
        var controller = new AnimatorController().AddBool("blink_flg").AddBool("fast_flg");
        var idle = controller.AddState("Idle", new AnimationClip("WarningIdle", 0f).AnimateAlpha([], (0f, 0f)));
        var blink = controller.AddState("Blink", Pulse("WarningBlink", 1f, 0.7f));
        var fast = controller.AddState("Fast", Pulse("WarningFast", 0.4f, 0.9f));
        controller.AddAnyStateTransition(fast).When("fast_flg");
        controller.AddAnyStateTransition(blink).When("blink_flg").When("fast_flg", false);
        controller.AddAnyStateTransition(idle).When("blink_flg", false).When("fast_flg", false);
        return controller;
    }

    /// <summary>A single flash when "flash_flg" is set; clearing it makes the next setting flash again.</summary>
    public static AnimatorController Flash()
    {
        var controller = new AnimatorController().AddBool("flash_flg");
        var idle = controller.AddState("Idle", new AnimationClip("FlashIdle", 0f).AnimateAlpha([], (0f, 0f)));
        var flash = controller.AddState("Flash", new AnimationClip("FlashOnce", 0.8f)
            .AnimateAlpha([], (0f, 0f), (0.12f, 1f), (0.8f, 0f)));
        idle.AddTransition(flash).When("flash_flg");
        flash.AddTransition(idle).When("flash_flg", false);
        return controller;
    }

    private static AnimationClip Pulse(string name, float period, float peak) =>
        new AnimationClip(name, period, loop: true).AnimateAlpha([], (0f, 0f), (period / 2f, peak), (period, 0f));
}
