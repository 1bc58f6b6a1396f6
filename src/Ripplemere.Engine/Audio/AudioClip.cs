namespace Ripplemere.Engine.Audio;

/// <summary>A handle to a sound synthesised by code on first use, once per run; see <see cref="Rendering.Sprite"/> for the life cycle.</summary>
public sealed class AudioClip
{
    private readonly Func<AudioSamples> synthesise;
    private AudioSamples? samples;
    private AudioSamples? synthesised;

    internal AudioClip(string name, Func<AudioSamples> synthesise)
    {
        Name = name;
        this.synthesise = synthesise;
    }

    public string Name { get; }

    public int Generation { get; private set; }

    public bool IsReady => samples is not null;

    public AudioSamples Samples
    {
        get
        {
            Prepare();
            return samples!;
        }
    }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length;

    public bool Prepare()
    {
        if (samples is not null) return false;
        samples = synthesised ??= synthesise();
        Generation++;
        return true;
    }

    internal void Unload() => samples = null;

    public override string ToString() => Name;
}
