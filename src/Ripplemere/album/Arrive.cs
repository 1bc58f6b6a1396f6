using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>
/// Answers the events of an arrival animation. On the checkpoint banner (tag "Arrive") the banner's
/// arrival hands the panel over to its photo area, which from then on is driven by the player's taps.
/// </summary>
public sealed class Arrive : Component
{
    public const string BannerTag = "Arrive";

    public const string IdleFlag = "idle";

    /// <summary>The photo area is this child of the banner's parent.</summary>
    public const int PhotoArea = 2;

    /// <summary>The status page's animated notebook, whose first arrival in a progression starts the menu tour.</summary>
    public const string StatusPageName = "Mainmenu";

    /// <summary>The arrival is over.</summary>
    public void Into()
    {
        GetComponent<Animator>()?.SetBool(IdleFlag, true);
        if (GameObject.Name == StatusPageName) StartMenuTour();
        if (GameObject.Tag != BannerTag || GameObject.Parent?.ChildAt(PhotoArea)?.GetComponent<NewPhoto>() is not { } photo) return;
        photo.PhotoDisplay();
        photo.intro_flg = true;
    }

    /// <summary>Lays the tour over the menu (three levels up: page, page holder, menu root) unless it was given before.</summary>
    private void StartMenuTour()
    {
        if (FlagString.Slot(Game.Store, ProgressKeys.Tips, MenuTips.TipSlot) != '0') return;
        if (GameObject.Parent?.Parent?.Parent is not { } root || root.GetComponent<MenuCtrl>() is not { } menu) return;
        if (menu.TipsOpen || menu.Session is not { MenuTipsCvs: { } template } session) return;
        menu.TipsOpen = true;
        var tour = Game.Instantiate(template, root.Transform.Position);
        if (tour.GetComponent<MenuTips>() is not { } tips) return;
        tips.jp = session.jp;
        tips.Mainmenu = root;
    }

    /// <summary>The object leaves again.</summary>
    public void outto() => GetComponent<Animator>()?.SetBool(IdleFlag, false);

    /// <summary>The leaving has ended: the page the object belongs to goes.</summary>
    public void MainMenuDestroy()
    {
        if (GameObject.Parent is { } page) Game.Destroy(page);
    }
}
