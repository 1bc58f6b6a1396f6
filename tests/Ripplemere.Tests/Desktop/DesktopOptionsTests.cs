/*
 * Tests the command line in two ways. Some tests call DesktopOptions.Parse directly and check the
 * values read or the UsageException thrown. Others run Program.Main inside the test process
 * through RunProgram, which captures the console, and check the exit status and the message. The
 * refusal cases also build a scratch folder of unusable paths and check that no data folder was
 * left behind.
 */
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
        // A value may begin with a single dash; a word such as --frames is not accepted as a
        // value.
        Assert.Equal(-7, o.Seed);
        Assert.Equal("Title", o.Scene);
        Assert.Equal(120, o.Frames);
        // The .PNG ending is accepted in capitals, whereas the language code must match in case:
        // JA is refused.
        Assert.Equal("/tmp/a.PNG", o.Screenshot);
        Assert.Equal("s.txt", o.InputScript);
        Assert.False(o.Help);
    }

    [Fact]
    public void NothingGivenLeavesEverythingToTheDefaults()
    {
        var o = DesktopOptions.Parse([]);

        // Options not given stay null, so the caller can tell them from any value that was typed.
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
        // Frames is 3 in both rows, which shows that --fps did not swallow the word after it.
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
        // The cases cover unknown names, missing or empty values, numbers that are zero, negative,
        // fractional or too big for an int, and repeated options, even when the repeat is a plain
        // flag.
        var e = Assert.Throws<UsageException>(() => DesktopOptions.Parse(args));

        // The message must fit on one line, as the program's output is expected to give the reason
        // on its first line.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, 2)]
    [InlineData(new[] { "--frames", "0" }, 2)]
    [InlineData(new[] { "--input-script", "/nonexistent/ripplemere-script.txt" }, 2)]
    [InlineData(new[] { "--help" }, 0)]
    public void TheProgramExitsWithTheUsageStatus(string[] args, int status)
    {
        // The usage text is printed for help and for errors alike; only the status tells them
        // apart, 0 against 2.
        Assert.Contains("usage: Ripplemere", RunProgram(args, status));
    }

    /// <summary>Command lines that name something the game cannot use: each is refused before a data folder or store exists.</summary>
    public static TheoryData<string, string[]> RefusedBeforeStarting => new()
    {
        { "there is no folder", ["--screenshot", "{scratch}/missing/shot.png"] },
        { "is a file, not a folder", ["--screenshot", "{scratch}/plain/shot.png"] },
        { "is a folder, not a file", ["--screenshot", "{scratch}/folder.png"] },
        { "no scene named 'Nowhere' (there are: ", ["--scene", "Nowhere"] },
        { "line 2: not a line of text: \"\\u0000\\u0001", ["--input-script", "{scratch}/binary.txt"] },
    };

    [Theory]
    [MemberData(nameof(RefusedBeforeStarting))]
    public void PathsAndNamesThatCannotBeUsedAreRefusedBeforeAnythingIsCreated(string reason, string[] args)
    {
        var scratch = Directory.CreateTempSubdirectory("ripplemere-options-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(scratch, "plain"), "");
            Directory.CreateDirectory(Path.Combine(scratch, "folder.png"));
            File.WriteAllBytes(Path.Combine(scratch, "binary.txt"), [(byte)'#', (byte)'\n', 0, 1, 27, (byte)'[', 0xff]);
            var dataDirectory = Path.Combine(scratch, "data");
            // The placeholder is filled in here because the cases are listed before the scratch
            // folder exists.
            string[] line = [.. args.Select(a => a.Replace("{scratch}", scratch)), "--data-dir", dataDirectory];

            var output = RunProgram(line, 2);

            var first = output.Split('\n')[0];
            Assert.StartsWith("ripplemere: ", first);
            Assert.Contains(reason, first);
            // Only printable ASCII may appear, so the script's escape byte 27 must not reach the
            // terminal as it is.
            Assert.True(first.All(c => c is >= ' ' and < (char)0x7F), first);
            // A folder here would mean that the refusal came only after start-up had begun to
            // create things.
            Assert.False(Directory.Exists(dataDirectory));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static string RunProgram(string[] args, int status)
    {
        // The console streams belong to the whole process, so the old ones are kept and put back
        // even when Main throws or the status is wrong.
        var error = Console.Error;
        var output = Console.Out;
        var captured = new StringWriter();
        // Both streams go to one writer, so callers need not know which of them a message was
        // written to.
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
        return captured.ToString();
    }
}
