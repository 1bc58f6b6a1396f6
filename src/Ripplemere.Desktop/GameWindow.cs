using Raylib_cs;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>
/// The game's window, opened on the main thread (the window library wants it). Opening it takes a good part of
/// the start (the graphics driver loads), so the game opens it first and prepares the rest meanwhile on other threads.
/// Disposing closes it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private GameWindow()
    {
    }

    /// <summary>Opens the window at the size, place and mode <paramref name="keeper"/> remembers; null (and a line in the log) when it cannot be opened.</summary>
    public static GameWindow? Open(WindowKeeper keeper, IGameLog log)
    {
        NativeHeap.ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No HighDPI flag: on Linux it breaks the window's sizes after a resize.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(keeper.Width, keeper.Height, "Ripplemere");
        if (!Raylib.IsWindowReady())
        {
            log.Error("cannot open a window");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Letterbox.AspectWidth * 10, Letterbox.AspectHeight * 10);
        keeper.Opened();
        return new GameWindow();
    }

    public void Dispose() => Raylib.CloseWindow();
}
