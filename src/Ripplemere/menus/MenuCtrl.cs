using Ripplemere.Engine.Core;

namespace Ripplemere.Menus;

/// <summary>The in-game menu's root (also on the tip page): it knows the session and switches pages.</summary>
public sealed class MenuCtrl : Component
{
    /// <summary>Resource path of the back-to-title confirmation, which play opens without a menu.</summary>
    public const string BackToInfoPath = "Menus/BackToInfo";

    /// <summary>The session controller's object.</summary>
    public GameObject? GameCtrl;
    public Template? MainMenu;
    public Template? SoundMenu;
    public Template? PhotoMenu;
    public Template? PhotoMenu2;
    public Template? BackToInfo;
    public Template? HowToMenu;
    public Template? SettingMenu;
    public Template? MovAdjustMenu;

    /// <summary>True while the menu tour runs over the menu; the Back key leaves the menu open meanwhile.</summary>
    public bool TipsOpen;
}
