using System.Numerics;
using System.Text;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Desktop;

/// <summary>
/// The game's two typefaces, loaded with exactly the characters its texts use. A character missing
/// from the asked-for face is drawn from the other one when that has it. The Japanese face is taken
/// from its rasterised glyphs only when first needed: an English game may never show a character of it.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are rasterised this large so that big titles stay sharp.</summary>
    public const int PixelSize = 64;

    private readonly GameFont latin;
    private readonly RasterisedFontSet rasterised;
    private readonly IGameLog log;
    private GameFont? japanese;
    private bool japaneseTaken;

    private FontSet(GameFont latin, RasterisedFontSet rasterised, IGameLog log)
    {
        this.latin = latin;
        this.rasterised = rasterised;
        this.log = log;
    }

    public bool HasJapanese => Japanese is not null;

    /// <summary>
    /// Starts <see cref="Rasterise"/> on threads of its own (the pool paints pictures meanwhile); the Japanese face with the
    /// Latin one when <paramref name="japanese"/> says the game is shown in Japanese, else only when it is asked for.
    /// </summary>
    public static Task<RasterisedFontSet> StartRasterising(IEnumerable<string> texts, bool japanese) => Task.Factory.StartNew(() =>
    {
        // raylib is told to keep quiet before its font loader runs; the window is opened at the same level.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        return Rasterise(texts, japanese);
    }, TaskCreationOptions.LongRunning);

    /// <summary>
    /// Finds the faces and rasterises every character of <paramref name="texts"/> plus printable ASCII, in memory:
    /// the part of loading that needs no window, so that it is done while the window opens. The Japanese face is
    /// rasterised beside the Latin one, and waited for, when <paramref name="japanese"/>; otherwise it is left to be
    /// made when first asked for (<see cref="RasterisedFontSet.Japanese"/>), so that it takes nothing from the start.
    /// </summary>
    public static RasterisedFontSet Rasterise(IEnumerable<string> texts, bool japanese)
    {
        var all = Codepoints(texts);
        var japaneseFace = new MadeOnce<FoundFace>(() =>
        {
            var path = FontFinder.Japanese();
            return new FoundFace(path, path is null ? null : GameFont.Rasterise(path, all, PixelSize));
        });
        if (japanese) japaneseFace.MakeAhead();
        var latinPath = FontFinder.Latin();
        var latin = latinPath is null ? null : GameFont.Rasterise(latinPath, all.Where(c => c < 0x2E80).ToList(), PixelSize);
        if (japanese) _ = japaneseFace.Value;
        return new RasterisedFontSet(all, latin, japaneseFace);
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
        return new FontSet(latin, rasterised, log);
    }

    /// <summary>The Japanese face, taken from its rasterised glyphs (made now, or waited for, when they are not yet) the first time it is needed.</summary>
    private GameFont? Japanese
    {
        get
        {
            if (japaneseTaken) return japanese;
            japaneseTaken = true;
            var face = rasterised.Japanese.Value;
            japanese = face.Font is { } pixels ? GameFont.FromRasterised(pixels) : null;
            if (japanese is { GlyphCount: 0 })
            {
                japanese.Dispose();
                japanese = null;
            }
            if (japanese is not null)
            {
                int missing = rasterised.Codepoints.Count(c => c >= 0x2E80 && !japanese.Has(c));
                if (missing > 0) log.Info($"{face.Path} lacks {missing} of the game's Japanese characters");
            }
            return japanese;
        }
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
        if (japaneseTaken) japanese?.Dispose();
        else rasterised.Japanese.IfMade?.Font?.Free();
    }

    private float Advance(TextFont face, int codepoint, float size)
    {
        var font = Pick(face, codepoint);
        // A character no face has still takes room, so the rest of the line keeps its place.
        return font.Has(codepoint) ? font.Advance(codepoint, size) : size / 2f;
    }

    private GameFont Pick(TextFont face, int codepoint)
    {
        var first = face == TextFont.Japanese && Japanese is { } asked ? asked : latin;
        if (first.Has(codepoint)) return first;
        var second = first == latin ? Japanese : latin;
        return second is not null && second.Has(codepoint) ? second : first;
    }
}
