/*
 * Checks how input scripts are parsed and played back. Parse turns lines of seconds, action and
 * arguments into events numbered at 60 frames a second, or throws a FormatException that opens
 * with the line number. The playback tests build a player through Play, call Advance once per
 * frame and then read Held, Pointer or Keys.
 */
using System.Numerics;
using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class InputScriptTests
{
    [Fact]
    public void EventsAreReadWithTheirFrames()
    {
        var script = InputScript.Parse(
            """
            # start the game
            0     press 270 760
            0.1   move 280.5 700   # drag a little

            0.5   release
            1     key A
            1     key escape
            2.25  key f2
            """);

        // Seconds times 60 give the frame: 0.1 is 6, 0.5 is 30, 2.25 is 135. Comments and blank
        // lines yield no event, and the key name A is lowered to a.
        Assert.Equal(
            [
                new ScriptEvent(0, ScriptEventKind.Press, new Vector2(270, 760)),
                new ScriptEvent(6, ScriptEventKind.Move, new Vector2(280.5f, 700)),
                new ScriptEvent(30, ScriptEventKind.Release),
                new ScriptEvent(60, ScriptEventKind.Key, Key: "a"),
                new ScriptEvent(60, ScriptEventKind.Key, Key: "escape"),
                new ScriptEvent(135, ScriptEventKind.Key, Key: "f2"),
            ],
            script.Events);
    }

    [Theory]
    [InlineData("0 press 1", 1)]
    [InlineData("0 press 1 2 3", 1)]
    [InlineData("0 press 541 10", 1)]
    [InlineData("0 press 10 -1", 1)]
    [InlineData("0 move x 10", 1)]
    [InlineData("-1 release", 1)]
    [InlineData("soon release", 1)]
    [InlineData("NaN release", 1)]
    [InlineData("1 release now", 1)]
    [InlineData("1 tap 3 4", 1)]
    [InlineData("1", 1)]
    [InlineData("1 key", 1)]
    [InlineData("1 key shift", 1)]
    [InlineData("1 key ab", 1)]
    [InlineData("# fine\n\n1 press 1 1\n0.5 release", 4)]
    public void BadLinesNameTheirLineNumber(string text, int line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));

        Assert.StartsWith($"line {line}: ", e.Message);
    }

    [Theory]
    [InlineData("0 press 1 1\n\u007fELF\u0002\u0001\u0001\0\0 release", 2, "\\u007fELF\\u0002\\u0001\\u0001\\u0000\\u0000 release")]
    [InlineData("1 key \u001b[2Ja", 1, "1 key \\u001b[2Ja")]
    [InlineData("\uFFFD\uFFFDPNG", 1, "\\ufffd\\ufffdPNG")]
    [InlineData("1 release \u202e", 1, "1 release \\u202e")]
    [InlineData("0 move 1 1 \u0007\u0007\u0007\u0007\u0007\u0007\u0007\u0007\u0007\u0007\u0007\u0007\u0007\u0007", 1, "0 move 1 1 \\u0007\\u0007")]
    public void BinaryContentIsShownAsAPrintableExcerptOfItsLine(string text, int line, string excerpt)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));

        Assert.StartsWith($"line {line}: ", e.Message);
        Assert.Contains(excerpt, e.Message);
        // Control characters and non-ASCII must appear as escapes; a raw one, as in the key case,
        // could act on the terminal printing the message.
        Assert.True(e.Message.All(c => c is >= ' ' and < (char)0x7F), e.Message);
        Assert.True(e.Message.Length < 200, e.Message);
    }

    [Fact]
    public void APressAndAReleaseAtOneMomentAreBothSeen()
    {
        var player = Play("0 press 100 200\n0 release\n0 press 300 400\n0 release");

        var held = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            player.Advance();
            held.Add(player.Held);
        }

        // The four events share frame 0, but one button change is played per frame, so the second
        // press shows on the third frame.
        Assert.Equal([true, false, true, false, false], held);
        Assert.Equal(new Vector2(300, 400), player.Pointer);
    }

    [Fact]
    public void AKeyIsDownForOneFrameAndRepeatsWaitTheirTurn()
    {
        var player = Play("0.05 key a\n0.05 key a\n0.05 key b");

        var frames = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            player.Advance();
            frames.Add(string.Join(",", player.Keys));
        }

        // 0.05 s is frame 3, the fourth Advance. The second a waits for frame 4 so that it counts
        // as a new press, and b, written after it, waits too instead of overtaking it.
        Assert.Equal(["", "", "", "a", "a,b", ""], frames);
        Assert.True(player.Finished);
    }

    [Fact]
    public void AMoveWhileHeldDragsThePointer()
    {
        var player = Play("0 press 10 10\n0.05 move 20 30\n0.1 release");

        var seen = new List<(bool, Vector2)>();
        for (int i = 0; i < 7; i++)
        {
            player.Advance();
            seen.Add((player.Held, player.Pointer));
        }

        // The first Advance plays frame 0, so seen[n] is the state after frame n: the move falls
        // on frame 3, the release on frame 6.
        Assert.Equal((true, new Vector2(10, 10)), seen[0]);
        Assert.Equal((true, new Vector2(20, 30)), seen[3]);
        Assert.Equal((false, new Vector2(20, 30)), seen[6]);
    }

    private static InputScriptPlayer Play(string text) => new(InputScript.Parse(text));
}
