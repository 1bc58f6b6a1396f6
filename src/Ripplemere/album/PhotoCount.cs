using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;

namespace Ripplemere.Album;

/// <summary>
/// The photo list's count of acquired photos (including this session's), and the keeper of the list's
/// scrolling range: at either end it puts the list back in range, turns the scroll button's arrow and
/// tells the button which way to go next.
/// </summary>
public sealed class PhotoCount : Component
{
    /// <summary>The list page's children this reads: the scroll view (its first child's first child is the content) and the arrow.</summary>
    public const int ScrollView = 5, Arrow = 7;

    /// <summary>Beyond this the list has reached its end; it is put back a unit short of it.</summary>
    public const float EndY = 656f, BackAtY = 655f;

    /// <summary>The counts 0 to 50, count n at index n.</summary>
    public Sprite?[] number = new Sprite?[Album.Slots + 1];

    /// <summary>The list is at its end: the scroll button goes back up.</summary>
    public bool rev_flg;

    public int count;

    private RectTransform? content;

    private Transform? arrow;

    protected override void Start()
    {
        var page = GameObject.Parent;
        var album = page?.GetComponent<ObjectReciver>()?.Menu?.GetComponent<MenuCtrl>()?.Session?.GetComponent<Album>();
        count = 0;
        if (album is not null)
            for (int i = 0; i < album.album.Length; i++) count += album.album[i];
        if ((uint)count < (uint)number.Length && GetComponent<Image>() is { } picture) picture.Sprite = number[count];
        content = page?.ChildAt(ScrollView, 0, 0)?.RectTransform;
        arrow = page?.ChildAt(Arrow)?.Transform;
    }

    protected override void Update()
    {
        if (content is null) return;
        float y = content.AnchoredPosition.Y;
        if (y < 0f)
        {
            content.AnchoredPosition = Vector2.Zero;
            if (arrow is not null) arrow.LocalRotation = 0f;
            rev_flg = false;
        }
        else if (y > EndY)
        {
            content.AnchoredPosition = new Vector2(0f, BackAtY);
            if (arrow is not null) arrow.LocalRotation = 180f;
            rev_flg = true;
        }
    }
}
