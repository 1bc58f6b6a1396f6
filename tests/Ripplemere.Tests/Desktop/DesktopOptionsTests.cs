using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = DesktopOptions.Parse([
            "--data-dir", "/tmp/d", "--lang", "ja", "--seed", "-7", "--scene", "Title",
            "--frames", "120", "--screenshot", "/tmp/a.PNG", "--input-script", "s.txt",
        ]);

        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.Equal("ja", o.Language);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("Title", o.Scene);
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/a.PNG", o.Screenshot);
        Assert.Equal("s.txt", o.InputScript);
        Assert.False(o.Help);
    }

    [Fact]
    public void NothingGivenLeavesEverythingToTheDefaults()
    {
        var o = DesktopOptions.Parse([]);

        Assert.Null(o.DataDirectory);
        Assert.Null(o.Language);
        Assert.Null(o.Seed);
        Assert.Null(o.Frames);
        Assert.Null(o.Scene);
    }

    [Theory]
    [InlineData(new[] { "--fps", "--frames", "3" }, true)]
    [InlineData(new[] { "--frames", "3" }, false)]
    public void TheFrameRateOverlayIsAFlagWithoutAValue(string[] args, bool shown)
    {
        var o = DesktopOptions.Parse(args);
        Assert.Equal((shown, 3), (o.Fps, o.Frames));
        Assert.Throws<UsageException>(() => DesktopOptions.Parse(["--fps", "--fps"]));
    }

    [Fact]
    public void HelpTakesNoValue()
    {
        var o = DesktopOptions.Parse(["--help", "--frames", "1"]);

        Assert.True(o.Help);
        Assert.Equal(1, o.Frames);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("frames")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--seed", "x")]
    [InlineData("--seed", "1e3")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang", "JA")]
    [InlineData("--lang", "")]
    [InlineData("--data-dir", "")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--scene")]
    [InlineData("--data-dir", "--frames", "5")]
    [InlineData("--frames", "5", "--frames", "6")]
    [InlineData("--help", "--help")]
    public void BadCommandLinesAreUsageErrors(params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => DesktopOptions.Parse(args));

        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, 2)]
    [InlineData(new[] { "--frames", "0" }, 2)]
    [InlineData(new[] { "--input-script", "/nonexistent/ripplemere-script.txt" }, 2)]
    [InlineData(new[] { "--help" }, 0)]
    public void TheProgramExitsWithTheUsageStatus(string[] args, int status)
    {
        var error = Console.Error;
        var output = Console.Out;
        var captured = new StringWriter();
        Console.SetError(captured);
        Console.SetOut(captured);
        try
        {
            Assert.Equal(status, Program.Main(args));
        }
        finally
        {
            Console.SetError(error);
            Console.SetOut(output);
        }
        Assert.Contains("usage: Ripplemere", captured.ToString());
    }
}
