using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Ui;

/// <summary>
/// The root of an interface: a portrait surface of <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/>
/// units, scaled uniformly to fit the screen and centred on it (letterboxed on a window of another shape).
/// Canvas units have their origin at the canvas centre and y up; the canvas object's rectangle is centred
/// on its pivot, so its children's anchored positions count from the centre. Canvases are drawn in order
/// of <see cref="SortOrder"/>, low first, after the world.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;

    public const float ReferenceHeight = 1920f;

    public int SortOrder { get; set; }

    /// <summary>
    /// A page: a press that lands on one of its widgets (its backdrop included) is its own. Widgets of
    /// canvases beneath do not get it, and game code reading <see cref="Game.Input"/> does not see it.
    /// </summary>
    public bool TakesPresses { get; set; }

    /// <summary>
    /// A widget beneath this page that presses on the page still reach where it lies (the way out of a
    /// page that pauses the game, for one); null for none.
    /// </summary>
    public Graphic? PassThrough { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => Math.Min(Game.Screen.Width / ReferenceWidth, Game.Screen.Height / ReferenceHeight);

    /// <summary>The canvas's own rectangle on the screen.</summary>
    public ScreenRect ScreenBounds
    {
        get
        {
            float s = Scale;
            float w = ReferenceWidth * s, h = ReferenceHeight * s;
            return new ScreenRect((Game.Screen.Width - w) / 2f, (Game.Screen.Height - h) / 2f, w, h);
        }
    }

    /// <summary>A screen point (pixels from the top-left, y down) in canvas units (from the centre, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 pixels)
    {
        float s = Scale;
        return new Vector2((pixels.X - Game.Screen.Width / 2f) / s, (Game.Screen.Height / 2f - pixels.Y) / s);
    }

    /// <summary>A canvas point (units from the centre, y up) on the screen (pixels from the top-left, y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        float s = Scale;
        return new Vector2(Game.Screen.Width / 2f + canvas.X * s, Game.Screen.Height / 2f - canvas.Y * s);
    }

    /// <summary>A point of a widget's own space (its pivot at the origin) in canvas units.</summary>
    public Vector2 WidgetToCanvas(RectTransform widget, Vector2 local)
    {
        var p = Transform.InverseTransformPoint(widget.TransformPoint(new Vector3(local, 0f)));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The screen-pixel bounds of a widget of this canvas, around its corners however it is turned or scaled.</summary>
    public ScreenRect WidgetScreenRect(RectTransform widget)
    {
        var (min, size) = widget.LocalRect;
        var a = CanvasToScreen(WidgetToCanvas(widget, min));
        var b = CanvasToScreen(WidgetToCanvas(widget, min + size));
        var c = CanvasToScreen(WidgetToCanvas(widget, new Vector2(min.X, min.Y + size.Y)));
        var d = CanvasToScreen(WidgetToCanvas(widget, new Vector2(min.X + size.X, min.Y)));
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>The canvas a widget belongs to: the nearest one on it or above it; null when there is none.</summary>
    public static Canvas? Of(Transform widget)
    {
        for (var t = widget; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null) return canvas;
        }
        return null;
    }

    /// <summary>A screen point in the space of the canvas object's root, where widgets test what they contain.</summary>
    internal Vector3 ScreenToRoot(Vector2 pixels) => Transform.TransformPoint(new Vector3(ScreenToCanvas(pixels), 0f));

    protected internal override void Awake()
    {
        var rect = GameObject.RectTransform ?? throw new InvalidOperationException($"the canvas '{GameObject.Name}' needs an interface object");
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ReferenceWidth, ReferenceHeight));
    }
}
