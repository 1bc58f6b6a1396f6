using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Ripplemere.Engine.Diagnostics;

namespace Ripplemere.Desktop;

/// <summary>
/// Times every frame of the window from one frame's start to the next. With <c>--fps</c> (or after
/// F10) it shows the frames per second and the slowest 1 % of the last second in the top-left corner,
/// and its <see cref="Summary"/> gives the run's figures for the exit line.
/// </summary>
public sealed class FrameMeter(bool shown, int warmUpFrames = 0)
{
    private readonly FrameTimes run = new();
    private readonly FrameTimes second = new();
    private long last;
    private long secondStart;
    private int frames;
    private TimeSpan cpuAtStart;
    private string overlay = "";

    /// <summary>True once the overlay has been on, so that the run's figures are worth a line at exit.</summary>
    public bool WasShown { get; private set; } = shown;

    public bool Shown { get; private set; } = shown;

    /// <summary>Called at the start of every frame.</summary>
    public void Tick()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F10)) WasShown |= Shown = !Shown;
        long now = Stopwatch.GetTimestamp();
        if (frames++ == warmUpFrames)
        {
            cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            run.Clear();
        }
        else if (last != 0)
        {
            double ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            run.Add(ms);
            second.Add(ms);
        }
        last = now;
        if (secondStart == 0) secondStart = now;
        if (Stopwatch.GetElapsedTime(secondStart, now).TotalSeconds < 1.0) return;
        // Once a second, and only while it shows, the figures become a new text.
        if (Shown) overlay = string.Create(CultureInfo.InvariantCulture,
            $"{1000.0 * second.Count / Stopwatch.GetElapsedTime(secondStart, now).TotalMilliseconds:F0} fps  p99 {second.Percentile(0.99):F1} ms");
        second.Clear();
        secondStart = now;
    }

    /// <summary>Draws the overlay over a picture whose top-left corner is at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Draw(int x, int y)
    {
        if (!Shown || overlay.Length == 0) return;
        const int size = 20;
        Raylib.DrawRectangle(x, y, Raylib.MeasureText(overlay, size) + 12, size + 8, new Color((byte)0, (byte)0, (byte)0, (byte)160));
        Raylib.DrawText(overlay, x + 6, y + 4, size, Color.White);
    }

    /// <summary>The measured frames' rate, median, 99th percentile and slowest time, and the process's CPU time per frame.</summary>
    public string Summary()
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart;
        long count = Math.Max(run.Count, 1);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames={run.Count} frames/s={1000.0 * run.Count / Math.Max(run.TotalMilliseconds, 1e-9):F1} p50={run.Percentile(0.5):F2}ms p99={run.Percentile(0.99):F2}ms max={run.MaxMilliseconds:F2}ms cpu-ms/frame={cpu.TotalMilliseconds / count:F1}");
    }
}
