using System.Globalization;
using Ripplemere.Desktop;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Bench;

/// <summary>
/// The frames in the real window, drawn and paced as a player sees them (60 a second at most), with the
/// school swimming when one is asked for: the same figures as headless, and the CPU time per frame of
/// the whole process, the graphics driver's threads included.
/// </summary>
public static class WindowBenchmark
{
    /// <summary>Ten seconds of play before measuring, by which time the runtime has optimised the hot code.</summary>
    public const int WarmUpFrames = 600;

    public static int Run(BenchOptions options, IProgressStore store, SchoolSwim? swim)
    {
        // Without a display raylib ends the whole process, so the reason is told first.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("error: --window needs a display (DISPLAY is not set)");
            return 1;
        }
        var log = new StderrLog();
        var device = new DesktopDevice(false, log);
        var game = new Game(store, device, options.Seed, log);
        GameSetup.Register(game);
        if (!game.Scenes.Exists(options.Scene))
        {
            Console.Error.WriteLine($"error: no scene named '{options.Scene}'");
            return 2;
        }
        var frames = (WarmUpFrames + options.Frames).ToString(CultureInfo.InvariantCulture);
        var host = new DesktopHost(game, device, log, DesktopOptions.Parse(["--frames", frames]), null)
        {
            BeforeFrame = options.Cycle is { } cycle ? new SceneCycle(cycle, Console.Out).BeforeFrame : swim is null ? null : swim.BeforeFrame,
            Meter = new FrameMeter(false, WarmUpFrames),
            Window = new WindowKeeper(WindowSettings(options), null, log),
        };
        int status = host.Run(options.Scene, GameSetup.AllTexts());
        var meter = host.Meter;
        Console.WriteLine(new FrameReport(WarmUpFrames, meter.FramesPerSecond, meter.Percentile(0.5), meter.Percentile(0.99),
            meter.MaxMilliseconds, meter.BytesPerFrame, meter.CpuMillisecondsPerFrame));
        return status;
    }

    /// <summary>The game's default window, or the size asked for; nothing is read from or written to the player's settings.</summary>
    private static DesktopSettings WindowSettings(BenchOptions options)
    {
        var settings = new DesktopSettings();
        if (options.Size is var (width, height))
        {
            settings.WindowWidth = width;
            settings.WindowHeight = height;
        }
        return settings;
    }
}
