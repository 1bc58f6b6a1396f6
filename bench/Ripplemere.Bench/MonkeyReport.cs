using System.Globalization;

namespace Ripplemere.Bench;

/// <summary>What a monkey run did: how long it played, what it met, and the heap before and after.</summary>
public sealed record MonkeyReport(double Minutes, long Frames, IReadOnlyList<MonkeyFault> Faults, long HeapStartBytes, long HeapEndBytes)
{
    private const double Megabyte = 1024 * 1024;

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"monkey: minutes={Minutes} frames={Frames} exceptions={Faults.Count} heap-start={HeapStartBytes / Megabyte:F1}MB heap-end={HeapEndBytes / Megabyte:F1}MB");
}
