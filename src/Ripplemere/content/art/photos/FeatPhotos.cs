using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.PhotoScenery;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The scenes of the photos earned by hidden feats, one for each feat page of the photo book in its
/// order: each shows its feat so that a player who has done it knows it again at a glance. This part
/// holds the feats of darkness, exits and lost fellows.
/// </summary>
internal static partial class FeatPhotos
{
    private static readonly Action<SKCanvas>[] Scenes =
    [
        DarkestMile,
        UpsideDown,
        LettingGo,
        UnderTheCrayfish,
        PastThreeExits,
        LostToTheClock,
        ThirdTimeLucky,
        LevelThirty,
        ThirtyMetres,
        AloneInTheWide,
        FullCrayfish,
        ThroughTheWalls,
        LongJourney,
        SignInTheDark,
        PastSelves,
        FrogPrank,
        Surrounded,
        MissedSnap,
        SevenSunsets,
        EndlessLoop,
        PointShower,
        StriderCrowd,
        NarrowChannel,
        BrightestWater,
        ManyKinds,
        Finale,
    ];

    public static int Count => Scenes.Length;

    /// <summary>The scene of feat <paramref name="feat"/> (0 for the first feat page).</summary>
    public static Action<SKCanvas> Scene(int feat) => Scenes[feat];

    /// <summary>Deep night water, one small fish in the last circle of its own light, its dim wake going far back.</summary>
    private static void DarkestMile(SKCanvas c)
    {
        Pond(c, Deep, Abyss, 120f, 90f, 1.1f, 0.08f);
        var trail = Curve(new(470f, 500f), new(420f, 360f), new(250f, 420f), new(236f, 262f), 14);
        Wake(c, trail, Mist.WithAlpha(120), 10f);
        Fish(c, 0, 232f, 236f, 64f, -8f, 2);
        Darkness(c, 232f, 238f, 78f, 248);
        // Past the light only the wake's last rings still catch a glimmer.
        Wake(c, trail[..^2], Lagoon.WithAlpha(45), 10f);
        Glow(c, 232f, 238f, 56f, Phosphor, 60);
        foreach (var (x, y) in new[] { (84f, 120f), (410f, 96f), (96f, 430f) })
            Glow(c, x, y, 5f, Phosphor, 90);
    }

    /// <summary>A photo taken with the world upside down: shadows fall upwards and the school swims up the frame into an exit.</summary>
    private static void UpsideDown(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(180f, Size / 2, Size / 2);
        Pond(c, Shallow, Pool, 90f, 80f, 2.4f);
        Motifs.WaterPlant(c, 90f, 500f, 110f, 6);
        Motifs.WaterPlant(c, 440f, 505f, 80f, 5);
        Motifs.Stone(c, 430f, 120f, 46f, 34f);
        Exit(c, 256f, 392f, 72f);
        (int Kind, float X, float Y, float Heading)[] school = [(0, 256f, 250f, 180f), (4, 200f, 168f, 170f), (2, 318f, 176f, 192f), (1, 250f, 96f, 178f)];
        foreach (var (kind, x, y, heading) in school) Fish(c, kind, x, y, 78f, heading, (int)x % 4);
        LilyPad(c, 96f, 130f, 52f, 200f);
        c.Restore();
        NearLeaf(c, 40f, 40f, 92f, 60f);
    }

    /// <summary>The leader at the centre of a widening ring while its fellows swim off in every direction.</summary>
    private static void LettingGo(SKCanvas c)
    {
        Pond(c, Lagoon, Pool, 256f, 200f, 3.7f);
        Rays(c, 240f, 4, Foam, 40);
        using var ring = Stroke(Foam, 3f);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        for (int i = 0; i < 4; i++)
        {
            ring.Color = Foam.WithAlpha((byte)(150 - i * 32));
            c.DrawCircle(256f, 262f, 46f + i * 36f, ring);
        }
        int[] fellows = [3, 5, 6, 2, 12, 1, 7];
        for (int i = 0; i < fellows.Length; i++)
        {
            float a = i * MathF.Tau / fellows.Length + 0.4f;
            float d = 160f + 40f * Wave(i);
            float x = 256f + MathF.Sin(a) * d, y = 262f - MathF.Cos(a) * d;
            GhostFish(c, fellows[i], x, y, 70f, a * 180f / MathF.PI, 0.85f - 0.25f * Wave(i + 2));
        }
        Fish(c, 0, 256f, 262f, 96f, 160f, 3);
        NearLeaf(c, 470f, 470f, 100f, 220f);
    }

    /// <summary>Three exits along one winding wake: two passed by, dim behind, and the third one entered.</summary>
    private static void PastThreeExits(SKCanvas c)
    {
        Pond(c, Shallow, Deep, 460f, 60f, 4.2f);
        Exit(c, 110f, 400f, 52f, 0.35f);
        Exit(c, 400f, 300f, 52f, 0.35f);
        Exit(c, 180f, 120f, 70f);
        // The way winds between the first two exits without going in, then into the third.
        var path = Curve(new(40f, 500f), new(150f, 470f), new(260f, 440f), new(300f, 350f), 12)
            .Concat(Curve(new(300f, 350f), new(330f, 260f), new(250f, 240f), new(184f, 142f), 10).Skip(1)).ToArray();
        Wake(c, path, Foam.WithAlpha(150), 8f);
        Fish(c, 13, 176f, 140f, 70f, Heading(path[^2], path[^1]), 1);
        Fish(c, 0, 236f, 222f, 72f, -40f, 2);
        NearLeaf(c, 500f, 40f, 86f, 150f);
    }

    /// <summary>The timer run down to red, the leader alone, and ten fellows fading upwards into bubbles.</summary>
    private static void LostToTheClock(SKCanvas c)
    {
        Pond(c, Pool, Abyss, 380f, 90f, 5.1f, 0.1f);
        using var dusk = Fill(TimerRed.WithAlpha(30));
        c.DrawRect(0, 0, Size, Size, dusk);
        for (int i = 0; i < 10; i++)
        {
            float x = 70f + 380f * Fraction(i, 0.618034f), y = 70f + 250f * Fraction(i, 0.414214f);
            GhostFish(c, i + 1, x, y, 56f, -30f + 60f * Wave(i), 0.2f + 0.35f * (y / 320f));
            Bubbles(c, x + 8f, y - 24f, 50f, 3, i);
        }
        TimerDial(c, 100f, 410f, 56f);
        Tinted(c, TimerRed.WithAlpha(70), 1f, t => Glow(t, 100f, 410f, 90f, TimerRed, 80));
        Fish(c, 0, 320f, 400f, 92f, -20f, 0);
        NearLeaf(c, 500f, 500f, 80f, 250f, 0.5f);
    }

    /// <summary>Two timers run out, dimmed, and a third still calm beside the exit the school is entering.</summary>
    private static void ThirdTimeLucky(SKCanvas c)
    {
        Pond(c, Lagoon, Pool, 420f, 420f, 6.3f);
        foreach (var x in new[] { 104f, 226f })
        {
            Tinted(c, Abyss.WithAlpha(110), 0.75f, t => TimerDial(t, x, 104f, 44f));
            using var cross = Stroke(TimerRed.WithAlpha(200), 7f);
            c.DrawLine(x - 26f, 78f, x + 26f, 130f, cross);
            c.DrawLine(x + 26f, 78f, x - 26f, 130f, cross);
        }
        Glow(c, 380f, 104f, 80f, TimerCalm, 120);
        TimerDial(c, 380f, 104f, 56f);
        Sparkle(c, 430f, 56f, 16f, Foam);
        Exit(c, 330f, 360f, 78f);
        Fish(c, 0, 300f, 350f, 74f, 60f, 1);
        Fish(c, 5, 200f, 330f, 70f, 80f, 2);
        Fish(c, 8, 210f, 420f, 70f, 60f, 3);
        NearLeaf(c, 30f, 480f, 100f, 320f);
    }
}
