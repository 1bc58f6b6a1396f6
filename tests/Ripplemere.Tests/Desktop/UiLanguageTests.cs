/*
 * Checks how UiLanguage.IsJapanese picks between Japanese and English from an explicit option and
 * three locale variables, fed from a dictionary so that the machine's own locale plays no part.
 */
using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class UiLanguageTests
{
    [Theory]
    [InlineData("ja", "en_US.UTF-8", null, null, true)]
    [InlineData("en", "ja_JP.UTF-8", null, null, false)]
    [InlineData(null, "ja_JP.UTF-8", "en_US.UTF-8", "en_US.UTF-8", true)] // LC_ALL decides first
    [InlineData(null, null, "ja_JP.UTF-8", "en_US.UTF-8", true)]          // then LC_MESSAGES
    [InlineData(null, "", "", "ja_JP", true)]                             // empty counts as unset
    [InlineData(null, "C", "ja_JP.UTF-8", "ja_JP.UTF-8", false)]          // C is English
    [InlineData(null, null, null, "POSIX", false)]
    [InlineData(null, null, null, null, false)]
    public void TheFirstSetVariableDecides(string? option, string? all, string? messages, string? lang, bool japanese)
    {
        // The indexer throws on a missing key, so a lookup of a variable other than these three
        // would fail the test.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(japanese, UiLanguage.IsJapanese(option, name => env[name]));
    }
}
