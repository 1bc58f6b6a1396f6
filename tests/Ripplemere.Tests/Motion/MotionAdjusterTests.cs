/*
 * Drives the motion settings page through a MotionPanelRig, which starts a session, opens the
 * paused in-game menu over it and slides the page in before a test gets control. The tests then
 * act as a player would, with taps on named widgets and counted frames, and read the results from
 * the saved store, the time scale, the session's flags and the leader's velocity. Each test builds
 * its own rig, so no state passes between them. Wherever a slide matters, its frames must run
 * before the outcome is checked; PullTab does this itself, while TapWidget does not.
 */
using System.Numerics;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Tests.Motion;

public class MotionAdjusterTests
{
    /// <summary>
    /// Turns seconds into frame counts for T.Run; the folding tests depend on a frame of the test
    /// game lasting a sixtieth of a second.
    /// </summary>
    private const int FramesPerSecond = 60;

    [Theory]
    [InlineData(false, MotionTexts.EasyTitleEnglish, MotionTexts.EasyTxEnglish, TextFont.Latin, 34, "Speed", "Turning")]
    [InlineData(true, MotionTexts.EasyTitleJapanese, MotionTexts.EasyTxJapanese, TextFont.Japanese, 42, "スピード", "旋回")]
    public void The_panel_speaks_the_device_language(bool japanese, string title, string explanation, TextFont font, int size,
        string speed, string turning)
    {
        var rig = new MotionPanelRig(japanese);
        var a = rig.Adjuster;
        Assert.Equal(title, a.EasyTitle!.Content);
        Assert.Equal(explanation, a.EasyTx!.Content);
        Assert.Equal(font, a.EasyTitle.Font);
        Assert.Equal(font, a.EasyTx.Font);
        Assert.Equal(size, a.EasyTx.FontSize);
        Assert.Equal(speed, Label(rig, "SpeedLabel"));
        Assert.Equal(turning, Label(rig, "TurningLabel"));
    }

    [Fact]
    public void The_english_explanation_keeps_its_typographic_apostrophe()
    {
        // The language test compares the text with its own constant and would accept any wording
        // there. This one spells the character out, so a plain ASCII apostrophe in the constant
        // fails.
        var rig = new MotionPanelRig();
        Assert.StartsWith("It\u2019s an easy operation mode", rig.Adjuster.EasyTx!.Content);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_panel_opens_on_the_stored_settings(int easy, bool on)
    {
        // The two values differ from each other and from the usual 1, so sliders that were swapped
        // or never loaded would show up.
        var rig = new MotionPanelRig(easy: easy > 0, speed: 1.5f, turning: 0.75f);
        Assert.Equal(on, rig.Adjuster.EasyModeToggle!.IsOn);
        Assert.Equal(1.5f, rig.Adjuster.SpeedSlider!.Value);
        Assert.Equal(0.75f, rig.Adjuster.TurningSlider!.Value);
        Assert.Equal(easy, rig.T.Store.GetInt(ProgressKeys.Easy));
    }

    [Fact]
    public void Opening_the_panel_stores_nothing_even_for_a_value_its_slider_cannot_show()
    {
        // 3 lies above the slider's maximum, so the slider can only show Max. Setting it up must
        // not write that clamped value back, or merely looking at the page would change the
        // player's setting.
        var rig = new MotionPanelRig(speed: 3f);
        Assert.Equal(MovAdjustMenuTemplate.Max, rig.Adjuster.SpeedSlider!.Value);
        Assert.Equal(3f, rig.T.Store.GetFloat(ProgressKeys.FishSpeed));
    }

    [Theory]
    [InlineData("SpeedSlider", ProgressKeys.FishSpeed, ProgressKeys.FishTurning)]
    [InlineData("TurningSlider", ProgressKeys.FishTurning, ProgressKeys.FishSpeed)]
    public void Moving_a_slider_stores_its_setting_at_once(string slider, string moved, string kept)
    {
        var rig = new MotionPanelRig();
        // A tap three quarters along the track should give Min plus 0.75 of the range. The
        // tolerance of 0.01 absorbs the trip through screen pixels, and the other setting must
        // keep the 1 the rig stored.
        rig.TapWidget(slider, across: 0.75f);
        Assert.Equal(MovAdjustMenuTemplate.Min + 0.75f * (MovAdjustMenuTemplate.Max - MovAdjustMenuTemplate.Min),
            rig.T.Store.GetFloat(moved), 0.01f);
        Assert.Equal(1f, rig.T.Store.GetFloat(kept));
    }

    [Fact]
    public void The_leader_takes_the_new_speed_cap_from_its_next_push()
    {
        var rig = new MotionPanelRig();
        rig.TapWidget("SpeedSlider", across: 1f);
        float speed = rig.T.Store.GetFloat(ProgressKeys.FishSpeed);
        Assert.Equal(MovAdjustMenuTemplate.Max, speed, 0.01f);
        // 30 is far above any cap the slider allows, so one push has to cut it down. The cap is 3
        // times the stored speed, and the fish takes it up without being created again.
        rig.Leader.Velocity = new Vector2(30f, 0f);
        rig.Session.Gfish_ary[0].GetComponent<GFishController>()!.TouchMov(1f, 0f);
        Assert.Equal(3f * speed, rig.Leader.Velocity.X, 0.01f);
    }

    [Fact]
    public void Easy_mode_stored_on_starts_the_switch_on_and_switching_it_off_stores_0()
    {
        var rig = new MotionPanelRig(easy: true);
        Assert.True(rig.Adjuster.EasyModeToggle!.IsOn);
        rig.TapWidget("EasyModeToggle");
        Assert.False(rig.Adjuster.EasyModeToggle.IsOn);
        Assert.Equal(0, rig.T.Store.GetInt(ProgressKeys.Easy));
        // A second tap proves that the switch writes both ways: the store goes from 1 to 0 and
        // back to 1.
        rig.TapWidget("EasyModeToggle");
        Assert.Equal(1, rig.T.Store.GetInt(ProgressKeys.Easy));
    }

    [Fact]
    public void Folding_lets_the_game_run_and_unfolding_pauses_it_again_each_time_stopping_the_leader()
    {
        var rig = new MotionPanelRig();
        var s = rig.Session;
        // The leader is given a velocity before each pull, since a fish already at rest would
        // satisfy the zero check without having been stopped.
        rig.Leader.Velocity = new Vector2(2f, 1f);
        rig.PullTab();
        // Folded, time runs and the menu flags are down, but Adjust_flg stays up to mark a menu
        // that is still there. Unfolding reverses all four values.
        Assert.Equal((1f, true, false, false), (rig.Game.Time.TimeScale, s.Adjust_flg, s.stopTime, s.menu_flg));
        Assert.Equal(Vector2.Zero, rig.Leader.Velocity);
        Assert.Equal(MovAdjustMenuTemplate.FoldedAt, rig.Adjuster.GameObject.RectTransform!.AnchoredPosition);

        rig.Leader.Velocity = new Vector2(-1f, 3f);
        rig.PullTab();
        Assert.Equal((0f, false, true, true), (rig.Game.Time.TimeScale, s.Adjust_flg, s.stopTime, s.menu_flg));
        Assert.Equal(Vector2.Zero, rig.Leader.Velocity);
        Assert.Equal(MovAdjustMenuTemplate.OpenAt, rig.Adjuster.GameObject.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void The_folded_panel_keeps_its_tab_on_screen()
    {
        var rig = new MotionPanelRig();
        rig.PullTab();
        var tab = rig.Adjuster.GameObject.FindChild("Tab")!.RectTransform!;
        // Both the top and the bottom edge are checked against the screen height, so the tab has
        // to be wholly visible vertically; otherwise the player could not pull the panel back.
        var bounds = Canvas.Of(tab)!.WidgetScreenRect(tab);
        Assert.InRange(bounds.Y + bounds.Height, 0f, rig.Game.Screen.Height);
        Assert.InRange(bounds.Y, 0f, rig.Game.Screen.Height);
    }

    [Fact]
    public void Left_folded_for_10_seconds_the_menu_returns_to_the_game_without_a_touch()
    {
        var rig = new MotionPanelRig();
        rig.PullTab();
        // PullTab has already used the 30 slide frames, which count as folded time. 600 - 30 - 10
        // = 560 more frames stop just short of the limit, and the 20 after them carry it across.
        rig.T.Run(10 * FramesPerSecond - MotionPanelRig.SlideFrames - 10);
        Assert.True(rig.MenuOpen);
        // Folding already stopped the leader, so it needs a new velocity to show that the timed
        // return stops it as well.
        rig.Leader.Velocity = new Vector2(2f, 0f);
        rig.T.Run(20);
        Assert.False(rig.MenuOpen);
        var s = rig.Session;
        Assert.Equal((1f, false, false, false), (rig.Game.Time.TimeScale, s.Adjust_flg, s.stopTime, s.menu_flg));
        Assert.Equal(Vector2.Zero, rig.Leader.Velocity);
    }

    [Fact]
    public void Folded_away_the_panel_leaves_the_game_in_view()
    {
        var rig = new MotionPanelRig();
        // The menu's first child holds the page and also carries the dimming image. The page must
        // be its only child, and the image is switched off while folded so that the puddle is not
        // darkened.
        var holder = rig.Menu.GameObject.Child(0);
        Assert.Single(holder.Transform.Children);
        var dim = holder.GetComponent<Image>()!;

        rig.PullTab();
        Assert.False(dim.Enabled);
        rig.PullTab();
        Assert.True(dim.Enabled);
    }

    [Fact]
    public void The_menu_button_while_folded_closes_the_menu_and_play_goes_on()
    {
        var rig = new MotionPanelRig();
        rig.PullTab();
        var s = rig.Session;

        // The same call that opens a menu closes one that is folded. Called again afterwards it
        // opens a fresh one, and the single MenuCtrl shows that the old menu did not linger.
        s.MenuOpen();
        rig.T.Run();

        Assert.False(rig.MenuOpen);
        Assert.Equal((1f, false, false, false), (rig.Game.Time.TimeScale, s.Adjust_flg, s.stopTime, s.menu_flg));
        s.MenuOpen();
        rig.T.Run();
        Assert.True(s.stopTime);
        Assert.Single(rig.Game.All<MenuCtrl>());
    }

    [Fact]
    public void Unfolding_before_the_10_seconds_starts_the_count_again()
    {
        var rig = new MotionPanelRig();
        rig.PullTab();
        // Two folded spells of 8 seconds add up to more than 10, so the menu survives only if
        // unfolding resets the timer. The last reading is about 8.5 seconds: 480 frames plus the
        // 30 of the slide.
        rig.T.Run(8 * FramesPerSecond);
        rig.PullTab();
        Assert.Equal(0f, rig.Adjuster.DestroyTimer);
        rig.PullTab();
        rig.T.Run(8 * FramesPerSecond);
        Assert.True(rig.MenuOpen);
        Assert.InRange(rig.Adjuster.DestroyTimer, 8f, 9f);
    }

    [Fact]
    public void The_open_panel_never_counts_toward_the_limit()
    {
        var rig = new MotionPanelRig();
        // 12 seconds would pass the limit if an open panel were counted.
        rig.T.Run(12 * FramesPerSecond);
        Assert.True(rig.PageOpen);
        Assert.Equal(0f, rig.Adjuster.DestroyTimer);
    }

    [Fact]
    public void Closing_slides_the_page_away_and_the_emptied_menu_returns_to_play()
    {
        var rig = new MotionPanelRig();
        // Raised by hand, because it is down while the panel is open; the final check then proves
        // that closing clears it.
        rig.Session.Adjust_flg = true;
        rig.TapWidget("CloseBt");
        // The page must outlive the tap, since it is destroyed only once its slide is over, and
        // the emptied menu goes with it.
        Assert.True(rig.PageOpen);
        rig.T.Run(MotionPanelRig.SlideFrames);
        Assert.False(rig.PageOpen);
        Assert.False(rig.MenuOpen);
        var s = rig.Session;
        Assert.Equal((1f, false, false, false), (rig.Game.Time.TimeScale, s.Adjust_flg, s.stopTime, s.menu_flg));
    }

    [Fact]
    public void The_page_is_laid_out_in_the_order_the_menu_and_the_panel_rely_on()
    {
        var rig = new MotionPanelRig();
        var page = rig.Adjuster.GameObject.Parent!;
        Assert.NotNull(page.GetComponent<Ripplemere.Menus.ObjectReciver>());
        // Children are reached by index as well as by name, so inserting or reordering a widget
        // can break code that still compiles. The same holds for the order of the fonts.
        Assert.Same(rig.Adjuster.GameObject, page.Child(0));
        string[] children = ["Tab", "CloseBt", "SpeedLabel", "SpeedSlider", "TurningLabel", "TurningSlider", "EasyTitle", "EasyModeToggle", "EasyTx"];
        var panel = rig.Adjuster.GameObject;
        Assert.Equal(children, Enumerable.Range(0, panel.ChildCount).Select(i => panel.Child(i).Name));
        Assert.Equal([TextFont.Latin, TextFont.Japanese, TextFont.Japanese], rig.Adjuster.font);
        foreach (var slider in new[] { rig.Adjuster.SpeedSlider!, rig.Adjuster.TurningSlider! })
            Assert.Equal((MovAdjustMenuTemplate.Min, MovAdjustMenuTemplate.Max, false), (slider.MinValue, slider.MaxValue, slider.WholeNumbers));
    }

    /// <summary>
    /// A missing child or Text throws here and fails the calling test.
    /// </summary>
    private static string Label(MotionPanelRig rig, string name) => rig.Adjuster.GameObject.FindChild(name)!.GetComponent<Text>()!.Content;
}
