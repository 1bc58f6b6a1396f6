using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// Builds a path of cubic Béziers in straight fish coordinates and lays it onto a bent
/// <see cref="FishSpine"/>. Each curve is cut into short pieces before it is bent, so a long fin
/// edge follows the curve of the body instead of cutting across it.
/// </summary>
internal sealed class SpinePath
{
    private const int Pieces = 6;

    private readonly FishSpine spine;
    private SKPoint last;

    public SpinePath(FishSpine spine) => this.spine = spine;

    private readonly SKPathBuilder builder = new();

    /// <summary>The finished path; the builder is spent.</summary>
    public SKPath Build()
    {
        var path = builder.Detach();
        builder.Dispose();
        return path;
    }

    public SpinePath MoveTo(SKPoint p)
    {
        builder.MoveTo(spine.Map(p));
        last = p;
        return this;
    }

    public SpinePath LineTo(SKPoint p) => CubicTo(Lerp(last, p, 1f / 3), Lerp(last, p, 2f / 3), p);

    public SpinePath CubicTo(SKPoint c1, SKPoint c2, SKPoint end)
    {
        var p0 = last;
        for (int k = 0; k < Pieces; k++)
        {
            float t0 = (float)k / Pieces, t1 = (float)(k + 1) / Pieces, third = (t1 - t0) / 3;
            var a = Bezier(p0, c1, c2, end, t0);
            var b = Bezier(p0, c1, c2, end, t1);
            var da = Derivative(p0, c1, c2, end, t0);
            var db = Derivative(p0, c1, c2, end, t1);
            builder.CubicTo(
                spine.Map(a.X + da.X * third, a.Y + da.Y * third),
                spine.Map(b.X - db.X * third, b.Y - db.Y * third),
                spine.Map(b));
        }
        last = end;
        return this;
    }

    /// <summary>A smooth closed loop through <paramref name="points"/> (a Catmull-Rom spline drawn as Béziers).</summary>
    public SpinePath Loop(IReadOnlyList<SKPoint> points)
    {
        int n = points.Count;
        MoveTo(points[0]);
        for (int i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            CubicTo(
                new SKPoint(p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6),
                new SKPoint(p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6),
                p2);
        }
        builder.Close();
        return this;
    }

    /// <summary>A round blob of radius <paramref name="r"/> at (<paramref name="u"/>, <paramref name="s"/>), its rim pushed in and out by <paramref name="wobble"/> (0–1).</summary>
    public SpinePath Blob(float u, float s, float r, float wobble, Random layout)
    {
        var rim = new SKPoint[7];
        for (int i = 0; i < rim.Length; i++)
        {
            float a = i * 2 * MathF.PI / rim.Length;
            float radius = r * (1 + wobble * ((float)layout.NextDouble() - 0.5f));
            rim[i] = new SKPoint(u + MathF.Cos(a) * radius, s + MathF.Sin(a) * radius);
        }
        return Loop(rim);
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    private static SKPoint Bezier(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        float m = 1 - t;
        float a = m * m * m, b = 3 * m * m * t, c = 3 * m * t * t, d = t * t * t;
        return new SKPoint(a * p0.X + b * p1.X + c * p2.X + d * p3.X, a * p0.Y + b * p1.Y + c * p2.Y + d * p3.Y);
    }

    private static SKPoint Derivative(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        float m = 1 - t;
        float a = 3 * m * m, b = 6 * m * t, c = 3 * t * t;
        return new SKPoint(
            a * (p1.X - p0.X) + b * (p2.X - p1.X) + c * (p3.X - p2.X),
            a * (p1.Y - p0.Y) + b * (p2.Y - p1.Y) + c * (p3.Y - p2.Y));
    }
}
