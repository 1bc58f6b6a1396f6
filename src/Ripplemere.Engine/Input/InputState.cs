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

    public Vector2 PointerPosition { get; private set; }

    public Vector3 Acceleration { get; private set; } = new(0f, -1f, 0f);

    public bool BackPressed { get; private set; }

    /// <summary>The primary press went down this frame.</summary>
    public bool PrimaryDown => RawDown && !PressTaken;

    public bool PrimaryHeld => primaryHeld && !PressTaken;

    /// <summary>The primary press was released this frame.</summary>
    public bool PrimaryUp => RawUp && !PressTaken;

    /// <summary>The press that is down, or was released this frame, landed on a page, which keeps it.</summary>
    public bool PressTaken { get; private set; }

    /// <summary>
    /// The press as the interface sees it, before any page takes it: a page's own code (a swipe across the
    /// page) reads these, as the press that lands on the page is its own.
    /// </summary>
    public bool RawDown => primaryHeld && !primaryWasHeld;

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

    internal void Advance(InputSnapshot snapshot)
    {
        // A taken press is given back to no one: it ends the frame after its release.
        if (!primaryHeld) PressTaken = false;
        primaryWasHeld = primaryHeld;
        primaryHeld = snapshot.PrimaryHeld;
        PointerPosition = snapshot.Pointer;
        Acceleration = snapshot.Acceleration;
        BackPressed = snapshot.BackPressed;
        previous.Clear();
        previous.UnionWith(held);
        held.Clear();
        foreach (var k in snapshot.KeysHeld) held.Add(char.ToLowerInvariant(k));
    }
}
