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

    /// <summary>The device's acceleration in g; an upright portrait device reads (0, −1, 0).</summary>
    public Vector3 Acceleration { get; set; } = new(0f, -1f, 0f);

    public void Clear()
    {
        PrimaryHeld = false;
        BackPressed = false;
        KeysHeld.Clear();
    }
}
