/*
 * Checks what opening a data directory yields: a store on disk, a new store after a damaged file
 * was moved aside, a memory store when the disk cannot be used, or a refusal while another copy
 * holds the directory. Each test prepares the scratch directory, opens it through
 * ProgressStoreOpener and reads outcome, notice and store from the result. An opened result must
 * be disposed before its directory is opened again, because it holds the directory until then.
 */
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Storage;

public sealed class ProgressStoreOpenerTests : IDisposable
{
    private const string DamagedNotice =
        "Saved progress was damaged and has been set aside; a new record was started.";

    private static readonly DateTime Now = new(2025, 3, 4, 5, 6, 7);

    private readonly ScratchDirectory directory = new();
    /// <summary>
    /// The clock is fixed, so the name of a set-aside file is known beforehand and two damages can
    /// fall in the same second.
    /// </summary>
    private readonly ProgressStoreOpener opener = new(() => Now);

    public void Dispose() => directory.Dispose();

    private string Database => directory.File("progress.db");

    /// <summary>
    /// The suffix is Now written as year, month and day, then hours, minutes and seconds, so this
    /// name and Now must change together.
    /// </summary>
    private string SetAsideName => directory.File("progress.db.corrupt-20250304-050607");

    [Fact]
    public void FirstStartCreatesTheDirectoryAndAnEmptyStore()
    {
        // Neither of the last two folders exists yet, so opening has to create both levels.
        var dataDirectory = Path.Combine(directory.Path, "new", "ripplemere");

        using var opened = opener.Open(dataDirectory);

        Assert.Equal(ProgressOutcome.Opened, opened.Outcome);
        Assert.Null(opened.Notice);
        Assert.IsType<SqliteProgressStore>(opened.Store);
        Assert.True(File.Exists(Path.Combine(dataDirectory, "progress.db")));
    }

    [Fact]
    public void EmptyFileIsANewStoreNotDamage()
    {
        // SQLite itself reads a file of zero bytes as an empty database, so there is nothing to
        // set aside.
        File.WriteAllBytes(Database, []);

        using var opened = opener.Open(directory.Path);

        Assert.Equal(ProgressOutcome.Opened, opened.Outcome);
        Assert.Null(opened.Notice);
    }

    /// <summary>
    /// Each name must match a case in Damage. An unknown name would write no file, and the test
    /// would stop when it reads the damaged bytes.
    /// </summary>
    public static TheoryData<string> Damages => ["random bytes", "text", "truncated", "header only", "wrong table", "garbled check"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedFileIsSetAsideUntouchedAndANewStoreStarted(string damage)
    {
        Damage(damage);
        AssertSetAsideUntouchedAndStartedAfresh();
    }

    /// <summary>Tables named progress that a store cannot be trusted with: each would lose or refuse the game's values.</summary>
    public static TheoryData<string> BadShapes =>
    [
        "CREATE TABLE progress (key INTEGER PRIMARY KEY, type TEXT, value)",
        "CREATE TABLE progress (key TEXT, type TEXT, value)",
        "CREATE TABLE progress (key TEXT, type TEXT, value, PRIMARY KEY (key, type))",
        "CREATE TABLE progress (key TEXT PRIMARY KEY, type INTEGER, value)",
        // Numeric affinity would turn the flag string "0120" into the number 120.
        "CREATE TABLE progress (key TEXT PRIMARY KEY, type TEXT, value NUMERIC)",
        "CREATE TABLE progress (key TEXT PRIMARY KEY, type TEXT, value TEXT)",
        "CREATE TABLE progress (key TEXT PRIMARY KEY, type TEXT, value, extra NOT NULL)",
        "CREATE TABLE progress (key TEXT PRIMARY KEY, value, type TEXT)",
        "CREATE TABLE progress (key TEXT PRIMARY KEY, type TEXT CHECK (type = 'int'), value)",
        "CREATE TABLE progress (key TEXT PRIMARY KEY, type TEXT, value CHECK (typeof(value) = 'integer'))",
        "CREATE TABLE progress (key TEXT PRIMARY KEY, type TEXT, value);" +
        "INSERT INTO progress VALUES ('Level', 'int', 3);" +
        "CREATE TRIGGER refuse BEFORE INSERT ON progress BEGIN SELECT RAISE(ABORT, 'read only'); END",
        "CREATE TABLE progress (key TEXT PRIMARY KEY, type TEXT, value);" +
        "CREATE TRIGGER lost AFTER INSERT ON progress BEGIN INSERT INTO gone VALUES (1); END",
    ];

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void TableOfAnotherShapeIsSetAsideUntouchedAndANewStoreStarted(string sql)
    {
        // The connection creates the missing database file, so it holds just what this SQL makes,
        // and it is closed again before the opener runs.
        ProgressFile.Execute(directory.Path, sql);
        AssertSetAsideUntouchedAndStartedAfresh();
    }

    private void AssertSetAsideUntouchedAndStartedAfresh()
    {
        // Read before the opener runs, so the comparison below shows that the file was moved
        // without being repaired or written to.
        var damagedBytes = File.ReadAllBytes(Database);

        using (var opened = opener.Open(directory.Path))
        {
            Assert.Equal(ProgressOutcome.SetAside, opened.Outcome);
            Assert.Equal(DamagedNotice, opened.Notice);
            // One of the bad shapes already holds Level 3. Finding no Level here shows that values
            // from the damaged file are not carried over.
            Assert.False(opened.Store!.HasKey("Level"));
            opened.Store.SetInt("Level", 2);
        }

        Assert.Equal(damagedBytes, File.ReadAllBytes(SetAsideName));
        // The second opening must accept the new file as sound and find the 2 written above, which
        // shows that the replacement is a lasting store and not one in memory.
        using var reopened = opener.Open(directory.Path);
        Assert.Equal(ProgressOutcome.Opened, reopened.Outcome);
        Assert.Equal(2, reopened.Store!.GetInt("Level"));
    }

    [Fact]
    public void JournalFilesGoAsideWithTheDamagedFileAndNeverIntoTheNewOne()
    {
        // The journal files carry the database's name plus a suffix. Left in place, they would lie
        // beside the new database under the names SQLite uses for its own journal.
        File.WriteAllText(Database, "not a database");
        File.WriteAllText(Database + "-wal", "old journal");
        File.WriteAllText(Database + "-shm", "old index");

        using (opener.Open(directory.Path))
        {
        }

        Assert.Equal("old journal", File.ReadAllText(SetAsideName + "-wal"));
        // The shared-memory index holds nothing of its own and SQLite rebuilds it on reading.
        Assert.True(File.Exists(SetAsideName + "-shm"));
        Assert.Equal("not a database", File.ReadAllText(SetAsideName));
    }

    [Fact]
    public void SecondDamageInTheSameSecondKeepsTheFirstFileAside()
    {
        File.WriteAllText(Database, "first");
        opener.Open(directory.Path).Dispose();
        // The first opening left a sound new database here. It is replaced by a second damaged
        // file, while the fixed clock yields a set-aside name that is already taken, hence the
        // "-2" below.
        File.Delete(Database);
        File.WriteAllText(Database, "second");

        using var opened = opener.Open(directory.Path);

        Assert.Equal(ProgressOutcome.SetAside, opened.Outcome);
        Assert.Equal("first", File.ReadAllText(SetAsideName));
        Assert.Equal("second", File.ReadAllText(SetAsideName + "-2"));
    }

    [Fact]
    public void DirectoryThatCannotBeCreatedFallsBackToMemory()
    {
        // A path through a regular file can be created by no one, root included.
        File.WriteAllText(directory.File("plain-file"), "");
        var dataDirectory = Path.Combine(directory.Path, "plain-file", "ripplemere");

        using var opened = opener.Open(dataDirectory);

        Assert.Equal(ProgressOutcome.NotKept, opened.Outcome);
        Assert.Equal($"Progress cannot be saved in {dataDirectory}; this session will not be kept.", opened.Notice);
        // The fallback store must still take and return values, so that the session can be played
        // although nothing reaches the disk.
        var store = Assert.IsType<MemoryProgressStore>(opened.Store);
        store.SetInt("Level", 5);
        Assert.Equal(5, store.GetInt("Level"));
    }

    [Fact]
    public void DatabaseThatCannotBeOpenedFallsBackToMemoryAndKeepsTheFile()
    {
        // A directory in the file's place: SQLite cannot open it, and it is not damage to set aside.
        Directory.CreateDirectory(Database);

        using var opened = opener.Open(directory.Path);

        Assert.Equal(ProgressOutcome.NotKept, opened.Outcome);
        Assert.IsType<MemoryProgressStore>(opened.Store);
        // The outcome is NotKept and not SetAside, so whatever stands in the database's place must
        // keep its name.
        Assert.True(Directory.Exists(Database));
    }

    [Fact]
    public void SecondCopyOnTheSameDirectoryIsTurnedAwayUntilTheFirstCloses()
    {
        using (var first = opener.Open(directory.Path))
        {
            // Opened while the first is still held. The refusal gives a notice but no store, not
            // even one in memory, so callers must check AnotherCopyRunning before they use Store.
            using var second = opener.Open(directory.Path);

            Assert.True(second.AnotherCopyRunning);
            Assert.Null(second.Store);
            Assert.NotNull(second.Notice);
            Assert.Equal(ProgressOutcome.Opened, first.Outcome);
        }

        using var later = opener.Open(directory.Path);
        Assert.Equal(ProgressOutcome.Opened, later.Outcome);
    }

    [Fact]
    public void ClaimHoldsTheDirectoryBeforeItsStoreIsOpened()
    {
        // The claim is passed on to Open below, and disposing the opened result releases the
        // directory, as the last opening shows.
        var claim = ProgressStoreOpener.Claim(directory.Path);

        Assert.False(claim.AnotherCopyRunning);
        // A second claim is refused even within the same process and before any database file has
        // been opened.
        Assert.True(ProgressStoreOpener.Claim(directory.Path).AnotherCopyRunning);
        using (var opened = opener.Open(claim))
        {
            Assert.Equal(ProgressOutcome.Opened, opened.Outcome);
            Assert.True(opener.Open(directory.Path).AnotherCopyRunning);
        }

        using var later = opener.Open(directory.Path);
        Assert.Equal(ProgressOutcome.Opened, later.Outcome);
    }

    [Fact]
    public void ClaimOfADirectoryThatCannotBeCreatedOpensAnUnkeptSession()
    {
        File.WriteAllText(directory.File("plain-file"), "");
        // Claiming does not throw here and does not blame another copy; the failure shows only in
        // the outcome once the claim is opened.
        var claim = ProgressStoreOpener.Claim(Path.Combine(directory.Path, "plain-file", "ripplemere"));

        Assert.False(claim.AnotherCopyRunning);
        using var opened = opener.Open(claim);
        Assert.Equal(ProgressOutcome.NotKept, opened.Outcome);
        Assert.IsType<MemoryProgressStore>(opened.Store);
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(Database, bytes);
                break;
            case "text":
                File.WriteAllText(Database, "Level=3\nTips=11000000000000000000\n");
                break;
            case "truncated":
                WriteRealStore();
                // The values alone come to 10,000 characters, so half of the file keeps the header
                // at its start but loses content that belongs to the database.
                Truncate(new FileInfo(Database).Length / 2);
                break;
            case "header only":
                WriteRealStore();
                // An SQLite header is 100 bytes long, so this cuts the file in the middle of it.
                Truncate(50);
                break;
            case "garbled check":
                // Two bytes of the table's text changed: its check now calls a function that does not exist.
                WriteRealStore();
                // Both texts are nine bytes long, so nothing behind them moves and only the
                // table's definition is spoilt.
                Replace("type IN (", "typeXIN( ");
                break;
            case "wrong table":
                // A sound database whose table has the right name but other columns.
                ProgressFile.Execute(directory.Path, "CREATE TABLE progress (name TEXT, amount INTEGER)");
                break;
        }
    }

    private void WriteRealStore()
    {
        // The store is closed on return, so callers change a file that no connection holds open.
        using var store = SqliteProgressStore.Open(directory.Path);
        for (var i = 0; i < 200; i++)
        {
            store.SetString($"key{i}", new string('1', 50));
        }
    }

    private void Replace(string from, string to)
    {
        var bytes = File.ReadAllBytes(Database);
        // Only the first match is overwritten, in place, so the new text should be as long as the
        // old. The assertion names the missing text if the store's table definition changes,
        // instead of leaving an obscure copy error.
        var at = bytes.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(from));
        Assert.True(at >= 0, $"'{from}' is not in the file");
        System.Text.Encoding.ASCII.GetBytes(to).CopyTo(bytes, at);
        File.WriteAllBytes(Database, bytes);
    }

    private void Truncate(long length)
    {
        using var file = new FileStream(Database, FileMode.Open);
        file.SetLength(length);
    }
}
