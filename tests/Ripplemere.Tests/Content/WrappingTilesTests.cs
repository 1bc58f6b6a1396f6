/*
 * Checks a tiled layer that seems endless because tiles that drift too far jump to the other side.
 * Patch builds nine tiles on a moved layer, a run lets the component shift them, and the tests
 * read their world positions.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Content;

public sealed class WrappingTilesTests
{
    /// <summary>A 3 × 3 patch of 10 × 18 tiles around the origin, on a layer moved to <paramref name="layerAt"/>.</summary>
    private static GameObject Patch(TestGame t, Vector3 layerAt)
    {
        var layer = new GameObject("Block");
        layer.AddComponent<WrappingTiles>().TileSize = new Vector2(10f, 18f);
        for (int row = -1; row <= 1; row++)
            for (int column = -1; column <= 1; column++)
                layer.Add(new GameObject($"Tile{row}{column}")).Transform.LocalPosition = new Vector3(column * 10f, row * 18f, 0f);
        t.Game.AddRoot(layer);
        layer.Transform.Position = layerAt;
        return layer;
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(-5.1f, 8.9f)]
    [InlineData(4.9f, -9.1f)]
    [InlineData(23f, 40f)]
    public void Every_tile_stays_within_a_tile_and_a_half_of_the_centre_and_the_patch_keeps_its_spacing(float x, float y)
    {
        // For a layer at x = 23 the columns start at 13, 23 and 33. Moving the last two back by
        // the patch's width of 30 gives 13, -7 and 3, still 10 apart.
        var t = new TestGame();
        var layer = Patch(t, new Vector3(x, y, 0f));

        t.Run();

        var at = layer.Transform.Children.Select(c => c.Position).ToList();
        Assert.All(at, p => Assert.InRange(p.X, -15f, 15f));
        Assert.All(at, p => Assert.InRange(p.Y, -27f, 27f));
        // Rounding hides float error, so tiles of one column count as one value; two columns
        // landing on each other would leave fewer than three.
        Assert.Equal(3, at.Select(p => MathF.Round(p.X, 3)).Distinct().Count());
        Assert.Equal(3, at.Select(p => MathF.Round(p.Y, 3)).Distinct().Count());
    }

    [Fact]
    public void A_tile_just_inside_the_edge_stays_and_one_just_beyond_it_jumps_to_the_far_side()
    {
        var t = new TestGame();
        var layer = Patch(t, new Vector3(4.99f, 0f, 0f));
        t.Run();
        // Tiles were added row by row, so child 5 is the middle row's right tile, at 4.99 + 10.
        // Half the patch is 15, so it stays.
        Assert.Equal(14.99f, layer.Child(5).Transform.Position.X, 3);

        layer.Transform.Position = new Vector3(5.01f, 0f, 0f);
        t.Run();
        // Now the tile would be at 15.01, past the edge, and 15.01 - 30 = -14.99.
        Assert.Equal(-14.99f, layer.Child(5).Transform.Position.X, 3);
    }
}
