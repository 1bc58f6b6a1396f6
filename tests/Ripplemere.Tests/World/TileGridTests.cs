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
}
