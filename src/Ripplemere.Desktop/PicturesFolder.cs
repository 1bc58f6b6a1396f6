/*
 * Takes the first source that yields a rooted path and falls back to a folder under home; nothing
 * here checks that the folder exists or creates it, so that is left to the caller.
 */
namespace Ripplemere.Desktop;

/// <summary>Finds the player's pictures folder the way desktop environments record it.</summary>
public static class PicturesFolder
{
    /// <summary>
    /// $XDG_PICTURES_DIR, else the XDG_PICTURES_DIR line of $XDG_CONFIG_HOME/user-dirs.dirs (with $HOME
    /// expanded), else ~/Pictures.
    /// </summary>
    public static string Find(Func<string, string?> environment)
    {
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (environment("XDG_PICTURES_DIR") is { Length: > 0 } direct && Path.IsPathRooted(direct)) return direct;
        string config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        // A missing or unreadable file is no error: the search then ends at the default below.
        try
        {
            foreach (var line in File.ReadLines(Path.Combine(config, "user-dirs.dirs")))
            {
                var trimmed = line.Trim();
                if (!trimmed.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                // With home /home/me, the line XDG_PICTURES_DIR="$HOME/Art" gives /home/me/Art.
                var value = trimmed["XDG_PICTURES_DIR=".Length..].Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
                // A relative value is passed over, and a later line may still supply the folder.
                if (Path.IsPathRooted(value)) return value;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return Path.Combine(home, "Pictures");
    }
}
