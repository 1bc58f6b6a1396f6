using System.Numerics;

namespace Ripplemere.Motion;

/// <summary>
/// The angle arithmetic of a swimming goldfish, in float degrees. A bearing is the clockwise angle
/// from +y toward +x (−180 to 180); a heading is counter-clockwise from +y (0 to 360), like the
/// engine's rotation.
/// </summary>
public static class SwimMaths
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>Below this speed a swipe turns the goldfish only in proportion, so a slow fish does not spin.</summary>
    public const float FullTurnSpeed = 0.3f;

    /// <summary>The bearing of the point (<paramref name="x"/>, <paramref name="y"/>) seen from the origin.</summary>
    public static float Bearing(float x, float y) => MathF.Atan2(x, y) * RadToDeg;

    /// <summary>
    /// How far the finger went round the centre between two samples, from bearing <paramref name="b"/> to
    /// <paramref name="a"/>. Whenever the signs differ and the old bearing lies in the lower half
    /// (|b| &gt; 90), the move is taken to have crossed the bottom of the screen, even when it did not.
    /// </summary>
    public static float SteeringDelta(float a, float b)
    {
        float d = a - b;
        if (b < 0f && a > 0f && MathF.Abs(b) > 90f) d = -((180f - a) + (b + 180f));
        if (a < 0f && b > 0f && MathF.Abs(b) > 90f) d = (a + 180f) + (180f - b);
        return d;
    }

    /// <summary>
    /// The turn in degrees (counter-clockwise positive) that a swipe of <paramref name="delta"/> gives a
    /// goldfish moving at <paramref name="speed"/>: half the swipe, the other way round, times the turning setting.
    /// </summary>
    public static float SteeringTurn(float delta, float speed, float turning)
    {
        float f = delta * -0.5f * turning;
        if (speed <= FullTurnSpeed) f *= speed / FullTurnSpeed;
        return f;
    }

    /// <summary>
    /// The length of <paramref name="v"/> as the steering measures it: 0 whenever vx is exactly 0, so a
    /// goldfish moving straight up or down is not steered. (The length is taken directly: vx over the
    /// cosine of the direction loses most of its digits in float close to vertical.)
    /// </summary>
    public static float Speed(Vector2 v) => v.X == 0f ? 0f : v.Length();

    /// <summary><paramref name="v"/> turned by <paramref name="degrees"/>, counter-clockwise, at its <see cref="Speed"/>.</summary>
    public static Vector2 Turn(Vector2 v, float degrees)
    {
        float s = Speed(v);
        float phi = (MathF.Atan2(v.Y, v.X) * RadToDeg + degrees) * DegToRad;
        return new Vector2(s * MathF.Cos(phi), s * MathF.Sin(phi));
    }

    /// <summary>
    /// The heading of the motion <paramref name="v"/>; <paramref name="previous"/> when vx + vy is exactly 0
    /// (at rest, and also along the diagonal where vx = −vy).
    /// </summary>
    public static float Heading(Vector2 v, float previous)
    {
        if (v.X + v.Y == 0f) return previous;
        float theta = Bearing(v.X, v.Y);
        return theta > 0f ? 360f - theta : -theta;
    }

    /// <summary><paramref name="rotation"/> (any degrees) as a turn from 0 up to 360.</summary>
    public static float PositiveTurn(float rotation)
    {
        float within = WithinTurn(rotation);
        return within < 0f ? within + 360f : within;
    }

    /// <summary>The turn from <paramref name="rotation"/> (any degrees) to <paramref name="heading"/>, the short way: −180 to 180.</summary>
    public static float TurnNeeded(float heading, float rotation)
    {
        float a = heading - PositiveTurn(rotation);
        if (MathF.Abs(a) >= 180f) a = a > 0f ? a - 360f : a + 360f;
        return a;
    }

    /// <summary>
    /// <paramref name="rotation"/> less its whole turns, with its sign: <c>rotation % 360f</c>. The remainder is
    /// exact, so a rotation within a turn either way is its own remainder and the division is left out.
    /// </summary>
    public static float WithinTurn(float rotation)
    {
        float size = MathF.Abs(rotation);
        if (size < 360f) return rotation;
        if (!(size < WholeTurnsExact)) return rotation % 360f;
        // Below 2^24 the whole turns are found exactly by a division in double, and the rotation less them is
        // exact there too: the same remainder, without the float remainder's bit-by-bit loop. Only its zero
        // needs its sign, the rotation's.
        double turns = Math.Truncate(rotation / 360.0);
        double left = rotation - turns * 360.0;
        if (left == 0.0) return rotation < 0f ? -0f : 0f;
        return (float)left;
    }

    /// <summary>Rotations below this size take their whole turns off in double, exactly.</summary>
    private const float WholeTurnsExact = 16777216f;

    /// <summary>
    /// The distance along <paramref name="heading"/> covered by the displacement (<paramref name="dx"/>,
    /// <paramref name="dy"/>), judged from the horizontal part. Heading straight up or down there is no
    /// horizontal part to judge from (0 / 0 would stop a push dead, and a vanishing sine would let it run
    /// forever), so the vertical part is taken. The heading's sine is taken from <paramref name="sine"/>, kept
    /// from the last time.
    /// </summary>
    public static float Travelled(float dx, float dy, float heading, ref KeptSine sine)
    {
        float s = sine.Of(heading * DegToRad);
        return MathF.Abs(s) < 1e-6f ? MathF.Abs(dy) : MathF.Abs(dx / s);
    }

    /// <summary>The share of a push kept after <paramref name="travelled"/> of its <paramref name="distance"/>: 1 at the start, 0 from the end on.</summary>
    public static float Fade(float distance, float travelled)
    {
        float left = distance - travelled;
        return left > 0f ? left / distance : 0f;
    }
}
