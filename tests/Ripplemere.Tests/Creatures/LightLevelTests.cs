/*
 * Checks how the light level Lm decays with time, how keep holds it up, and how the darkness
 * overlay and its throb follow it. The tests build a LightSession, write fields of its Light by
 * hand, advance the game by a chosen number of frames of a chosen length, and read the state back.
 * A value written by hand shows its effect after a further frame, so some tests run one of zero
 * length to apply it without letting time pass.
 */
using Ripplemere.Session;

namespace Ripplemere.Tests.Creatures;

public class LightLevelTests
{
    /// <summary>Frames of a quarter second add up exactly, so decay boundaries can be probed to the frame.</summary>
    private const float Quarter = 0.25f;

    /// <summary>
    /// The LightSession constructor has already run two frames, so TimeCount is moved up to the
    /// present; otherwise those frames would count towards the first step of decay.
    /// </summary>
    private static LightSession Session(int level, float downTime = 1f)
    {
        var s = new LightSession(level: level, seconds: Quarter);
        s.Light.LmDownTime = downTime;
        s.Light.TimeCount = s.Now;
        return s;
    }

    [Fact]
    public void A_step_of_decay_needs_strictly_more_than_the_interval()
    {
        var s = Session(7);

        // Four frames make exactly 1 second, equal to the interval and so not yet past it. The
        // fifth, at 1.25, takes the step and restarts the count from that frame's time.
        s.T.Run(4, Quarter);
        Assert.Equal(7, s.Light.Lm);

        s.T.Run(1, Quarter);
        Assert.Equal(6, s.Light.Lm);
        Assert.Equal(s.Now, s.Light.TimeCount);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_light_decays_no_further_than_level_1(int start, int end)
    {
        var s = Session(start);

        // A step takes five frames at this interval, so 200 frames leave time for 40 steps, far
        // more than any start level here needs.
        s.T.Run(40 * 5, Quarter);

        Assert.Equal(end, s.Light.Lm);
    }

    [Fact]
    public void Level_2_falls_to_1_after_one_interval()
    {
        var s = Session(2);

        s.T.Run(5, Quarter);

        Assert.Equal(1, s.Light.Lm);
    }

    [Theory]
    [InlineData(10, false, false)]
    [InlineData(11, false, true)]
    [InlineData(10, true, true)]
    public void Falling_below_10_ends_the_bright_swim_unless_its_photo_is_held(int start, bool photoHeld, bool stillTimed)
    {
        var s = Session(start);
        if (photoHeld) FlagString.SetSlot(s.T.Store, ProgressKeys.Album, 47, '1');
        s.Controller.Lm_flg = true;

        s.T.Run(5, Quarter);

        Assert.Equal(start - 1, s.Light.Lm);
        Assert.Equal(stillTimed, s.Controller.Lm_flg);
    }

    /// <summary>
    /// While keep is set, a start level of 4 reads 12 from the first frame on. Forty frames are
    /// eight steps of five, so a step falls due on the last held frame and the next one comes five
    /// frames after release.
    /// </summary>
    [Fact]
    public void Keep_holds_full_light_through_every_interval_and_the_decay_resumes_on_time()
    {
        var s = Session(4);
        s.Light.keep = true;

        for (int i = 0; i < 40; i++)
        {
            s.T.Run(1, Quarter);
            Assert.Equal(12, s.Light.Lm);
        }
        s.Light.keep = false;

        s.T.Run(1, Quarter);
        Assert.Equal(12, s.Light.Lm);
        s.T.Run(4, Quarter);
        Assert.Equal(11, s.Light.Lm);
    }

    /// <summary>
    /// The overlay's opacity and scale by level, at a point of the level's interval (<paramref name="glide"/>,
    /// 0 its start, 1 its end) and a phase of the throb; probes on both sides of 10, 6/5 and 2/1.
    /// </summary>
    [Theory]
    [InlineData(12, 0f, 0f, 0f, 5f)]
    [InlineData(11, 0.9f, 0f, 0f, 5f)]
    [InlineData(10, 0f, 0f, 0f, 5f)]
    [InlineData(10, 0.5f, 0f, 0.1f, 5f)]
    [InlineData(9, 0f, 0f, 0.2f, 5f)]
    [InlineData(6, 0.5f, 0f, 0.9f, 5f)]
    [InlineData(6, 1f, 90f, 1f, 5f)]
    [InlineData(5, 0f, 0f, 1f, 5.3f)]
    [InlineData(5, 0f, 90f, 1f, 5.565f)]
    [InlineData(5, 0.5f, 0f, 1f, 4.95f)]
    [InlineData(2, 0f, 0f, 1f, 3.2f)]
    [InlineData(2, 1f, 0f, 1f, 2.5f)]
    [InlineData(2, 1f, 270f, 1f, 2.375f)]
    [InlineData(1, 0f, 0f, 1f, 2.5f)]
    [InlineData(1, 0f, 90f, 1f, 2.55f)]
    [InlineData(0, 0.7f, 270f, 1f, 2.45f)]
    public void The_overlay_follows_the_level(int level, float glide, float angle, float opacity, float scale)
    {
        var s = new LightSession();
        s.Light.Lm = level;
        s.T.Run(1, 0f);
        // Backdating fadeTime puts the next frame at the wanted point of the glide. It must follow
        // the first frame, because a newly seen level restarts the glide.
        s.Light.fadeTime = s.Now - glide * s.Light.LmDownTime;
        s.Light.angle = angle;

        s.T.Run(1, 0f);

        Assert.Equal(level, s.Light.Lm);
        // Expected opacity is (10 - level + glide) / 5, held between 0 and 1: level 6 at half
        // glide gives 4.5 / 5 = 0.9.
        Assert.Equal(opacity, s.Shade.Color.A, 4);
        // Scale starts at 5.3 on level 5 and loses 0.7 a level, down to 2.5. The throb swings it
        // by 5 percent on levels 5 to 2 and by 2 percent below: 5.3 * 1.05 = 5.565.
        Assert.Equal(scale, s.OverlayScale, 3);
    }

    /// <summary>
    /// From level 5 down to 1 each level adds 11.25 degrees a frame: 135 + 3 * 11.25 = 168.75 at
    /// level 2. Level 0 turns no faster than level 1.
    /// </summary>
    [Theory]
    [InlineData(8, 0f)]
    [InlineData(5, 135f)]
    [InlineData(2, 168.75f)]
    [InlineData(1, 180f)]
    [InlineData(0, 180f)]
    public void The_throb_quickens_as_the_light_fails(int level, float degreesPerQuarterSecond)
    {
        var s = Session(level, downTime: 100f);
        s.Light.angle = 0f;

        s.T.Run(1, Quarter);

        Assert.Equal(degreesPerQuarterSecond, s.Light.angle, 3);
    }

    [Fact]
    public void A_new_level_restarts_the_glide_within_it()
    {
        var s = Session(10, downTime: 4f);
        s.Light.Lm = 9;
        s.T.Run(1, 0f);
        // Eight frames are 2 of the 4 seconds, half the glide, hence 0.2 + 0.1. Level 8 must then
        // begin at its own 0.4, not carry that half over.
        s.T.Run(8, Quarter);
        Assert.Equal(0.2f + 0.5f / 5f, s.Shade.Color.A, 4);

        s.Light.Lm = 8;
        s.T.Run(1, 0f);

        Assert.Equal(0.4f, s.Shade.Color.A, 4);
    }
}
