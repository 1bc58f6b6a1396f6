using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>
/// The title's top menu, the second child of the title's interface root: the maker's links, sharing,
/// the tutorial again, the version and the days-in-a-row card. It slides in and out by its animation,
/// whose events <see cref="Into"/> and <see cref="outto"/> mark the ends of the slides.
/// </summary>
public sealed class TopMenu : Component
{
    /// <summary>The slide animation's parameters: sliding in or shown, and resting in place.</summary>
    public const string IntoParameter = "into";
    public const string IdleParameter = "idle";

    /// <summary>The tenth child, which shows the stored days-in-a-row string.</summary>
    public const int StreakCard = 9;

    public Text? VersionTx;

    private TitleMenu? Title => GameObject.Parent?.GetComponent<TitleMenu>();

    private Animator? Slide => GetComponent<Animator>();

    private bool Japanese => Game.Device.IsJapanese;

    protected override void Awake()
    {
        if (VersionTx is not null) VersionTx.Content = "var" + Game.Device.AppVersion;
    }

    public void KelbrinBt() => OpenLink(LinkNames.Website);

    public void StoreBt() => OpenLink(LinkNames.Store);

    public void TwBt() => OpenLink(LinkNames.Twitter);

    public void IsBt() => OpenLink(LinkNames.Instagram);

    public void FbBt() => OpenLink(LinkNames.Facebook);

    /// <summary>Shares the game's store page, in the player's language.</summary>
    public void ShareBt() => AndroidShare(ShareText(Japanese, Game.Device.LinkAddress(LinkNames.Store)));

    /// <summary>"Ripplemere " and the store page; the Japanese page is asked for in Japanese.</summary>
    public static string ShareText(bool japanese, string storeAddress) =>
        TitleTexts.GameTitle + " " + storeAddress + (japanese ? "&hl=ja" : "");

    /// <summary>Hands <paramref name="str"/> to the system's sharing: on a desktop, the clipboard.</summary>
    public void AndroidShare(string str) => Share(str);

    /// <summary>Shares the game's title and the maker's web site.</summary>
    public void AppleShare() => Share(TitleTexts.GameTitle + " " + Game.Device.LinkAddress(LinkNames.Website));

    /// <summary>Starts the slide out; the title hears at once that the menu is closing.</summary>
    public void BackBt()
    {
        Slide?.SetBool(IdleParameter, false);
        if (Title is { } title) title.menu_flg = false;
    }

    /// <summary>Every tip again from the first, keeping the one tip that is never shown twice, and on to play.</summary>
    public void TutorialBt()
    {
        FlagString.ResetTips(Game.Store);
        Game.Scenes.LoadSceneAsync(SceneNames.Loading);
    }

    /// <summary>The slide in has ended: the menu rests in place.</summary>
    public void Into() => Slide?.SetBool(IdleParameter, true);

    /// <summary>The slide out has ended: the menu button comes back.</summary>
    public void outto()
    {
        Slide?.SetBool(IntoParameter, false);
        Title?.ShowMenuButton(true);
    }

    private void OpenLink(string name)
    {
        var address = Game.Device.LinkAddress(name);
        if (address.Length == 0 || !Game.Device.OpenUrl(address)) Game.Notices.Show(TitleTexts.LinkFailed(Japanese));
    }

    private void Share(string text) =>
        Game.Notices.Show(Game.Device.Share(text) ? TitleTexts.Copied(Japanese) : TitleTexts.CopyFailed(Japanese));
}
