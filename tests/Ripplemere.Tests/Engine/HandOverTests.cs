/*
 * Checks the two halves of handing updates over to an owner. HandOverUpdates takes a component out
 * of the frame's own Update calls, and IsUpdating tells the owner whether the frame would have
 * updated it. Both depend on the component having started, so the tests run a frame first, except
 * the one about a component that has not.
 */
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>Updates handed over to an owner's own loop.</summary>
public class HandOverTests
{
    [Fact]
    public void A_handed_over_component_gets_no_update_from_the_frame_but_every_other_call()
    {
        var t = new TestGame();
        var journal = new List<string>();
        var kept = new GameObject("kept").AddComponent(new Probe { Journal = journal, Label = "kept" });
        var handed = new GameObject("handed").AddComponent(new Probe { Journal = journal, Label = "handed" });
        t.Game.AddRoot(kept.GameObject);
        t.Game.AddRoot(handed.GameObject);
        // This frame lets both probes wake and start, so the journal compared below holds only the
        // calls of a normal frame.
        t.Run();
        t.Game.HandOverUpdates([handed]);
        journal.Clear();

        t.Run();

        Assert.Equal(["kept.FixedUpdate", "handed.FixedUpdate", "kept.Update", "kept.LateUpdate", "handed.LateUpdate"], journal);
    }

    /// <summary>What happens to a started component, and whether its owner should still update it.</summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("disabled", false)]
    [InlineData("inactive", false)]
    [InlineData("parent inactive", false)]
    [InlineData("destroyed", false)]
    public void IsUpdating_says_what_the_frame_loop_would_do(string change, bool updating)
    {
        var t = new TestGame();
        var parent = new GameObject("parent");
        var obj = new GameObject("obj");
        obj.Transform.SetParent(parent.Transform);
        var probe = obj.AddComponent(new Probe());
        t.Game.AddRoot(parent);
        // Without this frame the probe would not have started, and IsUpdating would be false in
        // the unchanged case too.
        t.Run();
        switch (change)
        {
            case "disabled": probe.Enabled = false; break;
            case "inactive": obj.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            // No frame follows, so IsUpdating must turn false at the Destroy call itself and not
            // at the end of the frame.
            case "destroyed": t.Game.Destroy(obj); break;
        }

        Assert.Equal(updating, probe.IsUpdating);
    }

    [Fact]
    public void A_component_not_started_yet_is_not_updating()
    {
        var t = new TestGame();
        var probe = new GameObject("late").AddComponent(new Probe());
        t.Game.AddRoot(probe.GameObject);

        Assert.False(probe.IsUpdating);
    }
}
