using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Menus;

namespace Ripplemere.Session;

/// <summary>
/// The pictures a scene paints while it loads, so that a host can have them painted side by side on worker
/// threads before the scene is built (while its window opens). The scenes also start their own pictures
/// ahead when they load; this only starts them sooner.
/// </summary>
public static class ScenePictures
{
    public static IEnumerable<Sprite> Of(Game game, string scene) => scene switch
    {
        // The boot scene shows the dusk water and begins loading the title in its first frame.
        SceneNames.Preload => [ScreenArt.DuskWater(game), .. TitleScene.Pictures(game)],
        SceneNames.Title => TitleScene.Pictures(game),
        // The play scene's first frame also shows the plants of the tiles around the leader.
        SceneNames.Main => [.. MainScene.Pictures(game).SelectMany(group => group), .. WorldArt.ScatteredPlants(game)],
        _ => [],
    };
}
