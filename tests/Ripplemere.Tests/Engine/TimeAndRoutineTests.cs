/*
 * Steps a game frame by frame to check its clock and the order in which coroutines resume. Setup
 * gives a test a game with one Waiter, whose routines write to a log as they pass each stage; the
 * tests then compare that log with the number of frames run. StartCoroutine already runs a routine
 * up to its first wait, so entries can appear before the next frame.
 */
using System.Collections;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

public class TimeAndRoutineTests
{
    private sealed class Waiter : Component
    {
        public List<string> Log { get; } = new();

        public IEnumerator GameWait(float s)
        {
            yield return new WaitForSeconds(s);
            Log.Add($"game@{Time.UnscaledTime:0.00}");
        }

        public IEnumerator RealWait(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            Log.Add($"real@{Time.UnscaledTime:0.00}");
        }

        public IEnumerator Nested()
        {
            Log.Add("outer-start");
            yield return Inner();
            Log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
            Log.Add("inner-end");
        }

        public IEnumerator EveryFrame()
        {
            // Has no end of its own, so it stops only when it is stopped or its object goes.
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }

        public IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            Log.Add("eof");
        }

        protected override void LateUpdate()
        {
            // Off by default, so that the other tests find only routine entries in the log.
            if (TraceLate) Log.Add("late");
        }

        public bool TraceLate { get; set; }
    }

    private static (TestGame T, Waiter W) Setup()
    {
        var t = new TestGame();
        var obj = t.Game.AddRoot(new GameObject("w"));
        var w = obj.AddComponent<Waiter>();
        // One frame goes by before the waiter is handed out, so the tests start with an object
        // already taken up by the game.
        t.Run();
        return (t, w);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_waits_and_fixed_steps_but_not_unscaled_waits()
    {
        var (t, w) = Setup();
        w.StartCoroutine(w.GameWait(1f));
        w.StartCoroutine(w.RealWait(1f));
        t.Game.Time.TimeScale = 0f;
        float before = t.Game.Time.Time;
        float fixedBefore = t.Game.Time.FixedTime;

        t.Run(90);

        Assert.Equal(before, t.Game.Time.Time);
        Assert.Equal(fixedBefore, t.Game.Time.FixedTime);
        // Both waits last one second, but in 90 frames only the unscaled one ends; the other has
        // not used up any of its time.
        Assert.Single(w.Log);
        Assert.StartsWith("real@", w.Log[0]);

        t.Game.Time.TimeScale = 1f;
        // The game-time wait still needs its whole second after the pause.
        t.Run(61);
        Assert.Equal(2, w.Log.Count);
        Assert.StartsWith("game@", w.Log[1]);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f / 3f, 1f / 3f)]
    [InlineData(5f, 1f / 3f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_long_or_bad_frame_is_capped(float real, float expected)
    {
        var t = new TestGame();
        t.Run(1, real);
        Assert.Equal(expected, t.Game.Time.DeltaTime, 5);
        Assert.Equal(expected, t.Game.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void A_game_time_wait_resumes_on_the_first_frame_past_its_end()
    {
        var (t, w) = Setup();
        w.StartCoroutine(w.GameWait(0.5f));
        // Half a second is 30 frames at 60 a second: after 29 the wait must still hold, and the
        // 30th ends it.
        t.Run(29);
        Assert.Empty(w.Log);
        t.Run(1);
        Assert.Single(w.Log);
    }

    [Fact]
    public void Nested_routines_run_before_their_caller_goes_on()
    {
        var (t, w) = Setup();
        w.StartCoroutine(w.Nested());
        Assert.Equal(new[] { "outer-start", "inner" }, w.Log);
        t.Run();
        // When the inner routine ends, the outer one goes on in that same frame, without losing
        // one to the return.
        Assert.Equal(new[] { "outer-start", "inner", "inner-end", "outer-end" }, w.Log);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update()
    {
        var (t, w) = Setup();
        w.TraceLate = true;
        w.StartCoroutine(w.EndOfFrame());
        t.Run();
        Assert.Equal(new[] { "late", "eof" }, w.Log);
    }

    [Fact]
    public void Routines_end_with_their_object_and_when_stopped()
    {
        var (t, w) = Setup();
        var r = w.StartCoroutine(w.EveryFrame());
        t.Run(2);
        w.StopCoroutine(r);
        t.Run(2);
        // One tick comes from StartCoroutine itself and two from the frames; the two frames after
        // the stop add none.
        Assert.Equal(3, w.Log.Count(e => e == "tick"));

        w.StartCoroutine(w.EveryFrame());
        t.Game.Destroy(w.GameObject);
        t.Run(3);
        // Only the tick made at the start is added, since the object is destroyed before another
        // frame runs. The count of 0 below shows that the routine was also removed, not merely
        // left idle.
        Assert.Equal(4, w.Log.Count(e => e == "tick"));
        Assert.Equal(0, t.Game.Routines.Count);
    }
}
