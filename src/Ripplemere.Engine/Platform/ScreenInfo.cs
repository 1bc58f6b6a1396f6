namespace Ripplemere.Engine.Platform;

/// <summary>The size of the game's picture in pixels and its safe area (the part not under a notch).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>Height in pixels of the area safe from cut-outs; the whole height on a desktop.</summary>
    public int SafeAreaHeight { get; set; } = 960;

    /// <summary>
    /// The display mode the game last asked for: its size, full screen or not, and refresh rate. A desktop
    /// window keeps the desktop's mode and draws the world at this size instead, enlarged to the window.
    /// </summary>
    public DisplayMode? RequestedMode { get; private set; }

    /// <summary>Asks the platform to switch the display to <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void SetResolution(int width, int height, bool fullScreen, int refreshRate) =>
        RequestedMode = new DisplayMode(Math.Max(1, width), Math.Max(1, height), fullScreen, refreshRate);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeAreaHeight = Height;
    }
}
