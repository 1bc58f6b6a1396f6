using System.Numerics;

namespace Ripplemere.Engine.Input;

/// <summary>
/// The input as the game's components read it during a frame: the primary press (the mouse is the
/// touch) with its edges, the pointer, the Back key, letter keys and the acceleration.
/// Interface widgets do not consume presses, except a page's (<see cref="Ui.Canvas.TakesPresses"/>): a press
/// that lands on a page is not seen here, from its going down to its release.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<char> held = new();
    private readonly HashSet<char> previous = new();
    private bool primaryHeld;
    private bool primaryWasHeld;
    private Vector2? tapAt;
    private bool tapping;

    public Vector2 PointerPosition { get; private set; }

    public Vector3 Acceleration { get; private set; } = new(0f, -1f, 0f);

    public bool BackPressed { get; private set; }

    /// <summary>The arrow keys held: x is +1 for → and −1 for ←, y is +1 for ↑ and −1 for ↓.</summary>
    public Vector2 Arrows { get; private set; }

    /// <summary>Enter or Space went down this frame.</summary>
    public bool SubmitPressed { get; private set; }

    /// <summary>The window has the keyboard focus.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>The primary press went down this frame.</summary>
    public bool PrimaryDown => RawDown && !PressTaken;

    public bool PrimaryHeld => primaryHeld && !PressTaken;

    /// <summary>The primary press was released this frame.</summary>
    public bool PrimaryUp => RawUp && !PressTaken;

    /// <summary>The press that is down, or was released this frame, landed on a page, which keeps it.</summary>
    public bool PressTaken { get; private set; }

    /// <summary>
    /// The primary press went down, or was released, this frame, whether or not a page keeps it: for a
    /// page's own gestures (a swipe across it), which the page's taking of presses must not hide from it.
    /// </summary>
    public bool PageDown => RawDown;

    public bool PageUp => RawUp;

    /// <summary>The press as the interface sees it, before any page takes it.</summary>
    internal bool RawDown => primaryHeld && !primaryWasHeld;

    internal bool RawHeld => primaryHeld;

    public bool RawUp => !primaryHeld && primaryWasHeld;

    internal void TakePress() => PressTaken = true;

    public bool GetKey(char key) => held.Contains(char.ToLowerInvariant(key));

    public bool GetKeyDown(char key)
    {
        key = char.ToLowerInvariant(key);
        return held.Contains(key) && !previous.Contains(key);
    }

    /// <summary>The key was released this frame.</summary>
    public bool GetKeyUp(char key)
    {
        key = char.ToLowerInvariant(key);
        return !held.Contains(key) && previous.Contains(key);
    }

    /// <summary>
    /// A tap made by the game for a key that stands in for the touch: pressed at <paramref name="screenPixels"/>
    /// on the next frame and released on the one after, unless the player is pressing already.
    /// </summary>
    public void Tap(Vector2 screenPixels)
    {
        if (!primaryHeld) tapAt = screenPixels;
    }

    internal void Advance(InputSnapshot snapshot)
    {
        // A taken press is given back to no one: it ends the frame after its release.
        if (!primaryHeld) PressTaken = false;
        primaryWasHeld = primaryHeld;
        primaryHeld = snapshot.PrimaryHeld;
        // The release of a made tap stays where the tap was, so a button under it is clicked.
        if (!tapping || snapshot.PrimaryHeld) PointerPosition = snapshot.Pointer;
        tapping = false;
        if (tapAt is { } at && !snapshot.PrimaryHeld)
        {
            primaryHeld = true;
            PointerPosition = at;
            tapping = true;
        }
        tapAt = null;
        Acceleration = snapshot.Acceleration;
        BackPressed = snapshot.BackPressed;
        Arrows = snapshot.Arrows;
        SubmitPressed = snapshot.SubmitPressed;
        Focused = snapshot.Focused;
        previous.Clear();
        previous.UnionWith(held);
        held.Clear();
        foreach (var k in snapshot.KeysHeld) held.Add(char.ToLowerInvariant(k));
    }
}
