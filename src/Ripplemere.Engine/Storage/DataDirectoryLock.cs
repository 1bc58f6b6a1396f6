namespace Ripplemere.Engine.Storage;

/// <summary>
/// An exclusive hold on a data directory, so that two copies of the game never write one
/// progress file at the same time. The hold lasts until disposed, and the system drops it when
/// the process ends in any way, a kill included; the lock file itself is left in place.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "ripplemere.lock";

    private readonly FileStream stream;

    private DataDirectoryLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the hold on an existing directory, or gives null when another holder has it.
    /// A directory that cannot be written throws as the file system reports it.
    /// </summary>
    public static DataDirectoryLock? TryAcquire(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            return new DataDirectoryLock(
                new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && e.HResult == HeldElsewhere)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    /// <summary>
    /// What opening reports when another open file holds the lock: a sharing violation on
    /// Windows, and elsewhere the errno EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs).
    /// </summary>
    private static int HeldElsewhere =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;
}
