using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// The frame's lists pass over what was destroyed, and list a pooled copy taken again anew, without sweeping
/// the lists each time: the calls keep their order and reach each live component once, whether or not the
/// lists were swept in between (a small game sweeps at once, one with many components only now and then).
/// </summary>
public sealed class FrameListTests
{
    /// <summary>A component with no frame calls of its own, to make the lists long.</summary>
    private sealed class Filler : Component;

    private static Probe AddProbe(Game game, string label, List<string> journal, GameObject? under = null)
    {
        var obj = new GameObject(label);
        var probe = obj.AddComponent<Probe>();
        probe.Label = label;
        probe.Journal = journal;
        if (under is null) game.AddRoot(obj);
        else under.Add(obj);
        return probe;
    }

    private static void AddFillers(Game game, int count)
    {
        for (int i = 0; i < count; i++) game.AddRoot(new GameObject("Filler")).AddComponent<Filler>();
    }

    /// <summary>Only the updates of one frame of 0.05 s (two fixed steps), in order.</summary>
    private static List<string> UpdatesOfAFrame(TestGame t, List<string> journal)
    {
        journal.Clear();
        t.Run(1, 0.05f);
        return journal.Where(e => e.EndsWith(".Update")).ToList();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void Updates_keep_their_order_across_a_destroy_and_a_pooled_copy_taken_again_comes_last_once(int fillers)
    {
        var t = new TestGame();
        var journal = new List<string>();
        var pooled = new Template("P", _ =>
        {
            var obj = new GameObject();
            obj.AddComponent<Probe>().Label = "P";
            return obj;
        }) { Reused = true };
        AddFillers(t.Game, fillers);
        var a = AddProbe(t.Game, "A", journal);
        var copy = t.Game.Instantiate(pooled, Vector3.Zero);
        copy.GetComponent<Probe>()!.Journal = journal;
        var b = AddProbe(t.Game, "B", journal);
        AddProbe(t.Game, "C", journal);
        t.Run(1, 0.05f);
        Assert.Equal(["A.Update", "P.Update", "B.Update", "C.Update"], UpdatesOfAFrame(t, journal));

        // A destroys the copy and B in its update: neither is called again, not even later in that frame.
        a.OnUpdate = _ =>
        {
            t.Game.Destroy(copy);
            t.Game.Destroy(b.GameObject);
            a.OnUpdate = null;
        };
        Assert.Equal(["A.Update", "C.Update"], UpdatesOfAFrame(t, journal));

        // Taken again in A's update of the next frame, the same copy starts as a new object, after C.
        GameObject? again = null;
        a.OnUpdate = _ =>
        {
            again = t.Game.Instantiate(pooled, Vector3.One);
            again.GetComponent<Probe>()!.Journal = journal;
            a.OnUpdate = null;
        };
        Assert.Equal(["A.Update", "C.Update"], UpdatesOfAFrame(t, journal));
        Assert.Same(copy, again);
        Assert.Equal(["A.Update", "C.Update", "P.Update"], UpdatesOfAFrame(t, journal));
        Assert.Equal(["A.Update", "C.Update", "P.Update"], UpdatesOfAFrame(t, journal));

        // The copy's fixed steps and late updates come once per step and frame too (two fixed steps in 0.05 s).
        journal.Clear();
        t.Run(1, 0.05f);
        Assert.Equal(2, journal.Count(e => e == "P.FixedUpdate"));
        Assert.Equal(1, journal.Count(e => e == "P.LateUpdate"));
        Assert.Equal(1, t.Game.All<Probe>().Count(p => p.Label == "P"));
    }

    [Theory]
    [InlineData("object inactive", true)]
    [InlineData("parent inactive", true)]
    [InlineData("disabled", true)]
    [InlineData("destroyed", false)]
    public void A_component_switched_off_by_an_earlier_one_in_the_phase_is_passed_over_at_once(string how, bool comesBack)
    {
        var t = new TestGame();
        var journal = new List<string>();
        var a = AddProbe(t.Game, "A", journal);
        var holder = t.Game.AddRoot(new GameObject("Holder"));
        var b = AddProbe(t.Game, "B", journal, holder);
        AddProbe(t.Game, "C", journal);
        t.Run();
        void Switch(bool on)
        {
            switch (how)
            {
                case "object inactive": b.GameObject.SetActive(on); break;
                case "parent inactive": holder.SetActive(on); break;
                case "disabled": b.Enabled = on; break;
                default: if (!on) t.Game.Destroy(b.GameObject); break;
            }
        }

        a.OnUpdate = _ => Switch(false);
        Assert.Equal(["A.Update", "C.Update"], UpdatesOfAFrame(t, journal));
        a.OnUpdate = _ => Switch(true);
        Assert.Equal(comesBack ? ["A.Update", "B.Update", "C.Update"] : ["A.Update", "C.Update"], UpdatesOfAFrame(t, journal));
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    public void Activity_is_read_again_when_an_object_changes_parent(bool childActive, bool fromActive, bool toActive, bool before)
    {
        var t = new TestGame();
        var from = t.Game.AddRoot(new GameObject("From"));
        var to = t.Game.AddRoot(new GameObject("To"));
        var child = from.Add(new GameObject("Child"));
        var grandchild = child.Add(new GameObject("Grandchild"));
        child.SetActive(childActive);
        from.SetActive(fromActive);
        to.SetActive(toActive);
        t.Run();
        Assert.Equal(before, grandchild.ActiveInHierarchy);

        child.Transform.SetParent(to.Transform);
        Assert.Equal(childActive && toActive, grandchild.ActiveInHierarchy);

        to.SetActive(!toActive);
        Assert.Equal(childActive && !toActive, grandchild.ActiveInHierarchy);
        Assert.Equal(!toActive, child.Transform.Parent!.GameObject.ActiveInHierarchy);
    }
}
