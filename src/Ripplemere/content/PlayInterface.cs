/*
 * Assembles the play screen's widget tree in code and wires its presses to the session. Build
 * makes the canvas, gives its UICtrl the session's object and the result panel's template, then
 * adds the widgets to one panel in the order of the index constants. Decor strips presses from
 * pictures that are only looked at, and HiddenButton prepares the buttons that play offers later.
 * Nothing is kept between calls: each Build makes a new tree and returns its root.
 */
using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Content;

/// <summary>
/// The play screen's interface ("UICanvas"): one panel whose children the session and the timer
/// address by index. The interface object itself holds only that panel, so that anything else placed
/// on it (a pointer label, the back-to-title question) shows as a second child.
/// </summary>
public static class PlayInterface
{
    /// <summary>
    /// These indices hold only because Build adds the panel's children in this same order, so a
    /// widget inserted or moved there shifts the ones after it and the constants must change with
    /// it.
    /// </summary>
    public const int MenuButton = 0;
    public const int Gauge = 1;
    public const int Flush = 2;
    public const int Digits = 3;
    public const int AddTime = 4;
    public const int Distance = 5;
    public const int Rescue = 6;
    public const int SafeTravel = 7;

    /// <summary>The caption under the safe-travel button, which a first run hides.</summary>
    public const int SafeTravelCaption = 8;

    /// <summary>The timer's digit display has one text slot per character, right-aligned.</summary>
    public const int DigitSlots = 6;

    /// <summary>Canvas units from one digit slot to the next.</summary>
    private const float DigitPitch = 34f;

    /// <summary>
    /// Anchor of the whole timer group: the flash shares this point, the digits sit 72 below it (y
    /// 788) and the add-time button 170 below (y 690), so moving it moves them together.
    /// </summary>
    private static readonly Vector2 GaugeAt = new(20f, 860f);

    public static GameObject Build(Game game, GameController session)
    {
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = WaterPalette.Tint(WaterPalette.Foam);
        var canvas = Widgets.Canvas("UICanvas");
        var ctrl = canvas.AddComponent<UICtrl>();
        ctrl.GameCtrl = session.GameObject;
        ctrl.UIpanel = game.Resources.Load(ResultPanelTemplate.Path);
        var panel = Widgets.Cover(canvas, "panel");

        var menu = Widgets.Image(panel, "MenuBt", HudArt.MenuButton(game), new Vector2(420f, 830f), new Vector2(150f, 150f));
        var menuButton = menu.GameObject.AddComponent<Button>();
        menuButton.TargetGraphic = menu;
        menuButton.OnClick.AddListener(session.MenuOpen);
        // The badge lies over the button's upper right corner, so it lets presses through to the
        // button beneath.
        Widgets.Image(menu.GameObject, "NewBadge", HudArt.Badge(game), new Vector2(50f, 50f), new Vector2(56f, 56f)).RaycastTarget = false;

        // The group is 24 units larger than the bar each way. The frame takes the group's size and
        // so reaches 12 units past the fill on every side.
        var gauge = Widgets.Group(panel, "CountGauge", GaugeAt, new Vector2(HudArt.GaugeWidth + 24f, HudArt.GaugeHeight + 24f));
        var barSize = new Vector2(HudArt.GaugeWidth, HudArt.GaugeHeight);
        Decor(Widgets.Image(gauge, "Fill", HudArt.GaugeFill(game), Vector2.Zero, barSize, new Color(0.4f, 1f, 1f)));
        Decor(Widgets.Image(gauge, "Frame", HudArt.GaugeFrame(game), Vector2.Zero, gauge.RectTransform!.SizeDelta));
        // Starts fully transparent, matching the controller's idle state, so nothing shows until a
        // blink flag is set.
        var warning = Decor(Widgets.Image(gauge, "Warning", HudArt.GaugeWarning(game), Vector2.Zero, barSize, Color.White.WithAlpha(0f)));
        warning.GameObject.AddComponent(new Animator(HudAnimations.Warning()));

        // A child of the panel rather than of the gauge, since it is addressed by its own panel
        // index; being added later, it follows the gauge in child order.
        var flush = Decor(Widgets.Image(panel, "CounterFlush", HudArt.Flash(game), GaugeAt, new Vector2(440f, 130f), Color.White.WithAlpha(0f)));
        flush.GameObject.AddComponent(new Animator(HudAnimations.Flash()));

        var digits = Widgets.Group(panel, "CountTx", GaugeAt + new Vector2(0f, -72f), new Vector2(DigitSlots * DigitPitch, 70f));
        for (int i = 0; i < DigitSlots; i++)
        {
            // Centres the row on its group: with six slots, slot 0 lies at -2.5 × 34 = -85 and
            // slot 5 at +85.
            var slot = Widgets.Text(digits, $"Digit{i}", "", new Vector2((i - (DigitSlots - 1) / 2f) * DigitPitch, 0f),
                new Vector2(DigitPitch, 70f), 52, foam);
            slot.FontStyle = FontStyle.Bold;
        }
        digits.AddComponent<CountText>();

        HiddenButton(panel, "AddTimeBt", ScreenArt.Button(game), GaugeAt + new Vector2(0f, -170f), new Vector2(360f, 110f),
            PlayTexts.AddTime(jp), 44, font).OnClick.AddListener(session.TimeAddPnlOpen);

        var distance = Widgets.Image(panel, "Distance", HudArt.Plate(game, 300, 100), new Vector2(-370f, 840f), new Vector2(300f, 100f));
        distance.RaycastTarget = false;
        var distanceText = distance.GameObject.AddComponent<Text>();
        distanceText.Content = PlayTexts.NoDistance;
        distanceText.FontSize = 60;
        distanceText.FontStyle = FontStyle.Bold;
        distanceText.Color = foam;
        distanceText.Alignment = TextAlignment.MiddleCenter;

        // The label starts empty, so its text has to be set before the button is offered.
        var relief = HiddenButton(panel, "ReliefBt", ScreenArt.Button(game), new Vector2(-290f, -800f), new Vector2(400f, 120f), "", 30, font);
        relief.OnClick.AddListener(session.ReLifePnlOpen);
        relief.GameObject.AddComponent<ButtonHide>();

        var zen = Widgets.Image(panel, "Zen_Bt", HudArt.Lily(game, on: false), new Vector2(420f, -790f), new Vector2(150f, 150f),
            Color.White.WithAlpha(150f / 255f));
        var zenButton = zen.GameObject.AddComponent<Button>();
        zenButton.TargetGraphic = zen;
        zenButton.OnClick.AddListener(session.ZenPnlOpen);

        // A sibling of the button, not its child, so it has its own panel index and can be hidden
        // separately.
        var caption = Widgets.Image(panel, "ZenCaption", HudArt.Plate(game, 240, 56), new Vector2(420f, -895f), new Vector2(240f, 56f));
        caption.RaycastTarget = false;
        Widgets.Text(caption.GameObject, "Label", PlayTexts.SafeTravel(jp), Vector2.Zero, new Vector2(240f, 56f), 30, foam,
            TextAlignment.MiddleCenter, font);

        return canvas;
    }

    /// <summary>A picture that takes no presses.</summary>
    private static Image Decor(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A button with its label as child 0 that waits hidden (picture, button and label off) until play
    /// offers it.
    /// </summary>
    private static Button HiddenButton(GameObject panel, string name, Sprite sprite, Vector2 position, Vector2 size, string label,
        int fontSize, TextFont font)
    {
        var image = Widgets.Image(panel, name, sprite, position, size);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Widgets.Text(image.GameObject, "Label", label, Vector2.Zero, size, fontSize, WaterPalette.Tint(WaterPalette.Foam),
            TextAlignment.MiddleCenter, font);
        // Only the components are switched off. The object stays active and keeps its child index,
        // and showing the button means enabling all three again.
        image.Enabled = false;
        button.Enabled = false;
        text.Enabled = false;
        return button;
    }
}
