/*
 * Holds the fixed table from which the goldfish are painted, and looks varieties up by number. The
 * table is built once, when the class is initialised, and its immutable records are then shared by
 * all callers. Get checks the number against Count before indexing the list, so a bad number fails
 * with a message naming the valid range. The index stored in a record must equal its place in the
 * list, because lookup goes by place while sprite names and contact sheet cells go by the stored
 * index.
 */
using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// The 24 goldfish varieties, by kind number. Kind 0 is the everyday red goldfish that leads the
/// school; the later a kind, the rarer it hatches, so the later kinds wear longer fins, more shine
/// and, at the end, glints. Sizes are sprite pixels (see <see cref="GoldfishArt.SpriteSize"/>).
/// </summary>
public static class GoldfishKinds
{
    /// <summary>
    /// Must equal the number of entries in All. With a longer list Get would refuse the extra
    /// kinds; with a shorter one it would let a number through that the list cannot answer. It is a
    /// compile-time constant because the contact sheet works out its own constant height from it,
    /// so a new kind needs both an entry in the table and a change here.
    /// </summary>
    public const int Count = 24;

    /// <summary>
    /// The shared colours have to stay above All: static initialisers run in the order they are
    /// written, and a colour declared below the table would still be the default, fully transparent
    /// SKColor when the records copy it. White serves both as a ground colour (kinds 3, 5, 8 and
    /// 16) and as the patch colour on the red kinds 6 and 19, so a change to it shows in six
    /// varieties.
    /// </summary>
    private static readonly SKColor White = Rgb(0xF6F1EA);
    private static readonly SKColor Red = Rgb(0xDC3A2C);
    /// <summary>
    /// Gives the calico kinds 2 and 20 the colour of their speckles. Elsewhere it just fills colour
    /// slots: Third on the kinds that are neither calico nor pearl, whose body markings do not read
    /// it, and Growth on the kinds with HeadGrowth.None. Give a kind a real Growth colour when you
    /// give it a head growth.
    /// </summary>
    private static readonly SKColor Ink = Rgb(0x1E1D24);
    private static readonly SKColor Gold = Rgb(0xE8B040);
    /// <summary>
    /// The iris of the two moors, kinds 9 and 10; kinds 21 to 23 carry their own eye colours and
    /// the rest use Gold.
    /// </summary>
    private static readonly SKColor DarkEye = Rgb(0x8A6A3A);

    /// <summary>
    /// Arguments are positional, so check their order against the records when editing. Body and
    /// tail length add up to the fish's length: kind 12 is shortest at 41 + 31 = 72, kind 17
    /// longest at 47 + 56 = 103, which leaves 12.5 pixels at each end of a 128-pixel sprite. Solid
    /// kinds repeat Base as Second. A Sheen of 0.4 or more also turns on the scale rows, except on
    /// the pearl kind. Each seed is used once; changing one moves the markings of a patched, calico
    /// or rainbow kind.
    /// </summary>
    public static IReadOnlyList<GoldfishKind> All { get; } =
    [
        new(0, "Common Goldfish", "金魚",
            new(54, 20, 0.40f, 0.78f, 0.30f), new(TailType.Single, 36, 13, 0.45f), new(10, 6, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Solid, Rgb(0xF26A2E), Rgb(0xF26A2E), Ink, Ink, Rgb(0xF5864A), Rgb(0xFFC79A), Gold, 0.35f, 0, 1)),
        new(1, "Comet", "コメット",
            new(52, 18, 0.40f, 0.76f, 0.28f), new(TailType.Single, 49, 16, 0.66f), new(13, 7, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Solid, Rgb(0xF7962C), Rgb(0xF7962C), Ink, Ink, Rgb(0xF9AE52), Rgb(0xFFE6B0), Gold, 0.45f, 0, 2)),
        new(2, "Shubunkin", "朱文金",
            new(54, 19, 0.40f, 0.78f, 0.28f), new(TailType.Single, 43, 15, 0.50f), new(12, 7, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Calico, Rgb(0x9DB6D6), Rgb(0xE8703A), Ink, Ink, Rgb(0x8CA2C4), Rgb(0xDCE6F2), Gold, 0.2f, 0, 3)),
        new(3, "Sarasa", "更紗",
            new(54, 20, 0.40f, 0.78f, 0.30f), new(TailType.Single, 41, 14, 0.50f), new(11, 6, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Patches, White, Red, Ink, Ink, Rgb(0xF0C4B8), Rgb(0xFFF4EE), Gold, 0.3f, 0, 11)),
        new(4, "Wakin", "和金",
            new(54, 22, 0.42f, 0.80f, 0.32f), new(TailType.Double, 32, 18, 0.35f), new(10, 7, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Solid, Rgb(0xD9402A), Rgb(0xD9402A), Ink, Ink, Rgb(0xE8603E), Rgb(0xFFA88A), Gold, 0.4f, 0, 5)),
        new(5, "Jikin", "地金",
            new(54, 21, 0.42f, 0.78f, 0.30f), new(TailType.Peacock, 32, 23, 0.30f), new(11, 7, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Points, White, Red, Ink, Ink, Rgb(0xE23A2E), Rgb(0xF88A6C), Gold, 0.3f, 0, 6)),
        new(6, "Ryukin", "琉金",
            new(47, 31, 0.45f, 0.72f, 0.26f), new(TailType.Fan, 43, 27, 0.35f), new(12, 9, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Patches, Rgb(0xE3442B), White, Ink, Ink, Rgb(0xEE7356), Rgb(0xFFE3D8), Gold, 0.4f, 0, 7)),
        new(7, "Oranda", "オランダ獅子頭",
            new(49, 27, 0.45f, 0.80f, 0.30f), new(TailType.Fan, 45, 25, 0.30f), new(12, 9, true),
            EyeType.Normal, HeadGrowth.Hood,
            new(SkinPattern.Solid, Rgb(0xE3502B), Rgb(0xE3502B), Ink, Rgb(0xF58A52), Rgb(0xEE7446), Rgb(0xFFC2A0), Gold, 0.35f, 0, 8)),
        new(8, "Ranchu", "らんちゅう",
            new(54, 31, 0.50f, 0.84f, 0.38f), new(TailType.Double, 23, 18, 0.25f), new(10, 8, false),
            EyeType.Normal, HeadGrowth.Hood,
            new(SkinPattern.Patches, White, Rgb(0xE0402C), Ink, Rgb(0xE85838), Rgb(0xF2B3A2), Rgb(0xFFF2EC), Gold, 0.3f, 0, 21)),
        new(9, "Black Moor", "黒出目金",
            new(47, 27, 0.46f, 0.82f, 0.30f), new(TailType.Fan, 40, 23, 0.35f), new(11, 9, true),
            EyeType.Telescope, HeadGrowth.None,
            new(SkinPattern.Solid, Rgb(0x2A2830), Rgb(0x2A2830), Ink, Ink, Rgb(0x302E38), Rgb(0x6A6680), DarkEye, 0.3f, 0, 10)),
        new(10, "Panda Moor", "パンダ出目金",
            new(47, 27, 0.46f, 0.82f, 0.30f), new(TailType.Fan, 40, 23, 0.35f), new(11, 9, true),
            EyeType.Telescope, HeadGrowth.None,
            new(SkinPattern.Patches, Rgb(0xF2F0EC), Rgb(0x24232A), Ink, Ink, Rgb(0x2C2B33), Rgb(0xEDEDF2), DarkEye, 0.3f, 0, 12)),
        new(11, "Red Telescope", "赤出目金",
            new(47, 27, 0.46f, 0.82f, 0.30f), new(TailType.Double, 40, 22, 0.35f), new(11, 9, true),
            EyeType.Telescope, HeadGrowth.None,
            new(SkinPattern.Solid, Rgb(0xEC5A2E), Rgb(0xEC5A2E), Ink, Ink, Rgb(0xF27A4A), Rgb(0xFFC8A8), Gold, 0.4f, 0, 13)),
        new(12, "Pearlscale", "珍珠鱗",
            new(41, 34, 0.50f, 0.68f, 0.28f), new(TailType.Double, 31, 18, 0.30f), new(10, 8, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Pearl, Rgb(0xF28A3A), Rgb(0xF28A3A), Rgb(0xFFF0DC), Ink, Rgb(0xF5A468), Rgb(0xFFE4CA), Gold, 0.5f, 0, 14)),
        new(13, "Lionhead", "ライオンヘッド",
            new(52, 31, 0.48f, 0.86f, 0.36f), new(TailType.Double, 23, 16, 0.20f), new(10, 8, false),
            EyeType.Normal, HeadGrowth.Lionhead,
            new(SkinPattern.Solid, Rgb(0xF0942C), Rgb(0xF0942C), Ink, Rgb(0xF7B45C), Rgb(0xF5A850), Rgb(0xFFE2B0), Gold, 0.45f, 0, 15)),
        new(14, "Bubble Eye", "水泡眼",
            new(49, 23, 0.50f, 0.80f, 0.32f), new(TailType.Double, 32, 18, 0.30f), new(10, 8, false),
            EyeType.Bubble, HeadGrowth.None,
            new(SkinPattern.Solid, Rgb(0xF3A43A), Rgb(0xF3A43A), Ink, Ink, Rgb(0xF7BC64), Rgb(0xFFEED0), Gold, 0.45f, 0, 16)),
        new(15, "Celestial Eye", "頂天眼",
            new(52, 22, 0.46f, 0.85f, 0.30f), new(TailType.Double, 34, 16, 0.35f), new(10, 7, false),
            EyeType.Celestial, HeadGrowth.None,
            new(SkinPattern.Solid, Rgb(0xF07A34), Rgb(0xF07A34), Ink, Ink, Rgb(0xF4955A), Rgb(0xFFD8B8), Gold, 0.6f, 1, 17)),
        new(16, "Butterfly Tail", "蝶尾",
            new(45, 27, 0.45f, 0.82f, 0.30f), new(TailType.Butterfly, 29, 45, 0.15f), new(12, 9, true),
            EyeType.Telescope, HeadGrowth.None,
            new(SkinPattern.Patches, White, Rgb(0xE2382E), Ink, Ink, Rgb(0xEE6A52), Rgb(0xFFF6F2), Gold, 0.4f, 1, 18)),
        new(17, "Veiltail", "ベールテール",
            new(47, 27, 0.46f, 0.78f, 0.28f), new(TailType.Veil, 56, 22, 0.20f), new(15, 11, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Solid, Rgb(0xF46E36), Rgb(0xF46E36), Ink, Ink, Rgb(0xF8925E), Rgb(0xFFF0E6), Gold, 0.5f, 2, 19)),
        new(18, "Pompom", "花房",
            new(50, 25, 0.46f, 0.82f, 0.32f), new(TailType.Double, 34, 20, 0.30f), new(11, 8, true),
            EyeType.Normal, HeadGrowth.Pompom,
            new(SkinPattern.Solid, Rgb(0xEE7A30), Rgb(0xEE7A30), Ink, Rgb(0xFFF4E4), Rgb(0xF49A5C), Rgb(0xFFE2C8), Gold, 0.5f, 2, 20)),
        new(19, "Tamasaba", "玉サバ",
            new(47, 29, 0.45f, 0.74f, 0.26f), new(TailType.Single, 50, 18, 0.62f), new(12, 9, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Patches, Rgb(0xE03C2C), White, Ink, Ink, Rgb(0xEC6A50), Rgb(0xFFEDE6), Gold, 0.5f, 3, 4)),
        new(20, "Azuma Nishiki", "東錦",
            new(49, 27, 0.45f, 0.80f, 0.30f), new(TailType.Fan, 47, 27, 0.30f), new(13, 9, true),
            EyeType.Normal, HeadGrowth.Hood,
            new(SkinPattern.Calico, Rgb(0xA6B8DA), Rgb(0xEC7440), Ink, Rgb(0xF2904E), Rgb(0x9AAED2), Rgb(0xE6EEF8), Gold, 0.35f, 3, 22)),
        new(21, "Yellow Kirin", "黄麒麟",
            new(49, 27, 0.46f, 0.78f, 0.28f), new(TailType.Fan, 50, 27, 0.35f), new(14, 10, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Solid, Rgb(0xF6CC3A), Rgb(0xF6CC3A), Ink, Ink, Rgb(0xF8DC72), Rgb(0xFFF8D2), Rgb(0xC88A2A), 0.65f, 4, 23)),
        new(22, "Golden Lemonhead", "黄金レモンヘッド",
            new(49, 27, 0.45f, 0.80f, 0.30f), new(TailType.Fan, 49, 29, 0.30f), new(14, 10, true),
            EyeType.Normal, HeadGrowth.Hood,
            new(SkinPattern.Solid, Rgb(0xE8A422), Rgb(0xE8A422), Ink, Rgb(0xFFF07A), Rgb(0xF2C052), Rgb(0xFFF2C0), Rgb(0xB87A20), 0.9f, 6, 24)),
        new(23, "Platinum Rainbow", "虹色白金",
            new(49, 27, 0.46f, 0.80f, 0.28f), new(TailType.Veil, 54, 27, 0.20f), new(15, 11, true),
            EyeType.Normal, HeadGrowth.None,
            new(SkinPattern.Rainbow, Rgb(0xE9EDF3), Rgb(0xF6F8FC), Ink, Ink, Rgb(0xDCE6F4), Rgb(0xFFFFFF), Rgb(0x7A8CB0), 1f, 10, 25)),
    ];

    /// <summary>The variety of kind <paramref name="kind"/> (0–<see cref="Count"/> − 1).</summary>
    public static GoldfishKind Get(int kind) =>
        kind is >= 0 and < Count ? All[kind] : throw new ArgumentOutOfRangeException(nameof(kind), kind, $"goldfish kinds are 0–{Count - 1}");

    /// <summary>
    /// Sets the top byte to 0xFF, since SKColor reads a uint as alpha, red, green, blue: 0xF6F1EA
    /// becomes 0xFFF6F1EA. Without it the six-digit colours in the table would have alpha 0 and
    /// paint nothing. An alpha passed in the top byte is overwritten, so a translucent colour
    /// cannot be made this way.
    /// </summary>
    private static SKColor Rgb(uint rgb) => new(0xFF000000u | rgb);
}
