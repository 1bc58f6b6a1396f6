namespace Ripplemere.Session;

/// <summary>
/// The group timer's texts for every hundredth of a second of a full run, from a <see cref="TextTable"/>:
/// the digits change nearly every frame of play.
/// </summary>
public static class TimerTexts
{
    /// <summary>The longest time the timer starts from, in hundredths of a second.</summary>
    public const int Hundredths = 18_000;

    private static readonly TextTable Table = new(Hundredths + 1, static i => GameController.TimerText(i / 100f));

    /// <summary>Starts making the table away from the main loop, so that no frame waits for it.</summary>
    public static void MakeAhead() => Table.MakeAhead();

    /// <summary>Makes the table on the calling thread, unless it is made.</summary>
    public static void MakeNow() => Table.MakeNow();

    /// <summary>The digits for <paramref name="r"/> seconds left, as <see cref="GameController.TimerText"/> writes them.</summary>
    public static string Of(float r)
    {
        var table = Table.Made;
        int hundredths = (int)MathF.Round(r * 100f);
        // The timer's own values are whole hundredths, each the same float as the table's; any other value is written out.
        if (table is null || hundredths < 0 || hundredths > Hundredths || hundredths / 100f != r) return GameController.TimerText(r);
        return table[hundredths];
    }
}
