using SkiaSharp;

namespace Ripplemere.Content.Art;

internal sealed partial class GoldfishPainter
{
    private List<FinShape> TailLobes()
    {
        var t = kind.Tail;
        float root = bodyLength - 2, stem = halfWidth * kind.Body.Peduncle;
        switch (t.Type)
        {
            case TailType.Single:
                return [Lobe(new SKPoint(0, root), 0, t.Length, t.Spread, stem * 0.9f, t.Fork, 7)];
            case TailType.Peacock:
                return
                [
                    .. LobePair(root, stem, t.Spread * 0.8f, t.Length * 0.5f, 0.22f, t.Fork, 4),
                    .. LobePair(root, stem, t.Spread * 0.35f, t.Length, 0.2f, t.Fork, 4),
                ];
            default:
                var (reach, depth, breadth) = t.Type switch
                {
                    TailType.Fan => (0.55f, 1f, 0.3f),
                    TailType.Butterfly => (0.72f, 0.55f, 0.42f),
                    TailType.Veil => (0.45f, 1f, 0.22f),
                    _ => (0.62f, 1f, 0.22f),
                };
                return LobePair(root, stem, t.Spread * reach, t.Length * depth, breadth, t.Fork, 6);
        }
    }

    /// <summary>Two mirrored lobes whose axes reach <paramref name="across"/> sideways and <paramref name="back"/> behind the tail base.</summary>
    private List<FinShape> LobePair(float root, float stem, float across, float back, float breadth, float fork, int rays)
    {
        float angle = MathF.Atan2(across, back), length = MathF.Sqrt(across * across + back * back);
        return
        [
            Lobe(new SKPoint(-stem * 0.35f, root), -angle, length, length * breadth, stem * 0.6f, fork, rays, 0.55f),
            Lobe(new SKPoint(stem * 0.35f, root), angle, length, length * breadth, stem * 0.6f, fork, rays, 0.55f),
        ];
    }

    /// <summary>
    /// The breast fins (or the belly fins) at <paramref name="s"/>, pointing back and outward at
    /// <paramref name="angle"/> radians from the body and paddling in turn through the stroke.
    /// </summary>
    private List<FinShape> PairedFins(float s, float angle, float length, float breadth, float sway, float inset)
    {
        var fins = new List<FinShape>(2);
        foreach (float side in new[] { -1f, 1f })
        {
            float stroke = sway * MathF.Sin(pose.Phase + (side > 0 ? 0 : MathF.PI));
            // In a turn the inner fin is held out as a brake and the outer one tucked in.
            float a = Math.Max(0.15f, angle + stroke + side * pose.Bend * 0.3f);
            var root = new SKPoint(side * (HalfWidthAt(s) - inset), s);
            fins.Add(Lobe(root, side * a, length, length * breadth * 0.5f, 1.6f, 0.08f, 4));
        }
        return fins;
    }

    /// <summary>
    /// One fin lobe growing from <paramref name="root"/> along <paramref name="angle"/> (radians from
    /// straight back, positive toward the fish's right), with a notch of <paramref name="fork"/> between its tips.
    /// The half nearer the body's axis is <paramref name="inner"/> as broad, so paired lobes part cleanly.
    /// </summary>
    private FinShape Lobe(SKPoint root, float angle, float length, float tipHalf, float rootHalf, float fork, int rays, float inner = 1f)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        float innerSide = -MathF.Sign(angle);
        SKPoint At(float x, float y) =>
            Place(x * (MathF.Sign(x) == innerSide ? inner : 1f), y);
        SKPoint Place(float x, float y) => new(root.X + x * cos + y * sin, root.Y - x * sin + y * cos);

        var outline = new SpinePath(spine).Loop(
        [
            At(-rootHalf, 0), At(-tipHalf * 0.75f, length * 0.5f), At(-tipHalf, length * 0.94f),
            At(-tipHalf * 0.5f, length * (1 - fork * 0.4f)), At(0, length * (1 - fork)),
            At(tipHalf * 0.5f, length * (1 - fork * 0.4f)), At(tipHalf, length * 0.94f),
            At(tipHalf * 0.75f, length * 0.5f), At(rootHalf, 0),
        ]).Build();
        var lines = new SpinePath(spine);
        for (int i = 0; i <= rays; i++)
        {
            float x = 2f * i / rays - 1;
            lines.MoveTo(At(x * rootHalf * 0.6f, 0)).LineTo(At(x * tipHalf * 1.05f, length * 1.1f));
        }
        return new FinShape(outline, lines.Build(), spine.Map(root), spine.Map(Place(0, length)));
    }

    /// <summary>
    /// Paints a set of fins as one sheet of <paramref name="opacity"/>, so that where the lobes of a
    /// double tail overlap they do not show twice as dense.
    /// </summary>
    private void PaintFins(SKCanvas canvas, IEnumerable<FinShape> fins, float opacity)
    {
        using var sheet = new SKPaint { Color = SKColors.White.WithAlpha((byte)(opacity * 255)) };
        canvas.SaveLayer(sheet);
        foreach (var fin in fins) PaintFin(canvas, fin);
        canvas.Restore();
    }

    private void PaintFin(SKCanvas canvas, FinShape fin)
    {
        using (var paint = Fill(SKColors.White))
        {
            var edge = colours.Pattern == SkinPattern.Rainbow
                ? ColourMix.Mix(colours.FinEdge, SKColor.FromHsl((fin.Tip.X * 3 + fin.Tip.Y * 2 + 720) % 360, 90, 70), 0.5f)
                : colours.FinEdge;
            paint.Shader = SKShader.CreateLinearGradient(fin.Root, fin.Tip,
                [colours.Fin, ColourMix.Alpha(edge, 0.55f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(fin.Outline, paint);
        }
        canvas.Save();
        canvas.ClipPath(fin.Outline, antialias: true);
        var ray = ColourMix.Luminance(colours.Fin) < 0.3f ? ColourMix.Lighten(colours.Fin, 0.35f) : ColourMix.Darken(colours.Fin, 0.15f);
        using (var rays = Stroke(ColourMix.Alpha(ray, 0.45f), 0.5f))
            canvas.DrawPath(fin.Rays, rays);
        canvas.Restore();
        using var rim = Stroke(ColourMix.Alpha(colours.FinEdge, 0.45f), 0.6f);
        canvas.DrawPath(fin.Outline, rim);
    }

    /// <summary>Seen from above the dorsal fin is a thin blade along the back, leaning with the stroke.</summary>
    private void PaintDorsal(SKCanvas canvas)
    {
        float from = bodyLength * 0.3f, to = bodyLength * 0.82f, reach = to - from;
        float lean = 1.6f * MathF.Sin(pose.Phase) - pose.Bend * 2.5f;
        float w = Math.Max(1.3f, halfWidth * 0.1f);
        using var blade = new SpinePath(spine).Loop(
        [
            new(0, from), new(w + lean * 0.3f, from + reach * 0.3f), new(w * 0.8f + lean * 0.8f, from + reach * 0.75f),
            new(lean * 1.3f, to + 4), new(-w * 0.6f + lean * 0.8f, from + reach * 0.75f), new(-w + lean * 0.3f, from + reach * 0.3f),
        ]).Build();
        using var fill = Fill(ColourMix.Alpha(ColourMix.Mix(colours.Fin, colours.FinEdge, 0.4f), 0.85f));
        canvas.DrawPath(blade, fill);
        using var spineLine = new SpinePath(spine).MoveTo(new SKPoint(0, from + 1)).LineTo(new SKPoint(lean * 1.1f, to + 2)).Build();
        using var ray = Stroke(ColourMix.Alpha(ColourMix.Lighten(colours.Fin, 0.5f), 0.7f), 0.6f);
        canvas.DrawPath(spineLine, ray);
    }
}
