namespace Ripplemere.Engine.Animation;

/// <summary>
/// The one rule for "a point of a clip was reached": state time runs in seconds from 0 when the state
/// starts, and a frame covers (from, to]. A small tolerance lets a point be reached on the frame that
/// should reach it despite rounding of summed frame times, without ever counting it twice.
/// </summary>
internal static class StateClock
{
    internal const double Tolerance = 1e-6;

    /// <summary>The "from" of the frame a state starts on: before time 0, so points at 0 are reached then.</summary>
    internal const double BeforeStart = -1.0;

    internal static bool Reached(double time, double point) => time + Tolerance >= point;

    /// <summary>How many of the points <paramref name="point"/> + k × <paramref name="length"/> (k ≥ 0) lie at or before <paramref name="time"/>.</summary>
    internal static double Passes(double time, double point, double length) =>
        Reached(time, point) ? Math.Floor((time + Tolerance - point) / length) + 1.0 : 0.0;

    /// <summary>True when <paramref name="point"/> lies in the frame (<paramref name="from"/>, <paramref name="to"/>].</summary>
    internal static bool InFrame(double point, double from, double to) => !Reached(from, point) && Reached(to, point);
}
