using System.Globalization;
using System.Numerics;
using System.Text;

namespace Ripplemere.Desktop;

/// <summary>
/// Timed input read from a text file, one event per line (blank lines and '#' comments are skipped):
/// <c>SECONDS press X Y</c>, <c>SECONDS move X Y</c>, <c>SECONDS release</c>, <c>SECONDS key NAME</c>
/// (a letter, escape, enter, space, up, down, left, right, f1, f2, f3, f10, f11).
/// Seconds count frames of 1/60 s from the first frame, so a replay is the same on every machine.
/// </summary>
public sealed class InputScript
{
    public const float FrameSeconds = 1f / 60f;
    public const float PictureWidth = 540f;
    public const float PictureHeight = 960f;

    private InputScript(IReadOnlyList<ScriptEvent> events) => Events = events;

    /// <summary>The events in the order they happen.</summary>
    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <exception cref="FormatException">A line that is not an event, naming its line number.</exception>
    public static InputScript Parse(string text)
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A binary file read by mistake must not send its control bytes to the terminal.
            if (!IsText(line)) throw new FormatException($"line {i + 1}: not a line of text: \"{Excerpt(line)}\"");
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                var e = ParseEvent(words);
                if (events.Count > 0 && e.Frame < events[^1].Frame) throw new FormatException("its time is before the line above");
                events.Add(e);
            }
            catch (FormatException error)
            {
                throw new FormatException($"line {i + 1}: {error.Message}");
            }
        }
        return new InputScript(events);
    }

    private static bool IsText(string line)
    {
        foreach (char c in line)
        {
            if (c is '\t' or '\r') continue;
            if (c == '\uFFFD' || char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
                    or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned)
                return false;
        }
        return true;
    }

    /// <summary>The line's start in printable ASCII: anything else is written as a \u escape.</summary>
    private static string Excerpt(string line)
    {
        const int Shown = 24;
        var excerpt = new StringBuilder();
        foreach (char c in line.AsSpan(0, Math.Min(line.Length, Shown)))
        {
            if (c is >= ' ' and < (char)0x7F) excerpt.Append(c);
            else excerpt.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
        }
        if (line.Length > Shown) excerpt.Append("...");
        return excerpt.ToString();
    }

    private static ScriptEvent ParseEvent(string[] words)
    {
        if (!float.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
            || !float.IsFinite(seconds) || seconds < 0f || seconds > 24 * 3600)
            throw new FormatException($"'{words[0]}' is not a time in seconds");
        // Rounded so that 0.1 s is frame 6 although 0.1 × 60 is not exactly 6 in floating point.
        int frame = (int)MathF.Round(seconds / FrameSeconds);
        string verb = words.Length > 1 ? words[1] : "";
        return verb switch
        {
            "press" => new ScriptEvent(frame, ScriptEventKind.Press, Point(words)),
            "move" => new ScriptEvent(frame, ScriptEventKind.Move, Point(words)),
            "release" when words.Length == 2 => new ScriptEvent(frame, ScriptEventKind.Release),
            "key" when words.Length == 3 => new ScriptEvent(frame, ScriptEventKind.Key, Key: KeyName(words[2])),
            "release" or "key" => throw new FormatException($"wrong number of words for '{verb}'"),
            _ => throw new FormatException($"'{verb}' is not press, move, release or key"),
        };
    }

    private static Vector2 Point(string[] words)
    {
        if (words.Length != 4) throw new FormatException($"'{words[1]}' needs x and y");
        return new Vector2(Coordinate(words[2], PictureWidth), Coordinate(words[3], PictureHeight));
    }

    private static float Coordinate(string word, float limit)
    {
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0f && v <= limit)
            return v;
        throw new FormatException($"'{word}' is not a coordinate from 0 to {limit}");
    }

    private static string KeyName(string word)
    {
        var name = word.ToLowerInvariant();
        if (name is "escape" or "enter" or "space" or "up" or "down" or "left" or "right" or "f1" or "f2" or "f3" or "f10" or "f11"
            || (name.Length == 1 && name[0] is >= 'a' and <= 'z')) return name;
        throw new FormatException($"'{word}' is not a key (a letter, escape, enter, space, an arrow, f1, f2, f3, f10 or f11)");
    }
}
