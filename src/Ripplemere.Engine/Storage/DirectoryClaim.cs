namespace Ripplemere.Engine.Storage;

/// <summary>A data directory as claimed for one copy of the game, before its store is opened.</summary>
public sealed class DirectoryClaim
{
    internal DirectoryClaim(string dataDirectory, DataDirectoryLock? directoryLock, bool writable)
    {
        DataDirectory = dataDirectory;
        Lock = directoryLock;
        Writable = writable;
    }

    public string DataDirectory { get; }

    /// <summary>The hold on the directory; null when another copy has it or the directory cannot be written.</summary>
    internal DataDirectoryLock? Lock { get; }

    /// <summary>False when the directory cannot be made or written: the session is then not kept.</summary>
    internal bool Writable { get; }

    public bool AnotherCopyRunning => Writable && Lock is null;
}
