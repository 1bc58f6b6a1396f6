namespace Ripplemere.Content.Sounds;

/// <summary>Signals as functions of seconds: pure tones, glides between pitches, and the pitch of a note.</summary>
public static class Oscillators
{
    private const double Tau = 2.0 * Math.PI;

    /// <summary>The frequency of MIDI note <paramref name="note"/> (69 is the A of 440 Hz).</summary>
    public static double Note(int note) => 440.0 * Math.Pow(2.0, (note - 69) / 12.0);

    public static Func<double, double> Sine(double hz, double phase = 0.0) => t => Math.Sin(Tau * hz * t + phase);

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
            ? Math.Sin(Tau * fromHz * (Math.Exp(rate * t) - 1.0) / rate)
            : Math.Sin(Tau * (endPhase + toHz * (t - seconds)));
    }
}
