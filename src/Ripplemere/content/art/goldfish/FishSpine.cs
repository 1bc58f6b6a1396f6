using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// The bent backbone of one frame. Shapes are drawn in straight fish coordinates: u across the
/// body (positive to the fish's right, which is the picture's right when the head points up) and
/// s along it from the snout (0) to the tail tips (the fish's length). <see cref="Map"/> carries
/// such a point onto the bent fish, centred on the picture's origin, so a patch or a fin ray
/// follows the body through every frame.
/// </summary>
internal sealed class FishSpine
{
    private const int Steps = 64;

    private readonly float length;
    private readonly float step;
    private readonly float[] angle = new float[Steps + 1];
    private readonly SKPoint[] point = new SKPoint[Steps + 1];

    /// <param name="length">Snout to tail tips.</param>
    /// <param name="body">Snout to tail base: the body takes most of a turn's bend, the tail the rest.</param>
    public FishSpine(float length, float body, GoldfishPose pose)
    {
        this.length = length;
        step = length / Steps;
        // The head keeps still while the wave runs down the rear; the body pivots at its
        // thickest part, which is where a turning fish seems to swing round.
        float head = body * 0.3f, pivot = body * 0.42f;
        for (int i = 0; i <= Steps; i++)
        {
            float s = i * step;
            float rear = Math.Clamp((s - head) / (length - head), 0f, 1f);
            float curled = Math.Min(s, body) - pivot + Math.Max(0, s - body) * 0.6f;
            angle[i] = pose.Bend * curled / body
                + pose.Wave * MathF.Pow(rear, 1.5f) * MathF.Sin(pose.Phase - 2f * MathF.PI * s / (length * 1.1f));
        }
        int p = (int)(pivot / step);
        point[p] = new SKPoint(0, p * step - length / 2);
        for (int i = p + 1; i <= Steps; i++) point[i] = point[i - 1] + Tangent(i - 1, i);
        for (int i = p - 1; i >= 0; i--) point[i] = point[i + 1] - Tangent(i, i + 1);
    }

    /// <summary>The spot in the picture of the straight-fish point (<paramref name="u"/>, <paramref name="s"/>).</summary>
    public SKPoint Map(float u, float s)
    {
        float f = Math.Clamp(s / step, 0f, Steps);
        int i = Math.Min((int)f, Steps - 1);
        float t = f - i;
        float a = angle[i] + (angle[i + 1] - angle[i]) * t;
        var onSpine = point[i] + new SKPoint((point[i + 1].X - point[i].X) * t, (point[i + 1].Y - point[i].Y) * t);
        // Beyond either end the spine runs on straight.
        float beyond = s - Math.Clamp(s, 0f, length);
        return new SKPoint(
            onSpine.X + u * MathF.Cos(a) + beyond * MathF.Sin(a),
            onSpine.Y - u * MathF.Sin(a) + beyond * MathF.Cos(a));
    }

    public SKPoint Map(SKPoint us) => Map(us.X, us.Y);

    private SKPoint Tangent(int from, int to)
    {
        float a = (angle[from] + angle[to]) / 2;
        return new SKPoint(MathF.Sin(a) * step, MathF.Cos(a) * step);
    }
}
