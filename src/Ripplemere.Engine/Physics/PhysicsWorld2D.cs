using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Ripplemere.Engine.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// The 2D physics of the running game over Aether.Physics2D, with a 32×32 layer collision matrix.
/// Each fixed step: bodies and colliders take up what code did to their objects (moves, activation,
/// layers, shapes), Aether steps, moving bodies write their poses back, triggers are worked out, then the
/// contact calls are made.
/// Continuous collision is off for every body: the game's bodies move well under their own size per step,
/// and Aether's time-of-impact pass allocates on every contact it checks.
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>
    /// Aether's solver can hang on two bodies made at exactly one spot (the game hatches goldfish on top of
    /// each other), so a new body that would land on another is set this far aside.
    /// </summary>
    private const float Nudge = 1e-3f;

    /// <summary>
    /// Room made ahead in Aether's island solver, which otherwise grows its arrays on the first step with more bodies
    /// (parked ones included), contacts or joints than before: a school of 30 keeps up to about 200 bodies in the world,
    /// and each body that touches nothing has a joint (<see cref="UntouchedIsland"/>).
    /// </summary>
    private const int IslandBodies = 384, IslandContacts = 128;

    private readonly uint[] collisionMasks = new uint[32];
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly ContactQueue queue = new();
    private readonly SolidContacts solids;
    private readonly UntouchedIsland untouched;
    private int nextColliderId;
    // What a settled collider settled in (see Collider2D.StaysSettled): moved on by every stir, and by a change of the
    // hierarchy's count, as last seen, at the next step.
    private int seenHierarchy = int.MinValue, settledEpoch;

    public PhysicsWorld2D()
    {
        Array.Fill(collisionMasks, uint.MaxValue);
        BroadPhase = new SolidPairBroadPhase();
        World = new World(BroadPhase) { Gravity = AetherVector2.Zero };
        // Each step resets the island to the world's counts before it solves; only the room made here outlasts that.
        World.Island.Reset(IslandBodies, IslandContacts, IslandBodies, World.ContactManager);
        solids = new SolidContacts(World, queue);
        untouched = new UntouchedIsland(World);
        Triggers = new TriggerTracker(this, queue);
    }

    /// <summary>Pull on every dynamic body, in distance units / s², times its gravity scale. The puddle has none.</summary>
    public Vector2 Gravity { get; set; }

    internal World World { get; }

    internal SolidPairBroadPhase BroadPhase { get; }

    internal TriggerTracker Triggers { get; }

    /// <summary>Bumped when the matrix changes, so colliders refresh their filters.</summary>
    internal int MatrixVersion { get; private set; }

    /// <summary>Reused while colliders build their shapes.</summary>
    internal List<Shape> ScratchShapes { get; } = new();

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) contacts and triggers between two layers.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (GetIgnoreLayerCollision(a, b) == ignore) return;
        if (ignore)
        {
            collisionMasks[a] &= ~(1u << b);
            collisionMasks[b] &= ~(1u << a);
        }
        else
        {
            collisionMasks[a] |= 1u << b;
            collisionMasks[b] |= 1u << a;
        }
        MatrixVersion++;
        Stir();
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (collisionMasks[a] & (1u << b)) == 0;
    }

    internal uint CollisionMask(int layer) => collisionMasks[layer];

    internal void Add(Component component)
    {
        switch (component)
        {
            case Rigidbody2D body when body.Slot < 0:
                body.Slot = bodies.Count;
                bodies.Add(body);
                break;
            case Collider2D collider when collider.Slot < 0:
                collider.Unsettle();
                collider.Id = ++nextColliderId;
                collider.Slot = colliders.Count;
                colliders.Add(collider);
                break;
        }
    }

    /// <summary>Takes a body or collider out of the world; with <paramref name="park"/> its Aether body and fixtures are kept for the object's next life.</summary>
    internal void Remove(Component component, bool park = false)
    {
        switch (component)
        {
            case Rigidbody2D body when body.Slot >= 0:
                TakeOut(bodies, body.Slot, static (b, slot) => b.Slot = slot);
                if (park) body.Park(World);
                else body.Release(World);
                break;
            case Collider2D collider when collider.Slot >= 0:
                int freed = collider.Slot;
                TakeOut(colliders, freed, static (c, slot) => c.Slot = slot);
                Triggers.Note(collider, false);
                // The last collider took the freed slot: the live triggers' order changes only if it is one of them.
                if (freed < colliders.Count && colliders[freed].LiveTrigger) Triggers.SlotsMoved();
                if (park) collider.Park(World);
                else collider.Detach(World);
                break;
        }
    }

    /// <summary>
    /// Something happened that a settled collider cannot see from its own fields: an object destroyed, a layer or
    /// the layer matrix changed. (A body comes and goes with its object, and its colliders with it.)
    /// </summary>
    internal void Stir() => settledEpoch++;

    /// <param name="hierarchyVersion">The game's count of changes of activity and parents.</param>
    internal void Step(float seconds, int hierarchyVersion)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncBefore(this, seconds);
        int epoch = SettledEpoch(hierarchyVersion);
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.StaysSettled(epoch)) collider.Sync(this, epoch);
            else if (collider.SettledOnOwnBody) collider.FollowObject(this);
        }
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncMass();
        untouched.Gather(bodies, seconds);
        World.Step(seconds);
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncAfter();
        Triggers.Update();
        queue.Deliver();
    }

    /// <summary>
    /// Counts up whenever the hierarchy changed or something stirred since the last step, so that every collider that
    /// settled before is synced again: most colliders are switched off, or ride their body's object, and a step
    /// that changed nothing of theirs would do nothing for them.
    /// </summary>
    private int SettledEpoch(int hierarchyVersion)
    {
        if (hierarchyVersion != seenHierarchy)
        {
            settledEpoch++;
            seenHierarchy = hierarchyVersion;
        }
        return settledEpoch;
    }

    /// <summary>A body as the game makes every one: fast bodies are not swept, as in the game's first physics.</summary>
    internal static Body NewBody(object owner) => new() { Tag = owner, IgnoreCCD = true };

    /// <summary>
    /// Pre-makes the parked physics pieces of a copy built ahead: every body's Aether body and its island tie, and every
    /// collider's fixtures, with a static collider's own body (see <see cref="Collider2D.PreMakeParked"/>).
    /// </summary>
    internal void PreMakeParked(GameObject obj, Rigidbody2D? host = null)
    {
        if (obj.GetComponent<Rigidbody2D>() is { } rigidbody)
        {
            var body = rigidbody.PreMakeParked();
            rigidbody.IslandTie ??= untouched.NewTie(body);
            host = rigidbody;
        }
        obj.GetComponents(scratchColliders);
        foreach (var collider in scratchColliders) collider.PreMakeParked(ScratchShapes, host);
        for (int i = 0; i < obj.ChildCount; i++) PreMakeParked(obj.Child(i), host);
    }

    private readonly List<Collider2D> scratchColliders = new();

    /// <summary>A spot for a new body at or just beside <paramref name="wanted"/> where no other body stands.</summary>
    internal Vector2 FreePlace(Vector2 wanted, RigidbodyType2D type)
    {
        if (type == RigidbodyType2D.Static) return wanted;
        var at = wanted;
        for (int tries = 0; tries < 16 && Occupied(at); tries++) at.X += Nudge;
        return at;
    }

    private bool Occupied(Vector2 at)
    {
        foreach (var other in bodies)
        {
            if (other.Body is not { } body) continue;
            var p = body.Position;
            if (p.X == at.X && p.Y == at.Y) return true;
        }
        return false;
    }

    /// <summary>Removes item <paramref name="slot"/> by moving the last one into its place.</summary>
    private static void TakeOut<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        setSlot(list[slot], -1);
        var last = list[^1];
        list[slot] = last;
        list.RemoveAt(list.Count - 1);
        if (slot < list.Count) setSlot(last, slot);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
    }
}
