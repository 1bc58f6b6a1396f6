/*
 * Pins down when a component's calls come as its object joins, sleeps, wakes and is destroyed, and
 * checks transforms, placed copies, interface lookup and exception handling besides. The tests
 * that follow calls attach a Probe, which writes entries such as "p.Start" into a journal list,
 * run frames on a TestGame and compare the entries. Probe callbacks such as OnUpdate let a test
 * act in the middle of a frame.
 */
using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// The object is not in any game yet; the caller adds it as a root or under a parent. Probes
    /// given the same journal show their calls in one common order.
    /// </summary>
    private static (GameObject Obj, Probe Probe) MakeProbe(List<string> journal, string label)
    {
        var obj = new GameObject(label);
        var probe = obj.AddComponent(new Probe { Journal = journal, Label = label });
        return (obj, probe);
    }

    [Fact]
    public void Destroyed_child_still_counts_until_end_of_frame_and_gets_no_further_calls()
    {
        var t = new TestGame();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var (child, _) = MakeProbe(journal, "child");
        parent.Add(child);
        var counts = new List<int>();
        // The killer writes to a list of its own, so the journal holds only the child's calls.
        var (_, killer) = MakeProbe(new List<string>(), "killer");
        killer.OnUpdate = _ =>
        {
            if (t.Game.Time.FrameCount == 2) t.Game.Destroy(child);
            // Read right after the Destroy in the same update, so the second entry is still 1 and
            // only the third frame sees 0.
            counts.Add(parent.ChildCount);
        };
        t.Game.AddRoot(parent);
        t.Game.AddRoot(killer.GameObject);

        t.Run(3);

        Assert.Equal(new[] { 1, 1, 0 }, counts);
        Assert.True(child.IsDestroyed);
        int destroyedAt = journal.IndexOf("child.OnDestroy");
        // IndexOf gives -1 when the entry is missing, so this makes sure the child was told of its
        // end before the entries after it are searched.
        Assert.True(destroyedAt >= 0);
        Assert.DoesNotContain("child.Update", journal.Skip(destroyedAt));
        Assert.DoesNotContain("child.LateUpdate", journal.Skip(destroyedAt));
    }

    [Fact]
    public void Start_runs_before_first_update_after_spawner_sets_fields()
    {
        var t = new TestGame();
        var journal = new List<string>();
        var template = new Template("spawned", _ =>
        {
            var o = new GameObject();
            o.AddComponent(new Probe { Journal = journal, Label = "copy" });
            return o;
        });
        string? seenAtStart = null;
        var (spawner, probe) = MakeProbe(journal, "spawner");
        probe.OnUpdate = _ =>
        {
            if (t.Game.Time.FrameCount != 1) return;
            // The copy wakes inside Instantiate, still under the label from the template, so
            // "copy.Awake" is written just before "spawner.done".
            var copy = t.Game.Instantiate(template, new Vector3(2, 3, 0));
            var p = copy.GetComponent<Probe>()!;
            p.OnStart = self => seenAtStart = self.Label;
            // The probe writes its label as it is at the time of each call, so its entries from
            // Start on carry the new one.
            p.Label = "set-by-spawner";
            journal.Add("spawner.done");
        };
        t.Game.AddRoot(spawner);

        t.Run(3);

        Assert.Equal("set-by-spawner", seenAtStart);
        int done = journal.IndexOf("spawner.done");
        int start = journal.IndexOf("set-by-spawner.Start");
        int firstUpdate = journal.IndexOf("set-by-spawner.Update");
        Assert.True(done < start && start < firstUpdate, string.Join(",", journal));
        Assert.Equal("copy.Awake", journal[done - 1]);
    }

    [Fact]
    public void Frame_calls_follow_the_documented_order()
    {
        var t = new TestGame();
        var journal = new List<string>();
        var (obj, _) = MakeProbe(journal, "p");
        t.Game.AddRoot(obj);
        // A frame of 0.05 s has room for two fixed steps, hence the two FixedUpdate entries
        // between Start and Update.
        t.Run(1, 0.05f);

        Assert.Equal(new[] { "p.Awake", "p.Start", "p.FixedUpdate", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, journal);
    }

    [Fact]
    public void Inactive_objects_wake_and_start_only_when_activated()
    {
        var t = new TestGame();
        var journal = new List<string>();
        var root = new GameObject("root");
        var (child, _) = MakeProbe(journal, "c");
        root.Add(child);
        // Switched off before its root joins the game, so the child does not even wake.
        child.SetActive(false);
        t.Game.AddRoot(root);
        t.Run(2);
        Assert.Empty(journal);

        child.SetActive(true);
        t.Run(1);
        // FixedUpdate is filtered out because the number of fixed steps in a frame depends on the
        // time that has built up.
        Assert.Equal(new[] { "c.Awake", "c.Start", "c.Update", "c.LateUpdate" }, journal.Where(e => !e.EndsWith("FixedUpdate")));

        journal.Clear();
        // Only the root is switched off; the child's own switch stays on, yet its calls must stop.
        root.SetActive(false);
        t.Run(1);
        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_awoken_component_held_back_from_starting_starts_once_it_is_enabled_or_activated_again(bool byEnabling)
    {
        var t = new TestGame();
        var journal = new List<string>();
        var (obj, probe) = MakeProbe(journal, "p");
        t.Game.AddRoot(obj);
        // By now AddRoot has woken the component but no frame has started it, so either switch
        // catches it between Awake and Start.
        if (byEnabling) probe.Enabled = false;
        else obj.SetActive(false);
        t.Run(3);
        Assert.Equal(new[] { "p.Awake" }, journal);

        if (byEnabling) probe.Enabled = true;
        else obj.SetActive(true);
        t.Run(1);
        // The journal was not cleared, so a single Awake at its head shows that coming back does
        // not wake the component twice.
        Assert.Equal(new[] { "p.Awake", "p.Start", "p.Update", "p.LateUpdate" }, journal.Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Sibling_index_orders_children_and_world_transform_follows_parents()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var a = parent.Add(new GameObject("a"));
        var b = parent.Add(new GameObject("b"));
        b.Transform.SiblingIndex = 0;
        Assert.Equal(new[] { "b", "a" }, parent.Transform.Children.Select(c => c.GameObject.Name));

        // The parent's scale makes (1, 0) into (2, 0), its turn of 90 degrees makes that (0, 2),
        // and its position moves it to (10, 2).
        a.Transform.LocalPosition = new Vector3(1, 0, 0);
        var world = a.Transform.Position;
        Assert.Equal(10f, world.X, 4);
        Assert.Equal(2f, world.Y, 4);
        Assert.Equal(90f, a.Transform.Rotation, 4);

        // The same steps backwards: less the parent's position this is (0, -4), turned back (-4,
        // 0), and divided by the scale (-2, 0).
        a.Transform.Position = new Vector3(10, -4, 0);
        Assert.Equal(new Vector3(-2, 0, 0), Round(a.Transform.LocalPosition));
    }

    [Fact]
    public void Instantiate_under_parent_places_at_world_position()
    {
        var t = new TestGame();
        var parent = t.Game.AddRoot(new GameObject("layer"));
        parent.Transform.LocalPosition = new Vector3(5, 5, 0);
        // The position given is in world space, so under a parent at (5, 5) the copy at (1, 1)
        // gets the local position (-4, -4). The object is built without a name and takes the
        // template's.
        var copy = t.Game.Instantiate(new Template("ring", _ =>
        {
            var o = new GameObject();
            o.AddComponent<PositionAtAwake>();
            return o;
        }), new Vector3(1, 1, 0), 0, parent.Transform);

        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector3(-4, -4, 0), Round(copy.Transform.LocalPosition));
        Assert.Equal("ring", copy.Name);
        Assert.True(copy.IsLive);
        // Awake already saw the final world position, so the parent and the place must be set
        // before the copy wakes.
        Assert.Equal(new Vector3(1, 1, 0), Round(copy.GetComponent<PositionAtAwake>()!.Seen));
    }

    [Fact]
    public void Interface_calls_reach_every_component_that_implements_it()
    {
        var obj = new GameObject();
        obj.AddComponent(new Probe());
        obj.AddComponent(new Marker());
        obj.AddComponent(new Marker());
        // The Probe on the same object does not implement the interface and is left out, while
        // both components of the same type are listed.
        Assert.Equal(2, obj.GetComponents<IMarker>().Count);
    }

    [Fact]
    public void A_throwing_component_is_reported_and_the_frame_goes_on_when_a_handler_is_set()
    {
        var t = new TestGame();
        var errors = new List<Exception>();
        t.Game.ExceptionHandler = errors.Add;
        var journal = new List<string>();
        var (bad, badProbe) = MakeProbe(journal, "bad");
        badProbe.OnUpdate = _ => throw new InvalidOperationException("boom");
        var (good, _) = MakeProbe(journal, "good");
        t.Game.AddRoot(bad);
        t.Game.AddRoot(good);

        t.Run(2);

        // One error per frame: the throwing component is not dropped after the first. The good
        // one, added after it, still gets both its updates.
        Assert.Equal(2, errors.Count);
        Assert.Equal(2, journal.Count(e => e == "good.Update"));

        // Without a handler the exception leaves Run and reaches the caller.
        t.Game.ExceptionHandler = null;
        Assert.Throws<InvalidOperationException>(() => t.Run());
    }

    private sealed class PositionAtAwake : Component
    {
        public Vector3 Seen { get; private set; }

        protected override void Awake() => Seen = Transform.Position;
    }

    private interface IMarker;

    private sealed class Marker : Component, IMarker;

    /// <summary>
    /// Rotation in floats leaves tiny remainders and Vector3 equality is exact, so values are
    /// rounded to three decimals before they are compared.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
