/*
 * Paints square pictures of pond scenes, each a subject seen through the same rounded window.
 * Register walks the table of subject painters and keys each sprite by its index, while Framed
 * does the same for one painter and a name handed in by the caller. Both give Painter a callback
 * that runs Window, which clips, lays down the water, calls the subject and then draws the rim.
 * The subject painters keep no state; they place shapes from Motifs at fixed coordinates, later
 * calls covering earlier ones.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The sixteen little pictures of the loading screen, one for each tip, in the tips' order: each a
/// rounded window onto the water with the tip's subject in it. They are registered together but
/// painted only when shown.
/// </summary>
public static class TipPictures
{
    /// <summary>
    /// The subjects use literal coordinates meant for a side of 256, so changing this alone would
    /// resize the window and leave its contents where they are.
    /// </summary>
    public const int Size = 256;

    /// <summary>
    /// An entry's position is its tip number, its sprite key and its water variant at once, so
    /// inserting or moving one renumbers those after it.
    /// </summary>
    private static readonly Action<SKCanvas>[] Subjects =
    [
        LeaderAndFellows,
        TapAndSwipe,
        JewelAmongPlants,
        RescueChance,
        MicroorganismCloud,
        CrayfishInTheShade,
        SchoolArriving,
        TimerColours,
        LotusInBloom,
        TryingSomethingNew,
        Notes,
        FrogAmongFlowers,
        FirefliesAtTheExit,
        StriderAndCrayfish,
        AcquiredPhoto,
        UnacquiredPhoto,
    ];

    public static int Count => Subjects.Length;

    /// <summary>The sixteen pictures, tip k at index k.</summary>
    public static Sprite[] Register(Game game) =>
        Subjects.Select((subject, k) => Painter.Sprite(game, $"tips/{k}", Size, Size, canvas => Window(canvas, subject, k))).ToArray();

    /// <summary>A picture of its own in the same rounded window of water, for a tip page that tells more than a loading tip.</summary>
    public static Sprite Framed(Game game, string name, Action<SKCanvas> subject, int variant) =>
        Painter.Sprite(game, $"tips/{name}", Size, Size, canvas => Window(canvas, subject, variant));

    /// <summary>Every tip picture has the same rounded window of water with a soft rim.</summary>
    private static void Window(SKCanvas canvas, Action<SKCanvas> subject, int variant)
    {
        // The margin of 4 leaves room for the rim: its stroke is 5 wide and centred on this edge,
        // so it reaches 2.5 outwards and ends 1.5 short of the border.
        var frame = new SKRect(4f, 4f, Size - 4f, Size - 4f);
        using var clip = new SKRoundRect(frame, 36f);
        canvas.Save();
        canvas.ClipRoundRect(clip, antialias: true);
        Water(canvas, frame, Shallow, Pool, 5, variant);
        subject(canvas);
        // The clip has to go before the rim is drawn, or the outer half of the stroke would be cut
        // away. A subject must pair its own Save and Restore calls, because a leftover Save would
        // be undone here in place of the clip.
        canvas.Restore();
        using var rim = Stroke(Mist.WithAlpha(200), 5f);
        canvas.DrawRoundRect(clip, rim);
    }

    private static void LeaderAndFellows(SKCanvas c)
    {
        Tap(c, 70f, 200f, 12f);
        Goldfish(c, 150f, 120f, 70f, 40f, GoldfishOrange);
        Goldfish(c, 100f, 150f, 52f, 35f, Lighter(GoldfishOrange, 0.3f));
        Goldfish(c, 70f, 110f, 48f, 55f, new SKColor(0xF5, 0xF0, 0xE8), GoldfishPale);
    }

    private static void TapAndSwipe(SKCanvas c)
    {
        Tap(c, 80f, 190f, 12f);
        // The first point repeats the tap's centre (80, 190), so the two have to be moved
        // together.
        Swipe(c, new SKPoint(80f, 190f), new SKPoint(110f, 80f), new SKPoint(200f, 70f), 7f, Foam.WithAlpha(220));
        Goldfish(c, 170f, 150f, 64f, 60f, GoldfishOrange);
    }

    private static void JewelAmongPlants(SKCanvas c)
    {
        WaterPlant(c, 50f, 230f, 90f, 6);
        WaterPlant(c, 210f, 236f, 80f, 5);
        WaterPlant(c, 200f, 110f, 60f, 4);
        Jewel(c, 128f, 130f, 34f);
    }

    private static void RescueChance(SKCanvas c)
    {
        Crayfish(c, 70f, 190f, 120f, 45f);
        var ring = new SKRect(120f, 40f, 220f, 140f);
        using var back = Stroke(Mist.WithAlpha(90), 10f);
        c.DrawOval(ring, back);
        using var left = Stroke(FireflyYellow, 10f);
        // Starts at the top (-90 degrees) and runs 290 degrees clockwise, which leaves a gap of 70
        // at the upper left where the pale ring beneath shows through.
        c.DrawArc(ring, -90f, 290f, false, left);
        Goldfish(c, 170f, 90f, 56f, 20f, GoldfishOrange);
    }

    private static void MicroorganismCloud(SKCanvas c)
    {
        // Laid down before the creatures so that it darkens the water and not them; Window's clip
        // trims the corners of the full square.
        using var dusk = Fill(Abyss.WithAlpha(120));
        c.DrawRect(0f, 0f, Size, Size, dusk);
        Microorganisms(c, 140f, 110f, 70f, 18);
        Goldfish(c, 80f, 190f, 56f, 30f, GoldfishOrange);
    }

    private static void CrayfishInTheShade(SKCanvas c)
    {
        Stone(c, 190f, 70f, 50f, 40f);
        Stone(c, 60f, 220f, 44f, 30f);
        Crayfish(c, 128f, 140f, 150f, -20f);
    }

    private static void SchoolArriving(SKCanvas c)
    {
        Glow(c, 128f, 60f, 80f, FireflyYellow, 120);
        // Three columns 60 apart and two rows 55 apart: i = 4 is column 1, row 1, at (120, 205).
        // Three is odd, so alternating by i also alternates the colours down each column.
        for (int i = 0; i < 6; i++)
            Goldfish(c, 60f + i % 3 * 60f, 150f + i / 3 * 55f, 44f, 0f, i % 2 == 0 ? GoldfishOrange : GoldfishPale);
        Sparkle(c, 80f, 60f, 16f, FireflyYellow);
        Sparkle(c, 176f, 44f, 22f, Foam);
    }

    private static void TimerColours(SKCanvas c)
    {
        TimerDial(c, 128f, 128f, 84f);
    }

    private static void LotusInBloom(SKCanvas c)
    {
        Glow(c, 128f, 128f, 130f, Foam, 120);
        LilyPad(c, 70f, 200f, 44f, 200f);
        LilyPad(c, 200f, 60f, 36f, 80f);
        LilyPad(c, 130f, 130f, 62f, 300f);
        Lotus(c, 130f, 126f, 56f, 1f);
    }

    private static void TryingSomethingNew(SKCanvas c)
    {
        Stone(c, 70f, 80f, 36f, 28f);
        Stone(c, 180f, 190f, 40f, 30f);
        Swipe(c, new SKPoint(60f, 210f), new SKPoint(250f, 180f), new SKPoint(170f, 60f), 6f, Mist.WithAlpha(200));
        Goldfish(c, 120f, 140f, 60f, -30f, GoldfishOrange);
        Sparkle(c, 200f, 60f, 24f, FireflyYellow);
    }

    private static void Notes(SKCanvas c)
    {
        Notebook(c, new SKRect(34f, 60f, 222f, 196f));
    }

    private static void FrogAmongFlowers(SKCanvas c)
    {
        // Centred near the window's foot and wider than it, so just the crown of the oval shows,
        // rising to y = 160.
        using var bank = Fill(Reed);
        c.DrawOval(128f, 250f, 180f, 90f, bank);
        foreach (var (x, y) in new[] { (40f, 190f), (90f, 220f), (200f, 200f), (230f, 236f), (160f, 236f) })
        {
            Lotus(c, x, y, 16f, 1f);
        }
        Frog(c, 128f, 130f, 120f);
    }

    private static void FirefliesAtTheExit(SKCanvas c)
    {
        using var dusk = Fill(Abyss.WithAlpha(150));
        c.DrawRect(0f, 0f, Size, Size, dusk);
        using var gate = Stroke(Mist.WithAlpha(170), 6f);
        c.DrawOval(128f, 150f, 70f, 40f, gate);
        Glow(c, 128f, 150f, 70f, Lagoon, 90);
        WaterPlant(c, 36f, 256f, 90f, 5);
        WaterPlant(c, 224f, 256f, 76f, 4);
        for (int i = 0; i < 12; i++)
        {
            // Steps of 0.7 radians pass a full turn at i = 9 (6.3), so the last three fireflies
            // come back to nearly the angles of the first three, and it is left to the radii from
            // Wave to set them apart.
            float a = i * 0.7f;
            Firefly(c, 128f + MathF.Cos(a) * (50f + 30f * Wave(i)), 110f + MathF.Sin(a) * (30f + 24f * Wave(i + 3)), 3.5f);
        }
    }

    private static void StriderAndCrayfish(SKCanvas c)
    {
        Crayfish(c, 70f, 200f, 100f, 20f);
        WaterStrider(c, 165f, 100f, 120f, 30f);
    }

    /// <summary>
    /// Shares its rectangle with the unacquired picture, so the two books line up and differ by the
    /// flag alone.
    /// </summary>
    private static void AcquiredPhoto(SKCanvas c) => PhotoBook(c, new SKRect(28f, 56f, 228f, 200f), acquired: true);

    private static void UnacquiredPhoto(SKCanvas c) => PhotoBook(c, new SKRect(28f, 56f, 228f, 200f), acquired: false);
}
