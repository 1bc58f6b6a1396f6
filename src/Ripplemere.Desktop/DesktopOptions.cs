/*
 * Turns the argument list into a checked set of options, or throws a UsageException at the first
 * argument it can't accept. Parse walks the list once, handling the two flags itself and passing
 * each name that takes a value, with the argument after it, to Set, which checks and stores it.
 * The setters are private, so a caller gets its values only through Parse, and an option not given
 * stays null or false.
 */
using System.Globalization;

namespace Ripplemere.Desktop;

/// <summary>The command line of the desktop game. Every option is optional and may be given once.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        """
        usage: Ripplemere [options]
          --data-dir DIR        keep saved progress in DIR
          --lang en|ja          language of the game (default: the system's)
          --seed N              seed of the random numbers (an integer)
          --scene NAME          start in scene NAME
          --frames N            quit after N frames (N >= 1)
          --screenshot FILE     write a PNG of the last frame to FILE (.png)
          --input-script FILE   replay timed presses, moves, releases and keys from FILE
          --fps                 show frames/s and frame times (F10 toggles), and print them at exit
          --help                show this help
        """;

    public string? DataDirectory { get; private set; }

    /// <summary>"en", "ja", or null for the system's language.</summary>
    public string? Language { get; private set; }

    /// <summary>
    /// Null when not given, which keeps a missing seed distinct from a seed of 0.
    /// </summary>
    public int? Seed { get; private set; }

    public string? Scene { get; private set; }

    /// <summary>
    /// Null sets no limit; otherwise at least 1, and the host's loop runs frames 0 to N-1.
    /// </summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// The host takes the picture on frame N of Frames, or on a frame where the game asks to quit.
    /// </summary>
    public string? Screenshot { get; private set; }

    public string? InputScript { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Show the frame-time overlay from the start.</summary>
    public bool Fps { get; private set; }

    /// <exception cref="UsageException">An unknown option, a missing or bad value, or an option given twice.</exception>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Holds option names only: a value is stepped over with its option, so "--scene a
        // --data-dir a" is no duplicate.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (!seen.Add(name)) throw new UsageException($"{name} is given more than once");
            if (name == "--help")
            {
                // Parsing goes on, so a bad argument after --help still throws.
                options.Help = true;
                continue;
            }
            if (name == "--fps")
            {
                options.Fps = true;
                continue;
            }
            if (!TakesValue(name)) throw new UsageException($"unknown option '{name}'");
            // "--data-dir --frames 5" has lost its value; taking "--frames" as a directory would hide that.
            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw new UsageException($"{name} needs a value");
            // The increment steps past the value, or the next turn would read it as an option
            // name.
            options.Set(name, args[++i]);
        }
        return options;
    }

    /// <summary>
    /// Must list the same names as the cases in Set, which has no default: a name only here would
    /// lose its value silently.
    /// </summary>
    private static bool TakesValue(string name) => name is "--data-dir" or "--lang" or "--seed" or "--scene"
        or "--frames" or "--screenshot" or "--input-script";

    private void Set(string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                DataDirectory = value;
                break;
            case "--lang":
                Language = value is "en" or "ja" ? value : throw new UsageException($"--lang must be en or ja, not '{value}'");
                break;
            case "--seed":
                // A leading sign is accepted, so "-5" works; spaces, separators and numbers beyond
                // int are refused.
                Seed = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
                    ? seed
                    : throw new UsageException($"--seed must be an integer, not '{value}'");
                break;
            case "--scene":
                Scene = value;
                break;
            case "--frames":
                // Digits only: "+5", "-1" and "0" are all refused, as is a number too large for
                // int.
                Frames = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames >= 1
                    ? frames
                    : throw new UsageException($"--frames must be a whole number of at least 1, not '{value}'");
                break;
            case "--screenshot":
                // The picture format follows the file's extension, and only PNG is written.
                Screenshot = value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
                    ? value
                    : throw new UsageException($"--screenshot must name a .png file, not '{value}'");
                break;
            case "--input-script":
                InputScript = value;
                break;
        }
    }
}
