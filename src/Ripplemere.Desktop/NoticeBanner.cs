using System.Numerics;
using Raylib_cs;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Desktop;

/// <summary>The game's messages for the player, laid over the top of the picture one at a time for a few seconds each.</summary>
public sealed class NoticeBanner(Notices notices)
{
    public const float Seconds = 6f;

    private string? message;
    private float remaining;

    /// <summary>The message broken into lines for the picture width it was last drawn at.</summary>
    private List<string> lines = new();
    private TextFont font;
    private (int Width, float Size) wrappedFor;

    /// <summary>
    /// Draws the current message over a picture of the given size and counts down real seconds; returns the height
    /// of the band drawn at the top (0 with no message), so that what else sits in the top corner goes below it.
    /// </summary>
    public int Draw(FontSet fonts, int width, int height, float realSeconds)
    {
        if (remaining <= 0f && notices.Take() is { } next)
        {
            message = next;
            remaining = Seconds;
            wrappedFor = default;
        }
        if (message is null || remaining <= 0f) return 0;
        remaining -= realSeconds;
        float size = Math.Max(12f, height / 40f);
        float margin = size;
        // Wrapped once per message and picture size, not every frame.
        if (wrappedFor != (width, size))
        {
            font = message.Any(c => c > 0x2E80) && fonts.HasJapanese ? TextFont.Japanese : TextFont.Latin;
            lines = fonts.Wrap(font, message, width - 2f * margin, size);
            wrappedFor = (width, size);
        }
        float bandHeight = lines.Count * size * 1.2f + 2f * margin;
        // Fades out over its last half second instead of vanishing.
        float alpha = Math.Clamp(remaining / 0.5f, 0f, 1f);
        Raylib.DrawRectangle(0, 0, width, (int)bandHeight, Colors.Premultiplied(new Color((byte)20, (byte)30, (byte)40, (byte)(220 * alpha))));
        var ink = new Color((byte)255, (byte)255, (byte)255, (byte)(255 * alpha));
        for (int i = 0; i < lines.Count; i++)
            fonts.Draw(font, lines[i], new Vector2(margin, margin + i * size * 1.2f), size, ink, bold: false);
        return (int)bandHeight;
    }
}
