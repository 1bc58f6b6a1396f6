using System.Globalization;

namespace Ripplemere.Bench;

/// <summary>
/// What a monkey run did: how long it played, what went wrong, what it reached, the heap at its start,
/// middle and end, and the garbage made per frame and the full collections it cost over the whole run.
/// </summary>
public sealed record MonkeyReport(
    double Minutes,
    long Frames,
    IReadOnlyList<MonkeyFault> Faults,
    IReadOnlyList<CounterFault> CounterFaults,
    MonkeyCoverage Coverage,
    long HeapStartBytes,
    long HeapMiddleBytes,
    long HeapEndBytes,
    double BytesPerFrame,
    int FullCollections)
{
    private const double Megabyte = 1024 * 1024;

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"monkey: minutes={Minutes} frames={Frames} exceptions={Faults.Count} counter-faults={CounterFaults.Count} " +
        $"legs={Coverage.Legs} photos={Coverage.Photos} levels={Coverage.Levels} scenes={string.Join(",", Coverage.Scenes)} " +
        $"pages={Coverage.Pages.Count} heap-start={HeapStartBytes / Megabyte:F1}MB heap-middle={HeapMiddleBytes / Megabyte:F1}MB " +
        $"heap-end={HeapEndBytes / Megabyte:F1}MB bytes/frame={BytesPerFrame:F0} full-collections={FullCollections}");
}
