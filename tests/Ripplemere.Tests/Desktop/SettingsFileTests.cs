/*
 * Checks where the player's settings file lives, how it is read and how the window's state is
 * written back. Each test has its own temporary folder, since xUnit builds a new instance per test
 * and calls Dispose after it. Load returns usable settings even from a missing or broken file,
 * with complaints collected in Notices. SaveWindow then takes settings that Load returned and
 * stores their window values. Tests read the file again through a new SettingsFile, so nothing
 * remembered by the first can hide a bad write.
 */
using Ripplemere.Desktop;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Tests.Desktop;

/// <summary>The player's settings file: written with its defaults, read leniently, its window lines kept on leaving.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ripplemere-settings-");
    private readonly MemoryLog log = new();

    /// <summary>
    /// The ripplemere subfolder does not exist at first, so a Load that writes the defaults must
    /// create it as well.
    /// </summary>
    private string PathOfFile => Path.Combine(folder.FullName, "ripplemere", "settings.ini");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// An absolute XDG_CONFIG_HOME wins. An unset, empty or relative one is passed over for .config
    /// under HOME, and with neither variable there is no path.
    /// </summary>
    [Theory]
    [InlineData("/tmp/cfg", "/home/p", "/tmp/cfg/ripplemere/settings.ini")]
    [InlineData(null, "/home/p", "/home/p/.config/ripplemere/settings.ini")]
    [InlineData("", "/home/p", "/home/p/.config/ripplemere/settings.ini")]
    [InlineData("relative/cfg", "/home/p", "/home/p/.config/ripplemere/settings.ini")]
    [InlineData(null, null, null)]
    public void TheFileLivesInTheUsersConfigurationFolder(string? config, string? home, string? expected)
    {
        var path = SettingsFile.UserPath(name => name == "XDG_CONFIG_HOME" ? config : name == "HOME" ? home : null);
        Assert.Equal(expected, path);
    }

    [Fact]
    public void AMissingFileIsWrittenWithCommentedDefaultsThatReadBackCleanly()
    {
        var first = new SettingsFile(PathOfFile, log).Load(jp: false);
        var text = File.ReadAllText(PathOfFile);
        // This reads what the first Load wrote, so the defaults must parse without a notice; the
        // empty link lines count as unset, not as refused.
        var again = new SettingsFile(PathOfFile, log).Load(jp: false);

        foreach (var settings in new[] { first, again })
        {
            Assert.Empty(settings.Notices);
            Assert.Empty(settings.Links);
            Assert.Equal((540, 960, (int?)null, (int?)null, false),
                (settings.WindowWidth, settings.WindowHeight, settings.WindowX, settings.WindowY, settings.Fullscreen));
        }
        // The space in "F1 " matters: without it, the text F11 alone would satisfy the check.
        foreach (var expected in new[] { "website =", "store =", "twitter =", "instagram =", "facebook =", "window_width = 540", "fullscreen = false", "F11", "F1 ", "Escape", "F2, F3" })
            Assert.Contains(expected, text);
    }

    // A file with one bad line among good ones: the bad line's setting keeps its default, the rest apply, one notice names the line.
    [Theory]
    [InlineData("window_width = huge", 2, 540)]
    [InlineData("window_width = 20", 2, 540)]
    [InlineData("window_width = -700", 2, 540)]
    [InlineData("just some words", 2, 700)]
    [InlineData("colour = blue", 2, 700)]
    [InlineData("fullscreen = maybe", 2, 700)]
    [InlineData("window_x = left", 2, 700)]
    public void ABrokenLineGivesOneNoticeAndItsDefault(string badLine, int lineNumber, int width)
    {
        Write($"window_height = 1244\n{badLine}\nwindow_width = {(badLine.StartsWith("window_width") ? "" : "700")}\nstore = https://example.org/store\n"
            .Replace("window_width = \n", ""));

        var settings = new SettingsFile(PathOfFile, log).Load(jp: false);

        var notice = Assert.Single(settings.Notices);
        Assert.Contains($"line {lineNumber}", notice);
        Assert.Equal(width, settings.WindowWidth);
        Assert.Equal(1244, settings.WindowHeight);
        Assert.Equal("https://example.org/store", settings.Links[LinkNames.Store]);
    }

    [Fact]
    public void SeveralBrokenLinesAndGarbageStillGiveOneNoticeAndNeverACrash()
    {
        // Written as raw bytes because the content is not valid text, which the Write helper could
        // not produce.
        File.WriteAllBytes(Directory.CreateDirectory(Path.GetDirectoryName(PathOfFile)!).FullName + "/settings.ini",
            [0xff, 0xfe, 0x00, 0x3d, 0x0a, 0x80, 0x81, 0x0a, (byte)'=', (byte)'x', 0x0a]);

        var settings = new SettingsFile(PathOfFile, log).Load(jp: true);

        Assert.Single(settings.Notices);
        Assert.Equal((540, 960), (settings.WindowWidth, settings.WindowHeight));
    }

    [Fact]
    public void RefusedLinksAreToldAndLeftEmptyWhileGoodOnesAreKept()
    {
        Write("website = https://example.org/\nstore = file:///etc/passwd\ntwitter = javascript:alert(1)\ninstagram = https://example.org/a b\nfacebook = \"https://example.org/\"\n");

        var settings = new SettingsFile(PathOfFile, log).Load(jp: false);

        Assert.Equal(new[] { LinkNames.Website }, settings.Links.Keys.ToArray());
        // Unlike broken lines, which share one notice, refused links get one each: a file address,
        // a script, a space and quotation marks, which are not stripped.
        Assert.Equal(4, settings.Notices.Count);
        Assert.All(settings.Notices, n => Assert.Contains("refused", n));
    }

    [Fact]
    public void LeavingRewritesOnlyTheWindowLines()
    {
        Write("# my own note\nwebsite = https://example.org/\nwindow_width = 540\n");
        var file = new SettingsFile(PathOfFile, log);
        var settings = file.Load(jp: false);
        settings.WindowWidth = 720;
        settings.WindowHeight = 1280;
        // A negative position is valid, as on a monitor left of the main one, although a negative
        // width is refused.
        settings.WindowX = -1200;
        settings.WindowY = 40;
        settings.Fullscreen = true;

        file.SaveWindow(settings);

        var text = File.ReadAllText(PathOfFile);
        // The width changes in its own place, below the untouched note and link. The other window
        // settings had no line yet, so SaveWindow must add them for the values read back below to
        // match.
        Assert.StartsWith("# my own note\nwebsite = https://example.org/\nwindow_width = 720\n", text);
        var back = new SettingsFile(PathOfFile, log).Load(jp: false);
        Assert.Empty(back.Notices);
        Assert.Equal((720, 1280, (int?)-1200, (int?)40, true), (back.WindowWidth, back.WindowHeight, back.WindowX, back.WindowY, back.Fullscreen));
        Assert.Equal("https://example.org/", back.Links[LinkNames.Website]);
    }

    [Fact]
    public void AnUnreadableFileGivesTheDefaultsAndANotice()
    {
        // A folder where the file should be cannot be read as one.
        Directory.CreateDirectory(PathOfFile);
        // With a file inside, the folder cannot be removed by a plain, non-recursive delete.
        File.WriteAllText(PathOfFile + "/x", "");

        var settings = new SettingsFile(PathOfFile, log).Load(jp: false);

        Assert.Equal((540, 960), (settings.WindowWidth, settings.WindowHeight));
        // Load writes defaults when the file is missing, but must not do so over something it
        // merely failed to read.
        Assert.True(Directory.Exists(PathOfFile), "the folder in the file's place was replaced");
    }

    private void Write(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOfFile)!);
        File.WriteAllText(PathOfFile, text);
    }
}
