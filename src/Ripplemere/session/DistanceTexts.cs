using System.Globalization;

namespace Ripplemere.Session;

/// <summary>
/// The leg's distance texts, "0.0m" to "999.9m", from a <see cref="TextTable"/>: the distance changes every
/// few frames of play.
/// </summary>
public static class DistanceTexts
{
    /// <summary>Tenths of a metre the table reaches.</summary>
    public const int Tenths = 10_000;

    private static readonly TextTable Table = new(Tenths, static i => string.Create(CultureInfo.InvariantCulture, $"{i / 10}.{i % 10}m"));

    /// <summary>Starts making the table away from the main loop, so that no frame waits for it.</summary>
    public static void MakeAhead() => Table.MakeAhead();

    /// <summary>Makes the table on the calling thread, unless it is made.</summary>
    public static void MakeNow() => Table.MakeNow();

    /// <summary>The text <paramref name="written"/>, which shows <paramref name="tenths"/> tenths of a metre: the table's copy when it holds the same characters.</summary>
    public static string Of(int tenths, ReadOnlySpan<char> written)
    {
        var table = Table.Made;
        if (table is not null && tenths >= 0 && tenths < Tenths && table[tenths].AsSpan().SequenceEqual(written)) return table[tenths];
        return written.ToString();
    }
}
