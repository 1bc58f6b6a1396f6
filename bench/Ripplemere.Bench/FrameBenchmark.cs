using System.Diagnostics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;

namespace Ripplemere.Bench;

/// <summary>Steps one scene on a fixed clock with no input (or what a script does in it) and measures every frame.</summary>
public sealed class FrameBenchmark(Game game)
{
    /// <summary>
    /// A fixed warm-up, so that every run of a build measures the same frames of the same seeded play: a minute
    /// and a half of play, long after the runtime has compiled the hot code again, optimised, and the play scene
    /// has filled its pools ahead. A warm-up that ended when the step time looked settled ended anywhere from 600
    /// to 7200 frames in, so two runs measured different stretches of play.
    /// </summary>
    public const int WarmUpFrames = 5400;

    public FrameReport Run(string scene, int frames, IFrameScript? script = null)
    {
        var input = new InputSnapshot();
        game.Scenes.Start(scene);
        WarmUp(input, script);

        // Made before the first measured frame, so that it is not counted as the frames' allocation.
        var ticks = new long[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) ticks[i] = Step(input, script, WarmUpFrames + i);
        long total = Stopwatch.GetTimestamp() - start;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        double seconds = total / (double)Stopwatch.Frequency;
        return FrameReport.Of(WarmUpFrames, frames / seconds, ticks, Stopwatch.Frequency / 1000.0, allocated / (double)frames);
    }

    /// <summary>Steps the scene through the warm-up, which must leave it with its pools filled.</summary>
    private void WarmUp(InputSnapshot input, IFrameScript? script)
    {
        for (int frame = 0; frame < WarmUpFrames; frame++) Step(input, script, frame);
        if (game.FillingPoolsAhead) throw new InvalidOperationException($"The scene still fills its pools after {WarmUpFrames} frames: the warm-up is too short to measure steady play.");
    }

    private long Step(InputSnapshot input, IFrameScript? script, int frame)
    {
        script?.BeforeFrame(game, frame);
        long frameStart = Stopwatch.GetTimestamp();
        game.Step(BenchGame.FrameSeconds, input);
        return Stopwatch.GetTimestamp() - frameStart;
    }
}
