using System.Globalization;

namespace Ripplemere.Bench;

/// <summary>What a monkey run did: how long it played, what went wrong, what it reached, and the heap at its start, middle and end.</summary>
public sealed record MonkeyReport(
    double Minutes,
    long Frames,
    IReadOnlyList<MonkeyFault> Faults,
    IReadOnlyList<CounterFault> CounterFaults,
    MonkeyCoverage Coverage,
    long HeapStartBytes,
    long HeapMiddleBytes,
    long HeapEndBytes)
{
    private const double Megabyte = 1024 * 1024;

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"monkey: minutes={Minutes} frames={Frames} exceptions={Faults.Count} counter-faults={CounterFaults.Count} " +
        $"legs={Coverage.Legs} photos={Coverage.Photos} levels={Coverage.Levels} scenes={string.Join(",", Coverage.Scenes)} " +
        $"pages={Coverage.Pages.Count} heap-start={HeapStartBytes / Megabyte:F1}MB heap-middle={HeapMiddleBytes / Megabyte:F1}MB " +
        $"heap-end={HeapEndBytes / Megabyte:F1}MB");
}
