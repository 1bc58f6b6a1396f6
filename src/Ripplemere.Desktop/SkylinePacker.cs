namespace Ripplemere.Desktop;

/// <summary>
/// Places rectangles on a page of fixed size without overlap, each as low as it fits along a skyline
/// of the heights used so far: pictures of the same scene are packed densely, in the order they come.
/// </summary>
public sealed class SkylinePacker(int width, int height)
{
    /// <summary>The skyline's steps, left to right: where each starts across and how high it is used.</summary>
    private readonly List<(int X, int Y, int Width)> steps = [(0, 0, width)];

    public int Width => width;

    public int Height => height;

    /// <summary>Finds room for a <paramref name="w"/> × <paramref name="h"/> rectangle; false when the page is too full for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int best = -1, bestY = int.MaxValue, bestWidth = int.MaxValue;
        for (int i = 0; i < steps.Count; i++)
        {
            int top = TopOver(i, w);
            if (top < 0 || top + h > height) continue;
            if (top < bestY || (top == bestY && steps[i].Width < bestWidth))
            {
                (best, bestY, bestWidth) = (i, top, steps[i].Width);
            }
        }
        if (best < 0)
        {
            (x, y) = (0, 0);
            return false;
        }
        (x, y) = (steps[best].X, bestY);
        Raise(best, w, bestY + h);
        return true;
    }

    /// <summary>The lowest height a rectangle <paramref name="w"/> wide starting at step <paramref name="first"/> can sit at; -1 when it runs off the page.</summary>
    private int TopOver(int first, int w)
    {
        if (steps[first].X + w > width) return -1;
        int top = 0, covered = 0;
        for (int i = first; covered < w; i++)
        {
            top = Math.Max(top, steps[i].Y);
            covered += steps[i].Width;
        }
        return top;
    }

    /// <summary>Lifts the skyline to <paramref name="top"/> over a rectangle <paramref name="w"/> wide placed at step <paramref name="first"/>.</summary>
    private void Raise(int first, int w, int top)
    {
        int x = steps[first].X, end = x + w;
        int i = first;
        // Steps wholly under the rectangle go; one it covers in part keeps the part beyond it.
        while (i < steps.Count && steps[i].X + steps[i].Width <= end) steps.RemoveAt(i);
        if (i < steps.Count && steps[i].X < end)
        {
            var rest = steps[i];
            steps[i] = (end, rest.Y, rest.X + rest.Width - end);
        }
        steps.Insert(first, (x, top, w));
        // Neighbours of one height make one step, so the list stays short.
        for (int j = Math.Max(first - 1, 0); j + 1 < steps.Count && j <= first;)
        {
            if (steps[j].Y == steps[j + 1].Y)
            {
                steps[j] = (steps[j].X, steps[j].Y, steps[j].Width + steps[j + 1].Width);
                steps.RemoveAt(j + 1);
            }
            else
            {
                j++;
            }
        }
    }
}
