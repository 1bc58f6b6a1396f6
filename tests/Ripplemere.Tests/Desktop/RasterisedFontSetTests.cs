using Ripplemere.Desktop;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Desktop;

public sealed class RasterisedFontSetTests
{
    private static readonly RasterisedFontSet Glyphs = new(FontSet.Codepoints(["あいう", "Caf\u00e9"]), null, new MadeOnce<FoundFace>(() => new FoundFace(null, null)));

    [Theory]
    [InlineData("Progress cannot be saved in /home/sam; this session will not be kept.", true)]
    [InlineData("いあう", true)]
    [InlineData("Caf\u00e9\n", true)]
    [InlineData("/home/太郎/.local/share/ripplemere", false)]
    [InlineData("na\u00efve", false)]
    [InlineData("\U0001F41F", false)]
    public void CoversOnlyTextsWhoseEveryCharacterWasAskedFor(string text, bool covered) =>
        Assert.Equal(covered, Glyphs.Covers(text));

    /// <summary>An English game starts without the Japanese face; a Japanese one has it with the Latin face, ready to draw.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheJapaneseFaceIsRasterisedAtOnceOnlyForAJapaneseGame(bool japanese)
    {
        var set = FontSet.Rasterise(["Start", "スタート"], japanese);
        try
        {
            Assert.Equal(japanese, set.Japanese.IfMade is not null);
            // Asked for later, it is made then, the same for both: every Japanese character of the texts has a drawn glyph.
            var face = set.Japanese.Value;
            if (face.Path is null) Assert.Null(face.Font);
            else Assert.Equal([true, true, true, true], "スタート".Select(c => HasDrawnGlyph(face.Font!, c)));
        }
        finally
        {
            set.Free();
        }
    }

    /// <summary>A glyph the file lacks comes back with an empty picture.</summary>
    private static unsafe bool HasDrawnGlyph(RasterisedFont font, int codepoint)
    {
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == codepoint) return font.Recs[i].Width > 0 && font.Recs[i].Height > 0;
        return false;
    }
}
