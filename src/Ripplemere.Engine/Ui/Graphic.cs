using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Engine.Ui;

/// <summary>
/// A widget that draws something in its rectangle (an <see cref="Image"/> or a <see cref="Text"/>).
/// A graphic with <see cref="RaycastTarget"/> set can take presses for itself and the widgets above it.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Presses on this graphic's rectangle hit it (and go to the button, slider... it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The shade a <see cref="Selectable"/> lays over its target graphic (pressed, not interactable); white otherwise.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/> under the <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;

    public RectTransform RectTransform =>
        GameObject.RectTransform ?? throw new InvalidOperationException($"'{GameObject.Name}' is not an interface object");
}
