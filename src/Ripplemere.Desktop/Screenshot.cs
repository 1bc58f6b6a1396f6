using Raylib_cs;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>The picture of the last frame, taken from the window before that frame is shown, for <c>--screenshot</c>.</summary>
public sealed class Screenshot : IDisposable
{
    private Image? image;

    public void Take(Letterbox box)
    {
        Dispose();
        image = PictureArea.Capture(box);
    }

    /// <summary>Writes the picture as a PNG; false, after saying why, when there is none or it cannot be written.</summary>
    public bool Write(string path, IGameLog log)
    {
        if (image is not { } taken)
        {
            log.Error($"no screenshot written to {path}: the window closed before the last frame");
            return false;
        }
        bool written = Raylib.ExportImage(taken, path);
        if (written) log.Info($"screenshot written to {path}");
        else log.Error($"cannot write the screenshot to {path}");
        return written;
    }

    public void Dispose()
    {
        if (image is { } taken) Raylib.UnloadImage(taken);
        image = null;
    }
}
