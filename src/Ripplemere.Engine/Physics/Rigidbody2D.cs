using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Ripplemere.Engine.Core;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// A 2D physics body for its object and the colliders on it and below it (down to the next body).
/// The body is made at the first physics step after the component joins the game; everything set
/// before that (in Awake, Start, or by a spawner) applies then. Code that moves the transform moves
/// the body before the next step; after the step a moving body writes its pose back to the transform.
/// Units: distance units, seconds, degrees.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType;
    private Vector2 velocity;
    private float angularVelocity;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private float mass = 1f;
    private bool simulated = true;
    private bool freezeRotation;
    private Vector2 pendingForce;
    private bool pendingSleep;
    private bool massDirty;
    private Vector2? moveTarget;
    private Vector2 velocityBeforeMove;
    private bool moving;
    private Vector3 pushedPosition;
    private float pushedRotation;

    /// <summary>The Aether body, from the first physics step after joining the game until destroyed.</summary>
    internal Body? Body { get; private set; }

    /// <summary>The Aether body kept out of the world while the object waits in its pool; the next <see cref="Body"/>.</summary>
    [KeptOnReuse] private Body? parked;

    /// <summary>The body's tie into the island of bodies that touch nothing (<see cref="UntouchedIsland"/>), kept for its next life.</summary>
    [KeptOnReuse] internal AngleJoint? IslandTie;

    /// <summary>Place in the world's list of bodies, for removal without a search.</summary>
    internal int Slot = -1;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body is null) return;
            Body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    /// <summary>Distance units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            velocity = value;
            if (Body is not null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity * AetherConvert.RadToDeg;
        set
        {
            angularVelocity = freezeRotation ? 0f : value;
            if (Body is not null) Body.AngularVelocity = angularVelocity * AetherConvert.DegToRad;
        }
    }

    /// <summary>Each step keeps 1 / (1 + step × drag) of the velocity.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = Math.Max(0f, value);
            if (Body is not null) Body.LinearDamping = AetherDamping(linearDrag);
        }
    }

    /// <summary>Each step keeps 1 / (1 + step × drag) of the angular velocity.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0f, value);
            if (Body is not null) Body.AngularDamping = AetherDamping(angularDrag);
        }
    }

    /// <summary>The body's mass, whatever the size of its shapes (a dynamic body's only).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            // Like a rigid body elsewhere: a mass is never zero, so an impulse never divides by it.
            if (float.IsFinite(value)) mass = Math.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    /// <summary>Share of <see cref="PhysicsWorld2D.Gravity"/> that pulls this body.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>When off, the body and its colliders take no part in physics (no contacts, no motion).</summary>
    public bool Simulated
    {
        get => simulated;
        set => simulated = value;
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (value) angularVelocity = 0f;
            if (Body is null) return;
            Body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>The body's world position (the transform's until the body exists).</summary>
    public Vector2 Position
    {
        get
        {
            if (Body is not null) return Body.Position.ToNumerics();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// A <see cref="ForceMode2D.Force"/> acts over the next step; an <see cref="ForceMode2D.Impulse"/> changes
    /// the velocity at once. Only a dynamic body responds.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (Body is null)
        {
            if (mode == ForceMode2D.Impulse) velocity += force / mass;
            else pendingForce += force;
            pendingSleep = false;
            return;
        }
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    /// <summary>True while the body rests: it stopped long enough, or <see cref="Sleep"/> put it to rest.</summary>
    public bool IsSleeping() => Body is null ? pendingSleep : !Body.Awake;

    public bool IsAwake() => !IsSleeping();

    public void WakeUp()
    {
        pendingSleep = false;
        if (Body is not null) Body.Awake = true;
    }

    /// <summary>Puts the body to rest: it stops until something wakes it.</summary>
    public void Sleep()
    {
        pendingSleep = true;
        velocity = Vector2.Zero;
        angularVelocity = 0f;
        if (Body is not null) Body.Awake = false;
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    /// <summary>
    /// Aether keeps 1 − step × damping of the velocity each step; the game's drag values are meant as
    /// 1 / (1 + step × drag). This damping gives exactly that at the fixed step, and never goes negative.
    /// </summary>
    private static float AetherDamping(float drag) => drag / (1f + GameTime.FixedDeltaTime * drag);

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
