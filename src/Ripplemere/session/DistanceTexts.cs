using System.Globalization;

namespace Ripplemere.Session;

/// <summary>
/// The leg's distance texts, "0.0m" to "999.9m", made together the first time one is shown: the distance
/// changes every few frames of play, and writing each text as it is reached would make garbage all
/// through a leg.
/// </summary>
public static class DistanceTexts
{
    /// <summary>Tenths of a metre the table reaches.</summary>
    public const int Tenths = 10_000;

    private static readonly Lazy<string[]> Texts = new(Make);

    /// <summary>The text <paramref name="written"/>, which shows <paramref name="tenths"/> tenths of a metre: the table's copy when it holds the same characters.</summary>
    public static string Of(int tenths, ReadOnlySpan<char> written)
    {
        if (tenths >= 0 && tenths < Tenths && Texts.Value[tenths].AsSpan().SequenceEqual(written)) return Texts.Value[tenths];
        return written.ToString();
    }

    private static string[] Make()
    {
        var texts = new string[Tenths];
        for (int i = 0; i < Tenths; i++) texts[i] = string.Create(CultureInfo.InvariantCulture, $"{i / 10}.{i % 10}m");
        return texts;
    }
}
