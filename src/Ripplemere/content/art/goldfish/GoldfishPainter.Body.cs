/*
 * Paints the fish's body, from its ground colour to its outline. Shapes are laid out in straight
 * fish coordinates and carried onto the bent spine, so the same markings follow the body in every
 * pose. PaintBody sets the order: ground colour, then markings, scales, rim shade and highlight
 * inside a clip to the body, and last the outline with the clip removed. The pattern picks the
 * markings, and their random layout restarts from the variety's seed on each call.
 */
using SkiaSharp;

namespace Ripplemere.Content.Art;

internal sealed partial class GoldfishPainter
{
    /// <summary>The right half of the outline from the snout to just inside the tail, in straight fish coordinates.</summary>
    private SKPoint[] BodySide()
    {
        var b = kind.Body;
        // For L = 54, w = 10 and the shape of kind 0, head is 7.8, tail is 3 and widest is 21.6.
        float L = bodyLength, w = halfWidth, head = w * b.Head, tail = w * b.Peduncle, widest = L * b.WidestAt;
        return
        [
            new(head * 0.55f, L * 0.04f),
            new(head, L * 0.17f),
            new(w, widest),
            new(tail + (w - tail) * 0.68f, widest + (L - widest) * 0.5f),
            new(tail, L * 0.96f),
            new(tail * 0.6f, L + 3),
        ];
    }

    private SKPath BodyOutline()
    {
        var side = BodySide();
        var loop = new List<SKPoint> { new(0, 0) };
        loop.AddRange(side);
        // The left side is mirrored and walked backwards, tail to snout; in forward order the loop
        // would cross itself.
        loop.AddRange(side.Reverse().Select(p => new SKPoint(-p.X, p.Y)));
        return new SpinePath(spine).Loop(loop).Build();
    }

    private void PaintBody(SKCanvas canvas, SKPath body)
    {
        using (var paint = Fill(colours.Base))
        {
            if (colours.Pattern == SkinPattern.Rainbow) paint.Shader = RainbowSheen();
            canvas.DrawPath(body, paint);
        }

        canvas.Save();
        // Blobs, scales and the blurred rim all spill over the edge; the clip cuts them off until
        // Restore.
        canvas.ClipPath(body, antialias: true);
        PaintMarkings(canvas);
        // Pearl is tested first, so kind 12 gets domes and no scale rows although its sheen is
        // 0.5.
        if (colours.Pattern == SkinPattern.Pearl) PaintPearls(canvas);
        else if (colours.Sheen >= 0.4f) PaintScaleHints(canvas);

        // The flanks slope away from the light: shade the rim of the back inward.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, halfWidth * 0.3f))
        using (var rim = Stroke(ColourMix.Alpha(ColourMix.Darken(colours.Base, 0.55f), 0.55f), halfWidth * 0.7f))
        {
            rim.MaskFilter = blur;
            // The stroke is centred on the outline, so the clip leaves just its inner half as
            // shade.
            canvas.DrawPath(body, rim);
        }
        PaintBackHighlight(canvas);
        canvas.Restore();

        // A darkened edge would vanish on a black fish: kind 9 has a luminance of about 0.16 and
        // gets a pale violet edge.
        bool dark = ColourMix.Luminance(colours.Base) < 0.3f;
        var edge = dark ? new SKColor(0x9A, 0x98, 0xB8, 150) : ColourMix.Alpha(ColourMix.Darken(colours.Base, 0.45f), 0.6f);
        using var outline = Stroke(edge, 0.9f);
        canvas.DrawPath(body, outline);
    }

    /// <summary>The specular stripe down the spine; stronger on the metallic varieties.</summary>
    private void PaintBackHighlight(SKCanvas canvas)
    {
        float L = bodyLength, w = halfWidth * (0.2f + 0.08f * colours.Sheen);
        using var path = new SpinePath(spine).Loop(
        [
            new(0, L * 0.1f), new(w * 0.8f, L * 0.25f), new(w, L * 0.45f), new(w * 0.5f, L * 0.7f),
            new(0, L * 0.78f), new(-w * 0.5f, L * 0.7f), new(-w, L * 0.45f), new(-w * 0.8f, L * 0.25f),
        ]).Build();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f + halfWidth * 0.06f);
        // Opacity runs from 60 at sheen 0 to 190 at sheen 1.
        using var paint = Fill(new SKColor(0xFF, 0xFF, 0xF8, (byte)(60 + 130 * colours.Sheen)));
        paint.MaskFilter = blur;
        canvas.DrawPath(path, paint);
    }

    private void PaintMarkings(SKCanvas canvas)
    {
        // A fresh generator with the same seed repeats the same draws, so markings stay put from
        // frame to frame. Adding or reordering draws moves every marking after them. Solid and
        // Pearl have no case here.
        var layout = new Random(colours.Seed);
        float L = bodyLength, w = halfWidth;
        switch (colours.Pattern)
        {
            case SkinPattern.Patches:
                for (int i = 0; i < 5; i++)
                    PaintBlob(canvas, colours.Second, RandomOnBody(layout, 0.02f, 0.95f), w * (0.45f + 0.4f * (float)layout.NextDouble()), 0.7f, layout);
                break;
            case SkinPattern.Points:
                PaintBlob(canvas, colours.Second, new SKPoint(0, 0), w * 0.42f, 0.3f, layout);
                // These two blobs are centred on the body's edge, so the clip keeps only their
                // inner part.
                foreach (float side in new[] { -1f, 1f })
                    PaintBlob(canvas, ColourMix.Alpha(colours.Second, 0.8f), new SKPoint(side * HalfWidthAt(L * 0.24f), L * 0.24f), w * 0.32f, 0.4f, layout);
                break;
            case SkinPattern.Calico:
                // Dark clouds go down first, then the patches, then the specks, so each layer
                // stays visible over the last.
                for (int i = 0; i < 4; i++)
                    PaintBlob(canvas, ColourMix.Alpha(ColourMix.Darken(colours.Base, 0.45f), 0.7f), RandomOnBody(layout, 0.1f, 0.95f), w * 0.5f, 0.8f, layout);
                for (int i = 0; i < 3; i++)
                    PaintBlob(canvas, ColourMix.Alpha(colours.Second, 0.9f), RandomOnBody(layout, 0.0f, 0.8f), w * 0.45f, 0.8f, layout);
                using (var speck = Fill(colours.Third))
                    for (int i = 0; i < 26; i++)
                        canvas.DrawCircle(spine.Map(RandomOnBody(layout, 0.05f, 1f)), 0.5f + 1.1f * (float)layout.NextDouble(), speck);
                break;
            case SkinPattern.Rainbow:
                for (int i = 0; i < 4; i++)
                    PaintBlob(canvas, ColourMix.Alpha(RainbowAt(i / 4f + 0.1f), 0.35f), RandomOnBody(layout, 0.1f, 0.95f), w * 0.6f, 0.6f, layout);
                break;
        }
    }

    private SKPoint RandomOnBody(Random layout, float from, float to)
    {
        // The position along the body is drawn first because it sets the breadth; a second draw of
        // 0.75 then lands halfway out to the right.
        float s = bodyLength * (from + (to - from) * (float)layout.NextDouble());
        return new SKPoint(HalfWidthAt(s) * (2 * (float)layout.NextDouble() - 1), s);
    }

    private void PaintBlob(SKCanvas canvas, SKColor colour, SKPoint at, float radius, float wobble, Random layout)
    {
        using var path = new SpinePath(spine).Blob(at.X, at.Y, radius, wobble, layout).Build();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.7f);
        using var paint = Fill(colour);
        paint.MaskFilter = blur;
        canvas.DrawPath(path, paint);
    }

    /// <summary>Rows of domed scales, each catching the light on its upper left.</summary>
    private void PaintPearls(SKCanvas canvas)
    {
        float r = Math.Max(1.7f, halfWidth * 0.12f);
        using var rim = Stroke(ColourMix.Alpha(ColourMix.Darken(colours.Base, 0.35f), 0.55f), 0.6f);
        using var glint = Fill(ColourMix.Alpha(colours.Third, 0.85f));
        int row = 0;
        for (float s = bodyLength * 0.2f; s < bodyLength * 0.98f; s += r * 1.6f, row++)
        {
            float half = HalfWidthAt(s);
            // Odd rows start one radius further in, which staggers the domes.
            for (float u = -half + (row % 2) * r; u <= half; u += r * 2)
            {
                var c = spine.Map(u, s);
                canvas.DrawCircle(c, r, rim);
                // The offset is applied after mapping, so the light stays at the picture's upper
                // left however the fish bends.
                canvas.DrawCircle(c.X - r * 0.3f, c.Y - r * 0.3f, r * 0.42f, glint);
            }
        }
    }

    /// <summary>Faint scale rows that make a metallic back glitter when the fish turns.</summary>
    private void PaintScaleHints(SKCanvas canvas)
    {
        float r = Math.Max(1.8f, halfWidth * 0.14f);
        using var arc = Stroke(new SKColor(0xFF, 0xFF, 0xF0, (byte)(30 + 50 * colours.Sheen)), 0.5f);
        int row = 0;
        for (float s = bodyLength * 0.28f; s < bodyLength; s += r * 1.3f, row++)
        {
            float half = HalfWidthAt(s);
            for (float u = -half + (row % 2) * r; u <= half; u += r * 2)
            {
                // Each scale is a shallow cup open towards the snout, reaching 0.9 r tailward at
                // its middle.
                using var path = new SpinePath(spine)
                    .MoveTo(new SKPoint(u - r, s))
                    .CubicTo(new SKPoint(u - r, s + r * 1.2f), new SKPoint(u + r, s + r * 1.2f), new SKPoint(u + r, s)).Build();
                canvas.DrawPath(path, arc);
            }
        }
    }

    /// <summary>A pearly shift from head to tail through soft rainbow colours.</summary>
    private SKShader RainbowSheen()
    {
        // Six stops at hues 0, 72, 144, 216, 288 and 0 again, each 45% rainbow over the base.
        var colors = Enumerable.Range(0, 6).Select(i => ColourMix.Mix(colours.Base, RainbowAt(i / 5f), 0.45f)).ToArray();
        return SKShader.CreateLinearGradient(spine.Map(0, 0), spine.Map(0, bodyLength), colors, SKShaderTileMode.Clamp);
    }

    /// <summary>
    /// The remainder wraps t = 1 back to hue 0.
    /// </summary>
    private static SKColor RainbowAt(float t) => SKColor.FromHsl(360f * t % 360f, 85, 62);
}
