/*
 * Tests the painted goldfish by measuring their pixels. Most theories run once per kind, fetch its
 * frames from a game and reduce the pictures to a Look, a handful of numbers that can be compared
 * with limits or with another kind's. Other tests cover the table of names, the refusal of bad
 * kind numbers, and the sharing of sprites that are painted when first used.
 */
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Content;

public sealed class GoldfishArtTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with a game that
    /// has no sprites yet. The exact sprite count and the unpainted state checked below depend on
    /// that.
    /// </summary>
    private readonly Game game = new(new MemoryProgressStore());

    public static TheoryData<int> Kinds => [.. Enumerable.Range(0, GoldfishKinds.Count)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryFrameIsAWholeFishAtTheSpriteSize(int kind)
    {
        var frames = GoldfishArt.Frames(game, kind);

        Assert.Equal(4, frames.Swim.Count);
        Assert.Equal(2, frames.TurnLeft.Count);
        Assert.Equal(2, frames.TurnRight.Count);
        foreach (var sprite in frames.Swim.Concat(frames.TurnLeft).Concat(frames.TurnRight))
        {
            Assert.Equal(GoldfishArt.PixelsPerUnit, sprite.PixelsPerUnit);
            Assert.Equal((0.5f, 0.5f), (sprite.PivotX, sprite.PivotY));
            var image = sprite.Image;
            Assert.Equal((GoldfishArt.SpriteSize, GoldfishArt.SpriteSize), (image.Width, image.Height));
            var look = Look.Of(image);
            // Cover is the mean alpha of the whole square, so this rejects both a nearly empty
            // frame and one filled to its edges.
            Assert.InRange(look.Cover, 0.05, 0.6);
            Assert.True(look.OpaqueCentre, $"{sprite.Name}: the body does not cover the centre");
            Assert.True(look.BorderAlpha <= 8, $"{sprite.Name}: the fish is cut off at the edge (alpha {look.BorderAlpha})");
        }
    }

    /// <summary>
    /// The default window shows 16 world units in 960 pixels. There a goldfish must read as a fish, at least 45
    /// pixels snout to tail, while its body for bumps and catches keeps a radius of a quarter unit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void InTheDefaultWindowAGoldfishIsAtLeast45PixelsLongOnTheSameSmallBody(int kind)
    {
        var sprite = GoldfishArt.Frames(game, kind).Swim[0];
        var image = sprite.Image;
        int top = -1, bottom = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                // Faint pixels, with alpha under 100, do not count towards the length, so a soft
                // shadow cannot make the fish seem longer.
                if (image.Rgba[(y * image.Width + x) * 4 + 3] < 100) continue;
                if (top < 0) top = y;
                bottom = y;
            }
        // Both end rows belong to the fish, hence the + 1. The window shows 960 / 16 = 60 pixels
        // per unit, so 45 pixels means a fish at least 0.75 units long.
        float shown = (bottom - top + 1) / sprite.PixelsPerUnit * (960f / 16f);
        Assert.True(shown >= 45f, $"{sprite.Name} is {shown:F0} pixels long in the default window");

        // The body comes from a template, which has to be registered before it can be loaded, so
        // this part uses a second game with the full setup.
        var g = new Game(new MemoryProgressStore());
        Ripplemere.GameSetup.Register(g);
        var fish = g.Instantiate(g.Resources.Load(Ripplemere.Session.ResourceManager.GfishPath[kind])!, System.Numerics.Vector3.Zero);
        Assert.Equal(0.25f, fish.GetComponent<Ripplemere.Engine.Physics.CircleCollider2D>()!.Radius);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FramesMoveAndTurnsBendTowardTheirSide(int kind)
    {
        var frames = GoldfishArt.Frames(game, kind);
        var swim = frames.Swim.Select(s => s.Image.Rgba).ToList();
        // Compares each pair once; four swim frames make six pairs.
        for (int i = 0; i < swim.Count; i++)
            for (int j = i + 1; j < swim.Count; j++)
                Assert.False(swim[i].AsSpan().SequenceEqual(swim[j]), $"swim frames {i} and {j} are the same picture");

        // A turning fish curls toward the turn, so the root of its tail swings out to that side.
        // The body is the only opaque part (fins and shadow are see-through), which finds the root.
        float centre = GoldfishArt.SpriteSize / 2f;
        // The margin of two pixels keeps a nearly straight fish from passing as a turn by rounding
        // alone.
        foreach (var left in frames.TurnLeft) Assert.True(Look.Of(left.Image).TailRootX < centre - 2, $"{left.Name} does not turn left");
        foreach (var right in frames.TurnRight) Assert.True(Look.Of(right.Image).TailRootX > centre + 2, $"{right.Name} does not turn right");
        Assert.True(Look.Of(frames.TurnLeft[1].Image).TailRootX < Look.Of(frames.TurnLeft[0].Image).TailRootX, "the second left frame is not the tighter turn");
        Assert.True(Look.Of(frames.TurnRight[1].Image).TailRootX > Look.Of(frames.TurnRight[0].Image).TailRootX, "the second right frame is not the tighter turn");
    }

    [Fact]
    public void NoTwoKindsLookAlike()
    {
        // One swim frame stands for each kind, and the distance weighs its average colour and its
        // cover.
        var looks = Enumerable.Range(0, GoldfishKinds.Count).Select(k => Look.Of(GoldfishArt.Frames(game, k).Swim[0].Image)).ToList();

        for (int a = 0; a < looks.Count; a++)
            for (int b = a + 1; b < looks.Count; b++)
                Assert.True(looks[a].DistanceTo(looks[b]) > 0.03, $"kinds {a} and {b} are too alike ({looks[a].DistanceTo(looks[b]):F3})");
    }

    [Fact]
    public void EveryKindHasItsOwnNamesInBothLanguages()
    {
        var kinds = GoldfishKinds.All;

        Assert.Equal(GoldfishKinds.Count, kinds.Count);
        // Each kind's Index must equal its place in the list, so that a kind number can be used
        // directly as an index.
        Assert.Equal(Enumerable.Range(0, GoldfishKinds.Count), kinds.Select(k => k.Index));
        Assert.All(kinds, k => Assert.Matches("^[A-Z][A-Za-z ]+$", k.EnglishName));
        Assert.All(kinds, k => Assert.Matches(@"^[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}ー]+$", k.JapaneseName));
        Assert.Equal(kinds.Count, kinds.Select(k => k.EnglishName).Distinct().Count());
        Assert.Equal(kinds.Count, kinds.Select(k => k.JapaneseName).Distinct().Count());
    }

    /// <summary>
    /// The two nearest numbers outside the range: one below the first kind and one past the last.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(GoldfishKinds.Count)]
    public void AKindOutsideTheTableIsRefused(int kind)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GoldfishArt.Frames(game, kind));
        Assert.Throws<ArgumentOutOfRangeException>(() => GoldfishArt.Portrait(game, kind));
    }

    [Fact]
    public void SpritesAreRegisteredOnceAndShared()
    {
        var first = GoldfishArt.AllSprites(game, 5).ToList();
        var again = GoldfishArt.AllSprites(game, 5).ToList();

        Assert.Equal(9, first.Distinct().Count());
        Assert.Equal(first, again);
        // Counts the sprites in the game's whole registry, so a second call that registered copies
        // would show here even if it returned equal sprites.
        Assert.Equal(9, game.Resources.Sprites.Count());
        // Fetching a sprite must not paint it; that waits until its image is needed.
        Assert.All(first, s => Assert.False(s.IsReady));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(23)]
    public void PortraitIsAFramedOpaquePhoto(int kind)
    {
        var portrait = GoldfishArt.Portrait(game, kind);
        var image = portrait.Image;

        Assert.Equal((GoldfishArt.PortraitSize, GoldfishArt.PortraitSize), (image.Width, image.Height));
        Assert.Equal(GoldfishArt.PortraitPixelsPerUnit, portrait.PixelsPerUnit);
        // The corner is clear while the centre and a point 40 pixels in from the lower left are
        // solid, which tells a framed photo from a full square.
        Assert.Equal(0, Look.AlphaAt(image, 0, 0));
        Assert.Equal(255, Look.AlphaAt(image, image.Width / 2, image.Height / 2));
        Assert.Equal(255, Look.AlphaAt(image, 40, image.Height - 40));
        Assert.True(Look.Of(image).Spread > 0.05, "the photo is one flat colour");
    }

    [Fact]
    public void ContactSheetShowsEveryKind()
    {
        var sheet = GoldfishArt.ContactSheet(game);

        // Room for 6 × 4 = 24 sprites at full size.
        Assert.True(sheet.Width >= 6 * GoldfishArt.SpriteSize && sheet.Height >= 4 * GoldfishArt.SpriteSize);
        // Frames returns the game's shared sprites, so those the sheet painted are found ready
        // here.
        Assert.All(Enumerable.Range(0, GoldfishKinds.Count), k => Assert.True(GoldfishArt.Frames(game, k).Swim[0].IsReady));
    }

    /// <summary>What a picture looks like in a few numbers: how much it covers, its average colour, where the root of its tail lies.</summary>
    private sealed record Look(double Cover, double Red, double Green, double Blue, double TailRootX, double Spread, int BorderAlpha, bool OpaqueCentre)
    {
        /// <summary>
        /// Colours are weighted by alpha, so clear pixels do not darken the average whatever colour
        /// they hold. Lightness is taken where alpha is above one half, which keeps faint edges out
        /// of Spread. With no such pixel, Spread keeps its starting values and comes out as -1.
        /// </summary>
        public static Look Of(PixelImage image)
        {
            double alpha = 0, red = 0, green = 0, blue = 0, lightest = 0, darkest = 1;
            int border = 0;
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    // Four bytes per pixel, row by row: in a picture 100 wide, the pixel at (3, 2)
                    // starts at (200 + 3) * 4 = 812 and has its alpha at 815.
                    int i = (y * image.Width + x) * 4;
                    double a = image.Rgba[i + 3] / 255.0;
                    alpha += a;
                    red += a * image.Rgba[i] / 255.0;
                    green += a * image.Rgba[i + 1] / 255.0;
                    blue += a * image.Rgba[i + 2] / 255.0;
                    if (a > 0.5)
                    {
                        // 765 is 3 * 255, which brings the sum of three channels into the range 0
                        // to 1.
                        double light = (image.Rgba[i] + image.Rgba[i + 1] + image.Rgba[i + 2]) / 765.0;
                        lightest = Math.Max(lightest, light);
                        darkest = Math.Min(darkest, light);
                    }
                    if (x == 0 || y == 0 || x == image.Width - 1 || y == image.Height - 1)
                        border = Math.Max(border, image.Rgba[i + 3]);
                }
            }
            // Keeps a fully clear picture from dividing by zero; its colours come out as 0.
            double weight = Math.Max(alpha, 1e-9);
            // The centre is probed an eighth of the height above the middle: row 48 in a picture
            // 128 high.
            return new Look(alpha / (image.Width * image.Height), red / weight, green / weight, blue / weight, TailRoot(image),
                lightest - darkest, border, AlphaAt(image, image.Width / 2, image.Height / 2 - image.Height / 8) == 255);
        }

        /// <summary>Across the last rows of the opaque body, where it joins the tail.</summary>
        private static double TailRoot(PixelImage image)
        {
            // Rows are scanned downwards, so the last one with a solid pixel wins.
            int lowest = 0;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    if (AlphaAt(image, x, y) == 255) lowest = y;
            double count = 0, sum = 0;
            // Averaging up to three rows steadies the result against a stray pixel at the tip. The
            // Max keeps the start inside the picture.
            for (int y = Math.Max(0, lowest - 2); y <= lowest; y++)
                for (int x = 0; x < image.Width; x++)
                    if (AlphaAt(image, x, y) == 255) { count++; sum += x; }
            // With no solid pixel at all the answer is 0, not a division by zero.
            return sum / Math.Max(count, 1);
        }

        /// <summary>
        /// The caller must keep x and y inside the picture: an x past the right edge reads a pixel
        /// of the next row.
        /// </summary>
        public static int AlphaAt(PixelImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3];

        public double DistanceTo(Look other)
        {
            // Cover counts four times as much as a colour channel. A difference of 0.01 in cover
            // alone gives 0.04, already past the 0.03 that two kinds need.
            double dr = Red - other.Red, dg = Green - other.Green, db = Blue - other.Blue, dc = (Cover - other.Cover) * 4;
            return Math.Sqrt(dr * dr + dg * dg + db * db + dc * dc);
        }
    }
}
