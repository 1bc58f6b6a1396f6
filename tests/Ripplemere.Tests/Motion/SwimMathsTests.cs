using System.Numerics;
using Ripplemere.Motion;

namespace Ripplemere.Tests.Motion;

public sealed class SwimMathsTests
{
    [Theory]
    // A finger moved 40° clockwise turns a fast leader 20° clockwise; below 0.3 the turn shrinks with the speed.
    [InlineData(0f, 40f, 1f, 40f, -20f)]
    [InlineData(0f, 40f, 0.15f, 40f, -10f)]
    [InlineData(0f, 40f, 0.3f, 40f, -20f)]
    // Across the bottom of the screen, both ways round.
    [InlineData(-170f, 170f, 1f, -20f, 10f)]
    [InlineData(170f, -170f, 1f, 20f, -10f)]
    // The seam counts as crossed whenever the signs differ and the old bearing lies beyond 90°.
    [InlineData(-100f, 10f, 1f, -250f, 125f)]
    [InlineData(-91f, 10f, 1f, -259f, 129.5f)]
    [InlineData(-90f, 10f, 1f, 100f, -50f)]
    public void A_swipe_between_two_samples_turns_the_leader_half_as_far_the_other_way(
        float before, float now, float speed, float delta, float turn)
    {
        float d = SwimMaths.SteeringDelta(now, before);

        Assert.Equal(delta, d, 3);
        Assert.Equal(turn, SwimMaths.SteeringTurn(d, speed, turning: 1f), 3);
    }

    [Fact]
    public void The_turning_setting_scales_the_turn() =>
        Assert.Equal(-40f, SwimMaths.SteeringTurn(40f, 1f, turning: 2f), 3);

    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(0f, -5f, 0f)]
    [InlineData(3f, 4f, 5f)]
    [InlineData(-3f, 4f, 5f)]
    // Close to vertical, where the cosine of the angle is inexact in float.
    [InlineData(1e-7f, 2f, 2f)]
    public void Speed_is_the_length_but_nothing_when_vx_is_exactly_zero(float vx, float vy, float speed) =>
        Assert.Equal(speed, SwimMaths.Speed(new Vector2(vx, vy)), 3);

    [Fact]
    public void A_turn_keeps_the_speed_and_turns_counter_clockwise()
    {
        var v = SwimMaths.Turn(new Vector2(2f, 0f), 90f);

        Assert.Equal(0f, v.X, 4);
        Assert.Equal(2f, v.Y, 4);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 0f, 270f)]
    // vx + vy exactly 0: at rest, and along the falling diagonal, the heading of the last frame stays.
    [InlineData(1f, -1f, 123f)]
    [InlineData(0f, 0f, 123f)]
    public void The_heading_faces_the_motion(float vx, float vy, float heading) =>
        Assert.Equal(heading, SwimMaths.Heading(new Vector2(vx, vy), previous: 123f), 3);

    [Theory]
    [InlineData(10f, 350f, 20f)]
    [InlineData(350f, 10f, -20f)]
    [InlineData(180f, 0f, -180f)]
    [InlineData(90f, -30f, 120f)]
    [InlineData(90f, 725f, 85f)]
    public void The_sprite_turns_the_short_way_toward_the_heading(float heading, float rotation, float turn) =>
        Assert.Equal(turn, SwimMaths.TurnNeeded(heading, rotation), 3);

    [Theory]
    [InlineData(2f, 9f, 90f, 2f)]
    [InlineData(1f, 1f, 45f, 1.4142f)]
    // Straight up or down there is no sideways part: the distance is the vertical one (not 0 / 0).
    [InlineData(0f, 1.5f, 0f, 1.5f)]
    [InlineData(0f, -1.5f, 180f, 1.5f)]
    public void The_distance_of_a_push_is_judged_along_the_heading(float dx, float dy, float heading, float travelled)
    {
        var sine = new KeptSine();
        Assert.Equal(travelled, SwimMaths.Travelled(dx, dy, heading, ref sine), 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.75f)]
    [InlineData(3.99f, 0.0025f)]
    [InlineData(4f, 0f)]
    [InlineData(9f, 0f)]
    public void A_push_dies_away_over_its_distance(float travelled, float kept) =>
        Assert.Equal(kept, SwimMaths.Fade(4f, travelled), 4);

    private static readonly float NegativeZero = BitConverter.Int32BitsToSingle(unchecked((int)0x80000000));

    [Fact]
    public void A_rotation_less_its_whole_turns_is_the_remainder_bit_for_bit()
    {
        float[] rotations = [0f, NegativeZero, 1e-40f, 359.99997f, -359.99997f, 360f, -360f, 725f, -725f, 1e9f, float.NaN, float.PositiveInfinity,
            // Whole turns either way (zeros of the rotation's sign), just past one, and either side of 2^24.
            720f, -720f, -7200f, 360.00003f, -1234.5677f, 8388607.5f, -9999999f, 16777215f, -16777215f, 16777216f, -16777218f, float.NegativeInfinity];
        foreach (float r in rotations)
            Assert.Equal(BitConverter.SingleToUInt32Bits(r % 360f), BitConverter.SingleToUInt32Bits(SwimMaths.WithinTurn(r)));
    }

    [Fact]
    public void A_kept_sine_is_the_sine_of_the_angle_asked_now()
    {
        var kept = new KeptSine();
        // Repeats, the two zeros (equal as numbers, with sines of opposite signs), and back to an angle asked before.
        float[] angles = [0.5f, 0.5f, 0f, NegativeZero, NegativeZero, 0.5f, 2.25f, float.NaN, float.NaN, 0.5f];
        foreach (float a in angles)
            Assert.Equal(BitConverter.SingleToUInt32Bits(MathF.Sin(a)), BitConverter.SingleToUInt32Bits(kept.Of(a)));
    }
}
