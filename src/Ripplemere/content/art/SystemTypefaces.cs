using System.Collections.Concurrent;
using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>Typefaces for the few pictures that carry printed words or numbers.</summary>
public static class SystemTypefaces
{
    private static readonly ConcurrentDictionary<string, SKTypeface> Found = new();

    /// <summary>
    /// The first system font that has every glyph of <paramref name="sample"/>, Skia's default if none has;
    /// looked up once per sample and shared (not to be disposed).
    /// </summary>
    public static SKTypeface For(string sample) => Found.GetOrAdd(sample, Find);

    private static SKTypeface Find(string sample)
    {
        const string fonts = "/usr/share/fonts";
        var files = Directory.Exists(fonts)
            ? Directory.EnumerateFiles(fonts, "*.*", SearchOption.AllDirectories)
                .Where(f => f.EndsWith(".ttf") || f.EndsWith(".otf") || f.EndsWith(".ttc"))
                .OrderBy(Plainness).ThenBy(f => f, StringComparer.Ordinal).ToList()
            : [];
        // Printed words read best in an upright, proportional face; a typewriter face only when nothing else has the letters.
        foreach (bool fixedPitchAllowed in new[] { false, true })
        {
            foreach (var file in files)
            {
                var face = SKTypeface.FromFile(file, 0);
                if (face is null) continue;
                if (fixedPitchAllowed || !face.IsFixedPitch)
                {
                    using var font = new SKFont(face);
                    if (font.ContainsGlyphs(sample)) return face;
                }
                face.Dispose();
            }
        }
        return SKTypeface.CreateDefault();
    }

    /// <summary>Lower for a regular sans-serif face, higher for bold, slanted, monospaced or serif ones (judged by the file name).</summary>
    private static int Plainness(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        int score = name.Contains("Sans", StringComparison.OrdinalIgnoreCase) ? 0 : 1;
        foreach (var style in new[] { "Bold", "Italic", "Oblique", "Mono", "Condensed", "Light", "Black" })
            if (name.Contains(style, StringComparison.OrdinalIgnoreCase)) score += 2;
        return score;
    }
}
