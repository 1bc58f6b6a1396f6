using Raylib_cs;

namespace Ripplemere.Desktop;

/// <summary>Where a sprite's picture lies on the graphics card: its page and its place there, in texture pixels.</summary>
public readonly record struct AtlasPicture(Texture2D Texture, float X, float Y, float Width, float Height);
