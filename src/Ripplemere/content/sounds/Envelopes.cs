namespace Ripplemere.Content.Sounds;

/// <summary>Loudness over a note's life, as functions of seconds since it began (0 to 1).</summary>
public static class Envelopes
{
    /// <summary>A struck or plucked note: a quick rise over <paramref name="attack"/>, then a fall by e every <paramref name="decay"/> seconds.</summary>
    public static Func<double, double> Pluck(double attack, double decay) => t =>
        t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>A held note: eases in over <paramref name="attack"/> and out over the last <paramref name="release"/> of <paramref name="length"/> seconds.</summary>
    public static Func<double, double> Swell(double attack, double release, double length) => t =>
    {
        double rise = t < attack ? Ease(t / attack) : 1.0;
        double fall = t > length - release ? Ease((length - t) / release) : 1.0;
        return rise * fall;
    };

    private static double Ease(double x) => x <= 0.0 ? 0.0 : x >= 1.0 ? 1.0 : 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
