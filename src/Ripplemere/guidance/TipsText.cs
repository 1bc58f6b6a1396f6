using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Guidance;

/// <summary>
/// A pointer arrow's label on the play screen's interface: it follows the arrow's label anchor as the
/// view's camera sees it, hides with the arrow under a stone and goes when the arrow goes.
/// </summary>
public sealed class TipsText : Component
{
    /// <summary>The depth at which the anchor is seen.</summary>
    private const float Depth = 10f;

    /// <summary>The object whose position the label follows (the arrow's first child), while it lives.</summary>
    public GameObject? posObj { get => anchor.Target; set => anchor = value; }
    private Handle<GameObject> anchor;

    private Text? text;
    private Image? plate;

    protected override void Start()
    {
        text = GetComponent<Text>();
        plate = GetComponent<Image>();
    }

    protected override void LateUpdate()
    {
        if (posObj is not { } followed)
        {
            Game.Destroy(GameObject);
            return;
        }
        bool hidden = followed.Parent?.Parent is { Name: ArrowCtrl.MicroorganismName } micro && micro.GetComponent<Chlorella>() is { hide_flg: true };
        if (text is not null) text.Enabled = !hidden;
        if (plate is not null) plate.Enabled = !hidden;
        if (hidden) return;
        Transform.LocalScale = Vector3.One;
        if (Seeing() is not { } camera || Canvas.Of(Transform) is not { } canvas || GameObject.RectTransform is not { } rect) return;
        var spot = followed.Transform.Position;
        var screen = camera.WorldToScreenPoint(new Vector3(spot.X, spot.Y, Depth));
        var at = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        // The label is a direct child of the canvas, whose centre is the canvas origin. A reach far to one
        // side would put "Caution!" half off the window: the label stays whole on screen at the nearest edge.
        rect.AnchoredPosition = KeptOnScreen(at, rect, canvas);
    }

    private Vector2 KeptOnScreen(Vector2 at, RectTransform rect, Canvas canvas)
    {
        var topLeft = canvas.ScreenToCanvas(Vector2.Zero);
        var bottomRight = canvas.ScreenToCanvas(new Vector2(Game.Screen.Width, Game.Screen.Height));
        var size = rect.Size;
        float x = Math.Clamp(at.X, topLeft.X + rect.Pivot.X * size.X, Math.Max(topLeft.X + rect.Pivot.X * size.X, bottomRight.X - (1f - rect.Pivot.X) * size.X));
        float y = Math.Clamp(at.Y, bottomRight.Y + rect.Pivot.Y * size.Y, Math.Max(bottomRight.Y + rect.Pivot.Y * size.Y, topLeft.Y - (1f - rect.Pivot.Y) * size.Y));
        return new Vector2(x, y);
    }

    /// <summary>The camera the view is drawn through: the main camera's first child, or the main camera itself while it has none.</summary>
    private Camera? Seeing()
    {
        var main = Camera.Main(Game);
        if (main is null) return null;
        return main.GameObject.ChildAt(0)?.GetComponent<Camera>() ?? main;
    }
}
