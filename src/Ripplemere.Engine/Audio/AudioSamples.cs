namespace Ripplemere.Engine.Audio;

/// <summary>Synthesised mono sound: samples from −1 to 1 at <see cref="SampleRate"/> per second.</summary>
public sealed class AudioSamples(float[] samples, int sampleRate = 44100)
{
    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Length => Samples.Length / (float)SampleRate;
}
