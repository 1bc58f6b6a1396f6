using System.Numerics;
using Raylib_cs;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;

namespace Ripplemere.Desktop;

/// <summary>The help of every key, laid over the picture: F1 shows it, F1 or Escape closes it; while it shows the game gets no input.</summary>
public sealed class KeyHelpOverlay
{
    private static readonly Color Veil = new(10, 20, 30, 225);
    private static readonly Color Heading = new(255, 214, 120, 255);

    private List<string>[]? wrapped;
    private float wrappedFor;

    public bool IsOpen { get; private set; }

    public void Frame(InputReader input)
    {
        bool wasOpen = IsOpen;
        if (input.Tapped(KeyboardKey.F1) || (IsOpen && input.Tapped(KeyboardKey.Escape))) IsOpen = !IsOpen;
        // The key that closed the help is not also the game's Back key.
        input.Blocked = IsOpen || wasOpen;
    }

    public void Draw(FontSet fonts, bool jp, int width, int height)
    {
        if (!IsOpen) return;
        jp = jp && fonts.HasJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var lines = KeyHelpTexts.Lines(jp);
        float size = Math.Max(12f, height / 38f);
        float margin = size * 1.2f;
        // Wrapped once per picture size, not every frame.
        if (wrapped is null || wrappedFor != width + size)
        {
            wrapped = new List<string>[lines.Length];
            for (int i = 0; i < lines.Length; i++) wrapped[i] = fonts.Wrap(font, lines[i], width - 2f * margin, size);
            wrappedFor = width + size;
        }
        Raylib.DrawRectangle(0, 0, width, height, Colors.Premultiplied(Veil));
        float y = margin * 2f;
        for (int i = 0; i < wrapped.Length; i++)
        {
            float lineSize = i == 0 ? size * 1.5f : size;
            foreach (var line in wrapped[i])
            {
                fonts.Draw(font, line, new Vector2(margin, y), lineSize, i == 0 ? Heading : Color.White, bold: i == 0);
                y += lineSize * 1.3f;
            }
            y += size * 0.6f;
        }
    }
}
