using System.Diagnostics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;

namespace Ripplemere.Bench;

/// <summary>Steps one scene on a fixed clock with no input (or what a script does in it) and measures every frame.</summary>
public sealed class FrameBenchmark(Game game)
{
    /// <summary>The warm-up is judged in blocks of a second of play.</summary>
    public const int WarmUpBlock = 60;

    /// <summary>
    /// At least ten seconds of play before measuring: the runtime compiles hot code again, optimised, a
    /// while after it first ran, and the scene builds what it builds at first.
    /// </summary>
    public const int MinWarmUpFrames = 600;

    /// <summary>A scene whose step time never settles is measured after two minutes of play anyway.</summary>
    public const int MaxWarmUpFrames = 7200;

    /// <summary>The step time has settled when three blocks in a row have a median within 5 % of the block before.</summary>
    public const double SettledChange = 0.05;

    public const int SettledBlocks = 3;

    public FrameReport Run(string scene, int frames, IFrameScript? script = null)
    {
        var input = new InputSnapshot();
        game.Scenes.Start(scene);
        int warmUp = WarmUp(input, script);

        // Made before the first measured frame, so that it is not counted as the frames' allocation.
        var ticks = new long[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) ticks[i] = Step(input, script, warmUp + i);
        long total = Stopwatch.GetTimestamp() - start;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        double seconds = total / (double)Stopwatch.Frequency;
        return FrameReport.Of(warmUp, frames / seconds, ticks, Stopwatch.Frequency / 1000.0, allocated / (double)frames);
    }

    /// <summary>Steps the scene until its step time has settled; returns the frames that took.</summary>
    private int WarmUp(InputSnapshot input, IFrameScript? script)
    {
        var block = new long[WarmUpBlock];
        double previous = double.MaxValue;
        int frame = 0, steady = 0;
        while (frame < MaxWarmUpFrames)
        {
            for (int i = 0; i < WarmUpBlock; i++) block[i] = Step(input, script, frame++);
            double median = Median.Of(block);
            steady = Math.Abs(median - previous) <= SettledChange * previous ? steady + 1 : 0;
            previous = median;
            if (frame >= MinWarmUpFrames && steady >= SettledBlocks) break;
        }
        return frame;
    }

    private long Step(InputSnapshot input, IFrameScript? script, int frame)
    {
        script?.BeforeFrame(game, frame);
        long frameStart = Stopwatch.GetTimestamp();
        game.Step(BenchGame.FrameSeconds, input);
        return Stopwatch.GetTimestamp() - frameStart;
    }
}
