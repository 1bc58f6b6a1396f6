using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;

namespace Ripplemere.Tests.Engine;

/// <summary>Builds small physics scenes: objects with a collider, an optional body and a contact probe.</summary>
public static class PhysicsScene
{
    /// <summary>An object at <paramref name="at"/> with <paramref name="collider"/>, a probe, and a body unless <paramref name="type"/> is null.</summary>
    public static GameObject Thing(string name, Vector2 at, Collider2D collider, RigidbodyType2D? type = null,
        Vector2 velocity = default, int layer = 0, bool probe = true)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(at, 0f);
        if (type is { } bodyType)
        {
            var body = obj.AddComponent<Rigidbody2D>();
            body.BodyType = bodyType;
            body.Velocity = velocity;
        }
        obj.AddComponent(collider);
        if (probe) obj.AddComponent<PhysicsContactProbe>();
        return obj;
    }

    public static CircleCollider2D Circle(float radius = 0.5f, bool trigger = false) => new() { Radius = radius, IsTrigger = trigger };

    public static BoxCollider2D Box(float w, float h, bool trigger = false) => new() { Size = new Vector2(w, h), IsTrigger = trigger };

    public static PhysicsContactProbe Probe(this GameObject obj) => obj.GetComponent<PhysicsContactProbe>()!;

    public static Rigidbody2D Body(this GameObject obj) => obj.GetComponent<Rigidbody2D>()!;

    public static float X(this GameObject obj) => obj.Transform.Position.X;
}
