using Raylib_cs;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Platform;
using Ripplemere.Menus;

namespace Ripplemere.Desktop;

/// <summary>
/// Plays what the game's sound sources ask for. Each clip is loaded once per painting of its samples;
/// each source plays through its own alias of that sound, so copies of one clip overlap.
/// With no sound device everything here is skipped: raylib's sound calls are unsafe without one.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    private readonly Dictionary<AudioClip, (Sound Sound, int Generation)> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioSource> heard = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();
    private readonly List<AudioClip> unused = new();
    private readonly HashSet<AudioClip> unmade = new();
    private readonly LoadsAhead<AudioClip, Sound?> loading = new(Unload);
    private readonly Predicate<AudioClip> stillWanted;

    /// <summary>
    /// Plays through the sound device that <paramref name="opening"/> opened ahead (opened here when null); without a
    /// device, the player is told once, in <paramref name="japanese"/> or English, that the game is silent.
    /// </summary>
    public SoundPlayer(Notices notices, bool japanese, Task<bool>? opening = null)
    {
        // A sound made on a worker is unwanted once its clip is let go, or once the clip's present samples were loaded
        // at once meanwhile (a short source played the tune too).
        stillWanted = clip => clip.IsReady && !(sounds.TryGetValue(clip, out var loaded) && loaded.Generation == clip.Generation);
        Ready = opening?.GetAwaiter().GetResult() ?? OpenDevice();
        if (!Ready)
        {
            notices.Show(SoundTexts.NoDevice(japanese));
            return;
        }
        Raylib.SetMasterVolume(1f);
    }

    public bool Ready { get; }

    /// <summary>Opens the sound device on a thread of its own (finding the system's sound server can take a while), so it is done while the window opens.</summary>
    public static Task<bool> OpenDeviceAhead() => Task.Factory.StartNew(OpenDevice, TaskCreationOptions.LongRunning);

    private static bool OpenDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public void Update(Game game)
    {
        if (!Ready) return;
        heard.Clear();
        var sources = game.All<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
        {
            heard.Add(sources[i]);
            Follow(game, sources[i]);
        }
        gone.Clear();
        foreach (var source in voices.Keys)
            if (!heard.Contains(source)) gone.Add(source);
        foreach (var source in gone)
        {
            Silence(voices[source]);
            voices.Remove(source);
        }
        UnloadReleasedClips();
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var voice in voices.Values) Silence(voice);
        voices.Clear();
        loading.Dispose();
        foreach (var (sound, _) in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Follow(Game game, AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice)) voices[source] = voice = new Voice();
        var clip = source.Clip;
        if (clip is null || !source.IsActiveAndEnabled || !source.IsPlaying)
        {
            if (voice.Alias is { } playing) Raylib.StopSound(playing);
            voice.PlayCount = source.PlayCount;
            return;
        }
        if (Load(game, clip, ahead: source.Loop) is not { } sound) return;
        bool restart = source.PlayCount != voice.PlayCount;
        if (voice.Clip != clip || voice.Generation != sounds[clip].Generation || voice.Alias is null)
        {
            Silence(voice);
            voice.Alias = Raylib.LoadSoundAlias(sound);
            voice.Clip = clip;
            voice.Generation = sounds[clip].Generation;
            restart = true;
        }
        var alias = voice.Alias.Value;
        Raylib.SetSoundVolume(alias, Math.Max(0f, source.Volume * game.Mixer.Gain(source.OutputGroup)));
        Raylib.SetSoundPitch(alias, Math.Max(Math.Abs(source.Pitch), 0.01f));
        // A looping source that ran out starts over: raylib plays a sound once.
        if (restart || (source.Loop && !Raylib.IsSoundPlaying(alias))) Raylib.PlaySound(alias);
        voice.PlayCount = source.PlayCount;
    }

    /// <summary>
    /// The clip's sound, loaded from its samples; null when they do not make a sound, or while they (or it) are still being
    /// made: a tune then starts, from its beginning, on the first frame after it is. A looping source's sound is made
    /// <paramref name="ahead"/> on a worker, since a whole tune takes the device's conversion tens of milliseconds, which
    /// would hold up a frame; a short sound is loaded at once, so that it sounds on the frame it is played.
    /// </summary>
    private Sound? Load(Game game, AudioClip clip, bool ahead)
    {
        if (sounds.TryGetValue(clip, out var loaded) && loaded.Generation == clip.Generation) return loaded.Sound;
        if (clip.MadeSamples is not { } samples)
        {
            if (clip.MakeFailure is { } failure) Unmade(game, clip, failure);
            else clip.MakeAhead();
            return null;
        }
        if (samples.Samples.Length == 0 || samples.SampleRate <= 0 || unmade.Contains(clip)) return null;
        if (!ahead) return Keep(game, clip, LoadSound(samples));
        try
        {
            if (loading.TryTake(clip, out var made)) return Keep(game, clip, made);
        }
        catch (Exception failure)
        {
            Unmade(game, clip, failure);
            return null;
        }
        if (!loading.IsOnItsWay(clip)) StartLoading(clip, samples);
        return null;
    }

    /// <summary>Apart from <see cref="Load"/>, whose every call would otherwise make the closure.</summary>
    private void StartLoading(AudioClip clip, AudioSamples samples) => loading.Start(clip, () => LoadSound(samples));

    /// <summary>
    /// A sound from samples (null when the device does not take them): a WAV file in memory, which raylib converts to the
    /// device's format. Needs no window, so it may run on a worker.
    /// </summary>
    private static Sound? LoadSound(AudioSamples samples)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(samples));
        if (!Raylib.IsWaveValid(wave)) return null;
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return Raylib.IsSoundValid(sound) ? sound : null;
    }

    /// <summary>Keeps a loaded sound; one that could not be loaded is told once and not tried again every frame.</summary>
    private Sound? Keep(Game game, AudioClip clip, Sound? made)
    {
        if (made is not { } sound)
        {
            Unmade(game, clip, new InvalidDataException("the sound device did not take its samples"));
            return null;
        }
        if (sounds.TryGetValue(clip, out var old)) ReplaceSound(clip, old.Sound);
        sounds[clip] = (sound, clip.Generation);
        return sound;
    }

    private static void Unload(Sound? sound)
    {
        if (sound is { } made) Raylib.UnloadSound(made);
    }

    /// <summary>A clip whose samples could not be made plays silently; the player is told once, the log says which and why.</summary>
    private void Unmade(Game game, AudioClip clip, Exception failure)
    {
        if (!unmade.Add(clip)) return;
        game.Log.Error($"the sound '{clip.Name}' could not be made: {failure}");
        game.Notices.Show(SoundTexts.NotMade(game.Device.IsJapanese));
    }

    /// <summary>Aliases share their sound's samples, so they go before it does.</summary>
    private void ReplaceSound(AudioClip clip, Sound old)
    {
        foreach (var voice in voices.Values)
            if (voice.Clip == clip) Silence(voice);
        Raylib.UnloadSound(old);
    }

    private void UnloadReleasedClips()
    {
        loading.FreeUnwanted(stillWanted);
        unused.Clear();
        foreach (var clip in sounds.Keys)
            if (!clip.IsReady) unused.Add(clip);
        foreach (var clip in unused)
        {
            ReplaceSound(clip, sounds[clip].Sound);
            sounds.Remove(clip);
        }
    }

    private static void Silence(Voice voice)
    {
        if (voice.Alias is not { } alias) return;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
        voice.Alias = null;
        voice.Clip = null;
    }

    /// <summary>What one source is playing now.</summary>
    private sealed class Voice
    {
        public Sound? Alias;
        public AudioClip? Clip;
        public int Generation;
        public int PlayCount;
    }
}
