using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Ui;

/// <summary>
/// Shows a part of a larger <see cref="Content"/> through its own rectangle (the viewport). Dragging moves
/// the content; after the release it keeps its <see cref="Velocity"/> and slows down. The content never
/// uncovers the viewport: a content smaller than the viewport stays at its top-left. Runs on unscaled
/// time, so it scrolls while the game is paused. Everything under the scroll view is clipped to its
/// rectangle: presses outside it miss the content, and the host draws the content only inside it.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    /// <summary>Below this speed (canvas units per second) the content stops.</summary>
    private const float RestSpeed = 1f;

    private Vector2 lastPointer;

    /// <summary>The moving widget; best a child of the scroll view (or of a viewport child of it), neither rotated nor scaled.</summary>
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Keeps moving after the release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second (in the space of the content's parent).</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    void IDragHandler.BeginDrag(Vector3 rootPoint)
    {
        if (Content is null) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        lastPointer = ToContentParent(rootPoint);
    }

    void IDragHandler.Drag(Vector3 rootPoint, float unscaledDeltaTime)
    {
        if (!IsDragging || Content is null) return;
        var pointer = ToContentParent(rootPoint);
        var moved = Move(pointer - lastPointer);
        lastPointer = pointer;
        if (unscaledDeltaTime <= 0f) return;
        // Smoothed over a few frames, so one uneven frame does not decide the glide after the release.
        Velocity = Vector2.Lerp(Velocity, moved / unscaledDeltaTime, Math.Min(1f, unscaledDeltaTime * 10f));
    }

    void IDragHandler.EndDrag()
    {
        IsDragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        if (IsDragging || Content is null || Velocity == Vector2.Zero) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var wanted = Velocity * dt;
        var moved = Move(wanted);
        var v = Velocity * MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        // An edge stops the glide along its axis.
        if (MathF.Abs(moved.X - wanted.X) > 1e-4f || !Horizontal) v.X = 0f;
        if (MathF.Abs(moved.Y - wanted.Y) > 1e-4f || !Vertical) v.Y = 0f;
        Velocity = v.Length() < RestSpeed ? Vector2.Zero : v;
    }

    /// <summary>Moves the content by <paramref name="delta"/> on the allowed axes, within the bounds; returns how far it went.</summary>
    private Vector2 Move(Vector2 delta)
    {
        var content = Content!;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        var (viewMin, viewMax) = ViewportInContentParent();
        var (min, size) = content.LocalRect;
        var scale = new Vector2(content.LocalScale.X, content.LocalScale.Y);
        var origin = new Vector2(content.LocalPosition.X, content.LocalPosition.Y);
        var contentMin = origin + min * scale + delta;
        var contentMax = contentMin + size * scale;
        var shift = new Vector2(
            Fit(contentMin.X, contentMax.X, viewMin.X, viewMax.X, keepMax: false),
            Fit(contentMin.Y, contentMax.Y, viewMin.Y, viewMax.Y, keepMax: true));
        var moved = delta + shift;
        content.AnchoredPosition += moved;
        return moved;
    }

    /// <summary>
    /// The shift that keeps a content span covering the view span; a shorter content is aligned to the
    /// view's low end, or its high end (the top) when <paramref name="keepMax"/>.
    /// </summary>
    private static float Fit(float contentMin, float contentMax, float viewMin, float viewMax, bool keepMax)
    {
        if (contentMax - contentMin < viewMax - viewMin) return keepMax ? viewMax - contentMax : viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private (Vector2 Min, Vector2 Max) ViewportInContentParent()
    {
        var view = GameObject.RectTransform ?? throw new InvalidOperationException($"'{GameObject.Name}' is not an interface object");
        var (min, size) = view.LocalRect;
        var a = ToContentParent(view.TransformPoint(new Vector3(min, 0f)));
        var b = ToContentParent(view.TransformPoint(new Vector3(min + size, 0f)));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private Vector2 ToContentParent(Vector3 rootPoint)
    {
        var parent = Content!.Parent;
        var p = parent is null ? rootPoint : parent.InverseTransformPoint(rootPoint);
        return new Vector2(p.X, p.Y);
    }
}
