using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Guidance;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>
/// The in-game menu's root (also on the tip page): it knows the session and switches pages. Its first
/// child holds the pages; a page that is replaced slides out and removes itself.
/// </summary>
public sealed class MenuCtrl : Component
{
    /// <summary>Resource paths of the menu's page templates.</summary>
    public const string MainMenuPath = "Menus/MainMenu";
    public const string SoundMenuPath = "Menus/SoundMenu";
    public const string PhotoMenuPath = "Menus/PhotoMenu";
    public const string PhotoMenu2Path = "Menus/PhotoMenu2";
    public const string BackToInfoPath = "Menus/BackToInfo";
    public const string HowToMenuPath = "Menus/HowToMenu";
    public const string SettingMenuPath = "Menus/SettingMenu";
    public const string MovAdjustMenuPath = "Menus/MovAdjustMenu";

    /// <summary>The photo of a single photo page is on this child of the page.</summary>
    public const int PhotoChild = 4;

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

    /// <summary>A page has been seen in the holder: one that never held a page has not been emptied.</summary>
    private bool hadPage;

    /// <summary>Loads every page template by its resource path.</summary>
    public void LoadPages(ResourceRegistry resources)
    {
        MainMenu = resources.Load(MainMenuPath);
        SoundMenu = resources.Load(SoundMenuPath);
        PhotoMenu = resources.Load(PhotoMenuPath);
        PhotoMenu2 = resources.Load(PhotoMenu2Path);
        BackToInfo = resources.Load(BackToInfoPath);
        HowToMenu = resources.Load(HowToMenuPath);
        SettingMenu = resources.Load(SettingMenuPath);
        MovAdjustMenu = resources.Load(MovAdjustMenuPath);
    }

    public void MainMenuOpen() => Open(MainMenu, langChild: null);

    public void SoundSetting() => Open(SoundMenu, langChild: 1);

    public void PhotoCollection() => Open(PhotoMenu, langChild: 1);

    /// <summary>Opens the single page of photo <paramref name="num"/> (1–50).</summary>
    public void PhotoPage(int num)
    {
        if (Open(PhotoMenu2, langChild: null)?.ChildAt(PhotoChild)?.GetComponent<Photo>() is { } photo) photo.PhotoNumber = num;
    }

    /// <summary>Opens the how-to book at its top page.</summary>
    public void HowToOpen()
    {
        if (Open(HowToMenu, langChild: 4)?.GetComponentInChildren<HowToPage>(includeInactive: true) is { } book) book.num = 0;
    }

    public void SettingOpen() => Open(SettingMenu, langChild: 1);

    public void MovAdjustOpen() => Open(MovAdjustMenu, langChild: 0);

    /// <summary>Closes the menu and resumes play from a standstill.</summary>
    public void ReturnGame()
    {
        Game.Destroy(GameObject);
        Time.TimeScale = 1f;
        if (Session is not { } session) return;
        session.stopTime = false;
        session.menu_flg = false;
        // A menu that is gone leaves no folded panel behind.
        session.Adjust_flg = false;
        if (session.stopObj == GameObject) session.stopObj = null;
        session.GfishVelosityReset();
    }

    /// <summary>Tells the animation of the page's child <paramref name="k"/> (from 0) which language the page shows.</summary>
    public void LangCheck(GameObject page, int k)
    {
        if (page.ChildAt(k)?.GetComponent<Animator>() is { } animator) animator.SetBool("jp", Session?.jp ?? false);
    }

    /// <summary>
    /// A menu whose pages have all gone would hold the game paused behind nothing: it closes, and play
    /// goes on. (A page that closes itself, such as the motion settings' ✕, ends here.)
    /// </summary>
    protected override void LateUpdate()
    {
        // Only the page the session holds open: a tip laid over the result panel is the panel's business.
        if (GameObject.IsDestroyed || Session?.stopObj != GameObject || GameObject.ChildCount == 0) return;
        var holder = GameObject.Child(0);
        for (int i = 0; i < holder.ChildCount; i++)
        {
            if (holder.Child(i).IsDestroyed || holder.Child(i).GetComponent<ObjectReciver>() is null) continue;
            hadPage = true;
            return;
        }
        if (hadPage) ReturnGame();
    }

    /// <summary>
    /// Lays a copy of <paramref name="template"/> over the page holder and hands it this menu; the page that
    /// was showing slides out and removes itself.
    /// </summary>
    private GameObject? Open(Template? template, int? langChild)
    {
        if (template is null || GameObject.ChildCount == 0) return null;
        var holder = GameObject.Child(0);
        for (int i = 0; i < holder.ChildCount; i++) MenuPageAnimation.SendAway(Game, holder.Child(i));
        var page = Game.Instantiate(template, Transform.Position, 0f, holder.Transform);
        if (langChild is { } k) LangCheck(page, k);
        page.Transform.LocalScale = Vector3.One;
        if (page.GetComponent<ObjectReciver>() is { } reciver) reciver.Menu = GameObject;
        return page;
    }
}
