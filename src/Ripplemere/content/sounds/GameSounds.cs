using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;

namespace Ripplemere.Content.Sounds;

/// <summary>
/// Every sound of the game by name; a clip is made the first time a source needs it and shared after that.
/// Each sound's samples are made once per run, ahead of their first play where the host asks for it.
/// </summary>
public static class GameSounds
{
    public const string Ripple = "ripple";
    public const string Plop = "plop";
    public const string Pickup = "pickup";
    public const string Hatch = "hatch";
    public const string Button = "button";
    public const string Shutter = "shutter";
    public const string Count = "count";
    public const string LevelUp = "levelup";
    public const string Water = "water";
    public const string Bgm = "bgm";
    public const string TitleBgm = "bgm-title";
    public const string EndingBgm = "bgm-ending";

    /// <summary>Every sound's samples, made once per run (declared before the tables that fill it).</summary>
    private static readonly List<Lazy<AudioSamples>> Ahead = new();

    public static readonly IReadOnlyDictionary<string, Func<AudioSamples>> Recipes = new Dictionary<string, Func<AudioSamples>>
    {
        // The loops first: they take longest, and the first scenes ask for them.
        [Water] = Once(WaterLoop.Make),
        [Bgm] = Once(() => MusicLoop.Make(Tunes.Play)),
        [TitleBgm] = Once(() => MusicLoop.Make(Tunes.Title)),
        [EndingBgm] = Once(() => MusicLoop.Make(Tunes.Ending)),
        [Ripple] = Once(SoundEffects.Ripple),
        [Plop] = Once(SoundEffects.Plop),
        [Pickup] = Once(SoundEffects.Pickup),
        [Hatch] = Once(SoundEffects.Hatch),
        [Button] = Once(SoundEffects.Button),
        [Shutter] = Once(SoundEffects.Shutter),
        [Count] = Once(SoundEffects.Count),
        [LevelUp] = Once(SoundEffects.LevelUp),
    };

    /// <summary>A lotus opening; its clip belongs to the lotus, which plays it without a name.</summary>
    public static readonly Func<AudioSamples> Bloom = Once(SoundEffects.Bloom);

    /// <summary>The sounds made to be played on a looping source.</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string> { Water, Bgm, TitleBgm, EndingBgm };

    /// <summary>
    /// Starts making every sound away from the main loop, so that the loops are ready, or nearly, when the
    /// first scenes ask for them, and a short sound's first play neither waits nor makes garbage in the
    /// middle of play. Making samples touches nothing of the game; a sound asked for before it is done
    /// waits for it.
    /// </summary>
    public static void MakeAhead()
    {
        foreach (var sound in Ahead)
            if (!sound.IsValueCreated) ThreadPool.QueueUserWorkItem(_ => _ = sound.Value);
    }

    /// <summary>
    /// The loops take a while to make, and a clip let go between scenes would make its sound again: each
    /// sound is made once per run and its samples kept, as they never change.
    /// </summary>
    private static Func<AudioSamples> Once(Func<AudioSamples> make)
    {
        var made = new Lazy<AudioSamples>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        Ahead.Add(made);
        return () => made.Value;
    }

    /// <summary>The game's shared clip <paramref name="name"/> (one of the names above).</summary>
    public static AudioClip Clip(Game game, string name) => game.Resources.Clip(name, Recipes[name]);
}
