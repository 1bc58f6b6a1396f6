using System.Text;
using Ripplemere.Engine.Core;

namespace Ripplemere.Desktop;

/// <summary>
/// The game's faces rasterised in memory (the Latin one null when none was found or readable), with the code points they
/// were asked for, in order. The Japanese face is found and rasterised when first asked for, or ahead on a worker.
/// </summary>
public sealed record RasterisedFontSet(List<int> Codepoints, RasterisedFont? Latin, MadeOnce<FoundFace> Japanese)
{
    /// <summary>True when every character of <paramref name="text"/> was asked for.</summary>
    public bool Covers(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
            if (rune.Value >= 32 && Codepoints.BinarySearch(rune.Value) < 0) return false;
        return true;
    }

    /// <summary>Frees the faces made so far when they are not to be put on the graphics card after all.</summary>
    public void Free()
    {
        Latin?.Free();
        Japanese.IfMade?.Font?.Free();
    }
}
