using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Aether's dynamic-tree broad phase, with one difference: when it gathers the new pairs of the proxies
/// that moved, it keeps only those that could become a contact. Aether's own broad phase keeps every
/// overlap and sorts them all before the contact manager throws most away: a school of goldfish that
/// never push one another makes hundreds of such pairs every step, all sorted for nothing. A pair is dropped only for reasons the contact manager would drop it for, checked at the
/// same moment (same body, no dynamic body, layers that ignore each other, a trigger), so the contacts
/// made, and their order, are the same. A trigger that moved does not look for pairs at all, and the moved
/// proxies look for theirs among the solid proxies only, a short list of their own, rather than walking the
/// tree that the triggers crowd. The tree is Aether's, node for node (<see cref="ProxyTree"/>).
/// </summary>
public sealed class SolidPairBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;

    private readonly ProxyTree tree = new();
    private ProxyOwner[] owners = new ProxyOwner[16];
    // Each proxy's layer settings, so that most pairs found are dropped without reading two fixtures: taken when the
    // proxy is made and again whenever Aether touches it, which it does to every proxy of a fixture whose layers or
    // group are set to something new.
    private ProxyLayers[] layers = new ProxyLayers[16];
    private int[] moveBuffer = new int[16];
    private int moveCount;
    // The pass in which each proxy last looked for pairs: a proxy moved twice in a step (by code, then by
    // the solver) finds the same pairs both times, and a sorted pair is only made once anyway.
    private int[] gatheredIn = new int[16];
    private int gatherPass;
    // A pair as one number, larger id high: sorted, they come in Aether's order (by the larger id, then the smaller).
    // Room for a crowded step's pairs from the start, so that play never grows it.
    private long[] pairBuffer = new long[256];
    private int pairCount;
    // The moved proxies asking for pairs, with their fattened bounds, and which solid proxies overlap them.
    private readonly int[] askers = new int[ProxyTree.MostBoxes];
    private readonly AABB[] askerBoxes = new AABB[ProxyTree.MostBoxes];
    private ProxyTree.Hit[] hits = new ProxyTree.Hit[64];
    // Every proxy of a solid fixture, in no particular order, and each proxy's place in that list counted from 1 (0: not there).
    private int[] solids = new int[16];
    private int solidCount;
    private int[] solidPlaces = new int[16];
    // The count of layer changes when the owners' layers were last read.
    private int layersRead = GameObject.LayerChanges;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        int id = tree.AddProxy(ref aabb);
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (int i = 0; i < moveCount; i++)
            if (moveBuffer[i] == proxyId) moveBuffer[i] = NullProxy;
        ProxyCount--;
        LeaveSolids(proxyId);
        owners[proxyId] = default;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, Vector2 displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement)) BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId)
    {
        layers[proxyId] = ProxyLayers.Of(tree.Proxy(proxyId).Fixture);
        BufferMove(proxyId);
    }

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = tree.FatBox(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        tree.Proxy(proxyId) = proxy;
        if (proxyId >= owners.Length)
        {
            Array.Resize(ref owners, Math.Max(proxyId + 1, owners.Length * 2));
            Array.Resize(ref layers, owners.Length);
        }
        var fixture = proxy.Fixture;
        owners[proxyId] = ProxyOwner.Of(fixture);
        layers[proxyId] = ProxyLayers.Of(fixture);
        if (SolidContacts.Solid(fixture)) JoinSolids(proxyId);
    }

    /// <summary>
    /// Whose a proxy is, kept beside the tree so that a trigger can pass over its own proxies, and those of
    /// triggers that report the pair themselves, and weigh the rest, without reaching into each fixture.
    /// </summary>
    internal ref readonly ProxyOwner Owner(int proxyId) => ref owners[proxyId];

    /// <summary>Reads every proxy's layer again, when some object's layer changed since they were read.</summary>
    internal void ReadLayers()
    {
        int changes = Volatile.Read(ref GameObject.LayerChanges);
        if (layersRead == changes) return;
        layersRead = changes;
        for (int i = 0; i < owners.Length; i++) owners[i].ReadLayer();
    }

    public FixtureProxy GetProxy(int proxyId) => tree.Proxy(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.FatBoxesOverlap(proxyIdA, proxyIdB);

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        gatherPass++;
        int asking = 0;
        for (int i = 0; i < moveCount; i++)
        {
            int proxyId = moveBuffer[i];
            if (proxyId == NullProxy || !FirstGatherInPass(proxyId)) continue;
            // A trigger pairs with nothing, so a moved trigger need not even look.
            if (owners[proxyId].Sensor) continue;
            askers[asking] = proxyId;
            askerBoxes[asking++] = tree.FatBox(proxyId);
            if (asking < ProxyTree.MostBoxes) continue;
            GatherPairs(asking);
            asking = 0;
        }
        GatherPairs(asking);
        moveCount = 0;
        Array.Sort(pairBuffer, 0, pairCount);
        for (int i = 0; i < pairCount; i++)
        {
            long pair = pairBuffer[i];
            if (i > 0 && pair == pairBuffer[i - 1]) continue;
            callback((int)(pair & 0xFFFFFFFF), (int)(pair >> 32));
        }
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        var caller = new Caller(callback);
        tree.Query(ref aabb, ref caller);
    }

    /// <inheritdoc cref="ProxyTree.LeavesOverlapping"/>
    internal int LeavesOverlapping(ref AABB box, ref ulong[] marks) => tree.LeavesOverlapping(ref box, ref marks);

    /// <inheritdoc cref="ProxyTree.LeavesInQueryOrder"/>
    internal ReadOnlySpan<int> LeavesInQueryOrder => tree.LeavesInQueryOrder;

    /// <summary>The game casts no rays; the world's ray cast is not kept up with the tree.</summary>
    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) =>
        throw new NotSupportedException("the game's physics casts no rays");

    public void ShiftOrigin(Vector2 newOrigin) => tree.ShiftOrigin(newOrigin);

    /// <summary>
    /// The pairs of each moved proxy with the solid proxies whose fattened bounds overlap its own, by the tree's test:
    /// only two solid fixtures can touch, and the pairs are sorted afterwards, so neither the proxies left out nor
    /// the order they are found in make a difference.
    /// </summary>
    private void GatherPairs(int asking)
    {
        int found = tree.QueryLeaves(askerBoxes.AsSpan(0, asking), solids.AsSpan(0, solidCount), ref hits, 0);
        for (int h = 0; h < found; h++)
        {
            int asker = askers[hits[h].Box], other = hits[h].Proxy;
            if (other == asker || !CanTouch(asker, other)) continue;
            if (pairCount == pairBuffer.Length) Array.Resize(ref pairBuffer, pairCount * 2);
            int low = Math.Min(asker, other), high = Math.Max(asker, other);
            pairBuffer[pairCount++] = ((long)high << 32) | (uint)low;
        }
    }

    private void JoinSolids(int proxyId)
    {
        if (proxyId >= solidPlaces.Length) Array.Resize(ref solidPlaces, Math.Max(proxyId + 1, solidPlaces.Length * 2));
        if (solidPlaces[proxyId] != 0) return;
        if (solidCount == solids.Length) Array.Resize(ref solids, solidCount * 2);
        solids[solidCount++] = proxyId;
        solidPlaces[proxyId] = solidCount;
    }

    private void LeaveSolids(int proxyId)
    {
        if (proxyId >= solidPlaces.Length || solidPlaces[proxyId] == 0) return;
        int place = solidPlaces[proxyId], last = solids[--solidCount];
        solids[place - 1] = last;
        solidPlaces[last] = place;
        solidPlaces[proxyId] = 0;
    }

    /// <summary>
    /// False for a pair of proxies Aether's contact manager would never make a contact of, whatever else holds. The
    /// layers are asked first, from the kept settings: most pairs found are goldfish of one school, whose layer ignores
    /// itself, and the answer is the same in any order.
    /// </summary>
    private bool CanTouch(int a, int b)
    {
        var bodyA = owners[a].Body;
        var bodyB = owners[b].Body;
        // Both are solid: the askers pass over triggers, and the others are found among the solid proxies only.
        if (!layers[a].Meet(layers[b]) || bodyA == bodyB) return false;
        return bodyA.BodyType == BodyType.Dynamic || bodyB.BodyType == BodyType.Dynamic;
    }

    private bool FirstGatherInPass(int proxyId)
    {
        if (proxyId >= gatheredIn.Length) Array.Resize(ref gatheredIn, Math.Max(proxyId + 1, gatheredIn.Length * 2));
        if (gatheredIn[proxyId] == gatherPass) return false;
        gatheredIn[proxyId] = gatherPass;
        return true;
    }

    private readonly struct Caller(BroadPhaseQueryCallback callback) : IProxyVisitor
    {
        public bool Visit(int proxyId) => callback(proxyId);
    }

    private void BufferMove(int proxyId)
    {
        if (moveCount == moveBuffer.Length) Array.Resize(ref moveBuffer, moveCount * 2);
        moveBuffer[moveCount++] = proxyId;
    }
}
