using System.Numerics;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Desktop;

/// <summary>
/// A widget's rectangle on the screen: its top-left corner and the screen vectors of its top and left
/// edges, so a turned or scaled widget is placed exactly. <see cref="Mirrored"/> is set when its scale
/// turns it over, and then the corner is the top-right one of the unmirrored picture.
/// </summary>
public readonly record struct WidgetQuad(Vector2 TopLeft, Vector2 Across, Vector2 Down, bool Mirrored)
{
    public float Width => Across.Length();

    public float Height => Down.Length();

    /// <summary>Degrees clockwise on the screen.</summary>
    public float Rotation => MathF.Atan2(Across.Y, Across.X) * 180f / MathF.PI;

    public static WidgetQuad Of(Canvas canvas, RectTransform widget, Vector2 min, Vector2 size)
    {
        Vector2 Screen(Vector2 local) => canvas.CanvasToScreen(canvas.WidgetToCanvas(widget, local));
        var topLeft = Screen(new Vector2(min.X, min.Y + size.Y));
        var topRight = Screen(min + size);
        var bottomLeft = Screen(min);
        var across = topRight - topLeft;
        var down = bottomLeft - topLeft;
        // Screen y points down, so an unmirrored widget has a positive cross product.
        bool mirrored = across.X * down.Y - across.Y * down.X < 0f;
        return mirrored
            ? new WidgetQuad(topRight, -across, down, true)
            : new WidgetQuad(topLeft, across, down, false);
    }

    /// <summary>A point <paramref name="x"/> units across and <paramref name="y"/> units down the rectangle, as fractions of its size.</summary>
    public Vector2 At(float x, float y) => TopLeft + Across * x + Down * y;
}
