using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;

namespace Ripplemere.Menus;

/// <summary>What every scene with sound sets up: its tune, the water heard all through the game, and the mixer levels.</summary>
public static class SceneSound
{
    /// <summary>Loudness of the tunes and of the water under the mixer's levels: the water lies under the music.</summary>
    public const float MusicVolume = 0.45f;
    public const float WaterVolume = 0.35f;

    /// <summary>A looping tune that starts with the scene, or as soon after it as its samples are made (the scene never waits for them).</summary>
    public static AudioSource Music(Game game, string clip) => Loop(game, clip, MixerGroups.Bgm, MusicVolume);

    /// <summary>
    /// An object with the scene's tune and the mixer levels, for the scenes that have no session to carry them.
    /// </summary>
    public static GameObject Player(Game game, string clip)
    {
        var obj = new GameObject("SoundCtrl");
        obj.AddComponent(Music(game, clip));
        obj.AddComponent<SoundCtrl>();
        return obj;
    }

    /// <summary>
    /// Adds the water to the scene being built, unless it already flows from an earlier scene: one water, never
    /// restarted and never doubled.
    /// </summary>
    public static void Water(SceneBuild build)
    {
        if (build.Game.All<EnviromentSound>().Count > 0) return;
        var obj = new GameObject("EnviromentSound");
        obj.AddComponent(Loop(build.Game, GameSounds.Water, MixerGroups.Env, WaterVolume));
        obj.AddComponent<EnviromentSound>();
        build.AddRoot(obj);
    }

    private static AudioSource Loop(Game game, string clip, string group, float volume)
    {
        var sound = GameSounds.Clip(game, clip);
        sound.Prepare();
        return new AudioSource { Clip = sound, Loop = true, OutputGroup = group, Volume = volume, PlayOnAwake = true };
    }
}
