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

    /// <summary>
    /// The notebook's centre on the page: the page's centre, so the sheet's parts and the page's buttons
    /// share one frame, the one the menu tour's circles are placed in.
    /// </summary>
    private static readonly Vector2 NotebookAt = Vector2.Zero;

    /// <summary>The middle of the first record's row and the rows' pitch: a pair of rows for distances, a pair for goldfish.</summary>
    private const float RecordsTop = 214f;
    private const float RecordPitch = 34f;

    private static readonly Vector2 ColumnButton = new(400f, 92f);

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
        var page = ObjectReciver.NewPage("MainMenu", out var reciver);
        page.AddComponent<MainMenu>().TxImage = [PageArt.Ribbon(game), PageArt.Ribbon(game)];

        var notebook = Widgets.Image(page, "Mainmenu", PageArt.Notebook(game, new SKPoint(BarCentre.X, BarCentre.Y), BarWidth),
            NotebookAt, new Vector2(PageArt.NotebookWidth, PageArt.NotebookHeight));
        notebook.RaycastTarget = false;
        var sheet = notebook.GameObject;
        // Top right of the sheet: the level, and the points toward the next one above their bar, under their labels.
        Widgets.Text(sheet, "Points", "", BarCentre + new Vector2(0f, 27f), new Vector2(240f, 34f), 26, ink);
        Decor(Widgets.Image(sheet, "LevelBar", PageArt.LevelBar(game), BarCentre, new Vector2(BarWidth, 24f)));
        Decor(Widgets.Image(sheet, "LevelRim", PageArt.BarRim(game), BarCentre, new Vector2(BarWidth + 16f, 36f)));
        var level = Widgets.Text(sheet, "Level", "", new Vector2(45f, 292f), new Vector2(150f, 96f), 84,
            WaterPalette.Tint(WaterPalette.GoldfishOrange));
        level.FontStyle = FontStyle.Bold;
        Widgets.Text(sheet, "LevelLabel", MenuTexts.Level(jp), new Vector2(45f, 388f), new Vector2(150f, 40f), 28, ink, TextAlignment.MiddleCenter, font);
        Widgets.Text(sheet, "PointsLabel", MenuTexts.NextLevel(jp), BarCentre + new Vector2(0f, 94f), new Vector2(300f, 36f), 24, ink,
            TextAlignment.MiddleCenter, font);
        // The records: the two distances, then the two goldfish counts, as rows of label and figure.
        // Its heading stands in the sheet's margin, beside the rows, as a note would.
        var heading = Widgets.Text(sheet, "RecordsLabel", MenuTexts.Records(jp), new Vector2(-345f, (RecordY(0) + RecordY(3)) / 2f), new Vector2(100f, 40f),
            jp ? 26 : 22, ink, TextAlignment.MiddleCenter, font);
        heading.FontStyle = FontStyle.Bold;
        Decor(Widgets.Image(sheet, "Divider", null, new Vector2(30f, RecordY(3) - 29f), new Vector2(560f, 3f),
            WaterPalette.Tint(WaterPalette.PaperShade)));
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
            Widgets.Text(sheet, $"Record{i}", "", new Vector2(190f, RecordY(i)), new Vector2(220f, RecordPitch), 36, ink, TextAlignment.MiddleRight);
        for (int i = 0; i < labels.Length; i++)
            Widgets.Text(sheet, $"RecordLabel{i}", labels[i], new Vector2(-60f, RecordY(i)), new Vector2(360f, RecordPitch), 29, ink,
                TextAlignment.MiddleLeft, font);
        MenuPageAnimation.Animate(sheet, NotebookAt);

        // The way back to play at the foot of the sheet; above it a column of the menu's pages, then the way to the title.
        var foam = WaterPalette.Tint(WaterPalette.Foam);
        Widgets.Button(page, "ReturnBt", ScreenArt.Button(game), new Vector2(0f, -515f), new Vector2(440f, 110f),
            MenuTexts.ReturnToGame(jp), 46, foam, font, reciver.SubReturnGame);
        Widgets.Button(page, "SettingsBt", ScreenArt.QuietButton(game), new Vector2(-30f, -90f), ColumnButton,
            MenuTexts.Settings(jp), 40, foam, font, reciver.SubSettings);
        var photo = Widgets.Button(page, "PhotoBt", ScreenArt.QuietButton(game), new Vector2(-30f, 15f), ColumnButton,
            MenuTexts.PhotoBook(jp), 40, foam, font, reciver.SubPhotoCollection);
        // The badge is the button's first child, in front of its label.
        var badge = Widgets.Image(photo.GameObject, "NewBadge", HudArt.Badge(game), new Vector2(ColumnButton.X / 2f - 20f, 38f), new Vector2(56f, 56f));
        Decor(badge);
        badge.GameObject.Transform.SetAsFirstSibling();
        Widgets.Button(page, "TitleBt", ScreenArt.QuietButton(game), new Vector2(70f, -350f), new Vector2(360f, 92f),
            MenuTexts.BackToTitle(jp), 38, foam, font, reciver.BackToTitle);
        Widgets.Button(page, "HowToBt", ScreenArt.QuietButton(game), new Vector2(-30f, -195f), ColumnButton,
            MenuTexts.HowToPlay(jp), 40, foam, font, reciver.SubHowToOpen);
        PhotoBookTemplates.RandomPhotoTile(game, page, new Vector2(-150f, 330f), 200f);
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

    /// <summary>The record rows sit in two pairs, the pairs a little further apart than the rows of a pair.</summary>
    private static float RecordY(int row) => RecordsTop - RecordPitch * row - (row >= 2 ? 6f : 0f);

    private static void Decor(Image image) => image.RaycastTarget = false;
}
