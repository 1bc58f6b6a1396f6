using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>The scene "Ending" as far as it is built: its name over dark water, and the ways on, to play or to the title.</summary>
public static class EndingScene
{
    public static IEnumerable<float> Build(SceneBuild build)
    {
        var game = build.Game;
        var backdrop = ScreenArt.DuskWater(game);
        var button = ScreenArt.Button(game);
        var quiet = ScreenArt.QuietButton(game);
        backdrop.Prepare();
        yield return 0.5f;
        button.Prepare();
        quiet.Prepare();
        yield return 0.8f;

        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = WaterPalette.Tint(WaterPalette.Foam);
        var canvas = Widgets.Canvas("EndingCanvas");
        Widgets.Backdrop(canvas, "Backdrop", backdrop);
        Widgets.Text(canvas, "Heading", EndingTexts.Heading, new Vector2(0f, 420f), new Vector2(1000f, 200f), 120, foam);
        Widgets.Button(canvas, "PlayOnButton", button, new Vector2(0f, -400f), new Vector2(440f, 140f),
            EndingTexts.PlayOn(jp), 60, foam, font, () => game.Scenes.LoadSceneAsync(SceneNames.Loading));
        Widgets.Button(canvas, "TitleButton", quiet, new Vector2(0f, -600f), new Vector2(440f, 140f),
            EndingTexts.Title(jp), 60, foam, font, () => game.Scenes.LoadSceneAsync(SceneNames.Title));
        build.AddRoot(canvas);
        yield return 1f;
    }
}
