using System.Numerics;

namespace Ripplemere.Engine.Input;

/// <summary>
/// What the host read from the mouse and keyboard for one frame. The pointer is in pixels of the game's
/// picture (0,0 at its top-left), already mapped out of any letterbox; a press outside the picture is
/// reported as no press.
/// </summary>
public sealed class InputSnapshot
{
    public Vector2 Pointer { get; set; }

    /// <summary>The primary button (the touch) is down.</summary>
    public bool PrimaryHeld { get; set; }

    /// <summary>The Back key went down this frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>Letter keys ('a'–'z') held down this frame.</summary>
    public HashSet<char> KeysHeld { get; } = new();

    /// <summary>The arrow keys held: x is +1 for → and −1 for ←, y is +1 for ↑ and −1 for ↓.</summary>
    public Vector2 Arrows { get; set; }

    /// <summary>Enter or Space went down this frame: it presses the button a page or panel offers.</summary>
    public bool SubmitPressed { get; set; }

    /// <summary>The window has the keyboard focus (a window without it pauses play).</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The device's acceleration in g; an upright portrait device reads (0, −1, 0).</summary>
    public Vector3 Acceleration { get; set; } = new(0f, -1f, 0f);

    public void Clear()
    {
        PrimaryHeld = false;
        BackPressed = false;
        SubmitPressed = false;
        Arrows = Vector2.Zero;
        KeysHeld.Clear();
    }
}
