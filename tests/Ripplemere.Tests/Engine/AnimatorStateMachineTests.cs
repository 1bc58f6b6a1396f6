/*
 * Builds small controllers in code and steps them frame by frame to check which state the animator
 * is in and how far its clock has run. The usual path is to declare parameters, states and
 * transitions, wrap the controller in an `AnimatorRig`, set flags between frames, and then compare
 * `State` or `GetCurrentStateInfo`. A controller must be complete before its rig is made, because
 * creating an `Animator` closes it to new states and transitions. Each test builds its own
 * controller and rig, so no state passes between them.
 */
using Ripplemere.Engine.Animation;

namespace Ripplemere.Tests.Engine;

/// <summary>States, parameters, transitions, state hashes and clocks of the animator.</summary>
public sealed class AnimatorStateMachineTests
{
    [Theory]
    [InlineData(false, false, "Idle")]
    [InlineData(false, true, "Idle")]
    [InlineData(true, false, "Swim")]
    [InlineData(true, true, "Dash")]
    public void EveryConditionOfATransitionMustHold(bool moving, bool fast, string expected)
    {
        var controller = new AnimatorController().AddBool("mov_flg").AddBool("fast_flg");
        var idle = controller.AddState("Idle");
        var swim = controller.AddState("Swim");
        var dash = controller.AddState("Dash");
        // Order matters here: with both flags set, both transitions out of Idle hold, and the row
        // (true, true) expects Dash, so the one added first wins. Adding the Swim transition first
        // would break that row.
        idle.AddTransition(dash).When("mov_flg").When("fast_flg");
        idle.AddTransition(swim).When("mov_flg");
        var rig = new AnimatorRig(controller).Frames(1);

        rig.Animator.SetBool("mov_flg", moving);
        rig.Animator.SetBool("fast_flg", fast);
        rig.Frames(1);

        Assert.Equal(expected, rig.State);
    }

    [Fact]
    public void ClearingTheParameterLeadsBack()
    {
        var controller = new AnimatorController().AddBool("mov_flg");
        var idle = controller.AddState("Idle");
        var swim = controller.AddState("Swim");
        idle.AddTransition(swim).When("mov_flg");
        swim.AddTransition(idle).When("mov_flg", false);
        var rig = new AnimatorRig(controller).Frames(1);

        rig.Animator.SetBool("mov_flg", true);
        // The first frame takes the transition; the other two show that Swim holds while the flag
        // stays set, since its only way out needs the flag to be false.
        rig.Frames(3);
        Assert.Equal("Swim", rig.State);

        rig.Animator.SetBool("mov_flg", false);
        rig.Frames(1);
        Assert.Equal("Idle", rig.State);
    }

    [Theory]
    [InlineData(false, "Idle")]
    [InlineData(true, "Swim")]
    public void AnyStateTransitionLeavesEveryStateAndDoesNotRestartItsDestination(bool swimming, string before)
    {
        var controller = new AnimatorController().AddBool("mov_flg").AddBool("Lattack_flg");
        var idle = controller.AddState("Idle");
        var swim = controller.AddState("Swim");
        var attack = controller.AddState("Attack", new AnimationClip("strike", 1f));
        idle.AddTransition(swim).When("mov_flg");
        controller.AddAnyStateTransition(attack).When("Lattack_flg");
        var rig = new AnimatorRig(controller);
        // Set before the first frame, so the row with true has already left Idle for Swim when the
        // attack flag comes. That gives the any-state transition two different states to leave.
        rig.Animator.SetBool("mov_flg", swimming);
        rig.Frames(2);
        Assert.Equal(before, rig.State);

        rig.Animator.SetBool("Lattack_flg", true);
        rig.Frames(1);
        Assert.Equal("Attack", rig.State);

        // The attack flag is still set, so the any-state condition holds on all ten frames. The
        // time must reach 10/64 of the 1 s clip; re-entering Attack each frame would keep it near
        // 0.
        rig.Frames(10);
        Assert.Equal("Attack", rig.State);
        Assert.Equal(10 * AnimatorRig.Frame, rig.Animator.GetCurrentStateInfo().NormalizedTime, 5);
    }

    [Fact]
    public void AtMostOneTransitionIsTakenPerFrame()
    {
        var controller = new AnimatorController();
        var a = controller.AddState("A");
        var b = controller.AddState("B", new AnimationClip("b", 1f));
        var c = controller.AddState("C");
        // Transitions without a condition or exit time are ready at once, so a chain followed
        // within one frame would end in C. The first frame must stop at B, at time 0, and the
        // second goes on to C.
        a.AddTransition(b);
        b.AddTransition(c);
        var rig = new AnimatorRig(controller);

        rig.Frames(1);
        Assert.Equal("B", rig.State);
        Assert.Equal(0f, rig.Animator.GetCurrentStateInfo().NormalizedTime);

        rig.Frames(1);
        Assert.Equal("C", rig.State);
    }

    /// <summary>The clip lasts 32 frames; "go" is set before frame <paramref name="goFrame"/> (0: from the start).</summary>
    [Theory]
    [InlineData(false, null, 5, 5)]
    [InlineData(false, 1f, 0, 32)]
    [InlineData(false, 1f, 40, 40)]
    [InlineData(false, 0.5f, 0, 16)]
    [InlineData(true, 1f, 0, 32)]
    [InlineData(true, 0.5f, 16, 16)]
    [InlineData(true, 0.5f, 17, 48)]
    [InlineData(true, 0.5f, 40, 48)]
    public void ExitTimeHoldsATransitionUntilTheClipReachesIt(bool loop, float? exitTime, int goFrame, int expectedFrame)
    {
        var controller = new AnimatorController().AddBool("go");
        var play = controller.AddState("Play", new AnimationClip("half", 0.5f, loop));
        var done = controller.AddState("Done");
        var transition = play.AddTransition(done).When("go");
        // With a null exit time the transition waits for "go" alone, which is why the first row
        // leaves on frame 5.
        if (exitTime is { } exit) transition.WithExitTime(exit);
        var rig = new AnimatorRig(controller).Frames(1);

        // The frame already run started the clip at 0, so from here frame n stands at n/64 s and
        // an exit time of 0.5 falls on frame 16.
        if (goFrame == 0) rig.Animator.SetBool("go", true);
        int frame = 0;
        // Frames are counted until the state changes. In a loop the exit time comes round once per
        // pass: "go" on frame 16 leaves at 16, but on frame 17 it has missed that point and waits
        // for 32 + 16 = 48. Without a loop a late "go" leaves at once, as on frame 40. The limit
        // of 200 ends the run if the transition never fires.
        while (rig.State == "Play" && frame < 200)
        {
            frame++;
            if (frame == goFrame) rig.Animator.SetBool("go", true);
            rig.Frames(1);
        }

        Assert.Equal(expectedFrame, frame);
    }

    [Fact]
    public void StateWithoutClipIsPastItsExitTimeAtOnce()
    {
        var controller = new AnimatorController();
        var wait = controller.AddState("Wait");
        var next = controller.AddState("Next");
        wait.AddTransition(next).WithExitTime(1f);
        var rig = new AnimatorRig(controller);

        // Read before any frame has run: with no clip to play, the state counts as finished, so an
        // exit time of 1 holds nothing back and one frame is enough.
        Assert.Equal(1f, rig.Animator.GetCurrentStateInfo().NormalizedTime);
        rig.Frames(1);
        Assert.Equal("Next", rig.State);
    }

    [Fact]
    public void FullPathHashIsTheLayerPathHashUnlessGiven()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        // The given number replaces just the full-path hash; the short-name hash still comes from
        // "Eat", and `IsName` still accepts both the name and the layer path.
        controller.AddState("Eat", fullPathHash: 0x4B239B66);
        var rig = new AnimatorRig(controller).Frames(1);

        var idle = rig.Animator.GetCurrentStateInfo();
        Assert.Equal(AnimatorController.StringToHash("Base Layer.Idle"), idle.FullPathHash);
        Assert.Equal(AnimatorController.StringToHash("Idle"), idle.ShortNameHash);
        Assert.NotEqual(AnimatorController.StringToHash("Base Layer.Eat"), idle.FullPathHash);

        rig.Animator.Play("Eat");
        // No frame runs between `Play` and this read, so the switch must show immediately.
        var eat = rig.Animator.GetCurrentStateInfo();
        Assert.Equal(0x4B239B66, eat.FullPathHash);
        Assert.Equal(AnimatorController.StringToHash("Eat"), eat.ShortNameHash);
        Assert.True(eat.IsName("Eat"));
        Assert.True(eat.IsName("Base Layer.Eat"));
        Assert.False(eat.IsName("Idle"));
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 1f, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 1f, 0.25f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 2f, 1f)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, -1f, 0f)]
    public void StateTimeFollowsTheChosenClockTimesSpeed(AnimatorUpdateMode mode, float timeScale, float speed, float expected)
    {
        var rig = AnimatorRig.Playing(new AnimationClip("loop", 1f, loop: true));
        rig.Animator.UpdateMode = mode;
        rig.Animator.Speed = speed;
        rig.Game.Time.TimeScale = timeScale;

        // One frame starts the state and 32 more make 0.5 s, half of the 1 s clip, before time
        // scale and speed apply. At speed 2 on the unscaled clock the result is 1, not 0, as
        // normalized time does not wrap at the end of a loop. At speed −1 it stays at 0 instead of
        // going negative.
        rig.Frames(1 + 32);

        Assert.Equal(expected, rig.Animator.GetCurrentStateInfo().NormalizedTime, 5);
    }

    [Fact]
    public void PlayRestartsTheNamedStateAndLogsAnUnknownOne()
    {
        var rig = AnimatorRig.Playing(new AnimationClip("loop", 1f, loop: true)).Frames(11);
        Assert.Equal(10 * AnimatorRig.Frame, rig.Animator.GetCurrentStateInfo().NormalizedTime, 5);

        rig.Animator.Play("Play");
        // The frame after `Play` starts the state at 0 without advancing it, just as the very
        // first frame does.
        rig.Frames(1);
        Assert.Equal(0f, rig.Animator.GetCurrentStateInfo().NormalizedTime);

        rig.Animator.Play("Missing");
        Assert.Equal("Play", rig.State);
        Assert.Single(rig.Log.Lines, l => l.StartsWith("error:") && l.Contains("Missing"));
    }

    [Fact]
    public void UndeclaredParameterReadsFalseAndIgnoresWrites()
    {
        var controller = new AnimatorController().AddBool("idle", defaultValue: true);
        controller.AddState("Only");
        var rig = new AnimatorRig(controller);

        // The write must neither throw nor declare the name: the read below still gives false.
        rig.Animator.SetBool("nope", true);

        Assert.False(rig.Animator.GetBool("nope"));
        Assert.True(rig.Animator.GetBool("idle"));
    }

    [Fact]
    public void BuildingMistakesFailAtOnce()
    {
        var controller = new AnimatorController().AddBool("into");
        var a = controller.AddState("A");

        Assert.Throws<ArgumentException>(() => a.AddTransition(a).When("open"));
        Assert.Throws<ArgumentException>(() => controller.AddState("A"));
        // The destination belongs to another controller, so the two states cannot be joined.
        Assert.Throws<ArgumentException>(() => new AnimatorController().AddState("X").AddTransition(a));

        // Creating an animator is what closes the controller, even though this one is never used.
        // The same kinds of call that built it now fail with `InvalidOperationException`, not
        // `ArgumentException`.
        _ = new Animator(controller);
        Assert.Throws<InvalidOperationException>(() => controller.AddState("B"));
        Assert.Throws<InvalidOperationException>(() => a.AddTransition(a));
    }
}
