using Ripplemere.Engine.Core;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Bench;

/// <summary>The whole game, headless, as the bench runs it.</summary>
public static class BenchGame
{
    /// <summary>Every benchmarked frame is one 60th of a second, whatever it really took.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Where photos kept during a run go; the monkey clears it when it ends.</summary>
    public static readonly string PicturesDirectory = Path.Combine(Path.GetTempPath(), $"ripplemere-bench-pictures-{Environment.ProcessId}");

    /// <summary>A game with every scene registered and none started.</summary>
    public static Game Create(IProgressStore store, int seed)
    {
        var game = new Game(store, new HeadlessDevice { PicturesDirectory = PicturesDirectory }, seed);
        GameSetup.Register(game);
        return game;
    }
}
