/*
 * Drives an AnimatorRig frame by frame and reads what AnimatorEventProbe wrote down to see which
 * clip events were called. The first frame starts a state at time 0 and later ones advance it,
 * hence the frame counts written as 1 + n. Several tests act from inside an event through OnHit,
 * to check that a state change or a destroyed object takes effect at once. The last test measures
 * memory instead of calls.
 */
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>Clip events: when they are called, on whom, and what a call may do to the animation.</summary>
public sealed class AnimatorEventTests
{
    /// <summary>
    /// <paramref name="frames"/> counts the first frame, which starts the state at time 0. Fifty frames of 0.02 s
    /// add up to a hair under 1 s, and still reach an event at 1 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false, 1f / 64f, 32, 0)]
    [InlineData(0.5f, 1f, false, 1f / 64f, 33, 1)]
    [InlineData(0.5f, 1f, false, 1f / 64f, 300, 1)]
    [InlineData(0.5f, 1f, false, 0.3f, 2, 0)]
    [InlineData(0.5f, 1f, false, 0.3f, 3, 1)]
    [InlineData(0f, 1f, false, 1f / 64f, 1, 1)]
    [InlineData(0f, 1f, true, 1f / 64f, 64, 1)]
    [InlineData(0f, 1f, true, 1f / 64f, 65, 2)]
    [InlineData(1f, 1f, false, 1f / 64f, 64, 0)]
    [InlineData(1f, 1f, false, 1f / 64f, 65, 1)]
    [InlineData(1f, 1f, false, 1f / 64f, 300, 1)]
    [InlineData(1f, 1f, false, 0.3f, 5, 1)]
    [InlineData(1f, 1f, true, 1f / 64f, 65, 1)]
    [InlineData(1f, 1f, true, 1f / 64f, 129, 2)]
    [InlineData(0.1f, 0.25f, true, 0.3f, 4, 4)]
    [InlineData(1f, 1f, false, 0.02f, 50, 0)]
    [InlineData(1f, 1f, false, 0.02f, 51, 1)]
    public void EventIsCalledOncePerPassThroughItsTime(float at, float length, bool loop, float frameSeconds, int frames, int expected)
    {
        var rig = AnimatorRig.Playing(new AnimationClip("clip", length, loop).AddEvent(at, "Hit"));
        var probe = rig.Add(new AnimatorEventProbe());

        // One long frame may pass an event more than once: at 0.3 s a frame, four frames advance
        // 0.9 s, and a 0.25 s loop with its event at 0.1 passes it at 0.1, 0.35, 0.6 and 0.85,
        // four calls.
        rig.Frames(frames, frameSeconds);

        Assert.Equal(expected, probe.Calls.Count);
    }

    [Theory]
    [InlineData("Count", 3, "Count(3)")]
    [InlineData("Weigh", 1.5f, "Weigh(1.5)")]
    [InlineData("Say", "hi", "Say(hi)")]
    [InlineData("Hit", 7, "Hit")]
    public void EventArgumentReachesTheMethod(string method, object argument, string expected)
    {
        var clip = new AnimationClip("clip", 1f);
        // The boxed argument's runtime type picks the AddEvent overload. Hit takes no parameter,
        // so its row shows that an argument the method has no place for is dropped and the call
        // still made.
        _ = argument switch
        {
            int i => clip.AddEvent(0f, method, i),
            float f => clip.AddEvent(0f, method, f),
            _ => clip.AddEvent(0f, method, (string)argument),
        };
        var rig = AnimatorRig.Playing(clip);
        var probe = rig.Add(new AnimatorEventProbe());

        rig.Frames(1);

        Assert.Equal(new[] { expected }, probe.Calls);
    }

    [Fact]
    public void EveryComponentWithTheMethodAnswersAndAMissingOneIsLoggedOnce()
    {
        var rig = AnimatorRig.Playing(new AnimationClip("clip", 0.25f, loop: true).AddEvent(0.1f, "Nowhere").AddEvent(0.1f, "Hit"));
        var first = rig.Add(new AnimatorEventProbe());
        var second = rig.Add(new AnimatorEventProbe());

        // 64 frames of 1/64 s make 1 s, four turns of the 0.25 s loop. Each probe is therefore hit
        // four times, while the missing method, reached just as often, is logged once.
        rig.Frames(1 + 64);

        Assert.Equal(4, first.Calls.Count);
        Assert.Equal(4, second.Calls.Count);
        Assert.Single(rig.Log.Lines, l => l.StartsWith("error:") && l.Contains("Nowhere"));
    }

    [Fact]
    public void EventAtTheEndOfATurnLeadsBackInTheSameFrame()
    {
        var controller = new AnimatorController().AddBool("Lturn_flg");
        var swim = controller.AddState("Swim");
        var turn = controller.AddState("Turn", new AnimationClip("turn", 0.25f).AddEvent(0.25f, "Hit"));
        swim.AddTransition(turn).When("Lturn_flg");
        // Leaving Turn depends on the flag alone, which the event clears through OnHit below.
        turn.AddTransition(swim).When("Lturn_flg", false);
        var rig = new AnimatorRig(controller);
        var probe = rig.Add(new AnimatorEventProbe { OnHit = () => rig.Animator.SetBool("Lturn_flg", false) });
        rig.Frames(1);

        rig.Animator.SetBool("Lturn_flg", true);
        // The first frame takes the transition and starts Turn at 0; 15 more reach 15/64 s, just
        // short of the event at 0.25 s. The next frame reaches 16/64 s, calls the event, and must
        // see the cleared flag before it ends.
        rig.Frames(1 + 15);
        Assert.Equal("Turn", rig.State);

        rig.Frames(1);
        Assert.Equal("Swim", rig.State);
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void EventThatDestroysItsObjectEndsTheFramesEvents()
    {
        // Both events share one time and are called in the order they were added, so "after" would
        // follow Hit if the destroyed object were still served.
        var rig = AnimatorRig.Playing(new AnimationClip("ripple", 0.5f).AddEvent(0.25f, "Hit").AddEvent(0.25f, "Say", "after"));
        var probe = rig.Add(new AnimatorEventProbe());
        probe.OnHit = () => rig.Game.Destroy(rig.Root);

        // Runs past the clip's end at 0.5 s, so a late call would show up too.
        rig.Frames(1 + 40);

        Assert.Equal(new[] { "Hit" }, probe.Calls);
        Assert.DoesNotContain(rig.Root, rig.Game.Roots);
    }

    [Fact]
    public void EventThatPlaysAnotherStateEndsTheOldStatesEvents()
    {
        var controller = new AnimatorController();
        controller.AddState("Open", new AnimationClip("open", 1f).AddEvent(0.5f, "Hit").AddEvent(0.5f, "Say", "open"));
        controller.AddState("Idle", new AnimationClip("idle", 1f).AddEvent(0f, "Say", "idle"));
        var rig = new AnimatorRig(controller);
        var probe = rig.Add(new AnimatorEventProbe());
        probe.OnHit = () => rig.Animator.Play("Idle");

        // 32 frames after the start Open reaches 0.5 s and Hit switches to Idle, which drops
        // Open's second event. The extra frame leaves room for Idle's own event at time 0.
        rig.Frames(1 + 32 + 1);

        Assert.Equal(new[] { "Hit", "Say(idle)" }, probe.Calls);
        Assert.Equal("Idle", rig.State);
    }

    [Fact]
    public void SteadyAnimationAllocatesNothing()
    {
        // Moves, recolours and calls an event at once, so the measurement covers all three kinds
        // of work. Tick only raises a counter, as a probe method that adds to its list would
        // allocate.
        var clip = new AnimationClip("swim", 0.25f, loop: true)
            .AnimatePosition([], (0f, new(0f, 0f)), (0.25f, new(1f, 1f)))
            .AnimateColor([], (0f, Ripplemere.Engine.Rendering.Color.White), (0.25f, Ripplemere.Engine.Rendering.Color.Clear))
            .AddEvent(0.1f, "Tick");
        var controller = new AnimatorController().AddBool("rest");
        var swim = controller.AddState("Swim", clip);
        var rest = controller.AddState("Rest", clip);
        swim.AddTransition(rest).When("rest");
        rest.AddTransition(swim).When("rest", false);
        var rig = new AnimatorRig(controller);
        var probe = rig.Add(new AnimatorEventProbe());
        rig.Add(new AnimatorPaintProbe());
        // Calling Animate directly keeps the rig's own frame work out of the measurement.
        IAnimated animated = rig.Animator;
        rig.Frames(1);

        long before = 0;
        for (int i = 0; i < 2000; i++)
        {
            // The first 1000 rounds are a warm-up, so that one-time allocations are over before
            // counting starts.
            if (i == 1000) before = GC.GetAllocatedBytesForCurrentThread();
            // The flag flips every 20 frames, 0.3125 s, so transitions are measured as well and
            // each stay is long enough to pass the event at 0.1 s.
            rig.Animator.SetBool("rest", i % 40 < 20);
            animated.Animate(1f / 64f, 1f / 64f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: the zero means little unless the events really ran. About
        // 100 stays in 2000 frames give roughly 100 ticks.
        Assert.True(probe.Ticks > 50);
    }
}
