/*
 * Checks the game's sounds as numbers, without playing them to a device. The samples are made once
 * into a static table, and the theories draw their names from the recipe table, so a new recipe is
 * tested without being listed again. One-shots and loops have different rules for their ends. The
 * last tests go through a game's resources, to see that a first play allocates nothing and that
 * clips are shared by name.
 */
using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Content;

public class GameSoundsTests
{
    /// <summary>Each sound is made once for all the tests here: the tune takes a moment.</summary>
    private static readonly Dictionary<string, AudioSamples> Made = GameSounds.Recipes.ToDictionary(r => r.Key, r => r.Value.Value);

    public static TheoryData<string> Names => new(GameSounds.Recipes.Keys);

    public static TheoryData<string> LoopNames => new(GameSounds.Loops);

    /// <summary>
    /// Whatever is not listed as a loop counts as a one-shot, so a new loop left out of Loops is
    /// held to the silent ends and the short length below.
    /// </summary>
    public static TheoryData<string> OneShotNames => new(GameSounds.Recipes.Keys.Except(GameSounds.Loops));

    [Fact]
    public void Every_sound_the_game_plays_is_in_the_table()
    {
        string[] needed = ["ripple", "plop", "pickup", "hatch", "button", "shutter", "count", "levelup", "water", "bgm", "bgm-title", "bgm-ending"];
        // Both sides are sorted and compared whole, so a missing recipe and an extra one both
        // fail.
        Assert.Equal(needed.Order(), GameSounds.Recipes.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_is_heard_without_clipping_or_offset(string name)
    {
        var s = Made[name];
        Assert.Equal(Synth.SampleRate, s.SampleRate);
        var x = s.Samples;
        Assert.All(x, v => Assert.True(float.IsFinite(v)));
        // Squares are summed as doubles, so small samples are not lost to rounding over a long
        // tune.
        double rms = Math.Sqrt(x.Average(v => (double)v * v));
        Assert.True(rms > 0.03, $"{name} is too quiet: RMS {rms:F4}");
        Assert.InRange(x.Max(Math.Abs), 0.3f, 0.9f);
        // The mean of the samples is their constant offset, which would make a click at the start
        // and stop of a sound.
        Assert.InRange(x.Average(v => (double)v), -0.002, 0.002);
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void A_one_shot_starts_and_ends_in_silence(string name)
    {
        var x = Made[name].Samples;
        Assert.Equal(0f, x[0], 0.001f);
        Assert.Equal(0f, x[^1], 0.001f);
        Assert.InRange(Made[name].Length, 0.05f, 2f);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void A_loop_starts_and_ends_near_zero_and_runs_on_without_a_click(string name)
    {
        var x = Made[name].Samples;
        Assert.InRange(x[0], -0.02f, 0.02f);
        Assert.InRange(x[^1], -0.02f, 0.02f);
        var steps = Enumerable.Range(1, x.Length - 1).Select(i => Math.Abs(x[i] - x[i - 1])).Order().ToArray();
        // The step that 99 % of the others do not exceed: with 1000 sorted steps it is the one at
        // index 990. The jump from the last sample back to the first may be no larger.
        float typical = steps[(int)(steps.Length * 0.99)];
        Assert.True(Math.Abs(x[0] - x[^1]) <= typical, $"the seam of {name} jumps by {Math.Abs(x[0] - x[^1]):F4}, more than 99 % of its steps");
    }

    [Theory]
    [InlineData(GameSounds.Water, 3.5f, 4.5f)]
    [InlineData(GameSounds.Bgm, 16f, 24f)]
    [InlineData(GameSounds.TitleBgm, 16f, 24f)]
    [InlineData(GameSounds.EndingBgm, 20f, 30f)]
    public void Loops_last_long_enough_not_to_tire(string name, float min, float max) =>
        Assert.InRange(Made[name].Length, min, max);

    /// <summary>
    /// Bloom is added by hand because its samples have their own field outside the recipe table.
    /// </summary>
    public static TheoryData<string> PlayedNames => new([.. GameSounds.Recipes.Keys, Bloom]);

    private const string Bloom = "light/bloom";

    /// <summary>What the worker threads do when the game starts; a sound's first play after it makes nothing more.</summary>
    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void A_first_play_after_the_sounds_are_made_ahead_allocates_nothing(string name)
    {
        var make = name == Bloom ? GameSounds.Bloom : GameSounds.Recipes[name];
        var made = make.Value;
        // A throwaway play in another game takes the costs that come once per process, so the
        // measured play has just those of a fresh source.
        Source(new TestGame(), name, make).Play();
        var source = Source(new TestGame(), name, make);

        long before = GC.GetAllocatedBytesForCurrentThread();
        source.Play();
        // The count covers this thread alone, and it is read before the asserts, which may
        // allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(made, source.Clip!.Samples);
        Assert.True(source.IsPlaying);
    }

    /// <summary>A source in a game of its own with the game's clip of the sound, not yet played.</summary>
    private static AudioSource Source(TestGame t, string name, MadeOnce<AudioSamples> make)
    {
        var source = t.Game.AddRoot(new GameObject("sound")).AddComponent<AudioSource>();
        source.Clip = t.Game.Resources.Clip(name, make);
        return source;
    }

    [Fact]
    public void The_game_shares_one_clip_per_name()
    {
        var t = new TestGame();
        var clip = GameSounds.Clip(t.Game, GameSounds.Plop);
        Assert.Same(clip, GameSounds.Clip(t.Game, GameSounds.Plop));
        Assert.Equal(GameSounds.Plop, clip.Name);
        Assert.Contains(clip, t.Game.Resources.Clips);
    }
}
