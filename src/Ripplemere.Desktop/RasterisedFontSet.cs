using System.Text;

namespace Ripplemere.Desktop;

/// <summary>The game's faces rasterised in memory (null where none was found or readable), with the code points they were asked for, in order.</summary>
public sealed record RasterisedFontSet(List<int> Codepoints, RasterisedFont? Latin, RasterisedFont? Japanese, string? JapanesePath)
{
    /// <summary>True when every character of <paramref name="text"/> was asked for.</summary>
    public bool Covers(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
            if (rune.Value >= 32 && Codepoints.BinarySearch(rune.Value) < 0) return false;
        return true;
    }

    /// <summary>Frees the faces when they are not to be put on the graphics card after all.</summary>
    public void Free()
    {
        Latin?.Free();
        Japanese?.Free();
    }
}
