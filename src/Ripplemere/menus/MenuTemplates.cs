using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using SkiaSharp;

namespace Ripplemere.Menus;

/// <summary>
/// The in-game menu ("Mainmenu": a root with <see cref="MenuCtrl"/> whose child 0 holds the pages), its
/// status page, its settings page and the back-to-title question, by resource path.
/// </summary>
public static class MenuTemplates
{
    public const string MainmenuPath = "Menus/Mainmenu";

    /// <summary>Menus lie over the play screen's interface and the hints; the question lies over the menus.</summary>
    public const int SortOrder = 10;
    public const int QuestionSortOrder = SortOrder + 1;

    /// <summary>The status page's buttons, after its readings (child 0); the photo book's button is the fourth child.</summary>
    public const int ReturnButton = 1;
    public const int SettingsButton = 2;
    public const int BackToTitleButton = 4;
    public const int HowToButton = 5;

    /// <summary>Where the level bar lies on the notebook (its centre, from the notebook's centre) and how wide it is when full.</summary>
    private static readonly Vector2 BarCentre = new(214f, 294f);
    private const float BarWidth = 140f;

    /// <summary>The notebook's centre on the page.</summary>
    private static readonly Vector2 NotebookAt = new(0f, 100f);

    public static void Register(Game game)
    {
        game.Resources.RegisterTemplate(MainmenuPath, new Template("Mainmenu", Mainmenu));
        game.Resources.RegisterTemplate(MenuCtrl.MainMenuPath, new Template("MainMenu", StatusPage));
        game.Resources.RegisterTemplate(MenuCtrl.SettingMenuPath, new Template("SettingMenu", SettingMenuTemplate.Build));
        game.Resources.RegisterTemplate(MenuCtrl.BackToInfoPath, new Template("BackToInfo", BackToInfo));
    }

    /// <summary>
    /// A page's dimmed backdrop over the whole screen. A page that catches presses takes every press that
    /// falls on it (a page that pauses the game is given the notebook button as its way out when it opens);
    /// one that does not lets presses through to the play screen.
    /// </summary>
    public static void Dim(GameObject obj, bool catchesPresses)
    {
        var dim = obj.AddComponent<Image>();
        dim.Color = WaterPalette.Tint(WaterPalette.Abyss, 0.6f);
        dim.RaycastTarget = catchesPresses;
        if (catchesPresses && Canvas.Of(obj.Transform) is { } page) page.TakesPresses = true;
    }

    private static GameObject Mainmenu(Game game)
    {
        var root = Widgets.Canvas("Mainmenu", SortOrder);
        var ctrl = root.AddComponent<MenuCtrl>();
        ctrl.LoadPages(game.Resources);
        var holder = Widgets.Cover(root, "Pages");
        Dim(holder, catchesPresses: true);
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
        page.AddComponent<MainMenu>().TxImage = [PageArt.Ribbon(game), PageArt.Ribbon(game)];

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
        var caption = Widgets.Image(sheet, "Caption", PageArt.Ribbon(game), new Vector2(0f, 560f), new Vector2(420f, 110f));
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
        MenuPageAnimation.Animate(sheet, NotebookAt);

        var foam = WaterPalette.Tint(WaterPalette.Foam);
        Widgets.Button(page, "ReturnBt", ScreenArt.Button(game), new Vector2(0f, -250f), new Vector2(440f, 120f),
            MenuTexts.ReturnToGame(jp), 48, foam, font, reciver.SubReturnGame);
        Widgets.Button(page, "SettingsBt", ScreenArt.QuietButton(game), new Vector2(-185f, -370f), new Vector2(340f, 92f),
            MenuTexts.Settings(jp), 40, foam, font, reciver.SubSettings);
        var photo = Widgets.Button(page, "PhotoBt", ScreenArt.QuietButton(game), new Vector2(185f, -370f), new Vector2(340f, 92f),
            MenuTexts.PhotoBook(jp), 40, foam, font, reciver.SubPhotoCollection);
        // The badge is the button's first child, in front of its label.
        var badge = Widgets.Image(photo.GameObject, "NewBadge", HudArt.Badge(game), new Vector2(150f, 42f), new Vector2(56f, 56f));
        Decor(badge);
        badge.GameObject.Transform.SetAsFirstSibling();
        Widgets.Button(page, "TitleBt", ScreenArt.QuietButton(game), new Vector2(185f, -475f), new Vector2(340f, 92f),
            MenuTexts.BackToTitle(jp), 40, foam, font, reciver.BackToTitle);
        Widgets.Button(page, "HowToBt", ScreenArt.QuietButton(game), new Vector2(-185f, -475f), new Vector2(340f, 92f),
            MenuTexts.HowToPlay(jp), 40, foam, font, reciver.SubHowToOpen);
        // Below the notebook, clear of its frame, like a snapshot laid beside it.
        PhotoBookTemplates.RandomPhotoTile(game, page, new Vector2(0f, -700f), 170f);
        return page;
    }

    private static GameObject BackToInfo(Game game)
    {
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = WaterPalette.Tint(WaterPalette.Foam);
        // Its own canvas: over the menu when asked from there, over the play screen's hints when asked in play.
        var dialog = Widgets.Canvas("BackToInfo", QuestionSortOrder);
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
