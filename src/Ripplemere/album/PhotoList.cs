using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>One thumbnail of the photo book's list: the photo once acquired (with a badge while unseen), which opens its page.</summary>
public sealed class PhotoList : Component
{
    /// <summary>The list page, whose forwarder knows the menu.</summary>
    public GameObject? Menu;

    /// <summary>The page it opens, 1 to 50.</summary>
    public int number = 1;

    public Sprite? Photo;

    protected override void Start()
    {
        var badge = GameObject.ChildAt(0)?.GetComponent<Image>();
        bool acquired = Session?.GetComponent<Album>() is { } album && album.album[number - 1] == 1;
        if (acquired && GetComponent<Image>() is { } picture) picture.Sprite = Photo;
        if (badge is not null) badge.Enabled = acquired && FlagString.Slot(Game.Store, ProgressKeys.New, number - 1) == '0';
    }

    /// <summary>The thumbnail's button: opens its page.</summary>
    public void SubPhotoPage() => Ctrl?.PhotoPage(number);

    private MenuCtrl? Ctrl => Menu?.GetComponent<ObjectReciver>()?.Menu?.GetComponent<MenuCtrl>();

    private GameController? Session => Ctrl?.Session;
}
