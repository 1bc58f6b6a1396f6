using Ripplemere.Engine.Audio;

namespace Ripplemere.Content.Sounds;

/// <summary>
/// The buffer work behind every sound of the game: laying shaped signals into a buffer (a loop's
/// buffer wraps around, so a note that rings past the end carries on at the start), soft filters,
/// and the finishing that keeps a sound free of offset, clicks and clipping.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Every rendered span ends with this fade, so a note cut off by its length never clicks.</summary>
    private const double EdgeFade = 0.003;

    /// <summary>Samples between readings of an envelope: a quarter of a millisecond, far finer than any rise or fall.</summary>
    private const int EnvelopeStep = 11;

    /// <summary>A silent buffer <paramref name="seconds"/> long.</summary>
    public static float[] Buffer(double seconds) => new float[Math.Max(1, (int)Math.Round(seconds * SampleRate))];

    /// <summary>
    /// Adds <paramref name="signal"/> × <paramref name="envelope"/> × <paramref name="gain"/> to the buffer from
    /// <paramref name="at"/> for <paramref name="seconds"/> (both functions take seconds since the span began;
    /// the signal is asked once per sample, in order). With <paramref name="wrap"/> the buffer is a loop and
    /// the span runs on from its start. The envelope, which changes slowly, is read every
    /// <see cref="EnvelopeStep"/> samples and drawn straight between.
    /// </summary>
    public static void Render(float[] into, double at, double seconds, Func<double, double> signal, Func<double, double> envelope,
        double gain = 1.0, bool wrap = false)
    {
        int start = (int)Math.Round(at * SampleRate);
        int count = (int)Math.Round(seconds * SampleRate);
        int n = into.Length;
        if (!wrap) count = Math.Min(count, n - start);
        int k = wrap ? (start % n + n) % n : start;
        double level = Shape(0), next = level;
        for (int i = 0; i < count; i++, k++)
        {
            int step = i % EnvelopeStep;
            if (step == 0)
            {
                level = next;
                next = Shape(i + EnvelopeStep);
            }
            if (k == n) k = 0;
            double value = signal(i / (double)SampleRate);
            if (k >= 0) into[k] += (float)(gain * (level + (next - level) * step / EnvelopeStep) * value);
        }

        double Shape(int sample)
        {
            double t = sample / (double)SampleRate;
            return t >= seconds ? 0.0 : Math.Min(1.0, (seconds - t) / EdgeFade) * envelope(t);
        }
    }

    /// <summary>Even white noise from −1 to 1, the same for the same <paramref name="seed"/>.</summary>
    public static float[] Noise(int length, uint seed)
    {
        var noise = new float[length];
        for (int i = 0; i < length; i++) noise[i] = Hash((uint)i * 0x9E3779B9u ^ seed * 0x85EBCA6Bu);
        return noise;
    }

    /// <summary>A fixed value from −1 to 1 for any number: the randomness of a sound never changes between runs.</summary>
    public static float Hash(uint n)
    {
        n ^= n >> 16;
        n *= 0x7FEB352Du;
        n ^= n >> 15;
        n *= 0x846CA68Bu;
        n ^= n >> 16;
        return (float)(n / (double)uint.MaxValue * 2.0 - 1.0);
    }

    /// <summary>
    /// A gentle two-pole low-pass in place. A loop is filtered as a circle (the filter is warmed up on
    /// the buffer once), so its end leads into its start as smoothly as anywhere else.
    /// </summary>
    public static float[] LowPass(float[] buffer, double cutoffHz, bool loop = false)
    {
        float a = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / SampleRate));
        float y1 = 0f, y2 = 0f;
        if (loop)
            foreach (float x in buffer)
            {
                y1 += a * (x - y1);
                y2 += a * (y1 - y2);
            }
        for (int i = 0; i < buffer.Length; i++)
        {
            y1 += a * (buffer[i] - y1);
            y2 += a * (y1 - y2);
            buffer[i] = y2;
        }
        return buffer;
    }

    /// <summary>What the low-pass takes away: the buffer less its low-passed copy, in place.</summary>
    public static float[] HighPass(float[] buffer, double cutoffHz, bool loop = false)
    {
        var low = LowPass((float[])buffer.Clone(), cutoffHz, loop);
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= low[i];
        return buffer;
    }

    /// <summary>A one-shot sound ready to play: no offset, quiet at both ends, its loudest sample at <paramref name="peak"/>.</summary>
    public static AudioSamples Finish(float[] buffer, float peak)
    {
        BlockOffset(buffer);
        int edge = Math.Min(buffer.Length / 2, (int)(EdgeFade * SampleRate));
        for (int i = 0; i < edge; i++)
        {
            float g = i / (float)edge;
            buffer[i] *= g;
            buffer[^(i + 1)] *= g;
        }
        return new AudioSamples(Normalise(buffer, peak), SampleRate);
    }

    /// <summary>
    /// A loop ready to play: no offset, its loudest sample at <paramref name="peak"/>, and turned (a loop has
    /// no true start) so that it starts and ends at the quietest zero crossing of its first tenth of a second.
    /// </summary>
    public static AudioSamples FinishLoop(float[] buffer, float peak)
    {
        double mean = 0.0;
        foreach (float x in buffer) mean += x;
        mean /= buffer.Length;
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= (float)mean;
        int best = 0;
        float quietest = float.MaxValue;
        int search = Math.Min(buffer.Length, SampleRate / 10);
        for (int i = 0; i < search; i++)
        {
            float before = buffer[(i + buffer.Length - 1) % buffer.Length], at = buffer[i];
            float step = Math.Abs(before) + Math.Abs(at);
            if (before <= 0f && at >= 0f && step < quietest)
            {
                quietest = step;
                best = i;
            }
        }
        var turned = new float[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) turned[i] = buffer[(best + i) % buffer.Length];
        return new AudioSamples(Normalise(turned, peak), SampleRate);
    }

    /// <summary>A DC blocker: a one-shot that begins and ends in silence keeps doing so, unlike subtracting its mean.</summary>
    private static void BlockOffset(float[] buffer)
    {
        const float keep = 0.9995f;
        float lastIn = 0f, lastOut = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i];
            lastOut = x - lastIn + keep * lastOut;
            lastIn = x;
            buffer[i] = lastOut;
        }
    }

    private static float[] Normalise(float[] buffer, float peak)
    {
        float loudest = 0f;
        foreach (float x in buffer) loudest = Math.Max(loudest, Math.Abs(x));
        if (loudest <= 0f) return buffer;
        float g = peak / loudest;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= g;
        return buffer;
    }
}
