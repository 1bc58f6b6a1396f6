using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

/// <summary>Button changes that arrived between frames, handed to the game one change a frame.</summary>
public sealed class PressQueueTests
{
    // events: "d" down, "u" up, "|" a frame; expected: the held state after each frame.
    [Theory]
    [InlineData("du|", "10")]
    [InlineData("dudu|", "1010")]
    [InlineData("d|||u|", "1110")]
    [InlineData("d|u|", "10")]
    [InlineData("|", "0")]
    [InlineData("u|", "0")]
    [InlineData("ddu|", "10")]
    public void AClickShorterThanAFrameIsAPressOnOneFrameAndAReleaseOnTheNext(string events, string expected)
    {
        var queue = new PressQueue();
        var seen = "";
        foreach (char e in events)
        {
            if (e == 'd') queue.Add(true);
            else if (e == 'u') queue.Add(false);
            else seen += Step(queue);
        }
        while (seen.Length < expected.Length) seen += Step(queue);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void APressOffThePictureIsNoPressAndItsReleaseChangesNothing()
    {
        var queue = new PressQueue();
        queue.Add(true);
        queue.Add(false);
        queue.Advance(pressCounts: false);
        Assert.False(queue.Held);
        queue.Advance(pressCounts: true);
        Assert.False(queue.Held);
    }

    private static string Step(PressQueue queue)
    {
        queue.Advance(pressCounts: true);
        return queue.Held ? "1" : "0";
    }
}
