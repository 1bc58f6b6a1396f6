using nkast.Aether.Physics2D.Dynamics;

namespace Ripplemere.Engine.Physics;

/// <summary>A proxy's body, its collider's id (0 for a fixture that is not a collider's) and whether it is a trigger's.</summary>
internal readonly record struct ProxyOwner(Body Body, int ColliderId, bool Sensor);
