using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// The goldfish sprites, painted once per game and shared by every goldfish of a kind. A sprite is
/// <see cref="SpriteSize"/> pixels square at <see cref="PixelsPerUnit"/>, head up (heading 0),
/// pivot at the centre. A fish is 72–103 pixels from snout to tail tips (0.8–1.14 world units, 48–69
/// pixels in the default window, larger than its quarter-unit body so that it reads as a goldfish),
/// which leaves room in the square for a full turn and the shadow.
/// </summary>
public static class GoldfishArt
{
    public const int SpriteSize = 128;

    public const float PixelsPerUnit = 90f;

    /// <summary>The photo-book picture is <see cref="PortraitSize"/> pixels square, one pixel per interface unit.</summary>
    public const int PortraitSize = 512;

    public const float PortraitPixelsPerUnit = 1f;

    private const float SwimWave = 0.3f;

    /// <summary>The stroke: the wave a quarter of a beat further on in each frame.</summary>
    internal static GoldfishPose SwimPose(int frame) => new(0, frame * MathF.PI / 2, SwimWave);

    /// <summary>A turn to the fish's left (<paramref name="right"/> false) or right; frame 1 is the tighter bend.</summary>
    internal static GoldfishPose TurnPose(bool right, int frame) =>
        new((right ? 1 : -1) * (0.6f + 0.5f * frame), (right ? 1 : -1) * MathF.PI / 2, SwimWave * 0.4f);

    public static GoldfishFrames Frames(Game game, int kind)
    {
        var fish = GoldfishKinds.Get(kind);
        return new GoldfishFrames(
            [.. Enumerable.Range(0, 4).Select(i => Frame(game, fish, $"swim{i}", SwimPose(i)))],
            [.. Enumerable.Range(0, 2).Select(i => Frame(game, fish, $"left{i}", TurnPose(false, i)))],
            [.. Enumerable.Range(0, 2).Select(i => Frame(game, fish, $"right{i}", TurnPose(true, i)))]);
    }

    /// <summary>The variety's photo for the photo book: the fish large in a sunlit corner of the pond.</summary>
    public static Sprite Portrait(Game game, int kind)
    {
        var fish = GoldfishKinds.Get(kind);
        return Painter.Sprite(game, $"goldfish/{kind:00}/portrait", PortraitSize, PortraitSize,
            canvas => new GoldfishPortrait(fish).Paint(canvas), PortraitPixelsPerUnit);
    }

    /// <summary>Every sprite of kind <paramref name="kind"/>, portrait included, for a loading step to prepare.</summary>
    public static IEnumerable<Sprite> AllSprites(Game game, int kind)
    {
        var frames = Frames(game, kind);
        return [.. frames.Swim, .. frames.TurnLeft, .. frames.TurnRight, Portrait(game, kind)];
    }

    /// <summary>All 24 varieties' first swimming frame with their names, on water, for looking the art over.</summary>
    public static PixelImage ContactSheet(Game game) =>
        Painter.Paint(GoldfishContactSheet.Width, GoldfishContactSheet.Height, canvas => GoldfishContactSheet.Paint(canvas, game));

    private static Sprite Frame(Game game, GoldfishKind fish, string frame, GoldfishPose pose) =>
        Painter.Sprite(game, $"goldfish/{fish.Index:00}/{frame}", SpriteSize, SpriteSize, canvas =>
        {
            canvas.Translate(SpriteSize / 2f, SpriteSize / 2f);
            new GoldfishPainter(fish, pose).Paint(canvas);
        }, PixelsPerUnit);
}
