using Ripplemere.Album;
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.PhotoBook;

/// <summary>The play scene with the menu open on the status page, and handles for walking the photo book.</summary>
public sealed class BookInMenu
{
    public BookInMenu(string album, string seen = "", bool japanese = false, Action<PlayScene>? beforeMenu = null)
    {
        S = new PlayScene(PlayScene.LaterRun);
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

    /// <summary>The status page on display (not one still sinking out).</summary>
    public GameObject Status => S.Game.All<MainMenu>().Single(m => !MenuPageAnimation.IsLeaving(m.GameObject)).GameObject;

    /// <summary>The random-photo tile of the status page on display.</summary>
    public PhotoImage Tile => Status.GetComponentInChildren<PhotoImage>()!;

    /// <summary>
    /// The one page the player looks at. The pages live in the holder (child 0 of the menu root); a page sent
    /// away still sinks out there for a moment beneath the new one, and is not counted.
    /// </summary>
    public GameObject OnlyPage => Assert.Single(Pages(leavingToo: false));

    /// <summary>The pages in the holder that are not destroyed, with or without those still sinking out.</summary>
    public List<GameObject> Pages(bool leavingToo)
    {
        var holder = Menu.GameObject.Child(0);
        return [.. Enumerable.Range(0, holder.ChildCount).Select(holder.Child)
            .Where(p => !p.IsDestroyed && (leavingToo || !MenuPageAnimation.IsLeaving(p)))];
    }

    /// <summary>Every photo page in the game, in the holder or sliding away above it.</summary>
    public int PhotoPagesInMenu => S.Game.All<Photo>().Count(p => !p.GameObject.Parent!.IsDestroyed);

    public Photo Page => OnlyPage.Child(Photo.PhotoChild).GetComponent<Photo>()!;

    public Image MenuBadge => S.Panel.ChildAt(PlayInterface.MenuButton, 0)!.GetComponent<Image>()!;

    public GameObject OpenList()
    {
        S.Press(Status.Child(MainMenu.PhotoBookButton));
        S.T.Run();
        return OnlyPage;
    }

    public GameObject Thumbnail(GameObject list, int page) => list.ChildAt(PhotoCount.ScrollView, 0, 0, page - 1)!;

    /// <summary>Opens page <paramref name="number"/> through the menu, as a thumbnail does, and lets it start.</summary>
    public Photo OpenPage(int number)
    {
        Menu.PhotoPage(number);
        S.T.Run(2);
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
