/*
 * Checks which addresses DesktopDevice hands to the system's browser opener, and how. The device
 * takes the function that starts a process as an argument, so the tests pass one that records the
 * ProcessStartInfo or throws, and no browser runs. A refused address must return false without
 * reaching that function. The last test looks at the environment the opener would receive.
 */
using System.Diagnostics;
using Ripplemere.Desktop;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Tests.Desktop;

/// <summary>Only absolute http and https addresses reach the browser opener, as one argument and without a shell.</summary>
public sealed class LinkAddressTests
{
    [Theory]
    [InlineData("https://example.org/", true)]
    [InlineData("http://example.org/game?from=title#top", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/home/player/page.html", false)]
    [InlineData("example.org/page", false)]
    [InlineData("../page.html", false)]
    [InlineData("https://example.org/a page", false)]
    [InlineData(" https://example.org/", false)]
    [InlineData("https://example.org/\"; rm -rf ~", false)]
    [InlineData("https://example.org/'x'", false)]
    [InlineData("https://example.org/\tx", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("https:example.org", false)]
    [InlineData("https:///path", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteHttpAddressesWithoutSpacesOrQuotesStartTheOpener(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var device = new DesktopDevice(false, new MemoryLog(), start =>
        {
            started.Add(start);
            return true;
        });

        Assert.Equal(opened, device.OpenUrl(address));

        if (!opened)
        {
            Assert.Empty(started);
            return;
        }
        var only = Assert.Single(started);
        Assert.Equal("xdg-open", only.FileName);
        Assert.False(only.UseShellExecute);
        Assert.Equal(new Uri(address).AbsoluteUri, Assert.Single(only.ArgumentList));
    }

    [Fact]
    public void AMissingOpenerIsAFailureNotACrash()
    {
        // Process.Start throws this exception when the program is not installed; OpenUrl must turn
        // it into false.
        var device = new DesktopDevice(false, new MemoryLog(), _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));
        Assert.False(device.OpenUrl("https://example.org/"));
    }

    /// <summary>The game reads no typed text and empties Xlib's compose table for itself; the browser it opens keeps the player's.</summary>
    [Fact]
    public void TheBrowserDoesNotInheritTheGamesEmptyComposeTable()
    {
        Assert.True(ComposeTable.LeaveEmpty());
        bool ours = ComposeTable.SetByGame;
        // If the game set the variable, the player had none and the browser must see none;
        // otherwise the player's own value must come through unchanged.
        string? players = ours ? null : Environment.GetEnvironmentVariable(ComposeTable.Variable);
        // As in the game, where the table is emptied before the runtime first copies the environment.
        if (ours) Environment.SetEnvironmentVariable(ComposeTable.Variable, "/dev/null");
        try
        {
            var started = new List<ProcessStartInfo>();
            var device = new DesktopDevice(false, new MemoryLog(), start =>
            {
                started.Add(start);
                return true;
            });

            Assert.True(device.OpenUrl("https://example.org/"));

            // ProcessStartInfo fills Environment from the current process when first read, so this
            // must run before the finally block clears the variable, or a leaked /dev/null would
            // go unnoticed.
            var environment = Assert.Single(started).Environment;
            Assert.Equal(players, environment.TryGetValue(ComposeTable.Variable, out var value) ? value : null);
        }
        finally
        {
            // The environment belongs to the whole test process, so a value left here would reach
            // later tests.
            if (ours) Environment.SetEnvironmentVariable(ComposeTable.Variable, null);
        }
    }
}
