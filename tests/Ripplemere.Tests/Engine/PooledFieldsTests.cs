/*
 * Takes a copy of a reused template, overwrites its components' arrays and lists, destroys it,
 * takes it again and compares the contents, as text, with what each seed first gave. Two Tally
 * components sit on the root around a Plain, and a third on the child. Their seeds differ, so
 * contents handed to the wrong component show up as another seed's numbers.
 */
using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// A copy taken again from its pool holds in every array and list what it held when built, however its last
/// life changed them, with each component of the tree getting back its own arrays and lists and no other's.
/// </summary>
public sealed class PooledFieldsTests
{
    private sealed class Tally : Component
    {
        public readonly int[] Counts;
        public float[] Weights;
        public readonly List<string> Seen;
        public List<int> Marks;

        public Tally(int seed)
        {
            Counts = [seed, seed + 1];
            Weights = [seed * 0.5f];
            Seen = [$"seen{seed}"];
            Marks = [seed * 10, seed * 10 + 1, seed * 10 + 2];
        }

        /// <summary>
        /// Changes elements in place as well as list contents. With seed 1, Marks goes from
        /// 10,11,12 to 11,12,-4: the length stays three, so only comparing values reveals the
        /// change.
        /// </summary>
        public void Scribble()
        {
            Counts[0] = -1;
            Counts[1] = -2;
            Weights[0] = -3f;
            Seen.Clear();
            Seen.Add("scribbled");
            Marks.RemoveAt(0);
            Marks.Add(-4);
        }
    }

    private sealed class Plain : Component
    {
        public int Value = 7;
    }

    [Fact]
    public void Every_component_gets_back_its_own_arrays_and_lists()
    {
        var t = new TestGame();
        var template = new Template("Tallies", _ =>
        {
            var root = new GameObject("root");
            root.AddComponent(new Tally(1));
            root.AddComponent<Plain>();
            root.AddComponent(new Tally(2));
            var child = new GameObject("child");
            child.AddComponent(new Tally(3));
            child.Transform.SetParent(root.Transform);
            return root;
        }) { Reused = true };

        var first = t.Game.Instantiate(template, Vector3.Zero);
        t.Run();
        var tallies = Tallies(first);
        foreach (var tally in tallies) tally.Scribble();
        first.GetComponent<Plain>()!.Value = 8;
        t.Game.Destroy(first);
        t.Run(3);

        var again = t.Game.Instantiate(template, Vector3.Zero);
        // The same instance must come back; a freshly built copy would hold the right values
        // without anything having been restored.
        Assert.Same(first, again);
        Assert.Equal(
            new[] { "1,2|0.5|seen1|10,11,12", "2,3|1|seen2|20,21,22", "3,4|1.5|seen3|30,31,32" },
            Tallies(again).Select(Describe).ToArray());
        Assert.Equal(7, again.GetComponent<Plain>()!.Value);
    }

    /// <summary>
    /// Root components come first, then those of the first child, matching the order of the
    /// expected strings.
    /// </summary>
    private static Tally[] Tallies(GameObject root) =>
        [.. root.Components.OfType<Tally>(), .. root.Child(0).Components.OfType<Tally>()];

    private static string Describe(Tally tally) =>
        $"{string.Join(",", tally.Counts)}|{string.Join(",", tally.Weights)}|{string.Join(",", tally.Seen)}|{string.Join(",", tally.Marks)}";
}
