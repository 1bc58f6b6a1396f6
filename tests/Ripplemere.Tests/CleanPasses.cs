namespace Ripplemere.Tests;

/// <summary>Measuring that something allocates nothing, in a process that runs many other tests.</summary>
public static class CleanPasses
{
    /// <summary>
    /// Other tests in this process fill shared once-per-run caches, or the runtime does work of its own, at moments
    /// of their own, and one can land in a measured pass; garbage made on every pass shows in each of the three,
    /// so the last pass measured must be clean. Returns the bytes of each pass, up to the first clean one.
    /// </summary>
    public static List<long> UntilClean(Func<int, long> pass)
    {
        var allocated = new List<long>();
        for (int i = 0; i < 3; i++)
        {
            allocated.Add(pass(i));
            if (allocated[^1] == 0) break;
        }
        return allocated;
    }

    /// <summary>The bytes the calling thread allocates while <paramref name="run"/> runs.</summary>
    public static long Allocated(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
