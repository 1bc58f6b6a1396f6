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

    /// <summary>Every sound's samples, made once per run: the loops and the short sounds (declared before the tables that fill them).</summary>
    private static readonly List<MadeOnce<AudioSamples>> LoopsMade = new(), ShortsMade = new();

    public static readonly IReadOnlyDictionary<string, MadeOnce<AudioSamples>> Recipes = new Dictionary<string, MadeOnce<AudioSamples>>
    {
        [Water] = Once(WaterLoop.Make, LoopsMade),
        [Bgm] = Once(() => MusicLoop.Make(Tunes.Play), LoopsMade),
        [TitleBgm] = Once(() => MusicLoop.Make(Tunes.Title), LoopsMade),
        [EndingBgm] = Once(() => MusicLoop.Make(Tunes.Ending), LoopsMade),
        [Ripple] = Once(SoundEffects.Ripple, ShortsMade),
        [Plop] = Once(SoundEffects.Plop, ShortsMade),
        [Pickup] = Once(SoundEffects.Pickup, ShortsMade),
        [Hatch] = Once(SoundEffects.Hatch, ShortsMade),
        [Button] = Once(SoundEffects.Button, ShortsMade),
        [Shutter] = Once(SoundEffects.Shutter, ShortsMade),
        [Count] = Once(SoundEffects.Count, ShortsMade),
        [LevelUp] = Once(SoundEffects.LevelUp, ShortsMade),
    };

    /// <summary>A lotus opening; its clip belongs to the lotus, which plays it without a name.</summary>
    public static readonly MadeOnce<AudioSamples> Bloom = Once(SoundEffects.Bloom, ShortsMade);

    /// <summary>The sounds made to be played on a looping source.</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string> { Water, Bgm, TitleBgm, EndingBgm };

    /// <summary>
    /// Starts making every sound away from the main loop: the loops, each on a worker, so that a tune a
    /// scene holds starts soon after the scene shows (a host plays it once it is made); then the short
    /// sounds, one after another, so that a first play in the middle of play neither waits nor makes
    /// garbage, without taking a core from a loop. Making samples touches nothing of the game; a short
    /// sound asked for before it is done waits for it.
    /// </summary>
    public static void MakeAhead()
    {
        foreach (var loop in LoopsMade) loop.MakeAhead();
        if (ShortsMade.TrueForAll(static sound => sound.IfMade is not null)) return;
        ThreadPool.QueueUserWorkItem(_ => MakeAll());
    }

    /// <summary>Makes every sound not made yet, on the calling thread.</summary>
    public static void MakeAll()
    {
        foreach (var loop in LoopsMade) _ = loop.Value;
        foreach (var sound in ShortsMade) _ = sound.Value;
    }

    /// <summary>
    /// The loops take a while to make, and a clip let go between scenes would make its sound again: each
    /// sound is made once per run and its samples kept, as they never change.
    /// </summary>
    private static MadeOnce<AudioSamples> Once(Func<AudioSamples> make, List<MadeOnce<AudioSamples>> made)
    {
        var once = new MadeOnce<AudioSamples>(make);
        made.Add(once);
        return once;
    }

    /// <summary>The game's shared clip <paramref name="name"/> (one of the names above).</summary>
    public static AudioClip Clip(Game game, string name) => game.Resources.Clip(name, Recipes[name]);
}
