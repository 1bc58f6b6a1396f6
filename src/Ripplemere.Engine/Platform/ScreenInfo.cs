namespace Ripplemere.Engine.Platform;

/// <summary>The size of the game's picture in pixels and its safe area (the part not under a notch).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>Height in pixels of the area safe from cut-outs; the whole height on a desktop.</summary>
    public int SafeAreaHeight { get; set; } = 960;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeAreaHeight = Height;
    }
}
