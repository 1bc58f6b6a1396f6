using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Content;

/// <summary>The controls of the settings pages, in the look of <see cref="SettingsArt"/>; positions and sizes in canvas units.</summary>
public static class SettingsWidgets
{
    /// <summary>Height of a slider's press area: taller than its groove, so a thumb need not aim at the groove.</summary>
    private const float SliderHeight = 120f;

    /// <summary>
    /// A slider over the range <paramref name="min"/>–<paramref name="max"/>, starting at <paramref name="value"/>:
    /// a groove (child 0) with the filled part (child 1) and the handle (child 2) on it. Listeners added
    /// afterwards hear only the player's changes.
    /// </summary>
    public static Slider Slider(Game game, GameObject parent, string name, Vector2 position, float min, float max, float value)
    {
        var area = Widgets.Image(parent, name, null, position, new Vector2(SettingsArt.TrackWidth, SliderHeight), Engine.Rendering.Color.White.WithAlpha(0f));
        var obj = area.GameObject;
        Bar(obj, "Track", SettingsArt.Track(game));
        var fill = Bar(obj, "Fill", SettingsArt.FillBar(game));
        var handle = Widgets.Image(obj, "Handle", SettingsArt.Handle(game), Vector2.Zero, new Vector2(SettingsArt.HandleSize));
        var slider = obj.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        slider.Fill = fill.RectTransform;
        slider.Handle = handle.RectTransform;
        return slider;
    }

    /// <summary>An on/off switch: the off picture takes the presses, the on picture (its child) covers it while on.</summary>
    public static Toggle Switch(Game game, GameObject parent, string name, Vector2 position)
    {
        var off = Widgets.Image(parent, name, SettingsArt.Switch(game, on: false), position, new Vector2(SettingsArt.SwitchWidth, SettingsArt.SwitchHeight));
        var on = Widgets.Image(off.GameObject, "On", SettingsArt.Switch(game, on: true), Vector2.Zero,
            new Vector2(SettingsArt.SwitchWidth, SettingsArt.SwitchHeight));
        on.RaycastTarget = false;
        var toggle = off.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = on;
        return toggle;
    }

    /// <summary>A strip across the whole width of its parent, the height of the groove, centred on it.</summary>
    private static Image Bar(GameObject parent, string name, Engine.Rendering.Sprite sprite)
    {
        var bar = Widgets.Image(parent, name, sprite, Vector2.Zero, new Vector2(0f, SettingsArt.TrackHeight));
        bar.RaycastTarget = false;
        var rect = bar.RectTransform;
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        return bar;
    }
}
