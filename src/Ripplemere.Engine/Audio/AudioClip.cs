namespace Ripplemere.Engine.Audio;

/// <summary>A handle to a sound synthesised by code on first use, once per run; see <see cref="Rendering.Sprite"/> for the life cycle.</summary>
public sealed class AudioClip
{
    private readonly Func<AudioSamples> synthesise;
    private AudioSamples? samples;
    private AudioSamples? synthesised;
    private Task<AudioSamples>? making;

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
        if (making is not null)
        {
            synthesised ??= making.GetAwaiter().GetResult();
            making = null;
        }
        samples = synthesised ??= synthesise();
        Generation++;
        return true;
    }

    /// <summary>
    /// Starts making the sound on a worker thread, for a long sound that a later scene needs: the first
    /// <see cref="Prepare"/> then only waits for what is left. The recipe must touch nothing but its own data.
    /// </summary>
    public void PrepareInBackground()
    {
        if (samples is null && synthesised is null && making is null) making = Task.Run(synthesise);
    }

    internal void Unload() => samples = null;

    public override string ToString() => Name;
}
