using static Ripplemere.Content.Sounds.Envelopes;
using static Ripplemere.Content.Sounds.Oscillators;

namespace Ripplemere.Content.Sounds;

/// <summary>
/// The few voices every sound is played on: the bubble (every drop, pop and gurgle of the water), the
/// chime (the rewards), the kalimba and the music box of the tune, and the pad under it. Each adds one
/// note to a buffer at <c>at</c> seconds; <c>wrap</c> lays it into a loop.
/// </summary>
public static class Instruments
{
    /// <summary>
    /// A bubble: the ringing of a pocket of air that rises in pitch as it closes up. <paramref name="rise"/>
    /// is the ratio its pitch climbs by; <paramref name="decay"/> how fast it dies (seconds per fall by e).
    /// </summary>
    public static void Bubble(float[] into, double at, double hz, double rise, double decay, double gain, bool wrap = false) =>
        Synth.Render(into, at, decay * 8.0, Glide(hz, hz * rise, decay * 2.5), Pluck(0.0015, decay), gain, wrap);

    /// <summary>A small bell: a clear tone with two quieter, quickly fading overtones that make it shimmer.</summary>
    public static void Chime(float[] into, double at, double hz, double decay, double gain, bool wrap = false)
    {
        Synth.Render(into, at, decay * 7.0, Sine(hz), Pluck(0.002, decay), gain, wrap);
        Synth.Render(into, at, decay * 3.0, Sine(hz * 2.756), Pluck(0.001, decay * 0.3), gain * 0.3, wrap);
        Synth.Render(into, at, decay * 2.0, Sine(hz * 5.404), Pluck(0.001, decay * 0.12), gain * 0.12, wrap);
    }

    /// <summary>A thumb-piano note: a warm tone with a short metallic ping at its start.</summary>
    public static void Kalimba(float[] into, double at, double hz, double gain, bool wrap = false)
    {
        Synth.Render(into, at, 3.0, Sine(hz), Pluck(0.002, 0.55), gain, wrap);
        Synth.Render(into, at, 1.0, Sine(hz * 2.0), Pluck(0.002, 0.18), gain * 0.12, wrap);
        Synth.Render(into, at, 0.3, Sine(hz * 6.27), Pluck(0.001, 0.035), gain * 0.18, wrap);
    }

    /// <summary>A held chord tone: three slightly detuned sines that drift against each other, with a soft hollow octave below.</summary>
    public static void Pad(float[] into, double at, double seconds, double hz, double gain, bool wrap = false)
    {
        Func<double, double> centre = Sine(hz), sharp = Sine(hz * 1.0035, 1.3), flat = Sine(hz * 0.9965, 2.1), low = Triangle(hz * 0.5);
        Synth.Render(into, at, seconds, t => 0.5 * centre(t) + 0.25 * sharp(t) + 0.25 * flat(t) + 0.12 * low(t),
            Swell(seconds * 0.35, seconds * 0.45, seconds), gain, wrap);
    }
}
