using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Ripplemere.Engine.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// A collision shape on an object; a trigger only reports overlaps and pushes nothing. The shape belongs
/// to the nearest <see cref="Rigidbody2D"/> on its object or up its parents; a collider with none is a
/// static collider that follows its transform when code moves it. Shapes scale with the object's world scale.
/// Contact calls (trigger enter/stay/exit, collision enter/exit) go to every awoken component of both
/// objects (and of the attached body's object), enabled or not, but not to destroyed or inactive objects.
/// </summary>
public abstract partial class Collider2D : Component
{
    /// <summary>Unity's default surface: goldfish slide along stones rather than stick to them.</summary>
    private const float Friction = 0.4f;

    private bool isTrigger;
    private Vector2 offset;
    // What was built last is kept when the object waits in its pool, so that it comes back with the same fixtures.
    [KeptOnReuse] private Body? ownBody;
    [KeptOnReuse] private bool builtTrigger;
    [KeptOnReuse] private int builtVersion = -1;
    [KeptOnReuse] private ShapeFrame builtFrame;
    [KeptOnReuse] private Vector2 builtOffset;
    /// <summary>The fixtures are out of the world while the object waits in its pool.</summary>
    [KeptOnReuse] private bool parked;
    private bool fixturesOn;
    private int appliedLayer = -1;
    private int appliedMatrix = -1;
    private Vector3 pushedPosition;
    private float pushedRotation;
    private int hostVersion = -1;
    private Rigidbody2D? hostFound;
    private ShapeFrame ownFrame;
    private int ownFrameParenting = -1;
    private int ownFrameScalings;
    /// <summary>
    /// The pieces were last built or checked against the kept own frame and it has not been worked out again since,
    /// so the frame they were built in needs no comparing (most colliders are checked every step and never change).
    /// </summary>
    private bool builtInOwnFrame;

    /// <summary>A trigger reports overlaps (<see cref="Component.OnTriggerEnter2D"/> …) and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>Offset of the shape from the object's position, in its local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider belongs to (null: a static collider), as of the last physics step.</summary>
    [field: KeptOnReuse]
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    /// <summary>Tells pairs apart; given when the collider joins the physics world.</summary>
    internal int Id;

    /// <summary>Place in the world's list of colliders, for removal without a search.</summary>
    internal int Slot = -1;

    /// <summary>On the trigger tracker's list: a trigger whose fixtures are in the world.</summary>
    internal bool LiveTrigger;

    [KeptOnReuse] internal readonly List<Fixture> Fixtures = new();

    /// <summary>
    /// Fixtures built from the same settings as <see cref="Fixtures"/> but for the other trigger setting, out of the
    /// world: a stone that goldfish break through turns into a trigger and back in its next life, and swaps
    /// these in instead of building new ones each time.
    /// </summary>
    [KeptOnReuse] private readonly List<Fixture> otherTriggerFixtures = new();

    /// <summary>True while the collider's fixtures are in the broad phase.</summary>
    internal bool IsSimulated => fixturesOn && Fixtures.Count > 0;

    /// <summary>Bumped by every setter that changes the outline.</summary>
    private protected int ShapeVersion { get; private set; }

    private protected void ShapeChanged() => ShapeVersion++;

    /// <summary>
    /// The built pieces came from the settings the collider has now. Versions cannot tell after a pooled copy
    /// gets its built settings back, so a kept fixture is checked against the settings themselves.
    /// </summary>
    private protected abstract bool BuiltFromCurrent { get; }

    /// <summary>Notes the settings the pieces were just built from.</summary>
    private protected abstract void NoteBuilt();

    private void Built(in ShapeFrame frame)
    {
        // The other trigger setting's fixtures were built from the settings before.
        otherTriggerFixtures.Clear();
        builtVersion = ShapeVersion;
        builtFrame = frame;
        builtInOwnFrame = false;
        builtOffset = offset;
        NoteBuilt();
    }

    /// <summary>Adds the collider's convex pieces in body space; none for an empty outline.</summary>
    private protected abstract void BuildShapes(in ShapeFrame frame, List<Shape> shapes);

    /// <summary>
    /// Moves or resizes the built shapes in place, keeping the fixtures and so their contacts (a rebuilt
    /// fixture would end a touch and begin it again). False when the pieces no longer match.
    /// </summary>
    private protected virtual bool TryReshape(in ShapeFrame frame, List<Shape> shapes)
    {
        shapes.Clear();
        BuildShapes(frame, shapes);
        bool same = shapes.Count == Fixtures.Count;
        for (int i = 0; same && i < shapes.Count; i++) same = shapes[i] is PolygonShape && Fixtures[i].Shape is PolygonShape;
        for (int i = 0; same && i < shapes.Count; i++) ((PolygonShape)Fixtures[i].Shape).Vertices = ((PolygonShape)shapes[i]).Vertices;
        shapes.Clear();
        return same;
    }

    /// <summary>Brings the fixtures in line with the object before a physics step, and tells the trigger tracker whether it has live trigger fixtures.</summary>
    internal void Sync(PhysicsWorld2D physics, int epoch)
    {
        var settles = SyncFixtures(physics);
        // Every fixture in the list was built with the trigger setting built last.
        bool live = IsSimulated && builtTrigger;
        if (live != LiveTrigger) physics.Triggers.Note(this, live);
        Settle(settles, epoch);
    }

    /// <returns>Whether the collider settled, and how: off, riding its body's own object, or on its own body.</returns>
    private Settling SyncFixtures(PhysicsWorld2D physics)
    {
        var host = FindHost(out bool active);
        if (!active)
        {
            SetFixturesOn(false);
            return Settling.Off;
        }
        if (host != AttachedRigidbody || (host is not null && host.Body is null))
        {
            Detach(physics.World);
            AttachedRigidbody = host;
        }
        bool inOwnFrame = host is null || host.GameObject == GameObject;
        var frame = FrameIn(host);
        var body = host is null ? EnsureOwnBody(physics.World) : host.Body;
        if (body is null) return Settling.None;
        if (builtTrigger != isTrigger && CanSwapTrigger(frame))
            SwapTrigger(body);
        else if (builtTrigger != isTrigger || (Fixtures.Count == 0 && builtVersion != ShapeVersion))
            Rebuild(body, frame, physics.ScratchShapes);
        else if (parked)
            Unpark(body, frame, physics.ScratchShapes);
        else if (builtVersion != ShapeVersion || (!(inOwnFrame && builtInOwnFrame) && builtFrame != frame))
            Reshape(body, frame, physics.ScratchShapes);
        // Whichever way it went, the pieces stand in this frame now.
        builtInOwnFrame = inOwnFrame;
        SetFixturesOn(true);
        ApplyFilter(physics);
        if (host is null)
        {
            PushOwnPose(body, physics);
            return Settling.OwnBody;
        }
        return inOwnFrame ? Settling.OnBody : Settling.None;
    }

    /// <summary>Lets go of every fixture and of the collider's own static body.</summary>
    internal void Detach(World world)
    {
        var body = Fixtures.Count > 0 ? Fixtures[0].Body : null;
        if (body is not null && body != ownBody && body.World is not null)
        {
            foreach (var f in Fixtures) body.Remove(f);
            AttachedRigidbody?.MassChanged();
        }
        if (ownBody?.World is not null) world.Remove(ownBody);
        ownBody = null;
        Fixtures.Clear();
        otherTriggerFixtures.Clear();
        parked = false;
        fixturesOn = false;
        builtVersion = -1;
        appliedLayer = -1;
    }

    /// <summary>
    /// The body up the parents and whether every object on the way is active. The walk for the body is kept until
    /// a parent changes or a body is added, so a still tree costs no walk, nor does an object switched on or off.
    /// </summary>
    private Rigidbody2D? FindHost(out bool active)
    {
        active = Enabled && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;
        if (!active) return null;
        int version = GameObject.game?.ParentingVersion ?? -1;
        if (version < 0 || version != hostVersion)
        {
            hostFound = null;
            for (var t = Transform; t is not null && hostFound is null; t = t.Parent) hostFound = t.GameObject.GetComponent<Rigidbody2D>();
            hostVersion = version;
        }
        return hostFound;
    }

    /// <summary>
    /// Where the shape sits in its body. For a collider below its body's object the pose is composed
    /// from the local transforms in between, not from world positions, so that it comes out bit for bit
    /// the same every step while nothing in between moves.
    /// </summary>
    private ShapeFrame FrameIn(Rigidbody2D? host)
    {
        if (host is null || host.GameObject == GameObject) return OwnFrame();
        var s = Transform.LossyScale;
        var scale = new Vector2(s.X, s.Y);
        var hostTransform = host.Transform;
        var position = Vector2.Zero;
        float degrees = 0f;
        for (var t = Transform; t is not null && t != hostTransform; t = t.Parent)
        {
            var step = new ShapeFrame(new Vector2(t.LocalScale.X, t.LocalScale.Y), t.LocalRotation * AetherConvert.DegToRad,
                new Vector2(t.LocalPosition.X, t.LocalPosition.Y));
            position = step.Apply(position);
            degrees += t.LocalRotation;
        }
        var hostScale = hostTransform.LossyScale;
        return new ShapeFrame(scale, degrees * AetherConvert.DegToRad, position * new Vector2(hostScale.X, hostScale.Y));
    }

    /// <summary>
    /// The frame of a collider on its body's own object or without a body: its world scale, kept until a scale up the
    /// parents is set to another value or a parent changes (most stand still in size while the puddle scrolls them).
    /// </summary>
    private ShapeFrame OwnFrame()
    {
        int parenting = GameObject.game?.ParentingVersion ?? -1;
        int scalings = Transform.ScaleChanges;
        if (parenting >= 0 && parenting == ownFrameParenting && scalings == ownFrameScalings) return ownFrame;
        var s = Transform.LossyScale;
        ownFrame = ShapeFrame.Scaled(new Vector2(s.X, s.Y));
        builtInOwnFrame = false;
        ownFrameParenting = parenting;
        ownFrameScalings = scalings;
        return ownFrame;
    }

    /// <summary>
    /// Takes the fixtures out of the world but keeps them, and the collider's own body put back at the origin
    /// as a new one stands, for the object's next life.
    /// </summary>
    internal void Park(World world)
    {
        foreach (var f in Fixtures)
            if (f.Body is { World: not null } body) body.Remove(f);
        if (ownBody?.World is not null)
        {
            var origin = AetherVector2.Zero;
            ownBody.Enabled = true;
            ownBody.SetTransformIgnoreContacts(ref origin, 0f);
            world.Remove(ownBody);
        }
        AttachedRigidbody?.MassChanged();
        parked = Fixtures.Count > 0;
        fixturesOn = false;
        appliedLayer = -1;
    }

    /// <summary>
    /// The kept fixtures, shaped first as the settings now ask, join the body again where a new collider's
    /// would be made, so the broad phase sees the same thing in the same order as for a new object.
    /// </summary>
    private void Unpark(Body body, in ShapeFrame frame, List<Shape> shapes)
    {
        parked = false;
        if (builtOffset != offset || !BuiltFromCurrent || builtFrame != frame)
        {
            if (!TryReshape(frame, shapes))
            {
                Fixtures.Clear();
                Rebuild(body, frame, shapes);
                return;
            }
            Built(frame);
        }
        builtVersion = ShapeVersion;
        if (body == ownBody)
            foreach (var f in Fixtures) body.Add(f);
        fixturesOn = body == ownBody && body.Enabled;
        appliedLayer = -1;
        AttachedRigidbody?.MassChanged();
    }

    /// <summary>
    /// Makes the collider's fixtures, and a static collider's own body and fixtures for the other trigger setting, for a copy built
    /// ahead into its pool, parked as a copy that has lived keeps them, so that its first life in play takes them
    /// instead of making them. A collider below <paramref name="host"/> belongs to that body from now on, as after a
    /// life, so joining it keeps the fixtures. They join the world then, in the order a new collider's would.
    /// </summary>
    internal void PreMakeParked(List<Shape> shapes, Rigidbody2D? host)
    {
        if (ownBody is not null || Fixtures.Count > 0) return;
        // Made before the copy has a game, so the frame found here is not kept as its world scale: a copy joins the
        // game without the parenting count moving, and its first life must find its body and scale for itself.
        var frame = FrameIn(host);
        AddFixtures(frame, shapes, isTrigger, Fixtures);
        if (Fixtures.Count == 0) return;
        if (host is null) ownBody = PhysicsWorld2D.NewBody(this);
        AttachedRigidbody = host;
        builtTrigger = isTrigger;
        Built(frame);
        // Stones that goldfish break through turn into triggers; what a body carries keeps its setting.
        if (host is null) AddFixtures(frame, shapes, !isTrigger, otherTriggerFixtures);
        parked = true;
    }

    /// <summary>New fixtures of the collider's convex pieces in <paramref name="frame"/>, out of any body.</summary>
    private void AddFixtures(in ShapeFrame frame, List<Shape> shapes, bool sensor, List<Fixture> fixtures)
    {
        shapes.Clear();
        BuildShapes(frame, shapes);
        foreach (var shape in shapes) fixtures.Add(new Fixture(shape) { Tag = this, IsSensor = sensor, Friction = Friction });
        shapes.Clear();
    }

    /// <summary>The kept fixtures of the other trigger setting were built from what the collider asks for now.</summary>
    private bool CanSwapTrigger(in ShapeFrame frame) =>
        otherTriggerFixtures.Count == Fixtures.Count && Fixtures.Count > 0 && builtOffset == offset && BuiltFromCurrent && builtFrame == frame
        && (parked || builtVersion == ShapeVersion);

    /// <summary>Does what <see cref="Rebuild"/> does on a change of trigger setting, with the kept fixtures instead of new ones.</summary>
    private void SwapTrigger(Body body)
    {
        TakeFixturesOut(body);
        // Built from the same pieces, the two lists are as long.
        for (int i = 0; i < Fixtures.Count; i++) (Fixtures[i], otherTriggerFixtures[i]) = (otherTriggerFixtures[i], Fixtures[i]);
        if (body == ownBody)
            foreach (var f in Fixtures) body.Add(f);
        builtTrigger = isTrigger;
        builtVersion = ShapeVersion;
        appliedLayer = -1;
        fixturesOn = body == ownBody && body.Enabled;
        AttachedRigidbody?.MassChanged();
    }

    private Body? EnsureOwnBody(World world)
    {
        if (ownBody is { World: null })
        {
            world.Add(ownBody);
            pushedPosition = new Vector3(float.NaN);
        }
        if (ownBody is not null) return ownBody;
        ownBody = PhysicsWorld2D.NewBody(this);
        world.Add(ownBody);
        pushedPosition = new Vector3(float.NaN);
        return ownBody;
    }

    private void Rebuild(Body body, in ShapeFrame frame, List<Shape> shapes)
    {
        TakeFixturesOut(body);
        Fixtures.Clear();
        AddFixtures(frame, shapes, isTrigger, Fixtures);
        if (body == ownBody)
            foreach (var f in Fixtures) body.Add(f);
        builtTrigger = isTrigger;
        Built(frame);
        appliedLayer = -1;
        // A static collider's fixtures stay on its own body; a body's fixtures join it in SetFixturesOn.
        fixturesOn = body == ownBody && body.Enabled;
        AttachedRigidbody?.MassChanged();
    }

    /// <summary>Takes the built fixtures out of the body before they are replaced.</summary>
    private void TakeFixturesOut(Body body)
    {
        if (parked) parked = false;
        else if (body == ownBody)
            foreach (var f in Fixtures) body.Remove(f);
        else
            SetFixturesOn(false);
    }

    private void Reshape(Body body, in ShapeFrame frame, List<Shape> shapes)
    {
        if (!TryReshape(frame, shapes))
        {
            Rebuild(body, frame, shapes);
            return;
        }
        Built(frame);
        // The broad phase keeps the old bounds until the body's fixtures are synchronised again.
        if (body.World is not null && body.Enabled)
        {
            var p = body.Position;
            body.SetTransformIgnoreContacts(ref p, body.Rotation);
        }
        AttachedRigidbody?.MassChanged();
    }

    private void SetFixturesOn(bool on)
    {
        if (fixturesOn == on) return;
        fixturesOn = on;
        if (ownBody is not null)
        {
            ownBody.Enabled = on;
            return;
        }
        var body = AttachedRigidbody?.Body;
        if (body?.World is null) return;
        foreach (var f in Fixtures)
        {
            if (on && f.Body is null) body.Add(f);
            else if (!on && f.Body == body) body.Remove(f);
        }
        appliedLayer = -1;
        AttachedRigidbody!.MassChanged();
    }

    private void ApplyFilter(PhysicsWorld2D physics)
    {
        int layer = GameObject.Layer;
        if (appliedLayer == layer && appliedMatrix == physics.MatrixVersion) return;
        appliedLayer = layer;
        appliedMatrix = physics.MatrixVersion;
        var category = (Category)(1 << layer);
        var mask = (Category)unchecked((int)physics.CollisionMask(layer));
        foreach (var f in Fixtures)
        {
            if (f.Body is null) continue;
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    private void PushOwnPose(Body body, PhysicsWorld2D physics) =>
        BodyPlacement.Follow(body, physics.BroadPhase, Transform, ref pushedPosition, ref pushedRotation);
}
