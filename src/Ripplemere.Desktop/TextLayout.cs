using Ripplemere.Engine.Ui;

namespace Ripplemere.Desktop;

/// <summary>A text broken into lines for a given width, with each line's width, in the text's own units.</summary>
public sealed record TextLayout(string Content, TextFont Font, int FontSize, float Width, List<string> Lines, List<float> Widths)
{
    public bool Matches(Text text, float width) =>
        text.Content == Content && text.Font == Font && text.FontSize == FontSize && width == Width;
}
