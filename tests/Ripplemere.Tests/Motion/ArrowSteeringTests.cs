/*
 * Runs a pond holding an ArrowSteering component and checks that arrow input reaches the leader as
 * ordinary primary presses. SteeredPond builds the pond; the tests that use it set T.Input.Arrows,
 * run frames and then read the leader's velocity or the game's PrimaryDown and PrimaryUp. The last
 * test sends the same input through a whole PlayScene, without adding a steering object itself.
 */
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Motion;

namespace Ripplemere.Tests.Motion;

/// <summary>The arrow keys steer the leader as taps would: ↑ is a tap just below it, repeated while held.</summary>
public sealed class ArrowSteeringTests
{
    [Theory]
    [InlineData(0f, 1f, 90f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(-1f, -1f, -135f)]
    public void AnArrowPushesTheLeaderItsWayAsATapOnTheOtherSideWould(float x, float y, float degrees)
    {
        var pond = SteeredPond();
        var fish = pond.Fish(Vector2.Zero);

        pond.T.Input.Arrows = new Vector2(x, y);
        pond.T.Run(2);

        var v = fish.rb!.Velocity;
        Assert.True(v.Length() > 0.1f, $"the leader did not move ({v})");
        float direction = Pond.Direction(v);
        // IEEERemainder brings the difference into -180 to 180 degrees, so a leftward push
        // measured as -180° still matches the expected 180°: the difference of -360 leaves 0.
        Assert.True(MathF.Abs(MathF.IEEERemainder(direction - degrees, 360f)) < 1f, $"pushed toward {direction}°, not {degrees}°");
    }

    [Fact]
    public void AHeldArrowTapsFourTimesASecondAndEachTapIsAPressAndARelease()
    {
        var pond = SteeredPond();
        pond.Fish(Vector2.Zero);
        pond.T.Input.Arrows = new Vector2(0f, 1f);

        int downs = 0, ups = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            pond.T.Run();
            if (pond.Game.Input.PrimaryDown) downs++;
            if (pond.Game.Input.PrimaryUp) ups++;
        }

        // Sixty frames make one second at normal time scale. The release of the fourth tap may
        // fall after the last counted frame, so three releases are accepted as well as four.
        Assert.Equal(4, downs);
        Assert.InRange(ups, 3, 4);
    }

    [Fact]
    public void NoTapsWhileTimeStandsStillOrWhileThePlayerPresses()
    {
        var pond = SteeredPond();
        var fish = pond.Fish(Vector2.Zero);
        pond.T.Input.Arrows = new Vector2(0f, 1f);

        pond.Game.Time.TimeScale = 0f;
        pond.T.Run(30);
        Assert.Equal(Vector2.Zero, fish.rb!.Velocity);

        pond.Game.Time.TimeScale = 1f;
        pond.T.Input.PrimaryHeld = true;
        pond.T.Input.Pointer = Pond.Pixel(new Vector2(3f, 0f));
        // The up arrow is still held here, so a tap made from it would show as upward speed in the
        // check below.
        pond.T.Run(30);
        // Only the player's own press pushed it: away from the pointer on the right, not upward.
        Assert.True(fish.rb.Velocity.X < 0f && MathF.Abs(fish.rb.Velocity.Y) < 0.05f, $"{fish.rb.Velocity}");
    }

    [Fact]
    public void TheArrowsSteerTheLeaderInThePlayScene()
    {
        var s = new Ripplemere.Tests.Session.PlayScene(Ripplemere.Tests.Session.PlayScene.LaterRun);
        s.T.Run();

        s.T.Input.Arrows = new Vector2(0f, 1f);
        s.T.Run(3);
        s.T.Input.Arrows = Vector2.Zero;

        var v = s.Leader.GetComponent<Ripplemere.Engine.Physics.Rigidbody2D>()!.Velocity;
        Assert.True(v.Y > 0.1f && MathF.Abs(v.X) < 0.05f, $"the leader moves at {v}, not upward");
    }

    private static Pond SteeredPond()
    {
        var pond = new Pond();
        var steering = new GameObject("Steering");
        steering.AddComponent<ArrowSteering>();
        pond.Game.AddRoot(steering);
        return pond;
    }
}
