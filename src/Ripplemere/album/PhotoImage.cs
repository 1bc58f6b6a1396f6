using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>
/// The status page's random photo: one acquired photo drawn at random each time the page opens (any
/// slot while none is acquired, shown as the placeholder), with a badge while unseen; a press opens its page.
/// </summary>
public sealed class PhotoImage : Component
{
    /// <summary>The photos in slot order.</summary>
    public Sprite?[] photoIMG = new Sprite?[Album.Slots];

    public int photoNo;

    /// <summary>Some photo is acquired, so the draw goes on until it finds one.</summary>
    public bool decision;

    protected override void Start()
    {
        var store = Game.Store;
        var album = FlagString.FilledOut(store.GetString(ProgressKeys.Album), FlagString.AlbumWidth);
        decision = album.AsSpan(0, Album.Slots).Contains('1');
        // Every slot equally likely among the acquired ones: drawing again until one is acquired.
        photoNo = Game.Random.Range(0, Album.Slots);
        while (decision && album[photoNo] != '1') photoNo = Game.Random.Range(0, Album.Slots);
        decision = false;
        bool acquired = album[photoNo] == '1';
        // A photo not yet earned keeps the tile's placeholder, as its page does.
        if (acquired && GetComponent<Image>() is { } picture) picture.Sprite = photoIMG[photoNo];
        if (GameObject.ChildAt(0)?.GetComponent<Image>() is { } badge) badge.Enabled = acquired && !FlagString.IsSet(store, ProgressKeys.New, photoNo);
    }

    /// <summary>The tile's button: opens the page of the photo shown.</summary>
    public void GoPhotoPage() => Menu?.PhotoPage(photoNo + 1);

    /// <summary>The menu of the page the tile sits on (the tile may sit in a group on that page).</summary>
    private MenuCtrl? Menu
    {
        get
        {
            for (var at = GameObject.Parent; at is not null; at = at.Parent)
                if (at.GetComponent<ObjectReciver>() is { } reciver) return reciver.Menu?.GetComponent<MenuCtrl>();
            return null;
        }
    }
}
