using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Bench;

/// <summary>
/// Plays the whole game headless with seeded random input, from the boot scene, for a number of
/// simulated minutes. Every exception is printed as it happens and play goes on; when the game quits,
/// a new one boots on the same saved progress, as a player starting it again would.
/// </summary>
/// <param name="newGame">Builds a game, with its scenes registered, on a store with a seed.</param>
public sealed class Monkey(Func<IProgressStore, int, Game> newGame, string bootScene, TextWriter output)
{
    private const int FramesPerMinute = 60 * 60;

    private readonly List<MonkeyFault> faults = new();
    private int seed;
    private long frame;

    public MonkeyReport Run(double minutes, int seed)
    {
        this.seed = seed;
        faults.Clear();
        frame = 0;
        long frames = (long)Math.Ceiling(minutes * FramesPerMinute);
        var random = new Random(seed);
        var hand = new MonkeyHand(random, WidgetTargets.Operable);
        var store = new MemoryProgressStore();
        var input = new InputSnapshot();

        long heapStart = GC.GetTotalMemory(forceFullCollection: true);
        var game = Boot(store, random);
        int games = 1;
        var scenes = new List<string>();
        for (; frame < frames; frame++)
        {
            hand.Next(game, input);
            try { game.Step(BenchGame.FrameSeconds, input); }
            catch (Exception e) { Record(e); }
            if (!scenes.Contains(game.Scenes.ActiveScene)) scenes.Add(game.Scenes.ActiveScene);
            if (game.QuitRequested)
            {
                game = Boot(store, random);
                hand.Release(input);
                games++;
            }
        }
        // Measured with the last game still running: what a player's process holds after this long.
        long heapEnd = GC.GetTotalMemory(forceFullCollection: true);
        GC.KeepAlive(game);

        output.WriteLine($"monkey: games started={games}, scenes reached: {string.Join(", ", scenes)}");
        foreach (var kind in faults.GroupBy(f => f.Signature))
            output.WriteLine($"monkey: {kind.Count()} x (first at frame {kind.First().Frame}) {kind.Key}");
        return new MonkeyReport(minutes, frames, faults.ToList(), heapStart, heapEnd);
    }

    private Game Boot(IProgressStore store, Random random)
    {
        var game = newGame(store, random.Next());
        game.ExceptionHandler = Record;
        try { game.Scenes.Start(bootScene); }
        catch (Exception e) { Record(e); }
        return game;
    }

    private void Record(Exception e)
    {
        var fault = new MonkeyFault(seed, frame, e);
        faults.Add(fault);
        output.WriteLine(fault);
    }
}
