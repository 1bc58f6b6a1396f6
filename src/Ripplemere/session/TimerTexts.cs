namespace Ripplemere.Session;

/// <summary>
/// The group timer's texts for every hundredth of a second of a full run, made together once per run on
/// a worker: the digits change nearly every frame, and writing each text as it is shown would make
/// garbage every frame of play. Until the table is made, a text is written out as it is shown.
/// </summary>
public static class TimerTexts
{
    /// <summary>The longest time the timer starts from, in hundredths of a second.</summary>
    public const int Hundredths = 18_000;

    private static string[]? texts;

    /// <summary>Starts making the table away from the main loop, so that no frame waits for it.</summary>
    public static void MakeAhead()
    {
        if (Volatile.Read(ref texts) is null) ThreadPool.QueueUserWorkItem(static _ => MakeNow());
    }

    /// <summary>Makes the table on the calling thread, unless it is made.</summary>
    public static void MakeNow()
    {
        if (Volatile.Read(ref texts) is not null) return;
        var made = new string[Hundredths + 1];
        for (int i = 0; i <= Hundredths; i++) made[i] = GameController.TimerText(i / 100f);
        Volatile.Write(ref texts, made);
    }

    /// <summary>The digits for <paramref name="r"/> seconds left, as <see cref="GameController.TimerText"/> writes them.</summary>
    public static string Of(float r)
    {
        var table = Volatile.Read(ref texts);
        int hundredths = (int)MathF.Round(r * 100f);
        // The timer's own values are whole hundredths, each the same float as the table's; any other value is written out.
        if (table is null || hundredths < 0 || hundredths > Hundredths || hundredths / 100f != r) return GameController.TimerText(r);
        return table[hundredths];
    }
}
