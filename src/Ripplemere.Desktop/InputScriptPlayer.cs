using System.Numerics;

namespace Ripplemere.Desktop;

/// <summary>
/// Plays an <see cref="InputScript"/> frame by frame. The press changes at most once a frame and a key
/// is down for one frame, so a press and a release written for the same moment are both seen: the
/// later one waits for the next frame.
/// </summary>
public sealed class InputScriptPlayer(InputScript script)
{
    private readonly List<string> keys = new();
    private int next;
    private int frame = -1;

    /// <summary>The pointer in pixels of a 540 × 960 picture.</summary>
    public Vector2 Pointer { get; private set; }

    public bool Held { get; private set; }

    /// <summary>Keys down during the current frame.</summary>
    public IReadOnlyList<string> Keys => keys;

    public bool Finished => next >= script.Events.Count;

    /// <summary>Moves to the next frame (the first call makes frame 0) and applies its events.</summary>
    public void Advance()
    {
        frame++;
        keys.Clear();
        bool pressChanged = false;
        for (; next < script.Events.Count && script.Events[next].Frame <= frame; next++)
        {
            var e = script.Events[next];
            switch (e.Kind)
            {
                case ScriptEventKind.Press or ScriptEventKind.Release:
                    bool held = e.Kind == ScriptEventKind.Press;
                    if (held != Held && pressChanged) return;
                    if (held != Held) pressChanged = true;
                    Held = held;
                    if (held) Pointer = e.Point;
                    break;
                case ScriptEventKind.Move:
                    Pointer = e.Point;
                    break;
                case ScriptEventKind.Key:
                    if (keys.Contains(e.Key)) return;
                    keys.Add(e.Key);
                    break;
            }
        }
    }
}
