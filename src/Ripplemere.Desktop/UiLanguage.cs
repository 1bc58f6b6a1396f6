namespace Ripplemere.Desktop;

/// <summary>Which language the game speaks: the --lang option, else the system's UI language.</summary>
public static class UiLanguage
{
    /// <param name="option">"en", "ja" or null.</param>
    /// <param name="environment">Reads an environment variable (null when unset).</param>
    public static bool IsJapanese(string? option, Func<string, string?> environment)
    {
        if (option is not null) return option == "ja";
        // The first of these that is set decides, as in every POSIX program.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name);
            if (string.IsNullOrEmpty(value)) continue;
            return value.StartsWith("ja", StringComparison.Ordinal);
        }
        return false;
    }
}
