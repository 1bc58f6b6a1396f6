/*
 * Paints the round buttons and the paper card of the title's menu. Each public method hands
 * Painter a key, a size and a callback that does the drawing; whatever changes the picture, such
 * as the kind of button or the card's measurements, is part of the key. The callbacks build up in
 * the same order: a blurred shadow shifted downwards, a body with a vertical gradient, a rim, and
 * the signs on top. No state is shared between them.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The pictures of the title's top menu: the button that pulls it down, the social buttons and the days-in-a-row card.</summary>
public static class TitleArt
{
    public const int MenuButtonSize = 140;
    public const int SocialSize = 150;

    /// <summary>The social pages the top menu links to, in the order of their buttons.</summary>
    public enum Social
    {
        /// <summary>
        /// The member's name goes into the sprite key, so renaming one also changes its key.
        /// </summary>
        Bird,
        Camera,
        Letter,
    }

    /// <summary>A round lily-pad button with three lines and a small chevron pointing down: the menu comes from above.</summary>
    public static Sprite MenuButton(Game game) => Painter.Sprite(game, "title/menu-button", MenuButtonSize, MenuButtonSize, c =>
    {
        // The plate is placed from this centre and the margin of 14, but the signs use fixed
        // offsets, so they would not grow with the button.
        const float m = MenuButtonSize / 2f;
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 5f);
        c.DrawCircle(m, m + 5f, m - 14f, shadow);
        using var plate = Fill(Pool);
        // The gradient runs from y = 14 to 126, exactly the top and bottom of the plate. Once a
        // shader is set, the paint's own colour counts for its alpha alone.
        plate.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 14f), new SKPoint(0f, MenuButtonSize - 14f),
            [Lighter(Pool, 0.25f), Deep], SKShaderTileMode.Clamp);
        c.DrawCircle(m, m, m - 14f, plate);
        using var rim = Stroke(Foam.WithAlpha(220), 4f);
        c.DrawCircle(m, m, m - 14f, rim);
        using var line = Stroke(Foam, 7f);
        // The lines lie at y = 48, 63 and 78, which leaves the space below them for the chevron.
        for (int i = 0; i < 3; i++) c.DrawLine(m - 24f, m - 22f + i * 15f, m + 24f, m - 22f + i * 15f, line);
        using var chevron = Stroke(GoldfishPale, 6f);
        c.DrawLine(m - 12f, m + 28f, m, m + 38f, chevron);
        c.DrawLine(m, m + 38f, m + 12f, m + 28f, chevron);
    });

    /// <summary>A round button for one social page, each in its own colour with a simple sign of its own.</summary>
    public static Sprite SocialButton(Game game, Social kind) => Painter.Sprite(game, $"title/social-{kind}", SocialSize, SocialSize, c =>
    {
        const float m = SocialSize / 2f;
        // Letter has no case of its own here or in the sign below, so a new kind would look like
        // Letter until both switches name it.
        SKColor colour = kind switch
        {
            Social.Bird => new SKColor(0x4A, 0xA8, 0xD8),
            Social.Camera => new SKColor(0xD0, 0x5A, 0x8E),
            _ => new SKColor(0x4A, 0x6C, 0xB8),
        };
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 5f);
        c.DrawCircle(m, m + 5f, m - 12f, shadow);
        using var plate = Fill(colour);
        plate.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 12f), new SKPoint(0f, SocialSize - 12f),
            [Lighter(colour, 0.3f), colour, Darker(colour, 0.15f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(m, m, m - 12f, plate);
        using var rim = Stroke(Foam.WithAlpha(220), 4f);
        c.DrawCircle(m, m, m - 12f, rim);
        using var ink = Fill(Foam);
        using var line = Stroke(Foam, 8f);
        switch (kind)
        {
            case Social.Bird:
                // The outline runs from the tail at the left along the belly to the beak's tip at
                // (113, 53), then back over the head and wing; Close joins the last point to the
                // tail.
                using (var bird = new SKPathBuilder())
                {
                    bird.MoveTo(m - 34f, m + 4f);
                    bird.CubicTo(m - 20f, m + 30f, m + 22f, m + 26f, m + 26f, m - 12f);
                    bird.LineTo(m + 38f, m - 22f);
                    bird.LineTo(m + 24f, m - 22f);
                    bird.CubicTo(m + 14f, m - 34f, m - 6f, m - 30f, m - 4f, m - 10f);
                    bird.CubicTo(m - 18f, m - 12f, m - 30f, m - 20f, m - 34f, m - 28f);
                    bird.CubicTo(m - 36f, m - 14f, m - 28f, m - 4f, m - 20f, m - 2f);
                    bird.Close();
                    DrawPath(c, bird, ink);
                }
                break;
            case Social.Camera:
                c.DrawRoundRect(new SKRect(m - 34f, m - 34f, m + 34f, m + 34f), 18f, 18f, line);
                c.DrawCircle(m, m, 15f, line);
                // Sits between the lens and the frame, touching neither: its right edge is 26 from
                // the centre and the frame's stroke begins at 30.
                c.DrawCircle(m + 21f, m - 21f, 5f, ink);
                break;
            default:
                // A heavier stroke than the 8 of the camera's outline. The stem is left open
                // because it is stroked as a line, and the crossbar is drawn separately over it.
                using (var f = Stroke(Foam, 12f))
                {
                    using var stem = new SKPathBuilder();
                    stem.MoveTo(m - 2f, m + 38f);
                    stem.LineTo(m - 2f, m - 14f);
                    stem.CubicTo(m - 2f, m - 30f, m + 8f, m - 36f, m + 22f, m - 34f);
                    DrawPath(c, stem, f);
                    c.DrawLine(m - 18f, m - 2f, m + 16f, m - 2f, f);
                }
                break;
        }
    });

    /// <summary>The days-in-a-row card: paper with seven stamps of a goldfish along its foot.</summary>
    public static Sprite StreakCard(Game game, int width, int height) => Painter.Sprite(game, $"title/streak-{width}x{height}", width, height, c =>
    {
        // The margin is deepest at the foot because the shadow is shifted 6 down: it ends 8 above
        // the sprite's border, which leaves room for its blur.
        var card = new SKRect(10f, 8f, width - 10f, height - 14f);
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 6f);
        c.DrawRoundRect(new SKRect(card.Left, card.Top + 6f, card.Right, card.Bottom + 6f), 26f, 26f, shadow);
        using var paper = Fill(Paper);
        paper.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, card.Top), new SKPoint(0f, card.Bottom),
            [Paper, PaperShade], SKShaderTileMode.Clamp);
        c.DrawRoundRect(card, 26f, 26f, paper);
        using var rim = Stroke(GoldfishOrange.WithAlpha(200), 4f);
        // Inset by 10 on each side, so the card must be more than 40 wide and 42 high for this
        // rectangle not to collapse.
        c.DrawRoundRect(new SKRect(card.Left + 10f, card.Top + 10f, card.Right - 10f, card.Bottom - 10f), 18f, 18f, rim);
        for (int i = 0; i < 7; i++)
        {
            // Splits the card into seven equal slots and takes the middle of each. With a width of
            // 720 the card is 700 wide, a slot is 100, and the stamps stand at x = 60, 160 and so
            // on to 660.
            float x = card.Left + (i + 0.5f) * card.Width / 7f;
            // The stamps are half see-through and alike, since no day count reaches this method.
            Goldfish(c, x, card.Bottom - 40f, 50f, 90f, GoldfishPale.WithAlpha(170), Fin.WithAlpha(150));
        }
    });
}
