using System.Reflection;

namespace Ripplemere.Album;

/// <summary>
/// The photo book's quotations, one per page, read once from the table shipped inside the game
/// (PhotoQuotes.tsv: English, Japanese with "\n" for a line break, attribution, and an optional
/// Japanese attribution, separated by tabs; lines starting with '#' are notes).
/// </summary>
public static class PhotoQuotes
{
    private const string ResourceName = "Ripplemere.PhotoQuotes.tsv";

    private static readonly Lazy<IReadOnlyList<PhotoQuote>> Table = new(Load);

    public static IReadOnlyList<PhotoQuote> All => Table.Value;

    /// <summary>The quote of album slot <paramref name="slot"/>; empty texts outside the book.</summary>
    public static PhotoQuote Of(int slot) => (uint)slot < (uint)All.Count ? All[slot] : PhotoQuote.Empty;

    /// <summary>Every text of the table, for the fonts.</summary>
    public static IEnumerable<string> Texts
    {
        get
        {
            foreach (var quote in All)
            {
                yield return quote.English;
                yield return quote.Japanese;
                yield return quote.Attribution;
                if (quote.JapaneseAttribution is { } japanese) yield return japanese;
            }
        }
    }

    /// <summary>Parses the table; a malformed row is a fault of the build, reported with its line number.</summary>
    public static IReadOnlyList<PhotoQuote> Parse(TextReader reader)
    {
        var rows = new List<PhotoQuote>();
        int number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            if (cells.Length is < 3 or > 4 || Array.Exists(cells, string.IsNullOrWhiteSpace))
                throw new InvalidDataException($"quote table line {number}: expected 3 or 4 filled cells, found {cells.Length}");
            rows.Add(new PhotoQuote(cells[0], cells[1].Replace("\\n", "\n", StringComparison.Ordinal), cells[2],
                cells.Length == 4 ? cells[3] : null));
        }
        return rows;
    }

    private static IReadOnlyList<PhotoQuote> Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the game was built without its quote table ({ResourceName})");
        using var reader = new StreamReader(stream);
        return Parse(reader);
    }
}
