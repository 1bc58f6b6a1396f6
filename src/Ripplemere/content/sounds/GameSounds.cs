using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;

namespace Ripplemere.Content.Sounds;

/// <summary>Every sound of the game by name; a clip is made the first time a source needs it and shared after that.</summary>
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

    /// <summary>The loops, made once per run (declared before the table that fills it).</summary>
    private static readonly List<Lazy<AudioSamples>> Ahead = new();

    public static readonly IReadOnlyDictionary<string, Func<AudioSamples>> Recipes = new Dictionary<string, Func<AudioSamples>>
    {
        [Ripple] = SoundEffects.Ripple,
        [Plop] = SoundEffects.Plop,
        [Pickup] = SoundEffects.Pickup,
        [Hatch] = SoundEffects.Hatch,
        [Button] = SoundEffects.Button,
        [Shutter] = SoundEffects.Shutter,
        [Count] = SoundEffects.Count,
        [LevelUp] = SoundEffects.LevelUp,
        [Water] = Once(WaterLoop.Make),
        [Bgm] = Once(() => MusicLoop.Make(Tunes.Play)),
        [TitleBgm] = Once(() => MusicLoop.Make(Tunes.Title)),
        [EndingBgm] = Once(() => MusicLoop.Make(Tunes.Ending)),
    };

    /// <summary>The sounds made to be played on a looping source.</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string> { Water, Bgm, TitleBgm, EndingBgm };

    /// <summary>
    /// Starts making the loops away from the main loop, so that they are ready, or nearly, when the first
    /// scenes ask for them. Making samples touches nothing of the game; a loop asked for before it is
    /// done waits for it.
    /// </summary>
    public static void MakeLoopsAhead()
    {
        foreach (var loop in Ahead)
            if (!loop.IsValueCreated) ThreadPool.QueueUserWorkItem(_ => _ = loop.Value);
    }

    /// <summary>
    /// The loops take a while to make, and a clip let go between scenes would make them again: each is
    /// made once per run and its samples kept, as they never change.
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
