namespace Ripplemere.Album;

/// <summary>
/// The quotation of one photo-book page. <see cref="JapaneseAttribution"/> is set only where the author's
/// name is written differently in Japanese; elsewhere <see cref="Attribution"/> serves both languages.
/// </summary>
public sealed record PhotoQuote(string English, string Japanese, string Attribution, string? JapaneseAttribution)
{
    /// <summary>What a page out of the book's range shows: nothing.</summary>
    public static readonly PhotoQuote Empty = new("", "", "", null);

    public string Quote(bool jp) => jp ? Japanese : English;

    /// <summary>The attribution in the language shown; true in <paramref name="japaneseForm"/> when it is the Japanese form.</summary>
    public string AttributionFor(bool jp, out bool japaneseForm)
    {
        japaneseForm = jp && JapaneseAttribution is not null;
        return japaneseForm ? JapaneseAttribution! : Attribution;
    }
}
