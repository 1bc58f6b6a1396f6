namespace Ripplemere.Content.Art;

/// <summary>
/// How a notebook sheet is ruled, in the pixels of the picture: its lines from <see cref="FirstLine"/> below
/// the top to <see cref="LinesEnd"/> above the bottom, the margin line down its left side and the binding
/// rings along its top. The notebook of the status page and the card of the results differ only in these.
/// </summary>
public readonly record struct NotebookRuling(
    float Corner,
    float FirstLine, float LineGap, float LineInset, float LinesEnd, byte LineAlpha, float LineWidth,
    float MarginX, float MarginTop, float MarginEnd, byte MarginAlpha, float MarginWidth,
    int Rings, float RingInset, float RingWidth, float RingHeight, float RingStroke);
