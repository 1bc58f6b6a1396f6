using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Menus;

/// <summary>
/// The title's top menu, hidden above the screen until it slides down. Its children, in order: the
/// website, store and share buttons (1–3), the three social buttons (4–6), the tutorial button (7), the
/// close button (8), the version (9) and the days-in-a-row card (10). Positions are canvas units.
/// </summary>
public static class TopMenuPanel
{
    public static readonly Vector2 Size = new(960f, 1300f);

    /// <summary>Open: hanging from the top of the screen with a little water showing above it.</summary>
    public static readonly Vector2 OpenAt = new(0f, Canvas.ReferenceHeight / 2f - Size.Y / 2f - 30f);

    /// <summary>Hidden: wholly above the screen.</summary>
    public static readonly Vector2 HiddenAt = new(0f, Canvas.ReferenceHeight / 2f + Size.Y / 2f + 60f);

    public const float SlideIn = 0.45f;
    public const float SlideOut = 0.35f;

    private static readonly Vector2 WideButton = new(760f, 120f);

    public static GameObject Build(Game game, GameObject parent)
    {
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = Tint(Foam);
        var plate = Widgets.Image(parent, "TopMenu", SettingsArt.Panel(game, (int)Size.X, (int)Size.Y), HiddenAt, Size);
        var panel = plate.GameObject;
        var menu = panel.AddComponent<TopMenu>();
        panel.AddComponent(new Animator(Slide()) { UpdateMode = AnimatorUpdateMode.UnscaledTime });

        string[] labels = TitleTexts.MenuLabels(jp);
        var quiet = ScreenArt.QuietButton(game);
        Widgets.Button(panel, "KelbrinBt", quiet, new Vector2(0f, 430f), WideButton, labels[0], 46, foam, font, menu.KelbrinBt);
        Widgets.Button(panel, "StoreBt", quiet, new Vector2(0f, 290f), WideButton, labels[1], 46, foam, font, menu.StoreBt);
        Widgets.Button(panel, "ShareBt", quiet, new Vector2(0f, 150f), WideButton, labels[2], 46, foam, font, menu.ShareBt);
        Social(game, panel, "TwBt", TitleArt.Social.Bird, -200f, menu.TwBt);
        Social(game, panel, "IsBt", TitleArt.Social.Camera, 0f, menu.IsBt);
        Social(game, panel, "FbBt", TitleArt.Social.Letter, 200f, menu.FbBt);
        Widgets.Button(panel, "TutorialBt", ScreenArt.Button(game), new Vector2(0f, -160f), WideButton, labels[3], 50, foam, font, menu.TutorialBt);
        var close = Widgets.Image(panel, "BackBt", SettingsArt.Close(game), new Vector2(Size.X / 2f - 80f, Size.Y / 2f - 80f),
            new Vector2(SettingsArt.CloseSize));
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = close;
        closeButton.OnClick.AddListener(menu.BackBt);
        menu.VersionTx = Widgets.Text(panel, "VersionTx", "", new Vector2(0f, -600f), new Vector2(700f, 50f), 30, Tint(Mist));
        Streak(game, panel, jp, font);
        return panel;
    }

    /// <summary>
    /// Hidden until "into", then sliding in (ending with <c>Into</c>) to rest open while "idle"; once "idle"
    /// clears it slides out (ending with <c>outto</c>) and stays hidden until "into" is set again.
    /// </summary>
    private static AnimatorController Slide()
    {
        var c = new AnimatorController().AddBool(TopMenu.IntoParameter).AddBool(TopMenu.IdleParameter);
        var hidden = c.AddState("Hidden", Hold("TopMenuHidden", HiddenAt));
        var slideIn = c.AddState("Into", new AnimationClip("TopMenuInto", SlideIn)
            .AnimatePosition([], (0f, HiddenAt), (SlideIn * 0.75f, OpenAt + new Vector2(0f, -24f)), (SlideIn, OpenAt))
            .AddEvent(SlideIn, nameof(TopMenu.Into)));
        var idle = c.AddState("Idle", Hold("TopMenuIdle", OpenAt));
        var slideOut = c.AddState("Outto", new AnimationClip("TopMenuOutto", SlideOut)
            .AnimatePosition([], (0f, OpenAt), (SlideOut, HiddenAt))
            .AddEvent(SlideOut, nameof(TopMenu.outto)));
        hidden.AddTransition(slideIn).When(TopMenu.IntoParameter);
        slideIn.AddTransition(idle).When(TopMenu.IdleParameter);
        idle.AddTransition(slideOut).When(TopMenu.IdleParameter, false);
        slideOut.AddTransition(hidden).When(TopMenu.IntoParameter, false);
        return c;
    }

    private static AnimationClip Hold(string name, Vector2 at) => new AnimationClip(name, 0.1f, loop: true).AnimatePosition([], (0f, at), (0.1f, at));

    private static void Social(Game game, GameObject panel, string name, TitleArt.Social kind, float x, Action onClick)
    {
        var picture = Widgets.Image(panel, name, TitleArt.SocialButton(game, kind), new Vector2(x, 0f), new Vector2(TitleArt.SocialSize));
        var button = picture.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.OnClick.AddListener(onClick);
    }

    /// <summary>The card: the stored string on the card itself, its caption as its child.</summary>
    private static void Streak(Game game, GameObject panel, bool jp, TextFont font)
    {
        var size = new Vector2(760f, 240f);
        var card = Widgets.Image(panel, "LogInCount", TitleArt.StreakCard(game, (int)size.X, (int)size.Y), new Vector2(0f, -400f), size);
        card.RaycastTarget = false;
        var digits = card.GameObject.AddComponent<Text>();
        digits.FontSize = 72;
        digits.FontStyle = FontStyle.Bold;
        digits.Color = Tint(GoldfishOrange);
        digits.Alignment = TextAlignment.MiddleCenter;
        Widgets.Text(card.GameObject, "Caption", TitleTexts.Streak(jp), new Vector2(0f, 78f), new Vector2(700f, 50f), 36, Tint(Ink),
            TextAlignment.MiddleCenter, font);
    }
}
