using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Whose a proxy is and what a trigger's report reads of it: its body, its collider and the collider's id and object (none
/// for a fixture that is not a collider's), its shape, whether it is a trigger's, and its object's layer as a bit. Kept
/// side by side, so that a trigger weighs each find without following fixture, tag, collider and object links. Only the
/// layer can change while the proxy lives (it is read again when any object's layer changes): a fixture keeps its body,
/// shape and sensor setting, a collider its object, and a collider gets a new id only when it joins the world again,
/// with new proxies.
/// </summary>
internal struct ProxyOwner(Body body, int colliderId, bool sensor, Collider2D? collider, GameObject? obj, Shape shape)
{
    internal readonly Body Body = body;
    internal readonly Collider2D? Collider = collider;
    internal readonly GameObject? Object = obj;
    internal readonly Shape Shape = shape;
    internal readonly int ColliderId = colliderId;
    internal readonly bool Sensor = sensor;
    /// <summary>The bit of the object's layer; none for a fixture that is not a collider's, which no trigger reports.</summary>
    internal uint LayerBit = obj is null ? 0 : 1u << obj.Layer;

    internal static ProxyOwner Of(Fixture fixture)
    {
        var collider = fixture.Tag as Collider2D;
        return new ProxyOwner(fixture.Body, collider?.Id ?? 0, fixture.IsSensor, collider, collider?.GameObject, fixture.Shape);
    }

    internal void ReadLayer() => LayerBit = Object is null ? 0 : 1u << Object.Layer;
}
