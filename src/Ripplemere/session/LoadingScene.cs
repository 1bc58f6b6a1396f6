using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Session;

/// <summary>
/// The scene "loading": dark water, a card with the tip's picture and text, and a rounded bar.
/// The tip pictures are registered here but painted only when one is shown.
/// </summary>
public static class LoadingScene
{
    /// <summary>Where the loading bar's group sits on the canvas, and how much it is enlarged.</summary>
    public static readonly Vector2 BarPosition = new(0f, -700f);

    public const float BarZoom = 2f;

    public static IEnumerable<float> Build(SceneBuild build)
    {
        var game = build.Game;
        var backdrop = ScreenArt.DuskWater(game);
        var card = ScreenArt.TipCard(game);
        var halo = ScreenArt.Halo(game);
        var track = ScreenArt.BarTrack(game);
        var fill = ScreenArt.BarFill(game);
        var frame = ScreenArt.BarFrame(game);
        Sprite[] art = [backdrop, card, halo, track, fill, frame];
        Sprite.PaintAhead(art);
        for (int i = 0; i < art.Length; i++)
        {
            art[i].Prepare();
            yield return (i + 1f) / (art.Length + 1f);
        }

        var canvas = Widgets.Canvas("LoadingCanvas");
        Widgets.Backdrop(canvas, "Backdrop", backdrop);
        var screen = Widgets.Cover(canvas, "Screen");
        var loader = screen.AddComponent<LoadMain>();
        loader.Tips = TipPictures.Register(game);

        // Child 0 of the screen is the tip card: the picture at 0, 0 and the text at 0, 1.
        var tipCard = Widgets.Image(screen, "TipCard", card, new Vector2(0f, 160f), new Vector2(880f, 1120f)).GameObject;
        Widgets.Image(tipCard, "Picture", null, new Vector2(0f, 150f), new Vector2(520f, 520f));
        var text = Widgets.Text(tipCard, "TipText", "", new Vector2(0f, -330f), new Vector2(780f, 400f), 44, WaterPalette.Tint(WaterPalette.Ink));
        text.LineSpacing = 1.2f;

        // The bar's parent holds, in order: glow, groove, the bar, its rim, and at child 4 the reference where the full bar sits.
        var barGroup = Widgets.Group(screen, "LoadingBar", BarPosition, new Vector2(300f, 36f));
        barGroup.Transform.LocalScale = new Vector3(BarZoom, BarZoom, 1f);
        Widgets.Image(barGroup, "Glow", halo, Vector2.Zero, new Vector2(420f, 110f), WaterPalette.Tint(WaterPalette.GoldfishPale, 0.5f));
        Widgets.Image(barGroup, "Track", track, Vector2.Zero, new Vector2(300f, 36f));
        var bar = Widgets.Image(barGroup, "Bar", fill, new Vector2(-LoadMain.BarHalfWidth, 0f), new Vector2(2f * LoadMain.BarHalfWidth, 20f)).GameObject;
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        Widgets.Image(barGroup, "Frame", frame, Vector2.Zero, new Vector2(300f, 36f));
        Widgets.Group(barGroup, "Reference", Vector2.Zero, new Vector2(2f * LoadMain.BarHalfWidth, 20f));
        loader.bar = bar;

        build.AddRoot(canvas);
        yield return 1f;
    }
}
