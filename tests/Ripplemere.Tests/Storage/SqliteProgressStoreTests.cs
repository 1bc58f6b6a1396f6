/*
 * Checks the SQLite progress store against a real file in a scratch directory: what it keeps
 * across reopening, what it holds only for the session, and when it writes at all. xUnit makes a
 * new instance for each test, so each gets its own directory, removed through Dispose. Where a
 * test is about the file, it disposes one store and reads through a second, since the first could
 * answer from memory. ProgressFile.Execute changes or reads the same database behind the store's
 * back.
 */
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Storage;

public sealed class SqliteProgressStoreTests : IDisposable
{
    private readonly ScratchDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void ValuesOutliveReopening()
    {
        using (var store = SqliteProgressStore.Open(directory.Path))
        {
            store.SetInt("Level", 12);
            store.SetInt("eat", -3);
            // 0.1f has no exact binary form, and the later comparison has no tolerance, so the
            // float must come back bit for bit.
            store.SetFloat("TotalDistance", 0.1f);
            store.SetFloat("DistanceRecord", 123456.78f);
            store.SetString("album", "0120" + new string('0', 46));
            // This replaces the integer 12 set above. A key holds one value of one type, so after
            // reopening GetInt("Level") gives 0 while GetString gives the text.
            store.SetString("Level", "replaced by a string");
            store.SetString("name", "金魚 ✓");
        }

        using var reopened = SqliteProgressStore.Open(directory.Path);

        Assert.Equal(-3, reopened.GetInt("eat"));
        Assert.Equal(0.1f, reopened.GetFloat("TotalDistance"));
        Assert.Equal(123456.78f, reopened.GetFloat("DistanceRecord"));
        Assert.Equal("0120" + new string('0', 46), reopened.GetString("album"));
        Assert.Equal("replaced by a string", reopened.GetString("Level"));
        Assert.Equal(0, reopened.GetInt("Level"));
        Assert.Equal("金魚 ✓", reopened.GetString("name"));
        Assert.False(reopened.HasKey("startPt"));
    }

    [Fact]
    public void AWriteThatCannotReachTheFileIsReportedOnceAndTheSessionKeepsTheValue()
    {
        using var store = SqliteProgressStore.Open(directory.Path);
        store.SetInt("Level", 3);
        var reports = new List<string>();
        store.WriteFailed += reports.Add;
        // Another hand takes the table away under the running game.
        ProgressFile.Execute(directory.Path, "DROP TABLE progress");

        store.SetInt("Level", 4);
        store.SetString("album", "1");

        Assert.Equal(4, store.GetInt("Level"));
        Assert.Equal("1", store.GetString("album"));
        // Both writes fail for want of the table, yet only the first raises the event;
        // WriteFailure keeps that same message.
        Assert.Single(reports);
        Assert.Equal(reports[0], store.WriteFailure);
    }

    [Fact]
    public void ANotANumberFloatLivesOnlyInTheSession()
    {
        using (var store = SqliteProgressStore.Open(directory.Path))
        {
            store.SetFloat("TotalDistance", 5f);
            // NaN replaces 5 in the session only: the file still gives 5 on reopening, and
            // WriteFailure stays null because this is not counted as a failure. Infinity, by
            // contrast, is stored.
            store.SetFloat("TotalDistance", float.NaN);
            store.SetFloat("DistanceRecord", float.PositiveInfinity);
            Assert.True(float.IsNaN(store.GetFloat("TotalDistance")));
            Assert.Null(store.WriteFailure);
        }

        using var reopened = SqliteProgressStore.Open(directory.Path);
        Assert.Equal(5f, reopened.GetFloat("TotalDistance"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("DistanceRecord"));
    }

    [Fact]
    public void WriteOfTheStoredValueReachesNoStatement()
    {
        using (var store = SqliteProgressStore.Open(directory.Path))
        {
            store.SetInt("Level", 2);
            store.SetFloat("FishSpeed", 1.25f);
            store.SetString("Tips", "11000000000000000000");
        }
        // SQLite itself skips rewriting an identical row, so the statements are counted instead.
        ProgressFile.Execute(directory.Path,
            "CREATE TABLE statements (n INTEGER); INSERT INTO statements VALUES (0);" +
            "CREATE TRIGGER updated AFTER UPDATE ON progress BEGIN UPDATE statements SET n = n + 1; END;" +
            "CREATE TRIGGER inserted AFTER INSERT ON progress BEGIN UPDATE statements SET n = n + 1; END");
        // Opened after the triggers exist, so the store has to compare with values loaded from the
        // file, not with ones set in this session.
        using var reopened = SqliteProgressStore.Open(directory.Path);

        reopened.SetInt("Level", 2);
        reopened.SetFloat("FishSpeed", 1.25f);
        reopened.SetString("Tips", "11000000000000000000");
        Assert.Equal(0L, Statements());

        // The same number under another type is a change, and so is a new value.
        reopened.SetFloat("Level", 2f);
        Assert.Equal(1L, Statements());
        reopened.SetString("Tips", "11100000000000000000");
        reopened.SetString("Tips", "11100000000000000000");
        // Two in all: one for Level going from int 2 to float 2, one for the first new Tips;
        // repeating that Tips adds none.
        Assert.Equal(2L, Statements());
    }

    [Fact]
    public void RowsEditedByHandReadAsEmptyWithoutFailing()
    {
        // The table is made before the store first opens, so it must take the existing one. SQLite
        // permits the NULL key because a TEXT primary key does not imply NOT NULL.
        ProgressFile.Execute(directory.Path,
            "CREATE TABLE progress (key TEXT PRIMARY KEY, type TEXT, value);" +
            "INSERT INTO progress VALUES ('odd', 'bogus', 5), ('none', 'int', NULL), " +
            "('text', 'int', 'abc'), ('untyped', NULL, 'x'), (NULL, 'int', 1), ('Level', 'int', 4)");

        using var store = SqliteProgressStore.Open(directory.Path);

        // A row of unknown type or with no value still counts as a present key, but reads as 0 or
        // an empty string.
        Assert.True(store.HasKey("odd"));
        Assert.Equal(0, store.GetInt("odd"));
        Assert.Equal("", store.GetString("odd"));
        Assert.True(store.HasKey("none"));
        Assert.Equal(0, store.GetInt("none"));
        Assert.Equal(0, store.GetInt("text"));
        Assert.Equal("", store.GetString("untyped"));
        // The sound row comes after the broken ones, so this shows they do not stop the loading.
        Assert.Equal(4, store.GetInt("Level"));
    }

    /// <summary>
    /// SQLite integers arrive as long, hence the cast and the 0L, 1L and 2L in the comparisons.
    /// </summary>
    private long Statements() => (long)ProgressFile.Execute(directory.Path, "SELECT n FROM statements")!;
}
