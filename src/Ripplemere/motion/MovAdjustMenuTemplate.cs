using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Motion;

/// <summary>
/// The motion settings page of the in-game menu: the page (stretched over the menu's pages) holds the
/// panel (child 0), on which are the tab that folds it (child 0), the close button (child 1), the speed
/// and turning labels and sliders (children 2–5), the easy-mode title and switch (6, 7) and its
/// explanation (8). The panel's animations run in real time, as the menu pauses the game.
/// </summary>
public static class MovAdjustMenuTemplate
{
    /// <summary>The slider range of both speed and turning: from half to twice the goldfish's usual motion.</summary>
    public const float Min = 0.5f;
    public const float Max = 2f;
    public const float Usual = 1f;

    public static readonly Vector2 PanelSize = new(900f, 1180f);

    /// <summary>Where the open panel sits on the canvas.</summary>
    public static readonly Vector2 OpenAt = new(0f, -40f);

    /// <summary>Folded: below the screen but for a strip of its top edge and the tab above it.</summary>
    public static readonly Vector2 FoldedAt = new(0f, -Canvas.ReferenceHeight / 2f + 40f - 590f);

    /// <summary>Closed: wholly below the screen.</summary>
    private static readonly Vector2 GoneAt = new(0f, -Canvas.ReferenceHeight / 2f - 700f);

    private const float Slide = 0.35f;

    public static void Register(Game game)
    {
        var controller = Animations();
        game.Resources.RegisterTemplate(MenuCtrl.MovAdjustMenuPath, new Template("MovAdjustMenu", g => Build(g, controller)));
    }

    /// <summary>
    /// Open (slides up into place; also how the page first appears), Folded (slides down to its tab) while
    /// "close" is set, and Closing once "destroy" is set, which slides away and ends with <c>PanelDestroy</c>.
    /// </summary>
    private static AnimatorController Animations()
    {
        var controller = new AnimatorController().AddBool(MotionAdjuster.CloseParameter).AddBool(MotionAdjuster.DestroyParameter);
        var open = controller.AddState("Open", Move("PanelOpen", FoldedAt, OpenAt, Slide));
        var folded = controller.AddState("Folded", Move("PanelFold", OpenAt, FoldedAt, Slide));
        var closing = controller.AddState("Closing", Move("PanelClose", OpenAt, GoneAt, 0.3f)
            .AddEvent(0.3f, nameof(MotionAdjuster.PanelDestroy)));
        controller.AddAnyStateTransition(closing).When(MotionAdjuster.DestroyParameter);
        open.AddTransition(folded).When(MotionAdjuster.CloseParameter);
        folded.AddTransition(open).When(MotionAdjuster.CloseParameter, false);
        return controller;
    }

    /// <summary>A slide that overshoots a little and settles, so the panel seems to float on the water.</summary>
    private static AnimationClip Move(string name, Vector2 from, Vector2 to, float length) =>
        new AnimationClip(name, length).AnimatePosition([],
            (0f, from), (length * 0.75f, to + (to - from) * 0.03f), (length, to));

    private static GameObject Build(Game game, AnimatorController animations)
    {
        bool jp = game.Device.IsJapanese;
        var labelFont = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = Tint(Foam);
        var mist = Tint(Mist);

        var page = ObjectReciver.NewPage("MovAdjustMenu", out _);
        var plate = Widgets.Image(page, "Panel", SettingsArt.Panel(game, (int)PanelSize.X, (int)PanelSize.Y), OpenAt, PanelSize);
        var panel = plate.GameObject;
        var adjuster = panel.AddComponent<MotionAdjuster>();
        panel.AddComponent(new Animator(animations) { UpdateMode = AnimatorUpdateMode.UnscaledTime });

        float top = PanelSize.Y / 2f;
        var tab = Widgets.Image(panel, "Tab", SettingsArt.Tab(game), new Vector2(0f, top + SettingsArt.TabHeight / 2f - 4f),
            new Vector2(SettingsArt.TabWidth, SettingsArt.TabHeight));
        Clicks(tab, adjuster.PanelCtrl);
        var close = Widgets.Image(panel, "CloseBt", SettingsArt.Close(game), new Vector2(PanelSize.X / 2f - 90f, top - 90f),
            new Vector2(SettingsArt.CloseSize));
        Clicks(close, adjuster.PanelClose);

        Widgets.Text(panel, "SpeedLabel", MotionTexts.Speed(jp), new Vector2(0f, 380f), new Vector2(720f, 70f), 52, foam,
            TextAlignment.MiddleLeft, labelFont);
        adjuster.SpeedSlider = SettingsWidgets.Slider(game, panel, "SpeedSlider", new Vector2(0f, 290f), Min, Max, Usual);
        Widgets.Text(panel, "TurningLabel", MotionTexts.Turning(jp), new Vector2(0f, 160f), new Vector2(720f, 70f), 52, foam,
            TextAlignment.MiddleLeft, labelFont);
        adjuster.TurningSlider = SettingsWidgets.Slider(game, panel, "TurningSlider", new Vector2(0f, 70f), Min, Max, Usual);

        adjuster.EasyTitle = Widgets.Text(panel, "EasyTitle", MotionTexts.EasyTitleEnglish, new Vector2(-110f, -90f), new Vector2(500f, 90f), 52, foam,
            TextAlignment.MiddleLeft);
        adjuster.EasyModeToggle = SettingsWidgets.Switch(game, panel, "EasyModeToggle", new Vector2(260f, -90f));
        adjuster.EasyTx = Widgets.Text(panel, "EasyTx", MotionTexts.EasyTxEnglish, new Vector2(0f, -300f), new Vector2(820f, 300f), 34, mist);

        adjuster.SpeedSlider.OnValueChanged.AddListener(_ => adjuster.AdjustChanger(1));
        adjuster.TurningSlider.OnValueChanged.AddListener(_ => adjuster.AdjustChanger(2));
        adjuster.EasyModeToggle.OnValueChanged.AddListener(_ => adjuster.EasyMode());
        return page;
    }

    private static void Clicks(Image picture, Action onClick)
    {
        var button = picture.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.OnClick.AddListener(onClick);
    }
}
