/*
 * Each test builds a MenuRig, puts a page over the running play scene with Open where one is
 * needed, and then presses on a play button, on the water or on the notebook button. The checks
 * look at session flags, the ripple count and the time scale, so a press that slips through a page
 * shows up as its side effect. The last test opens no page and is the counterpart: there one press
 * must reach both the button and the water.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Tests.Menus;

/// <summary>In the play scene: an open page keeps its presses from the play screen beneath, but for the notebook button.</summary>
public sealed class PagePressSceneTests
{
    public enum Page { Menu, Tip, Question }

    private static void Open(MenuRig m, Page page)
    {
        switch (page)
        {
            case Page.Menu: m.Notebook(); break;
            case Page.Tip: m.S.Session.HowToOpen(2); m.S.T.Run(MenuRig.SlideFrames); break;
            case Page.Question: m.S.T.Input.BackPressed = true; m.S.T.Run(MenuRig.SlideFrames); break;
        }
    }

    // The play screen's buttons (offered first where play hides them) under a page that pauses the game.
    [Theory]
    [InlineData(Page.Menu, PlayInterface.SafeTravel)]
    [InlineData(Page.Menu, PlayInterface.AddTime)]
    [InlineData(Page.Menu, PlayInterface.Rescue)]
    [InlineData(Page.Tip, PlayInterface.SafeTravel)]
    [InlineData(Page.Question, PlayInterface.SafeTravel)]
    public void A_play_button_under_an_open_page_does_nothing_and_the_game_stays_paused(Page page, int button)
    {
        var m = new MenuRig();
        var s = m.S.Session;
        // AddTime and Rescue start hidden, so both are brought out before the page opens;
        // otherwise pressing them would do nothing even with no page in the way, and the cases
        // would prove nothing.
        s.TimerAdBt(true);
        m.S.Panel.Child(PlayInterface.Rescue).GetComponent<ButtonHide>()!.BtShow();
        m.S.T.Run();
        Open(m, page);
        // Counted once the page is open, so only goldfish added by the press itself could change
        // it.
        int school = s.Gfish_ary.Count;

        m.PressSettled(m.S.Panel.Child(button));

        Assert.False(s.zen_flg);
        // Taking the time offered hides its button.
        Assert.True(m.S.Panel.Child(PlayInterface.AddTime).GetComponent<Ripplemere.Engine.Ui.Image>()!.Enabled);
        Assert.Equal(school, s.Gfish_ary.Count);
        Assert.Equal(0f, m.Game.Time.TimeScale);
    }

    [Theory]
    [InlineData(Page.Menu)]
    [InlineData(Page.Question)]
    public void A_tap_on_a_page_raises_no_ripple_and_pushes_no_goldfish(Page page)
    {
        var m = new MenuRig();
        Open(m, page);
        var leader = m.S.Leader.GetComponent<Rigidbody2D>()!;
        // With the leader at rest, a push from the tap would show as a velocity other than zero.
        leader.Velocity = Vector2.Zero;
        int ripples = m.Game.All<RippleController>().Count;

        m.S.PressAt(MenuRig.Water);

        Assert.Equal(ripples, m.Game.All<RippleController>().Count);
        Assert.Equal(Vector2.Zero, leader.Velocity);
    }

    [Theory]
    [InlineData(Page.Menu)]
    [InlineData(Page.Tip)]
    public void The_notebook_button_closes_a_pausing_page_through_it(Page page)
    {
        var m = new MenuRig();
        Open(m, page);

        m.Notebook();

        Assert.Equal(1f, m.Game.Time.TimeScale);
        Assert.False(m.S.Session.stopTime);
        // The filter leaves out menus already destroyed, so this counts live ones only.
        Assert.Equal(0, m.Game.All<Ripplemere.Menus.MenuCtrl>().Count(c => !c.GameObject.IsDestroyed));
    }

    [Fact]
    public void In_play_a_press_on_a_play_button_is_still_a_tap_on_the_water()
    {
        var m = new MenuRig();
        int ripples = m.Game.All<RippleController>().Count;

        m.S.Press(m.S.Panel.Child(PlayInterface.SafeTravel));

        Assert.True(m.S.Session.zen_flg);
        Assert.True(m.Game.All<RippleController>().Count > ripples);
    }
}
