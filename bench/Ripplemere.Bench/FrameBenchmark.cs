using System.Diagnostics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;

namespace Ripplemere.Bench;

/// <summary>Steps one scene on a fixed clock with no input (or what a script does in it) and measures every frame.</summary>
public sealed class FrameBenchmark(Game game)
{
    /// <summary>Five seconds of play before measuring, so the JIT has settled and the scene has built what it builds at first.</summary>
    public const int WarmUpFrames = 300;

    public FrameReport Run(string scene, int frames, IFrameScript? script = null)
    {
        var input = new InputSnapshot();
        game.Scenes.Start(scene);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            script?.BeforeFrame(game, i);
            game.Step(BenchGame.FrameSeconds, input);
        }

        // Made before the first measured frame, so that it is not counted as the frames' allocation.
        var ticks = new long[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            script?.BeforeFrame(game, WarmUpFrames + i);
            long frameStart = Stopwatch.GetTimestamp();
            game.Step(BenchGame.FrameSeconds, input);
            ticks[i] = Stopwatch.GetTimestamp() - frameStart;
        }
        long total = Stopwatch.GetTimestamp() - start;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        double seconds = total / (double)Stopwatch.Frequency;
        return new FrameReport(
            frames / seconds,
            Median.Of(ticks) * 1000.0 / Stopwatch.Frequency,
            allocated / (double)frames);
    }
}
