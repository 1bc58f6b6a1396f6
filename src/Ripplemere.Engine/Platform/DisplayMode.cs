namespace Ripplemere.Engine.Platform;

/// <summary>A display resolution in pixels, whether it fills the screen, and its refresh rate in hertz.</summary>
public readonly record struct DisplayMode(int Width, int Height, bool FullScreen, int RefreshRate);
