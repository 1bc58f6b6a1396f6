namespace Ripplemere.Bench;

/// <summary>What one run of the bench does.</summary>
public enum BenchMode
{
    /// <summary>Steps one scene for a number of frames and prints their speed and allocations.</summary>
    Frames,

    /// <summary>Times writes to a progress file on disk.</summary>
    StoreWrites,

    /// <summary>Plays the whole game with random input and reports every exception.</summary>
    Monkey,
}
