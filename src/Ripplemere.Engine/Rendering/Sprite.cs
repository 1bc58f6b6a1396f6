using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Rendering;

/// <summary>
/// A handle to a picture painted by code. The picture is painted on first use (or by <see cref="Prepare"/>
/// while a scene loads), once per run: unloading it lets the host free its copy on the graphics card,
/// while the painted pixels are kept, so that a scene needing it again does not paint it again.
/// <see cref="Generation"/> changes each time it becomes ready anew, so the host knows when to upload it.
/// Painting may also be started ahead on a worker thread (<see cref="PaintAhead"/>), so that a scene's pictures
/// are painted side by side while the window opens or the scene loads; the rest of the handle belongs to the game's thread.
/// </summary>
public sealed class Sprite
{
    private readonly MadeOnce<PixelImage> painted;
    private PixelImage? image;

    internal Sprite(string name, Func<PixelImage> paint, float pixelsPerUnit, float pivotX, float pivotY)
    {
        Name = name;
        painted = new MadeOnce<PixelImage>(paint);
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
        image = painted.Value;
        Generation++;
        return true;
    }

    /// <summary>
    /// Starts painting the picture on a worker thread unless it is painted or on its way; <see cref="Prepare"/>
    /// then takes the result, waiting for it if the painting is still under way. A fault is left for <see cref="Prepare"/>
    /// to meet again, on the game's thread.
    /// </summary>
    public void PaintAhead() => painted.MakeAhead();

    /// <summary>Starts painting each of <paramref name="sprites"/> on worker threads, side by side.</summary>
    public static void PaintAhead(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites) sprite.PaintAhead();
    }

    internal void Unload() => image = null;

    public override string ToString() => Name;
}
