/*
 * Checks the path of a FishTarget: a circle of radius 10 about its parent, driven by game time.
 * Circling hangs the marker under a holder placed away from the origin, so a test can tell the
 * local position from the world position. The tests run frames and compare the angle and both
 * positions, or stop time and expect no movement.
 */
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Motion;

namespace Ripplemere.Tests.Motion;

public class FishTargetTests
{
    private static (TestGame T, FishTarget Target) Circling()
    {
        var t = new TestGame();
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(3f, -2f, 0f);
        var marker = new GameObject("Marker");
        var target = marker.AddComponent<FishTarget>();
        holder.Add(marker);
        t.Game.AddRoot(holder);
        return (t, target);
    }

    [Theory]
    [InlineData(60, 9.848f, -1.736f)]
    [InlineData(270, 7.071f, -7.071f)]
    [InlineData(540, 0f, -10f)]
    [InlineData(1080, -10f, 0f)]
    [InlineData(1620, 0f, 10f)]
    [InlineData(3600, -5f, 8.660f)]
    public void The_marker_circles_its_holder_clockwise_at_10_degrees_a_second(int frames, float x, float y)
    {
        // Sixty frames turn the marker by -10°, to 10 × (cos 10°, -sin 10°) = (9.848, -1.736). The
        // angle is not wrapped: 3600 frames give -600°, which lies where 120° does, at (-5,
        // 8.660).
        var (t, target) = Circling();
        t.Run(frames);
        float seconds = t.Game.Time.Time;
        Assert.Equal(seconds * -10f, target.angle, 0.001f);
        // Within the 1/60 s before the probe time the marker moves less than 0.02 units.
        Assert.Equal(x, target.Transform.LocalPosition.X, 0.05f);
        Assert.Equal(y, target.Transform.LocalPosition.Y, 0.05f);
        Assert.Equal(new Vector3(3f + x, -2f + y, 0f), target.Transform.Position, new Vector3Tolerance(0.05f));
    }

    [Fact]
    public void The_marker_stands_still_while_the_game_is_paused()
    {
        var (t, target) = Circling();
        t.Run(100);
        t.Game.Time.TimeScale = 0f;
        var at = target.Transform.LocalPosition;
        t.Run(100);
        Assert.Equal(at, target.Transform.LocalPosition);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values equal within a tolerance must share a hash code, and only a constant guarantees
        /// that for every such pair.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
