using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// A solid contact as one side sees it. The physics world reuses one instance per side for every call:
/// read it during <see cref="Component.OnCollisionEnter2D"/> / <see cref="Component.OnCollisionExit2D"/>,
/// do not keep it.
/// </summary>
public sealed class Collision2D
{
    private Collider2D? collider;
    private Collider2D? otherCollider;

    /// <summary>The other side's collider.</summary>
    public Collider2D Collider => collider ?? throw new InvalidOperationException("no contact is being reported");

    /// <summary>This side's collider.</summary>
    public Collider2D OtherCollider => otherCollider ?? throw new InvalidOperationException("no contact is being reported");

    /// <summary>The other side's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other side's body; null for a static collider.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>The other side's velocity as seen from this side as the two met (zero on exit).</summary>
    public Vector2 RelativeVelocity { get; private set; }

    internal void Set(Collider2D other, Collider2D self, Vector2 relativeVelocity)
    {
        collider = other;
        otherCollider = self;
        RelativeVelocity = relativeVelocity;
    }

    internal void Clear()
    {
        collider = null;
        otherCollider = null;
    }
}
