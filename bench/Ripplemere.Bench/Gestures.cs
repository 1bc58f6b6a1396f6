using System.Numerics;
using Ripplemere.Engine.Input;

namespace Ripplemere.Bench;

/// <summary>A hand's gestures, one frame a step: each sets the input for the frame it yields and ends with nothing held.</summary>
public static class Gestures
{
    public static IEnumerable<int> Pause(int frames)
    {
        for (int i = 0; i < frames; i++) yield return i;
    }

    public static IEnumerable<int> Tap(InputSnapshot input, Vector2 at, int heldFrames)
    {
        input.Pointer = at;
        input.PrimaryHeld = true;
        for (int i = 0; i < heldFrames; i++) yield return i;
        input.PrimaryHeld = false;
        yield return heldFrames;
    }

    /// <summary>A short tap, then the hand rests, as a player taps the water again and again.</summary>
    public static IEnumerable<int> TapAndRest(InputSnapshot input, Vector2 at, int restFrames)
    {
        foreach (var frame in Tap(input, at, 2)) yield return frame;
        for (int i = 0; i < restFrames; i++) yield return 3 + i;
    }

    public static IEnumerable<int> Swipe(InputSnapshot input, Vector2 from, Vector2 to, int frames)
    {
        input.Pointer = from;
        input.PrimaryHeld = true;
        yield return 0;
        for (int i = 1; i <= frames; i++)
        {
            input.Pointer = Vector2.Lerp(from, to, i / (float)frames);
            yield return i;
        }
        input.PrimaryHeld = false;
        yield return frames + 1;
    }

    public static IEnumerable<int> Back(InputSnapshot input)
    {
        input.BackPressed = true;
        yield return 0;
    }

    public static IEnumerable<int> Letter(InputSnapshot input, char key, int heldFrames)
    {
        input.KeysHeld.Add(key);
        for (int i = 0; i < heldFrames; i++) yield return i;
        input.KeysHeld.Remove(key);
        yield return heldFrames;
    }
}
