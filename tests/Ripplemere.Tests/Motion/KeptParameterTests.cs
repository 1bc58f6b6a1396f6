/*
 * Checks that a KeptParameter, which remembers the slot of a named animator flag, looks the slot
 * up afresh when the animator's controller changes. The tests swap or remove the controller
 * between calls to Set and read the neighbouring flags as well, because a stale slot would show up
 * as a write to the wrong one.
 */
using Ripplemere.Engine.Animation;
using Ripplemere.Motion;

namespace Ripplemere.Tests.Motion;

public sealed class KeptParameterTests
{
    [Fact]
    public void A_kept_flag_sets_its_own_parameter_whichever_controller_plays()
    {
        // Lturn_flg is second here but first in the other controller, where Rturn_flg takes the
        // second place.
        var first = new AnimatorController().AddBool("mov_flg").AddBool("Lturn_flg");
        first.AddState("Idle");
        // The same name in another slot, where the first controller's slot holds a parameter it does not have.
        var second = new AnimatorController().AddBool("Lturn_flg").AddBool("Rturn_flg").AddBool("mov_flg");
        second.AddState("Idle");
        var animator = new Animator(first);
        var flag = new KeptParameter("Lturn_flg");

        flag.Set(animator, true);
        Assert.True(animator.GetBool("Lturn_flg"));
        Assert.False(animator.GetBool("mov_flg"));
        flag.Set(animator, false);
        Assert.False(animator.GetBool("Lturn_flg"));

        animator.Controller = second;
        flag.Set(animator, true);
        Assert.True(animator.GetBool("Lturn_flg"));
        // Rturn_flg would turn true here if the slot found on the first controller were used
        // again.
        Assert.False(animator.GetBool("Rturn_flg"));
        Assert.False(animator.GetBool("mov_flg"));

        // Going back tests the other direction: the slot from the second controller is where the
        // first one holds mov_flg.
        animator.Controller = first;
        flag.Set(animator, true);
        Assert.True(animator.GetBool("Lturn_flg"));
        Assert.False(animator.GetBool("mov_flg"));
    }

    [Fact]
    public void A_flag_the_controller_lacks_or_no_controller_sets_nothing()
    {
        var controller = new AnimatorController().AddBool("mov_flg");
        controller.AddState("Idle");
        var animator = new Animator(controller);
        var missing = new KeptParameter("Rturn_flg");

        // An unknown name must be passed over quietly and must not fall back on the first slot,
        // which is mov_flg.
        missing.Set(animator, true);
        Assert.False(animator.GetBool("mov_flg"));

        // A flag whose slot was found on a controller since taken away is not written through that slot.
        var kept = new KeptParameter("mov_flg");
        kept.Set(animator, true);
        // By now kept has found its slot and missing never had one; neither may throw once the
        // controller is gone.
        animator.Controller = null;
        Assert.Null(Record.Exception(() => kept.Set(animator, false)));
        Assert.Null(Record.Exception(() => missing.Set(animator, true)));
    }
}
