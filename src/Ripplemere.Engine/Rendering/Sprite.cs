namespace Ripplemere.Engine.Rendering;

/// <summary>
/// A handle to a picture painted by code. The picture is painted on first use (or by <see cref="Prepare"/>
/// while a scene loads) and can be unloaded; <see cref="Generation"/> changes each time it is painted
/// anew, so the host knows when its copy on the graphics card is stale.
/// </summary>
public sealed class Sprite
{
    private readonly Func<PixelImage> paint;
    private PixelImage? image;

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

    /// <summary>Paints the picture if it is not painted yet; returns true when it painted now.</summary>
    public bool Prepare()
    {
        if (image is not null) return false;
        image = paint();
        Generation++;
        return true;
    }

    internal void Unload() => image = null;

    public override string ToString() => Name;
}
