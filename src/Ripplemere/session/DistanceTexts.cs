using System.Globalization;

namespace Ripplemere.Session;

/// <summary>
/// The leg's distance texts, "0.0m" to "999.9m", made together once per run on a worker: the distance
/// changes every few frames of play, and writing each text as it is reached would make garbage all
/// through a leg. Until the table is made, a text is written out as it is shown.
/// </summary>
public static class DistanceTexts
{
    /// <summary>Tenths of a metre the table reaches.</summary>
    public const int Tenths = 10_000;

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
        var made = new string[Tenths];
        for (int i = 0; i < Tenths; i++) made[i] = string.Create(CultureInfo.InvariantCulture, $"{i / 10}.{i % 10}m");
        Volatile.Write(ref texts, made);
    }

    /// <summary>The text <paramref name="written"/>, which shows <paramref name="tenths"/> tenths of a metre: the table's copy when it holds the same characters.</summary>
    public static string Of(int tenths, ReadOnlySpan<char> written)
    {
        var table = Volatile.Read(ref texts);
        if (table is not null && tenths >= 0 && tenths < Tenths && table[tenths].AsSpan().SequenceEqual(written)) return table[tenths];
        return written.ToString();
    }
}
