using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;

namespace Ripplemere.Tests.Engine;

/// <summary>Copies what each collision enter shows, since the engine reuses the collision it passes.</summary>
public sealed class CollisionRecorder(List<(Collider2D Other, Collider2D Own, Rigidbody2D? Body, Vector2 Relative)> seen) : Component
{
    protected override void OnCollisionEnter2D(Collision2D collision) =>
        seen.Add((collision.Collider, collision.OtherCollider, collision.Rigidbody, collision.RelativeVelocity));
}
