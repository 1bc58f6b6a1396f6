using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Scoring;
using Ripplemere.Session;
using Ripplemere.Content.Templates;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The checkpoint result panel, by resource path. Its parts find one another by position: the panel's
/// first child carries <see cref="PnlCtrl"/> and holds the arrival banner (tagged "Arrive"), the card,
/// the photo area (its fourth child the continue button) and the score area (the header with
/// <see cref="Result"/>, the fish row, the distance row, the point gauge and the credited points).
/// </summary>
public static class ResultPanelTemplate
{
    public const string Path = "Records/ResultPanel";

    public const string ArriveTag = Arrive.BannerTag;

    /// <summary>Over the play screen and the start-up hints, under the tip pages that open over it.</summary>
    public const int SortOrder = 8;

    /// <summary>Children of the panel's first child.</summary>
    public const int Banner = 0, Backdrop = 1, PhotoArea = 2, ScoreArea = 3;

    /// <summary>Children of the score area.</summary>
    public const int Header = 0, FishRow = 1, DistanceRow = 2, Gauge = 3, Credited = 4;

    /// <summary>Children of the photo area.</summary>
    public const int Photo = NewPhoto.Photo, Flash = NewPhoto.FlashOverlay, ClosingBackdrop = NewPhoto.ClosingBackdrop,
        ContinueButton = NewPhoto.ContinueButton, BackButton = NewPhoto.BackButton;

    /// <summary>The card's centre; the score area shares it.</summary>
    private static readonly Vector2 CardAt = new(0f, 40f);

    private static readonly Vector2 BannerAt = new(0f, 735f);

    private static readonly Vector2 ClosingAt = new(0f, -625f);

    /// <summary>The tap cue sits on the sheet's last ruled lines, under the credited points and the award text.</summary>
    private static readonly Vector2 TapCueAt = new(0f, -440f);

    /// <summary>The closing buttons sit side by side on their plate, this far either side of its centre.</summary>
    private static readonly Vector2 ButtonOffset = new(230f, 6f);

    private static readonly Vector2 ClosingSize = new(960f, 200f);

    public static void Register(Game game) => game.Resources.RegisterTemplate(Path, new Template("ResultPanel", Build));

    /// <summary>The pictures of the panel, to be painted while the play scene loads.</summary>
    public static IEnumerable<Sprite> Sprites(Game game) =>
    [
        ResultArt.Card(game), ResultArt.Band(game), ResultArt.Emblem(game), ResultArt.Rosette(game), ResultArt.Bar(game),
        ResultArt.BarRim(game), PageArt.Ribbon(game), HudArt.Plate(game, (int)ClosingSize.X, (int)ClosingSize.Y),
    ];

    private static GameObject Build(Game game)
    {
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = WaterPalette.Tint(WaterPalette.Foam);

        var root = Widgets.Canvas("ResultPanel", SortOrder);
        // The puddle stands still behind the panel, and nothing on the play screen may be pressed through it.
        root.AddComponent<Image>().Color = WaterPalette.Tint(WaterPalette.Abyss, 0.55f);
        var body = Widgets.Cover(root, "Panel");
        var data = body.AddComponent<PnlCtrl>();

        var banner = Widgets.Image(body, "Arrive", PageArt.Ribbon(game), BannerAt, new Vector2(630f, 165f));
        banner.GameObject.Tag = ArriveTag;
        banner.RaycastTarget = false;
        banner.GameObject.AddComponent<Arrive>();
        banner.GameObject.AddComponent(new Animator(PhotoAnimations.Banner(BannerAt)) { UpdateMode = AnimatorUpdateMode.UnscaledTime });
        var title = Widgets.Text(banner.GameObject, "Label", ResultTexts.Banner(jp), new Vector2(0f, 4f), new Vector2(560f, 120f), 64, foam,
            TextAlignment.MiddleCenter, font);
        title.FontStyle = FontStyle.Bold;

        Widgets.Image(body, "Backdrop", ResultArt.Card(game), CardAt, new Vector2(ResultArt.CardWidth, ResultArt.CardHeight)).RaycastTarget = false;

        var award = BuildPhotoArea(game, body, font);
        ScoreAreaTemplate.Build(game, body, data, CardAt);
        var cue = Widgets.Text(body, "TapCue", "", TapCueAt, new Vector2(640f, 60f), 36, WaterPalette.Tint(WaterPalette.Ink, 0.85f),
            TextAlignment.MiddleCenter, font);
        cue.GameObject.AddComponent<TapCue>().Award = award;
        return root;
    }

    /// <summary>
    /// The photo area: the photo with its award text, the camera flash folded away, and the closing plate
    /// with the continue and back buttons, all waiting hidden until the award sequence needs them.
    /// </summary>
    private static NewPhoto BuildPhotoArea(Game game, GameObject body, TextFont font)
    {
        var foam = WaterPalette.Tint(WaterPalette.Foam);
        var area = Widgets.Cover(body, "PhotoArea");
        var award = area.AddComponent<NewPhoto>();
        award.photoImage = [.. PhotoArt.AllPhotos(game)];
        var shutter = area.AddComponent<AudioSource>();
        shutter.Clip = GameSounds.Clip(game, GameSounds.Shutter);
        shutter.OutputGroup = MixerGroups.Se;

        // Wide enough to cover the card's row pictures, which stay on the card while photos are shown.
        var photo = Widgets.Image(area, "Photo", null, new Vector2(0f, 170f), new Vector2(720f, 720f));
        photo.RaycastTarget = false;
        photo.PreserveAspect = true;
        Widgets.Text(photo.GameObject, "Terms", "", new Vector2(0f, -465f), new Vector2(760f, 180f), 42, WaterPalette.Tint(WaterPalette.Ink),
            TextAlignment.MiddleCenter, font).LineSpacing = 1.2f;

        var flash = Widgets.Image(area, "Flash", null, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Color.White.WithAlpha(0f));
        flash.RaycastTarget = false;
        flash.Transform.LocalScale = System.Numerics.Vector3.Zero;
        flash.GameObject.AddComponent<Album.Flash>();
        flash.GameObject.AddComponent(new Animator(PhotoAnimations.CameraFlash()) { UpdateMode = AnimatorUpdateMode.UnscaledTime });

        Widgets.Image(area, "Closing", HudArt.Plate(game, (int)ClosingSize.X, (int)ClosingSize.Y), ClosingAt, ClosingSize).RaycastTarget = false;
        bool jp = game.Device.IsJapanese;
        ClosingButton(area, "ContinueBt", ScreenArt.Button(game), ClosingAt + new Vector2(-ButtonOffset.X, ButtonOffset.Y),
            ResultTexts.Continue(jp), foam, font, award.Restart).IsDefault = true;
        ClosingButton(area, "BackBt", ScreenArt.QuietButton(game), ClosingAt + ButtonOffset, ResultTexts.Title(jp), foam, font, award.AppTermination);
        return award;
    }

    private static Button ClosingButton(GameObject area, string name, Sprite picture, Vector2 at, string label, Color ink, TextFont font, Action onClick)
    {
        var button = Widgets.Button(area, name, picture, at, new Vector2(420f, 134f), label, 50, ink, font, onClick);
        if (button.GameObject.ChildAt(0)?.GetComponent<Text>() is { } text) text.FontStyle = FontStyle.Bold;
        return button;
    }
}
