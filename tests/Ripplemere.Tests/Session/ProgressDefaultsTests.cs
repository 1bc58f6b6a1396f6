/*
 * Checks that ProgressDefaults.CreateMissing fills in absent progress keys and leaves present ones
 * alone. The recording store logs its writes in order, so the tests compare what was written, not
 * only what can be read back.
 */
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class ProgressDefaultsTests
{
    private static readonly DateOnly FirstDay = new(2024, 2, 29);

    /// <summary>
    /// The order of the rows matters, since the list is compared with the log of writes item by
    /// item. The last-date rows come from FirstDay, and the streak starts with one day counted.
    /// </summary>
    private static readonly (string Key, object Value)[] FirstStart =
    [
        ("startPt", 0),
        ("Tips", "00000000000000000000"),
        ("album", "00000000000000000000000000000000000000000000000000"),
        ("new", "00000000000000000000000000000000000000000000000000"),
        ("relief", 0),
        ("Level", 1),
        ("TotalDistance", 0f),
        ("DistanceRecord", 0f),
        ("TotalFish", 0),
        ("FishRecord", 0),
        ("lost", 0),
        ("eat", 0),
        ("Record", 0),
        ("LastYear", 2024),
        ("LastMonth", 2),
        ("LastDay", 29),
        ("LogInCount", "1000000"),
        ("FishSpeed", 1f),
        ("FishTurning", 1f),
        ("Easy", 0),
    ];

    [Fact]
    public void FirstStartCreatesExactlyTheTwentyKeysInOrder()
    {
        var store = new RecordingProgressStore();

        ProgressDefaults.CreateMissing(store, FirstDay);

        // Values are compared boxed, so an int default written as a float fails here.
        Assert.Equal(FirstStart, store.Writes);
        // The volume keys get no default here; reading the absent one gives 0.
        Assert.False(store.HasKey("BGMVolume"));
        Assert.Equal(0f, store.GetFloat("SEVolume"));
    }

    [Fact]
    public void LaterStartLeavesEveryValueAsItIs()
    {
        var store = new RecordingProgressStore();
        ProgressDefaults.CreateMissing(store, FirstDay);
        store.SetInt("Level", 9);
        store.SetString("Tips", "11");
        store.SetInt("FishSpeed", 2); // another type than the default's still counts as present
        // Empties the log, so that it holds only what the second call writes.
        store.Writes.Clear();

        // Forty days on, the date is 9 April, so a rewritten last date would show in the checks
        // below.
        ProgressDefaults.CreateMissing(store, FirstDay.AddDays(40));

        Assert.Empty(store.Writes);
        Assert.Equal(9, store.GetInt("Level"));
        Assert.Equal(2024, store.GetInt("LastYear"));
        Assert.Equal(2, store.GetInt("LastMonth"));
        Assert.Equal(29, store.GetInt("LastDay"));
    }

    [Fact]
    public void OnlyMissingKeysAreAdded()
    {
        var store = new RecordingProgressStore();
        store.SetInt("Level", 4);
        store.SetString("LogInCount", "1110000");
        store.Writes.Clear();

        ProgressDefaults.CreateMissing(store, FirstDay);

        // The other eighteen defaults must still come in their usual order, with the two present
        // keys skipped.
        Assert.Equal(FirstStart.Where(w => w.Key is not ("Level" or "LogInCount")), store.Writes);
        Assert.Equal(4, store.GetInt("Level"));
        Assert.Equal("1110000", store.GetString("LogInCount"));
    }
}
