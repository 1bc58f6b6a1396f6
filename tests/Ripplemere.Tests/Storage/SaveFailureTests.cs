/*
 * Breaks the table or fills the disk under an open SQLite store, then checks what the player is
 * told and which values survive. Open ties the store to a test game through SaveNotices, so
 * failures and recoveries appear in the game's notice history. The tests then mend the file and
 * let the next write, or the closing of the store, save what was kept. Results are read through a
 * reopened store, since the first one also answers from values the file never took.
 */
using Ripplemere.Engine.Storage;
using Ripplemere.Session;

namespace Ripplemere.Tests.Storage;

/// <summary>Saving that stops working in the middle of a session: the player hears of it once, loses nothing, and hears when it is saved.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private const string Failed = "Progress could not be saved. Play on: it is kept, and saved as soon as the disk takes it again.";
    private const string Recovered = "Progress can be saved again; everything from this session has been saved.";

    private readonly ScratchDirectory directory = new();

    public void Dispose() => directory.Dispose();

    /// <summary>
    /// Stands in for the dropped table, so it must have a shape that the store can write to and
    /// open again.
    /// </summary>
    private const string ProperTable =
        "CREATE TABLE progress (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL)";

    /// <summary>Another hand makes the table refuse writes, and later puts it right.</summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        {
            "trigger that aborts",
            "CREATE TRIGGER refuse BEFORE INSERT ON progress BEGIN SELECT RAISE(ABORT, 'refused'); END;" +
            "CREATE TRIGGER refuseUpdate BEFORE UPDATE ON progress BEGIN SELECT RAISE(ABORT, 'refused'); END",
            "DROP TRIGGER refuse; DROP TRIGGER refuseUpdate"
        },
        {
            "datatype mismatch",
            "ALTER TABLE progress RENAME TO kept;" +
            "CREATE TABLE progress (key TEXT PRIMARY KEY, type TEXT, value INTEGER) STRICT;" +
            "INSERT INTO progress SELECT key, type, value FROM kept WHERE type = 'int'",
            "DROP TABLE progress; ALTER TABLE kept RENAME TO progress"
        },
        { "dropped table", "DROP TABLE progress", ProperTable },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedWriteIsToldOnceAndTheKeptValuesAreSavedWhenTheFileTakesThemAgain(string refusal, string refuse, string putRight)
    {
        var t = Open(out var store);
        store.SetInt("Level", 3);
        store.SetString("Tips", "10000000000000000000");
        // The change comes through a second connection while the store stays open, so the store
        // learns of it only when a write fails.
        ProgressFile.Execute(directory.Path, refuse);

        store.SetString("Tips", "11000000000000000000");
        store.SetString("album", "0120" + new string('0', 46));
        // The strict table would take this int, but not the two strings, whose digits exceed a
        // 64-bit integer. The history must still show no recovery while they are unsaved.
        store.SetInt("Level", 4);

        Assert.True(store.WriteFailure is not null, refusal);
        Assert.Equal([Failed], t.Game.Notices.History);
        Assert.Contains(t.Log.Lines, line => line.StartsWith("error: Progress could not be saved ("));
        // Reads give the newest values even though the file has refused them.
        Assert.Equal("11000000000000000000", store.GetString("Tips"));
        Assert.Equal(4, store.GetInt("Level"));

        ProgressFile.Execute(directory.Path, putRight);
        // Writing an unrelated key is enough to bring the kept values into the file too. In the
        // strict case the repair restores a table with Level 3, so the 4 read below must come from
        // the store.
        store.SetFloat("TotalDistance", 12.5f);

        Assert.Equal([Failed, Recovered], t.Game.Notices.History);
        store.Dispose();
        using var reopened = SqliteProgressStore.Open(directory.Path);
        Assert.Equal("11000000000000000000", reopened.GetString("Tips"));
        Assert.Equal("0120" + new string('0', 46), reopened.GetString("album"));
        Assert.Equal(4, reopened.GetInt("Level"));
        Assert.Equal(12.5f, reopened.GetFloat("TotalDistance"));
    }

    [Fact]
    public void AFailureAfterARecoveryIsToldAgain()
    {
        var t = Open(out var store);
        ProgressFile.Execute(directory.Path, "DROP TABLE progress");
        store.SetInt("Level", 2);
        ProgressFile.Execute(directory.Path, ProperTable);
        store.SetInt("Level", 3);
        // The host has shown both banners and taken them away.
        while (t.Game.Notices.Take() is not null) { }
        ProgressFile.Execute(directory.Path, "DROP TABLE progress");
        store.SetInt("Level", 4);

        // History keeps notices that were already taken, and the same failure text must appear
        // again because a recovery came between.
        Assert.Equal([Failed, Recovered, Failed], t.Game.Notices.History);
        store.Dispose();
    }

    [Fact]
    public void WhatTheFileStillMissesIsWrittenWhenTheSessionEndsIfItTakesWritesAgain()
    {
        var t = Open(out var store);
        ProgressFile.Execute(directory.Path, "DROP TABLE progress");
        store.SetInt("Level", 7);
        ProgressFile.Execute(directory.Path, ProperTable);

        // No write follows the repair, so closing is the last chance to save Level 7, and the
        // recovery is announced during it.
        store.Dispose();

        Assert.Equal([Failed, Recovered], t.Game.Notices.History);
        using var reopened = SqliteProgressStore.Open(directory.Path);
        Assert.Equal(7, reopened.GetInt("Level"));
    }

    [Fact]
    public void TheNoticesAreTextsTheFontsCover()
    {
        var texts = GameSetup.AllTexts().ToList();

        Assert.Contains(Failed, texts);
        Assert.Contains(Recovered, texts);
        Assert.Contains(SaveTexts.Failed(true), texts);
        Assert.Contains(SaveTexts.Recovered(true), texts);
    }

    [SmallDiskFact]
    public void AFullDiskIsToldOnceAndTheSessionIsSavedWhenSpaceIsFreed()
    {
        // Declared first, so it is disposed last: the disk is unmounted only after the reopened
        // store has closed.
        using var disk = SmallDisk.Mount(kilobytes: 512);
        var store = SqliteProgressStore.Open(disk.Path);
        var t = new TestGame(store);
        SaveNotices.Listen(t.Game, store);
        store.SetInt("Level", 1);
        var filler = disk.Fill();

        // Each value needs new pages of its own, which a full disk cannot give.
        int written = 0;
        // The limit ends the loop if no write ever fails; the assertion on WriteFailure then
        // reports it.
        while (store.WriteFailure is null && written < 400)
        {
            store.SetString($"photo{written}", new string((char)('a' + written % 26), 3000));
            written++;
        }
        // Another write on the full disk must not add a second notice.
        store.SetInt("Level", 2);

        Assert.NotNull(store.WriteFailure);
        Assert.Equal([Failed], t.Game.Notices.History);
        File.Delete(filler);
        store.SetInt("Level", 3);
        Assert.Equal([Failed, Recovered], t.Game.Notices.History);
        store.Dispose();

        using var reopened = SqliteProgressStore.Open(disk.Path);
        Assert.Equal(3, reopened.GetInt("Level"));
        // The count includes the value whose write failed: if photo5 was refused, written is 6 and
        // photo5 is checked as well. The letters repeat after 26, so photo27 holds b like photo1.
        for (int i = 0; i < written; i++)
            Assert.Equal(new string((char)('a' + i % 26), 3000), reopened.GetString($"photo{i}"));
    }

    private TestGame Open(out SqliteProgressStore store)
    {
        store = SqliteProgressStore.Open(directory.Path);
        var t = new TestGame(store);
        // Listening starts before the caller's first write, so no failure can pass without a
        // notice.
        SaveNotices.Listen(t.Game, store);
        return t;
    }
}
