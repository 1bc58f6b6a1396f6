using nkast.Aether.Physics2D.Collision;
using Ripplemere.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// The broad phase's own tree must be Aether's, node for node: the same proxy ids, the same fattened bounds and the
/// same query order after any mix of adds, removals, small moves (as the scroll makes) and jumps (as a tile wrap
/// makes), or contacts and trigger calls would come in another order. Both trees get the same operations.
/// </summary>
public class ProxyTreeTests
{
    [Theory]
    [InlineData(1, 12, 400)]
    [InlineData(2, 40, 1500)]
    [InlineData(3, 150, 3000)]
    public void Ids_bounds_and_query_order_are_those_of_Aethers_tree(int seed, int crowd, int operations)
    {
        var random = new Random(seed);
        var leafProbes = new Random(-seed);
        var aether = new DynamicTree<int>();
        var ours = new ProxyTree();
        var live = new List<(int Id, AABB Box)>();
        for (int op = 0; op < operations; op++)
        {
            double roll = random.NextDouble();
            if (live.Count < crowd && roll < 0.3 || live.Count == 0)
            {
                var box = RandomBox(random);
                int id = aether.AddProxy(ref box);
                Assert.Equal(id, ours.AddProxy(ref box));
                live.Add((id, box));
            }
            else if (roll < 0.4)
            {
                int at = random.Next(live.Count);
                aether.RemoveProxy(live[at].Id);
                ours.RemoveProxy(live[at].Id);
                live.RemoveAt(at);
            }
            else
            {
                int at = random.Next(live.Count);
                var (id, box) = live[at];
                // Mostly a scroll-sized step, sometimes a jump across the puddle.
                var shift = roll < 0.45
                    ? new AetherVector2((float)random.NextDouble() * 40f - 20f, (float)random.NextDouble() * 40f - 20f)
                    : new AetherVector2((float)random.NextDouble() * 0.16f - 0.08f, (float)random.NextDouble() * 0.1f - 0.05f);
                box.LowerBound += shift;
                box.UpperBound += shift;
                var displacement = random.Next(2) == 0 ? AetherVector2.Zero : shift;
                Assert.Equal(aether.MoveProxy(id, ref box, displacement), ours.MoveProxy(id, ref box, displacement));
                live[at] = (id, box);
            }
            foreach (var (id, _) in live) Assert.Equal(aether.GetFatAABB(id), ours.FatBox(id));
            if (op % 10 == 0)
            {
                var probe = RandomBox(random, size: 6f);
                Assert.Equal(AetherQuery(aether, probe), OurQuery(ours, probe));
            }
            // The leaves a trigger asks about, by their place in query order, as the tree stands after every change.
            var leafProbe = RandomBox(leafProbes, size: 6f);
            Assert.Equal(AetherQuery(aether, leafProbe), MarkedLeaves(ours, leafProbe));
        }
    }

    /// <summary>
    /// A box that reaches exactly to a side of its fattened bounds is still inside them and stays put; one a hair past
    /// that side is taken out and put back. Random moves almost never land on a side, so each side is tried here.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void A_box_on_a_side_of_its_fattened_bounds_stays_and_one_past_it_is_put_back(int side, bool past)
    {
        var aether = new DynamicTree<int>();
        var ours = new ProxyTree();
        var random = new Random(side);
        for (int i = 0; i < 9; i++)
        {
            var other = RandomBox(random);
            aether.AddProxy(ref other);
            ours.AddProxy(ref other);
        }
        var start = new AABB(new AetherVector2(1f, 2f), new AetherVector2(1.5f, 2.25f));
        int id = aether.AddProxy(ref start);
        Assert.Equal(id, ours.AddProxy(ref start));
        aether.GetFatAABB(id, out var fat);

        // One side of the box moved out onto the same side of the fattened bounds, or just beyond it.
        var box = start;
        switch (side)
        {
            case 0: box.LowerBound.X = past ? MathF.BitDecrement(fat.LowerBound.X) : fat.LowerBound.X; break;
            case 1: box.LowerBound.Y = past ? MathF.BitDecrement(fat.LowerBound.Y) : fat.LowerBound.Y; break;
            case 2: box.UpperBound.X = past ? MathF.BitIncrement(fat.UpperBound.X) : fat.UpperBound.X; break;
            default: box.UpperBound.Y = past ? MathF.BitIncrement(fat.UpperBound.Y) : fat.UpperBound.Y; break;
        }
        var aetherBox = box;
        bool aetherMoved = aether.MoveProxy(id, ref aetherBox, AetherVector2.Zero);

        Assert.Equal(past, aetherMoved);
        Assert.Equal(aetherMoved, ours.MoveProxy(id, ref box, AetherVector2.Zero));
        aether.GetFatAABB(id, out var aetherFat);
        Assert.Equal(aetherFat, ours.FatBox(id));
        var probe = new AABB(new AetherVector2(-20f, -20f), new AetherVector2(20f, 20f));
        Assert.Equal(AetherQuery(aether, probe), OurQuery(ours, probe));
    }

    /// <summary>Testing chosen leaves against many boxes finds for each box the chosen ones among what its own query finds.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(ProxyTree.MostBoxes)]
    public void Testing_chosen_leaves_finds_for_each_box_the_chosen_ones_its_own_query_finds(int boxes)
    {
        var random = new Random(100 + boxes);
        var tree = new ProxyTree();
        var chosen = new List<int>();
        for (int i = 0; i < 120; i++)
        {
            var box = RandomBox(random);
            int id = tree.AddProxy(ref box);
            if (i % 2 == 0) chosen.Add(id);
        }
        var probes = new AABB[boxes];
        for (int i = 0; i < boxes; i++) probes[i] = RandomBox(random, size: 8f);
        var hits = new ProxyTree.Hit[4];
        int count = tree.QueryLeaves(probes, chosen.ToArray(), ref hits, 0);

        int found = 0;
        for (int i = 0; i < boxes; i++)
        {
            var own = OurQuery(tree, probes[i]).Where(chosen.Contains).Order().ToList();
            var fromLeaves = hits.Take(count).Where(h => h.Box == i).Select(h => h.Proxy).Order().ToList();
            Assert.Equal(own, fromLeaves);
            found += own.Count;
        }
        Assert.Equal(found, count);
        Assert.True(found >= boxes, $"{found} chosen proxies found for {boxes} boxes");
    }

    private static AABB RandomBox(Random random, float size = 2f)
    {
        var low = new AetherVector2((float)random.NextDouble() * 30f - 15f, (float)random.NextDouble() * 30f - 15f);
        var extent = new AetherVector2(0.05f + (float)random.NextDouble() * size, 0.05f + (float)random.NextDouble() * size);
        return new AABB(low, low + extent);
    }

    private static List<int> AetherQuery(DynamicTree<int> tree, AABB box)
    {
        var found = new List<int>();
        tree.Query(id => { found.Add(id); return true; }, ref box);
        return found;
    }

    private static List<int> OurQuery(ProxyTree tree, AABB box)
    {
        var collector = new Collector(new List<int>());
        tree.Query(ref box, ref collector);
        return collector.Found;
    }

    private static List<int> MarkedLeaves(ProxyTree tree, AABB box)
    {
        var marks = new ulong[1];
        int words = tree.LeavesOverlapping(ref box, ref marks);
        var leaves = tree.LeavesInQueryOrder;
        var found = new List<int>();
        for (int place = 0; place < words * 64; place++)
            if ((marks[place >> 6] & (1UL << (place & 63))) != 0) found.Add(leaves[place]);
        return found;
    }

    private readonly struct Collector(List<int> found) : IProxyVisitor
    {
        public List<int> Found => found;

        public bool Visit(int proxyId)
        {
            found.Add(proxyId);
            return true;
        }
    }
}
