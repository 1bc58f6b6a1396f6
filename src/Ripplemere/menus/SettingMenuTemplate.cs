/*
 * Builds the settings page in one call to Build and returns it to the caller. The page carries an
 * ObjectReciver, and the three buttons on the sheet call its methods, which look up the menu's
 * controller through its Menu field at the moment of the press. Menu may thus be set after Build
 * returns, but until it is, a press does nothing. The order in which children are added matters,
 * because the constants address them by index.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Menus;

/// <summary>
/// The menu's settings page: its caption ribbon (child 0) and its sheet (child 1, the animated child the
/// menu tells the language), on which are the sound and motion buttons and the way back to the status page.
/// </summary>
public static class SettingMenuTemplate
{
    public const int Sheet = 1;

    /// <summary>The sheet's buttons, in order.</summary>
    public const int SoundButton = 1;
    /// <summary>
    /// Indices start at 1 because the hint text is added to the sheet before the buttons and takes
    /// index 0; adding anything ahead of them shifts all three.
    /// </summary>
    public const int MotionButton = 2;
    public const int BackButton = 3;

    /// <summary>
    /// Used both to place the sheet and as the position given to its animation, so the two cannot
    /// drift apart.
    /// </summary>
    private static readonly Vector2 SheetAt = new(0f, 80f);
    private static readonly Vector2 SheetSize = new(800f, 900f);

    public static GameObject Build(Game game)
    {
        // Read once per build: the texts and the font are fixed from here on, and a page already
        // built keeps its language.
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = WaterPalette.Tint(WaterPalette.Foam);
        var page = ObjectReciver.NewPage("SettingMenu", out var reciver);

        var ribbon = Widgets.Image(page, "Caption", PageArt.Ribbon(game), new Vector2(0f, 640f), new Vector2(420f, 110f));
        ribbon.RaycastTarget = false;
        // The text sits on the ribbon object itself, not on a child, so it shares the ribbon's 420
        // by 110 area.
        var caption = ribbon.GameObject.AddComponent<Text>();
        caption.Content = MenuTexts.Settings(jp);
        caption.Font = font;
        caption.FontSize = 52;
        caption.FontStyle = FontStyle.Bold;
        caption.Color = foam;
        caption.Alignment = TextAlignment.MiddleCenter;

        var card = Widgets.Image(page, "Settings", PageArt.Card(game, (int)SheetSize.X, (int)SheetSize.Y), SheetAt, SheetSize);
        card.RaycastTarget = false;
        var sheet = card.GameObject;
        Widgets.Text(sheet, "Hint", MenuTexts.SettingsHint(jp), new Vector2(0f, 300f), new Vector2(700f, 120f), 38,
            WaterPalette.Tint(WaterPalette.Ink), TextAlignment.MiddleCenter, font);
        // Heights on the sheet are offsets from its middle: this button covers 40 to 180, the next
        // one -140 to 0, which leaves 40 units between them.
        Widgets.Button(sheet, "SoundBt", ScreenArt.Button(game), new Vector2(0f, 110f), new Vector2(520f, 140f),
            MenuTexts.Sound(jp), 48, foam, font, reciver.SubSoundSetting);
        Widgets.Button(sheet, "MotionBt", ScreenArt.Button(game), new Vector2(0f, -70f), new Vector2(520f, 140f),
            MenuTexts.MotionSettings(jp), 48, foam, font, reciver.SubMovAdjustOpen);
        Widgets.Button(sheet, "BackBt", ScreenArt.QuietButton(game), new Vector2(0f, -300f), new Vector2(400f, 120f),
            MenuTexts.Back(jp), 44, foam, font, reciver.SubMainMenuOpen);
        MenuPageAnimation.Animate(sheet, SheetAt);
        return page;
    }
}
