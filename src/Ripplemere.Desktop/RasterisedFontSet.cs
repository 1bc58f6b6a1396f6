namespace Ripplemere.Desktop;

/// <summary>The game's faces rasterised in memory (null where none was found or readable), with the code points they were asked for.</summary>
public sealed record RasterisedFontSet(IReadOnlyList<int> Codepoints, RasterisedFont? Latin, RasterisedFont? Japanese, string? JapanesePath);
