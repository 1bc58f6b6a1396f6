using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>
/// Holds the loudness of music, environment and effects in decibels (0 full, −80 silent), read from the
/// saved values when it starts, and hands them to the mixer every frame, so that a slider moved on the
/// sound page is heard on the next frame.
/// </summary>
public sealed class SoundCtrl : Component
{
    public AudioMixer? Amx;
    public float Bgmvolum;
    public float Envvolum;
    public float SEvolum;

    protected override void Start()
    {
        Amx ??= Game.Mixer;
        var store = Game.Store;
        Bgmvolum = store.GetFloat(ProgressKeys.BgmVolume);
        Envvolum = store.GetFloat(ProgressKeys.EnvVolume);
        SEvolum = store.GetFloat(ProgressKeys.SeVolume);
    }

    protected override void Update()
    {
        if (Amx is null) return;
        Amx.SetFloat(MixerGroups.BgmVol, Bgmvolum);
        Amx.SetFloat(MixerGroups.EnvVol, Envvolum);
        Amx.SetFloat(MixerGroups.SEVol, SEvolum);
    }
}
