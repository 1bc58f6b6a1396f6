using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Audio;

/// <summary>
/// A handle to a sound synthesised by code, once per run; see <see cref="Rendering.Sprite"/> for the life cycle.
/// Holding it (<see cref="Prepare"/>) never waits for its samples: a long tune is made on a worker thread, and the
/// host starts playing it, from its beginning, once <see cref="MadeSamples"/> has them.
/// </summary>
public sealed class AudioClip
{
    private readonly MadeOnce<AudioSamples> synthesised;
    private bool held;

    internal AudioClip(string name, MadeOnce<AudioSamples> synthesised)
    {
        Name = name;
        this.synthesised = synthesised;
    }

    public string Name { get; }

    /// <summary>Changes each time the game holds the clip anew, so the host knows when to load it again.</summary>
    public int Generation { get; private set; }

    /// <summary>True while the game holds the clip, whether or not its samples are made yet.</summary>
    public bool IsReady => held;

    /// <summary>The samples, made now (or waited for) when they are not made yet.</summary>
    public AudioSamples Samples
    {
        get
        {
            Prepare();
            return synthesised.Value;
        }
    }

    /// <summary>The samples of a held clip when they are made; null, without waiting, while they are not.</summary>
    public AudioSamples? MadeSamples => held ? synthesised.IfMade : null;

    /// <summary>Why the held clip's samples could not be made ahead, or null (see <see cref="MadeOnce{T}.AheadFailure"/>).</summary>
    public Exception? MakeFailure => held ? synthesised.AheadFailure : null;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length;

    /// <summary>Holds the clip without waiting for its samples; returns true when it was not held.</summary>
    public bool Prepare()
    {
        if (held) return false;
        held = true;
        Generation++;
        return true;
    }

    /// <summary>Starts making the samples on a worker thread unless they are made or on their way.</summary>
    public void MakeAhead() => synthesised.MakeAhead();

    internal void Unload() => held = false;

    public override string ToString() => Name;
}
