namespace Ripplemere.Desktop;

/// <summary>A face's file as fontconfig found it (null when none speaks the language) and its glyphs rasterised from it (null when none could be).</summary>
public sealed record FoundFace(string? Path, RasterisedFont? Font);
