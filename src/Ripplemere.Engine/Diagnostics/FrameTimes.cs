namespace Ripplemere.Engine.Diagnostics;

/// <summary>
/// Frame durations of a whole run, kept as a histogram of 0.05 ms steps so an hour of frames costs
/// no more memory than a minute and adding one allocates nothing. Percentiles are read to the step.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>Width of one histogram step in milliseconds.</summary>
    public const double StepMilliseconds = 0.05;

    /// <summary>Frames longer than this (a second) all count in the last step; the maximum is kept exactly.</summary>
    private const int Steps = 20_000;

    private readonly int[] histogram = new int[Steps];

    public long Count { get; private set; }

    public double MaxMilliseconds { get; private set; }

    public double TotalMilliseconds { get; private set; }

    public void Add(double milliseconds)
    {
        int step = (int)(milliseconds / StepMilliseconds);
        histogram[Math.Clamp(step, 0, Steps - 1)]++;
        Count++;
        TotalMilliseconds += milliseconds;
        if (milliseconds > MaxMilliseconds) MaxMilliseconds = milliseconds;
    }

    public void Clear()
    {
        Array.Clear(histogram);
        Count = 0;
        MaxMilliseconds = 0;
        TotalMilliseconds = 0;
    }

    /// <summary>The time that <paramref name="fraction"/> of the frames took at most (the upper edge of its step), or 0 with no frames.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long wanted = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        for (int step = 0; step < Steps; step++)
        {
            seen += histogram[step];
            if (seen < wanted) continue;
            // The last step holds every longer frame, so its upper edge would be a guess.
            return step == Steps - 1 ? MaxMilliseconds : Math.Min((step + 1) * StepMilliseconds, MaxMilliseconds);
        }
        return MaxMilliseconds;
    }
}
