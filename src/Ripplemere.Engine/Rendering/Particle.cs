using System.Numerics;

namespace Ripplemere.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>, as the host draws it.</summary>
public struct Particle
{
    /// <summary>Position in the emitter's simulation space (see <see cref="ParticleEmitter.WorldPosition"/>).</summary>
    public Vector3 Position { get; internal set; }

    /// <summary>Units per second, in the simulation space.</summary>
    public Vector2 Velocity { get; internal set; }

    /// <summary>Width and height in world units.</summary>
    public float Size { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; internal set; }

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime { get; internal set; }
}
