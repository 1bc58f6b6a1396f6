namespace Ripplemere.Session;

/// <summary>
/// Near the edge of the view the scrolling keeps pace with a leader swimming outward, so that no speed
/// setting lets the leader leave the picture. Nearer the centre it leaves the plain pull alone: there the
/// leader may run ahead of the scrolling, which is what makes the school feel like it swims.
/// The view is 9 × 16 world units; the edges sit inside it by the goldfish's length and, at the top,
/// by the timer gauge.
/// </summary>
public static class ScrollCatchUp
{
    /// <summary>Distances from the centre (world units) where the catching up begins and where it matches the leader's outward speed.</summary>
    public const float StartX = 3f, EdgeX = 3.8f;
    public const float StartY = 5f, EdgeY = 6f;

    /// <summary>
    /// The scrolling step along one axis (toward the centre, world units, at least <paramref name="plain"/>)
    /// for a leader at <paramref name="at"/> moving at <paramref name="velocity"/> on that axis: between the
    /// start and the edge a growing share of its outward motion, all of it at the edge and more beyond.
    /// </summary>
    public static float Step(float plain, float at, float velocity, float start, float edge, float dt)
    {
        float outward = at > 0f ? velocity : -velocity;
        float beyond = MathF.Abs(at) - start;
        if (outward <= 0f || beyond <= 0f) return plain;
        return MathF.Max(plain, dt * outward * beyond / (edge - start));
    }
}
