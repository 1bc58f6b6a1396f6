using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;

namespace Ripplemere.Creatures;

/// <summary>How the small creatures of the surface move: they turn to face where they glide and kick away from what startles them.</summary>
public static class SurfaceMotion
{
    /// <summary>A creature turns this many times its remaining angle per second.</summary>
    public const float TurnRate = 5f;

    /// <summary>
    /// Turns <paramref name="transform"/> towards the heading of <paramref name="velocity"/>, the short way.
    /// With vx + vy exactly 0 (at rest, or along the diagonal where vx = −vy) the heading sought is 0.
    /// </summary>
    public static void Face(Transform transform, Vector2 velocity, float deltaTime)
    {
        float target = SwimMaths.Heading(velocity, 0f);
        float b = SwimMaths.TurnNeeded(target, transform.Rotation);
        transform.LocalRotation += b * deltaTime * TurnRate;
    }

    /// <summary>
    /// Kicks <paramref name="body"/> away from <paramref name="point"/>: an impulse of
    /// (<paramref name="kx"/> × speed² × sin θ, <paramref name="ky"/> × speed × cos θ), θ being the bearing
    /// of the body seen from the point. The sideways kick grows with the square of the speed, so these
    /// creatures skitter across more than they flee straight back.
    /// </summary>
    public static void PushAway(Rigidbody2D body, Vector3 point, float speed, float kx, float ky)
    {
        var p = body.Transform.Position;
        float theta = MathF.Atan2(p.X - point.X, p.Y - point.Y);
        body.AddForce(new Vector2(kx * speed * speed * MathF.Sin(theta), ky * speed * MathF.Cos(theta)), ForceMode2D.Impulse);
    }
}
