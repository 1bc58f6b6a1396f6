using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Records;

/// <summary>
/// The checkpoint result panel, by resource path. Its parts find one another by position: the panel's
/// first child carries <see cref="PnlCtrl"/> and holds the arrival banner (tagged "Arrive"), the card,
/// the photo area (its fourth child the continue button) and the score area (the header with
/// <see cref="Result"/>, the fish row, the distance row, the point gauge and the credited points).
/// </summary>
public static class ResultPanelTemplate
{
    public const string Path = "Records/ResultPanel";

    public const string ArriveTag = "Arrive";

    /// <summary>Over the play screen and the start-up hints, under the tip pages that open over it.</summary>
    public const int SortOrder = 8;

    /// <summary>Children of the panel's first child.</summary>
    public const int Banner = 0, Backdrop = 1, PhotoArea = 2, ScoreArea = 3;

    /// <summary>Children of the score area.</summary>
    public const int Header = 0, FishRow = 1, DistanceRow = 2, Gauge = 3, Credited = 4;

    /// <summary>Children of the photo area.</summary>
    public const int Photo = 0, Flash = 1, ClosingBackdrop = 2, ContinueButton = 3;

    /// <summary>The card's centre; the score area shares it.</summary>
    private static readonly Vector2 CardAt = new(0f, 40f);

    private static readonly Vector2 ClosingAt = new(0f, -700f);

    public static void Register(Game game) => game.Resources.RegisterTemplate(Path, new Template("ResultPanel", Build));

    /// <summary>The pictures of the panel, to be painted while the play scene loads.</summary>
    public static IEnumerable<Sprite> Sprites(Game game) =>
    [
        ResultArt.Card(game), ResultArt.Band(game), ResultArt.Emblem(game), ResultArt.Rosette(game), ResultArt.Bar(game),
        ResultArt.BarRim(game), PageArt.Ribbon(game, sealed_: false), HudArt.Plate(game, 620, 200),
    ];

    private static GameObject Build(Game game)
    {
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var ink = WaterPalette.Tint(WaterPalette.Ink);
        var foam = WaterPalette.Tint(WaterPalette.Foam);

        var root = Widgets.Canvas("ResultPanel", SortOrder);
        // The puddle stands still behind the panel, and nothing on the play screen may be pressed through it.
        root.AddComponent<Image>().Color = WaterPalette.Tint(WaterPalette.Abyss, 0.55f);
        var body = Widgets.Cover(root, "Panel");
        var data = body.AddComponent<PnlCtrl>();

        var banner = Widgets.Image(body, "Arrive", PageArt.Ribbon(game, sealed_: false), new Vector2(0f, 735f), new Vector2(630f, 165f));
        banner.GameObject.Tag = ArriveTag;
        banner.RaycastTarget = false;
        var title = Widgets.Text(banner.GameObject, "Label", ResultTexts.Banner(jp), new Vector2(0f, 4f), new Vector2(560f, 120f), 64, foam,
            TextAlignment.MiddleCenter, font);
        title.FontStyle = FontStyle.Bold;

        Widgets.Image(body, "Backdrop", ResultArt.Card(game), CardAt, new Vector2(ResultArt.CardWidth, ResultArt.CardHeight)).RaycastTarget = false;

        BuildPhotoArea(game, body, data, font);
        BuildScoreArea(game, body, data, ink);
        return root;
    }

    /// <summary>The photo area: the photo with its award text and the flash, waiting hidden, and the continue button on its plate.</summary>
    private static void BuildPhotoArea(Game game, GameObject body, PnlCtrl data, TextFont font)
    {
        var area = Widgets.Cover(body, "PhotoArea");
        var photo = Hidden(Widgets.Image(area, "Photo", null, new Vector2(0f, 80f), new Vector2(760f, 560f)));
        Hidden(Widgets.Text(photo.GameObject, "Terms", "", new Vector2(0f, -340f), new Vector2(760f, 100f), 40,
            WaterPalette.Tint(WaterPalette.Foam), TextAlignment.MiddleCenter, font));
        Hidden(Widgets.Image(area, "Flash", null, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Color.White.WithAlpha(0f)));
        Widgets.Image(area, "Closing", HudArt.Plate(game, 620, 200), ClosingAt, new Vector2(620f, 200f)).RaycastTarget = false;
        var button = Widgets.Button(area, "ContinueBt", ScreenArt.Button(game), ClosingAt + new Vector2(0f, 6f), new Vector2(440f, 140f),
            ResultTexts.Continue(game.Device.IsJapanese), 52, WaterPalette.Tint(WaterPalette.Foam), font,
            () => data.GameCtrl?.GetComponent<GameController>()?.Restart());
        if (button.GameObject.ChildAt(0)?.GetComponent<Text>() is { } label) label.FontStyle = FontStyle.Bold;
    }

    /// <summary>The score area over the card: header, fish and distance rows with their record rosettes, the point gauge, the credited points.</summary>
    private static void BuildScoreArea(Game game, GameObject body, PnlCtrl data, Color ink)
    {
        var area = Widgets.Group(body, "Score", CardAt, new Vector2(ResultArt.CardWidth, ResultArt.CardHeight));

        var header = Widgets.Group(area, "Header", new Vector2(0f, 440f), new Vector2(ResultArt.BandWidth, ResultArt.EmblemSize));
        header.AddComponent<Result>();
        Decor(Widgets.Image(header, "Band", ResultArt.Band(game), Vector2.Zero, new Vector2(ResultArt.BandWidth, ResultArt.BandHeight)));
        Decor(Widgets.Image(header, "Emblem", ResultArt.Emblem(game), Vector2.Zero, new Vector2(ResultArt.EmblemSize, ResultArt.EmblemSize)));

        data.tx = Reading(area, "FishRow", ResultArt.FishRowY, 110, ink);
        Hidden(Widgets.Text(data.tx.GameObject, "Confirm", "", Vector2.Zero, data.tx.RectTransform.SizeDelta, 110, ink));
        Rosette(game, data.tx.GameObject);
        data.tx2 = Reading(area, "DistanceRow", ResultArt.DistanceRowY, 92, ink);
        Rosette(game, data.tx2.GameObject);

        var gauge = Widgets.Group(area, "PointGauge", new Vector2(0f, -150f), new Vector2(ResultArt.RimWidth, ResultArt.RimHeight));
        var bar = Decor(Widgets.Image(gauge, "Bar", ResultArt.Bar(game), Vector2.Zero, new Vector2(ResultArt.BarWidth, ResultArt.BarHeight)));
        // Empty: the bar is scaled from its centre and moved so that its left end stays put.
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        bar.Transform.LocalPosition = new Vector3(-ResultArt.BarWidth / 2f, 0f, 0f);
        Decor(Widgets.Image(gauge, "Rim", ResultArt.BarRim(game), Vector2.Zero, new Vector2(ResultArt.RimWidth, ResultArt.RimHeight)));
        Widgets.Text(gauge, "Points", "", new Vector2(150f, -64f), new Vector2(260f, 56f), 38, ink, TextAlignment.MiddleRight);
        Widgets.Text(gauge, "Level", "", new Vector2(-170f, 64f), new Vector2(220f, 56f), 40, ink, TextAlignment.MiddleLeft).FontStyle = FontStyle.Bold;
        Decor(Widgets.Image(gauge, "LevelUp", null, Vector2.Zero, new Vector2(ResultArt.BarWidth, ResultArt.BarHeight), Color.White.WithAlpha(0f)));

        Widgets.Text(area, "Credited", "", new Vector2(0f, -300f), new Vector2(460f, 90f), 60, WaterPalette.Tint(WaterPalette.GoldfishOrange))
            .FontStyle = FontStyle.Bold;
    }

    private static Text Reading(GameObject area, string name, float y, int size, Color ink)
    {
        var row = Widgets.Text(area, name, "", new Vector2(40f, y), new Vector2(420f, 150f), size, ink);
        row.FontStyle = FontStyle.Bold;
        return row;
    }

    /// <summary>A record's rosette beside a reading, hidden until the record is told.</summary>
    private static void Rosette(Game game, GameObject row) =>
        Hidden(Decor(Widgets.Image(row, "Record", ResultArt.Rosette(game), new Vector2(270f, 30f),
            new Vector2(ResultArt.RosetteWidth, ResultArt.RosetteHeight))));

    private static Image Decor(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    private static T Hidden<T>(T graphic) where T : Graphic
    {
        graphic.Enabled = false;
        return graphic;
    }
}
