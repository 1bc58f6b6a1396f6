using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Content;

/// <summary>
/// Builds interface objects for scenes and templates. Positions and sizes are canvas units
/// (1080 × 1920, origin at the centre, y up); a widget is anchored at its parent's centre unless
/// it is stretched over it.
/// </summary>
public static class Widgets
{
    /// <summary>An interface root: a canvas drawn after the world, above canvases of lower <paramref name="sortOrder"/>.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var root = new GameObject(name, ui: true);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>An empty widget that groups others, centred at <paramref name="position"/>.</summary>
    public static GameObject Group(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var group = new GameObject(name, ui: true);
        parent.Add(group);
        group.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, size);
        return group;
    }

    /// <summary>An empty widget covering the whole of its parent.</summary>
    public static GameObject Cover(GameObject parent, string name)
    {
        var cover = new GameObject(name, ui: true);
        parent.Add(cover);
        cover.RectTransform!.Stretch();
        return cover;
    }

    /// <summary>A picture widget; with no sprite it is a plain rectangle of <paramref name="color"/>.</summary>
    public static Image Image(GameObject parent, string name, Sprite? sprite, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Group(parent, name, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A picture stretched over the whole of its parent; it does not take presses.</summary>
    public static Image Backdrop(GameObject parent, string name, Sprite sprite)
    {
        var image = Cover(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Text(GameObject parent, string name, string content, Vector2 position, Vector2 size, int fontSize,
        Color color, TextAlignment alignment = TextAlignment.MiddleCenter, TextFont font = TextFont.Latin)
    {
        var text = Group(parent, name, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Font = font;
        return text;
    }

    /// <summary>
    /// A button: a picture that shades while pressed and calls <paramref name="onClick"/> on a click,
    /// with its label as its first child.
    /// </summary>
    public static Button Button(GameObject parent, string name, Sprite sprite, Vector2 position, Vector2 size,
        string label, int fontSize, Color labelColor, TextFont font, Action onClick)
    {
        var image = Image(parent, name, sprite, position, size);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Text(image.GameObject, "Label", label, Vector2.Zero, size, fontSize, labelColor, TextAlignment.MiddleCenter, font);
        return button;
    }
}
