namespace Ripplemere.Desktop;

/// <summary>
/// The button's presses and releases in the order they came, handed to the game one change a frame:
/// a press and its release that came between two frames make a press on one frame and a release
/// on the next, so the game sees every click, however short.
/// </summary>
public sealed class PressQueue
{
    private readonly Queue<bool> changes = new();

    public bool Held { get; private set; }

    /// <summary>The button went down (true) or up (false).</summary>
    public void Add(bool down) => changes.Enqueue(down);

    /// <summary>
    /// Moves to the next frame: applies the waiting changes up to the first one that changes
    /// <see cref="Held"/>; a press counts only when <paramref name="pressCounts"/> (the pointer is on the picture).
    /// </summary>
    public void Advance(bool pressCounts)
    {
        while (changes.TryDequeue(out bool down))
        {
            bool held = down && pressCounts;
            if (held == Held) continue;
            Held = held;
            return;
        }
    }
}
