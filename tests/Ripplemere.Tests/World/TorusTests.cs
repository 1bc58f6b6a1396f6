/*
 * Checks the 25 by 25 grid of tiles that wraps round as the layer above it is scrolled, then two
 * components that remove objects. Grid tests build a WorldRig, move its StageBase with ScrollTo
 * and call T.Run, since tiles react to a new scroll position only when the game runs. With
 * probeTiles set, each tile also carries a WrapProbe, which logs where the tile stood at each
 * wrap. The removal tests need no world and put bare objects into a TestGame.
 */
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

public class TorusTests
{
    [Fact]
    public void The_grid_is_625_tiles_in_index_order_with_the_corners_and_centre_in_place()
    {
        var rig = new WorldRig();

        Assert.Equal(WorldGenerator.TileCount, rig.Root.ChildCount);
        // Child order, the num field and the rig's own lookup must agree, because a neighbour is
        // found by index arithmetic alone.
        for (int n = 0; n < WorldGenerator.TileCount; n++)
        {
            Assert.Equal(n, rig.Root.Child(n).GetComponent<ScrollObject>()!.num);
            Assert.Same(rig.Tile(n).GameObject, rig.Root.Child(n));
        }
        (int Num, float X, float Y)[] expected = [(312, 0f, 0f), (0, -12f, 12f), (24, 12f, 12f), (600, -12f, -12f), (624, 12f, -12f)];
        // Tiles run left to right, then top to bottom: x is num % 25 - 12 and y is 12 - num / 25.
        // So 312 is row 12, column 12, at the origin.
        foreach (var (num, x, y) in expected)
            Assert.Equal(new Vector3(x, y, 0f), rig.Root.Child(num).Transform.Position);
    }

    /// <summary>
    /// Row and column wrap separately. Tile 25 is row 1, column 0; one step left gives column 24 of
    /// the same row, 49, not 24 from the row above.
    /// </summary>
    [Theory]
    [InlineData(25, 0, -1, 49)]
    [InlineData(3, -1, 0, 603)]
    [InlineData(624, 1, 1, 0)]
    [InlineData(312, 2, -2, 360)]
    [InlineData(0, -2, -2, 598)]
    public void Neighbours_are_found_round_the_torus(int num, int down, int right, int neighbour) =>
        Assert.Equal(neighbour, WorldGenerator.Neighbour(num, down, right));

    /// <summary>Tile, layer position that puts it exactly on its edge, the step beyond, and where it lands.</summary>
    [Theory]
    [InlineData(24, 0.5f, 0f, 0.01f, 0f, -12.49f, 12f)]
    [InlineData(0, -0.5f, 0f, -0.01f, 0f, 12.49f, 12f)]
    [InlineData(0, 0f, 0.5f, 0f, 0.01f, -12f, -12.49f)]
    [InlineData(624, 0f, -0.5f, 0f, -0.01f, 12f, 12.49f)]
    public void A_tile_on_an_edge_stays_and_wraps_once_beyond_it(int num, float edgeX, float edgeY, float stepX, float stepY, float landX, float landY)
    {
        var rig = new WorldRig(probeTiles: true);
        var tile = rig.Root.Child(num);
        var probe = tile.GetComponent<WrapProbe>()!;

        rig.ScrollTo(edgeX, edgeY);
        rig.T.Run();
        // Tile 24 starts at x = 12, so a scroll of 0.5 puts it exactly on 12.5, which still counts
        // as inside.
        Assert.Empty(probe.Seen);

        rig.ScrollTo(edgeX + stepX, edgeY + stepY);
        rig.T.Run();
        // One wrap moves the tile by 25, from 12.51 to -12.49. That is just inside the opposite
        // edge, so it doesn't bounce back.
        Assert.Single(probe.Seen);
        var at = tile.Transform.Position;
        Assert.Equal(landX, at.X, 3);
        Assert.Equal(landY, at.Y, 3);
    }

    [Fact]
    public void A_tile_leaving_past_a_corner_wraps_both_ways_and_is_told_first_each_time()
    {
        var rig = new WorldRig(probeTiles: true);
        var tile = rig.Root.Child(24);
        var probe = tile.GetComponent<WrapProbe>()!;

        rig.ScrollTo(0.6f, 0.6f);
        rig.T.Run();

        Assert.Equal(2, probe.Seen.Count);
        // First told still above the top, then still right of the right edge after moving down.
        Assert.Equal(new Vector2(12.6f, 12.6f), new Vector2(probe.Seen[0].X, probe.Seen[0].Y));
        // The vertical move is already done here, 12.6 - 25 = -12.4, while x is still waiting for
        // its own wrap.
        Assert.Equal(12.6f, probe.Seen[1].X, 3);
        Assert.Equal(-12.4f, probe.Seen[1].Y, 3);
        Assert.Equal(-12.4f, tile.Transform.Position.X, 3);
        Assert.Equal(-12.4f, tile.Transform.Position.Y, 3);
        Assert.True(tile.GetComponent<ObjGenerator>()!.Start_flg);
    }

    [Fact]
    public void After_any_scrolling_the_tiles_still_cover_the_grid_one_to_a_place()
    {
        var rig = new WorldRig();
        float x = 0f, y = 0f;
        for (int i = 0; i < 400; i++)
        {
            // A step is at most 0.37 per axis, under half a tile, and the path curves so that
            // tiles cross edges in varying directions.
            x += 0.37f * MathF.Cos(i * 0.05f);
            y += 0.37f * MathF.Sin(i * 0.031f);
            rig.ScrollTo(x, y);
            rig.T.Run();
        }
        var places = new HashSet<(int, int)>();
        for (int n = 0; n < WorldGenerator.TileCount; n++)
        {
            var p = rig.Root.Child(n).Transform.Position;
            Assert.InRange(p.X, -12.5f, 12.5f);
            Assert.InRange(p.Y, -12.5f, 12.5f);
            // Taking the scroll off again leaves whole-number places, and rounding absorbs float
            // drift. Two tiles sharing a place would collapse into one set entry, so a full count
            // also means no gaps.
            places.Add(((int)MathF.Round(p.X - x), (int)MathF.Round(p.Y - y)));
        }
        Assert.Equal(WorldGenerator.TileCount, places.Count);
        // The index neighbours stay the physical neighbours.
        var right = rig.Root.Child(WorldGenerator.Neighbour(312, 0, 1)).Transform.Position - rig.Root.Child(312).Transform.Position;
        var down = rig.Root.Child(WorldGenerator.Neighbour(312, 1, 0)).Transform.Position - rig.Root.Child(312).Transform.Position;
        // Takes out whole turns of 25 in case just one of the pair has wrapped. A right neighbour
        // at -24 gives Round(-25 / 25) = -1, and -24 + 25 = 1.
        Assert.Equal(1f, right.X - 25f * MathF.Round((right.X - 1f) / 25f), 3);
        Assert.Equal(-1f, down.Y - 25f * MathF.Round((down.Y + 1f) / 25f), 3);
    }

    /// <summary>
    /// The limit itself is inside, and passing it on one axis is enough: (-5.01, 5) goes although y
    /// is only on the edge.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, false)]
    [InlineData(5.01f, 0f, true)]
    [InlineData(0f, -5f, false)]
    [InlineData(0f, -5.01f, true)]
    [InlineData(-5.01f, 5f, true)]
    public void ScrollOut_removes_only_what_is_beyond_its_square(float x, float y, bool removed)
    {
        var t = new TestGame();
        var obj = new GameObject("Drifter");
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        obj.AddComponent<ScrollOut>().scrollout = 5f;
        t.Game.AddRoot(obj);
        t.Run(2);
        Assert.Equal(removed, obj.IsDestroyed);
    }

    [Fact]
    public void ParentDestroyer_removes_its_container_once_the_last_part_is_gone()
    {
        var t = new TestGame();
        var holder = new GameObject("Holder");
        holder.AddComponent<ParentDestroyer>();
        var a = holder.Add(new GameObject("A"));
        var b = holder.Add(new GameObject("B"));
        t.Game.AddRoot(holder);
        t.Run(2);
        t.Game.Destroy(a);
        t.Run(2);
        // An empty place among the parts isn't enough: the holder must outlive A for as long as B
        // is there.
        Assert.False(holder.IsDestroyed);
        t.Game.Destroy(b);
        t.Run(2);
        Assert.True(holder.IsDestroyed);
    }
}
