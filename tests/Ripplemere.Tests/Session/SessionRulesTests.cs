/*
 * Checks rules of the session on a PlayScene, mostly by setting the controller's fields and then
 * calling one method or running a counted number of frames. Started gives a scene that has run one
 * frame, which also fixes DeltaTime, and PlaceLeader puts the leader where a test needs it.
 * Expected scroll steps are worked out from DeltaTime and ScrollSpeed, so they hold if the speed
 * changes.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

/// <summary>Scrolling and distance, the respawn after the school is lost, and the timer gauge's fit, on the real play scene.</summary>
public sealed class SessionRulesTests
{
    private static PlayScene Started(float frameSeconds = TestGame.Frame)
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run(1, frameSeconds);
        return s;
    }

    /// <summary>Stands the leader still at <paramref name="at"/>, as the roster pass would have seen it.</summary>
    private static void PlaceLeader(PlayScene s, Vector2 at)
    {
        var body = s.Leader.GetComponent<Rigidbody2D>()!;
        body.Velocity = Vector2.Zero;
        s.Leader.Transform.Position = new Vector3(at, 0f);
        // Scroll works from these two fields. The layer tests call it with no frame in between to
        // refresh them, so they are set together with the position.
        s.Session.gp = new Vector3(at, 0f);
        s.Session.main_Fish = s.Leader;
    }

    /// <summary>
    /// Each axis gets its share |x| / (|x| + |y|) times a pull of sin(30° × distance), against the
    /// leader's sign. At (1, 1) that is 0.5 × sin 30° = 0.25. From 3 units on the pull stays 1: at
    /// 5 the bare sine would fall back to 0.5, but 1 is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, -0.8660254f)]
    [InlineData(0f, -5f, 0f, 1f)]
    [InlineData(3f, 0f, -1f, 0f)]
    [InlineData(-2.9f, 0f, 0.9986295f, 0f)]
    [InlineData(1f, 1f, -0.25f, -0.25f)]
    [InlineData(-4f, 4f, 0.5f, -0.5f)]
    public void A_layer_scrolls_toward_the_leader_by_the_axis_shares_and_the_pull(float x, float y, float ex, float ey)
    {
        var s = Started();
        PlaceLeader(s, new Vector2(x, y));
        var layer = s.Game.AddRoot(new GameObject("Layer"));
        float dt = s.Game.Time.DeltaTime, mile = s.Session.mile;

        s.Session.Scroll(layer, 0.7f);

        float step = dt * s.Session.ScrollSpeed;
        Assert.Equal(ex * step * 0.7f, layer.Transform.Position.X, 5);
        Assert.Equal(ey * step * 0.7f, layer.Transform.Position.Y, 5);
        // The factor 0.7 slows the layer only; the distance grows by a third of the full step's
        // length.
        Assert.Equal(step * MathF.Sqrt(ex * ex + ey * ey) / 3f, s.Session.mile - mile, 5);
    }

    [Fact]
    public void A_leader_at_the_centre_scrolls_nothing()
    {
        var s = Started();
        // Not quite zero, so this also shows that a tiny offset counts as the centre.
        PlaceLeader(s, new Vector2(0.000001f, 0f));
        var layer = s.Game.AddRoot(new GameObject("Layer"));
        float mile = s.Session.mile;

        s.Session.Scroll(layer, 1f);

        Assert.Equal(Vector3.Zero, layer.Transform.Position);
        Assert.Equal(mile, s.Session.mile);
    }

    [Fact]
    public void A_play_frame_with_a_leader_and_four_fellows_counts_nine_scroll_steps()
    {
        var s = Started();
        s.PressAt(new Vector2(270f, 480f));
        Assert.Equal(GameController.State.Play, s.Session.state);
        for (int i = 0; i < 4; i++) s.Session.GfishGenerator(new Vector3(-6f + i, -7f, 0f), false);
        // Both coordinates are past 3, where the pull is full, and the leader is drawn straight
        // toward the centre. The ratio 5 : 6 therefore holds while it moves, and the nine steps
        // have the same length.
        PlaceLeader(s, new Vector2(5f, 6f));
        float mile = s.Session.mile;

        s.T.Run();

        float step = s.Game.Time.DeltaTime * s.Session.ScrollSpeed * MathF.Sqrt(25f + 36f) / 11f / 3f;
        Assert.Equal(5, s.Session.GfishAryIndex);
        Assert.Equal(9f * step, s.Session.mile - mile, 5);
    }

    [Fact]
    public void After_the_school_is_lost_a_new_leader_comes_on_the_first_frame_more_than_three_seconds_later()
    {
        // An eighth of a second is exact in binary, so 24 frames add up to 3 s with no rounding.
        const float frame = 0.125f;
        var s = Started(frame);
        s.Session.RespawnPoint!.Transform.Position = new Vector3(1f, -2f, 0f);
        // Stages by hand what a lost school leaves behind: an empty list, the fallback as
        // main_Fish and the GameOver state.
        s.Session.GfishDestroyer(0);
        s.Session.main_Fish = s.Session.MainFishPos;
        s.Session.state = GameController.State.GameOver;

        // This frame starts the wait. The next 24 bring it to exactly 3 s, which is not yet
        // enough, and the one after them brings the leader.
        s.T.Run(1, frame);
        s.T.Run(24, frame);
        Assert.Empty(s.Session.Gfish_ary);
        Assert.Equal(GameController.State.GameOver, s.Session.state);

        s.T.Run(1, frame);
        Assert.Equal(GameController.State.Play, s.Session.state);
        var leader = Assert.Single(s.Session.Gfish_ary);
        Assert.Equal(new Vector2(1f, 1f), leader.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(1f, leader.Transform.Position.X, 2);
        Assert.Equal(-2f, leader.Transform.Position.Y, 2);
        Assert.Contains(s.Game.Roots, r => r.Name == "ExitParticle");
    }

    /// <summary>
    /// Only the proportions count, so 540 × 1170 and 600 × 1300 give the same result. The scale is
    /// the square of 960 / 1170, 0.8205² = 0.67324, and the shift is 170 × (1 − 0.67324) = 55.549.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 0f)]
    [InlineData(1080, 1920, 1f, 0f)]
    [InlineData(540, 1170, 0.6732413f, 55.549f)]
    [InlineData(600, 1300, 0.6732413f, 55.549f)]
    public void The_timer_gauge_narrows_and_moves_right_on_screens_taller_than_the_reference(int width, int height, float scale, float shift)
    {
        var reference = new PlayScene(PlayScene.LaterRun).Panel.Child(PlayInterface.Gauge).RectTransform!.AnchoredPosition;
        var s = new PlayScene(PlayScene.LaterRun, width, height);
        s.T.Run();

        var gauge = s.Panel.Child(PlayInterface.Gauge).RectTransform!;
        Assert.Equal(scale, gauge.LocalScale.X, 4);
        Assert.Equal(1f, gauge.LocalScale.Y);
        Assert.Equal(reference.X + shift, gauge.AnchoredPosition.X, 2);
        Assert.Equal(reference.Y, gauge.AnchoredPosition.Y);
    }
}
