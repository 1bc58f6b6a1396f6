using System.Numerics;
using Ripplemere.Menus;
using Ripplemere.Motion;

namespace Ripplemere.Tests.Menus;

/// <summary>
/// Presses on the notebook button, the menu's pages, the motion panel's tab and ✕, the Back key and the
/// question's "No", in orders a player finds: at every step at most one menu exists, nothing unseen holds
/// the game paused, and a closed menu leaves play running.
/// </summary>
public sealed class MenuSequenceTests
{
    // N notebook button · M status page → settings → motion · F the panel's tab (fold or unfold) · X the panel's ✕
    // B the Back key · C "No" on the question · T "Back to title" on the status page
    [Theory]
    [InlineData("N M X", "play")]
    [InlineData("N M X N N", "play")]
    [InlineData("N M F F X", "play")]
    [InlineData("N M F B", "play")]
    [InlineData("N M F B B B N N", "play")]
    [InlineData("N M F B B N", "question")]
    [InlineData("N M F B B C", "play")]
    [InlineData("N M F B N", "menu")]
    public void Whatever_the_order_one_menu_at_most_nothing_unseen_pauses_and_closing_resumes_play(string presses, string end)
    {
        var m = new MenuRig();
        foreach (var step in presses.Split(' '))
        {
            Press(m, step);
            AssertSound(m, $"after {step} of {presses}");
        }

        Assert.Equal(end == "menu" ? 1 : 0, m.Menus);
        Assert.Equal(end == "question", m.Game.All<BackTo>().Any(b => !b.GameObject.IsDestroyed));
        if (end == "play") AssertPlayRuns(m);
    }

    // Behind the folded panel play runs on: the school may reach an exit or find a tip.
    [Theory]
    [InlineData("checkpoint")]
    [InlineData("tip")]
    public void What_play_opens_behind_a_folded_panel_closes_that_menu_first_and_the_notebook_works_after(string opens)
    {
        var m = new MenuRig();
        var s = m.S.Session;
        foreach (var step in "N M F".Split(' ')) Press(m, step);

        if (opens == "checkpoint") s.GameStop(2, s.UICanvas);
        else s.HowToOpen(2);
        m.S.T.Run();

        Assert.Equal(0, m.Menus);
        Assert.False(s.Adjust_flg);
        if (opens == "checkpoint") s.Restart();
        else s.HowToOpen(2);
        m.S.T.Run();
        m.Notebook();
        Assert.Equal(1, m.Menus);
        Assert.False(s.UICanvas!.IsDestroyed);
        m.Notebook();
        AssertPlayRuns(m);
    }

    private static void Press(MenuRig m, string step)
    {
        switch (step)
        {
            case "N": m.Notebook(); break;
            case "M":
                m.PressOnPage("SettingsBt");
                m.PressOnPage("MotionBt");
                break;
            case "F": m.PressOnPage("Tab"); break;
            case "X": m.PressOnPage("CloseBt"); break;
            case "T": m.PressOnPage("TitleBt"); break;
            case "B":
                m.S.T.Input.BackPressed = true;
                m.S.T.Run(MenuRig.SlideFrames);
                break;
            case "C":
                m.PressSettled(MenuRig.Find(m.Game.All<BackTo>().Single().GameObject, "NoBt")!);
                break;
        }
    }

    private static void AssertSound(MenuRig m, string when)
    {
        var s = m.S.Session;
        Assert.True(m.Menus <= 1, $"{m.Menus} menus {when}");
        bool question = m.Game.All<BackTo>().Any(b => !b.GameObject.IsDestroyed);
        bool folded = m.Game.All<MotionAdjuster>().Any(a => !a.GameObject.IsDestroyed && a.GetComponent<Ripplemere.Engine.Animation.Animator>()!.GetBool(MotionAdjuster.CloseParameter));
        bool pageShown = m.Menus == 1 && !folded && HasLivePage(m);
        if (m.Game.Time.TimeScale == 0f) Assert.True(pageShown || question, $"the game is paused behind nothing {when}");
        if (m.Menus == 0 && !question)
            Assert.Equal((1f, false, false, false, false), (m.Game.Time.TimeScale, s.stopTime, s.menu_flg, s.Adjust_flg, s.backToFlg));
        if (pageShown) Assert.True(s.stopTime && s.menu_flg, $"an open menu is not tracked {when}");
    }

    private static bool HasLivePage(MenuRig m)
    {
        var holder = m.Menu.GameObject.Child(0);
        for (int i = 0; i < holder.ChildCount; i++)
            if (!holder.Child(i).IsDestroyed) return true;
        return false;
    }

    /// <summary>A tap on the water raises a ripple: play takes taps again.</summary>
    private static void AssertPlayRuns(MenuRig m)
    {
        int before = m.Game.All<RippleController>().Count;
        m.S.PressAt(MenuRig.Water);
        Assert.Equal(1f, m.Game.Time.TimeScale);
        Assert.True(m.Game.All<RippleController>().Count > before, "a tap on the water raised no ripple");
    }
}
