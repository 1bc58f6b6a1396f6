using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>
/// The scene "Title": the sunny puddle seen from above, the game's name, and the start button.
/// The interface root's first child holds the screen, with the title text as its third child.
/// </summary>
public static class TitleScene
{
    /// <summary>
    /// The start button's centre on the canvas (units from the centre, y up) and its size. On a
    /// 540 × 960 picture (half the canvas) its centre is at pixel (270, 760), and it covers
    /// pixels 160–380 across and 725–795 down.
    /// </summary>
    public static readonly Vector2 StartButtonPosition = new(0f, -560f);

    public static readonly Vector2 StartButtonSize = new(440f, 140f);

    public static IEnumerable<float> Build(SceneBuild build)
    {
        var game = build.Game;
        var water = ScreenArt.TitleWater(game);
        var halo = ScreenArt.Halo(game);
        var button = ScreenArt.Button(game);
        water.Prepare();
        yield return 0.5f;
        halo.Prepare();
        button.Prepare();
        yield return 0.8f;

        build.AddRoot(WorldObjects.MainCamera(WaterPalette.Tint(WaterPalette.Shallow)));
        build.AddRoot(WorldObjects.Picture("Water", water, Vector3.Zero));

        bool jp = game.Device.IsJapanese;
        var canvas = Widgets.Canvas("TitleCanvas");
        canvas.AddComponent<TitleMenu>();
        canvas.AddComponent<ArrowSteering>();
        var screen = Widgets.Cover(canvas, "TitleScreen");
        var glow = Widgets.Image(screen, "Halo", halo, new Vector2(0f, 420f), new Vector2(1040f, 420f));
        glow.RaycastTarget = false;
        Widgets.Button(screen, "StartButton", button, StartButtonPosition, StartButtonSize,
            TitleTexts.Start(jp), 64, WaterPalette.Tint(WaterPalette.Foam), jp ? TextFont.Japanese : TextFont.Latin,
            () => game.Scenes.LoadSceneAsync(SceneNames.Loading)).IsDefault = true;
        var title = Widgets.Text(screen, "TitleText", TitleTexts.GameTitle, new Vector2(0f, 420f), new Vector2(1000f, 240f), 150,
            WaterPalette.Tint(WaterPalette.Ink));
        title.FontStyle = FontStyle.Bold;
        build.AddRoot(canvas);
        yield return 1f;
    }
}
