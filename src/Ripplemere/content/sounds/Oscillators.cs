namespace Ripplemere.Content.Sounds;

/// <summary>
/// Signals for <see cref="Synth.Render"/> (functions of seconds since a note began, asked once per sample
/// in order): pure tones, glides between pitches, and the pitch of a note.
/// </summary>
public static class Oscillators
{
    private const double Tau = 2.0 * Math.PI;

    private const int TableSize = 4096;

    /// <summary>One cycle of a sine, read with linear interpolation (for glides): far cheaper than <see cref="Math.Sin"/> and off by less than 1e-6.</summary>
    private static readonly float[] SineTable = MakeSineTable();

    /// <summary>The frequency of MIDI note <paramref name="note"/> (69 is the A of 440 Hz).</summary>
    public static double Note(int note) => 440.0 * Math.Pow(2.0, (note - 69) / 12.0);

    /// <summary>
    /// A sine for <see cref="Synth.Render"/>, which asks for one sample after another: each is the last one
    /// turned on by a fixed step, which is much cheaper than working out a sine. It keeps its own place, so
    /// make a new one for every span.
    /// </summary>
    public static Func<double, double> Sine(double hz, double phase = 0.0)
    {
        double step = Tau * hz / Synth.SampleRate;
        double turnCos = Math.Cos(step), turnSin = Math.Sin(step);
        double c = Math.Cos(phase), s = Math.Sin(phase);
        int sinceTrued = 0;
        return _ =>
        {
            double value = s;
            (c, s) = (c * turnCos - s * turnSin, s * turnCos + c * turnSin);
            if (++sinceTrued == 4096)
            {
                // Rounding slowly changes the length of the turning pair; put it back to 1.
                double r = 1.0 / Math.Sqrt(c * c + s * s);
                (c, s, sinceTrued) = (c * r, s * r, 0);
            }
            return value;
        };
    }

    /// <summary>The sine at <paramref name="cycles"/> whole turns (a fraction of a turn is part of a cycle).</summary>
    private static double Cycle(double cycles)
    {
        double at = (cycles - Math.Floor(cycles)) * TableSize;
        int i = (int)at;
        double f = at - i;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    /// <summary>A triangle wave: a hollow, soft tone, rounder than a square and brighter than a sine.</summary>
    public static Func<double, double> Triangle(double hz) => t =>
    {
        double p = hz * t - Math.Floor(hz * t);
        return 1.0 - 4.0 * Math.Abs(p - 0.5);
    };

    /// <summary>
    /// A sine whose pitch slides evenly in musical steps from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// over <paramref name="seconds"/>, then holds: the rising note of a bubble or a drop.
    /// </summary>
    public static Func<double, double> Glide(double fromHz, double toHz, double seconds)
    {
        double ratio = toHz / fromHz;
        if (seconds <= 0.0 || Math.Abs(ratio - 1.0) < 1e-9) return Sine(fromHz);
        double rate = Math.Log(ratio) / seconds;
        double endPhase = fromHz * (ratio - 1.0) / rate;
        return t => t < seconds
            ? Cycle(fromHz * (Math.Exp(rate * t) - 1.0) / rate)
            : Cycle(endPhase + toHz * (t - seconds));
    }

    private static float[] MakeSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(Tau * i / TableSize);
        return table;
    }
}
