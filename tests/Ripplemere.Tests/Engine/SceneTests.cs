/*
 * Registers small scenes with a game, loads them and steps frames by hand to check what the switch
 * does to progress, time scale, root objects and prepared resources. RegisterPainted supplies the
 * scenes: its builder hands back a lazy sequence that the loader advances as frames run, so a load
 * only moves on when the test calls Run. The resource tests need no scene; they call
 * ReleaseUnusedResources directly and look at which sprites and clips stay ready.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Tests.Engine;

public class SceneTests
{
    /// <summary>A scene whose builder paints <paramref name="pictures"/> pictures, one per step, then builds its object.</summary>
    private static void RegisterPainted(Game game, string name, int pictures, List<string>? painted = null)
    {
        game.Scenes.Register(name, build =>
        {
            // ToArray registers the sprites as soon as the builder is called, but nothing is
            // painted yet: the factory runs only when Steps reaches Prepare.
            var sprites = Enumerable.Range(0, pictures)
                .Select(i => build.Game.Resources.Sprite($"{name}-{i}", () =>
                {
                    painted?.Add($"{name}-{i}");
                    return new PixelImage(1, 1, new byte[4]);
                }))
                .ToArray();
            return Steps();

            IEnumerable<float> Steps()
            {
                for (int i = 0; i < sprites.Length; i++)
                {
                    sprites[i].Prepare();
                    // Dividing by one more than the number of pictures keeps a share for the root
                    // object: 4 pictures give 0.2, 0.4, 0.6 and 0.8, never 1.
                    yield return (i + 1f) / (sprites.Length + 1f);
                }
                // Runs only when the sequence is advanced past its last yield. With 0 pictures
                // that is the very first advance.
                build.AddRoot(new GameObject(name + "-root"));
            }
        });
    }

    [Fact]
    public void Async_progress_follows_real_work_and_holds_at_point_nine_until_activation()
    {
        var t = new TestGame();
        var painted = new List<string>();
        RegisterPainted(t.Game, "a", 0);
        RegisterPainted(t.Game, "b", 4, painted);
        t.Game.Scenes.Start("a");

        var op = t.Game.Scenes.LoadSceneAsync("b", allowActivation: false);
        var seen = new List<float>();
        // Ten frames are more than the load needs, so the later ones show that it waits instead of
        // switching by itself.
        for (int i = 0; i < 10; i++)
        {
            t.Run();
            seen.Add(op.Progress);
        }

        // The reported progress is 0.9 times the yielded share: 0.2 gives 0.18 and 0.8 gives 0.72.
        // The fifth frame ends the sequence and gives the full 0.9, which the sixth must not pass.
        Assert.Equal(new[] { 0.18f, 0.36f, 0.54f, 0.72f, 0.9f, 0.9f }, seen.Take(6).Select(p => MathF.Round(p, 2)));
        Assert.Equal(4, painted.Count);
        // All four pictures are painted by now, yet the old scene must stay active with its root
        // until activation is allowed.
        Assert.Equal("a", t.Game.Scenes.ActiveScene);
        Assert.NotNull(t.Game.Find("a-root"));

        op.AllowActivation = true;
        t.Run();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("b", t.Game.Scenes.ActiveScene);
        Assert.Null(t.Game.Find("a-root"));
        Assert.NotNull(t.Game.Find("b-root"));
    }

    [Fact]
    public void A_new_scene_never_starts_paused()
    {
        var t = new TestGame();
        RegisterPainted(t.Game, "a", 0);
        RegisterPainted(t.Game, "b", 0);
        t.Game.Scenes.Start("a");
        // Game time stands still from here, so this also shows that a load gets through while the
        // game is paused.
        t.Game.Time.TimeScale = 0f;

        t.Game.Scenes.LoadScene("b");
        t.Run();

        Assert.Equal(1f, t.Game.Time.TimeScale);
    }

    [Fact]
    public void Objects_marked_to_survive_are_kept_and_others_go()
    {
        var t = new TestGame();
        RegisterPainted(t.Game, "a", 0);
        RegisterPainted(t.Game, "b", 0);
        t.Game.Scenes.Start("a");
        var keeper = t.Game.AddRoot(new GameObject("EnviromentSound"));
        t.Game.DontDestroyOnLoad(keeper);
        var goner = t.Game.AddRoot(new GameObject("goner"));

        t.Game.Scenes.LoadScene("b");
        // LoadScene only asks for the switch; the old objects live on until the next frame carries
        // it out.
        Assert.NotNull(t.Game.Find("goner"));
        t.Run();

        Assert.False(keeper.IsDestroyed);
        Assert.True(goner.IsDestroyed);
        Assert.Contains(keeper, t.Game.Roots);
        // The order matters too: the survivor keeps its place ahead of the root that the new scene
        // adds.
        Assert.Equal(new[] { "EnviromentSound", "b-root" }, t.Game.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Releasing_unused_resources_frees_only_what_no_live_object_uses()
    {
        var t = new TestGame();
        var used = t.Game.Resources.Sprite("used", () => new PixelImage(1, 1, new byte[4]));
        var unused = t.Game.Resources.Sprite("unused", () => new PixelImage(1, 1, new byte[4]));
        used.Prepare();
        unused.Prepare();
        var holder = t.Game.AddRoot(new GameObject("holder"));
        // The holder is what makes the first sprite count as used; being registered and prepared
        // does not protect a sprite, as the second one shows.
        holder.AddComponent(new Holder { Sprite = used });

        int freed = t.Game.ReleaseUnusedResources();

        Assert.Equal(1, freed);
        Assert.True(used.IsReady);
        Assert.False(unused.IsReady);
        // Read before Image is touched, because asking a released sprite for its picture makes it
        // ready again and raises the generation by one.
        int generation = unused.Generation;
        _ = unused.Image;
        Assert.Equal(generation + 1, unused.Generation);
    }

    [Fact]
    public void A_released_picture_or_sound_needed_again_is_not_made_again()
    {
        var t = new TestGame();
        int paints = 0, syntheses = 0;
        var sprite = t.Game.Resources.Sprite("once", () => { paints++; return new PixelImage(1, 1, new byte[4]); });
        var clip = t.Game.Resources.Clip("once", () => { syntheses++; return new Ripplemere.Engine.Audio.AudioSamples(new float[1], 44100); });
        var first = sprite.Image;
        _ = clip.Samples;

        Assert.Equal(2, t.Game.ReleaseUnusedResources());
        Assert.False(sprite.IsReady || clip.IsReady);
        // The same PixelImage instance must come back, so releasing drops the ready state but not
        // the painted result; the counts of 1 below prove that neither factory ran twice.
        Assert.Same(first, sprite.Image);
        _ = clip.Samples;

        Assert.Equal((1, 1), (paints, syntheses));
        Assert.True(sprite.IsReady && clip.IsReady);
    }

    [Fact]
    public void Unknown_scene_is_refused_at_once()
    {
        var t = new TestGame();
        Assert.Throws<ArgumentException>(() => t.Game.Scenes.LoadSceneAsync("nowhere"));
    }

    private sealed class Holder : Component, IResourceUser
    {
        public Sprite? Sprite { get; set; }

        /// <summary>
        /// Names the sprite as in use when resources are released; a holder without a sprite adds
        /// nothing.
        /// </summary>
        public void CollectResources(ISet<object> used)
        {
            if (Sprite is not null) used.Add(Sprite);
        }
    }
}
