namespace Ripplemere.Menus;

/// <summary>What a swipe on the title screen was: no direction (too short), one of four, or a touch (equal travel both ways).</summary>
public enum Swipe
{
    None,
    Right,
    Left,
    Touch,
    Up,
    Down,
}
