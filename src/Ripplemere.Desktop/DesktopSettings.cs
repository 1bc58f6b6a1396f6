using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>The player's settings for the desktop game: the links of the title screen and the window's size, place and mode.</summary>
public sealed class DesktopSettings
{
    public const int DefaultWidth = DesktopHost.WindowWidth;
    public const int DefaultHeight = DesktopHost.WindowHeight;

    /// <summary>Bounds of a remembered window size, in pixels: the window's own minimum up to any screen there is.</summary>
    public const int MinWidth = Letterbox.AspectWidth * 10;
    public const int MinHeight = Letterbox.AspectHeight * 10;
    public const int MaxSize = 16384;

    /// <summary>The accepted link addresses by <see cref="LinkNames"/> name; a link left empty or refused is absent.</summary>
    public Dictionary<string, string> Links { get; } = new(StringComparer.Ordinal);

    public int WindowWidth { get; set; } = DefaultWidth;

    public int WindowHeight { get; set; } = DefaultHeight;

    /// <summary>The window's top-left on the desktop; null lets the system place it.</summary>
    public int? WindowX { get; set; }

    public int? WindowY { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>What went wrong reading the file, one line each, for the player.</summary>
    public List<string> Notices { get; } = new();
}
