using Ripplemere.Album;
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.PhotoBook;

/// <summary>
/// The play scene with the menu open on the status page, and handles for walking the photo book. The player
/// has had the menu tour, so the menu opens straight to its pages.
/// </summary>
public sealed class BookInMenu
{
    public BookInMenu(string album, string seen = "", bool japanese = false, Action<PlayScene>? beforeMenu = null)
    {
        S = new PlayScene(Ripplemere.Tests.Menus.MenuRig.TourSeen);
        S.T.Store.SetString(ProgressKeys.Album, album.PadRight(50, '0'));
        S.T.Store.SetString(ProgressKeys.New, seen.PadRight(50, '0'));
        S.T.Device.IsJapanese = japanese;
        S.T.Run();
        S.Session.jp = japanese;
        beforeMenu?.Invoke(S);
        S.Press(S.Panel.Child(PlayInterface.MenuButton));
    }

    public PlayScene S { get; }

    public IProgressStore Store => S.T.Store;

    public MenuCtrl Menu => S.Game.All<MenuCtrl>().Single(m => m.GameObject.Name == "Mainmenu");

    public GameObject Status => S.Game.All<MainMenu>().Single().GameObject;

    /// <summary>
    /// The page in front: the last of the holder's pages (child 0 of the menu root) that is not gone. The page
    /// it came from may still be sinking away behind it.
    /// </summary>
    public GameObject FrontPage
    {
        get
        {
            var holder = Menu.GameObject.Child(0);
            var live = Enumerable.Range(0, holder.ChildCount).Select(holder.Child).Where(p => !p.IsDestroyed).ToList();
            Assert.NotEmpty(live);
            return live[^1];
        }
    }

    public Photo Page => FrontPage.Child(Photo.PhotoChild).GetComponent<Photo>()!;

    public Image MenuBadge => S.Panel.ChildAt(PlayInterface.MenuButton, 0)!.GetComponent<Image>()!;

    public GameObject OpenList()
    {
        S.Press(Status.Child(MainMenu.PhotoBookButton));
        // The status page sinks away before it goes.
        S.T.Run(Ripplemere.Tests.Menus.MenuRig.SlideFrames);
        return FrontPage;
    }

    public GameObject Thumbnail(GameObject list, int page) => list.ChildAt(PhotoCount.ScrollView, 0, 0, page - 1)!;

    /// <summary>Opens page <paramref name="number"/> through the menu, as a thumbnail does, and lets it start.</summary>
    public Photo OpenPage(int number)
    {
        Menu.PhotoPage(number);
        // The page it came from sinks away first; the page turns by swipes only once it is alone.
        S.T.Run(Ripplemere.Tests.Menus.MenuRig.SlideFrames);
        return Page;
    }

    public void Press(GameObject widget)
    {
        S.Press(widget);
        S.T.Run();
    }

    public static bool Shown(GameObject page, int child) => page.Child(child).ActiveSelf;

    public static string TextOf(GameObject widget) => widget.GetComponent<Text>()!.Content;
}
