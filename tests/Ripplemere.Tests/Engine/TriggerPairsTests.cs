using Ripplemere.Engine.Physics;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// The trigger pairs must list their pairs in the order a dictionary lists its entries (exits are called in that order),
/// and find every pair again after any mix of new pairs and removals, also once they outgrow the room they started with.
/// The keys come from few ids, so that many share their first place in the index.
/// </summary>
public class TriggerPairsTests
{
    [Theory]
    [InlineData(1, 256, 12, 3000)]
    [InlineData(2, 4, 40, 3000)]
    [InlineData(3, 16, 90, 6000)]
    public void Pairs_are_found_and_listed_as_a_dictionary_lists_them(int seed, int room, int ids, int operations)
    {
        var random = new Random(seed);
        var pairs = new TriggerPairs(room);
        var reference = new Dictionary<long, int>(room);
        for (int op = 0; op < operations; op++)
        {
            long key = ((long)random.Next(ids) << 32) | (uint)random.Next(ids);
            if (random.Next(3) > 0)
            {
                ref var pair = ref pairs.Find(key, out bool known);
                Assert.Equal(reference.ContainsKey(key), known);
                if (known) Assert.Equal(reference[key], pair.Stamp);
                pair.Stamp = op;
                reference[key] = op;
            }
            else if (reference.Count > 0)
            {
                // Takes out a pair the way the exit pass does: by its slot, the key found by going through the slots.
                var slots = pairs.Slots;
                int nth = random.Next(reference.Count), slot = -1;
                for (int i = 0; i < slots.Length; i++)
                    if (slots[i].Live && nth-- == 0) slot = i;
                reference.Remove(slots[slot].Key);
                pairs.RemoveAt(slot);
            }
            Assert.Equal(reference.Count, pairs.Count);
            Assert.Equal(reference.Keys.ToList(), LiveKeys(pairs));
        }
        Assert.True(reference.Count > ids, $"{reference.Count} pairs at the end");
    }

    private static List<long> LiveKeys(TriggerPairs pairs)
    {
        var keys = new List<long>();
        foreach (var pair in pairs.Slots)
            if (pair.Live) keys.Add(pair.Key);
        return keys;
    }
}
