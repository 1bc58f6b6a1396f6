using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform. The host draws world renderers back to front by
/// <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>; a disabled renderer or one on an inactive
/// object is not drawn.
/// </summary>
public sealed class SpriteRenderer : Component, IResourceUser, IColorTarget, ISpriteTarget
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Layer of drawing, back (low) to front (high).</summary>
    public int SortingLayer { get; set; }

    /// <summary>Order within the sorting layer, back (low) to front (high).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool FlipY { get; set; }

    public void CollectResources(ISet<object> used)
    {
        if (Sprite is not null) used.Add(Sprite);
    }
}
