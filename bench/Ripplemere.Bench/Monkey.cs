using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Storage;
using Ripplemere.Session;

namespace Ripplemere.Bench;

/// <summary>
/// Plays the whole game headless for a number of simulated minutes, from the boot scene: a random hand
/// and, for a seeded share of the gestures, a hand with a purpose that plays legs to their end. Every
/// exception is printed as it happens and play goes on; every simulated minute the puddle's counters and
/// the saved flag strings are checked. When the game quits, a new one boots on the same saved progress,
/// as a player starting it again would. Late in the run the player comes back with progress one photo
/// short of a complete book, so that the last leg reaches the ending.
/// </summary>
/// <param name="newGame">Builds a game, with its scenes registered, on a store with a seed.</param>
/// <param name="freshShare">The share of the run played on a fresh record before the nearly complete one is taken up at the title.</param>
public sealed class Monkey(Func<IProgressStore, int, Game> newGame, string bootScene, TextWriter output, double freshShare = 0.7)
{
    private const int FramesPerMinute = 60 * 60;

    private readonly List<MonkeyFault> faults = new();
    private readonly List<CounterFault> counterFaults = new();
    private int seed;
    private long frame;

    /// <summary>Bytes the game's steps and scene starts have allocated in this run.</summary>
    private long allocated;

    public MonkeyReport Run(double minutes, int seed)
    {
        this.seed = seed;
        faults.Clear();
        counterFaults.Clear();
        frame = 0;
        long frames = (long)Math.Ceiling(minutes * FramesPerMinute);
        var random = new Random(seed);
        var coverage = new MonkeyCoverage();
        var hand = new MonkeyHand(random, WidgetTargets.Operable, new PurposefulHand(random, coverage), 0.95 + 0.04 * random.NextDouble());
        var store = new MemoryProgressStore();
        var input = new InputSnapshot();
        bool nearlyComplete = false;

        long heapStart = GC.GetTotalMemory(forceFullCollection: true), heapMiddle = heapStart;
        // What the game's steps and scene starts allocate, as the frame benchmark counts it (neither the
        // hand's choices nor sounds made ahead on other threads), and the full collections, less those the
        // heap's middle figure forces.
        allocated = 0;
        int fullStart = GC.CollectionCount(2);
        var game = Boot(store, random);
        int games = 1;
        for (; frame < frames; frame++)
        {
            hand.Next(game, input);
            long before = GC.GetAllocatedBytesForCurrentThread();
            try { game.Step(BenchGame.FrameSeconds, input); }
            catch (Exception e) { Record(e); }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            coverage.Saw(game);
            if (frame % FramesPerMinute == FramesPerMinute - 1) Audit(game);
            if (frame == frames / 2)
            {
                int fullBefore = GC.CollectionCount(2);
                heapMiddle = GC.GetTotalMemory(forceFullCollection: true);
                fullStart += GC.CollectionCount(2) - fullBefore;
            }
            bool comeBack = !nearlyComplete && frame >= frames * freshShare && game.Scenes.ActiveScene == SceneNames.Title;
            if (game.QuitRequested || comeBack)
            {
                if (comeBack)
                {
                    nearlyComplete = true;
                    store = OnePhotoShort();
                }
                game = Boot(store, random);
                hand.Release(input);
                games++;
            }
        }
        int fullCollections = GC.CollectionCount(2) - fullStart;
        // Measured with the last game still running: what a player's process holds after this long.
        long heapEnd = GC.GetTotalMemory(forceFullCollection: true);
        GC.KeepAlive(game);
        // The photos the hand kept are of no use after the run.
        try { Directory.Delete(BenchGame.PicturesDirectory, recursive: true); }
        catch (IOException) { }

        output.WriteLine($"monkey: games started={games}, scenes reached: {string.Join(", ", coverage.Scenes)}");
        output.WriteLine($"monkey: pressed {coverage.Widgets.Count} widgets on {coverage.Pages.Count} pages: {string.Join(" ", coverage.Widgets)}");
        foreach (var kind in faults.GroupBy(f => f.Signature))
            output.WriteLine($"monkey: {kind.Count()} x (first at frame {kind.First().Frame}) {kind.Key}");
        return new MonkeyReport(minutes, frames, faults.ToList(), counterFaults.ToList(), coverage, heapStart, heapMiddle, heapEnd,
            allocated / (double)Math.Max(frames, 1), fullCollections);
    }

    /// <summary>
    /// A player's record with every tip seen and every photo but the first goldfish kind's, which the
    /// leader earns at the next exit it enters: that leg completes the book.
    /// </summary>
    public static MemoryProgressStore OnePhotoShort()
    {
        var store = new MemoryProgressStore();
        ProgressDefaults.CreateMissing(store, new HeadlessDevice().Today);
        store.SetString(ProgressKeys.Tips, new string('1', FlagString.TipsWidth));
        store.SetString(ProgressKeys.Album, "0" + new string('1', FlagString.AlbumWidth - 2) + "0");
        return store;
    }

    private void Audit(Game game)
    {
        foreach (var what in WorldAudit.Check(game))
        {
            var fault = new CounterFault(seed, frame, what);
            counterFaults.Add(fault);
            output.WriteLine(fault);
        }
    }

    private Game Boot(IProgressStore store, Random random)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var game = newGame(store, random.Next());
        game.ExceptionHandler = Record;
        try { game.Scenes.Start(bootScene); }
        catch (Exception e) { Record(e); }
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        return game;
    }

    private void Record(Exception e)
    {
        var fault = new MonkeyFault(seed, frame, e);
        faults.Add(fault);
        output.WriteLine(fault);
    }
}
