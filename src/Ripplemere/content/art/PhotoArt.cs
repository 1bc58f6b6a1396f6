using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// The photos of the photo book, one for each album slot: the varieties' portraits for the kind slots,
/// then a scene of each hidden feat, the last being the finale. Every photo is
/// <see cref="GoldfishArt.PortraitSize"/> pixels square in the same paper frame, registered once and
/// painted when first shown.
/// </summary>
public static class PhotoArt
{
    public const int SlotCount = 50;

    /// <summary>Slots below this hold the varieties' portraits, slot i the kind numbered i.</summary>
    public const int KindSlots = GoldfishKinds.Count;

    private const int SheetColumns = 10;

    private const int SheetCell = 256;

    /// <summary>The photo of album slot <paramref name="slot"/> (0–<see cref="SlotCount"/> − 1).</summary>
    public static Sprite Photo(Game game, int slot)
    {
        if (slot is < 0 or >= SlotCount)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, $"album slots are 0–{SlotCount - 1}");
        if (slot < KindSlots) return GoldfishArt.Portrait(game, slot);
        var scene = FeatPhotos.Scene(slot - KindSlots);
        return Painter.Sprite(game, $"photo/{slot:00}", GoldfishArt.PortraitSize, GoldfishArt.PortraitSize,
            canvas => PhotoFrame.Paint(canvas, scene), GoldfishArt.PortraitPixelsPerUnit);
    }

    /// <summary>Every slot's photo, slot i at index i, none painted yet.</summary>
    public static IReadOnlyList<Sprite> AllPhotos(Game game) => [.. Enumerable.Range(0, SlotCount).Select(slot => Photo(game, slot))];

    /// <summary>All fifty photos at half size in slot order, ten to a row, for looking the book over.</summary>
    public static PixelImage ContactSheet(Game game) =>
        Painter.Paint(SheetColumns * SheetCell, (SlotCount + SheetColumns - 1) / SheetColumns * SheetCell, canvas =>
        {
            canvas.Clear(WaterPalette.Ink);
            using var sampling = new SKPaint();
            var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            var photos = AllPhotos(game);
            for (int slot = 0; slot < photos.Count; slot++)
            {
                var picture = photos[slot].Image;
                using var image = SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), picture.Rgba);
                float x = slot % SheetColumns * SheetCell, y = slot / SheetColumns * SheetCell;
                canvas.DrawImage(image, new SKRect(x + 4, y + 4, x + SheetCell - 4, y + SheetCell - 4), smooth, sampling);
            }
        });
}
