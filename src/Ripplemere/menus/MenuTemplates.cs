using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Album;
using Ripplemere.Guidance;
using SkiaSharp;

namespace Ripplemere.Menus;

/// <summary>
/// The in-game menu ("Mainmenu": a root with <see cref="MenuCtrl"/> whose child 0 holds the pages), its
/// status page and the back-to-title question, by resource path.
/// </summary>
public static class MenuTemplates
{
    public const string MainmenuPath = "Menus/Mainmenu";
    public const string MainMenuPath = "Menus/MainMenu";

    /// <summary>Menus lie over the play screen's interface and the hints.</summary>
    public const int SortOrder = 10;

    /// <summary>The status page's buttons, after its readings (child 0); the photo book's button is the fourth child.</summary>
    public const int ReturnButton = 1;
    public const int MotionButton = 2;
    public const int BackToTitleButton = 4;

    /// <summary>Where the level bar lies on the notebook (its centre, from the notebook's centre) and how wide it is when full.</summary>
    private static readonly Vector2 BarCentre = new(214f, 294f);
    private const float BarWidth = 140f;

    /// <summary>The notebook's centre on the page.</summary>
    private static readonly Vector2 NotebookAt = new(0f, 100f);

    public static void Register(Game game)
    {
        game.Resources.RegisterTemplate(MainmenuPath, new Template("Mainmenu", Mainmenu));
        game.Resources.RegisterTemplate(MainMenuPath, new Template("MainMenu", StatusPage));
        game.Resources.RegisterTemplate(MenuCtrl.BackToInfoPath, new Template("BackToInfo", BackToInfo));
    }

    /// <summary>
    /// A page's dimmed backdrop over the whole screen. A pausing page lets presses through to the play
    /// screen's notebook button, which closes it again; a question catches them.
    /// </summary>
    public static void Dim(GameObject obj, bool catchesPresses)
    {
        var dim = obj.AddComponent<Image>();
        dim.Color = WaterPalette.Tint(WaterPalette.Abyss, 0.6f);
        dim.RaycastTarget = catchesPresses;
    }

    private static GameObject Mainmenu(Game game)
    {
        var root = Widgets.Canvas("Mainmenu", SortOrder);
        var ctrl = root.AddComponent<MenuCtrl>();
        ctrl.MainMenu = game.Resources.Load(MainMenuPath);
        ctrl.BackToInfo = game.Resources.Load(MenuCtrl.BackToInfoPath);
        ctrl.MovAdjustMenu = game.Resources.Load(MenuCtrl.MovAdjustMenuPath);
        ctrl.HowToMenu = game.Resources.Load(HowToTemplates.Path);
        var holder = Widgets.Cover(root, "Pages");
        Dim(holder, catchesPresses: false);
        var status = holder.Add(StatusPage(game));
        status.GetComponent<ObjectReciver>()!.Menu = root;
        return root;
    }

    private static GameObject StatusPage(Game game)
    {
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var ink = WaterPalette.Tint(WaterPalette.Ink);
        var page = new GameObject("MainMenu", ui: true);
        page.RectTransform!.Stretch();
        var reciver = page.AddComponent<ObjectReciver>();
        page.AddComponent<MainMenu>().TxImage = [PageArt.Ribbon(game, sealed_: false), PageArt.Ribbon(game, sealed_: true)];

        var notebook = Widgets.Image(page, "Mainmenu", PageArt.Notebook(game, new SKPoint(BarCentre.X, BarCentre.Y), BarWidth),
            NotebookAt, new Vector2(PageArt.NotebookWidth, PageArt.NotebookHeight));
        notebook.RaycastTarget = false;
        var sheet = notebook.GameObject;
        Widgets.Text(sheet, "Points", "", BarCentre + new Vector2(0f, 46f), new Vector2(300f, 50f), 38, ink);
        Decor(Widgets.Image(sheet, "LevelBar", PageArt.LevelBar(game), BarCentre, new Vector2(BarWidth, 24f)));
        Decor(Widgets.Image(sheet, "LevelRim", PageArt.BarRim(game), BarCentre, new Vector2(BarWidth + 16f, 36f)));
        var level = Widgets.Text(sheet, "Level", "", new Vector2(-150f, 300f), new Vector2(260f, 130f), 120,
            WaterPalette.Tint(WaterPalette.GoldfishOrange));
        level.FontStyle = FontStyle.Bold;
        Widgets.Text(sheet, "LevelLabel", MenuTexts.Level(jp), new Vector2(-150f, 400f), new Vector2(300f, 50f), 40, ink, TextAlignment.MiddleCenter, font);
        Widgets.Text(sheet, "PointsLabel", MenuTexts.NextLevel(jp), BarCentre + new Vector2(0f, 100f), new Vector2(380f, 44f), 30, ink,
            TextAlignment.MiddleCenter, font);
        var heading = Widgets.Text(sheet, "RecordsLabel", MenuTexts.Records(jp), new Vector2(0f, 170f), new Vector2(400f, 60f), 48, ink,
            TextAlignment.MiddleCenter, font);
        heading.FontStyle = FontStyle.Bold;
        Decor(Widgets.Image(sheet, "Divider", null, new Vector2(0f, 128f), new Vector2(700f, 4f), WaterPalette.Tint(WaterPalette.PaperShade)));
        var caption = Widgets.Image(sheet, "Caption", PageArt.Ribbon(game, sealed_: false), new Vector2(0f, 560f), new Vector2(420f, 110f));
        caption.RaycastTarget = false;
        var captionText = caption.GameObject.AddComponent<Text>();
        captionText.Content = MenuTexts.Caption(jp);
        captionText.Font = font;
        captionText.FontSize = 52;
        captionText.FontStyle = FontStyle.Bold;
        captionText.Color = WaterPalette.Tint(WaterPalette.Foam);
        captionText.Alignment = TextAlignment.MiddleCenter;
        string[] labels = [MenuTexts.DistanceRecord(jp), MenuTexts.TotalDistance(jp), MenuTexts.FishRecord(jp), MenuTexts.TotalFish(jp)];
        for (int i = 0; i < labels.Length; i++)
            Widgets.Text(sheet, $"Record{i}", "", new Vector2(245f, 60f - 100f * i), new Vector2(230f, 60f), 46, ink, TextAlignment.MiddleRight);
        for (int i = 0; i < labels.Length; i++)
            Widgets.Text(sheet, $"RecordLabel{i}", labels[i], new Vector2(-75f, 60f - 100f * i), new Vector2(390f, 60f), 34, ink,
                TextAlignment.MiddleLeft, font);
        var slide = new AnimatorController();
        slide.AddState("In", new AnimationClip("StatusIn", 0.4f).AnimatePosition([],
            (0f, NotebookAt + new Vector2(0f, -1500f)), (0.28f, NotebookAt + new Vector2(0f, 30f)), (0.4f, NotebookAt))
            .AddEvent(0.4f, nameof(Arrive.Into)));
        sheet.AddComponent<Arrive>();
        sheet.AddComponent(new Animator(slide) { UpdateMode = AnimatorUpdateMode.UnscaledTime });

        var foam = WaterPalette.Tint(WaterPalette.Foam);
        Widgets.Button(page, "ReturnBt", ScreenArt.Button(game), new Vector2(0f, -330f), new Vector2(440f, 130f),
            MenuTexts.ReturnToGame(jp), 48, foam, font, reciver.SubReturnGame);
        Widgets.Button(page, "MotionBt", ScreenArt.QuietButton(game), new Vector2(-185f, -480f), new Vector2(340f, 104f),
            MenuTexts.MotionSettings(jp), 40, foam, font, reciver.SubMovAdjustOpen);
        var photo = Widgets.Image(page, "PhotoBt", ScreenArt.QuietButton(game), new Vector2(185f, -480f), new Vector2(340f, 104f));
        // The photo book is not among the pages yet: its button shows the badge but takes no presses.
        var photoButton = photo.GameObject.AddComponent<Button>();
        photoButton.TargetGraphic = photo;
        photoButton.Interactable = false;
        Decor(Widgets.Image(photo.GameObject, "NewBadge", HudArt.Badge(game), new Vector2(150f, 42f), new Vector2(56f, 56f)));
        Widgets.Text(photo.GameObject, "Label", MenuTexts.PhotoBook(jp), Vector2.Zero, new Vector2(340f, 104f), 40, foam, TextAlignment.MiddleCenter, font);
        Widgets.Button(page, "TitleBt", ScreenArt.QuietButton(game), new Vector2(0f, -730f), new Vector2(440f, 120f),
            MenuTexts.BackToTitle(jp), 42, foam, font, reciver.BackToTitle);
        Widgets.Button(page, "HowToBt", ScreenArt.QuietButton(game), new Vector2(0f, -605f), new Vector2(440f, 104f),
            HowToTexts.Heading(jp), 40, foam, font, reciver.SubHowToOpen);
        return page;
    }

    private static GameObject BackToInfo(Game game)
    {
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = WaterPalette.Tint(WaterPalette.Foam);
        var dialog = new GameObject("BackToInfo", ui: true);
        dialog.RectTransform!.Stretch();
        Dim(dialog, catchesPresses: true);
        var backTo = dialog.AddComponent<BackTo>();
        var card = Widgets.Image(dialog, "Card", PageArt.Card(game, 800, 560), Vector2.Zero, new Vector2(800f, 560f)).GameObject;
        Widgets.Text(card, "Question", "", new Vector2(0f, 80f), new Vector2(740f, 260f), 38, WaterPalette.Tint(WaterPalette.Ink),
            TextAlignment.MiddleCenter, font).LineSpacing = 1.3f;
        Widgets.Button(card, "YesBt", ScreenArt.Button(game), new Vector2(-180f, -160f), new Vector2(300f, 110f),
            MenuTexts.Yes(jp), 46, foam, font, backTo.OkBt);
        Widgets.Button(card, "NoBt", ScreenArt.QuietButton(game), new Vector2(180f, -160f), new Vector2(300f, 110f),
            MenuTexts.No(jp), 46, foam, font, backTo.CancelBt);
        return dialog;
    }

    private static void Decor(Image image) => image.RaycastTarget = false;
}
