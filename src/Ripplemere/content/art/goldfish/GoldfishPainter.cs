using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// Paints one goldfish variety in one pose, centred on the canvas origin with the head up, at
/// one canvas unit per sprite pixel. Everything is laid out in straight fish coordinates and
/// bent by the pose's <see cref="FishSpine"/>, so the markings stay put from frame to frame.
/// </summary>
internal sealed partial class GoldfishPainter
{
    /// <summary>The water lies below the fish and the light comes from the upper left, so shadows fall down and right.</summary>
    private static readonly SKPoint ShadowOffset = new(3f, 5f);

    private readonly GoldfishKind kind;
    private readonly GoldfishPose pose;
    private readonly FishSpine spine;
    private readonly GoldfishColours colours;
    private readonly float bodyLength;
    private readonly float halfWidth;

    public GoldfishPainter(GoldfishKind kind, GoldfishPose pose)
    {
        this.kind = kind;
        this.pose = pose;
        colours = kind.Colours;
        bodyLength = kind.Body.Length;
        halfWidth = kind.Body.Width / 2;
        spine = new FishSpine(kind.Length, bodyLength, pose);
    }

    public void Paint(SKCanvas canvas)
    {
        var tail = TailLobes();
        var pectorals = PairedFins(bodyLength * 0.3f, 0.8f, kind.Fins.Pectoral, 0.85f, 0.3f, 1.5f);
        var pelvics = PairedFins(bodyLength * 0.58f, 0.4f, kind.Fins.Pelvic, 0.6f, 0.12f, halfWidth * 0.35f);
        using var body = BodyOutline();

        PaintShadow(canvas, body, [.. tail, .. pectorals, .. pelvics]);
        PaintFins(canvas, pelvics, 0.85f);
        PaintFins(canvas, tail, 0.8f);
        PaintFins(canvas, pectorals, 0.75f);
        PaintBody(canvas, body);
        if (kind.Fins.Dorsal) PaintDorsal(canvas);
        PaintHeadGrowth(canvas);
        PaintEyes(canvas);
        PaintSparkles(canvas);

        foreach (var fin in tail.Concat(pectorals).Concat(pelvics))
        {
            fin.Outline.Dispose();
            fin.Rays.Dispose();
        }
    }

    private void PaintShadow(SKCanvas canvas, SKPath body, IEnumerable<FinShape> fins)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.6f);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur, Color = new SKColor(0x02, 0x10, 0x18, 44) };
        canvas.Save();
        canvas.Translate(ShadowOffset.X, ShadowOffset.Y);
        foreach (var fin in fins) canvas.DrawPath(fin.Outline, paint);
        paint.Color = new SKColor(0x02, 0x10, 0x18, 96);
        canvas.DrawPath(body, paint);
        canvas.Restore();
    }

    /// <summary>Half the body's breadth at <paramref name="s"/>, following the outline's points.</summary>
    private float HalfWidthAt(float s)
    {
        var side = BodySide();
        if (s <= side[0].Y) return side[0].X;
        for (int i = 1; i < side.Length; i++)
            if (s <= side[i].Y)
                return side[i - 1].X + (side[i].X - side[i - 1].X) * (s - side[i - 1].Y) / (side[i].Y - side[i - 1].Y);
        return side[^1].X;
    }

    private static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };

    private static SKPaint Stroke(SKColor colour, float width) =>
        new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
}
