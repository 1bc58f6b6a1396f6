using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Trigger enter/stay/exit, computed after each step for every pair where one collider is a trigger,
/// whatever kinds of bodies the two have: Aether only makes contacts where a dynamic body is involved, and
/// a static trigger must still see a kinematic body or a stone. Each live trigger asks the broad phase for
/// what its bounds touch, then the exact overlap test decides. Pairs that stop overlapping, or whose
/// collider left the simulation (switched off, deactivated, destroyed), exit at the next step.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld2D physics;
    private readonly ContactQueue queue;
    private readonly TriggerPairs pairs = new(256); // a school of 30 keeps about 150 pairs: room for them without regrowing in play
    private int stamp;
    // This step's live trigger fixtures in the order they report: a proxy of each (whose owner is the fixture's), where it
    // stands and what bounds it asks about. A crowd of a school of 30 has more than 64 at once: room for them without
    // regrowing in play.
    private AetherTransform[] probePoses = new AetherTransform[256];
    private int[] probeProxies = new int[256];
    private AABB[] probeBounds = new AABB[256];
    private int probeCount;
    // Which of the broad phase's leaves one trigger's bounds reach, a bit per leaf.
    private ulong[] marks = new ulong[4];
    // Pairs seen again or new this step: when they are all the pairs there are, none exits.
    private int stamped;
    // The colliders whose trigger fixtures are in the world, in the order of the world's list of colliders (by slot),
    // which is the order they report in; kept as colliders sync rather than found among all of them each step.
    private readonly List<Collider2D> live = new(128);
    private bool liveUnsorted;

    internal TriggerTracker(PhysicsWorld2D physics, ContactQueue queue)
    {
        this.physics = physics;
        this.queue = queue;
    }

    /// <summary>Whether <paramref name="collider"/>'s trigger fixtures are in the world, as it stands after its sync.</summary>
    internal void Note(Collider2D collider, bool isLive)
    {
        if (collider.LiveTrigger == isLive) return;
        collider.LiveTrigger = isLive;
        if (!isLive)
        {
            live.Remove(collider);
            return;
        }
        live.Add(collider);
        liveUnsorted = true;
    }

    /// <summary>A collider left the world's list, and the last one there took its slot.</summary>
    internal void SlotsMoved() => liveUnsorted = true;

    internal void Update()
    {
        stamp++;
        stamped = 0;
        probeCount = 0;
        if (liveUnsorted) SortLive();
        for (int i = 0; i < live.Count; i++)
        {
            var collider = live[i];
            foreach (var fixture in collider.Fixtures)
                if (fixture.ProxyCount > 0) AddProbe(fixture);
        }
        // Each trigger's finds come in the order its own query of the broad phase would find them.
        var broadPhase = physics.BroadPhase;
        broadPhase.ReadLayers();
        for (int index = 0; index < probeCount; index++)
        {
            ref readonly var asking = ref broadPhase.Owner(probeProxies[index]);
            ref var askingPose = ref probePoses[index];
            // The layer from its row, read again above if any changed: the object itself is far away in memory.
            uint triggerMask = physics.CollisionMask(BitOperations.TrailingZeroCount(asking.LayerBit));
            int words = broadPhase.LeavesOverlapping(ref probeBounds[index], ref marks);
            var leaves = broadPhase.LeavesInQueryOrder;
            for (int word = 0; word < words; word++)
            {
                for (ulong left = marks[word]; left != 0; left &= left - 1)
                {
                    int proxy = leaves[(word << 6) + BitOperations.TrailingZeroCount(left)];
                    // A trigger passes over the layers it ignores, its own body's proxies, and those of a trigger with a lower
                    // id, which reports the pair itself.
                    ref readonly var owner = ref broadPhase.Owner(proxy);
                    if ((triggerMask & owner.LayerBit) == 0 || owner.Body == asking.Body || (owner.Sensor && owner.ColliderId < asking.ColliderId)) continue;
                    Report(in asking, ref askingPose, in owner);
                }
            }
        }
        if (stamped == pairs.Count) return;
        var slots = pairs.Slots;
        for (int slot = 0; slot < slots.Length; slot++)
        {
            ref readonly var pair = ref slots[slot];
            if (!pair.Live || pair.Stamp == stamp) continue;
            var (a, b) = (pair.A!, pair.B!);
            pairs.RemoveAt(slot);
            queue.Add(ContactKind.TriggerExit, a, b);
        }
    }

    /// <summary>Puts the live triggers back in slot order (an insertion sort: at most a few moved since the last step).</summary>
    private void SortLive()
    {
        liveUnsorted = false;
        for (int i = 1; i < live.Count; i++)
        {
            var c = live[i];
            int j = i - 1;
            for (; j >= 0 && live[j].Slot > c.Slot; j--) live[j + 1] = live[j];
            live[j + 1] = c;
        }
    }

    private void AddProbe(Fixture fixture)
    {
        if (probeCount == probeProxies.Length)
        {
            Array.Resize(ref probeProxies, probeCount * 2);
            Array.Resize(ref probePoses, probeProxies.Length);
            Array.Resize(ref probeBounds, probeProxies.Length);
        }
        probeProxies[probeCount] = fixture.Proxies[0].ProxyId;
        fixture.Body.GetTransform(out probePoses[probeCount]);
        // The fixture's own proxy bounds are a copy taken when it was made: work out the real ones.
        fixture.Shape.ComputeAABB(out probeBounds[probeCount], ref probePoses[probeCount], 0);
        probeCount++;
    }

    private void Report(ref readonly ProxyOwner asking, ref AetherTransform askingPose, ref readonly ProxyOwner other)
    {
        if (other.Object == asking.Object) return;
        other.Body.GetTransform(out var otherPose);
        if (!Touch(asking.Shape, ref askingPose, other.Shape, ref otherPose)) return;
        var trigger = asking.Collider!;
        var candidate = other.Collider!;
        ref var pair = ref pairs.Find(ContactQueue.PairKey(trigger, candidate), out bool known);
        if (known && pair.Stamp == stamp) return;
        queue.Add(known ? ContactKind.TriggerStay : ContactKind.TriggerEnter, trigger, candidate);
        pair.A = trigger;
        pair.B = candidate;
        pair.Stamp = stamp;
        stamped++;
    }

    /// <summary>
    /// The exact test: for circles the narrow-phase tests the solver itself uses (Aether's general TestOverlap
    /// builds new vertex lists on every call; two circles skip even the contact the solver's routine fills in),
    /// for two polygons the separating-axis test (the solver's polygon routine can find no contact points for a
    /// deep overlap). Touching counts.
    /// </summary>
    private static bool Touch(Shape a, ref AetherTransform poseA, Shape b, ref AetherTransform poseB)
    {
        var manifold = default(Manifold);
        // By the shapes' own kind rather than type tests: this runs for every pair a trigger finds, every step.
        switch (a.ShapeType, b.ShapeType)
        {
            case (ShapeType.Circle, ShapeType.Circle):
                return CirclesTouch((CircleShape)a, ref poseA, (CircleShape)b, ref poseB);
            case (ShapeType.Polygon, ShapeType.Circle):
                Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)a, ref poseA, (CircleShape)b, ref poseB);
                break;
            case (ShapeType.Circle, ShapeType.Polygon):
                Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)b, ref poseB, (CircleShape)a, ref poseA);
                break;
            case (ShapeType.Polygon, ShapeType.Polygon):
                return !Separates((PolygonShape)a, ref poseA, (PolygonShape)b, ref poseB) && !Separates((PolygonShape)b, ref poseB, (PolygonShape)a, ref poseA);
            default:
                return false;
        }
        return manifold.PointCount > 0;
    }

    /// <summary>
    /// Aether's circle-against-circle contact test, operation for operation: the centres apart by no more than the
    /// radii together.
    /// </summary>
    private static bool CirclesTouch(CircleShape a, ref AetherTransform poseA, CircleShape b, ref AetherTransform poseB)
    {
        var centre = a.Position;
        var centreA = AetherTransform.Multiply(ref centre, ref poseA);
        centre = b.Position;
        var centreB = AetherTransform.Multiply(ref centre, ref poseB);
        float apartX = centreB.X - centreA.X, apartY = centreB.Y - centreA.Y;
        float radii = a.Radius + b.Radius;
        return !(apartX * apartX + apartY * apartY > radii * radii);
    }

    /// <summary>True when one of <paramref name="a"/>'s faces has all of <paramref name="b"/> outside it.</summary>
    private static bool Separates(PolygonShape a, ref AetherTransform poseA, PolygonShape b, ref AetherTransform poseB)
    {
        float skin = a.Radius + b.Radius;
        for (int i = 0; i < a.Vertices.Count; i++)
        {
            var normal = a.Normals[i];
            var face = a.Vertices[i];
            float nearest = float.MaxValue;
            for (int j = 0; j < b.Vertices.Count; j++)
            {
                var corner = b.Vertices[j];
                var world = AetherTransform.Multiply(ref corner, ref poseB);
                var local = AetherTransform.Divide(ref world, ref poseA);
                nearest = MathF.Min(nearest, normal.X * (local.X - face.X) + normal.Y * (local.Y - face.Y));
            }
            if (nearest > skin) return true;
        }
        return false;
    }
}
