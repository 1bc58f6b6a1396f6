/*
 * Follows a frog from sitting on its stones to leaving the puddle. SittingFrog places one on a
 * tile and lets time pass; swim() then moves it to the world's holder and gives the first kick,
 * and later frames add strokes, counted in frap, until the frog is destroyed. Its end raises the
 * session's frogBreak or marks the album condition, so tests wait for destruction before they read
 * either.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Creatures;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

public class FrogTests
{
    /// <summary>
    /// TmpAlbum starts at the first condition slot, so the slot number has to be shifted to become
    /// an index.
    /// </summary>
    private const int FrogCondition = FrogCtrl.FrogSlot - Ripplemere.Album.Album.FirstCondition;

    /// <summary>A frog sitting on its stones at <paramref name="at"/>, its stroke clock well past due.</summary>
    private static FrogCtrl SittingFrog(CreaturePuddle p, Vector3 at)
    {
        var tile = p.Tile(at);
        var frog = p.Place(ContentSlot.Frog, at, 0f, tile).GetComponent<FrogCtrl>()!;
        p.RunFor(0.3f);
        return frog;
    }

    /// <summary>
    /// The first stroke comes from swim() itself. The second follows in the very next frame because
    /// the stroke clock is already past due, and only the third has to wait a full StrokeInterval.
    /// </summary>
    [Fact]
    public void A_frog_whose_stones_break_swims_off_in_three_strokes_away_from_the_centre()
    {
        var p = new CreaturePuddle();
        var at = new Vector3(2f, 1f, 0f);
        var frog = SittingFrog(p, at);
        Assert.Same(p.Session.GameObject, frog.obj);
        // The tile's stones are child 0, so the frog sitting on them is child 1.
        Assert.Equal(1, frog.GameObject.Transform.SiblingIndex);

        frog.swim();

        Assert.Equal(1, frog.frap);
        Assert.Same(p.Holder, frog.GameObject.Parent);
        Assert.Equal(at, frog.Transform.Position);
        Assert.Equal(SortingLayers.Enemy, frog.GetComponent<SpriteRenderer>()!.SortingLayer);
        Assert.Equal(SortingLayers.Enemy, frog.GameObject.Child(0).GetComponent<SpriteRenderer>()!.SortingLayer);
        // For (2, 1) the bearing is about 63.4 degrees, which gives a velocity of about (5.59,
        // 1.12). It is read before any frame runs, so no later stroke has changed it.
        Assert.Contains(p.Game.Roots, r => r.Name == "FrogSplash" && r.Transform.Position == at);
        // Kicked away from the centre: 1/4 × 5² × sin θ sideways, 1/2 × 5 × cos θ up, θ the bearing of (2, 1).
        float theta = MathF.Atan2(2f, 1f);
        var v = frog.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.Equal(6.25f * MathF.Sin(theta), v.X, 2);
        Assert.Equal(2.5f * MathF.Cos(theta), v.Y, 2);

        p.T.Run();
        Assert.Equal(2, frog.frap);
        float second = p.Now;

        p.T.RunUntil(() => frog.frap == 3, 20);
        // Strokes fall on whole frames, so the wait may overrun the interval by up to one frame.
        Assert.InRange(p.Now - second, FrogCtrl.StrokeInterval, FrogCtrl.StrokeInterval + TestGame.Frame + 1e-4f);
        Assert.False(frog.GameObject.IsDestroyed);

        p.T.RunUntil(() => frog.GameObject.IsDestroyed, 20);
        Assert.Equal(1, p.Session.frogBreak);
        Assert.True(frog.Transform.Position.X > at.X && frog.Transform.Position.Y > at.Y);
    }

    /// <summary>
    /// The count goes 1, 2 and then stays at 2, while the third frog sets the condition instead. A
    /// fresh frog on its own tile is used each time, and the session carries the count between
    /// them.
    /// </summary>
    [Fact]
    public void The_third_frog_scared_off_between_two_checkpoints_meets_slot_39()
    {
        var p = new CreaturePuddle();
        var seen = new List<(int, int)>();

        for (int n = 0; n < 3; n++)
        {
            var frog = SittingFrog(p, new Vector3(-2f, 1f + n, 0f));
            frog.swim();
            p.T.RunUntil(() => frog.GameObject.IsDestroyed, 60);
            seen.Add((p.Session.frogBreak, p.Album.TmpAlbum[FrogCondition]));
        }

        Assert.Equal([(1, 0), (2, 0), (2, 1)], seen);
    }

    /// <summary>
    /// Time alone must not start the strokes, even with the stroke clock past due; only swim()
    /// does.
    /// </summary>
    [Fact]
    public void A_frog_left_sitting_stays_on_its_stones()
    {
        var p = new CreaturePuddle();
        var frog = SittingFrog(p, new Vector3(1f, 1f, 0f));

        p.RunFor(2f);

        Assert.Equal(0, frog.frap);
        Assert.False(frog.GameObject.IsDestroyed);
        Assert.NotSame(p.Holder, frog.GameObject.Parent);
        Assert.Equal(SortingLayers.Stones, frog.GetComponent<SpriteRenderer>()!.SortingLayer);
    }
}
