using System.Globalization;

namespace Ripplemere.Bench;

/// <summary>The bench's command line, checked as a whole: one mode, and only the options that mode uses.</summary>
public sealed class BenchOptions
{
    public const string Usage =
        "usage: Ripplemere.Bench --frames N [--scene NAME] [--seed S] [--school N] [--window [--size WxH] [--cycle N]]\n" +
        "       Ripplemere.Bench --store-writes\n" +
        "       Ripplemere.Bench --monkey [--minutes M] [--seed S]";

    /// <summary>A week of play, whose frame count still fits an int.</summary>
    public const double MaxMinutes = 7 * 24 * 60;

    private static readonly Dictionary<string, (BenchMode Mode, string[] Options)> Modes = new()
    {
        ["--frames"] = (BenchMode.Frames, ["--frames", "--scene", "--seed", "--school", "--window", "--size", "--cycle"]),
        ["--store-writes"] = (BenchMode.StoreWrites, ["--store-writes"]),
        ["--monkey"] = (BenchMode.Monkey, ["--monkey", "--minutes", "--seed"]),
    };

    private static readonly HashSet<string> Flags = ["--store-writes", "--monkey", "--window"];

    private delegate bool TryRead<T>(string text, out T value);

    private BenchOptions() { }

    public BenchMode Mode { get; private init; }

    /// <summary>Frames to measure, after the warm-up.</summary>
    public int Frames { get; private init; }

    public string Scene { get; private init; } = "main";

    public int Seed { get; private init; } = 1;

    /// <summary>The school size asked of the play scene, when given.</summary>
    public int? School { get; private init; }

    /// <summary>Run the frames in the real window instead of headless.</summary>
    public bool Window { get; private init; }

    /// <summary>The window's size in pixels for <see cref="Window"/>; the game's own default when not given.</summary>
    public (int Width, int Height)? Size { get; private init; }

    /// <summary>With <see cref="Window"/>: frames between two switches between the title and the play scene, when given.</summary>
    public int? Cycle { get; private init; }

    /// <summary>Simulated minutes the monkey plays.</summary>
    public double Minutes { get; private init; } = 1;

    /// <summary>The options of <paramref name="args"/>, or null with a one-line <paramref name="error"/>.</summary>
    public static BenchOptions? TryParse(IReadOnlyList<string> args, out string error)
    {
        var given = new Dictionary<string, string>();
        for (int i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!Modes.Values.Any(m => m.Options.Contains(name)))
            {
                error = $"unknown option '{name}'";
                return null;
            }
            if (given.ContainsKey(name))
            {
                error = $"option '{name}' given twice";
                return null;
            }
            if (Flags.Contains(name))
            {
                given[name] = "";
                continue;
            }
            // A following option is not a value: "--scene --seed 3" names no scene.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"option '{name}' needs a value";
                return null;
            }
            given[name] = args[++i];
        }
        var modeFlags = Modes.Keys.Where(given.ContainsKey).ToList();
        if (modeFlags.Count != 1)
        {
            error = "choose one of --frames N, --store-writes, --monkey";
            return null;
        }
        var (mode, allowed) = Modes[modeFlags[0]];
        var stray = given.Keys.FirstOrDefault(name => !allowed.Contains(name));
        if (stray is not null)
        {
            error = $"option '{stray}' does not go with {modeFlags[0]}";
            return null;
        }
        int frames = 0, seed = 1, school = 0, cycle = 0;
        double minutes = 1;
        (int, int) size = default;
        error = Read(given, "--frames", TryPositive, "a whole number above 0", ref frames)
            ?? Read(given, "--seed", TryWhole, "a whole number", ref seed)
            ?? Read(given, "--school", TryPositive, "a whole number above 0", ref school)
            ?? Read(given, "--minutes", TryMinutes, $"a number above 0 and at most {MaxMinutes}", ref minutes)
            ?? Read(given, "--size", TrySize, "a width and height in pixels such as 1080x1920", ref size)
            ?? (given.ContainsKey("--size") && !given.ContainsKey("--window") ? "--size needs --window" : null)
            ?? Read(given, "--cycle", TryPositive, "a whole number of frames above 0", ref cycle)
            ?? (given.ContainsKey("--cycle") && !given.ContainsKey("--window") ? "--cycle needs --window" : null)
            ?? (given.ContainsKey("--cycle") && given.ContainsKey("--school") ? "--cycle goes without --school" : null)
            ?? "";
        if (error.Length > 0) return null;
        return new BenchOptions
        {
            Mode = mode,
            Frames = frames,
            Scene = given.GetValueOrDefault("--scene", "main"),
            Seed = seed,
            School = given.ContainsKey("--school") ? school : null,
            Window = given.ContainsKey("--window"),
            Size = given.ContainsKey("--size") ? size : null,
            Cycle = given.ContainsKey("--cycle") ? cycle : null,
            Minutes = minutes,
        };
    }

    /// <summary>Null when <paramref name="name"/> is absent or reads well; otherwise what is wrong with it.</summary>
    private static string? Read<T>(Dictionary<string, string> given, string name, TryRead<T> read, string wanted, ref T value)
    {
        if (!given.TryGetValue(name, out var text)) return null;
        return read(text, out value) ? null : $"{name} needs {wanted}, not '{text}'";
    }

    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    private static bool TrySize(string text, out (int Width, int Height) value)
    {
        var parts = text.Split('x');
        value = default;
        if (parts.Length != 2 || !TryPositive(parts[0], out int width) || !TryPositive(parts[1], out int height)) return false;
        value = (width, height);
        return true;
    }

    private static bool TryMinutes(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && value > 0 && value <= MaxMinutes;
}
