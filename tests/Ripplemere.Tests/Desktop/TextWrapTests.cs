using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class TextWrapTests
{
    // Every character is one unit wide, so widths are character counts.
    private static List<string> Wrap(string text, float width) => TextWrap.Wrap(text, width, s => s.EnumerateRunes().Count());

    [Theory]
    [InlineData("the quick brown fox", 10, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 100, new[] { "the quick brown fox" })]
    [InlineData("one\ntwo three", 5, new[] { "one", "two", "three" })]
    [InlineData("abcdefghij kl", 4, new[] { "abcd", "efgh", "ij", "kl" })] // a word wider than the line is cut
    [InlineData("きんぎょがおよぐ", 3, new[] { "きん", "ぎょが", "およぐ" })]    // ょ stays with ぎ
    [InlineData("あいう。えお", 3, new[] { "あい", "う。え", "お" })]           // 。never starts a line
    [InlineData("池の金魚Goldfish", 10, new[] { "池の金", "魚Goldfish" })]
    public void LinesBreakAtSpacesAndBetweenJapaneseCharacters(string text, float width, string[] lines)
    {
        Assert.Equal(lines, Wrap(text, width));
    }

    [Fact]
    public void ANonPositiveWidthBreaksOnlyAtNewlines()
    {
        Assert.Equal(["a b c", "d"], Wrap("a b c\nd", 0));
    }
}
