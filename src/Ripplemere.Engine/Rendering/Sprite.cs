namespace Ripplemere.Engine.Rendering;

/// <summary>
/// A handle to a picture painted by code. The picture is painted on first use (or by <see cref="Prepare"/>
/// while a scene loads), once per run: unloading it lets the host free its copy on the graphics card,
/// while the painted pixels are kept, so that a scene needing it again does not paint it again.
/// <see cref="Generation"/> changes each time it becomes ready anew, so the host knows when to upload it.
/// </summary>
public sealed class Sprite
{
    private readonly Func<PixelImage> paint;
    private PixelImage? image;
    private PixelImage? painted;

    internal Sprite(string name, Func<PixelImage> paint, float pixelsPerUnit, float pivotX, float pivotY)
    {
        Name = name;
        this.paint = paint;
        PixelsPerUnit = pixelsPerUnit;
        PivotX = pivotX;
        PivotY = pivotY;
    }

    public string Name { get; }

    /// <summary>Picture pixels per world unit (or per interface unit for widgets drawn at native size).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point of the picture placed on the object's position, 0–1 from the left and from the bottom.</summary>
    public float PivotX { get; }

    public float PivotY { get; }

    public int Generation { get; private set; }

    public bool IsReady => image is not null;

    public PixelImage Image
    {
        get
        {
            Prepare();
            return image!;
        }
    }

    /// <summary>Size in world units.</summary>
    public float WorldWidth => Image.Width / PixelsPerUnit;

    public float WorldHeight => Image.Height / PixelsPerUnit;

    /// <summary>Makes the picture ready, painting it if it was never painted; returns true when it was not ready.</summary>
    public bool Prepare()
    {
        if (image is not null) return false;
        image = painted ??= paint();
        Generation++;
        return true;
    }

    internal void Unload() => image = null;

    public override string ToString() => Name;
}
