using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class FrameScheduleTests
{
    /// <summary>
    /// A clock of 6,000 ticks a second, so a 60th of a second is 100 ticks. Each case gives the moments frames
    /// finish (the first starts the grid) and the moments the schedule says the next frame is due.
    /// </summary>
    [Theory]
    // Early every time: each frame is due a whole frame after the last was due, however early it finished.
    [InlineData("on time", new long[] { 1000, 1040, 1150, 1299 }, new long[] { 1000, 1100, 1200, 1300 })]
    // 30 ticks late: due in the past (start at once) and the grid is kept, so the next frame is shorter.
    [InlineData("late by less than a frame", new long[] { 1000, 1130, 1180, 1250 }, new long[] { 1000, 1100, 1200, 1300 })]
    [InlineData("late by exactly a frame", new long[] { 1000, 1200, 1210 }, new long[] { 1000, 1100, 1200 })]
    // 101 ticks late: a new grid from that moment, not two frames in a row to catch up.
    [InlineData("late by more than a frame", new long[] { 1000, 1201, 1250, 1390 }, new long[] { 1000, 1201, 1301, 1401 })]
    // A stall of 49 frames (a dragged window): one frame at once, then the pace of 60 a second again.
    [InlineData("a long stall", new long[] { 1000, 1050, 6000, 6050, 6120, 6299 }, new long[] { 1000, 1100, 6000, 6100, 6200, 6300 })]
    [InlineData("a stall, then late again", new long[] { 1000, 5000, 5150, 5400 }, new long[] { 1000, 5000, 5100, 5400 })]
    public void FramesAreDueOnAFixedGridThatStartsAgainAfterFallingAFrameBehind(string situation, long[] finished, long[] due)
    {
        var schedule = new FrameSchedule(6000, 60);

        var given = finished.Select(schedule.Next).ToArray();

        Assert.True(due.SequenceEqual(given), $"{situation}: due {string.Join(", ", given)}, expected {string.Join(", ", due)}");
    }

    [Fact]
    public void AMinuteOnANanosecondClockDoesNotDriftByTheRoundingOfAFrame()
    {
        var schedule = new FrameSchedule(1_000_000_000, 60);
        long due = schedule.Next(0);
        var dues = new List<long>();
        for (int frame = 1; frame <= 3600; frame++) dues.Add(due = schedule.Next(due));

        Assert.Equal([16_666_666, 33_333_333, 50_000_000], dues.Take(3));
        Assert.Equal(60_000_000_000, dues[^1]);
    }
}
