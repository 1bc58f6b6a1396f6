using System.Numerics;
using Raylib_cs;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Image = Ripplemere.Engine.Ui.Image;

namespace Ripplemere.Desktop;

/// <summary>
/// Draws the interface over the world: every canvas by sort order, each widget tree depth first so
/// later children cover earlier ones. Inactive objects and disabled widgets are skipped with what they
/// hold; a scroll view shows its content only through its own rectangle. It draws in the premultiplied
/// blend the host sets for the whole picture, so pictures, plain rectangles and text share one batch.
/// </summary>
public sealed class UiRenderer(TextureCache textures, FontSet fonts)
{
    private readonly List<Canvas> canvases = new();
    private readonly Dictionary<Text, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Text> drawnTexts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> staleTexts = new();
    private Rectangle? clip;

    /// <summary>Where the picture's top-left corner lies in the window.</summary>
    public Vector2 Origin { get; set; }

    public void Draw(Game game)
    {
        canvases.Clear();
        var all = game.All<Canvas>();
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) canvases.Add(all[i]);
        // An insertion sort is stable, keeping canvases of one sort order in the game's order, and allocates nothing.
        for (int i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            int j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > canvas.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
        for (int i = 0; i < canvases.Count; i++) DrawTree(canvases[i], canvases[i].GameObject);
        ForgetUndrawnTexts();
    }

    private void DrawTree(Canvas canvas, GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rect = obj.RectTransform;
        if (rect is not null)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled) continue;
                if (c is Image image) DrawImage(canvas, rect, image);
                else if (c is Text text) DrawText(canvas, rect, text);
            }
        }
        var outerClip = clip;
        bool clips = rect is not null && obj.GetComponent<ScrollView>() is { Enabled: true };
        if (clips) Clip(canvas.WidgetScreenRect(rect!));
        for (int i = 0; i < obj.ChildCount; i++)
        {
            var childObj = obj.Child(i);
            if (childObj.GetComponent<Canvas>() is not null) continue; // drawn in its own turn
            DrawTree(canvas, childObj);
        }
        if (clips) Unclip(outerClip);
    }

    private void DrawImage(Canvas canvas, RectTransform rect, Image image)
    {
        var color = image.DrawColor;
        if (color.A <= 0f) return;
        var (min, size) = rect.LocalRect;
        var sprite = image.Sprite;
        if (sprite is not null && image.PreserveAspect) (min, size) = Fit(min, size, sprite.Image.Width, sprite.Image.Height);
        var quad = WidgetQuad.Of(canvas, rect, min, size);
        if (sprite is null)
        {
            Raylib.DrawRectanglePro(new Rectangle(quad.TopLeft.X, quad.TopLeft.Y, quad.Width, quad.Height), Vector2.Zero, quad.Rotation, Colors.Premultiplied(color));
            return;
        }
        var picture = textures.Get(sprite);
        float from = 0f, part = 1f;
        if (image.Type == ImageType.Filled)
        {
            part = image.FillAmount;
            if (part <= 0f) return;
            bool fromRight = image.FillOrigin == FillOrigin.Right ^ quad.Mirrored;
            from = fromRight ? 1f - part : 0f;
        }
        // A negative width mirrors the part of the picture from its left edge, which for a mirrored widget is the far end of the fill.
        var source = quad.Mirrored
            ? new Rectangle(picture.X + picture.Width * (1f - from - part), picture.Y, -picture.Width * part, picture.Height)
            : new Rectangle(picture.X + picture.Width * from, picture.Y, picture.Width * part, picture.Height);
        var corner = quad.At(from, 0f);
        Raylib.DrawTexturePro(picture.Texture, source, new Rectangle(corner.X, corner.Y, quad.Width * part, quad.Height), Vector2.Zero, quad.Rotation, Colors.Premultiplied(color));
    }

    private void DrawText(Canvas canvas, RectTransform rect, Text text)
    {
        var color = text.DrawColor;
        if (color.A <= 0f || text.Content.Length == 0 || text.FontSize <= 0) return;
        var (min, size) = rect.LocalRect;
        var quad = WidgetQuad.Of(canvas, rect, min, size);
        // Pixels per unit of the widget's own space, measured upwards so an empty rectangle still has one.
        float unit = Vector2.Distance(
            canvas.CanvasToScreen(canvas.WidgetToCanvas(rect, Vector2.Zero)),
            canvas.CanvasToScreen(canvas.WidgetToCanvas(rect, Vector2.UnitY)));
        var layout = Layout(text, size.X);
        drawnTexts.Add(text);
        float lineHeight = text.FontSize * text.LineSpacing;
        float block = lineHeight * (layout.Lines.Count - 1) + text.FontSize;
        float top = text.Alignment switch
        {
            TextAlignment.MiddleLeft or TextAlignment.MiddleCenter or TextAlignment.MiddleRight => (size.Y - block) / 2f,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => size.Y - block,
            _ => 0f,
        };
        var across = quad.Width > 0f ? quad.Across / quad.Width : Vector2.UnitX;
        var down = quad.Height > 0f ? quad.Down / quad.Height : Vector2.UnitY;
        var tint = Colors.Straight(color);
        bool bold = text.FontStyle == FontStyle.Bold;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            float left = text.Alignment switch
            {
                TextAlignment.UpperCenter or TextAlignment.MiddleCenter or TextAlignment.LowerCenter => (size.X - layout.Widths[i]) / 2f,
                TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => size.X - layout.Widths[i],
                _ => 0f,
            };
            var at = quad.TopLeft + across * (left * unit) + down * ((top + i * lineHeight) * unit);
            fonts.Draw(text.Font, layout.Lines[i], at, text.FontSize * unit, tint, bold);
        }
    }

    /// <summary>The lines of a text, measured in its own units; worked out again only when something they depend on changes.</summary>
    private TextLayout Layout(Text text, float width)
    {
        if (layouts.TryGetValue(text, out var cached) && cached.Matches(text, width)) return cached;
        if (cached is not null && text.Content.AsSpan().IndexOfAny('\n', '\r') < 0)
        {
            float lineWidth = fonts.Measure(text.Font, text.Content, text.FontSize);
            if (width <= 0f || lineWidth <= width)
            {
                cached.BecomeOneLine(text, width, lineWidth);
                return cached;
            }
        }
        return layouts[text] = NewLayout(text, width);
    }

    /// <summary>Apart from <see cref="Layout"/>, so that its measuring closures are made only when a text is laid out anew.</summary>
    private TextLayout NewLayout(Text text, float width)
    {
        var face = text.Font;
        float size = text.FontSize;
        var lines = TextWrap.Wrap(text.Content, width, s => fonts.Measure(face, s, size));
        return new TextLayout(text.Content, face, text.FontSize, width, lines, lines.Select(l => fonts.Measure(face, l, size)).ToList());
    }

    private void ForgetUndrawnTexts()
    {
        staleTexts.Clear();
        foreach (var t in layouts.Keys)
            if (!drawnTexts.Contains(t)) staleTexts.Add(t);
        foreach (var t in staleTexts) layouts.Remove(t);
        drawnTexts.Clear();
    }

    private static (Vector2 Min, Vector2 Size) Fit(Vector2 min, Vector2 size, int pictureWidth, int pictureHeight)
    {
        float scale = Math.Min(size.X / pictureWidth, size.Y / pictureHeight);
        var fitted = new Vector2(pictureWidth * scale, pictureHeight * scale);
        return (min + (size - fitted) / 2f, fitted);
    }

    private void Clip(Engine.Ui.ScreenRect bounds)
    {
        var area = new Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        if (clip is { } outer)
        {
            float x = Math.Max(area.X, outer.X), y = Math.Max(area.Y, outer.Y);
            float right = Math.Min(area.X + area.Width, outer.X + outer.Width);
            float bottom = Math.Min(area.Y + area.Height, outer.Y + outer.Height);
            area = new Rectangle(x, y, Math.Max(0f, right - x), Math.Max(0f, bottom - y));
        }
        clip = area;
        Scissor(area);
    }

    private void Unclip(Rectangle? outer)
    {
        clip = outer;
        if (outer is { } area) Scissor(area);
        else Raylib.EndScissorMode();
    }

    /// <summary>Clipping counts window pixels, while the widgets are laid out in picture pixels.</summary>
    private void Scissor(Rectangle area) => Raylib.BeginScissorMode(
        (int)(area.X + Origin.X), (int)(area.Y + Origin.Y), (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
}
