using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests;

/// <summary>A headless game on a fake clock with scripted input, for tests.</summary>
public sealed class TestGame
{
    public const float Frame = 1f / 60f;

    public TestGame(IProgressStore? store = null, HeadlessDevice? device = null, int seed = 1)
    {
        Store = store ?? new MemoryProgressStore();
        Device = device ?? new HeadlessDevice();
        Game = new Game(Store, Device, seed, Log);
    }

    public Game Game { get; }

    public IProgressStore Store { get; }

    public HeadlessDevice Device { get; }

    public MemoryLog Log { get; } = new();

    public InputSnapshot Input { get; } = new();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void Run(int frames = 1, float seconds = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            Game.Step(seconds, Input);
            Input.BackPressed = false;
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> done, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return i;
            Run();
        }
        throw new Xunit.Sdk.XunitException($"condition not met within {maxFrames} frames");
    }

    /// <summary>A press and release at a picture pixel, one frame each.</summary>
    public void Tap(float x, float y)
    {
        Input.Pointer = new Vector2(x, y);
        Input.PrimaryHeld = true;
        Run();
        Input.PrimaryHeld = false;
        Run();
    }
}
