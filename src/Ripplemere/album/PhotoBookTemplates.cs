/*
 * Builds the photo book's two pages in code, plus a tile that other menu pages can carry. Register
 * hands the two page builders to the game's resources under their paths, and each builder returns
 * a finished tree of widgets with its buttons already wired. The order in which children are added
 * is a contract, because Photo and the constants here find them by index. Photo then decides in
 * its Start which of the blocks built here stay visible, so blocks that share a space are never
 * meant to show together.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;

namespace Ripplemere.Album;

/// <summary>
/// The photo book's pages, by resource path: the list of fifty thumbnails ("Menus/PhotoMenu") and the
/// page of one photo ("Menus/PhotoMenu2"); and the random-photo tile the status page carries.
/// </summary>
public static class PhotoBookTemplates
{
    public const string PhotoMenuPath = MenuCtrl.PhotoMenuPath;
    public const string PhotoMenu2Path = MenuCtrl.PhotoMenu2Path;

    /// <summary>The list page's children the code addresses (the scroll view and arrow are <see cref="PhotoCount"/>'s).</summary>
    public const int TitleChild = 1, CountChild = 2, BackChild = 3, ScrollButton = 6;

    /// <summary>The language flag of the list's title animation.</summary>
    public const string LanguageFlag = "jp";

    /// <summary>
    /// The thumbnails sit on a grid centred on x = 0: with 5 columns and a pitch of 176, the
    /// centres run from -352 to 352, and a 164 wide thumbnail leaves a gap of 12.
    /// </summary>
    private const int Columns = 5;
    private const float Pitch = 176f, RowPitch = 200f, Thumb = 164f, ListTop = 20f;

    /// <summary>The list's window, and how much longer the content is, so that it can run past its end (656) and be put back.</summary>
    private static readonly Vector2 ListSize = new(900f, 1400f);
    private const float ListOverrun = 720f;

    private static readonly Vector2 PhotoAt = new(0f, 330f), PhotoSize = new(640f, 640f);

    /// <summary>
    /// Passes the builder methods themselves, not finished pages, under the same path constants
    /// that MenuCtrl declares.
    /// </summary>
    public static void Register(Game game)
    {
        game.Resources.RegisterTemplate(PhotoMenuPath, new Template("PhotoMenu", ListPage));
        game.Resources.RegisterTemplate(PhotoMenu2Path, new Template("PhotoMenu2", PhotoPage));
    }

    /// <summary>
    /// The random-photo tile for a menu page: a photo (the placeholder until the tile draws one) with its
    /// badge as child 0, opening that photo's page when pressed.
    /// </summary>
    public static PhotoImage RandomPhotoTile(Game game, GameObject parent, Vector2 position, float size)
    {
        var picture = Widgets.Image(parent, "PhotoImage", PhotoBookArt.Placeholder(game), position, new Vector2(size, size));
        var tile = picture.GameObject.AddComponent<PhotoImage>();
        tile.photoIMG = [.. PhotoArt.AllPhotos(game)];
        Pressable(picture, tile.GoPhotoPage);
        Badge(game, picture.GameObject, size);
        return tile;
    }

    /// <summary>
    /// Children must be added in this order: card 0, title 1, count 2, back button 3, divider 4,
    /// list 5, scroll button 6, arrow 7. A new widget put in between shifts the indices that
    /// TitleChild, CountChild, BackChild and ScrollButton name.
    /// </summary>
    private static GameObject ListPage(Game game)
    {
        bool jp = game.Device.IsJapanese;
        var page = ObjectReciver.NewPage("PhotoMenu", out var reciver);
        Widgets.Image(page, "Card", PageArt.Card(game, 980, 1680), new Vector2(0f, 20f), new Vector2(980f, 1680f)).RaycastTarget = false;
        Title(game, page, jp);
        var count = Widgets.Image(page, "Count", null, new Vector2(300f, 790f), new Vector2(200f, 80f));
        count.RaycastTarget = false;
        // One picture for each count from 0 to 50, hence Slots + 1 entries, so that the index
        // equals the number drawn.
        count.GameObject.AddComponent<PhotoCount>().number = [.. Enumerable.Range(0, Album.Slots + 1).Select(n => PhotoBookArt.Count(game, n))];
        Label(Widgets.Button(page, "BackBt", ScreenArt.QuietButton(game), new Vector2(-260f, -760f), new Vector2(340f, 110f),
            PhotoBookTexts.Back(jp), 42, Foam, Font(jp), reciver.SubMainMenuOpen));
        Widgets.Image(page, "Divider", null, new Vector2(0f, 735f), new Vector2(860f, 4f), WaterPalette.Tint(WaterPalette.PaperShade)).RaycastTarget = false;

        // Fully transparent and without a sprite, but unlike the decorations it stays a raycast
        // target.
        var view = Widgets.Image(page, "List", null, new Vector2(0f, 20f), ListSize, new Color(1f, 1f, 1f, 0f));
        var viewport = Widgets.Cover(view.GameObject, "Viewport");
        var content = new GameObject("Content", ui: true);
        viewport.Add(content);
        // Anchor and pivot are both the top centre, so the content hangs from the top of the
        // window and its extra length lies below.
        content.RectTransform!.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ListSize.X, ListSize.Y + ListOverrun), new Vector2(0.5f, 1f));
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        var placeholder = PhotoBookArt.Placeholder(game);
        var halfHeight = (ListSize.Y + ListOverrun) / 2f;
        for (int slot = 0; slot < Album.Slots; slot++)
        {
            // Positions are measured from the content's centre, with y upwards. The content is
            // 2120 high, so halfHeight is 1060 and row 0 lies at 1060 - 20 - 100 = 940. The
            // integer division slot / Columns gives the row: slot 7 is column 2, row 1, at (0,
            // 740), and slot 49 is row 9, at (352, -860).
            var at = new Vector2((slot % Columns - (Columns - 1) / 2f) * Pitch, halfHeight - ListTop - RowPitch / 2f - slot / Columns * RowPitch);
            var thumb = Widgets.Image(content, $"Photo{slot + 1:00}", placeholder, at, new Vector2(Thumb, Thumb));
            var list = thumb.GameObject.AddComponent<PhotoList>();
            list.Menu = page;
            // Numbers shown to the player start at 1, as Photo.PhotoNumber does, while slots start
            // at 0.
            list.number = slot + 1;
            list.Photo = PhotoArt.Photo(game, slot);
            Pressable(thumb, list.SubPhotoPage);
            Badge(game, thumb.GameObject, Thumb);
        }
        // The content is laid out from its top; the scroll view's rectangle is its window.
        content.RectTransform.AnchoredPosition = Vector2.Zero;

        Widgets.Button(page, "ScrollBt", ScreenArt.Button(game), new Vector2(300f, -760f), new Vector2(200f, 110f), "", 10, Foam, TextFont.Latin,
            reciver.ScrollDownBt);
        // Drawn over the scroll button, whose own label is empty, and no raycast target, so that
        // it does not take the button's presses.
        Widgets.Image(page, "Arrow", PhotoBookArt.Arrow(game), new Vector2(300f, -760f), new Vector2(80f, 80f)).RaycastTarget = false;
        return page;
    }

    /// <summary>
    /// The children must end up in the order of Photo's index constants, from Receiver = 1 to
    /// PageBadge = 12. The fixed labels take the device's language here, whereas Photo's own texts
    /// follow the session's language when there is a session.
    /// </summary>
    private static GameObject PhotoPage(Game game)
    {
        bool jp = game.Device.IsJapanese;
        var font = Font(jp);
        var ink = WaterPalette.Tint(WaterPalette.Ink);
        var page = ObjectReciver.NewPage("PhotoMenu2", out var reciver);
        // This animator slides the whole page, and the receiver has a second one for its entrance
        // and exit. Photo.Leave drives both.
        page.AddComponent(new Animator(PhotoPageAnimations.Slide()) { UpdateMode = AnimatorUpdateMode.UnscaledTime });
        Widgets.Image(page, "Card", PageArt.Card(game, 960, 1640), new Vector2(0f, 20f), new Vector2(960f, 1640f)).RaycastTarget = false;
        var receiver = Widgets.Group(page, "Receiver", Vector2.Zero, Vector2.Zero);
        receiver.AddComponent<Arrive>();
        receiver.AddComponent(new Animator(PhotoPageAnimations.Receiver()) { UpdateMode = AnimatorUpdateMode.UnscaledTime });

        var photoImage = Widgets.Image(page, "Photo", PhotoBookArt.Placeholder(game), PhotoAt, PhotoSize);
        photoImage.RaycastTarget = false;
        var photo = photoImage.GameObject.AddComponent<Photo>();
        // Needs an entry for each of the 50 slots, since Photo.Start indexes the array by slot
        // without checking its length.
        photo.photo = [.. PhotoArt.AllPhotos(game)];
        // The turning buttons come before the photo among the page's children, as the page addresses them.
        Label(Widgets.Button(page, "NextBt", ScreenArt.QuietButton(game), new Vector2(330f, 760f), new Vector2(150f, 100f), ">", 56, Foam, TextFont.Latin, photo.NextBt));
        Label(Widgets.Button(page, "RevBt", ScreenArt.QuietButton(game), new Vector2(-330f, 760f), new Vector2(150f, 100f), "<", 56, Foam, TextFont.Latin, photo.RevBt));
        // The photo had to exist first, because the buttons bind its methods, and so it was added
        // at index 2. Moving it to 4 drops the next button to 2 and the previous button to 3.
        photoImage.GameObject.Transform.SiblingIndex = Photo.PhotoChild;

        var number = Widgets.Image(page, "PageNumber", null, new Vector2(0f, 760f), new Vector2(200f, 80f));
        number.RaycastTarget = false;
        // Starts at 1, so page n is at index n - 1.
        number.GameObject.AddComponent<PhotoPageNumber>().Number = [.. Enumerable.Range(1, Photo.Pages).Select(n => PhotoBookArt.PageNumber(game, n))];
        Label(Widgets.Button(page, "BackBt", ScreenArt.QuietButton(game), new Vector2(-230f, -700f), new Vector2(360f, 110f),
            PhotoBookTexts.Back(jp), 42, Foam, font, reciver.SubPhotoCollection));
        Label(Widgets.Button(page, "KeepBt", ScreenArt.QuietButton(game), new Vector2(230f, -700f), new Vector2(360f, 110f),
            PhotoBookTexts.Keep(jp), 38, Foam, font, photo.KeepPhoto));

        // Photo fills the quote through child 0 and the attribution through child 1, so these two
        // texts must keep their order.
        var quote = Widgets.Group(page, "Quote", new Vector2(0f, -250f), new Vector2(860f, 420f));
        Widgets.Text(quote, "QuoteText", "", new Vector2(0f, 40f), new Vector2(860f, 320f), 40, ink).LineSpacing = 1.25f;
        Widgets.Text(quote, "Attribution", "", new Vector2(0f, -170f), new Vector2(860f, 60f), 30, WaterPalette.Tint(WaterPalette.Pool),
            TextAlignment.MiddleRight).FontStyle = FontStyle.Italic;
        var hint = Widgets.Group(page, "Hint", new Vector2(0f, -120f), new Vector2(860f, 200f));
        Widgets.Text(hint, "HintText", "", Vector2.Zero, new Vector2(860f, 200f), 40, ink).LineSpacing = 1.25f;
        // The label starts empty and Photo.LabelReveal fills it. The menu is looked up when the
        // button is pressed, not while the page is built, and without a menu or session the press
        // does nothing.
        Widgets.Button(page, "RevealBt", ScreenArt.Button(game), new Vector2(0f, -350f), new Vector2(440f, 120f), "", 40, Foam, TextFont.Latin,
            () => reciver.Menu?.GetComponent<MenuCtrl>()?.Session?.ShowDetail());
        // Overlaps the reveal button. Photo shows the condition only once it is revealed, and
        // hides the button then.
        var condition = Widgets.Text(page, "Condition", "", new Vector2(0f, -380f), new Vector2(860f, 200f), 38,
            WaterPalette.Tint(WaterPalette.CrayfishShell));
        condition.LineSpacing = 1.25f;
        // Centred 30 in from the photo's top right corner, at (290, 620). Photo.newChecker2 leaves
        // it enabled only on the first opening of an acquired photo.
        Widgets.Image(page, "NewBadge", HudArt.Badge(game), PhotoAt + PhotoSize / 2f - new Vector2(30f, 30f), new Vector2(84f, 84f)).RaycastTarget = false;
        return page;
    }

    /// <summary>The list's title on a ribbon, whose animation takes the menu's language flag.</summary>
    private static void Title(Game game, GameObject page, bool jp)
    {
        var ribbon = Widgets.Image(page, "Title", PageArt.Ribbon(game), new Vector2(-170f, 790f), new Vector2(420f, 110f));
        ribbon.RaycastTarget = false;
        var words = ribbon.GameObject.AddComponent<Text>();
        words.Content = PhotoBookTexts.Title(jp);
        words.Font = Font(jp);
        words.FontSize = 50;
        words.FontStyle = FontStyle.Bold;
        words.Color = Foam;
        words.Alignment = TextAlignment.MiddleCenter;
        var language = new AnimatorController().AddBool(LanguageFlag);
        var english = language.AddState("English");
        // The Japanese state sets the same ribbon art again; the wording itself was chosen above.
        // No transition leads back to English.
        var japanese = language.AddState("Japanese", new AnimationClip("TitleJapanese", 0.01f).AnimateSprite([], (0f, PageArt.Ribbon(game))));
        english.AddTransition(japanese).When(LanguageFlag);
        ribbon.GameObject.AddComponent(new Animator(language) { UpdateMode = AnimatorUpdateMode.UnscaledTime });
    }

    /// <summary>
    /// Makes a plain picture a button, with the picture as its target graphic. It gets no label
    /// child, so Label must not be used on it.
    /// </summary>
    private static void Pressable(Image picture, Action onClick)
    {
        var button = picture.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.OnClick.AddListener(onClick);
    }

    /// <summary>
    /// Sits 14 in from the top right corner: on a thumbnail of 164 its centre is at (68, 68), and
    /// being 52 wide it sticks out 12 past the edge.
    /// </summary>
    private static void Badge(Game game, GameObject on, float size) =>
        Widgets.Image(on, "NewBadge", HudArt.Badge(game), new Vector2(size / 2f - 14f, size / 2f - 14f), new Vector2(52f, 52f)).RaycastTarget = false;

    /// <summary>
    /// Expects the button's text on child 0 and throws if it is missing.
    /// </summary>
    private static void Label(Button button) => button.GameObject.ChildAt(0)!.GetComponent<Text>()!.FontStyle = FontStyle.Bold;

    private static Color Foam => WaterPalette.Tint(WaterPalette.Foam);

    private static TextFont Font(bool jp) => jp ? TextFont.Japanese : TextFont.Latin;
}
