/*
 * Draws each object as layers of plain SkiaSharp shapes, laid from back to front, so the order of
 * the draw calls decides what covers what. Nearly all sizes are shares of the radius, height,
 * width or rectangle passed in, which lets a picture scale; the ruled sheet instead takes pixel
 * measures from its ruling. The methods keep no state between calls and build on the class's
 * shared helpers: paints come from Fill and Stroke, outlines go through DrawPath, and larger
 * pictures call smaller ones, as the photo book does with Water, Goldfish and QuestionMark.
 */
using SkiaSharp;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The made things of the game's pictures: the timer, the notebook, the photo book, a tap and a swipe.</summary>
public static partial class Motifs
{
    /// <summary>The round group timer, its ring coloured calm, then orange, then red towards the end.</summary>
    public static void TimerDial(SKCanvas canvas, float x, float y, float radius)
    {
        using var face = Fill(Paper);
        canvas.DrawCircle(x, y, radius, face);
        var ring = new SKRect(x - radius * 0.82f, y - radius * 0.82f, x + radius * 0.82f, y + radius * 0.82f);
        (SKColor Color, float Start, float Sweep)[] parts = [(TimerCalm, -90f, 240f), (TimerOrange, 150f, 60f), (TimerRed, 210f, 60f)];
        foreach (var (color, start, sweep) in parts)
        {
            using var arc = Stroke(color, radius * 0.2f);
            // Stroke gives round caps, which would push each colour's ends into its neighbours;
            // flat ends let the three arcs meet cleanly.
            arc.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(ring, start, sweep, false, arc);
        }
        using var hand = Stroke(Ink, radius * 0.08f);
        // The hand points up and to the right at 45 degrees. It is about 0.59 of the radius long,
        // so it stops short of the coloured ring, whose inner edge is at 0.72.
        canvas.DrawLine(x, y, x + radius * 0.42f, y - radius * 0.42f, hand);
        using var pin = Fill(Ink);
        canvas.DrawCircle(x, y, radius * 0.09f, pin);
        using var rim = Stroke(PaperShade, radius * 0.06f);
        canvas.DrawCircle(x, y, radius, rim);
    }

    /// <summary>An open notebook with ruled lines and a pencil lying across it.</summary>
    public static void Notebook(SKCanvas canvas, SKRect page)
    {
        using var shadow = Fill(Abyss.WithAlpha(80), blur: page.Width * 0.03f);
        canvas.DrawRoundRect(Offset(page, page.Width * 0.03f), page.Width * 0.04f, page.Width * 0.04f, shadow);
        using var paper = Fill(Paper);
        canvas.DrawRoundRect(page, page.Width * 0.04f, page.Width * 0.04f, paper);
        using var fold = Stroke(PaperShade, page.Width * 0.02f);
        canvas.DrawLine(page.MidX, page.Top, page.MidX, page.Bottom, fold);
        using var rule = Stroke(Lagoon.WithAlpha(170), page.Height * 0.012f);
        for (int i = 1; i < 6; i++)
        {
            // Dividing by 6.5 rather than 6 leaves more room at the foot: the fifth and last line
            // lies at about 0.77 of the page height.
            float ly = page.Top + page.Height * i / 6.5f;
            canvas.DrawLine(page.Left + page.Width * 0.06f, ly, page.MidX - page.Width * 0.05f, ly, rule);
            // The last line on the right page stops 15% of the page width early, like the end of a
            // paragraph.
            canvas.DrawLine(page.MidX + page.Width * 0.05f, ly, page.Right - page.Width * 0.06f - (i == 5 ? page.Width * 0.15f : 0f), ly, rule);
        }
        canvas.Save();
        // The pencil is drawn around its own origin, then turned 35 degrees anticlockwise so its
        // point is up and to the right. Restore must follow, or later drawing on this canvas would
        // be shifted and tilted too.
        canvas.Translate(page.MidX + page.Width * 0.18f, page.Bottom - page.Height * 0.1f);
        canvas.RotateDegrees(-35f);
        using var wood = Fill(TimerOrange);
        canvas.DrawRect(-page.Width * 0.3f, -page.Height * 0.03f, page.Width * 0.5f, page.Height * 0.06f, wood);
        using var lead = Fill(Ink);
        // The tip's base sits at 0.2 of the width because the wood starts at -0.3 and is 0.5 long;
        // change either and the lead comes away from the wood.
        using var tip = Polygon(new(page.Width * 0.2f, -page.Height * 0.03f), new(page.Width * 0.28f, 0f), new(page.Width * 0.2f, page.Height * 0.03f));
        DrawPath(canvas, tip, lead);
        canvas.Restore();
    }

    /// <summary>
    /// The paper of a notebook <paramref name="inset"/> pixels inside its <paramref name="cover"/>, ruled as
    /// <paramref name="ruling"/> says; returns the paper so the picture can go on drawing on it.
    /// </summary>
    public static SKRect RuledSheet(SKCanvas canvas, SKRect cover, float inset, NotebookRuling ruling)
    {
        var paper = Inset(cover, inset);
        using var sheet = Fill(Paper);
        sheet.Shader = SKShader.CreateLinearGradient(new SKPoint(0, paper.Top), new SKPoint(0, paper.Bottom), [Foam, Paper], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(paper, ruling.Corner, ruling.Corner, sheet);
        using var rule = Stroke(Lagoon.WithAlpha(ruling.LineAlpha), ruling.LineWidth);
        // LineGap must be above zero for the loop to end. With the status page's ruling the paper
        // runs from 26 to 672, so lines fall at 176, 196 and so on to 636; 656 is past the limit
        // of 652.
        for (float y = paper.Top + ruling.FirstLine; y < paper.Bottom - ruling.LinesEnd; y += ruling.LineGap)
            canvas.DrawLine(paper.Left + ruling.LineInset, y, paper.Right - ruling.LineInset, y, rule);
        using var margin = Stroke(LotusPink.WithAlpha(ruling.MarginAlpha), ruling.MarginWidth);
        canvas.DrawLine(paper.Left + ruling.MarginX, paper.Top + ruling.MarginTop, paper.Left + ruling.MarginX, paper.Bottom - ruling.MarginEnd, margin);
        using var ring = Stroke(StoneGrey, ruling.RingStroke);
        for (int i = 0; i < ruling.Rings; i++)
        {
            // Spreads the rings evenly with the first and last RingInset from the paper's sides.
            // Nine rings on paper 402 wide with an inset of 40 stand 322 / 8 = 40.25 apart. The
            // division needs at least two rings; with zero the loop is skipped.
            float x = paper.Left + ruling.RingInset + i * (paper.Width - 2f * ruling.RingInset) / (ruling.Rings - 1);
            // Centred on the paper's top edge, so half of each ring stands above the sheet.
            canvas.DrawOval(x, paper.Top, ruling.RingWidth, ruling.RingHeight, ring);
        }
        return paper;
    }

    /// <summary>
    /// The photo book open at a page: on the left a framed photo (a goldfish when
    /// <paramref name="acquired"/>, a dim shape with a question mark when not), on the right lines of its quote or hint.
    /// </summary>
    public static void PhotoBook(SKCanvas canvas, SKRect book, bool acquired)
    {
        using var shadow = Fill(Abyss.WithAlpha(90), blur: book.Width * 0.03f);
        canvas.DrawRoundRect(Offset(book, book.Width * 0.03f), book.Width * 0.03f, book.Width * 0.03f, shadow);
        using var cover = Fill(Darker(Pool, 0.2f));
        canvas.DrawRoundRect(book, book.Width * 0.04f, book.Width * 0.04f, cover);
        var pages = Inset(book, book.Width * 0.03f);
        using var paper = Fill(Paper);
        canvas.DrawRoundRect(pages, book.Width * 0.02f, book.Width * 0.02f, paper);
        using var fold = Stroke(PaperShade, book.Width * 0.015f);
        canvas.DrawLine(pages.MidX, pages.Top, pages.MidX, pages.Bottom, fold);

        var photo = new SKRect(pages.Left + pages.Width * 0.06f, pages.Top + pages.Height * 0.14f, pages.MidX - pages.Width * 0.05f, pages.Bottom - pages.Height * 0.2f);
        using var frame = Fill(SKColors.White);
        // A negative inset grows the rectangle, leaving a white border of 5% of the photo's width
        // on all sides once the water is painted over the middle.
        canvas.DrawRect(Inset(photo, -photo.Width * 0.05f), frame);
        Water(canvas, photo, acquired ? Shallow : Deep, acquired ? Pool : Abyss, 3);
        if (acquired)
        {
            Goldfish(canvas, photo.MidX, photo.MidY, photo.Height * 0.75f, 30f, GoldfishOrange);
        }
        else
        {
            using var silhouette = Fill(Abyss.WithAlpha(200));
            canvas.DrawOval(photo.MidX, photo.MidY, photo.Width * 0.18f, photo.Height * 0.3f, silhouette);
            QuestionMark(canvas, photo.MidX, photo.MidY, photo.Height * 0.5f, Mist);
        }
        using var line = Stroke(acquired ? Ink.WithAlpha(150) : Lagoon, pages.Height * 0.03f);
        for (int i = 0; i < 4; i++)
        {
            float ly = pages.Top + pages.Height * (0.25f + i * 0.16f);
            float right = pages.Right - pages.Width * (i == 3 ? 0.2f : 0.07f);
            canvas.DrawLine(pages.MidX + pages.Width * 0.06f, ly, right, ly, line);
        }
    }

    /// <summary>A question mark drawn as a stroke and a dot, so no font is needed while painting.</summary>
    public static void QuestionMark(SKCanvas canvas, float x, float y, float height, SKColor color)
    {
        using var stroke = Stroke(color, height * 0.12f);
        using var path = new SKPathBuilder();
        // The hook and the dot together reach from about 0.51 of the height above y to 0.46 below
        // it, so (x, y) is close to the middle of the mark.
        path.MoveTo(x - height * 0.2f, y - height * 0.22f);
        path.CubicTo(x - height * 0.2f, y - height * 0.52f, x + height * 0.26f, y - height * 0.52f, x + height * 0.24f, y - height * 0.24f);
        path.CubicTo(x + height * 0.22f, y - height * 0.04f, x, y - height * 0.04f, x, y + height * 0.16f);
        DrawPath(canvas, path, stroke);
        using var dot = Fill(color);
        canvas.DrawCircle(x, y + height * 0.38f, height * 0.075f, dot);
    }

    /// <summary>A fingertip touching the water.</summary>
    public static void Tap(SKCanvas canvas, float x, float y, float radius)
    {
        // The three rings lie at 0.8, 1.6 and 2.4 times the radius; the fingertip drawn next
        // mostly hides the innermost.
        Ripple(canvas, x, y, radius * 2.4f, 3);
        using var touch = Fill(Foam.WithAlpha(230));
        canvas.DrawCircle(x, y, radius, touch);
        using var rim = Stroke(Mist, radius * 0.2f);
        canvas.DrawCircle(x, y, radius, rim);
    }

    /// <summary>A curved arrow along which a finger slides.</summary>
    public static void Swipe(SKCanvas canvas, SKPoint from, SKPoint bend, SKPoint to, float width, SKColor color)
    {
        using var stroke = Stroke(color, width);
        using var path = new SKPathBuilder();
        path.MoveTo(from);
        path.QuadTo(bend, to);
        DrawPath(canvas, path, stroke);
        // A quadratic curve arrives at its end along the line from its bend, so this direction
        // makes the head continue the stroke.
        var dx = to.X - bend.X;
        var dy = to.Y - bend.Y;
        // The floor of 1 prevents division by zero when bend and end coincide; the direction is
        // then zero and the head shrinks to a point. Under one pixel apart, the head is merely
        // smaller.
        var len = MathF.Max(1f, MathF.Sqrt(dx * dx + dy * dy));
        var ux = dx / len;
        var uy = dy / len;
        using var head = Fill(color);
        // The point lies 1.6 widths ahead of the end, and the base corners 1.4 widths to either
        // side, along the perpendicular (-uy, ux). A width of 10 gives a head 16 long and 28
        // across.
        using var tri = Polygon(new(to.X + ux * width * 1.6f, to.Y + uy * width * 1.6f), new(to.X - uy * width * 1.4f, to.Y + ux * width * 1.4f), new(to.X + uy * width * 1.4f, to.Y - ux * width * 1.4f));
        DrawPath(canvas, tri, head);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        Glow(canvas, x, y, radius * 1.6f, color, 110);
        Star(canvas, x, y, 4, radius, 0.28f, color);
    }

    /// <summary>
    /// A star of <paramref name="points"/> points, the first straight up; <paramref name="waist"/> is how far
    /// in, as a share of <paramref name="radius"/>, the corners between the points lie.
    /// </summary>
    public static void Star(SKCanvas canvas, float x, float y, int points, float radius, float waist, SKColor color)
    {
        using var star = Fill(color);
        using var path = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            // Corners are half a point's spacing apart, and the quarter turn back puts the first
            // at the top, as y grows downwards. Four points give -90, -45, 0 degrees and so on,
            // even corners on the radius and odd ones on the waist.
            float a = i * MathF.PI / points - MathF.PI / 2f;
            float r = i % 2 == 0 ? radius : radius * waist;
            var p = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        DrawPath(canvas, path, star);
    }

    private static SKRect Offset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right + d, r.Bottom + d);

    /// <summary>
    /// A negative distance enlarges the rectangle instead, which PhotoBook relies on for its photo
    /// frame.
    /// </summary>
    private static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);
}
