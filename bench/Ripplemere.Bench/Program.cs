using Ripplemere.Engine.Storage;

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
                var monkey = new Monkey(BenchGame.Create, GameSetup.FirstScene, Console.Out);
                Console.WriteLine(monkey.Run(options.Minutes, options.Seed));
                return 0;
            default:
                return RunFrames(options);
        }
    }

    private static int RunFrames(BenchOptions options)
    {
        var game = BenchGame.Create(new MemoryProgressStore(), options.Seed);
        if (!game.Scenes.Exists(options.Scene))
            return Fail($"no scene named '{options.Scene}' (there are: {string.Join(", ", game.Scenes.Names)})");
        if (options.School is { } school)
            Console.WriteLine($"note: --school {school} is ignored: scene '{options.Scene}' has no school setting yet");
        Console.WriteLine(new FrameBenchmark(game).Run(options.Scene, options.Frames));
        return 0;
    }

    private static int Fail(string error)
    {
        Console.Error.WriteLine($"error: {error}");
        Console.Error.WriteLine(BenchOptions.Usage);
        return 2;
    }
}
