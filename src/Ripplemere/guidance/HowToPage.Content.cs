using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Guidance;

/// <summary>The chapters' content panels: paragraphs written in the page's language and stacked down a scrolling column.</summary>
public sealed partial class HowToPage
{
    /// <summary>The fonts' own line height, in font sizes: a line spacing of 1 sets lines this far apart.</summary>
    public const float FontLineHeight = 1.25f;

    /// <summary>Canvas units between paragraphs, and around the column.</summary>
    public const float ParagraphGap = 44f, ColumnMargin = 24f;

    /// <summary>Rough widths of characters in font sizes, to know how many lines a paragraph wraps to.</summary>
    private const float NarrowCharacter = 0.47f, WideCharacter = 1f;

    /// <summary>A book line spacing (relative to the font's line height) as the interface's text takes it (relative to the font size).</summary>
    public static float BookLineSpacing(float spacing) => spacing * FontLineHeight;

    /// <summary>Writes chapter <paramref name="chapter"/>'s paragraphs into its panel and shows the panel, or hides it.</summary>
    private void Chapter(int chapter, bool flg)
    {
        if (GameObject.ChildAt(ChapterPage, FirstPanel + chapter - 1) is not { } panel) return;
        panel.SetActive(flg);
        if (!flg || panel.ChildAt(0)?.RectTransform is not { } column) return;
        int size = jp ? 36 : 32;
        float spacing = jp ? BookLineSpacing(1f) : BookLineSpacing(0.8f);
        float width = column.SizeDelta.X, y = -ColumnMargin;
        for (int k = 0; k < column.GameObject.ChildCount; k++)
        {
            var slot = column.GameObject.Child(k);
            bool used = k < HowToTexts.ParagraphCount(chapter);
            slot.SetActive(used);
            if (!used || slot.GetComponent<Text>() is not { } text || slot.RectTransform is not { } rect) continue;
            text.Content = HowToTexts.Paragraph(chapter, k, jp);
            text.Font = jp ? txFont[0] : txFont[1];
            text.FontSize = size;
            text.LineSpacing = spacing;
            float height = TextHeight(text.Content, size, spacing, width);
            rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(width, height), new Vector2(0.5f, 1f));
            y -= height + ParagraphGap;
        }
        column.SizeDelta = new Vector2(width, -y - ParagraphGap + ColumnMargin);
        column.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>About how tall a text stands when wrapped to <paramref name="width"/>, with a little room to spare.</summary>
    public static float TextHeight(string content, int size, float spacing, float width)
    {
        int lines = 0;
        foreach (var line in content.Split('\n'))
        {
            float across = 0f;
            foreach (char c in line) across += (c < 0x2000 ? NarrowCharacter : WideCharacter) * size;
            lines += Math.Max(1, (int)MathF.Ceiling(across / width));
        }
        return size * spacing * (lines - 1) + size * 1.3f;
    }
}
