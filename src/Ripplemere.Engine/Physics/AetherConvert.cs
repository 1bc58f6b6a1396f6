using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ripplemere.Engine.Physics;

/// <summary>Aether has its own vector type and works in radians; the engine uses System.Numerics and degrees.</summary>
internal static class AetherConvert
{
    internal const float DegToRad = MathF.PI / 180f;
    internal const float RadToDeg = 180f / MathF.PI;

    internal static AetherVector2 ToAether(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    internal static System.Numerics.Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);
}
