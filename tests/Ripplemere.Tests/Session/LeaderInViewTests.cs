using System.Numerics;
using Ripplemere.Engine.Physics;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

/// <summary>
/// The scrolling keeps the leader in view whatever the player does: the view is 9 × 16 world units, and
/// the whole goldfish (at most half a unit from its centre to its snout) must stay on it.
/// </summary>
public sealed class LeaderInViewTests
{
    private const float ViewHalfWidth = 4.5f;
    private const float ViewHalfHeight = 8f;
    private const float FishHalfLength = 0.5f;

    public enum Play
    {
        /// <summary>Taps near the top-right corner, four a second: the leader is pushed toward the bottom left.</summary>
        TapsInOneCorner,
        /// <summary>Taps across from the leader's heading, so that every tap pushes it on the same way.</summary>
        TapsBehindTheLeader,
        /// <summary>The press held and circled round the centre, re-pressed every half second: the leader swims in circles.</summary>
        Circles,
        /// <summary>Easy mode, the press held in the bottom-left corner: the leader swims toward it without a pause.</summary>
        EasyHeldInACorner,
    }

    [Theory]
    [InlineData(Play.TapsInOneCorner, 2f, 2f)]
    [InlineData(Play.TapsInOneCorner, 2f, 0.5f)]
    [InlineData(Play.TapsInOneCorner, 0.5f, 0.5f)]
    [InlineData(Play.TapsBehindTheLeader, 2f, 2f)]
    [InlineData(Play.TapsBehindTheLeader, 2f, 0.5f)]
    [InlineData(Play.Circles, 2f, 2f)]
    [InlineData(Play.Circles, 2f, 0.5f)]
    [InlineData(Play.Circles, 0.5f, 2f)]
    [InlineData(Play.EasyHeldInACorner, 2f, 2f)]
    [InlineData(Play.EasyHeldInACorner, 0.5f, 0.5f)]
    public void The_leader_stays_in_view(Play play, float speed, float turning)
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Store.SetFloat(ProgressKeys.FishSpeed, speed);
        s.T.Store.SetFloat(ProgressKeys.FishTurning, turning);
        if (play == Play.EasyHeldInACorner) s.T.Store.SetInt(ProgressKeys.Easy, 1);
        s.PressAt(new Vector2(270f, 700f));
        Assert.Equal(GameController.State.Play, s.Session.state);

        for (int frame = 0; frame < 60 * 15; frame++)
        {
            s.T.Input.Pointer = Pointer(play, frame, s);
            s.T.Input.PrimaryHeld = Held(play, frame);
            s.T.Run();
            var at = s.Leader.Transform.Position;
            Assert.True(MathF.Abs(at.X) <= ViewHalfWidth - FishHalfLength && MathF.Abs(at.Y) <= ViewHalfHeight - FishHalfLength,
                $"frame {frame}: the leader stands at ({at.X:F2}, {at.Y:F2}), off the view");
        }
    }

    private static bool Held(Play play, int frame) => play switch
    {
        Play.Circles => frame % 30 != 0,
        Play.EasyHeldInACorner => true,
        _ => frame % 15 == 0,
    };

    private static Vector2 Pointer(Play play, int frame, PlayScene s)
    {
        switch (play)
        {
            case Play.TapsBehindTheLeader:
                var v = s.Leader.GetComponent<Rigidbody2D>()!.Velocity;
                var heading = v.LengthSquared() > 0.01f ? Vector2.Normalize(v) : new Vector2(0.6f, 0.8f);
                // Screen y points down, world y up.
                return new Vector2(270f - 200f * heading.X, 480f + 200f * heading.Y);
            case Play.Circles:
                float a = frame / 60f * MathF.PI;
                return new Vector2(270f + 200f * MathF.Cos(a), 480f + 200f * MathF.Sin(a));
            case Play.EasyHeldInACorner:
                return new Vector2(20f, 940f);
            default:
                return new Vector2(500f, 200f);
        }
    }

    [Theory]
    [InlineData(2f, 1f, 3f, 2f)]
    [InlineData(-1.5f, -2.5f, -2f, -2f)]
    public void Near_the_centre_a_swimming_leader_is_scrolled_as_a_still_one(float x, float y, float vx, float vy)
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run(1);
        var body = s.Leader.GetComponent<Rigidbody2D>()!;
        s.Leader.Transform.Position = new Vector3(x, y, 0f);
        s.Session.gp = new Vector3(x, y, 0f);
        s.Session.main_Fish = s.Leader;
        body.Velocity = new Vector2(vx, vy);
        var layer = s.Game.AddRoot(new Ripplemere.Engine.Core.GameObject("Layer"));

        s.Session.Scroll(layer, 1f);

        float step = s.Game.Time.DeltaTime * s.Session.ScrollSpeed;
        float sx = MathF.Abs(x) / (MathF.Abs(x) + MathF.Abs(y)), sy = 1f - sx;
        float px = MathF.Abs(x) <= 3f ? MathF.Sin(MathF.Abs(x) * MathF.PI / 6f) : 1f;
        float py = MathF.Abs(y) <= 3f ? MathF.Sin(MathF.Abs(y) * MathF.PI / 6f) : 1f;
        Assert.Equal(-MathF.Sign(x) * step * sx * px, layer.Transform.Position.X, 5);
        Assert.Equal(-MathF.Sign(y) * step * sy * py, layer.Transform.Position.Y, 5);
    }

    [Fact]
    public void At_the_edge_the_scrolling_matches_the_outward_leader_and_counts_as_distance()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run(1);
        s.Leader.Transform.Position = new Vector3(3.8f, 0.5f, 0f);
        s.Session.gp = s.Leader.Transform.Position;
        s.Session.main_Fish = s.Leader;
        s.Leader.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(6f, 0f);
        var layer = s.Game.AddRoot(new Ripplemere.Engine.Core.GameObject("Layer"));
        float dt = s.Game.Time.DeltaTime, mile = s.Session.mile;

        s.Session.Scroll(layer, 1f);

        Assert.Equal(-6f * dt, layer.Transform.Position.X, 4);
        float dy = dt * 3f * (0.5f / 4.3f) * MathF.Sin(0.5f * MathF.PI / 6f);
        Assert.Equal(-dy, layer.Transform.Position.Y, 4);
        Assert.Equal(MathF.Sqrt(36f * dt * dt + dy * dy) / 3f, s.Session.mile - mile, 4);
    }
}
