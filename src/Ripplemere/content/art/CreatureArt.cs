using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The sprites of the puddle's creatures, painted from <see cref="Motifs"/> at 100 pixels per world unit.
/// Each sprite's pivot is the point its part turns about (a claw about its shoulder), and the positions
/// below say where the parts sit on one another, in world units.
/// </summary>
public static class CreatureArt
{
    private const float PixelsPerUnit = 100f;

    /// <summary>Crayfish pictures are painted at this many pixels per unit of the crayfish's own scale.</summary>
    private const float CrayfishScale = 1.6f;

    private const float CrayfishLength = 100f * CrayfishScale;

    private const int BodyWidth = 112, BodyHeight = 268, BodyOriginY = 149;

    private const int ClawWidth = 56, ClawHeight = 116, ClawShoulderX = 5, ClawShoulderY = 109;

    private const float FrogSize = 80f;

    private const int FrogWidth = 88, FrogHeight = 128, FrogOriginY = 44;

    private const float StriderSize = 80f;

    private const int StriderWidth = 104, StriderHeight = 112, StriderOriginY = 52;

    private const float BeetleSize = 36f;

    private const int BeetleSide = 40;

    /// <summary>Where a claw joins the crayfish's body; <paramref name="side"/> −1 left, 1 right.</summary>
    public static Vector3 Shoulder(float side) => Units(side * Motifs.CrayfishShoulder.X, Motifs.CrayfishShoulder.Y, CrayfishScale);

    /// <summary>The middle of a claw's pincer from its shoulder, where a catch is held.</summary>
    public static Vector3 Pincer(float side) => Units(side * Motifs.CrayfishPincer.X, Motifs.CrayfishPincer.Y, CrayfishScale);

    /// <summary>The crayfish's body; <paramref name="stride"/> 0 and 1 are the two steps of its walk.</summary>
    public static Sprite CrayfishBody(Game game, int stride) =>
        Picture(game, $"Crayfish/Body{stride}", BodyWidth, BodyHeight, 0.5f, 1f - BodyOriginY / (float)BodyHeight,
            c => Motifs.CrayfishBody(c, BodyWidth / 2f, BodyOriginY, CrayfishLength, stride == 0 ? -1f : 1f));

    /// <summary>One claw, pivoting about its shoulder; <paramref name="side"/> −1 left, 1 right.</summary>
    public static Sprite CrayfishClaw(Game game, float side, bool open)
    {
        float shoulderX = side > 0f ? ClawShoulderX : ClawWidth - ClawShoulderX;
        return Picture(game, $"Crayfish/Claw{(side > 0f ? 'R' : 'L')}{(open ? "Open" : "Shut")}", ClawWidth, ClawHeight,
            shoulderX / ClawWidth, 1f - ClawShoulderY / (float)ClawHeight,
            c => Motifs.CrayfishClaw(c, shoulderX, ClawShoulderY, CrayfishLength, side, open));
    }

    public static Sprite FrogBody(Game game) =>
        Picture(game, "Frog/Body", FrogWidth, FrogHeight, 0.5f, 1f - FrogOriginY / (float)FrogHeight,
            c => Motifs.FrogBody(c, FrogWidth / 2f, FrogOriginY, FrogSize));

    /// <summary>The frog's hind legs: folded at <paramref name="kick"/> 0, stretched back at 1.</summary>
    public static Sprite FrogLegs(Game game, float kick) =>
        Picture(game, $"Frog/Legs{kick:0.0}", FrogWidth, FrogHeight, 0.5f, 1f - FrogOriginY / (float)FrogHeight,
            c => Motifs.FrogHindLegs(c, FrogWidth / 2f, FrogOriginY, FrogSize, kick));

    public static Sprite Strider(Game game, bool rowing) =>
        Picture(game, rowing ? "Strider/Row" : "Strider/Rest", StriderWidth, StriderHeight, 0.5f, 1f - StriderOriginY / (float)StriderHeight,
            c => Motifs.WaterStrider(c, StriderWidth / 2f, StriderOriginY, StriderSize, rowing: rowing));

    public static Sprite Beetle(Game game) =>
        Picture(game, "Beetle", BeetleSide, BeetleSide, 0.5f, 0.5f, c => Motifs.WhirligigBeetle(c, BeetleSide / 2f, BeetleSide / 2f, BeetleSize));

    /// <summary>The ring a startled strider leaves on the water.</summary>
    public static Sprite Ring(Game game) =>
        Picture(game, "Strider/Ring", 64, 64, 0.5f, 0.5f, c => Motifs.Ripple(c, 32f, 32f, 29f, 2, Mist));

    /// <summary>A drop of the frog's splash.</summary>
    public static Sprite Droplet(Game game) =>
        Picture(game, "Frog/Droplet", 16, 16, 0.5f, 0.5f, c =>
        {
            using var drop = Motifs.Fill(Foam);
            drop.Shader = SKShader.CreateRadialGradient(new SKPoint(6f, 6f), 8f, [Foam, Mist.WithAlpha(200), Lagoon.WithAlpha(0)],
                [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(8f, 8f, 7.5f, drop);
        });

    private static Sprite Picture(Game game, string name, int width, int height, float pivotX, float pivotY, Action<SKCanvas> draw) =>
        game.Resources.Sprite(name, () => Painter.Paint(width, height, draw), PixelsPerUnit, pivotX, pivotY);

    /// <summary>A point of a picture painted at <paramref name="scale"/> pixels per unit, in world units (y up).</summary>
    private static Vector3 Units(float x, float y, float scale) => new(x * scale / PixelsPerUnit, -y * scale / PixelsPerUnit, 0f);
}
