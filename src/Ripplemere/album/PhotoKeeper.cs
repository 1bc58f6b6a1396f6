using System.Globalization;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;

namespace Ripplemere.Album;

/// <summary>
/// Keeps a photo of the book on the player's computer: the photo in its frame with its quote, as a PNG
/// in a folder of the game's own inside the player's pictures folder. A kept photo never replaces one
/// kept before; a folder that cannot take it is told to the player.
/// </summary>
public static class PhotoKeeper
{
    public const string FolderName = "Ripplemere";

    /// <summary>Enough for any number of keeps of one page on one day; beyond it the folder is taken as unusable.</summary>
    private const int MostCopies = 1000;

    /// <summary>The folder the photos go to, below the device's pictures folder.</summary>
    public static string Folder(Game game) => Path.Combine(game.Device.PicturesDirectory, FolderName);

    /// <summary>Keeps the photo of <paramref name="slot"/> and tells the player where it is; returns its path, or null when it could not be kept.</summary>
    public static string? Keep(Game game, int slot, bool jp)
    {
        var folder = Folder(game);
        try
        {
            using var png = PhotoPrint.Png(PhotoArt.Photo(game, slot).Image, PhotoQuotes.Of(slot), jp);
            var path = Write(folder, FileStem(slot + 1, game.Device.Today), png.AsSpan());
            game.Notices.Show(PhotoBookTexts.Kept(path, jp));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            game.Log.Error($"keeping photo {slot + 1} in '{folder}' failed: {e.Message}");
            game.Notices.Show(PhotoBookTexts.NotKept(folder, jp));
            return null;
        }
    }

    /// <summary>The file name, without a copy number or extension, of page <paramref name="page"/> kept on <paramref name="day"/>.</summary>
    public static string FileStem(int page, DateOnly day) =>
        string.Create(CultureInfo.InvariantCulture, $"ripplemere-page{page:00}-{day:yyyy-MM-dd}");

    /// <summary>
    /// Writes <paramref name="png"/> as a new file in <paramref name="folder"/> (made if missing): the stem,
    /// or the stem with "-2", "-3" … when that name is taken. An existing file is never opened for writing.
    /// </summary>
    public static string Write(string folder, string stem, ReadOnlySpan<byte> png)
    {
        if (!Path.IsPathFullyQualified(folder)) throw new ArgumentException($"'{folder}' is not a full path", nameof(folder));
        var inside = Path.GetFullPath(folder);
        Directory.CreateDirectory(inside);
        for (int copy = 1; copy <= MostCopies; copy++)
        {
            var name = copy == 1 ? $"{stem}.png" : string.Create(CultureInfo.InvariantCulture, $"{stem}-{copy}.png");
            var path = Path.GetFullPath(Path.Combine(inside, name));
            if (!string.Equals(Path.GetDirectoryName(path), Path.TrimEndingDirectorySeparator(inside), StringComparison.Ordinal))
                throw new ArgumentException($"'{name}' would leave '{inside}'", nameof(stem));
            if (File.Exists(path)) continue;
            FileStream file;
            try
            {
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                // Taken between the look and the open (another keep): the next name.
                continue;
            }
            using (file)
            {
                try
                {
                    file.Write(png);
                }
                catch (IOException)
                {
                    // A half-written picture (a full disk) is no keepsake: it goes.
                    file.Dispose();
                    File.Delete(path);
                    throw;
                }
            }
            return path;
        }
        throw new IOException($"no free file name for '{stem}' in '{inside}'");
    }
}
