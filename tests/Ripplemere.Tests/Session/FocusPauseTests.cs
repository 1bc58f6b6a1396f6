/*
 * Drives the real play scene and switches Input.Focused between runs of frames to see how play
 * stops and resumes. In a later run, losing the focus opens a menu that outlasts its return; in a
 * first run no menu opens and time resumes by itself. Frames are run after each switch, because
 * the change is noticed as the game updates.
 */
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

/// <summary>Play pauses when the window loses the focus: with the menu where the notebook button is offered, with time standing still where not.</summary>
public sealed class FocusPauseTests
{
    [Fact]
    public void LosingTheFocusInPlayOpensTheMenuAsTheNotebookButtonWould()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();

        s.T.Input.Focused = false;
        s.T.Run(3);

        // The condition leaves out destroyed menus, so exactly one live menu must be open.
        Assert.Single(s.Game.All<MenuCtrl>(), m => !m.GameObject.IsDestroyed);
        Assert.Equal(0f, s.Game.Time.TimeScale);
        Assert.True(s.Session.stopTime && s.Session.menu_flg);

        // The menu stays open when the focus comes back: the player closes it.
        s.T.Input.Focused = true;
        s.T.Run(3);
        Assert.Single(s.Game.All<MenuCtrl>(), m => !m.GameObject.IsDestroyed);
    }

    [Fact]
    public void WhereTheFirstRunHidesTheNotebookButtonTimeStandsStillUntilTheFocusReturns()
    {
        var s = new PlayScene();
        s.T.Run();
        // Time has to be running before the focus goes, or the standstill measured below would
        // prove nothing.
        s.PressAt(new System.Numerics.Vector2(270f, 880f));
        Assert.Equal(1f, s.Game.Time.TimeScale);
        float before = s.Game.Time.Time;

        s.T.Input.Focused = false;
        s.T.Run(120);

        Assert.Empty(s.Game.All<MenuCtrl>());
        // Game time may creep by 0.05 s at most over 120 frames, which leaves room for the frame
        // in which the loss is noticed.
        Assert.InRange(s.Game.Time.Time - before, 0f, 0.05f);

        s.T.Input.Focused = true;
        s.T.Run(60);
        Assert.Equal(1f, s.Game.Time.TimeScale);
        Assert.True(s.Game.Time.Time - before > 0.9f, "time did not run again after the focus came back");
    }

    /// <summary>
    /// The menu is already open, so the loss must not stack a second one, and the return must not
    /// restart time under a menu the player opened.
    /// </summary>
    [Fact]
    public void LosingTheFocusWithTheMenuOpenLeavesItAsItWas()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();
        s.Press(s.Panel.Child(Ripplemere.Content.PlayInterface.MenuButton));

        s.T.Input.Focused = false;
        s.T.Run(3);
        s.T.Input.Focused = true;
        s.T.Run(3);

        Assert.Single(s.Game.All<MenuCtrl>(), m => !m.GameObject.IsDestroyed);
        Assert.Equal(0f, s.Game.Time.TimeScale);
        Assert.True(s.Session.stopTime);
    }
}
