using Ripplemere.Engine.Storage;

namespace Ripplemere.Session;

/// <summary>
/// Counts consecutive calendar days of play in "LogInCount", up to seven, against the last
/// counted day kept in "LastYear", "LastMonth" and "LastDay".
/// </summary>
public static class LogInCounter
{
    /// <summary>The album slot of the seven-day photo; once it is won the count stops.</summary>
    public const int SevenDaySlot = 42;

    /// <summary>
    /// Run when the title screen starts. The day after the last counted day extends the run; a
    /// later day starts it again at one; the same day, or an earlier one (the clock was set
    /// back), changes nothing. A stored date that is no date at all counts as a missed day.
    /// </summary>
    public static void Count(IProgressStore store, DateOnly today)
    {
        if (FlagString.IsSet(store, ProgressKeys.Album, SevenDaySlot))
        {
            return;
        }
        // No number of days when the stored date is invalid: neither the same day nor the next.
        int? days = LastCountedDay(store) is { } last ? today.DayNumber - last.DayNumber : null;
        if (days <= 0)
        {
            return;
        }
        if (days == 1)
        {
            store.SetString(ProgressKeys.LogInCount, Extended(store.GetString(ProgressKeys.LogInCount)));
        }
        else
        {
            FlagString.ResetLogInCount(store);
        }
        store.SetInt(ProgressKeys.LastYear, today.Year);
        store.SetInt(ProgressKeys.LastMonth, today.Month);
        store.SetInt(ProgressKeys.LastDay, today.Day);
    }

    /// <summary>
    /// One more '1' in place of the first character that is not '1', and '0' after it; a full
    /// run stays as it is. A short string is first filled out with '0' so that it can still grow.
    /// </summary>
    private static string Extended(string stored)
    {
        var slots = FlagString.FilledOut(stored, FlagString.LogInCountWidth).ToCharArray();
        var first = Array.FindIndex(slots, c => c != '1');
        if (first >= 0)
        {
            Array.Fill(slots, '0', first, slots.Length - first);
            slots[first] = '1';
        }
        return new string(slots);
    }

    private static DateOnly? LastCountedDay(IProgressStore store)
    {
        var year = store.GetInt(ProgressKeys.LastYear);
        var month = store.GetInt(ProgressKeys.LastMonth);
        var day = store.GetInt(ProgressKeys.LastDay);
        var valid = year is >= 1 and <= 9999
            && month is >= 1 and <= 12
            && day >= 1 && day <= DateTime.DaysInMonth(year, month);
        return valid ? new DateOnly(year, month, day) : null;
    }
}
