/*
 * Opens the top menu on the title scene, presses its link and share buttons, and reads what
 * reached the fake device and which notices the player was shown. OpenMenu does the common part:
 * it fills the device's link table, sets whether device calls succeed, presses the menu button and
 * waits for the slide to end. Success and failure are told apart by the notice history, which
 * stays empty when a link opens.
 */
using Ripplemere.Engine.Platform;
using Ripplemere.Menus;

namespace Ripplemere.Tests.Menus;

/// <summary>The top menu's links and sharing: addresses only from the settings, and a word to the player whenever one cannot be used.</summary>
public sealed class TitleLinkTests
{
    private static TitleRig OpenMenu(bool japanese = false, bool deviceSucceeds = true, params (string Name, string Address)[] links)
    {
        var r = new TitleRig(japanese: japanese);
        foreach (var (name, address) in links) r.T.Device.Links[name] = address;
        r.T.Device.Succeeds = deviceSucceeds;
        r.Press(r.MenuButton);
        r.RunSlide();
        return r;
    }

    /// <summary>
    /// Child 2 is missing from these rows because it is the share button, tested below.
    /// </summary>
    [Theory]
    [InlineData(0, LinkNames.Website)]
    [InlineData(1, LinkNames.Store)]
    [InlineData(3, LinkNames.Twitter)]
    [InlineData(4, LinkNames.Instagram)]
    [InlineData(5, LinkNames.Facebook)]
    public void Each_link_button_opens_its_own_address_from_the_settings(int child, string link)
    {
        // Every link name gets an address of its own, so a button wired to the wrong name opens a
        // visibly different one.
        var r = OpenMenu(links: [.. LinkNames.All.Select(n => (n, $"https://example.org/{n}"))]);

        r.Press(r.Panel.Child(child));

        Assert.Equal([$"https://example.org/{link}"], r.T.Device.OpenedUrls);
        Assert.Empty(r.Game.Notices.History);
    }

    [Theory]
    [InlineData(false, "This link could not be opened.")]
    [InlineData(true, "このリンクを開けませんでした。")]
    public void A_link_with_no_address_opens_nothing_and_says_so(bool japanese, string notice)
    {
        // No links are passed, so the table lacks an address and the device must not be called at
        // all.
        var r = OpenMenu(japanese);

        r.Press(r.Panel.Child(0));

        Assert.Empty(r.T.Device.OpenedUrls);
        Assert.Equal([notice], r.Game.Notices.History);
    }

    [Fact]
    public void A_refused_address_says_so_and_the_title_plays_on()
    {
        var r = OpenMenu(deviceSucceeds: false, links: (LinkNames.Twitter, "file:///etc/passwd"));

        r.Press(r.Panel.Child(3));
        r.T.Run(10);

        Assert.Equal(["This link could not be opened."], r.Game.Notices.History);
        Assert.Equal("Title", r.Game.Scenes.ActiveScene);
    }

    /// <summary>
    /// For a Japanese player &amp;hl=ja is added to the end of the store address, after the query
    /// it already has.
    /// </summary>
    [Theory]
    [InlineData(false, "Ripplemere https://example.org/app?id=pond", "Copied to the clipboard")]
    [InlineData(true, "Ripplemere https://example.org/app?id=pond&hl=ja", "クリップボードにコピーしました")]
    public void Share_copies_the_store_page_with_the_games_name_and_says_so(bool japanese, string shared, string notice)
    {
        var r = OpenMenu(japanese, links: (LinkNames.Store, "https://example.org/app?id=pond"));

        r.Press(r.Panel.Child(2));

        Assert.Equal([shared], r.T.Device.Shared);
        Assert.Equal([notice], r.Game.Notices.History);
    }

    [Fact]
    public void The_other_share_hands_over_the_title_and_the_makers_site_and_a_failed_copy_is_told()
    {
        var r = OpenMenu(deviceSucceeds: false, links: (LinkNames.Website, "https://example.org/"));

        // This share is called directly on the menu instead of through a panel button. The text is
        // recorded as handed over even though the device reports failure, so both the text and the
        // failure notice can be checked.
        r.Menu.AppleShare();

        Assert.Equal(["Ripplemere https://example.org/"], r.T.Device.Shared);
        Assert.Equal(["Could not copy to the clipboard."], r.Game.Notices.History);
    }
}
