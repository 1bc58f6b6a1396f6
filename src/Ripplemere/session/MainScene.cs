using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>
/// The play scene "main" as far as it is built: the world camera over a view of open water, and
/// the scene's name on its interface. Its water is painted in bands, one per step of the load.
/// </summary>
public static class MainScene
{
    /// <summary>How many strips the water is painted in.</summary>
    public const int WaterBands = 6;

    /// <summary>Height of the view in world units (twice the camera's half-height of 8).</summary>
    private const float ViewHeight = 16f;

    public static IEnumerable<float> Build(SceneBuild build)
    {
        var game = build.Game;
        build.AddRoot(WorldObjects.MainCamera(WaterPalette.Tint(WaterPalette.Pool)));
        var water = new GameObject("Water");
        for (int band = 0; band < WaterBands; band++)
        {
            var sprite = ScreenArt.PuddleBand(game, band, WaterBands);
            sprite.Prepare();
            float y = ViewHeight / 2f - (band + 0.5f) * ViewHeight / WaterBands;
            water.Add(WorldObjects.Picture($"Band{band}", sprite, new Vector3(0f, y, 0f)));
            yield return (band + 1f) / (WaterBands + 1f);
        }
        build.AddRoot(water);

        var canvas = Widgets.Canvas("UICanvas");
        Widgets.Text(canvas, "SceneName", SceneNames.Main, new Vector2(0f, 860f), new Vector2(800f, 100f), 56,
            WaterPalette.Tint(WaterPalette.Foam), TextAlignment.MiddleCenter);
        build.AddRoot(canvas);
        yield return 1f;
    }
}
