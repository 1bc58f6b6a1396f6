/*
 * Walks the menu from page to page in a running play scene and checks which page is left in the
 * holder, what it was handed and whether play stays paused. MenuRig supplies the scene: Notebook
 * opens the menu, PressOnPage finds a button by name on the front page and waits out the slide,
 * and Page gives the front page. Tests that need the moment in mid-slide, or a page no button here
 * leads to, press or call directly instead.
 */
using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Menus;

namespace Ripplemere.Tests.Menus;

/// <summary>The menu's page switching, walked through presses on the pages' own buttons.</summary>
public sealed class MenuCtrlTests
{
    // The route is a chain of button names from the status page.
    [Theory]
    [InlineData("SettingsBt", "SettingMenu")]
    [InlineData("PhotoBt", "PhotoMenu")]
    [InlineData("HowToBt", "HowToMenu")]
    [InlineData("SettingsBt/SoundBt", "SoundMenu")]
    [InlineData("SettingsBt/MotionBt", "MovAdjustMenu")]
    [InlineData("SettingsBt/BackBt", "MainMenu")]
    public void Each_page_opens_alone_in_the_holder_scaled_1_and_handed_the_menu(string route, string page)
    {
        var m = new MenuRig(japanese: true);
        m.Notebook();
        var root = m.Menu.GameObject;

        // Page is looked up again for every name, so "SettingsBt/BackBt" presses BackBt on the
        // settings page, not on the status page where the route began.
        foreach (var button in route.Split('/')) m.PressOnPage(button);

        var holder = root.Child(0);
        // Holds only because PressOnPage runs the slide frames after each press; until then the
        // leaving page is still a child of the holder.
        Assert.Equal(1, holder.ChildCount);
        var shown = holder.Child(0);
        Assert.Equal(page, shown.Name);
        Assert.Same(root, shown.GetComponent<ObjectReciver>()!.Menu);
        Assert.Equal(Vector3.One, shown.Transform.LocalScale);
        // Switching pages must not let play resume underneath the menu.
        Assert.Equal(0f, m.Game.Time.TimeScale);
        Assert.True(m.S.Session.stopTime);
    }

    [Fact]
    public void The_page_that_was_showing_slides_out_dead_to_presses_and_removes_itself()
    {
        var m = new MenuRig();
        m.Notebook();
        var status = m.Page;

        // Pressed without the settling frames, so the status page is still sliding out when its
        // second button is tried.
        m.S.Press(RigFind(status, "SettingsBt"));
        m.S.Press(RigFind(status, "PhotoBt"));

        Assert.False(status.IsDestroyed);
        // Two children are the leaving status page and the new settings page; a third would mean
        // the press on PhotoBt had got through.
        Assert.Equal(2, m.Menu.GameObject.Child(0).ChildCount);
        Assert.True(status.Child(0).GetComponent<Animator>()!.GetBool(MenuPageAnimation.LeaveParameter));
        m.S.T.Run(MenuRig.SlideFrames);
        Assert.True(status.IsDestroyed);
        Assert.Equal("SettingMenu", m.Page.Name);
        Assert.Equal(1, m.Menu.GameObject.Child(0).ChildCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_settings_page_is_told_the_session_language_on_its_second_child(bool japanese)
    {
        var m = new MenuRig(japanese);
        m.Notebook();

        m.PressOnPage("SettingsBt");

        Assert.Equal(japanese, m.Page.Child(1).GetComponent<Animator>()!.GetBool("jp"));
    }

    [Fact]
    public void The_how_to_book_opens_at_its_top_page_and_a_photo_page_at_its_number()
    {
        var m = new MenuRig();
        m.Notebook();

        m.Menu.HowToOpen();
        Assert.Equal(0, m.Page.GetComponentInChildren<HowToPage>()!.num);
        m.Menu.PhotoPage(37);
        // Page returns the holder's last child, so this finds the photo page although the how-to
        // page has had no frames to slide out.
        Assert.Equal(37, m.Page.Child(4).GetComponent<Photo>()!.PhotoNumber);
    }

    [Theory]
    [InlineData(false, 3000f)]
    [InlineData(true, -3000f)]
    public void The_photo_list_arrow_flings_the_list_to_its_end_or_back_from_it(bool atEnd, float velocity)
    {
        var m = new MenuRig();
        m.Notebook();
        m.PressOnPage("PhotoBt");
        var list = m.Page;
        // Set by hand in place of real scrolling: false stands for a list not yet at its end and
        // expects +3000, true for one at its end and expects -3000.
        list.Child(2).GetComponent<PhotoCount>()!.rev_flg = atEnd;

        list.GetComponent<ObjectReciver>()!.ScrollDownBt();

        Assert.Equal(new Vector2(0f, velocity), list.Child(5).GetComponent<ScrollView>()!.Velocity);
    }

    [Fact]
    public void Returning_to_the_game_closes_the_menu_and_the_leader_starts_from_rest()
    {
        var m = new MenuRig();
        // The leader is given a speed before the menu opens, so the zero at the end shows a reset
        // and not a leader that never moved.
        m.S.Leader.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(2f, 1f);
        m.Notebook();

        m.PressOnPage("ReturnBt");

        Assert.Equal(0, m.Menus);
        Assert.Equal(1f, m.Game.Time.TimeScale);
        Assert.False(m.S.Session.stopTime);
        Assert.False(m.S.Session.menu_flg);
        Assert.Equal(Vector2.Zero, m.S.Leader.GetComponent<Rigidbody2D>()!.Velocity);
    }

    private static Ripplemere.Engine.Core.GameObject RigFind(Ripplemere.Engine.Core.GameObject from, string name) => MenuRig.Find(from, name)!;
}
