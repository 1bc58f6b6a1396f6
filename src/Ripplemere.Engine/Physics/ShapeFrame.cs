using System.Numerics;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Where a collider's shape sits in its body's frame: the collider's world scale, then its rotation
/// (radians) and position relative to the body. Points given in the collider's local units map through it.
/// </summary>
internal readonly record struct ShapeFrame(Vector2 Scale, float Rotation, Vector2 Position)
{
    internal static ShapeFrame Scaled(Vector2 scale) => new(scale, 0f, Vector2.Zero);

    /// <summary>The largest stretch, which a circle takes so that it covers a stretched outline.</summary>
    internal float MaxScale => MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    internal Vector2 Apply(Vector2 local)
    {
        var p = local * Scale;
        if (Rotation != 0f)
        {
            float c = MathF.Cos(Rotation), s = MathF.Sin(Rotation);
            p = new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
        }
        return p + Position;
    }
}
