using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// A reused template's pool can be filled ahead of need, a couple of copies a frame from the frame after
/// the one that asks: play then takes those copies, each waking as a new one, and builds nothing more.
/// </summary>
public sealed class PoolAheadTests
{
    private sealed class Waker : Component
    {
        public int Awakes;

        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void Copies_built_ahead_are_taken_instead_of_new_builds_and_wake_as_new_ones()
    {
        var t = new TestGame();
        int builds = 0;
        var template = new Template("Spare", _ =>
        {
            builds++;
            var obj = new GameObject();
            obj.AddComponent<Waker>();
            return obj;
        }) { Reused = true };

        t.Game.FillPoolAhead(template, 5);
        t.Run();
        Assert.Equal(0, builds);
        t.Run();
        Assert.Equal(2, builds);
        t.Run(2);
        Assert.Equal(5, builds);
        Assert.Equal(5, t.Game.PooledCopies(template));

        var taken = Enumerable.Range(0, 5).Select(i => t.Game.Instantiate(template, new Vector3(i, 0f, 0f))).ToList();
        t.Run();
        Assert.Equal(5, builds);
        Assert.Equal(0, t.Game.PooledCopies(template));
        Assert.All(taken, copy => Assert.Equal(1, copy.GetComponent<Waker>()!.Awakes));
        Assert.Equal(5, taken.Distinct().Count());

        t.Game.Instantiate(template, Vector3.Zero);
        Assert.Equal(6, builds);
    }

    [Fact]
    public void Copies_not_yet_built_ahead_are_forgotten_with_the_scene_and_a_template_that_is_not_reused_is_refused()
    {
        var t = new TestGame();
        int builds = 0;
        var template = new Template("Spare", _ =>
        {
            builds++;
            return new GameObject();
        }) { Reused = true };
        t.Game.Scenes.Register("Empty", static _ => [1f]);
        t.Game.FillPoolAhead(template, 10);
        t.Run(2);
        t.Game.Scenes.LoadScene("Empty");
        t.Run(10);

        Assert.InRange(builds, 2, 4);
        Assert.Equal(0, t.Game.PooledCopies(template));
        Assert.Throws<ArgumentException>(() => t.Game.FillPoolAhead(new Template("Built", _ => new GameObject()), 1));
    }
}
