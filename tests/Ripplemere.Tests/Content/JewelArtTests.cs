using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Content;

/// <summary>The jewel looks the same wherever it is drawn: in the puddle and in the pictures of the tips and photos.</summary>
public sealed class JewelArtTests
{
    /// <summary>Opaque pixels on row <paramref name="y"/>: the gem itself (its glow is see-through).</summary>
    private static int GemWidth(PixelImage image, int y)
    {
        int n = 0;
        for (int x = 0; x < image.Width; x++)
            if (image.Rgba[(y * image.Width + x) * 4 + 3] >= 250) n++;
        return n;
    }

    /// <summary>An egg is narrower above its middle than below it; a hexagon is the same both ways.</summary>
    private static void AssertEgg(PixelImage image, int centreY, int halfHeight, string what)
    {
        int offset = halfHeight / 2;
        int above = GemWidth(image, centreY - offset), below = GemWidth(image, centreY + offset);
        Assert.True(below - above >= halfHeight / 6, $"{what}: {above} px wide above the middle, {below} px below: not an egg");
    }

    [Fact]
    public void The_puddles_jewel_is_an_egg() =>
        AssertEgg(WorldArt.Jewel(new Game(new MemoryProgressStore())).Image, 52, 28, "the puddle's jewel");

    [Theory]
    [InlineData(34f)]
    [InlineData(12f)]
    public void The_jewel_of_the_tip_and_photo_pictures_is_the_same_egg(float radius)
    {
        var image = Painter.Paint(200, 200, c => Motifs.Jewel(c, 100f, 100f, radius));
        AssertEgg(image, 100, (int)radius, $"a picture's jewel of radius {radius}");
    }
}
