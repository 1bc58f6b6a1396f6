using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>A fin laid onto the bent fish: its outline, its rays, and where it grows from and reaches to (for its gradient).</summary>
internal sealed record FinShape(SKPath Outline, SKPath Rays, SKPoint Root, SKPoint Tip);
