/*
 * Builds the how-to book's page in code and registers the builder under a resource path. Build
 * creates the page with its receiver and its HowToPage component, adds the shared card, buttons
 * and rule, then calls Heading, TopPage and ChapterPage; ChapterPage calls ContentPanel once per
 * chapter. Widgets become children in the order they are added, so a reordered call changes what
 * an index-based lookup finds. Chapters keep one order across the colours, the handlers and the
 * texts of HowToTexts. Labels such as the tab titles are filled while building, whereas the
 * opening words, introduction, banner title and paragraphs start empty.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;

namespace Ripplemere.Guidance;

/// <summary>
/// The how-to book's page ("HowToMenu": a page of the menu with <see cref="HowToPage"/> and
/// <see cref="ObjectReciver"/>), by resource path. Its children: the paper card, the back and return
/// buttons, a rule, the book's heading picture (child 5, whose animation knows the language), the top
/// page and the chapter page, in the order <see cref="HowToPage"/> addresses them.
/// </summary>
public static class HowToTemplates
{
    public const string Path = "Menus/HowToMenu";

    /// <summary>The chapters' colours, on their buttons, tabs and banners: water, goldfish, leaf and lotus.</summary>
    public static readonly Color[] ChapterColors =
    [
        WaterPalette.Tint(WaterPalette.Shallow),
        WaterPalette.Tint(WaterPalette.GoldfishOrange),
        WaterPalette.Tint(WaterPalette.LeafDark),
        WaterPalette.Tint(new SkiaSharp.SKColor(0xD9, 0x6F, 0x93)),
    ];

    /// <summary>
    /// The column is centred in a panel 900 wide, so 820 leaves a margin of 40 on either side.
    /// </summary>
    private const float ColumnWidth = 820f;
    /// <summary>
    /// Shared by the content panels of all chapters, which therefore lie exactly on top of one
    /// another.
    /// </summary>
    private static readonly Vector2 PanelAt = new(0f, -150f), PanelSize = new(900f, 920f);

    /// <summary>
    /// The page can be found by its path only after this has run.
    /// </summary>
    public static void Register(Game game) => game.Resources.RegisterTemplate(Path, new Template("HowToMenu", Build));

    private static GameObject Build(Game game)
    {
        // Read during the build, so labels filled here keep the language the device had at that
        // moment.
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = WaterPalette.Tint(WaterPalette.Foam);
        var ink = WaterPalette.Tint(WaterPalette.Ink);
        var page = ObjectReciver.NewPage("HowToMenu", out var reciver);
        // Added before the widgets because the buttons below bind to methods of this very
        // instance.
        var book = page.AddComponent<HowToPage>();

        // The card lies under the rest of the page and ignores raycasts, so it takes no presses
        // meant for the buttons.
        Widgets.Image(page, "Card", PageArt.Card(game, 980, 1560), new Vector2(0f, 40f), new Vector2(980f, 1560f)).RaycastTarget = false;
        // The two buttons stand 460 apart and are 380 wide, which leaves a gap of 80. Back is
        // handled by the book itself, return by the page's receiver.
        Widgets.Button(page, "BackBt", ScreenArt.QuietButton(game), new Vector2(-230f, -660f), new Vector2(380f, 120f),
            HowToTexts.Back(jp), 44, foam, font, book.BackTo);
        Widgets.Button(page, "ReturnBt", ScreenArt.Button(game), new Vector2(230f, -660f), new Vector2(380f, 120f),
            MenuTexts.ReturnToGame(jp), 40, foam, font, reciver.SubReturnGame);
        Widgets.Image(page, "Rule", null, new Vector2(0f, -570f), new Vector2(820f, 4f), WaterPalette.Tint(WaterPalette.PaperShade))
            .RaycastTarget = false;
        Heading(game, page, jp, font);
        TopPage(game, page, book);
        ChapterPage(game, page, book, ink);
        return page;
    }

    /// <summary>The book's heading on a ribbon, whose animation takes the menu's language flag.</summary>
    private static void Heading(Game game, GameObject page, bool jp, TextFont font)
    {
        var ribbon = Widgets.Image(page, "Heading", PageArt.Ribbon(game), new Vector2(0f, 700f), new Vector2(520f, 136f));
        ribbon.RaycastTarget = false;
        var title = Widgets.Text(ribbon.GameObject, "Title", HowToTexts.Heading(jp), Vector2.Zero, new Vector2(520f, 136f), 56,
            WaterPalette.Tint(WaterPalette.Foam), TextAlignment.MiddleCenter, font);
        title.FontStyle = FontStyle.Bold;
        // Both states hold a zero-length clip that sets the same ribbon picture, so changing "jp"
        // switches the state without changing the look. The heading's wording comes from the text
        // above, chosen at build time, and not from this animation.
        var language = new AnimatorController().AddBool("jp");
        var english = language.AddState("English", new AnimationClip("HeadingEnglish", 0f).AnimateSprite([], (0f, PageArt.Ribbon(game))));
        var japanese = language.AddState("Japanese", new AnimationClip("HeadingJapanese", 0f).AnimateSprite([], (0f, PageArt.Ribbon(game))));
        english.AddTransition(japanese).When("jp");
        japanese.AddTransition(english).When("jp", false);
        // Unscaled time keeps the animator running even while game time is stopped.
        ribbon.GameObject.AddComponent(new Animator(language) { UpdateMode = AnimatorUpdateMode.UnscaledTime });
    }

    /// <summary>The top page: the book's opening words and a coloured button per chapter.</summary>
    private static void TopPage(Game game, GameObject page, HowToPage book)
    {
        var top = Widgets.Cover(page, "TopPage");
        var words = Widgets.Text(top, "TopText", "", new Vector2(0f, 410f), new Vector2(860f, 300f), 36,
            WaterPalette.Tint(WaterPalette.Ink), TextAlignment.MiddleCenter);
        words.LineSpacing = HowToPage.BookLineSpacing(1f);
        // Position k stands for chapter k + 1 and also picks the colour, so this array and
        // ChapterColors must stay in step; a fifth handler without a fifth colour would run past
        // the end.
        Action[] open = [book.BT01, book.BT02, book.BT03, book.BT04];
        for (int k = 0; k < open.Length; k++)
        {
            // Each button sits 175 below the last: y is 150, -25, -200 and -375, leaving 25
            // between buttons 150 high.
            var button = Widgets.Button(top, $"BT0{k + 1}", GuidanceArt.Tintable(game, 720, 150), new Vector2(0f, 150f - 175f * k),
                new Vector2(720f, 150f), "", 48, WaterPalette.Tint(WaterPalette.Foam), TextFont.Latin, open[k]);
            ((Image)button.TargetGraphic!).Color = ChapterColors[k];
            // Relies on the button's first child carrying its label text; with any other layout
            // this line would throw.
            button.GameObject.ChildAt(0)!.GetComponent<Text>()!.FontStyle = FontStyle.Bold;
        }
    }

    /// <summary>A chapter: its introduction, its banner, tabs to every chapter and a scrolling panel per chapter.</summary>
    private static void ChapterPage(Game game, GameObject page, HowToPage book, Color ink)
    {
        var chapter = Widgets.Cover(page, "ChapterPage");
        Widgets.Text(chapter, "Introduction", "", new Vector2(0f, 430f), new Vector2(860f, 190f), 38, ink, TextAlignment.MiddleCenter);
        var banner = Widgets.Image(chapter, "Banner", GuidanceArt.Tintable(game, 760, 130), new Vector2(0f, 590f), new Vector2(760f, 130f));
        banner.RaycastTarget = false;
        Widgets.Text(banner.GameObject, "Title", "", Vector2.Zero, new Vector2(760f, 130f), 72, WaterPalette.Tint(WaterPalette.Foam))
            .FontStyle = FontStyle.Bold;
        bool jp = game.Device.IsJapanese;
        Action[] open = [book.BT01, book.BT02, book.BT03, book.BT04];
        for (int k = 0; k < open.Length; k++)
        {
            // Tabs advance by 230 and are 220 wide, so x is -345, -115, 115 and 345 with gaps of
            // 10, symmetrical about the centre. Title counts chapters from 1, hence k + 1.
            var tab = Widgets.Button(chapter, $"Tab0{k + 1}", GuidanceArt.Tintable(game, 220, 96), new Vector2(-345f + 230f * k, 735f),
                new Vector2(220f, 96f), HowToTexts.Title(k + 1, jp), jp ? 24 : 26, WaterPalette.Tint(WaterPalette.Foam),
                jp ? TextFont.Japanese : TextFont.Latin, open[k]);
            ((Image)tab.TargetGraphic!).Color = ChapterColors[k];
        }
        // Counts from 1 to match the names Content01 to Content04. The panels come after the
        // introduction, the banner and the tabs among the children.
        for (int k = 1; k <= HowToTexts.Chapters; k++) ContentPanel(game, chapter, k);
    }

    /// <summary>A chapter's content: a pale panel whose paragraphs scroll inside it.</summary>
    private static void ContentPanel(Game game, GameObject chapter, int k)
    {
        var panel = Widgets.Image(chapter, $"Content0{k}", PageArt.Card(game, (int)PanelSize.X, (int)PanelSize.Y), PanelAt, PanelSize);
        var scroll = panel.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        // The paragraphs hang on this column and not on the panel, so that scrolling moves them
        // together while the panel stays put.
        var column = new GameObject("Column", ui: true);
        panel.GameObject.Add(column);
        // Anchor and pivot are both at the top centre: the column starts 12 below the panel's top
        // edge and, if made taller, grows downwards only.
        column.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(ColumnWidth, PanelSize.Y), new Vector2(0.5f, 1f));
        scroll.Content = column.RectTransform;
        // Every panel gets as many slots as the longest chapter needs, so a chapter of three
        // paragraphs still has seven. They all start empty at the same spot with a height of 100,
        // and need placing once their text is known.
        for (int i = 0; i < HowToTexts.MostParagraphs; i++)
            Widgets.Text(column, $"Paragraph{i + 1}", "", Vector2.Zero, new Vector2(ColumnWidth, 100f), 32,
                WaterPalette.Tint(WaterPalette.Ink), TextAlignment.UpperLeft);
    }
}
