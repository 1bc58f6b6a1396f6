using Ripplemere.Engine.Audio;
using static Ripplemere.Content.Sounds.Instruments;

namespace Ripplemere.Content.Sounds;

/// <summary>
/// The puddle heard all through play: a brook murmuring under a light trickle, with bubbles rising here
/// and there. Every slow swell completes whole cycles in the loop and every filter runs round it, so the
/// loop has no seam.
/// </summary>
public static class WaterLoop
{
    public const double Seconds = 4.0;

    private const int Bubbles = 13;

    public static AudioSamples Make()
    {
        int length = (int)(Seconds * Synth.SampleRate);
        var murmur = Synth.LowPass(Synth.Noise(length, 21u), 650.0, loop: true);
        var trickle = Synth.LowPass(Synth.HighPass(Synth.Noise(length, 22u), 1800.0, loop: true), 4200.0, loop: true);
        var gurgle = Wander(length, 23u, 3.0);
        var b = new float[length];
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)Synth.SampleRate;
            double swell = 0.7 + 0.2 * Cycle(t, 2, 0.0) + 0.1 * Cycle(t, 5, 1.0);
            b[i] = (float)(4.0 * murmur[i] * swell + 1.2 * trickle[i] * gurgle[i]);
        }
        for (int k = 0; k < Bubbles; k++)
        {
            double at = Seconds * (0.5 + 0.5 * Synth.Hash((uint)k * 3u + 1u));
            double hz = 420.0 + 520.0 * (0.5 + 0.5 * Synth.Hash((uint)k * 3u + 2u));
            double size = 0.5 + 0.5 * Synth.Hash((uint)k * 3u + 3u);
            Bubble(b, at, hz, 1.3 + 0.5 * size, 0.02 + 0.03 * size, 0.12 + 0.12 * size, wrap: true);
        }
        return Synth.FinishLoop(Synth.LowPass(b, 3500.0, loop: true), 0.45f);
    }

    /// <summary>A loudness from 0 to 1 that drifts unevenly about <paramref name="hz"/> times a second, as running water does.</summary>
    private static float[] Wander(int length, uint seed, double hz)
    {
        var drift = Synth.LowPass(Synth.Noise(length, seed), hz, loop: true);
        float widest = drift.Max(Math.Abs);
        for (int i = 0; i < length; i++) drift[i] = 0.5f + 0.5f * drift[i] / widest;
        return drift;
    }

    /// <summary>A slow wave that rises and falls <paramref name="cycles"/> whole times over the loop.</summary>
    private static double Cycle(double t, int cycles, double phase) => Math.Sin(2.0 * Math.PI * cycles * t / Seconds + phase);
}
