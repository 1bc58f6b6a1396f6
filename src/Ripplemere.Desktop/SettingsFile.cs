using System.Globalization;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>
/// The player's settings file, <c>settings.ini</c> in <c>$XDG_CONFIG_HOME/ripplemere/</c> (by default
/// <c>~/.config/ripplemere/</c>): <c>name = value</c> lines and <c># comments</c>, written with commented
/// defaults when absent. A line that cannot be read keeps that setting's default and is told to the
/// player; the game never fails over it. On leaving, only the window's lines are rewritten, so the
/// player's own lines and comments stay as they were.
/// </summary>
public sealed class SettingsFile(string path, IGameLog log)
{
    public const string FileName = "settings.ini";

    /// <summary>A settings file is a few hundred bytes; anything this large is not one.</summary>
    private const long MaxBytes = 64 * 1024;

    private const string Width = "window_width";
    private const string Height = "window_height";
    private const string X = "window_x";
    private const string Y = "window_y";
    private const string Fullscreen = "fullscreen";

    public string Path => path;

    /// <summary>The path as the player knows it, with the home folder as "~", for the notices.</summary>
    private string Shown
    {
        get
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            return !string.IsNullOrEmpty(home) && path.StartsWith(home.TrimEnd('/') + "/", StringComparison.Ordinal)
                ? "~" + path[home.TrimEnd('/').Length..]
                : path;
        }
    }

    /// <summary>The file in the user's configuration folder, or null when there is no home to find it in.</summary>
    public static string? UserPath(Func<string, string?> environment)
    {
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !System.IO.Path.IsPathRooted(config))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home)) return null;
            config = System.IO.Path.Combine(home, ".config");
        }
        return System.IO.Path.Combine(config, "ripplemere", FileName);
    }

    /// <summary>The file as written when there is none: every setting at its default, with what it means.</summary>
    public static string DefaultText { get; } =
        $"""
        # Ripplemere settings. Each line is "name = value"; lines starting with # are comments.
        # Delete this file to get the defaults back. The game rewrites only the window lines when it closes.
        #
        # Keys:
        #   mouse          the touch: click or hold on the water to push the leader away from the pointer
        #   arrow keys     steer as taps would (two arrows push diagonally)
        #   Enter, Space   press the button a page or panel offers (Continue, OK, Start)
        #   Escape         the Back key (closes pages; on the title, quits)
        #   F1             help: every key (F1 or Escape closes it)
        #   F2, F3         hold the device upside down / upright again
        #   F10            frame-time overlay
        #   F11, Alt+Enter fullscreen on and off
        #   K, L           the leader moves by W A S D / by taps again; X and C turn its heading
        #
        # Links opened by the title screen's buttons: absolute http:// or https:// addresses, without
        # spaces or quotes. An empty link shows a notice instead of opening anything.
        {LinkNames.Website} =
        {LinkNames.Store} =
        {LinkNames.Twitter} =
        {LinkNames.Instagram} =
        {LinkNames.Facebook} =
        #
        # The window: its size in pixels, its top-left on the desktop (empty: the system places it),
        # and fullscreen (true or false). The picture keeps its 9:16 shape inside any size.
        {Width} = {DesktopSettings.DefaultWidth}
        {Height} = {DesktopSettings.DefaultHeight}
        {X} =
        {Y} =
        {Fullscreen} = false

        """;

    /// <summary>Reads the settings; writes the defaults first when there is no file.</summary>
    public DesktopSettings Load(bool jp)
    {
        var settings = new DesktopSettings();
        string[] lines;
        try
        {
            if (!File.Exists(path))
            {
                WriteDefaults();
                return settings;
            }
            if (new FileInfo(path).Length > MaxBytes) throw new InvalidDataException("it is far too large for a settings file");
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            settings.Notices.Add(SettingsTexts.UnreadableFile(jp, Shown, e.Message));
            return settings;
        }
        bool toldLine = false;
        for (int i = 0; i < lines.Length; i++)
        {
            if (Read(settings, lines[i], jp) is not { } reason) continue;
            // One line tells the player the file needs a look; the log keeps every broken line.
            if (toldLine) log.Error($"settings: line {i + 1} of {path} cannot be read ({reason})");
            else settings.Notices.Add(SettingsTexts.UnreadableLine(jp, Shown, i + 1, reason));
            toldLine = true;
        }
        return settings;
    }

    /// <summary>Stores the window's size, place and mode, keeping every other line of the file.</summary>
    public void SaveWindow(DesktopSettings settings)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [Width] = Number(settings.WindowWidth),
            [Height] = Number(settings.WindowHeight),
            [X] = settings.WindowX is { } x ? Number(x) : "",
            [Y] = settings.WindowY is { } y ? Number(y) : "",
            [Fullscreen] = settings.Fullscreen ? "true" : "false",
        };
        try
        {
            var lines = File.Exists(path) ? File.ReadAllLines(path).ToList() : DefaultText.Split('\n').ToList();
            for (int i = 0; i < lines.Count; i++)
                if (Split(lines[i]) is { } pair && values.Remove(pair.Name, out var value))
                    lines[i] = Line(pair.Name, value);
            foreach (var (name, value) in values) lines.Add(Line(name, value));
            Write(string.Join('\n', lines).TrimEnd('\n') + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot keep the window's size in {path}: {e.Message}");
        }
    }

    /// <summary>Applies one line; returns why it cannot be read, or null.</summary>
    private string? Read(DesktopSettings settings, string line, bool jp)
    {
        var trimmed = line.Trim();
        if (trimmed.Length == 0 || trimmed[0] == '#') return null;
        if (Split(line) is not { } pair) return "it is not \"name = value\"";
        var (name, value) = pair;
        if (Array.IndexOf(LinkNames.All, name) >= 0)
        {
            if (value.Length == 0) settings.Links.Remove(name);
            else if (LinkAddressCheck.IsAllowed(value)) settings.Links[name] = value;
            else
            {
                settings.Links.Remove(name);
                settings.Notices.Add(SettingsTexts.RefusedLink(jp, Shown, name));
            }
            return null;
        }
        switch (name)
        {
            case Width:
                return Size(value, DesktopSettings.MinWidth, v => settings.WindowWidth = v);
            case Height:
                return Size(value, DesktopSettings.MinHeight, v => settings.WindowHeight = v);
            case X:
                return Place(value, v => settings.WindowX = v);
            case Y:
                return Place(value, v => settings.WindowY = v);
            case Fullscreen:
                if (!bool.TryParse(value, out bool full)) return $"{Fullscreen} is true or false, not '{value}'";
                settings.Fullscreen = full;
                return null;
            default:
                return $"'{name}' is not a setting";
        }
    }

    private static string? Size(string value, int min, Action<int> set)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v < min || v > DesktopSettings.MaxSize)
            return $"a size is a whole number of pixels from {min} to {DesktopSettings.MaxSize}, not '{value}'";
        set(v);
        return null;
    }

    private static string? Place(string value, Action<int?> set)
    {
        if (value.Length == 0)
        {
            set(null);
            return null;
        }
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || Math.Abs(v) > DesktopSettings.MaxSize)
            return $"a place is a whole number of pixels or nothing, not '{value}'";
        set(v);
        return null;
    }

    private static (string Name, string Value)? Split(string line)
    {
        var trimmed = line.Trim();
        if (trimmed.Length == 0 || trimmed[0] == '#') return null;
        int equals = trimmed.IndexOf('=');
        if (equals <= 0) return null;
        return (trimmed[..equals].Trim().ToLowerInvariant(), trimmed[(equals + 1)..].Trim());
    }

    private static string Line(string name, string value) => value.Length == 0 ? $"{name} =" : $"{name} = {value}";

    private static string Number(int v) => v.ToString(CultureInfo.InvariantCulture);

    private void WriteDefaults()
    {
        try
        {
            Write(DefaultText);
            log.Info($"settings written with their defaults to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot write the default settings to {path}: {e.Message}");
        }
    }

    /// <summary>Writes beside the file and moves it into place, so a crash never leaves half a file.</summary>
    private void Write(string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var temporary = path + ".new";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }
}
