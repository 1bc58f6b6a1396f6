using System.Numerics;
using System.Runtime.Intrinsics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// The broad phase's tree of fattened bounds: Aether's dynamic tree (Box2D's), step for step — the same node
/// numbering, insertion costs, rotations and margins, so the same proxy ids come out and a query finds its
/// proxies in the same order, which decides the order of trigger calls. It is kept in arrays of our own so
/// that queries walk it without a delegate call and a growable stack per node, and the tree's bookkeeping
/// touches only the nodes' bounds and links, not the data each leaf carries.
/// </summary>
public sealed class ProxyTree
{
    internal const int Null = -1;

    /// <summary>How far a proxy's bounds are fattened on each side, as in Aether.</summary>
    private const float Margin = 0.1f;

    private struct Node
    {
        internal AABB Box;
        internal int Child1;
        internal int Child2;
        internal int Height;
        // The next free node while the node is free.
        internal int Parent;

        internal readonly bool IsLeaf => Child1 == Null;
    }

    private Node[] nodes;
    private FixtureProxy[] proxies;
    private int root = Null;
    private int freeList;
    private int nodeCount;
    private int[] stack = new int[64];
    private int[] manyNodes = new int[64];
    private ulong[] manyBoxes = new ulong[64];
    private readonly float[] lowX = new float[MostBoxes];
    private readonly float[] lowY = new float[MostBoxes];
    private readonly float[] highX = new float[MostBoxes];
    private readonly float[] highY = new float[MostBoxes];

    public ProxyTree()
    {
        nodes = new Node[16];
        proxies = new FixtureProxy[16];
        LinkFree(0);
    }

    public int AddProxy(ref AABB box)
    {
        int id = AllocateNode();
        ref var node = ref nodes[id];
        node.Box = box;
        Fatten(ref node.Box);
        node.Height = 0;
        InsertLeaf(id);
        return id;
    }

    public void RemoveProxy(int id)
    {
        RemoveLeaf(id);
        FreeNode(id);
    }

    /// <summary>
    /// Moves a proxy to <paramref name="box"/>: only when it left its fattened bounds is it taken out and put
    /// back, fattened ahead along twice <paramref name="displacement"/>. True when it was put back.
    /// </summary>
    public bool MoveProxy(int id, ref AABB box, AetherVector2 displacement)
    {
        if (Bounds.Contains(ref nodes[id].Box, ref box)) return false;
        RemoveLeaf(id);
        var fat = box;
        Fatten(ref fat);
        float aheadX = 2f * displacement.X, aheadY = 2f * displacement.Y;
        if (aheadX < 0f) fat.LowerBound.X += aheadX;
        else fat.UpperBound.X += aheadX;
        if (aheadY < 0f) fat.LowerBound.Y += aheadY;
        else fat.UpperBound.Y += aheadY;
        nodes[id].Box = fat;
        InsertLeaf(id);
        return true;
    }

    internal ref FixtureProxy Proxy(int id) => ref proxies[id];

    public ref AABB FatBox(int id) => ref nodes[id].Box;

    internal bool FatBoxesOverlap(int a, int b) => Bounds.Overlap(ref nodes[a].Box, ref nodes[b].Box);

    /// <summary>
    /// Calls <paramref name="visitor"/> for every proxy whose fattened bounds overlap <paramref name="box"/>, in
    /// the order Aether's query finds them (the second child's side first), until it returns false.
    /// </summary>
    public void Query<TVisitor>(ref AABB box, ref TVisitor visitor) where TVisitor : struct, IProxyVisitor
    {
        if (root == Null) return;
        var all = nodes;
        var pending = stack;
        int count = 0;
        pending[count++] = root;
        while (count > 0)
        {
            int id = pending[--count];
            ref var node = ref all[id];
            if (!Bounds.Overlap(ref node.Box, ref box)) continue;
            if (node.IsLeaf)
            {
                if (!visitor.Visit(id)) return;
                continue;
            }
            if (count + 2 > pending.Length)
            {
                Array.Resize(ref stack, pending.Length * 2);
                pending = stack;
            }
            pending[count++] = node.Child1;
            pending[count++] = node.Child2;
        }
    }

    /// <summary>The most boxes <see cref="QueryAll"/> takes at once.</summary>
    public const int MostBoxes = 64;

    /// <summary>
    /// Finds, for each of up to <see cref="MostBoxes"/> boxes, the proxies whose fattened bounds overlap it, in one walk
    /// of the tree that carries along the boxes still overlapping each node. Hits (box number, proxy) are added to
    /// <paramref name="hits"/> from <paramref name="count"/> on; the number of hits in all is returned. Taken box by
    /// box, the proxies come in the order <see cref="Query"/> finds them: the walk goes the same way and drops a box
    /// exactly where that box's own query turns back.
    /// </summary>
    public int QueryAll(ReadOnlySpan<AABB> boxes, ref Hit[] hits, int count)
    {
        if (root == Null || boxes.IsEmpty) return count;
        if (boxes.Length > MostBoxes) throw new ArgumentException($"at most {MostBoxes} boxes at once", nameof(boxes));
        Spread(boxes);
        var all = nodes;
        int depth = 0;
        manyNodes[depth] = root;
        manyBoxes[depth++] = boxes.Length == MostBoxes ? ulong.MaxValue : (1UL << boxes.Length) - 1;
        while (depth > 0)
        {
            depth--;
            ref var node = ref all[manyNodes[depth]];
            ulong overlapping = Overlapping(ref node.Box, manyBoxes[depth]);
            if (overlapping == 0) continue;
            if (node.IsLeaf)
            {
                int id = manyNodes[depth];
                for (; overlapping != 0; overlapping &= overlapping - 1)
                {
                    if (count == hits.Length) Array.Resize(ref hits, count * 2);
                    hits[count++] = new Hit(BitOperations.TrailingZeroCount(overlapping), id);
                }
                continue;
            }
            if (depth + 2 > manyNodes.Length)
            {
                Array.Resize(ref manyNodes, manyNodes.Length * 2);
                Array.Resize(ref manyBoxes, manyNodes.Length);
            }
            int child1 = node.Child1, child2 = node.Child2;
            manyNodes[depth] = child1;
            manyBoxes[depth++] = overlapping;
            manyNodes[depth] = child2;
            manyBoxes[depth++] = overlapping;
        }
        return count;
    }

    /// <summary>
    /// Like <see cref="QueryAll"/>, but over the leaves <paramref name="leaves"/> only, each tested against every box by
    /// the same test, without a walk: for a few leaves among many, far fewer tests. Hits come leaf by leaf.
    /// </summary>
    public int QueryLeaves(ReadOnlySpan<AABB> boxes, ReadOnlySpan<int> leaves, ref Hit[] hits, int count)
    {
        if (boxes.IsEmpty) return count;
        if (boxes.Length > MostBoxes) throw new ArgumentException($"at most {MostBoxes} boxes at once", nameof(boxes));
        Spread(boxes);
        ulong every = boxes.Length == MostBoxes ? ulong.MaxValue : (1UL << boxes.Length) - 1;
        foreach (int id in leaves)
        {
            for (ulong overlapping = Overlapping(ref nodes[id].Box, every); overlapping != 0; overlapping &= overlapping - 1)
            {
                if (count == hits.Length) Array.Resize(ref hits, count * 2);
                hits[count++] = new Hit(BitOperations.TrailingZeroCount(overlapping), id);
            }
        }
        return count;
    }

    /// <summary>The boxes' sides in four rows, four boxes to a vector; rows past the last box never overlap anything.</summary>
    private void Spread(ReadOnlySpan<AABB> boxes)
    {
        for (int i = 0; i < MostBoxes; i++)
        {
            if (i < boxes.Length)
            {
                lowX[i] = boxes[i].LowerBound.X;
                lowY[i] = boxes[i].LowerBound.Y;
                highX[i] = boxes[i].UpperBound.X;
                highY[i] = boxes[i].UpperBound.Y;
            }
            else
            {
                lowX[i] = lowY[i] = float.PositiveInfinity;
                highX[i] = highY[i] = float.NegativeInfinity;
            }
        }
    }

    /// <summary>
    /// Which of the boxes in <paramref name="among"/> overlap <paramref name="box"/>: the same comparisons as
    /// <see cref="Bounds.Overlap"/>, four boxes at a time, only for the fours with a box still among.
    /// </summary>
    private ulong Overlapping(ref AABB box, ulong among)
    {
        var nodeLowX = Vector128.Create(box.LowerBound.X);
        var nodeLowY = Vector128.Create(box.LowerBound.Y);
        var nodeHighX = Vector128.Create(box.UpperBound.X);
        var nodeHighY = Vector128.Create(box.UpperBound.Y);
        ulong overlapping = 0;
        for (ulong left = among; left != 0;)
        {
            int four = BitOperations.TrailingZeroCount(left) & ~3;
            var apart = Vector128.GreaterThan(Vector128.LoadUnsafe(ref lowX[four]), nodeHighX)
                | Vector128.GreaterThan(Vector128.LoadUnsafe(ref lowY[four]), nodeHighY)
                | Vector128.GreaterThan(nodeLowX, Vector128.LoadUnsafe(ref highX[four]))
                | Vector128.GreaterThan(nodeLowY, Vector128.LoadUnsafe(ref highY[four]));
            ulong touching = ~apart.ExtractMostSignificantBits() & 0xFu;
            overlapping |= touching << four;
            left &= ~(0xFUL << four);
        }
        return overlapping & among;
    }

    /// <summary>A proxy found for one of the boxes of <see cref="QueryAll"/>.</summary>
    public readonly record struct Hit(int Box, int Proxy);

    internal void ShiftOrigin(AetherVector2 newOrigin)
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            ref var box = ref nodes[i].Box;
            box.LowerBound.X -= newOrigin.X;
            box.LowerBound.Y -= newOrigin.Y;
            box.UpperBound.X -= newOrigin.X;
            box.UpperBound.Y -= newOrigin.Y;
        }
    }

    private static void Fatten(ref AABB box)
    {
        box.LowerBound.X -= Margin;
        box.LowerBound.Y -= Margin;
        box.UpperBound.X += Margin;
        box.UpperBound.Y += Margin;
    }

    private void LinkFree(int from)
    {
        for (int i = from; i < nodes.Length - 1; i++)
        {
            nodes[i].Parent = i + 1;
            nodes[i].Height = -1;
        }
        nodes[^1].Parent = Null;
        nodes[^1].Height = -1;
        freeList = from;
    }

    private int AllocateNode()
    {
        if (freeList == Null)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
            Array.Resize(ref proxies, nodes.Length);
            LinkFree(nodeCount);
        }
        int id = freeList;
        ref var node = ref nodes[id];
        freeList = node.Parent;
        node.Parent = Null;
        node.Child1 = Null;
        node.Child2 = Null;
        node.Height = 0;
        proxies[id] = default;
        nodeCount++;
        return id;
    }

    private void FreeNode(int id)
    {
        nodes[id].Parent = freeList;
        nodes[id].Height = -1;
        freeList = id;
        nodeCount--;
    }

    private void InsertLeaf(int leaf)
    {
        if (root == Null)
        {
            root = leaf;
            nodes[root].Parent = Null;
            return;
        }
        var box = nodes[leaf].Box;
        int index = root;
        while (!nodes[index].IsLeaf)
        {
            ref var node = ref nodes[index];
            int child1 = node.Child1, child2 = node.Child2;
            float perimeter = Bounds.Perimeter(ref node.Box);
            var combined = default(AABB);
            Bounds.Combine(ref combined, ref node.Box, ref box);
            float combinedPerimeter = Bounds.Perimeter(ref combined);
            // Cost of a new parent for this node and the new leaf, and the least cost pushed down to the children.
            float cost = 2f * combinedPerimeter;
            float inheritance = 2f * (combinedPerimeter - perimeter);
            float cost1 = DescentCost(child1, ref box, inheritance);
            float cost2 = DescentCost(child2, ref box, inheritance);
            if (cost < cost1 && cost1 < cost2) break;
            index = cost1 < cost2 ? child1 : child2;
        }
        int sibling = index;
        int oldParent = nodes[sibling].Parent;
        int newParent = AllocateNode();
        ref var parent = ref nodes[newParent];
        parent.Parent = oldParent;
        Bounds.Combine(ref parent.Box, ref box, ref nodes[sibling].Box);
        parent.Height = nodes[sibling].Height + 1;
        if (oldParent != Null)
        {
            if (nodes[oldParent].Child1 == sibling) nodes[oldParent].Child1 = newParent;
            else nodes[oldParent].Child2 = newParent;
        }
        else
        {
            root = newParent;
        }
        parent.Child1 = sibling;
        parent.Child2 = leaf;
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        for (index = nodes[leaf].Parent; index != Null; index = nodes[index].Parent)
        {
            index = Balance(index);
            Refit(index);
        }
    }

    private float DescentCost(int child, ref AABB box, float inheritance)
    {
        ref var node = ref nodes[child];
        var combined = default(AABB);
        Bounds.Combine(ref combined, ref box, ref node.Box);
        if (node.IsLeaf) return Bounds.Perimeter(ref combined) + inheritance;
        return Bounds.Perimeter(ref combined) - Bounds.Perimeter(ref node.Box) + inheritance;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = Null;
            return;
        }
        int parent = nodes[leaf].Parent;
        int grandParent = nodes[parent].Parent;
        int sibling = nodes[parent].Child1 == leaf ? nodes[parent].Child2 : nodes[parent].Child1;
        if (grandParent == Null)
        {
            root = sibling;
            nodes[sibling].Parent = Null;
            FreeNode(parent);
            return;
        }
        if (nodes[grandParent].Child1 == parent) nodes[grandParent].Child1 = sibling;
        else nodes[grandParent].Child2 = sibling;
        nodes[sibling].Parent = grandParent;
        FreeNode(parent);
        for (int index = grandParent; index != Null; index = nodes[index].Parent)
        {
            index = Balance(index);
            Refit(index);
        }
    }

    /// <summary>A node's height and bounds from its two children.</summary>
    private void Refit(int index)
    {
        ref var node = ref nodes[index];
        ref var child1 = ref nodes[node.Child1];
        ref var child2 = ref nodes[node.Child2];
        node.Height = 1 + Math.Max(child1.Height, child2.Height);
        Bounds.Combine(ref node.Box, ref child1.Box, ref child2.Box);
    }

    /// <summary>Rotates the taller grandchild side up when a node's children differ in height by more than one; the node now in its place.</summary>
    private int Balance(int a)
    {
        ref var nodeA = ref nodes[a];
        if (nodeA.IsLeaf || nodeA.Height < 2) return a;
        int b = nodeA.Child1, c = nodeA.Child2;
        int balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1) return RotateUp(a, c, b, secondSide: true);
        if (balance < -1) return RotateUp(a, b, c, secondSide: false);
        return a;
    }

    /// <summary>
    /// Lifts <paramref name="up"/>, the taller child of <paramref name="a"/>, into a's place; a keeps
    /// <paramref name="other"/> and takes the shorter of up's children, on the side where up was.
    /// </summary>
    private int RotateUp(int a, int up, int other, bool secondSide)
    {
        ref var nodeA = ref nodes[a];
        ref var nodeUp = ref nodes[up];
        int f = nodeUp.Child1, g = nodeUp.Child2;
        int parent = nodeA.Parent;
        nodeUp.Child1 = a;
        nodeUp.Parent = parent;
        nodeA.Parent = up;
        if (parent != Null)
        {
            if (nodes[parent].Child1 == a) nodes[parent].Child1 = up;
            else nodes[parent].Child2 = up;
        }
        else
        {
            root = up;
        }
        int kept = f, given = g;
        if (nodes[f].Height <= nodes[g].Height) (kept, given) = (g, f);
        nodeUp.Child2 = kept;
        if (secondSide) nodeA.Child2 = given;
        else nodeA.Child1 = given;
        nodes[given].Parent = a;
        Bounds.Combine(ref nodeA.Box, ref nodes[other].Box, ref nodes[given].Box);
        Bounds.Combine(ref nodeUp.Box, ref nodeA.Box, ref nodes[kept].Box);
        nodeA.Height = 1 + Math.Max(nodes[other].Height, nodes[given].Height);
        nodeUp.Height = 1 + Math.Max(nodeA.Height, nodes[kept].Height);
        return up;
    }
}
