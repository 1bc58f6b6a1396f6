namespace Ripplemere.Engine.Storage;

/// <summary>How opening the saved progress of a data directory went.</summary>
public enum ProgressOutcome
{
    /// <summary>The progress file was opened, or created on a first start.</summary>
    Opened,

    /// <summary>The progress file was damaged; it was moved aside and a new one was started.</summary>
    SetAside,

    /// <summary>Nothing can be saved in the directory; progress lives in memory for this session.</summary>
    NotKept,

    /// <summary>Another copy of the game holds the directory; no store was opened.</summary>
    AnotherCopyRunning,
}
