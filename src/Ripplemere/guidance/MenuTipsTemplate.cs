using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;

namespace Ripplemere.Guidance;

/// <summary>
/// The menu tour's overlay ("MenuTipsCvs"): over the whole menu, a panel that darkens everything but the
/// part the circle stands on, the circle with its ring, a tapping hand shown before the first tap, and the caption.
/// </summary>
public static class MenuTipsTemplate
{
    public const string Path = "Guidance/MenuTipsCvs";

    /// <summary>Above the menu and its pages.</summary>
    public const int SortOrder = 12;

    /// <summary>Canvas units across the ring at a scale of 1.</summary>
    public const float RingSize = 240f;

    /// <summary>The panel's pictures are painted at a quarter of the canvas's resolution: the dark is soft anyway.</summary>
    private const int Shrink = 4;

    /// <summary>Where the caption stands (the bottom of its box) until a step moves it.</summary>
    private static readonly Vector2 CaptionAt = new(0f, -150f);

    /// <summary>The caption's plate; the tour fits its height to each caption.</summary>
    private static readonly Vector2 CaptionSize = new(980f, 120f);

    public static void Register(Game game) => game.Resources.RegisterTemplate(Path, new Template("MenuTipsCvs", Build));

    private static GameObject Build(Game game)
    {
        bool jp = game.Device.IsJapanese;
        var root = Widgets.Canvas("MenuTipsCvs", SortOrder);
        var tips = root.AddComponent<MenuTips>();
        var pictures = new Sprite?[MenuTipsTexts.Steps];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = Shade(game, i);
        tips.Img = pictures;

        var panel = Widgets.Cover(root, "Panel");
        var shade = panel.AddComponent<Image>();
        shade.Sprite = pictures[0];
        // The panel takes every press, so nothing of the menu under it is pressed while the tour runs.
        shade.RaycastTarget = true;

        var circle = Widgets.Group(panel, "Circle", MenuTipsTexts.Positions[0], new Vector2(RingSize, RingSize));
        circle.AddComponent<CircleAnime>();
        var ring = Widgets.Image(circle, "Ring", GuidanceArt.Ring(game), Vector2.Zero, new Vector2(RingSize, RingSize));
        ring.RaycastTarget = false;
        ring.Color = Color.White.WithAlpha(0f);
        circle.AddComponent(new Animator(CircleAnimation()) { UpdateMode = AnimatorUpdateMode.UnscaledTime });

        var hand = Widgets.Image(panel, "FirstTap", PageArt.Hand(game), new Vector2(300f, -640f), new Vector2(200f, 260f));
        hand.RaycastTarget = false;

        // The caption stands on a plate of its own, so it reads over the paper of the page as well as over the dark.
        var plate = Widgets.Image(panel, "Caption", HudArt.Plate(game, (int)CaptionSize.X, (int)CaptionSize.Y), Vector2.Zero, CaptionSize);
        plate.RaycastTarget = false;
        plate.GameObject.RectTransform!.Place(new Vector2(0.5f, 0.5f), CaptionAt, CaptionSize, new Vector2(0.5f, 0f));
        var caption = plate.GameObject.AddComponent<Text>();
        caption.FontSize = jp ? 36 : 38;
        caption.Color = WaterPalette.Tint(WaterPalette.Foam);
        caption.Alignment = TextAlignment.MiddleCenter;
        caption.LineSpacing = 1.25f;
        return root;
    }

    /// <summary>
    /// The circle: it waits unseen, springs in when "in_flg" is set (calling <see cref="CircleAnime.idleIn"/>
    /// at the end) and then breathes gently while "idle_flg" holds.
    /// </summary>
    private static AnimatorController CircleAnimation()
    {
        var controller = new AnimatorController().AddBool(CircleAnime.IdleFlag).AddBool(CircleAnime.InFlag);
        var rest = controller.AddState("Rest", new AnimationClip("CircleRest", 0f).AnimateAlpha([0], (0f, 0f)));
        var entering = controller.AddState("In", new AnimationClip("CircleIn", 0.3f)
            .AnimateScale([], (0f, new Vector2(1.5f, 1.5f)), (0.3f, Vector2.One))
            .AnimateAlpha([0], (0f, 0f), (0.3f, 1f))
            .AddEvent(0.3f, nameof(CircleAnime.idleIn)));
        var idle = controller.AddState("Idle", new AnimationClip("CircleIdle", 1.2f, loop: true)
            .AnimateScale([], (0f, Vector2.One), (0.6f, new Vector2(1.06f, 1.06f)), (1.2f, Vector2.One))
            .AnimateAlpha([0], (0f, 1f)));
        rest.AddTransition(entering).When(CircleAnime.InFlag);
        entering.AddTransition(idle).When(CircleAnime.IdleFlag);
        // A tap during the idle pulse clears both flags and sets "in_flg" again: the circle springs in anew.
        idle.AddTransition(entering).When(CircleAnime.InFlag).When(CircleAnime.IdleFlag, false);
        return controller;
    }

    /// <summary>The panel's picture at a step: the dark over the whole page, with a soft opening where the circle stands.</summary>
    private static Sprite Shade(Game game, int step)
    {
        int w = (int)Canvas.ReferenceWidth / Shrink, h = (int)Canvas.ReferenceHeight / Shrink;
        return Painter.Sprite(game, $"guidance/tour-{step}", w, h, c =>
        {
            using var dark = Fill(WaterPalette.Abyss.WithAlpha(200));
            if (step == 0)
            {
                c.DrawRect(new SKRect(0f, 0f, w, h), dark);
                return;
            }
            var at = MenuTipsTexts.Positions[step];
            var scale = MenuTipsTexts.Scales[step];
            float cx = w / 2f + at.X / Shrink, cy = h / 2f - at.Y / Shrink;
            float rx = RingSize / 2f * scale.X / Shrink, ry = RingSize / 2f * scale.Y / Shrink;
            // Everything but the oval: the page outside and the oval wound the other way.
            using var shape = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
            shape.AddRect(new SKRect(-8f, -8f, w + 8f, h + 8f));
            shape.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
            dark.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            DrawPath(c, shape, dark);
        });
    }
}
