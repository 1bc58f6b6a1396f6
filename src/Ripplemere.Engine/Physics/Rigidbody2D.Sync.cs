using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ripplemere.Engine.Physics;

// How the body and its object keep each other up to date around each physics step.
public sealed partial class Rigidbody2D
{
    /// <summary>Fixtures came or went: Aether recomputed the mass from the shapes.</summary>
    internal void MassChanged() => massDirty = true;

    /// <summary>Makes the body if needed, switches it on or off and pushes a pose that code gave the transform.</summary>
    internal void SyncBefore(PhysicsWorld2D physics, float seconds)
    {
        bool active = simulated && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;
        if (Body is null) Create(physics);
        var body = Body!;
        if (body.Enabled != active) body.Enabled = active;
        if (!active) return;
        PushPose(body, physics);
        if (moveTarget is { } target)
        {
            velocityBeforeMove = body.LinearVelocity.ToNumerics();
            body.LinearVelocity = ((target - body.Position.ToNumerics()) / seconds).ToAether();
            moveTarget = null;
            moving = true;
        }
        var gravity = physics.Gravity;
        if (bodyType == RigidbodyType2D.Dynamic && GravityScale != 0f && gravity != Vector2.Zero)
            body.ApplyForce((gravity * GravityScale * mass).ToAether());
    }

    /// <summary>Applies a mass that fixture changes in this step's sync have reset.</summary>
    internal void SyncMass()
    {
        if (massDirty) ApplyMass();
    }

    /// <summary>Writes a moving body's pose back to the transform after the step.</summary>
    internal void SyncAfter()
    {
        var body = Body;
        if (body is null || !body.Enabled) return;
        if (moving)
        {
            body.LinearVelocity = velocityBeforeMove.ToAether();
            moving = false;
        }
        if (bodyType == RigidbodyType2D.Static || !body.Awake) return;
        var t = Transform;
        var p = body.Position;
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        t.Rotation = body.Rotation * AetherConvert.RadToDeg;
        // Read back what the transform holds, so rounding through the parents does not look like a move by code.
        pushedPosition = t.Position;
        pushedRotation = t.Rotation;
    }

    /// <summary>The body leaves the world (its object was destroyed).</summary>
    internal void Release(World world)
    {
        if (Body?.World is not null) world.Remove(Body);
        Body = null;
    }

    /// <summary>
    /// The body leaves the world but is kept for the object's next life, put back as Aether makes a new one:
    /// static, awake, still, at the origin, without fixtures (its colliders add theirs again as on a new body).
    /// </summary>
    internal void Park(World world)
    {
        var body = Body;
        Body = null;
        if (body?.World is null) return;
        while (body.FixtureList.Count > 0) body.Remove(body.FixtureList[0]);
        body.Enabled = true;
        // Asleep and awake again: the time it has rested starts from nothing.
        body.Awake = false;
        body.Awake = true;
        body.ResetDynamics();
        body.BodyType = AetherBodyType.Static;
        var origin = AetherVector2.Zero;
        body.SetTransformIgnoreContacts(ref origin, 0f);
        world.Remove(body);
        parked = body;
    }

    /// <summary>For a copy built ahead into its pool: its Aether body made now, parked as a new one stands, rather than in play.</summary>
    internal Body PreMakeParked() => parked ??= PhysicsWorld2D.NewBody(this);

    private void Create(PhysicsWorld2D physics)
    {
        var p = Transform.Position;
        var at = physics.FreePlace(new Vector2(p.X, p.Y), bodyType);
        var body = parked ?? PhysicsWorld2D.NewBody(this);
        parked = null;
        physics.World.Add(body);
        body.BodyType = ToAether(bodyType);
        var a = at.ToAether();
        body.SetTransformIgnoreContacts(ref a, Transform.Rotation * AetherConvert.DegToRad);
        pushedPosition = new Vector3(p.X, p.Y, p.Z);
        pushedRotation = Transform.Rotation;
        body.FixedRotation = freezeRotation;
        body.LinearDamping = AetherDamping(linearDrag);
        body.AngularDamping = AetherDamping(angularDrag);
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * AetherConvert.DegToRad;
        Body = body;
        ApplyMass();
        if (pendingForce != Vector2.Zero) body.ApplyForce(pendingForce.ToAether());
        pendingForce = Vector2.Zero;
        if (pendingSleep) body.Awake = false;
    }

    private void PushPose(Body body, PhysicsWorld2D physics) =>
        BodyPlacement.Follow(body, physics.BroadPhase, Transform, ref pushedPosition, ref pushedRotation);

    /// <summary>
    /// Aether derives mass and inertia from shape areas; the game gives the mass. The inertia keeps the
    /// shapes' distribution, scaled to the given mass, so turning responds as it would for that mass.
    /// </summary>
    private void ApplyMass()
    {
        massDirty = false;
        var body = Body;
        if (body is null || body.BodyType != AetherBodyType.Dynamic || body.World?.IsLocked == true) return;
        body.ResetMassData();
        float shapeMass = body.Mass, shapeInertia = body.Inertia;
        body.Mass = mass;
        if (!freezeRotation && shapeInertia > 0f && shapeMass > 0f) body.Inertia = shapeInertia * mass / shapeMass;
    }
}
