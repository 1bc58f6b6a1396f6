using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Scoring;

/// <summary>
/// The score area of the result panel, over its card. Its parts find one another by position: 0 the header
/// (with <see cref="Result"/>, its band and emblem), 1 the fish row (its copy for the final count, its record
/// rosette), 2 the distance row (its rosette), 3 the point gauge (bar, rim, points, level, level-up flash,
/// then the bonus pop-ups), 4 the credited points.
/// </summary>
public static class ScoreAreaTemplate
{
    private static readonly Vector2 RosetteAt = new(270f, 30f);

    public static void Build(Game game, GameObject body, PnlCtrl data, Vector2 cardAt)
    {
        var ink = WaterPalette.Tint(WaterPalette.Ink);
        var area = Widgets.Group(body, "Score", cardAt, new Vector2(ResultArt.CardWidth, ResultArt.CardHeight));
        var tick = Sound(game, area, GameSounds.Count);

        var header = Widgets.Group(area, "Header", new Vector2(0f, 440f), new Vector2(ResultArt.BandWidth, ResultArt.EmblemSize));
        var result = header.AddComponent<Result>();
        result.se = tick;
        result.se2 = Sound(game, header, GameSounds.Pickup);
        header.AddComponent(Unscaled(ScoreAnimations.Header()));
        Decor(Widgets.Image(header, "Band", ResultArt.Band(game), Vector2.Zero, new Vector2(ResultArt.BandWidth, ResultArt.BandHeight)));
        Decor(Widgets.Image(header, "Emblem", ResultArt.Emblem(game), Vector2.Zero, new Vector2(ResultArt.EmblemSize, ResultArt.EmblemSize)));

        data.tx = Reading(area, "FishRow", ResultArt.FishRowY, 110, ink, "0");
        var confirm = Widgets.Text(data.tx.GameObject, "Confirm", "", Vector2.Zero, data.tx.RectTransform.SizeDelta, 110,
            WaterPalette.Tint(WaterPalette.GoldfishOrange, 0f));
        confirm.FontStyle = FontStyle.Bold;
        confirm.GameObject.AddComponent<Guidance.Confirm>();
        confirm.GameObject.AddComponent(Unscaled(ScoreAnimations.Confirm()));
        Rosette(game, data.tx.GameObject);
        data.tx2 = Reading(area, "DistanceRow", ResultArt.DistanceRowY, 92, ink, "0m");
        Rosette(game, data.tx2.GameObject);

        BuildGauge(game, area, ink);

        Widgets.Text(area, "Credited", "0pt", new Vector2(0f, -300f), new Vector2(460f, 90f), 60, WaterPalette.Tint(WaterPalette.GoldfishOrange))
            .FontStyle = FontStyle.Bold;
    }

    /// <summary>The gauge under the readings: the bar in its rim, the level above its left end, the points under its right end.</summary>
    private static void BuildGauge(Game game, GameObject area, Color ink)
    {
        var gauge = Widgets.Group(area, "PointGauge", new Vector2(0f, -150f), new Vector2(ResultArt.RimWidth, ResultArt.RimHeight));
        var bar = Decor(Widgets.Image(gauge, "Bar", ResultArt.Bar(game), Vector2.Zero, new Vector2(ResultArt.BarWidth, ResultArt.BarHeight)));
        // Empty: the bar is scaled from its centre and moved so that its left end stays put.
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        bar.Transform.LocalPosition = new Vector3(-PointGauge.BarHalfWidth, 0f, 0f);
        Decor(Widgets.Image(gauge, "Rim", ResultArt.BarRim(game), Vector2.Zero, new Vector2(ResultArt.RimWidth, ResultArt.RimHeight)));
        Widgets.Text(gauge, "Points", "", new Vector2(150f, -64f), new Vector2(260f, 56f), 38, ink, TextAlignment.MiddleRight);
        Widgets.Text(gauge, "Level", "", new Vector2(-170f, 64f), new Vector2(220f, 56f), 40, ink, TextAlignment.MiddleLeft).FontStyle = FontStyle.Bold;
        Decor(Widgets.Image(gauge, "LevelUp", null, Vector2.Zero, new Vector2(ResultArt.BarWidth, ResultArt.BarHeight), Color.White.WithAlpha(0f)));
        var points = gauge.AddComponent<PointGauge>();
        points.BonusTx = new Template("BonusText", BonusPopUp);
        Sound(game, gauge, GameSounds.LevelUp);
    }

    /// <summary>"Bonus +75pt" in the goldfish's orange (the pop-up's first child) over a faint shadow of itself.</summary>
    private static GameObject BonusPopUp(Game game)
    {
        var size = new Vector2(240f, 110f);
        var shadow = new GameObject("BonusText", ui: true);
        // Pinned by its foot, so that it stands above the bar's right end and pops upward.
        shadow.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size, new Vector2(0.5f, 0f));
        var back = shadow.AddComponent<Text>();
        Style(back, WaterPalette.Tint(WaterPalette.Ink, 0f));
        shadow.AddComponent<BonusText>();
        shadow.AddComponent(Unscaled(ScoreAnimations.Bonus()));
        Style(Widgets.Text(shadow, "Front", "", new Vector2(-2f, 3f), size, 40, Color.White), WaterPalette.Tint(WaterPalette.GoldfishOrange, 0f));
        return shadow;
    }

    private static void Style(Text text, Color color)
    {
        text.FontSize = 40;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAlignment.MiddleCenter;
        text.LineSpacing = 0.95f;
        text.Color = color;
    }

    private static Text Reading(GameObject area, string name, float y, int size, Color ink, string content)
    {
        var row = Widgets.Text(area, name, content, new Vector2(40f, y), new Vector2(420f, 150f), size, ink);
        row.FontStyle = FontStyle.Bold;
        return row;
    }

    /// <summary>A record's rosette beside a reading, hidden until the record is told.</summary>
    private static void Rosette(Game game, GameObject row)
    {
        var rosette = Decor(Widgets.Image(row, "Record", ResultArt.Rosette(game), RosetteAt, new Vector2(ResultArt.RosetteWidth, ResultArt.RosetteHeight)));
        rosette.Enabled = false;
    }

    private static AudioSource Sound(Game game, GameObject owner, string clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = GameSounds.Clip(game, clip);
        source.OutputGroup = MixerGroups.Se;
        return source;
    }

    private static Animator Unscaled(AnimatorController controller) => new(controller) { UpdateMode = AnimatorUpdateMode.UnscaledTime };

    private static Image Decor(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
