using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>
/// The scene "Title": the sunny puddle seen from above with one of the player's goldfish in it, the game's
/// name, the start button, and the top menu that slides down from above. The interface root carries
/// <see cref="TitleMenu"/>; its first child holds the screen (halo, start button, title text, menu button)
/// and its second is the top menu (<see cref="TopMenuPanel"/>).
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

    /// <summary>The menu button in the top right corner; on a 540 × 960 picture its centre is at pixel (480, 60).</summary>
    public static readonly Vector2 MenuButtonPosition = new(420f, 840f);

    /// <summary>The pictures the scene paints while it loads.</summary>
    public static Sprite[] Pictures(Game game) => [ScreenArt.TitleWater(game), ScreenArt.Halo(game), ScreenArt.Button(game), TitleArt.MenuButton(game)];

    public static IEnumerable<float> Build(SceneBuild build)
    {
        var game = build.Game;
        Sprite.PaintAhead(Pictures(game));
        var water = ScreenArt.TitleWater(game);
        var halo = ScreenArt.Halo(game);
        var button = ScreenArt.Button(game);
        water.Prepare();
        yield return 0.4f;
        halo.Prepare();
        button.Prepare();
        TitleArt.MenuButton(game).Prepare();
        yield return 0.6f;
        var music = SceneSound.Player(game, GameSounds.TitleBgm);
        yield return 0.8f;

        var camera = build.AddRoot(WorldObjects.MainCamera(WaterPalette.Tint(WaterPalette.Shallow)));
        // Its "SubCamera" becomes the main camera's first child: the one taps are turned into the water through.
        camera.AddComponent<LowResolutionCamera>();
        build.AddRoot(WorldObjects.Picture("Water", water, Vector3.Zero));
        build.AddRoot(music);
        SceneSound.Water(build);

        bool jp = game.Device.IsJapanese;
        var canvas = Widgets.Canvas("TitleCanvas");
        var title = canvas.AddComponent<TitleMenu>();
        canvas.AddComponent<ArrowSteering>();
        var screen = Widgets.Cover(canvas, "TitleScreen");
        var glow = Widgets.Image(screen, "Halo", halo, new Vector2(0f, 420f), new Vector2(1040f, 420f));
        glow.RaycastTarget = false;
        Widgets.Button(screen, "StartButton", button, StartButtonPosition, StartButtonSize,
            TitleTexts.Start(jp), 64, WaterPalette.Tint(WaterPalette.Foam), jp ? TextFont.Japanese : TextFont.Latin, title.GameStart).IsDefault = true;
        var name = Widgets.Text(screen, "TitleText", TitleTexts.GameTitle, new Vector2(0f, 420f), new Vector2(1000f, 240f), 150,
            WaterPalette.Tint(WaterPalette.Ink));
        name.FontStyle = FontStyle.Bold;
        var menu = Widgets.Image(screen, "MenuBt", TitleArt.MenuButton(game), MenuButtonPosition, new Vector2(TitleArt.MenuButtonSize));
        var menuButton = menu.GameObject.AddComponent<Button>();
        menuButton.TargetGraphic = menu;
        menuButton.OnClick.AddListener(title.MenuBt);
        TopMenuPanel.Build(game, canvas);
        build.AddRoot(canvas);
        yield return 1f;
    }
}
