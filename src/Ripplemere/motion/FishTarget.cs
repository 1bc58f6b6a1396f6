using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Motion;

/// <summary>A marker that circles its holder clockwise, 10 world units out, ten degrees every second of game time.</summary>
public sealed class FishTarget : Component
{
    /// <summary>Degrees, counter-clockwise from the holder's right.</summary>
    public float angle;

    protected override void Update()
    {
        angle = Time.Time * -10f;
        float radians = angle * MathF.PI / 180f;
        Transform.LocalPosition = new Vector3(10f * MathF.Cos(radians), 10f * MathF.Sin(radians), Transform.LocalPosition.Z);
    }
}
