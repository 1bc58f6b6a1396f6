using System.Numerics;

namespace Ripplemere.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing and dragging along
/// the slider's width (left is the minimum). The optional <see cref="Fill"/> and <see cref="Handle"/> follow
/// the value through their horizontal anchors.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float current;
    private bool wholeNumbers;
    private RectTransform? fill;
    private RectTransform? handle;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(current, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(current, notify: true);
        }
    }

    /// <summary>Only whole numbers: the value is rounded.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(current, notify: true);
        }
    }

    /// <summary>Clamped to the range (and rounded for whole numbers); a change calls the <see cref="OnValueChanged"/> listeners.</summary>
    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value's place in the range, 0 at the minimum and 1 at the maximum.</summary>
    public float NormalizedValue => maxValue == minValue ? 0f : (current - minValue) / (maxValue - minValue);

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left of its parent up to the value.</summary>
    public RectTransform? Fill
    {
        get => fill;
        set
        {
            fill = value;
            PlaceParts();
        }
    }

    /// <summary>Anchored at the value.</summary>
    public RectTransform? Handle
    {
        get => handle;
        set
        {
            handle = value;
            PlaceParts();
        }
    }

    /// <summary>Sets the value as stored state is restored: no listener is called.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void IDragHandler.BeginDrag(Vector3 rootPoint) => Follow(rootPoint);

    void IDragHandler.Drag(Vector3 rootPoint, float unscaledDeltaTime) => Follow(rootPoint);

    void IDragHandler.EndDrag() { }

    private void Follow(Vector3 rootPoint)
    {
        var rect = GameObject.RectTransform;
        if (!Interactable || rect is null) return;
        var (min, size) = rect.LocalRect;
        if (size.X <= 0f) return;
        float t = Math.Clamp((rect.InverseTransformPoint(rootPoint).X - min.X) / size.X, 0f, 1f);
        Value = minValue + t * (maxValue - minValue);
    }

    private void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue)) return;
        if (wholeNumbers) newValue = MathF.Round(newValue);
        newValue = Math.Clamp(newValue, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        bool changed = newValue != current;
        current = newValue;
        PlaceParts();
        if (changed && notify) OnValueChanged.Invoke(newValue);
    }

    private void PlaceParts()
    {
        float t = NormalizedValue;
        if (fill is not null)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = t };
        }
        if (handle is not null)
        {
            handle.AnchorMin = handle.AnchorMin with { X = t };
            handle.AnchorMax = handle.AnchorMax with { X = t };
        }
    }
}
