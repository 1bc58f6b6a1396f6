/*
 * Checks how the daily log-in streak and its stored date change when the game is opened on a given
 * day. A case writes a streak and a last date into a memory store, calls LogInCounter.Count with a
 * chosen "today", and reads both back. The streak is a row of seven flags filled from the left,
 * and the date is kept as three separate integers.
 */
using Ripplemere.Engine.Storage;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class LogInCounterTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees another's store.
    /// </summary>
    private readonly MemoryProgressStore store = new();

    /// <summary>
    /// A full streak stays at seven ones while its date still moves on. The month and year ends,
    /// with and without a leap day, show that "next day" goes by the calendar: 28 February to 1
    /// March extends the run in 2023, while 29 February comes between them in 2024.
    /// </summary>
    [Theory]
    // the next day extends the run
    [InlineData("1110000", 2024, 5, 10, "2024-05-11", "1111000", "2024-05-11")]
    [InlineData("1000000", 2024, 5, 10, "2024-05-11", "1100000", "2024-05-11")]
    [InlineData("1111110", 2024, 5, 10, "2024-05-11", "1111111", "2024-05-11")]
    [InlineData("1111111", 2024, 5, 10, "2024-05-11", "1111111", "2024-05-11")]
    [InlineData("1100000", 2024, 2, 28, "2024-02-29", "1110000", "2024-02-29")]
    [InlineData("1100000", 2024, 2, 29, "2024-03-01", "1110000", "2024-03-01")]
    [InlineData("1100000", 2023, 2, 28, "2023-03-01", "1110000", "2023-03-01")]
    [InlineData("1100000", 2024, 12, 31, "2025-01-01", "1110000", "2025-01-01")]
    // a hand-edited streak still grows instead of sticking
    [InlineData("11", 2024, 5, 10, "2024-05-11", "1110000", "2024-05-11")]
    [InlineData("", 2024, 5, 10, "2024-05-11", "1000000", "2024-05-11")]
    // two days or more start the run again
    [InlineData("1111000", 2024, 5, 10, "2024-05-12", "1000000", "2024-05-12")]
    [InlineData("1111111", 2024, 5, 10, "2024-06-11", "1000000", "2024-06-11")]
    [InlineData("1100000", 2023, 2, 28, "2024-02-29", "1000000", "2024-02-29")]
    // the same day, or the clock set back, changes nothing
    [InlineData("1110000", 2024, 5, 10, "2024-05-10", "1110000", "2024-05-10")]
    [InlineData("1110000", 2024, 5, 10, "2024-05-09", "1110000", "2024-05-10")]
    [InlineData("1110000", 2025, 1, 1, "2024-12-31", "1110000", "2025-01-01")]
    // a stored date that is no date counts as a missed day
    [InlineData("1110000", 2024, 13, 1, "2024-05-11", "1000000", "2024-05-11")]
    [InlineData("1110000", 2024, 5, 0, "2024-05-11", "1000000", "2024-05-11")]
    [InlineData("1110000", 2023, 2, 29, "2023-03-01", "1000000", "2023-03-01")]
    [InlineData("1110000", 0, 0, 0, "2024-05-11", "1000000", "2024-05-11")]
    [InlineData("1110000", int.MaxValue, int.MinValue, -1, "2024-05-11", "1000000", "2024-05-11")]
    public void CountsConsecutiveDays(
        string count, int year, int month, int day, string today, string expectedCount, string expectedDate)
    {
        Store(count, year, month, day);

        LogInCounter.Count(store, DateOnly.Parse(today));

        Assert.Equal(expectedCount, store.GetString("LogInCount"));
        Assert.Equal(DateOnly.Parse(expectedDate), StoredDate());
    }

    /// <summary>
    /// Only '1' in album slot 42 stops the counting, and then the date stays put as well; '2' and
    /// '0' both let the next day count.
    /// </summary>
    [Theory]
    [InlineData('1', "1110000", "2024-05-10")]
    [InlineData('2', "1111000", "2024-05-11")]
    [InlineData('0', "1111000", "2024-05-11")]
    public void CountStopsOnceTheSevenDayPhotoIsWon(char slot42, string expectedCount, string expectedDate)
    {
        // 42 + 1 + 7 characters make an album of fifty slots, with the tested one at index 42.
        store.SetString("album", new string('0', 42) + slot42 + new string('0', 7));
        Store("1110000", 2024, 5, 10);

        LogInCounter.Count(store, new DateOnly(2024, 5, 11));

        Assert.Equal(expectedCount, store.GetString("LogInCount"));
        Assert.Equal(DateOnly.Parse(expectedDate), StoredDate());
    }

    /// <summary>
    /// Takes raw integers rather than a DateOnly, so that impossible dates such as month 13 can be
    /// stored.
    /// </summary>
    private void Store(string count, int year, int month, int day)
    {
        store.SetString("LogInCount", count);
        store.SetInt("LastYear", year);
        store.SetInt("LastMonth", month);
        store.SetInt("LastDay", day);
    }

    /// <summary>
    /// The DateOnly constructor throws on an impossible date, so reading back also proves that a
    /// bad stored date was replaced by a real one.
    /// </summary>
    private DateOnly StoredDate() =>
        new(store.GetInt("LastYear"), store.GetInt("LastMonth"), store.GetInt("LastDay"));
}
