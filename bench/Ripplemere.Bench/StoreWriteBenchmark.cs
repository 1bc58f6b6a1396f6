using System.Diagnostics;
using System.Globalization;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Bench;

/// <summary>
/// Times single writes to a progress file on disk: a changed value goes to the file and its sync, an
/// unchanged one should cost next to nothing. A frame that writes has to stay inside its 16.7 ms.
/// </summary>
public static class StoreWriteBenchmark
{
    public const int Writes = 2_000;

    private const string ChangedKey = "bench.changed";
    private const string UnchangedKey = "bench.unchanged";

    public static string Run()
    {
        var directory = Directory.CreateTempSubdirectory("ripplemere-bench-");
        try
        {
            double changed, unchanged;
            using (var store = SqliteProgressStore.Open(directory.FullName))
            {
                store.SetInt(UnchangedKey, 7);
                changed = MedianMicroseconds(i => store.SetInt(ChangedKey, i));
                unchanged = MedianMicroseconds(_ => store.SetInt(UnchangedKey, 7));
            }
            return string.Create(
                CultureInfo.InvariantCulture,
                $"store: write(changed) µs(median)={changed:F1} write(unchanged) µs(median)={unchanged:F1}");
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    private static double MedianMicroseconds(Action<int> write)
    {
        var ticks = new long[Writes];
        for (int i = 0; i < Writes; i++)
        {
            long start = Stopwatch.GetTimestamp();
            write(i);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        return Median.Of(ticks) * 1_000_000.0 / Stopwatch.Frequency;
    }
}
