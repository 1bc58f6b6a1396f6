using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Engine.Ui;

/// <summary>
/// A widget the player operates (button, slider, toggle). It shades its <see cref="TargetGraphic"/> while
/// pressed and while not interactable; a non-interactable widget still takes presses, so they do not fall
/// through to a widget beneath, but does nothing with them.
/// </summary>
public abstract class Selectable : Component
{
    private bool interactable = true;
    private bool pressed;
    private Image? targetGraphic;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The image shaded to show the widget's state.</summary>
    public Image? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null) targetGraphic.Tint = Color.White;
            targetGraphic = value;
            ApplyTint();
        }
    }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>A press that began on this widget is held.</summary>
    public bool IsPressed
    {
        get => pressed;
        internal set
        {
            pressed = value;
            ApplyTint();
        }
    }

    private void ApplyTint()
    {
        if (targetGraphic is null) return;
        targetGraphic.Tint = !interactable ? DisabledTint : pressed ? PressedTint : Color.White;
    }
}
