using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Menus;

/// <summary>
/// The sound page of the in-game menu, at <see cref="Path"/>: the page (stretched over the menu, with
/// <see cref="ObjectReciver"/>) holds the panel (child 0: the close button, then a label and a slider
/// for music, environment and effects) and the caption (child 1), whose animation shows the caption in
/// the language its "jp" says. The sliders run in decibels from −80 (silent) to 0 (full).
/// </summary>
public static class SoundMenuTemplate
{
    public const string Path = "Menus/SoundMenu";

    /// <summary>The sliders' range: the mixer's loudness in decibels.</summary>
    public const float Silent = -80f;
    public const float Full = 0f;

    public const string LanguageParameter = "jp";
    public const string CloseParameter = "close";

    public static readonly Vector2 PanelSize = new(900f, 1100f);

    private static readonly Vector2 OpenAt = new(0f, -60f);
    private static readonly Vector2 GoneAt = new(0f, -Canvas.ReferenceHeight / 2f - PanelSize.Y / 2f - 60f);
    private const float Slide = 0.35f;

    public static void Register(Game game)
    {
        var panelMotion = PanelMotion();
        var captionLanguage = CaptionLanguage();
        game.Resources.RegisterTemplate(Path, new Template("SoundMenu", g => Build(g, panelMotion, captionLanguage)));
    }

    /// <summary>Slides up into place; once "close" is set it slides away and the page goes with it.</summary>
    private static AnimatorController PanelMotion()
    {
        var c = new AnimatorController().AddBool(CloseParameter);
        var open = c.AddState("Open", new AnimationClip("SoundOpen", Slide)
            .AnimatePosition([], (0f, GoneAt), (Slide * 0.75f, OpenAt + new Vector2(0f, 20f)), (Slide, OpenAt)));
        var leaving = c.AddState("Leaving", new AnimationClip("SoundLeave", Slide)
            .AnimatePosition([], (0f, OpenAt), (Slide, GoneAt))
            .AddEvent(Slide, nameof(Arrive.MainMenuDestroy)));
        open.AddTransition(leaving).When(CloseParameter);
        return c;
    }

    /// <summary>The English caption (child 0) until "jp" is set, then the Japanese one (child 1).</summary>
    private static AnimatorController CaptionLanguage()
    {
        var c = new AnimatorController().AddBool(LanguageParameter);
        var english = c.AddState("English", Shows("CaptionEnglish", english: true));
        var japanese = c.AddState("Japanese", Shows("CaptionJapanese", english: false));
        english.AddTransition(japanese).When(LanguageParameter);
        japanese.AddTransition(english).When(LanguageParameter, false);
        return c;
    }

    private static AnimationClip Shows(string name, bool english) =>
        new AnimationClip(name, 0.1f, loop: true).AnimateActive([0], (0f, english)).AnimateActive([1], (0f, !english));

    private static GameObject Build(Game game, AnimatorController panelMotion, AnimatorController captionLanguage)
    {
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = Tint(Foam);
        var mist = Tint(Mist);

        var page = ObjectReciver.NewPage("SoundMenu", out var reciver);

        var plate = Widgets.Image(page, "Panel", SettingsArt.Panel(game, (int)PanelSize.X, (int)PanelSize.Y), OpenAt, PanelSize);
        var panel = plate.GameObject;
        panel.AddComponent<Arrive>();
        var motion = panel.AddComponent(new Animator(panelMotion) { UpdateMode = AnimatorUpdateMode.UnscaledTime });

        var close = Widgets.Image(panel, "CloseBt", SettingsArt.Close(game), new Vector2(PanelSize.X / 2f - 90f, PanelSize.Y / 2f - 90f),
            new Vector2(SettingsArt.CloseSize));
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = close;
        closeButton.OnClick.AddListener(() =>
        {
            motion.SetBool(CloseParameter, true);
            reciver.SubMainMenuOpen();
        });

        string[] labels = SoundTexts.Labels(jp);
        Action<float>[] changes = [reciver.BgmVolChange, reciver.EnvVolChange, reciver.SEVolChange];
        for (int i = 0; i < labels.Length; i++)
        {
            float y = 250f - 260f * i;
            Widgets.Text(panel, $"Label{i}", labels[i], new Vector2(0f, y + 80f), new Vector2(720f, 70f), 50, foam, TextAlignment.MiddleLeft, font);
            var slider = SettingsWidgets.Slider(game, panel, $"Slider{i}", new Vector2(0f, y), Silent, Full, Full);
            switch (i)
            {
                case 0: slider.GameObject.AddComponent<BGMSlider>(); break;
                case 1: slider.GameObject.AddComponent<EnvSlider>(); break;
                default: slider.GameObject.AddComponent<SESlider>(); break;
            }
            slider.OnValueChanged.AddListener(changes[i]);
            Widgets.Text(panel, $"Quiet{i}", SoundTexts.Quiet(jp), new Vector2(-300f, y - 70f), new Vector2(160f, 44f), 30, mist,
                TextAlignment.MiddleLeft, font);
            Widgets.Text(panel, $"Full{i}", SoundTexts.Full(jp), new Vector2(300f, y - 70f), new Vector2(160f, 44f), 30, mist,
                TextAlignment.MiddleRight, font);
        }

        var ribbon = Widgets.Image(page, "Caption", PageArt.Ribbon(game),
            OpenAt + new Vector2(0f, PanelSize.Y / 2f + 20f), new Vector2(420f, 110f));
        ribbon.RaycastTarget = false;
        var caption = ribbon.GameObject;
        Caption(caption, "English", SoundTexts.CaptionEnglish, TextFont.Latin);
        Caption(caption, "Japanese", SoundTexts.CaptionJapanese, TextFont.Japanese);
        // The menu tells the caption its language as it opens the page; until then it follows the device.
        caption.AddComponent(new Animator(captionLanguage) { UpdateMode = AnimatorUpdateMode.UnscaledTime }).SetBool(LanguageParameter, jp);
        return page;
    }

    private static void Caption(GameObject ribbon, string name, string content, TextFont font)
    {
        var text = Widgets.Text(ribbon, name, content, Vector2.Zero, new Vector2(420f, 110f), 52, Tint(Foam), TextAlignment.MiddleCenter, font);
        text.FontStyle = FontStyle.Bold;
    }
}
