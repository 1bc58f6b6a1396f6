using System.Numerics;
using Raylib_cs;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>
/// Reads the mouse and keyboard (or an input script) into the game's input for one frame. The mouse
/// is the touch, in picture pixels; a press that starts outside the picture is no press. F2 turns the
/// device upside down and F3 upright again, since a desktop has no sensor to do it.
/// </summary>
public sealed class InputReader(IGameLog log, InputScriptPlayer? script)
{
    private static readonly Vector3 Upright = new(0f, -1f, 0f);
    private static readonly Vector3 UpsideDown = new(0f, 1f, 0f);

    private bool upsideDown;
    private bool mouseHeld;

    public void Read(InputSnapshot snapshot, Letterbox picture)
    {
        snapshot.Clear();
        ReadKeyboard(snapshot);
        if (script is not null) ReadScript(snapshot, picture);
        else ReadMouse(snapshot, picture);
        snapshot.Acceleration = upsideDown ? UpsideDown : Upright;
    }

    private void ReadMouse(InputSnapshot snapshot, Letterbox picture)
    {
        var pointer = picture.ToPicture(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) mouseHeld = picture.Contains(pointer);
        if (!Raylib.IsMouseButtonDown(MouseButton.Left)) mouseHeld = false;
        snapshot.PrimaryHeld = mouseHeld;
        // A drag that leaves the picture goes on along its edge.
        snapshot.Pointer = Vector2.Clamp(pointer, Vector2.Zero, new Vector2(picture.Width - 1, picture.Height - 1));
    }

    private void ReadScript(InputSnapshot snapshot, Letterbox picture)
    {
        script!.Advance();
        snapshot.PrimaryHeld = script.Held;
        snapshot.Pointer = script.Pointer * new Vector2(picture.Width / InputScript.PictureWidth, picture.Height / InputScript.PictureHeight);
        foreach (var key in script.Keys) Key(snapshot, key);
    }

    private void ReadKeyboard(InputSnapshot snapshot)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) Key(snapshot, "escape");
        if (Raylib.IsKeyPressed(KeyboardKey.F2)) Key(snapshot, "f2");
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) Key(snapshot, "f3");
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++)
            if (Raylib.IsKeyDown(k)) snapshot.KeysHeld.Add((char)('a' + (k - KeyboardKey.A)));
    }

    private void Key(InputSnapshot snapshot, string name)
    {
        switch (name)
        {
            case "escape":
                snapshot.BackPressed = true;
                break;
            case "f2" or "f3":
                bool flip = name == "f2";
                if (flip == upsideDown) break;
                upsideDown = flip;
                log.Info(flip ? "device turned upside down (F3 turns it back)" : "device upright again");
                break;
            default:
                snapshot.KeysHeld.Add(name[0]);
                break;
        }
    }
}
