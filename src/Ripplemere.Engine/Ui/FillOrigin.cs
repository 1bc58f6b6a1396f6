namespace Ripplemere.Engine.Ui;

/// <summary>The side a horizontally filled <see cref="Image"/> fills from.</summary>
public enum FillOrigin
{
    Left,
    Right,
}
