using System.Numerics;
using Raylib_cs;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>
/// Reads the mouse and keyboard (or an input script) into the game's input for one frame. The mouse
/// is the touch, in picture pixels; a press that starts outside the picture is no press. Presses and
/// keys are taken from the events that came since the last frame, not only from the state now, so a
/// click or a key tap shorter than a frame still counts. F2 turns the device upside down and F3
/// upright again, since a desktop has no sensor to do it.
/// </summary>
public sealed class InputReader(IGameLog log, InputScriptPlayer? script, XEventWatcher? watcher)
{
    private static readonly Vector3 Upright = new(0f, -1f, 0f);
    private static readonly Vector3 UpsideDown = new(0f, 1f, 0f);

    private readonly PressQueue press = watcher is { SeesButtons: true } ? watcher.Presses : new();
    private readonly List<KeyboardKey> tapped = new();
    private bool upsideDown;
    private bool altNow;
    private bool altBefore;

    /// <summary>While true (an overlay covers the game) the game gets neither presses nor keys.</summary>
    public bool Blocked { get; set; }

    /// <summary>
    /// Alt is down, went down since the last frame, or was down at the last frame: the events of a quick
    /// Alt+Enter can be split over two frames, Alt on the first and Enter with Alt's release on the second.
    /// </summary>
    public bool AltHeld => altNow || altBefore;

    /// <summary>The key went down since the last frame (however briefly).</summary>
    public bool Tapped(KeyboardKey key) => tapped.Contains(key) || (script?.Keys.Contains(ScriptName(key)) ?? false);

    /// <summary>Takes the keys that went down since the last frame (and the script's next frame); call it once a frame, before <see cref="Read"/>.</summary>
    public void Poll()
    {
        script?.Advance();
        tapped.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            tapped.Add(key);
        altBefore = altNow;
        altNow = Held(KeyboardKey.LeftAlt) || Held(KeyboardKey.RightAlt);
    }

    public void Read(InputSnapshot snapshot, Letterbox picture)
    {
        snapshot.Clear();
        // A replayed script must not depend on where the window's focus happens to be.
        snapshot.Focused = script is not null || Raylib.IsWindowFocused();
        if (script is not null) ReadScript(snapshot, picture);
        else ReadMouse(snapshot, picture);
        if (!Blocked) ReadKeyboard(snapshot);
        else snapshot.PrimaryHeld = false;
        snapshot.Acceleration = upsideDown ? UpsideDown : Upright;
    }

    private void ReadMouse(InputSnapshot snapshot, Letterbox picture)
    {
        var pointer = picture.ToPicture(Raylib.GetMousePosition());
        // The watcher's presses come from the host, handed over before the window library read the pointer.
        if (watcher is not { SeesButtons: true })
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) press.Add(true);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) press.Add(false);
        }
        press.Advance(Raylib.IsCursorOnScreen() && picture.Contains(pointer));
        snapshot.PrimaryHeld = press.Held;
        // A drag that leaves the picture goes on along its edge.
        snapshot.Pointer = Vector2.Clamp(pointer, Vector2.Zero, new Vector2(picture.Width - 1, picture.Height - 1));
    }

    private void ReadScript(InputSnapshot snapshot, Letterbox picture)
    {
        snapshot.PrimaryHeld = script!.Held;
        snapshot.Pointer = script.Pointer * new Vector2(picture.Width / InputScript.PictureWidth, picture.Height / InputScript.PictureHeight);
    }

    private void ReadKeyboard(InputSnapshot snapshot)
    {
        snapshot.BackPressed = Tapped(KeyboardKey.Escape);
        snapshot.SubmitPressed = Tapped(KeyboardKey.Enter) || Tapped(KeyboardKey.KpEnter) || Tapped(KeyboardKey.Space);
        // Alt+Enter belongs to the window (fullscreen), not to the page.
        if (AltHeld) snapshot.SubmitPressed = false;
        if (Tapped(KeyboardKey.F2)) Flip(true);
        if (Tapped(KeyboardKey.F3)) Flip(false);
        snapshot.Arrows = new Vector2(Axis(KeyboardKey.Right, KeyboardKey.Left), Axis(KeyboardKey.Up, KeyboardKey.Down));
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++)
            if (Raylib.IsKeyDown(k) || Tapped(k)) snapshot.KeysHeld.Add((char)('a' + (k - KeyboardKey.A)));
        if (script is null) return;
        // By index: a foreach over the list's interface would box its enumerator every frame.
        var keys = script.Keys;
        for (int i = 0; i < keys.Count; i++)
            if (keys[i].Length == 1) snapshot.KeysHeld.Add(keys[i][0]);
    }

    /// <summary>+1, −1 or 0 from a pair of opposite arrows; a tap shorter than a frame still counts for that frame.</summary>
    private float Axis(KeyboardKey plus, KeyboardKey minus) =>
        (Held(plus) ? 1f : 0f) - (Held(minus) ? 1f : 0f);

    private bool Held(KeyboardKey key) => Raylib.IsKeyDown(key) || Tapped(key);

    private void Flip(bool flip)
    {
        if (flip == upsideDown) return;
        upsideDown = flip;
        log.Info(flip ? "device turned upside down (F3 turns it back)" : "device upright again");
    }

    /// <summary>The name an input script gives the key.</summary>
    private static string ScriptName(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => "escape",
        KeyboardKey.Enter => "enter",
        KeyboardKey.Space => "space",
        KeyboardKey.Up => "up",
        KeyboardKey.Down => "down",
        KeyboardKey.Left => "left",
        KeyboardKey.Right => "right",
        KeyboardKey.F1 => "f1",
        KeyboardKey.F2 => "f2",
        KeyboardKey.F3 => "f3",
        KeyboardKey.F10 => "f10",
        KeyboardKey.F11 => "f11",
        _ => "",
    };
}
