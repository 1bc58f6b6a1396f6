using System.Numerics;
using System.Text;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Desktop;

/// <summary>
/// The game's two typefaces, loaded with exactly the characters its texts use. A character missing
/// from the asked-for face is drawn from the other one when that has it.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are rasterised this large so that big titles stay sharp.</summary>
    public const int PixelSize = 64;

    private readonly GameFont latin;
    private readonly GameFont? japanese;

    private FontSet(GameFont latin, GameFont? japanese)
    {
        this.latin = latin;
        this.japanese = japanese;
    }

    public bool HasJapanese => japanese is not null;

    /// <summary>Starts <see cref="Rasterise"/> on threads of its own (the pool paints pictures meanwhile).</summary>
    public static Task<RasterisedFontSet> StartRasterising(IEnumerable<string> texts) => Task.Factory.StartNew(() =>
    {
        // raylib is told to keep quiet before its font loader runs; the window is opened at the same level.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        return Rasterise(texts);
    }, TaskCreationOptions.LongRunning);

    /// <summary>
    /// Finds the faces and rasterises every character of <paramref name="texts"/> plus printable ASCII, in memory:
    /// the part of loading that needs no window, so that it is done while the window opens.
    /// </summary>
    public static RasterisedFontSet Rasterise(IEnumerable<string> texts)
    {
        var all = Codepoints(texts);
        // The two faces are found and rasterised side by side.
        var japaneseFace = Task.Factory.StartNew(() =>
        {
            var path = FontFinder.Japanese();
            return (Path: path, Font: path is null ? null : GameFont.Rasterise(path, all, PixelSize));
        }, TaskCreationOptions.LongRunning);
        var latinPath = FontFinder.Latin();
        var latin = latinPath is null ? null : GameFont.Rasterise(latinPath, all.Where(c => c < 0x2E80).ToList(), PixelSize);
        var (japanesePath, japanese) = japaneseFace.GetAwaiter().GetResult();
        return new RasterisedFontSet(all, latin, japanese, japanesePath);
    }

    /// <summary>The faces made from rasterised ones (each goes onto the graphics card when first drawn); raylib's built-in font stands in for a missing Latin one.</summary>
    public static FontSet From(RasterisedFontSet rasterised, IGameLog log)
    {
        var latin = rasterised.Latin is { } latinPixels ? GameFont.FromRasterised(latinPixels) : null;
        if (latin is null)
        {
            log.Info("no usable Latin font found: using raylib's built-in font");
            latin = GameFont.BuiltIn();
        }
        var japanese = rasterised.Japanese is { } japanesePixels ? GameFont.FromRasterised(japanesePixels) : null;
        if (japanese is { GlyphCount: 0 })
        {
            japanese.Dispose();
            japanese = null;
        }
        if (japanese is not null)
        {
            int missing = rasterised.Codepoints.Count(c => c >= 0x2E80 && !japanese.Has(c));
            if (missing > 0) log.Info($"{rasterised.JapanesePath} lacks {missing} of the game's Japanese characters");
        }
        return new FontSet(latin, japanese);
    }

    /// <summary>The distinct code points of the texts and of printable ASCII, in order.</summary>
    public static List<int> Codepoints(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>(Enumerable.Range(32, 95));
        foreach (var text in texts)
            foreach (Rune rune in text.EnumerateRunes())
                if (rune.Value >= 32) set.Add(rune.Value);
        return set.ToList();
    }

    public float Measure(TextFont face, ReadOnlySpan<char> text, float size)
    {
        float width = 0f;
        foreach (Rune rune in text.EnumerateRunes()) width += Advance(face, rune.Value, size);
        return width;
    }

    /// <summary>
    /// <paramref name="text"/> broken into lines no wider than <paramref name="maxWidth"/> at <paramref name="size"/>
    /// (see <see cref="TextWrap"/>). The measuring closure is made here, so a caller's own drawing captures nothing.
    /// </summary>
    public List<string> Wrap(TextFont face, string text, float maxWidth, float size) =>
        TextWrap.Wrap(text, maxWidth, s => Measure(face, s, size));

    /// <summary>
    /// Draws one line in straight <paramref name="color"/> with its top-left at <paramref name="position"/>, in the
    /// premultiplied blend the picture is drawn in; bold is drawn twice, a little apart.
    /// </summary>
    public void Draw(TextFont face, ReadOnlySpan<char> text, Vector2 position, float size, Raylib_cs.Color color, bool bold)
    {
        color = Colors.Premultiplied(color);
        float boldOffset = bold ? Math.Max(1f, size / 28f) : 0f;
        float x = position.X;
        foreach (Rune rune in text.EnumerateRunes())
        {
            var font = Pick(face, rune.Value);
            font.Draw(rune.Value, new Vector2(x, position.Y), size, color);
            if (bold) font.Draw(rune.Value, new Vector2(x + boldOffset, position.Y), size, color);
            x += Advance(face, rune.Value, size);
        }
    }

    public void Dispose()
    {
        latin.Dispose();
        japanese?.Dispose();
    }

    private float Advance(TextFont face, int codepoint, float size)
    {
        var font = Pick(face, codepoint);
        // A character no face has still takes room, so the rest of the line keeps its place.
        return font.Has(codepoint) ? font.Advance(codepoint, size) : size / 2f;
    }

    private GameFont Pick(TextFont face, int codepoint)
    {
        var first = face == TextFont.Japanese && japanese is not null ? japanese : latin;
        if (first.Has(codepoint)) return first;
        var second = first == latin ? japanese : latin;
        return second is not null && second.Has(codepoint) ? second : first;
    }
}
