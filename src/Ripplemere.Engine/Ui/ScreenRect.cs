namespace Ripplemere.Engine.Ui;

/// <summary>An axis-aligned rectangle in screen pixels: (<see cref="X"/>, <see cref="Y"/>) is its top-left corner, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public System.Numerics.Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
}
