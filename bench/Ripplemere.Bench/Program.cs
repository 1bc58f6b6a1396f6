/*
 * Turns the command line into a single run and its exit code. Main parses the options and picks
 * the mode, and a mode without a case of its own runs frames. RunFrames builds one in-memory
 * store, prepares it when a school is asked for, then hands store and swim to either the window or
 * a headless game. Bad options and refused scenes end in Fail, which prints the usage and gives 2.
 */
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Storage;
using Ripplemere.Session;

namespace Ripplemere.Bench;

/// <summary>Headless benchmarks of whole frames and of saving, and the monkey that plays the game at random.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = BenchOptions.TryParse(args, out var error);
        if (options is null) return Fail(error);
        switch (options.Mode)
        {
            case BenchMode.StoreWrites:
                Console.WriteLine(StoreWriteBenchmark.Run());
                return 0;
            case BenchMode.Monkey:
                BenchGame.MakeWhatPlayFinds();
                var monkey = new Monkey(BenchGame.Create, GameSetup.FirstScene, Console.Out);
                Console.WriteLine(monkey.Run(options.Minutes, options.Seed));
                return 0;
            default:
                return RunFrames(options);
        }
    }

    private static int RunFrames(BenchOptions options)
    {
        BenchGame.MakeWhatPlayFinds();
        var store = new MemoryProgressStore();
        SchoolSwim? swim = null;
        if (options.School is { } school)
        {
            // The swim looks up the GameController on frame 1 and does nothing without one, so
            // another scene would be measured with no school.
            if (options.Scene != SceneNames.Main)
                return Fail($"--school needs the play scene '{SceneNames.Main}', not '{options.Scene}'");
            SchoolSwim.PrepareStore(store, new HeadlessDevice().Today);
            swim = new SchoolSwim(school);
        }
        // The window run builds its own game and checks the scene itself, so it branches off
        // before the headless game is created.
        if (options.Window) return WindowBenchmark.Run(options, store, swim);
        var game = BenchGame.Create(store, options.Seed);
        if (!game.Scenes.Exists(options.Scene))
            return Fail($"no scene named '{options.Scene}' (there are: {string.Join(", ", game.Scenes.Names)})");
        Console.WriteLine(new FrameBenchmark(game).Run(options.Scene, options.Frames, swim));
        return 0;
    }

    private static int Fail(string error)
    {
        Console.Error.WriteLine($"error: {error}");
        Console.Error.WriteLine(BenchOptions.Usage);
        return 2;
    }
}
