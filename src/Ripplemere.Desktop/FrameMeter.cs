using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Ripplemere.Engine.Ui;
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
    private long allocatedAtStart;
    /// <summary>The overlay's text, rewritten in place once a second.</summary>
    private readonly char[] overlay = new char[OverlayLength];
    private int overlayLength;

    /// <summary>Room for the overlay's text at any frame rate and frame time.</summary>
    public const int OverlayLength = 64;

    /// <summary>Seconds from the start of the process to the end of the first frame, once it has ended.</summary>
    public double FirstFrameSeconds { get; private set; }

    /// <summary>True once the overlay has been on, so that the run's figures are worth a line at exit.</summary>
    public bool WasShown { get; private set; } = shown;

    public bool Shown { get; private set; } = shown;

    /// <summary>Seconds from the previous frame's start to this one's; a 60th of a second for the first frame.</summary>
    public double LastFrameSeconds { get; private set; } = 1.0 / FramePacer.FramesPerSecond;

    /// <summary>Called at the start of every frame with the moment it started (a <see cref="Stopwatch"/> timestamp).</summary>
    public void Tick(long now)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F10)) WasShown |= Shown = !Shown;
        if (last != 0) LastFrameSeconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        if (frames == 1) FirstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        if (frames++ == warmUpFrames)
        {
            cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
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
        // Once a second, and only while it shows, the figures are written into the overlay's text.
        if (Shown) overlayLength = WriteOverlay(overlay, 1000.0 * second.Count / Stopwatch.GetElapsedTime(secondStart, now).TotalMilliseconds, second.Percentile(0.99));
        second.Clear();
        secondStart = now;
    }

    /// <summary>Draws the overlay over a picture whose top-left corner is at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Draw(FontSet fonts, int x, int y)
    {
        if (!Shown || overlayLength == 0) return;
        const float size = 20f;
        var text = overlay.AsSpan(0, overlayLength);
        float width = fonts.Measure(TextFont.Latin, text, size);
        Raylib.DrawRectangle(x, y, (int)width + 12, (int)size + 8, Colors.Premultiplied(new Color((byte)0, (byte)0, (byte)0, (byte)160)));
        fonts.Draw(TextFont.Latin, text, new System.Numerics.Vector2(x + 6, y + 4), size, Color.White, bold: false);
    }

    /// <summary>Writes the overlay's figures into <paramref name="into"/> without making a string; returns the characters written.</summary>
    public static int WriteOverlay(Span<char> into, double framesPerSecond, double p99Milliseconds)
    {
        // Figure by figure: an interpolated text boxes its figures where the code runs unoptimised.
        var invariant = CultureInfo.InvariantCulture;
        if (!framesPerSecond.TryFormat(into, out int length, "F0", invariant)) return 0;
        length += Append(into[length..], " fps  p99 ");
        if (!p99Milliseconds.TryFormat(into[length..], out int written, "F1", invariant)) return 0;
        length += written;
        return length + Append(into[length..], " ms");
    }

    private static int Append(Span<char> into, string text) => text.AsSpan().TryCopyTo(into) ? text.Length : 0;

    /// <summary>Frames measured after the warm-up.</summary>
    public long Frames => run.Count;

    public double FramesPerSecond => 1000.0 * run.Count / Math.Max(run.TotalMilliseconds, 1e-9);

    /// <summary>The time <paramref name="fraction"/> of the measured frames took at most, in milliseconds.</summary>
    public double Percentile(double fraction) => run.Percentile(fraction);

    public double MaxMilliseconds => run.MaxMilliseconds;

    /// <summary>The whole process's CPU time (the graphics threads too) per measured frame.</summary>
    public double CpuMillisecondsPerFrame => (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds / Math.Max(run.Count, 1);

    /// <summary>Bytes the game's thread allocated per measured frame.</summary>
    public double BytesPerFrame => (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / (double)Math.Max(run.Count, 1);

    /// <summary>The measured frames' rate, median, 99th percentile and slowest time, and the CPU time per frame.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Frames} frames/s={FramesPerSecond:F1} p50={Percentile(0.5):F2}ms p99={Percentile(0.99):F2}ms max={MaxMilliseconds:F2}ms cpu-ms/frame={CpuMillisecondsPerFrame:F1} first-frame={FirstFrameSeconds:F2}s");
}
