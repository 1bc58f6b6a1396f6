using System.Numerics;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>The world's tiles checked in one loop: the same wraps, in the same order, as each tile checking itself.</summary>
public class TileGridTests
{
    /// <summary>
    /// Layer step, and the tiles that wrap in that frame, in the order told: the order the tiles were made
    /// (rows 0, +1, −1, +2, −2 … of the column, its left twin beside each), as when each tile had its own turn.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, new[] { 324, 299, 349, 274, 374, 249, 399 })]
    [InlineData(-0.6f, 0f, new[] { 300, 275, 325, 250, 350, 225, 375 })]
    [InlineData(0f, 0.6f, new[] { 12, 13, 11, 14, 10, 15, 9 })]
    [InlineData(0f, -0.6f, new[] { 612, 613, 611, 614, 610, 615, 609 })]
    public void Tiles_past_an_edge_wrap_in_the_order_they_were_made(float x, float y, int[] first)
    {
        var rig = new WorldRig(probeTiles: true);
        var order = new List<int>();
        for (int n = 0; n < Ripplemere.World.WorldGenerator.TileCount; n++) rig.Root.Child(n).GetComponent<WrapProbe>()!.Order = order;

        rig.ScrollTo(x, y);
        rig.T.Run();

        Assert.Equal(Ripplemere.World.WorldGenerator.Side, order.Count);
        Assert.Equal(first, order.Take(first.Length));
        Assert.Equal(order.Count, order.Distinct().Count());
    }

    /// <summary>What is switched off on tile 24 while the layer moves past the right edge, and whether the tile wraps then.</summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("scroll", false)]
    [InlineData("tile", false)]
    public void A_tile_whose_wrap_check_is_off_stays_until_it_is_on_again(string off, bool wrapsAtOnce)
    {
        var rig = new WorldRig(probeTiles: true);
        var tile = rig.Root.Child(24);
        var probe = tile.GetComponent<WrapProbe>()!;
        var scroll = tile.GetComponent<ScrollObject>()!;
        if (off == "scroll") scroll.Enabled = false;
        if (off == "tile") tile.SetActive(false);

        rig.ScrollTo(0.6f, 0f);
        rig.T.Run();
        Assert.Equal(wrapsAtOnce ? 1 : 0, probe.Seen.Count);

        scroll.Enabled = true;
        tile.SetActive(true);
        rig.T.Run();
        Assert.Single(probe.Seen);
        Assert.Equal(-12.4f, tile.Transform.Position.X, 3);
    }

    /// <summary>
    /// A tile put by hand where its edge is (after the loop has read every place): it wraps in the next frame,
    /// by its new place, and only once; a tile put back inside by hand does not.
    /// </summary>
    [Theory]
    [InlineData(12.6f, 0f, -12.4f, 0f)]
    [InlineData(0f, -12.6f, 0f, 12.4f)]
    [InlineData(3.25f, 2f, 3.25f, 2f)]
    public void A_tile_placed_by_hand_is_checked_where_it_now_stands(float x, float y, float endX, float endY)
    {
        var rig = new WorldRig(probeTiles: true);
        rig.T.Run(3);
        var tile = rig.Root.Child(312);
        var probe = tile.GetComponent<WrapProbe>()!;
        tile.Transform.LocalPosition = new Vector3(x, y, 0f);

        rig.T.Run(2);

        Assert.Equal(endX == x && endY == y ? 0 : 1, probe.Seen.Count);
        Assert.Equal(endX, tile.Transform.Position.X, 3);
        Assert.Equal(endY, tile.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Two tiles put by hand past an edge, or two searches made due by hand, between two frames and after the loop
    /// has kept every tile's quiet box: both tiles are checked in the next frame, not only the one changed last.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_tiles_changed_by_hand_between_frames_are_both_checked(bool searches)
    {
        var rig = new WorldRig(probeTiles: true);
        rig.T.Run(3);
        var tiles = new[] { rig.Root.Child(312), rig.Root.Child(0) };
        var contents = searches ? new[] { rig.OpenBlock(312), rig.OpenBlock(287) } : [];
        if (!searches)
            foreach (var tile in tiles) tile.Transform.LocalPosition = new Vector3(12.6f, tile.Transform.LocalPosition.Y, 0f);

        rig.T.Run();

        if (searches)
            foreach (var content in contents) Assert.Equal(24, content.green_count);
        else
            foreach (var tile in tiles) Assert.Single(tile.GetComponent<WrapProbe>()!.Seen);
    }

    /// <summary>
    /// A tile that counts a crayfish stays as it is while there is no safe travel, however many frames pass, and is
    /// cleared and drawn again in the first frame of safe travel, though nothing was placed or written in between.
    /// </summary>
    [Fact]
    public void A_tile_counting_a_crayfish_is_cleared_in_the_first_frame_of_safe_travel()
    {
        var rig = new WorldRig(probeTiles: true);
        var tile = rig.Tile(312);
        tile.Enemmy_flg = true;

        rig.T.Run(5);
        Assert.True(tile.Enemmy_flg);
        Assert.False(tile.Start_flg);

        rig.Controller.zen_flg = true;
        rig.T.Run();
        Assert.False(tile.Enemmy_flg);
        Assert.True(tile.Start_flg);
    }

    /// <summary>
    /// A search made due by hand, after the loop has read every tile's flags: a tile within reach of the centre
    /// searches in the next frame (the whole block is open water, so it counts all 24), one out of reach waits.
    /// </summary>
    [Theory]
    [InlineData(312, true)]
    [InlineData(287, true)]
    [InlineData(0, false)]
    public void A_search_made_due_by_hand_runs_in_the_next_frame_within_reach(int num, bool searches)
    {
        var rig = new WorldRig(probeTiles: true);
        rig.T.Run(3);
        var tile = rig.OpenBlock(num);

        rig.T.Run();

        Assert.Equal(!searches, tile.sarch_flg);
        Assert.Equal(searches ? 24 : 0, tile.green_count);
    }

    /// <summary>
    /// Where the world root and the layer stand (far apart and cancelling, as after a long swim, so that the
    /// tiles' world places round), and the layer's last small step, with every tile nudged off the whole
    /// numbers: the tiles wrap and search exactly when their world places, worked out through the parents,
    /// say so, right at the edges too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3765433f, 0f)]
    [InlineData(0f, 0.3765434f, 0f)]
    [InlineData(0f, -0.1234567f, 0f)]
    [InlineData(0f, -0.1234566f, -0.1234568f)]
    [InlineData(1000.3f, 0.376495f, -0.123504f)]
    [InlineData(1000.3f, 0.3765f, -0.1235f)]
    [InlineData(250000.7f, 0.3765f, 0.3765f)]
    [InlineData(250000.7f, -0.11f, -0.14f)]
    public void Tiles_wrap_and_search_exactly_as_their_world_places_say(float far, float stepX, float stepY)
    {
        var rig = new WorldRig(probeTiles: true);
        int n = Ripplemere.World.WorldGenerator.TileCount;
        for (int i = 0; i < n; i++) rig.Root.Child(i).Transform.LocalPosition += new System.Numerics.Vector3(0.1234567f, 0.1234567f, 0f);
        rig.Root.Transform.LocalPosition = new System.Numerics.Vector3(-far, -far, 0f);
        rig.ScrollTo(far + stepX, far + stepY);
        int wraps = 0;
        var due = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var p = rig.Root.Child(i).Transform.Position;
            if (p.X < -12.5f || p.X > 12.5f || p.Y < -12.5f || p.Y > 12.5f) wraps++;
            due[i] = rig.Tile(i).sarch_flg && !(MathF.Abs(p.X) < 10f && MathF.Abs(p.Y) < 10f);
        }

        rig.T.Run();

        Assert.Equal(wraps, Enumerable.Range(0, n).Sum(i => rig.Root.Child(i).GetComponent<WrapProbe>()!.Seen.Count));
        for (int i = 0; i < n; i++)
            if (rig.Root.Child(i).GetComponent<WrapProbe>()!.Seen.Count == 0) Assert.Equal(due[i], rig.Tile(i).sarch_flg);
    }

    /// <summary>
    /// The layer drifting a little each frame, as in play (and very slowly, so that tiles stop just short of the
    /// lines), with every tile nudged off the whole numbers: frame by
    /// frame, exactly the tiles whose world places are past an edge wrap, and exactly the due searches that came
    /// within reach run, though most frames no tile was placed and no flag written since the last.
    /// </summary>
    [Theory]
    [InlineData(0.0173f, 0f, 240)]
    [InlineData(-0.0117f, 0.0091f, 240)]
    [InlineData(0.0061f, -0.0213f, 240)]
    [InlineData(-0.0013f, 0.0007f, 2400)]
    public void Tiles_drifting_frame_by_frame_wrap_and_search_in_the_frame_they_reach_the_line(float stepX, float stepY, int frames)
    {
        var rig = new WorldRig(probeTiles: true);
        int n = Ripplemere.World.WorldGenerator.TileCount;
        for (int i = 0; i < n; i++) rig.Root.Child(i).Transform.LocalPosition += new Vector3(0.1234567f, 0.3456789f, 0f);
        // Searches due all over the grid, most of them out of reach when the drift starts.
        var contents = Enumerable.Range(0, n).Select(i => rig.Root.Child(i).GetComponent<ObjGenerator>()!).ToArray();
        foreach (var content in contents) content.sarch_flg = true;
        var probes = Enumerable.Range(0, n).Select(i => rig.Root.Child(i).GetComponent<WrapProbe>()!).ToArray();
        var at = Vector2.Zero;
        int wrapsSeen = 0, searchesSeen = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            at += new Vector2(stepX, stepY);
            rig.ScrollTo(at.X, at.Y);
            var wraps = new bool[n];
            var searches = new bool[n];
            var due = contents.Select(c => c.sarch_flg).ToArray();
            var before = probes.Select(p => p.Seen.Count).ToArray();
            for (int i = 0; i < n; i++)
            {
                var p = rig.Root.Child(i).Transform.Position;
                wraps[i] = p.X < -12.5f || p.X > 12.5f || p.Y < -12.5f || p.Y > 12.5f;
                searches[i] = !wraps[i] && due[i] && MathF.Abs(p.X) < 10f && MathF.Abs(p.Y) < 10f;
            }

            rig.T.Run();

            for (int i = 0; i < n; i++)
            {
                Assert.True(wraps[i] == (probes[i].Seen.Count > before[i]), $"frame {frame}, tile {i}: wrap expected {wraps[i]}");
                if (!wraps[i]) Assert.True(searches[i] == (due[i] && !contents[i].sarch_flg), $"frame {frame}, tile {i}: search expected {searches[i]}");
                if (wraps[i]) wrapsSeen++;
                if (searches[i]) searchesSeen++;
            }
        }
        // The drift crosses several rows or columns and brings many searches within reach.
        Assert.True(wrapsSeen >= 2 * Ripplemere.World.WorldGenerator.Side, $"{wrapsSeen} wraps");
        Assert.True(searchesSeen >= Ripplemere.World.WorldGenerator.Side, $"{searchesSeen} searches");
    }
}
