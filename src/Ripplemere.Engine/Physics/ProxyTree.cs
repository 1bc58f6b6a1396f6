using System.Numerics;
using System.Runtime.InteropServices;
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
    // The leaves in query order, and their sides in four rows of leafRow (low x, low y, high x, high y), listed again
    // after the tree changes shape or moves.
    private int[] leafOrder = new int[64];
    private float[] leafSides = new float[4 * 64];
    private int leafRow = 64;
    private int leafCount;
    private bool leafOrderStale = true;
    // The sides of the boxes QueryLeaves asks about, in four rows of MostBoxes: low x, low y, high x, high y.
    private readonly float[] sides = new float[4 * MostBoxes];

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
        Bounds.AsVector(ref node.Box) = Fattened(in box);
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
        // Ahead on the side it moves to; the other side adds zero, which leaves it as it is (a fattened side is never minus zero).
        float aheadX = 2f * displacement.X, aheadY = 2f * displacement.Y;
        var ahead = Vector128.Create(aheadX < 0f ? aheadX : 0f, aheadY < 0f ? aheadY : 0f, aheadX < 0f ? 0f : aheadX, aheadY < 0f ? 0f : aheadY);
        Bounds.AsVector(ref nodes[id].Box) = Fattened(in box) + ahead;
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

    /// <summary>The most boxes <see cref="QueryLeaves"/> takes at once.</summary>
    public const int MostBoxes = 64;

    /// <summary>The leaves in the order <see cref="Query"/> finds them.</summary>
    public ReadOnlySpan<int> LeavesInQueryOrder
    {
        get
        {
            if (leafOrderStale) OrderLeaves();
            return leafOrder.AsSpan(0, leafCount);
        }
    }

    /// <summary>
    /// Marks, one bit per leaf by its place in <see cref="LeavesInQueryOrder"/>, the leaves whose fattened bounds overlap
    /// <paramref name="box"/>: those <see cref="Query"/> finds, in its order. The same comparisons as
    /// <see cref="Bounds.Overlap"/>, sixteen leaves at a time. Returns how many words of <paramref name="marks"/> it filled.
    /// </summary>
    public int LeavesOverlapping(ref AABB box, ref ulong[] marks)
    {
        if (leafOrderStale) OrderLeaves();
        int words = (leafCount + 63) >> 6;
        if (marks.Length < words) marks = new ulong[leafRow >> 6];
        var boxLowX = Vector512.Create(box.LowerBound.X);
        var boxLowY = Vector512.Create(box.LowerBound.Y);
        var boxHighX = Vector512.Create(box.UpperBound.X);
        var boxHighY = Vector512.Create(box.UpperBound.Y);
        // Read without bounds checks: the rows are whole words of leaves long, past the last leaf never overlapping.
        ref float side = ref MemoryMarshal.GetArrayDataReference(leafSides);
        nuint row = (nuint)leafRow;
        for (int word = 0; word < words; word++)
        {
            ulong touching = 0;
            // The last word's sixteens past the last leaf overlap nothing, so they are skipped.
            int upTo = Math.Min(64, leafCount - (word << 6));
            for (int sixteen = 0; sixteen < upTo; sixteen += 16)
            {
                nuint at = (nuint)(word * 64 + sixteen);
                var apart = Vector512.GreaterThan(boxLowX, Vector512.LoadUnsafe(ref side, 2 * row + at))
                    | Vector512.GreaterThan(boxLowY, Vector512.LoadUnsafe(ref side, 3 * row + at))
                    | Vector512.GreaterThan(Vector512.LoadUnsafe(ref side, at), boxHighX)
                    | Vector512.GreaterThan(Vector512.LoadUnsafe(ref side, row + at), boxHighY);
                touching |= (~apart.ExtractMostSignificantBits() & 0xFFFFUL) << sixteen;
            }
            marks[word] = touching;
        }
        return words;
    }

    /// <summary>Lists the leaves in the order a query walks them, the second child's side first; kept until the tree changes.</summary>
    private void OrderLeaves()
    {
        leafOrderStale = false;
        leafCount = 0;
        var all = nodes;
        var pending = stack;
        int depth = 0;
        if (root != Null) pending[depth++] = root;
        while (depth > 0)
        {
            int id = pending[--depth];
            ref var node = ref all[id];
            if (node.IsLeaf)
            {
                if (leafCount == leafOrder.Length) Array.Resize(ref leafOrder, leafCount * 2);
                leafOrder[leafCount++] = id;
                continue;
            }
            if (depth + 2 > pending.Length)
            {
                Array.Resize(ref stack, pending.Length * 2);
                pending = stack;
            }
            pending[depth++] = node.Child1;
            pending[depth++] = node.Child2;
        }
        SpreadLeaves();
    }

    private void SpreadLeaves()
    {
        if (leafRow < leafCount)
        {
            while (leafRow < leafCount) leafRow *= 2;
            leafSides = new float[4 * leafRow];
        }
        int row = leafRow;
        for (int i = 0; i < row; i++)
        {
            if (i < leafCount)
            {
                ref var box = ref nodes[leafOrder[i]].Box;
                leafSides[i] = box.LowerBound.X;
                leafSides[row + i] = box.LowerBound.Y;
                leafSides[2 * row + i] = box.UpperBound.X;
                leafSides[3 * row + i] = box.UpperBound.Y;
            }
            else
            {
                leafSides[i] = leafSides[row + i] = float.PositiveInfinity;
                leafSides[2 * row + i] = leafSides[3 * row + i] = float.NegativeInfinity;
            }
        }
    }

    /// <summary>
    /// Finds, for each of up to <see cref="MostBoxes"/> boxes, which of the leaves <paramref name="leaves"/> have fattened
    /// bounds overlapping it (the comparisons of <see cref="Bounds.Overlap"/>), without a walk: for a few leaves among many,
    /// far fewer tests. Hits (box number, proxy) are added to <paramref name="hits"/> from <paramref name="count"/> on,
    /// leaf by leaf; the number of hits in all is returned.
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

    /// <summary>The boxes' sides in four rows, sixteen boxes to a vector; rows past the last box never overlap anything.</summary>
    private void Spread(ReadOnlySpan<AABB> boxes)
    {
        for (int i = 0; i < MostBoxes; i++)
        {
            if (i < boxes.Length)
            {
                sides[i] = boxes[i].LowerBound.X;
                sides[MostBoxes + i] = boxes[i].LowerBound.Y;
                sides[2 * MostBoxes + i] = boxes[i].UpperBound.X;
                sides[3 * MostBoxes + i] = boxes[i].UpperBound.Y;
            }
            else
            {
                sides[i] = sides[MostBoxes + i] = float.PositiveInfinity;
                sides[2 * MostBoxes + i] = sides[3 * MostBoxes + i] = float.NegativeInfinity;
            }
        }
    }

    /// <summary>
    /// Which of the boxes in <paramref name="among"/> overlap <paramref name="box"/>: the same comparisons as
    /// <see cref="Bounds.Overlap"/>, sixteen boxes at a time (where the processor has no such wide vectors, the
    /// runtime splits them), for each sixteen that holds a box of <paramref name="among"/>.
    /// </summary>
    private ulong Overlapping(ref AABB box, ulong among)
    {
        var nodeLowX = Vector512.Create(box.LowerBound.X);
        var nodeLowY = Vector512.Create(box.LowerBound.Y);
        var nodeHighX = Vector512.Create(box.UpperBound.X);
        var nodeHighY = Vector512.Create(box.UpperBound.Y);
        // Read without bounds checks: a sixteen starts below MostBoxes, and each row is MostBoxes long.
        ref float side = ref MemoryMarshal.GetArrayDataReference(sides);
        ulong overlapping = 0;
        for (ulong left = among; left != 0;)
        {
            int sixteen = BitOperations.TrailingZeroCount(left) & ~15;
            var apart = Vector512.GreaterThan(Vector512.LoadUnsafe(ref side, (nuint)sixteen), nodeHighX)
                | Vector512.GreaterThan(Vector512.LoadUnsafe(ref side, (nuint)(MostBoxes + sixteen)), nodeHighY)
                | Vector512.GreaterThan(nodeLowX, Vector512.LoadUnsafe(ref side, (nuint)(2 * MostBoxes + sixteen)))
                | Vector512.GreaterThan(nodeLowY, Vector512.LoadUnsafe(ref side, (nuint)(3 * MostBoxes + sixteen)));
            ulong touching = ~apart.ExtractMostSignificantBits() & 0xFFFFu;
            overlapping |= touching << sixteen;
            left &= ~(0xFFFFUL << sixteen);
        }
        return overlapping & among;
    }

    /// <summary>A proxy found for one of the boxes of <see cref="QueryLeaves"/>.</summary>
    public readonly record struct Hit(int Box, int Proxy);

    internal void ShiftOrigin(AetherVector2 newOrigin)
    {
        leafOrderStale = true;
        for (int i = 0; i < nodes.Length; i++)
        {
            ref var box = ref nodes[i].Box;
            box.LowerBound.X -= newOrigin.X;
            box.LowerBound.Y -= newOrigin.Y;
            box.UpperBound.X -= newOrigin.X;
            box.UpperBound.Y -= newOrigin.Y;
        }
    }

    /// <summary>
    /// The box grown by the margin on each side. It is read side by side: it is usually one the physics library has
    /// just written side by side, and one wide read of narrow writes not yet in the cache stalls.
    /// </summary>
    private static Vector128<float> Fattened(ref readonly AABB box) =>
        Vector128.Create(box.LowerBound.X, box.LowerBound.Y, box.UpperBound.X, box.UpperBound.Y)
        + Vector128.Create(-Margin, -Margin, Margin, Margin);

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
        leafOrderStale = true;
        if (root == Null)
        {
            root = leaf;
            nodes[root].Parent = Null;
            return;
        }
        var box = Bounds.AsVector(ref nodes[leaf].Box);
        var all = nodes;
        int index = root;
        // The node on the way down, with its box and perimeter as worked out when it was a child one level up.
        var nodeBox = Bounds.AsVector(ref all[index].Box);
        float perimeter = Bounds.Perimeter(nodeBox);
        while (!all[index].IsLeaf)
        {
            ref var node = ref all[index];
            int child1 = node.Child1, child2 = node.Child2;
            float combinedPerimeter = Bounds.Perimeter(Bounds.Combine(nodeBox, box));
            // Cost of a new parent for this node and the new leaf, and the least cost pushed down to the children.
            float cost = 2f * combinedPerimeter;
            float inheritance = 2f * (combinedPerimeter - perimeter);
            ref var node1 = ref all[child1];
            ref var node2 = ref all[child2];
            var box1 = Bounds.AsVector(ref node1.Box);
            var box2 = Bounds.AsVector(ref node2.Box);
            float perimeter1 = Bounds.Perimeter(box1), perimeter2 = Bounds.Perimeter(box2);
            float cost1 = DescentCost(box, box1, node1.IsLeaf, perimeter1, inheritance);
            float cost2 = DescentCost(box, box2, node2.IsLeaf, perimeter2, inheritance);
            if (cost < cost1 && cost1 < cost2) break;
            bool first = cost1 < cost2;
            index = first ? child1 : child2;
            nodeBox = first ? box1 : box2;
            perimeter = first ? perimeter1 : perimeter2;
        }
        int sibling = index;
        int oldParent = nodes[sibling].Parent;
        int newParent = AllocateNode();
        ref var parent = ref nodes[newParent];
        parent.Parent = oldParent;
        Bounds.AsVector(ref parent.Box) = Bounds.Combine(box, Bounds.AsVector(ref nodes[sibling].Box));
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
        BalanceUpFrom(newParent);
    }

    /// <summary>What going down to a child would cost: the perimeter it would grow by, or a leaf's whole new parent's.</summary>
    private static float DescentCost(Vector128<float> box, Vector128<float> childBox, bool leaf, float childPerimeter, float inheritance)
    {
        float grown = Bounds.Perimeter(Bounds.Combine(box, childBox));
        if (leaf) return grown + inheritance;
        return grown - childPerimeter + inheritance;
    }

    /// <summary>
    /// From <paramref name="index"/> up to the root, rotates a node whose children differ in height by more than one,
    /// then fits each node's height and bounds to its two children (a lifted node is fitted by the rotation).
    /// </summary>
    private void BalanceUpFrom(int index)
    {
        var all = nodes;
        while (index != Null)
        {
            ref var node = ref all[index];
            int child1 = node.Child1, child2 = node.Child2;
            ref var node1 = ref all[child1];
            ref var node2 = ref all[child2];
            int balance = node2.Height - node1.Height;
            if (node.Height >= 2 && (balance > 1 || balance < -1))
            {
                int up = balance > 1 ? RotateUp(index, child2, child1, secondSide: true) : RotateUp(index, child1, child2, secondSide: false);
                index = all[up].Parent;
                continue;
            }
            node.Height = 1 + Math.Max(node1.Height, node2.Height);
            Bounds.AsVector(ref node.Box) = Bounds.Combine(Bounds.AsVector(ref node1.Box), Bounds.AsVector(ref node2.Box));
            index = node.Parent;
        }
    }

    private void RemoveLeaf(int leaf)
    {
        leafOrderStale = true;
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
        BalanceUpFrom(grandParent);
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
        var boxA = Bounds.Combine(Bounds.AsVector(ref nodes[other].Box), Bounds.AsVector(ref nodes[given].Box));
        Bounds.AsVector(ref nodeA.Box) = boxA;
        Bounds.AsVector(ref nodeUp.Box) = Bounds.Combine(boxA, Bounds.AsVector(ref nodes[kept].Box));
        nodeA.Height = 1 + Math.Max(nodes[other].Height, nodes[given].Height);
        nodeUp.Height = 1 + Math.Max(nodeA.Height, nodes[kept].Height);
        return up;
    }
}
