using Ripplemere.Engine.Ui;

namespace Ripplemere.Desktop;

/// <summary>A text broken into lines for a given width, with each line's width, in the text's own units.</summary>
public sealed class TextLayout(string content, TextFont font, int fontSize, float width, List<string> lines, List<float> widths)
{
    public string Content { get; private set; } = content;

    public TextFont Font { get; private set; } = font;

    public int FontSize { get; private set; } = fontSize;

    public float Width { get; private set; } = width;

    public List<string> Lines { get; } = lines;

    public List<float> Widths { get; } = widths;

    public bool Matches(Text text, float width) =>
        text.Content == Content && text.Font == Font && text.FontSize == FontSize && width == Width;

    /// <summary>
    /// Becomes the layout of a text that is one line of <paramref name="lineWidth"/>, keeping its lists:
    /// a counter that changes every frame then costs no new layout.
    /// </summary>
    public void BecomeOneLine(Text text, float width, float lineWidth)
    {
        (Content, Font, FontSize, Width) = (text.Content, text.Font, text.FontSize, width);
        Lines.Clear();
        Lines.Add(text.Content);
        Widths.Clear();
        Widths.Add(lineWidth);
    }
}
