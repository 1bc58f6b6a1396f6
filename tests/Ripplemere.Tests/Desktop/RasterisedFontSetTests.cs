using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class RasterisedFontSetTests
{
    private static readonly RasterisedFontSet Glyphs = new(FontSet.Codepoints(["あいう", "Caf\u00e9"]), null, null, null);

    [Theory]
    [InlineData("Progress cannot be saved in /home/sam; this session will not be kept.", true)]
    [InlineData("いあう", true)]
    [InlineData("Caf\u00e9\n", true)]
    [InlineData("/home/太郎/.local/share/ripplemere", false)]
    [InlineData("na\u00efve", false)]
    [InlineData("\U0001F41F", false)]
    public void CoversOnlyTextsWhoseEveryCharacterWasAskedFor(string text, bool covered) =>
        Assert.Equal(covered, Glyphs.Covers(text));
}
