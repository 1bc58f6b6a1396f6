/*
 * Checks the quote table through its loaded rows, its lookup by slot and its parser. Pages count
 * from 1 and slots from 0, so page 12 is read with Of(11). A slot outside the table yields empty
 * texts, while a row with a missing or blank cell stops the parse with an exception.
 */
using Ripplemere.Album;

namespace Ripplemere.Tests.PhotoBook;

/// <summary>The quote table shipped with the game: one filled row per page, Japanese attributions on pages 12 and 17 only.</summary>
public sealed class PhotoQuotesTests
{
    [Fact]
    public void The_table_has_fifty_rows_with_every_cell_filled()
    {
        var rows = PhotoQuotes.All;

        Assert.Equal(50, rows.Count);
        Assert.All(rows, row =>
        {
            Assert.False(string.IsNullOrWhiteSpace(row.English));
            Assert.False(string.IsNullOrWhiteSpace(row.Japanese));
            Assert.False(string.IsNullOrWhiteSpace(row.Attribution));
            Assert.DoesNotContain('\n', row.English);
            // A backslash followed by n would mean that the escape was not turned into a line
            // break; the check after the loop wants a real break in at least one row.
            Assert.DoesNotContain("\\n", row.Japanese);
        });
        Assert.Contains(rows, row => row.Japanese.Contains('\n'));
    }

    [Fact]
    public void Only_pages_12_and_17_carry_a_Japanese_attribution()
    {
        var pages = Enumerable.Range(1, 50).Where(page => PhotoQuotes.Of(page - 1).JapaneseAttribution is not null).ToArray();

        Assert.Equal([12, 17], pages);
        Assert.Equal("孔子『論語』", PhotoQuotes.Of(11).JapaneseAttribution);
        Assert.Equal("老子『道徳経』", PhotoQuotes.Of(16).JapaneseAttribution);
        Assert.Equal("Confucius, The Analects", PhotoQuotes.Of(11).AttributionFor(jp: false, out _));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(50)]
    public void A_page_out_of_the_book_has_empty_texts(int slot)
    {
        var quote = PhotoQuotes.Of(slot);
        Assert.Equal(("", "", ""), (quote.English, quote.Japanese, quote.Attribution));
    }

    [Theory]
    [InlineData("Quote\t\tSomeone")]
    [InlineData("Quote\t名言")]
    [InlineData("Quote\t名言\tSomeone\t \t")]
    public void A_row_with_a_missing_or_empty_cell_is_refused_with_its_line(string row)
    {
        var error = Assert.Throws<InvalidDataException>(() => PhotoQuotes.Parse(new StringReader("# note\n" + row)));
        Assert.Contains("line 2", error.Message);
    }

    [Fact]
    public void The_fonts_are_given_every_quote_and_attribution()
    {
        var texts = GameSetup.AllTexts().ToHashSet();
        Assert.Contains("老子『道徳経』", texts);
        // Slot 49 is page 50, the last row, so a list cut short would show.
        Assert.Contains(PhotoQuotes.Of(49).Japanese, texts);
    }
}
