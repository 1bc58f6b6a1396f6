using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;

namespace Ripplemere.Guidance;

/// <summary>
/// The tip page ("HowToCvs": a root with <see cref="MenuCtrl"/>, the <see cref="Tutorial"/> card at
/// child path 0, 0) and the start-up hint page ("PlainPage", with <see cref="Tips"/>), by resource path.
/// </summary>
public static class GuidanceTemplates
{
    public const string HowToCvsPath = "Guidance/HowToCvs";
    public const string PlainPagePath = "Guidance/PlainPage";
    public const string ArrowPath = "Guidance/Arrow";
    public const string ArrowLabelPath = "Guidance/ArrowLabel";

    /// <summary>World units round the leader within which <see cref="TipsOpener"/> notices things: most of the view's width.</summary>
    public const float OpenerRadius = 4.2f;

    /// <summary>Arrows lie above the darkness, which they point through.</summary>
    private const int ArrowOrder = 20;

    /// <summary>Tip pages lie over everything of play; the hints only over the play screen's interface.</summary>
    public const int TipSortOrder = 10;
    public const int HintSortOrder = 5;

    /// <summary>The close control of the tip card, its second child.</summary>
    public const int CloseButton = 1;

    /// <summary>Where the fingertip is on the hand picture, from the picture's centre, in canvas units.</summary>
    private static readonly Vector2 Fingertip = new(-24f, 110f);

    public static void Register(Game game)
    {
        game.Resources.RegisterTemplate(HowToCvsPath, new Template("HowToCvs", HowToCvs));
        game.Resources.RegisterTemplate(PlainPagePath, new Template("PlainPage", PlainPage));
        game.Resources.RegisterTemplate(ArrowLabelPath, new Template("ArrowLabel", ArrowLabel));
        game.Resources.RegisterTemplate(ArrowPath, new Template("Arrow", Arrow));
        MenuTipsTemplate.Register(game);
        HowToTemplates.Register(game);
    }

    /// <summary>The play scene's <see cref="TipsOpener"/>: a trigger circle that stays at the view centre, on the leader.</summary>
    public static GameObject Opener(Game game, GameObject session, GameObject playInterface)
    {
        var root = new GameObject("TipsOpener") { Layer = PhysicsLayers.Guidance };
        root.AddComponent(new CircleCollider2D { IsTrigger = true, Radius = OpenerRadius });
        var opener = root.AddComponent<TipsOpener>();
        opener.GameCtrl = session;
        opener.cv = playInterface;
        opener.arrow = game.Resources.Load(ArrowPath);
        return root;
    }

    /// <summary>The pointer arrow: its picture points up; child 0 is where its label is shown.</summary>
    private static GameObject Arrow(Game game)
    {
        var root = new GameObject();
        WorldObjects.AddPicture(root, GuidanceArt.Arrow(game), SortingLayers.Darkness, ArrowOrder);
        root.AddComponent<ArrowCtrl>().tx = game.Resources.Load(ArrowLabelPath);
        root.Add(new GameObject("LabelAnchor"));
        var bob = new AnimationClip("ArrowPulse", 0.9f, loop: true)
            .AnimateAlpha([], (0f, 1f), (0.45f, 0.55f), (0.9f, 1f));
        var controller = new AnimatorController();
        controller.AddState("Pulse", bob);
        root.AddComponent(new Animator(controller));
        return root;
    }

    /// <summary>The arrow's label on the play screen: bright words on a dark plate, placed each frame by <see cref="TipsText"/>.</summary>
    private static GameObject ArrowLabel(Game game)
    {
        var label = new GameObject("ArrowLabel", ui: true);
        label.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 150f));
        var plate = label.AddComponent<Image>();
        plate.Sprite = HudArt.Plate(game, 460, 150);
        plate.RaycastTarget = false;
        var text = label.AddComponent<Text>();
        text.Color = WaterPalette.Tint(WaterPalette.FireflyYellow);
        text.Alignment = TextAlignment.MiddleCenter;
        text.FontStyle = FontStyle.Bold;
        label.AddComponent<TipsText>();
        return label;
    }

    /// <summary>
    /// The pictures of the tip pages by tip number: those of the loading screen's tips where they tell the
    /// same, and pictures of their own where a page tells more (jewels to the exit, the lotus breaking walls, safe travel).
    /// </summary>
    public static Sprite?[] TipPicturesByNumber(Game game)
    {
        var loading = TipPictures.Register(game);
        return
        [
            loading[0], loading[1], loading[2], loading[3], loading[4], loading[5], loading[6],
            GuidanceArt.JewelsToTheExit(game), GuidanceArt.LotusBreaksWalls(game), loading[14], loading[10], null, PageArt.SafeTravel(game),
        ];
    }

    private static GameObject HowToCvs(Game game)
    {
        bool jp = game.Device.IsJapanese;
        var ink = WaterPalette.Tint(WaterPalette.Ink);
        var root = Widgets.Canvas("HowToCvs", TipSortOrder);
        root.AddComponent<MenuCtrl>();
        var holder = Widgets.Cover(root, "Page");
        MenuTemplates.Dim(holder, catchesPresses: false);
        var cardImage = Widgets.Image(holder, "Tutorial", ScreenArt.TipCard(game), new Vector2(0f, 40f), new Vector2(880f, 1120f));
        cardImage.RaycastTarget = false;
        var card = cardImage.GameObject;
        var tutorial = card.AddComponent<Tutorial>();
        tutorial.Tips = TipPicturesByNumber(game);
        card.AddComponent<ObjectReciver>().Menu = root;
        var header = Widgets.Text(card, "Header", TutorialTexts.Header(jp), new Vector2(0f, 462f), new Vector2(600f, 70f), 52,
            WaterPalette.Tint(WaterPalette.Pool), TextAlignment.MiddleCenter, jp ? TextFont.Japanese : TextFont.Latin);
        header.FontStyle = FontStyle.Bold;
        Widgets.Button(card, "CloseBt", ScreenArt.Button(game), new Vector2(0f, -650f), new Vector2(360f, 120f),
            TutorialTexts.Close, 56, WaterPalette.Tint(WaterPalette.Foam), TextFont.Latin, tutorial.Close);
        var picture = Widgets.Image(card, "Picture", null, new Vector2(0f, 190f), new Vector2(470f, 470f));
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        var words = Widgets.Text(card, "Text", "", new Vector2(0f, -300f), new Vector2(720f, 320f), 42, ink, TextAlignment.MiddleCenter);
        words.LineSpacing = 1.25f;
        return root;
    }

    private static GameObject PlainPage(Game game)
    {
        var root = Widgets.Canvas("PlainPage", HintSortOrder);
        root.AddComponent<Tips>();
        var hint = Widgets.Group(root, "Hint", new Vector2(0f, -470f), new Vector2(800f, 560f));
        var picture = Widgets.Group(hint, "Picture", new Vector2(0f, 140f), new Vector2(420f, 320f));
        Widgets.Image(picture, "Ring", PageArt.TouchRing(game), Vector2.Zero, new Vector2(160f, 160f)).RaycastTarget = false;
        Widgets.Image(picture, "Hand", PageArt.Hand(game), -Fingertip, new Vector2(200f, 260f)).RaycastTarget = false;
        picture.AddComponent(new Animator(HandAnimation()));
        var plate = Widgets.Image(hint, "Text", HudArt.Plate(game, 800, 110), new Vector2(0f, -200f), new Vector2(800f, 110f));
        plate.RaycastTarget = false;
        var text = plate.GameObject.AddComponent<Text>();
        text.Color = WaterPalette.Tint(WaterPalette.Foam);
        text.Alignment = TextAlignment.MiddleCenter;
        text.FontSize = 52;
        return root;
    }

    /// <summary>
    /// The hint's hand: tapping the water over and over, or, once "swip_flg" is set, sliding its finger
    /// along a curve. The ring is child 0 of the picture, the hand child 1.
    /// </summary>
    private static AnimatorController HandAnimation()
    {
        var controller = new AnimatorController().AddBool("swip_flg");
        var press = -Fingertip;
        var tap = new AnimationClip("HandTap", 1.4f, loop: true)
            .AnimatePosition([1], (0f, press + new Vector2(30f, -40f)), (0.35f, press), (0.5f, press), (0.9f, press + new Vector2(30f, -40f)))
            .AnimatePosition([0], (0f, Vector2.Zero))
            .AnimateScale([0], (0f, new Vector2(0.2f, 0.2f)), (0.4f, new Vector2(0.2f, 0.2f)), (1.2f, new Vector2(1.3f, 1.3f)))
            .AnimateAlpha([0], (0f, 0f), (0.4f, 1f), (1.2f, 0f));
        var start = new Vector2(-150f, -40f);
        Vector2[] path = [start, new(-60f, 60f), new(60f, 70f), new(150f, -10f)];
        var swipe = new AnimationClip("HandSwipe", 1.8f, loop: true)
            .AnimatePosition([1], (0f, press + start), (0.25f, press + path[0]), (0.65f, press + path[1]), (1.05f, press + path[2]),
                (1.4f, press + path[3]), (1.8f, press + path[3]))
            .AnimatePosition([0], (0f, start))
            .AnimateScale([0], (0f, new Vector2(0.3f, 0.3f)), (0.25f, new Vector2(0.6f, 0.6f)), (1.4f, new Vector2(1.2f, 1.2f)))
            .AnimateAlpha([0], (0f, 0f), (0.25f, 1f), (1.4f, 0f))
            .AnimateAlpha([1], (0f, 0f), (0.2f, 1f), (1.45f, 1f), (1.8f, 0f));
        var tapping = controller.AddState("Tap", tap);
        var swiping = controller.AddState("Swipe", swipe);
        tapping.AddTransition(swiping).When("swip_flg");
        return controller;
    }
}
