using System.Numerics;
using Raylib_cs;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>
/// The window as the player left it: opened at the remembered size and place (a place on no screen
/// any more is dropped), fullscreen when it was; F11 and Alt+Enter switch fullscreen; on closing, the
/// windowed size and place go back to the settings file.
/// </summary>
public sealed class WindowKeeper(DesktopSettings settings, SettingsFile? file, IGameLog log)
{
    private bool fullscreen;

    public int Width => settings.WindowWidth;

    public int Height => settings.WindowHeight;

    /// <summary>Places the new window and makes it fullscreen when the settings say so.</summary>
    public void Opened()
    {
        if (settings.WindowX is { } x && settings.WindowY is { } y)
        {
            if (OnSomeScreen(x, y)) Raylib.SetWindowPosition(x, y);
            else log.Info("the remembered window place is on no screen now: the system places the window");
        }
        if (settings.Fullscreen) Toggle();
    }

    /// <summary>Switches fullscreen on F11 or Alt+Enter, and follows the windowed size and place.</summary>
    public void Frame(InputReader input)
    {
        if (input.Tapped(KeyboardKey.F11) || (input.AltHeld && (input.Tapped(KeyboardKey.Enter) || input.Tapped(KeyboardKey.KpEnter)))) Toggle();
        if (fullscreen || Raylib.IsWindowMinimized()) return;
        settings.WindowWidth = Math.Clamp(Raylib.GetScreenWidth(), DesktopSettings.MinWidth, DesktopSettings.MaxSize);
        settings.WindowHeight = Math.Clamp(Raylib.GetScreenHeight(), DesktopSettings.MinHeight, DesktopSettings.MaxSize);
        var place = Raylib.GetWindowPosition();
        settings.WindowX = (int)place.X;
        settings.WindowY = (int)place.Y;
    }

    /// <summary>Keeps the window's size, place and mode for the next run.</summary>
    public void Closing()
    {
        settings.Fullscreen = fullscreen;
        file?.SaveWindow(settings);
    }

    private void Toggle()
    {
        // Borderless at the screen's own resolution: the picture stays letterboxed and nothing changes video mode.
        Raylib.ToggleBorderlessWindowed();
        fullscreen = !fullscreen;
        log.Info(fullscreen ? "fullscreen (F11 or Alt+Enter for a window)" : "windowed");
    }

    private static bool OnSomeScreen(int x, int y)
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            // The title bar's corner must be on the screen for the player to drag the window back.
            if (x >= at.X && y >= at.Y && x < at.X + Raylib.GetMonitorWidth(i) - 40 && y < at.Y + Raylib.GetMonitorHeight(i) - 40) return true;
        }
        return false;
    }
}
