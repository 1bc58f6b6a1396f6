using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Album;

/// <summary>The number of the photo page it sits on, as a picture.</summary>
public sealed class PhotoPageNumber : Component
{
    /// <summary>The numbers 1 to 50, number n at index n − 1.</summary>
    public Sprite?[] Number = new Sprite?[Photo.Pages];

    protected override void Start()
    {
        if (GameObject.Parent?.ChildAt(Photo.PhotoChild)?.GetComponent<Photo>() is not { } page) return;
        if ((uint)(page.PhotoNumber - 1) < (uint)Number.Length && GetComponent<Image>() is { } picture)
            picture.Sprite = Number[page.PhotoNumber - 1];
    }
}
