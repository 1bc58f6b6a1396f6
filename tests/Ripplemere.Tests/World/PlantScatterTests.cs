using Ripplemere.Engine.Rendering;
using Ripplemere.Tests.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

public sealed class PlantScatterTests
{
    /// <summary>
    /// Tiles sit on a one-unit grid; plants drawn on their tiles' centres would show it. Where each grown
    /// plant's picture is centred, relative to its tile, must spread over the tile.
    /// </summary>
    [Fact]
    public void The_water_plants_of_the_puddle_stand_scattered_not_on_the_tiles_grid()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run(2);

        var offsets = new List<(float X, float Y)>();
        foreach (var plants in s.Game.All<WaterPlants>())
        {
            var renderer = plants.GetComponent<SpriteRenderer>()!;
            if (!renderer.Enabled || renderer.Sprite is not { } sprite) continue;
            // As the renderer places a picture: its pivot on the tile's position, mirrored with the picture.
            float pivotX = renderer.FlipX ? 1f - sprite.PivotX : sprite.PivotX;
            float pivotY = renderer.FlipY ? 1f - sprite.PivotY : sprite.PivotY;
            offsets.Add(((0.5f - pivotX) * sprite.WorldWidth, (0.5f - pivotY) * sprite.WorldHeight));
        }

        Assert.True(offsets.Count >= 30, $"only {offsets.Count} plants grew");
        Assert.True(offsets.Distinct().Count() >= 8, $"plants stand at only {offsets.Distinct().Count()} places on their tiles");
        Assert.True(offsets.Max(o => o.X) - offsets.Min(o => o.X) >= 0.5f, "the plants do not spread across their tiles");
        Assert.True(offsets.Max(o => o.Y) - offsets.Min(o => o.Y) >= 0.5f, "the plants do not spread up and down their tiles");
        Assert.True(offsets.Count(o => o == (0f, 0f)) <= offsets.Count / 3, "most plants still stand on their tiles' centres");
    }
}
