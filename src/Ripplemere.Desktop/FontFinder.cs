using System.ComponentModel;
using System.Diagnostics;

namespace Ripplemere.Desktop;

/// <summary>
/// Finds font files through fontconfig. Only single-font .ttf and .otf files are taken: raylib reads a
/// font at offset 0, and a .ttc collection would silently give its built-in font instead.
/// </summary>
public static class FontFinder
{
    public static string? Latin() => Match("sans-serif:style=Regular:lang=en") ?? First(":lang=en");

    public static string? Japanese()
    {
        // fc-match answers even when nothing speaks Japanese, so its answer counts only when it does.
        var speaking = List(":lang=ja");
        var matched = Match("sans-serif:style=Regular:lang=ja");
        if (matched is not null && speaking.Contains(matched)) return matched;
        return speaking.FirstOrDefault();
    }

    public static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? Match(string pattern)
    {
        var file = Run("fc-match", "-f", "%{file}", pattern)?.Trim();
        return !string.IsNullOrEmpty(file) && IsLoadable(file) && File.Exists(file) ? file : null;
    }

    private static string? First(string pattern) => List(pattern).FirstOrDefault();

    /// <summary>The loadable files that match, in a fixed order so every start picks the same one.</summary>
    private static List<string> List(string pattern)
    {
        var output = Run("fc-list", pattern, "file") ?? "";
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.TrimEnd(':'))
            .Where(path => IsLoadable(path) && File.Exists(path))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var stdout = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? stdout.Result : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
