/*
 * Tests the photo book, whose slots begin with one portrait per kind of goldfish and go on with
 * the feat photos. Each slot's picture is checked for its frame and solid inside, and the feat
 * photos are compared in pairs through a Signature, a coarse grid of average colours. Further
 * tests check that bad slots are refused, and that photos are shared within a game and painted on
 * first use.
 */
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Content;

public sealed class PhotoArtTests
{
    /// <summary>
    /// Pixels skipped along each edge, so that the frame and its clear corners affect neither the
    /// opacity check nor the Signature.
    /// </summary>
    private const int Border = 14;

    private readonly Game game = new(new MemoryProgressStore());

    public static TheoryData<int> Slots => [.. Enumerable.Range(0, PhotoArt.SlotCount)];

    [Theory]
    [MemberData(nameof(Slots))]
    public void EverySlotIsAFramedOpaquePhoto(int slot)
    {
        var photo = PhotoArt.Photo(game, slot);
        var image = photo.Image;

        Assert.Equal((GoldfishArt.PortraitSize, GoldfishArt.PortraitSize), (image.Width, image.Height));
        Assert.Equal(GoldfishArt.PortraitPixelsPerUnit, photo.PixelsPerUnit);
        // One value serves both directions, since the size check above has shown the photo to be
        // square.
        int last = image.Width - 1;
        foreach (var (x, y) in new[] { (0, 0), (last, 0), (0, last), (last, last) })
            Assert.Equal(0, AlphaAt(image, x, y));
        // Looks at every third pixel each way, about a ninth of the inside, to keep the theory
        // quick over all slots.
        for (int y = Border; y < image.Height - Border; y += 3)
            for (int x = Border; x < image.Width - Border; x += 3)
                Assert.True(AlphaAt(image, x, y) == 255, $"slot {slot}: see-through at ({x}, {y})");
        Assert.True(Signature.Of(image).Spread > 0.2, $"slot {slot}: the photo is nearly one flat colour");
    }

    [Fact]
    public void NoTwoFeatPhotosLookAlike()
    {
        var feats = Enumerable.Range(PhotoArt.KindSlots, PhotoArt.SlotCount - PhotoArt.KindSlots)
            .Select(slot => (Slot: slot, Look: Signature.Of(PhotoArt.Photo(game, slot).Image))).ToList();

        // Pins the number of feats, so the loops below cannot pass on an empty or shortened list.
        // 26 photos make 325 pairs.
        Assert.Equal(26, feats.Count);
        for (int a = 0; a < feats.Count; a++)
            for (int b = a + 1; b < feats.Count; b++)
            {
                double distance = feats[a].Look.DistanceTo(feats[b].Look);
                Assert.True(distance > 0.04, $"slots {feats[a].Slot} and {feats[b].Slot} are too alike ({distance:F3})");
            }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(PhotoArt.SlotCount)]
    [InlineData(int.MaxValue)]
    public void ASlotOutsideTheBookIsRefused(int slot) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PhotoArt.Photo(game, slot));

    [Fact]
    public void PhotosAreSharedAndPaintedOnlyWhenUsed()
    {
        var first = PhotoArt.AllPhotos(game);
        var again = PhotoArt.AllPhotos(game);

        Assert.Equal(PhotoArt.SlotCount, first.Count);
        Assert.Equal(PhotoArt.SlotCount, first.Distinct().Count());
        Assert.All(Enumerable.Range(0, first.Count), slot => Assert.Same(first[slot], again[slot]));
        Assert.All(first, photo => Assert.False(photo.IsReady, $"{photo.Name} was painted before it was used"));
        // The first slots hold the very sprites that Portrait returns, so a portrait is painted
        // once for both uses.
        Assert.All(Enumerable.Range(0, PhotoArt.KindSlots), kind => Assert.Same(GoldfishArt.Portrait(game, kind), first[kind]));
        Assert.Equal("photo/24", first[PhotoArt.KindSlots].Name);
        Assert.Equal("photo/49", first[^1].Name);

        // Reading Image is what paints a photo. The check after it shows that painting slot 30
        // left the others unpainted.
        _ = PhotoArt.Photo(game, 30).Image;

        Assert.Equal([30], Enumerable.Range(0, first.Count).Where(slot => first[slot].IsReady));
    }

    [Fact]
    public void ContactSheetShowsEveryPhoto()
    {
        var sheet = PhotoArt.ContactSheet(game);

        // Room for 50 photos, ten across and five down, at 128 pixels or more each.
        Assert.True(sheet.Width >= 10 * 128 && sheet.Height >= 5 * 128);
        Assert.All(PhotoArt.AllPhotos(game), photo => Assert.True(photo.IsReady));
    }

    private static int AlphaAt(PixelImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3];

    /// <summary>A photo in a few numbers: the average colour of each cell of a coarse grid, and how far apart its lightest and darkest parts are.</summary>
    private sealed record Signature(double[] Cells, double Spread)
    {
        private const int Grid = 8;

        /// <summary>
        /// Alpha is ignored, which suits these photos because their inside is solid.
        /// </summary>
        public static Signature Of(PixelImage image)
        {
            var cells = new double[Grid * Grid * 3];
            var counts = new int[Grid * Grid];
            double lightest = 0, darkest = 1;
            for (int y = Border; y < image.Height - Border; y++)
            {
                for (int x = Border; x < image.Width - Border; x++)
                {
                    int i = (y * image.Width + x) * 4;
                    // The integer division must come before the second * Grid, as it picks the
                    // whole row of cells. With an inside 128 pixels wide and high, a pixel 20
                    // across and 40 down falls in column 20 * 8 / 128 = 1 and row 2, so cell 2 * 8
                    // + 1 = 17.
                    int cell = (y - Border) * Grid / (image.Height - 2 * Border) * Grid + (x - Border) * Grid / (image.Width - 2 * Border);
                    for (int channel = 0; channel < 3; channel++) cells[cell * 3 + channel] += image.Rgba[i + channel] / 255.0;
                    counts[cell]++;
                    double light = (image.Rgba[i] + image.Rgba[i + 1] + image.Rgba[i + 2]) / 765.0;
                    lightest = Math.Max(lightest, light);
                    darkest = Math.Min(darkest, light);
                }
            }
            // Three channels in a row belong to one cell, so k / 3 finds its count. The Max guards
            // cells that got no pixel, as when the inside is under 8 pixels wide.
            for (int k = 0; k < cells.Length; k++) cells[k] /= Math.Max(1, counts[k / 3]);
            return new Signature(cells, lightest - darkest);
        }

        /// <summary>The root-mean-square difference of the cells' colours, 0 (the same) to 1.</summary>
        public double DistanceTo(Signature other) =>
            Math.Sqrt(Cells.Zip(other.Cells, (a, b) => (a - b) * (a - b)).Average());
    }
}
