using System.Text;

namespace Ripplemere.Desktop;

/// <summary>
/// Breaks text into lines no wider than a limit: at '\n' always, between words at spaces, and between
/// any two Japanese characters (closing punctuation stays on the line of the character before it).
/// A word wider than the limit is broken between its characters.
/// </summary>
public static class TextWrap
{
    /// <param name="measure">The width of a piece of text, in the same units as <paramref name="maxWidth"/>.</param>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0f || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            WrapParagraph(paragraph, maxWidth, measure, lines);
        }
        return lines;
    }

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        string line = "";
        foreach (var (separator, unit) in Units(paragraph))
        {
            string candidate = line.Length == 0 ? separator + unit : line + separator + unit;
            if (line.Length > 0 && measure(candidate) > maxWidth)
            {
                lines.Add(line);
                candidate = unit;
            }
            line = candidate;
            while (measure(line) > maxWidth && BreakInside(line, maxWidth, measure) is { } split)
            {
                lines.Add(line[..split]);
                line = line[split..];
            }
        }
        lines.Add(line);
    }

    /// <summary>Where to cut a run that is too wide: after the most whole characters that fit, at least one.</summary>
    private static int? BreakInside(string line, float maxWidth, Func<string, float> measure)
    {
        int best = 0;
        int index = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            index += rune.Utf16SequenceLength;
            if (index >= line.Length) break;
            if (best > 0 && measure(line[..index]) > maxWidth) break;
            best = index;
        }
        return best > 0 ? best : null;
    }

    /// <summary>The pieces a line may break between, each with the spaces before it.</summary>
    private static IEnumerable<(string Separator, string Unit)> Units(string paragraph)
    {
        var separator = new StringBuilder();
        var unit = new StringBuilder();
        foreach (var rune in paragraph.EnumerateRunes())
        {
            if (rune.Value == ' ')
            {
                if (unit.Length > 0)
                {
                    yield return (separator.ToString(), unit.ToString());
                    separator.Clear();
                    unit.Clear();
                }
                separator.Append(' ');
            }
            else if (IsClosing(rune.Value) || !IsBreakableEitherSide(rune.Value))
            {
                unit.Append(rune.ToString());
            }
            else
            {
                if (unit.Length > 0)
                {
                    yield return (separator.ToString(), unit.ToString());
                    separator.Clear();
                    unit.Clear();
                }
                unit.Append(rune.ToString());
            }
        }
        if (unit.Length > 0 || separator.Length > 0) yield return (separator.ToString(), unit.ToString());
    }

    /// <summary>Kana, kanji and full-width forms: a line may break before and after each of them.</summary>
    private static bool IsBreakableEitherSide(int c) =>
        c is >= 0x3040 and <= 0x30FF   // hiragana, katakana
            or >= 0x3400 and <= 0x4DBF // CJK extension A
            or >= 0x4E00 and <= 0x9FFF // CJK unified ideographs
            or >= 0xF900 and <= 0xFAFF // compatibility ideographs
            or >= 0xFF01 and <= 0xFF60 // full-width forms
            or >= 0x3000 and <= 0x303F; // CJK punctuation

    /// <summary>Marks that never begin a line.</summary>
    private static bool IsClosing(int c) =>
        c is '、' or '。' or '，' or '．' or '」' or '』' or '）' or '】' or '〉' or '》' or 'ー' or '！' or '？'
            or '・' or '…' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or '～' or ',' or '.' or '!' or '?';
}
