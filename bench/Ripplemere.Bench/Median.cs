namespace Ripplemere.Bench;

/// <summary>The middle of a set of measurements, which one slow frame (a GC, a page fault) does not move.</summary>
public static class Median
{
    /// <summary>The middle value; for an even count, the mean of the two middle ones.</summary>
    public static double Of(ReadOnlySpan<long> values)
    {
        if (values.IsEmpty) throw new ArgumentException("no values to take the median of", nameof(values));
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + (double)sorted[mid]) / 2;
    }
}
