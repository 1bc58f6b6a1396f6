using Ripplemere.Engine.Rendering;

namespace Ripplemere.Desktop;

/// <summary>
/// A picture as an atlas page holds it: premultiplied by alpha (so smooth sampling leaves no dark fringes) and
/// surrounded by copies of its edge pixels (so sampling at its edge never reaches a neighbour). Each pixel is
/// premultiplied once, through a table; the padding is copied from the premultiplied edges.
/// </summary>
public static class PaddedPixels
{
    /// <summary>(c × a + 127) / 255 for every colour value c and alpha a, at [a × 256 + c].</summary>
    private static readonly byte[] Premultiplied = MakeTable();

    /// <summary>Bytes the padded picture takes.</summary>
    public static int Length(PixelImage image, int padding) => (image.Width + 2 * padding) * (image.Height + 2 * padding) * 4;

    /// <summary>Writes <paramref name="image"/> with <paramref name="padding"/> pixels around it into the start of <paramref name="into"/>.</summary>
    public static void Write(PixelImage image, int padding, Span<byte> into)
    {
        int w = image.Width, h = image.Height, rowBytes = (w + 2 * padding) * 4;
        ReadOnlySpan<byte> rgba = image.Rgba, table = Premultiplied;
        for (int y = 0; y < h; y++)
        {
            var row = into.Slice((y + padding) * rowBytes, rowBytes);
            var source = rgba.Slice(y * w * 4, w * 4);
            var target = row.Slice(padding * 4, w * 4);
            for (int i = 0; i + 3 < source.Length && i + 3 < target.Length; i += 4)
            {
                byte a = source[i + 3];
                int column = a << 8;
                target[i] = table[column | source[i]];
                target[i + 1] = table[column | source[i + 1]];
                target[i + 2] = table[column | source[i + 2]];
                target[i + 3] = a;
            }
            var first = row.Slice(padding * 4, 4);
            var last = row.Slice((padding + w - 1) * 4, 4);
            for (int p = 0; p < padding; p++)
            {
                first.CopyTo(row.Slice(p * 4, 4));
                last.CopyTo(row.Slice((padding + w + p) * 4, 4));
            }
        }
        var top = into.Slice(padding * rowBytes, rowBytes);
        var bottom = into.Slice((padding + h - 1) * rowBytes, rowBytes);
        for (int p = 0; p < padding; p++)
        {
            top.CopyTo(into.Slice(p * rowBytes, rowBytes));
            bottom.CopyTo(into.Slice((padding + h + p) * rowBytes, rowBytes));
        }
    }

    private static byte[] MakeTable()
    {
        var table = new byte[256 * 256];
        for (int a = 0; a < 256; a++)
            for (int c = 0; c < 256; c++)
                table[(a << 8) | c] = (byte)((c * a + 127) / 255);
        return table;
    }
}
