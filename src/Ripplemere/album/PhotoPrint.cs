using Ripplemere.Content.Art;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Album;

/// <summary>
/// A photo of the book as a print to keep: the framed photo at its full size on a paper card, with the
/// page's quote and its attribution written beneath.
/// </summary>
public static class PhotoPrint
{
    private const float Margin = 48f, QuoteSize = 30f, AttributionSize = 22f, LineHeight = 1.4f, Gap = 28f;

    /// <summary>
    /// The print of <paramref name="photo"/> (straight-alpha pixels) with <paramref name="quote"/>, encoded as PNG, in
    /// the painting library's memory (a print is a megabyte or so: it goes to its file from there, not through the game's heap).
    /// </summary>
    public static SKData Png(PixelImage photo, PhotoQuote quote, bool jp)
    {
        string words = quote.Quote(jp), by = "— " + quote.AttributionFor(jp, out _);
        using var quoteFont = new SKFont(SystemTypefaces.For(Sample(words)), QuoteSize);
        using var byFont = new SKFont(SystemTypefaces.For(Sample(by)), AttributionSize);
        float textWidth = photo.Width;
        var lines = Wrap(words, quoteFont, textWidth);
        var byLines = Wrap(by, byFont, textWidth);
        int width = (int)(photo.Width + 2 * Margin);
        int height = (int)(Margin + photo.Height + Gap + lines.Count * QuoteSize * LineHeight + Gap / 2 + byLines.Count * AttributionSize * LineHeight + Margin);

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = PaperShade })
            canvas.DrawRoundRect(new SKRect(12f, 12f, width - 12f, height - 12f), 18f, 18f, rim);
        using (var image = SKImage.FromPixelCopy(new SKImageInfo(photo.Width, photo.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), photo.Rgba))
            canvas.DrawImage(image, Margin, Margin, new SKSamplingOptions(SKFilterMode.Linear), null);

        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        float y = Margin + photo.Height + Gap + QuoteSize;
        foreach (var line in lines)
        {
            canvas.DrawText(line, width / 2f, y, SKTextAlign.Center, quoteFont, ink);
            y += QuoteSize * LineHeight;
        }
        y += Gap / 2 - QuoteSize;
        using var soft = new SKPaint { IsAntialias = true, Color = Pool };
        foreach (var line in byLines)
        {
            y += AttributionSize;
            canvas.DrawText(line, width - Margin, y, SKTextAlign.Right, byFont, soft);
            y += AttributionSize * (LineHeight - 1f);
        }

        using var snapshot = surface.Snapshot();
        return snapshot.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the photo could not be encoded as PNG");
    }

    /// <summary>
    /// Breaks <paramref name="text"/> into lines no wider than <paramref name="width"/>: at its own line breaks,
    /// then between words, or between characters for a text written without spaces (Japanese).
    /// </summary>
    public static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            bool spaced = paragraph.Contains(' ');
            var pieces = spaced ? paragraph.Split(' ') : [.. paragraph.EnumerateRunes().Select(r => r.ToString())];
            var line = "";
            foreach (var piece in pieces)
            {
                var longer = line.Length == 0 ? piece : spaced ? line + " " + piece : line + piece;
                if (line.Length > 0 && font.MeasureText(longer) > width)
                {
                    lines.Add(line);
                    line = piece;
                }
                else line = longer;
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>The characters a typeface must have to write <paramref name="text"/> (its letters, without spaces and breaks).</summary>
    private static string Sample(string text) => new([.. text.Where(c => !char.IsWhiteSpace(c)).Distinct()]);
}
