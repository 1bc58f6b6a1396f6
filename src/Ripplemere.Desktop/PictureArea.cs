using Raylib_cs;

namespace Ripplemere.Desktop;

/// <summary>
/// Lets everything drawn in picture pixels land straight in the letterboxed middle of the window,
/// clipped to it, so the picture needs no target of its own and no extra copy into the window.
/// </summary>
public static class PictureArea
{
    public static void Begin(Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();
        // The graphics card counts the window's rows from the bottom.
        Rlgl.Viewport(box.X, Raylib.GetRenderHeight() - box.Y - box.Height, box.Width, box.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, box.Width, box.Height, 0, 0, 1));
    }

    /// <summary>Back to the whole window, as raylib set it up.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
    }

    /// <summary>The picture as it is in the window now, read back before the frame is shown.</summary>
    public static Image Capture(Letterbox box)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, new Rectangle(box.X, box.Y, box.Width, box.Height));
        return image;
    }
}
