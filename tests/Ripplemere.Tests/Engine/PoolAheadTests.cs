using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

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

    /// <summary>A host that draws asks for the pictures a pooled copy can show, in each variant its pool can give it, to be painted off the game's thread.</summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_pictures_of_copies_built_ahead_are_painted_ahead_for_a_host_that_draws(bool hostDraws, int paintedAhead)
    {
        var t = new TestGame();
        t.Game.PaintPooledPicturesAhead = hostDraws;
        int painted = 0;
        var pictures = Enumerable.Range(0, 3)
            .Select(i => t.Game.Resources.Sprite($"leaf{i}", () =>
            {
                Interlocked.Increment(ref painted);
                return new PixelImage(1, 1, [90, 160, 60, 255]);
            }))
            .ToArray();
        var leaf = new Template("Leaf", pictures.Length, (_, _) =>
        {
            var obj = new GameObject();
            obj.AddComponent<SpriteRenderer>();
            return obj;
        })
        {
            Reused = true,
            Vary = (obj, picture) => obj.GetComponent<SpriteRenderer>()!.Sprite = pictures[picture],
        };

        t.Game.FillPoolAhead(leaf, 1);
        t.RunUntil(() => !t.Game.FillingPoolsAhead);
        SpinWait.SpinUntil(() => Volatile.Read(ref painted) >= paintedAhead, TimeSpan.FromSeconds(10));

        Assert.Equal(paintedAhead, Volatile.Read(ref painted));
        // Painted, not prepared: the game's thread takes a picture when it is first drawn.
        Assert.All(pictures, picture => Assert.False(picture.IsReady));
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
