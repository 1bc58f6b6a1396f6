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
        [Water] = WaterLoop.Make,
        [Bgm] = MusicLoop.Make,
    };

    /// <summary>The sounds made to be played on a looping source.</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string> { Water, Bgm };

    /// <summary>The game's shared clip <paramref name="name"/> (one of the names above).</summary>
    public static AudioClip Clip(Game game, string name) => game.Resources.Clip(name, Recipes[name]);
}
