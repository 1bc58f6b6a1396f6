using System.Numerics;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Tests.Engine;

public sealed class CanvasTests
{
    // The portrait canvas fills a 9:16 window and is letterboxed, centred, in a landscape one.
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)]
    [InlineData(1080, 2400, 1f, 0f, 240f)]
    public void TheCanvasScalesUniformlyAndSitsInTheMiddle(int width, int height, float scale, float left, float top)
    {
        var ui = new WidgetHarness(width, height);
        var canvas = ui.Canvas;

        Assert.Equal(scale, canvas.Scale, 5);
        var bounds = canvas.ScreenBounds;
        Assert.Equal(left, bounds.X, 3);
        Assert.Equal(top, bounds.Y, 3);
        Assert.Equal(1080f * scale, bounds.Width, 3);
        Assert.Equal(1920f * scale, bounds.Height, 3);

        // The canvas's top-left corner is (−540, 960) in canvas units, its centre the origin.
        var corner = canvas.ScreenToCanvas(new Vector2(left, top));
        Assert.Equal(-540f, corner.X, 2);
        Assert.Equal(960f, corner.Y, 2);
        var centre = canvas.ScreenToCanvas(new Vector2(width / 2f, height / 2f));
        Assert.Equal(Vector2.Zero, centre);
        var back = canvas.ScreenToCanvas(canvas.CanvasToScreen(new Vector2(123f, -456f)));
        Assert.Equal(123f, back.X, 3);
        Assert.Equal(-456f, back.Y, 3);
    }

    [Fact]
    public void TheCanvasRectangleIsTheReferenceSizeAroundItsCentre()
    {
        var ui = new WidgetHarness();
        var rect = ui.Canvas.GameObject.RectTransform!;

        Assert.Equal(new Vector2(1080f, 1920f), rect.Size);
        // A child anchored at the canvas's lower-left corner, offset by nothing, sits at (−540, −960).
        var corner = ui.Widget("Corner", Vector2.Zero, new Vector2(10f, 10f));
        corner.RectTransform!.AnchorMin = corner.RectTransform.AnchorMax = Vector2.Zero;
        Assert.Equal(new Vector3(-540f, -960f, 0f), corner.Transform.LocalPosition);
    }

    [Fact]
    public void WidgetScreenRectBoundsTheWidgetThroughScaledAndTurnedParents()
    {
        var ui = new WidgetHarness(540, 960);
        var plain = ui.Widget("Plain", new Vector2(100f, 300f), new Vector2(200f, 100f));
        var turned = ui.Widget("Turned", new Vector2(-200f, 0f), new Vector2(10f, 10f));
        turned.Transform.LocalRotation = 90f;
        turned.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var inner = ui.Widget("Inner", Vector2.Zero, new Vector2(200f, 100f), turned);

        var a = ui.Canvas.WidgetScreenRect(plain.RectTransform!);
        var b = ui.Canvas.WidgetScreenRect(inner.RectTransform!);

        // Half a pixel per unit, centre at (270, 480), y down.
        Assert.Equal(new ScreenRect(270f, 305f, 100f, 50f), a);
        // Doubled and turned a quarter: 200 wide and 400 tall in canvas units, 100 × 200 pixels.
        Assert.Equal(120f, b.X, 3);
        Assert.Equal(380f, b.Y, 3);
        Assert.Equal(100f, b.Width, 3);
        Assert.Equal(200f, b.Height, 3);
    }
}
