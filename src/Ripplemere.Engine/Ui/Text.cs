namespace Ripplemere.Engine.Ui;

/// <summary>
/// Lines of text in a widget's rectangle. Lines break at '\n' and, where a line is wider than the rectangle, between words (between characters in Japanese). Unlike an image, a text does not take
/// presses unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    public TextFont Font { get; set; } = TextFont.Latin;

    /// <summary>Height of a line in canvas units.</summary>
    public int FontSize { get; set; } = 14;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;
}
