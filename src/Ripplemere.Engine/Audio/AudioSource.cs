using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Audio;

/// <summary>
/// Plays a clip. The host's audio follows these fields every frame: a new <see cref="PlayCount"/> starts
/// the clip from the beginning, <see cref="IsPlaying"/> false stops it. Sound runs on unscaled time.
/// </summary>
public sealed class AudioSource : Component, IResourceUser
{
    private float startedAt;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>The mixer output group ("BGM", "ENV", "SE" …) whose parameter scales this source.</summary>
    public string? OutputGroup { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>How many times <see cref="Play"/> has been called.</summary>
    public int PlayCount { get; private set; }

    private bool playing;

    public bool IsPlaying
    {
        get
        {
            if (!playing || Clip is null) return false;
            if (Loop) return true;
            float pitch = Math.Max(Math.Abs(Pitch), 0.01f);
            return Time.UnscaledTime - startedAt < Clip.Length / pitch;
        }
    }

    /// <summary>Seconds since the clip was last started.</summary>
    public float PlayTime => Time.UnscaledTime - startedAt;

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        if (Clip is null) return;
        Clip.Prepare();
        playing = true;
        startedAt = Time.UnscaledTime;
        PlayCount++;
    }

    public void Stop() => playing = false;

    public void CollectResources(ISet<object> used)
    {
        if (Clip is not null) used.Add(Clip);
    }
}
