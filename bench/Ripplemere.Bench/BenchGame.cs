using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Storage;
using Ripplemere.Session;

namespace Ripplemere.Bench;

/// <summary>The whole game, headless, as the bench runs it.</summary>
public static class BenchGame
{
    /// <summary>Every benchmarked frame is one 60th of a second, whatever it really took.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Where photos kept during a run go; the monkey clears it when it ends.</summary>
    public static readonly string PicturesDirectory = Path.Combine(Path.GetTempPath(), $"ripplemere-bench-pictures-{Environment.ProcessId}");

    /// <summary>
    /// What the game makes on other threads long before play needs it: its sounds, while the window opens,
    /// and the play interface's texts, as its scene starts. The bench, far quicker than real time, makes them
    /// before its first frame, so that no frame it measures makes them.
    /// </summary>
    public static void MakeWhatPlayFinds()
    {
        GameSounds.MakeAll();
        TimerTexts.MakeNow();
        DistanceTexts.MakeNow();
    }

    /// <summary>A game with every scene registered and none started.</summary>
    public static Game Create(IProgressStore store, int seed)
    {
        var game = new Game(store, new HeadlessDevice { PicturesDirectory = PicturesDirectory }, seed);
        GameSetup.Register(game);
        return game;
    }
}
