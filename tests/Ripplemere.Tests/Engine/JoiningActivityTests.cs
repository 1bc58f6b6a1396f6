using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// A tree joining the game leaves the activity the live objects keep as it is, so what joins must keep nothing from
/// before: a pooled copy that was active in its last life and comes back under a switched-off object is off, at once.
/// </summary>
public sealed class JoiningActivityTests
{
    private sealed class Ticker : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void A_copy_active_in_its_last_life_comes_back_off_under_a_switched_off_parent()
    {
        var t = new TestGame();
        var template = new Template("Ticking", _ =>
        {
            var root = new GameObject("Copy");
            root.AddComponent<Ticker>();
            root.Add(new GameObject("Part")).AddComponent<Ticker>();
            return root;
        }) { Reused = true };
        var shelf = t.Game.AddRoot(new GameObject("Shelf"));
        var lamp = t.Game.AddRoot(new GameObject("Lamp"));
        shelf.SetActive(false);

        var first = t.Game.Instantiate(template, Vector3.Zero);
        t.Run(2);
        Assert.True(first.Child(0).ActiveInHierarchy);
        Assert.True(lamp.ActiveInHierarchy);
        Assert.Equal(2, first.Child(0).GetComponent<Ticker>()!.Updates);
        t.Game.Destroy(first);
        t.Run(3);

        var again = t.Game.Instantiate(template, Vector3.Zero, parent: shelf.Transform);
        Assert.Same(first, again);
        Assert.False(again.ActiveInHierarchy);
        Assert.False(again.Child(0).ActiveInHierarchy);
        t.Run(2);
        Assert.Equal(0, again.GetComponent<Ticker>()!.Updates);
        Assert.Equal(0, again.Child(0).GetComponent<Ticker>()!.Updates);
        Assert.True(lamp.ActiveInHierarchy);

        shelf.SetActive(true);
        t.Run();
        Assert.Equal(1, again.Child(0).GetComponent<Ticker>()!.Updates);
    }
}
