namespace Ripplemere.Album;

/// <summary>How a press moved between going down and coming up, as the photo page reads it.</summary>
public enum FlickDirection
{
    /// <summary>Moved 30 pixels or less along its main axis.</summary>
    None,
    Right,
    Left,
    Up,
    Down,
    /// <summary>Moved exactly as far across as along (a press that did not move at all is one).</summary>
    Touch,
}
