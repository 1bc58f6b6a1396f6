using System.Numerics;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Desktop;

/// <summary>
/// What a target was last drawn with: the view, its blur, and every picture's painting, place, turn, size, tint
/// and mirroring, in drawing order. A frame that would draw exactly the same finds the target (and its blur)
/// showing it already: a paused game under its dialog is then neither drawn nor blurred again.
/// </summary>
public sealed class DrawnView(int room = 0)
{
    // The pictures of the frame drawn last, with room made for as many as a full view shows, so that the list does not grow in play.
    private readonly List<Mark> marks = new(room);
    private (Vector3 Eye, float HalfHeight, Color Background, int Width, int Height, float Blur) view;
    private bool drawn;
    private bool same;
    private int count;

    /// <summary>Starts comparing a frame with the one drawn last; its pictures follow in drawing order, then <see cref="End"/>.</summary>
    public void Begin(Camera camera, int width, int height, float blur)
    {
        var now = (camera.Transform.Position, camera.OrthographicSize, camera.BackgroundColor, width, height, blur);
        same = drawn && now == view;
        view = now;
        count = 0;
    }

    public void Add(object drawable, Sprite? sprite, Vector3 position, float rotation, Vector3 scale, Color color, bool flipX = false, bool flipY = false)
    {
        var mark = new Mark(drawable, sprite, sprite?.Generation ?? 0, position, rotation, scale, color, flipX, flipY);
        if (count < marks.Count)
        {
            same &= marks[count].Equals(mark);
            marks[count] = mark;
        }
        else
        {
            same = false;
            marks.Add(mark);
        }
        count++;
    }

    /// <summary>True when this frame's view is the one drawn last; either way it is the one remembered now.</summary>
    public bool End()
    {
        if (count < marks.Count)
        {
            same = false;
            marks.RemoveRange(count, marks.Count - count);
        }
        drawn = true;
        return same;
    }

    private readonly record struct Mark(object Drawable, Sprite? Sprite, int Generation, Vector3 Position, float Rotation, Vector3 Scale,
        Color Color, bool FlipX, bool FlipY);
}
