using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>The in-game menu's root (also on the tip page): it knows the session and switches pages.</summary>
public sealed class MenuCtrl : Component
{
    /// <summary>Resource path of the back-to-title confirmation, which play opens without a menu.</summary>
    public const string BackToInfoPath = "Menus/BackToInfo";

    /// <summary>Resource path of the motion settings page.</summary>
    public const string MovAdjustMenuPath = "Menus/MovAdjustMenu";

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

    public GameController? Session => GameCtrl?.GetComponent<GameController>();

    public void MainMenuOpen() => Open(MainMenu, langChild: null);

    public void MovAdjustOpen() => Open(MovAdjustMenu, langChild: 0);

    /// <summary>Opens the how-to book at its top page.</summary>
    public void HowToOpen() => Open(HowToMenu, langChild: 4);

    /// <summary>Closes the menu and resumes play from a standstill.</summary>
    public void ReturnGame()
    {
        Game.Destroy(GameObject);
        Time.TimeScale = 1f;
        if (Session is not { } session) return;
        session.stopTime = false;
        session.menu_flg = false;
        session.GfishVelosityReset();
    }

    /// <summary>Tells the animation of the page's child <paramref name="k"/> (from 0) which language the page shows.</summary>
    public void LangCheck(GameObject page, int k)
    {
        if (page.ChildAt(k)?.GetComponent<Animator>() is { } animator) animator.SetBool("jp", Session?.jp ?? false);
    }

    /// <summary>
    /// Replaces the pages that are showing with a copy of <paramref name="template"/>, as a child of the
    /// page holder, and hands it this menu.
    /// </summary>
    private void Open(Template? template, int? langChild)
    {
        if (template is null || GameObject.ChildCount == 0) return;
        var holder = GameObject.Child(0);
        // The page that was showing leaves, so that nothing of it covers the game behind a folded panel.
        for (int i = 0; i < holder.ChildCount; i++) Game.Destroy(holder.Child(i));
        var page = Game.Instantiate(template, Transform.Position, 0f, holder.Transform);
        if (langChild is { } k) LangCheck(page, k);
        page.Transform.LocalScale = System.Numerics.Vector3.One;
        if (page.GetComponent<ObjectReciver>() is { } reciver) reciver.Menu = GameObject;
    }
}
