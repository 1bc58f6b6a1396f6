namespace Ripplemere.Engine.Ui;

/// <summary>The typeface of a <see cref="Text"/>: the host loads one for Latin script and one for Japanese.</summary>
public enum TextFont
{
    Latin,
    Japanese,
}
