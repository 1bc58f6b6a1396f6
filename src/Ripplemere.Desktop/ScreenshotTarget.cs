namespace Ripplemere.Desktop;

/// <summary>
/// Checks where a screenshot is to be written before the game runs, so that a path that cannot take
/// the picture is told at once rather than after every frame has been played.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>What stops a picture being written at <paramref name="path"/>, in one line, or null.</summary>
    public static string? Problem(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"'{path}' is a folder, not a file";
        var folder = Path.GetDirectoryName(full);
        if (folder is null || Directory.Exists(folder)) return null;
        return File.Exists(folder) ? $"'{folder}' is a file, not a folder" : $"there is no folder '{folder}'";
    }
}
