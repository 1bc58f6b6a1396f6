using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Ripplemere.Engine.Storage;

/// <summary>
/// Opens the saved progress of a data directory so that the game can always start: a damaged
/// file is moved aside (never deleted) and replaced by a new one, a directory that cannot be
/// written leaves the session unsaved, and a directory held by another copy of the game is not
/// touched at all.
/// </summary>
public sealed class ProgressStoreOpener
{
    public const string DamagedNotice =
        "Saved progress was damaged and has been set aside; a new record was started.";

    private readonly Func<DateTime> clock;

    /// <param name="clock">The local time, which names a file that is set aside.</param>
    public ProgressStoreOpener(Func<DateTime> clock) => this.clock = clock;

    public static string NotKeptNotice(string dataDirectory) =>
        $"Progress cannot be saved in {dataDirectory}; this session will not be kept.";

    public static string AnotherCopyNotice(string dataDirectory) =>
        $"Another copy of Ripplemere is already running with {dataDirectory}.";

    public OpenedProgress Open(string dataDirectory) => Open(Claim(dataDirectory));

    /// <summary>
    /// The quick first part of opening: the hold on the directory for this copy of the game. A host that does other
    /// work while the store opens claims first, so that a second copy stops before it shows anything.
    /// </summary>
    public static DirectoryClaim Claim(string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return new DirectoryClaim(dataDirectory, DataDirectoryLock.TryAcquire(dataDirectory), writable: true);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            return new DirectoryClaim(dataDirectory, null, writable: false);
        }
    }

    /// <summary>Opens the saved progress of a directory claimed with <see cref="Claim"/>.</summary>
    public OpenedProgress Open(DirectoryClaim claim)
    {
        var dataDirectory = claim.DataDirectory;
        if (!claim.Writable) return NotKept(dataDirectory, null);
        if (claim.Lock is not { } directoryLock)
        {
            return new OpenedProgress(
                ProgressOutcome.AnotherCopyRunning, null, AnotherCopyNotice(dataDirectory), null);
        }
        try
        {
            return new OpenedProgress(
                ProgressOutcome.Opened, SqliteProgressStore.Open(dataDirectory), null, directoryLock);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return StartAfresh(dataDirectory, directoryLock);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            return NotKept(dataDirectory, directoryLock);
        }
    }

    private OpenedProgress StartAfresh(string dataDirectory, DataDirectoryLock directoryLock)
    {
        try
        {
            SetAside(dataDirectory);
            return new OpenedProgress(
                ProgressOutcome.SetAside, SqliteProgressStore.Open(dataDirectory), DamagedNotice, directoryLock);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            return NotKept(dataDirectory, directoryLock);
        }
    }

    /// <summary>
    /// Renames the damaged file with its journal files so that they stay together as one
    /// database, and so that SQLite cannot replay an old journal into the new file.
    /// </summary>
    private void SetAside(string dataDirectory)
    {
        SqliteConnection.ClearAllPools();
        var database = Path.Combine(dataDirectory, SqliteProgressStore.FileName);
        var stamp = clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{database}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{database}.corrupt-{stamp}-{n}";
        }
        File.Move(database, target);
        foreach (var journal in new[] { "-wal", "-shm" })
        {
            if (File.Exists(database + journal))
            {
                File.Move(database + journal, target + journal);
            }
        }
    }

    private static OpenedProgress NotKept(string dataDirectory, DataDirectoryLock? directoryLock) =>
        new(ProgressOutcome.NotKept, new MemoryProgressStore(), NotKeptNotice(dataDirectory), directoryLock);

    private static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is SqliteProgressStore.CorruptErrorCode or SqliteProgressStore.NotADatabaseErrorCode;

    /// <summary>
    /// Every other failure of the file system or of SQLite (no permission, no space, a path
    /// through a file) means that nothing can be kept, which must not stop the game.
    /// </summary>
    private static bool IsUnwritable(Exception e) =>
        e is IOException or UnauthorizedAccessException or SqliteException;
}
