/*
 * Drives the real play scene through taps and the back key, and checks the hints, dialogs, menu
 * and tips that can interrupt play. PlayScene starts the scene with a chosen Tips string, whose
 * flags decide which start-up hints and tips still appear. The tests then look at the live
 * objects, the session's flags and the time scale, which is 0 while a dialog, the menu or a tip is
 * open and must return to 1 when it closes.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Creatures;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class MainSceneFlowTests
{
    /// <summary>Picture pixels well below and well above the leader at the view's centre (270, 480).</summary>
    private static readonly Vector2 BelowLeader = new(270f, 880f);
    private static readonly Vector2 AboveLeader = new(270f, 80f);

    /// <summary>
    /// Ripples are counted among the stage's children, leaving out those already destroyed but
    /// still attached.
    /// </summary>
    private static int Ripples(PlayScene s) =>
        s.Session.StageBase!.Transform.Children.Count(c => c.GameObject.GetComponent<RippleController>() is not null && !c.GameObject.IsDestroyed);

    /// <summary>
    /// Gives null when no hint is showing, and throws if two are alive at once, so it also checks
    /// that one hint replaces the other.
    /// </summary>
    private static Tips? Hint(PlayScene s) => s.Game.All<Tips>().SingleOrDefault(t => !t.GameObject.IsDestroyed);

    private static Vector2 LeaderVelocity(PlayScene s) => s.Leader.GetComponent<Rigidbody2D>()!.Velocity;

    [Fact]
    public void The_first_run_shows_the_tap_hint_then_the_swipe_hint_and_lets_taps_raise_ripples_after_three_seconds()
    {
        var s = new PlayScene();
        s.T.Run();

        Assert.Equal(0, Hint(s)?.num);
        Assert.Equal(0, s.Session.GetComponent<LumenCtrl>()!.Lm);
        Assert.False(s.Panel.Child(PlayInterface.MenuButton).GetComponent<Button>()!.Enabled);
        Assert.False(s.Panel.Child(PlayInterface.SafeTravelCaption).ActiveSelf);
        Assert.Equal(GameController.State.Ready, s.Session.state);
        Assert.Equal(1f, s.Game.Time.TimeScale);

        // The first press only swaps the hints and starts play: no ripple comes from it.
        s.PressAt(BelowLeader);
        Assert.Equal(1, Hint(s)?.num);
        Assert.Equal(GameController.State.Play, s.Session.state);
        Assert.Equal(0, Ripples(s));

        // Half a second of play at 60 frames a second, well inside the time the second hint stays
        // up.
        s.T.Run(30);
        float before = LeaderVelocity(s).Y;
        s.PressAt(AboveLeader);
        Assert.Equal(0, Ripples(s));
        // World y points up, so a push downward makes the velocity's Y smaller.
        Assert.True(LeaderVelocity(s).Y < before - 0.1f, "a tap above the leader pushes it down even while the hint shows");

        // Waits for the hint to go by itself, without a press; the game clock must then stand
        // between 3 and 4 seconds.
        s.T.RunUntil(() => Hint(s) is null, maxFrames: 200);
        Assert.InRange(s.Game.Time.Time, 3f, 4f);
        Assert.False(s.Session.stopTime);
        s.PressAt(BelowLeader);
        Assert.Equal(1, Ripples(s));
        // Slots 0 and 1 are now set, matching the numbers of the two hints just shown.
        Assert.Equal("11000000000000000000", s.T.Store.GetString(ProgressKeys.Tips));
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_confirmation_on_the_play_screen()
    {
        // LaterRun marks the start-up hints and the safe-travel tip as seen, so nothing else is
        // open when the key is pressed.
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();

        s.T.Input.BackPressed = true;
        s.T.Run();
        // Child 0 of the canvas is the play panel, so the dialog comes second; once it closes, the
        // panel is the only child left.
        var dialog = s.Session.UICanvas!.Child(1);
        Assert.True(dialog.GetComponent<BackTo>() is { single: true });
        Assert.Equal(MenuTexts.BackToQuestion(false), dialog.ChildAt(0, 0)!.GetComponent<Text>()!.Content);
        Assert.Equal(0f, s.Game.Time.TimeScale);
        Assert.True(s.Session.backToFlg);

        s.T.Input.BackPressed = true;
        s.T.Run();
        Assert.Equal(1, s.Session.UICanvas.ChildCount);
        Assert.Equal(1f, s.Game.Time.TimeScale);
        Assert.False(s.Session.backToFlg);
    }

    [Fact]
    public void The_notebook_button_opens_the_menu_and_closes_it_again()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();
        var button = s.Panel.Child(PlayInterface.MenuButton);

        s.Press(button);
        Assert.NotNull(s.Game.All<MenuCtrl>().SingleOrDefault(m => !m.GameObject.IsDestroyed));
        Assert.Equal(0f, s.Game.Time.TimeScale);
        Assert.True(s.Session.stopTime);

        // The same button must still react while the time scale is 0, or the menu could not be
        // closed with it.
        s.Press(button);
        Assert.Empty(s.Game.All<MenuCtrl>());
        Assert.Equal(1f, s.Game.Time.TimeScale);
        Assert.False(s.Session.stopTime);
    }

    [Fact]
    public void Returning_from_the_menu_resumes_play_with_the_leader_at_rest()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();
        s.PressAt(BelowLeader);
        s.Press(s.Panel.Child(PlayInterface.MenuButton));
        var page = s.Game.All<MainMenu>().Single().GameObject;

        s.Press(page.Child(MenuTemplates.ReturnButton));

        Assert.Empty(s.Game.All<MenuCtrl>());
        Assert.Equal(1f, s.Game.Time.TimeScale);
        Assert.False(s.Session.stopTime);
        Assert.False(s.Session.menu_flg);
        Assert.Equal(Vector2.Zero, LeaderVelocity(s));
    }

    [Fact]
    public void A_later_run_opens_the_safe_travel_tip_which_marks_itself_and_closes_by_its_button()
    {
        // Slot 0 is set, which keeps the tap hint away, while slot 12, the safe-travel tip, is
        // still open.
        var s = new PlayScene("10000000000000000000");
        s.T.Run(2);

        var tutorial = s.Game.All<Tutorial>().Single();
        Assert.Equal(12, tutorial.TipsNumber);
        Assert.Equal(0f, s.Game.Time.TimeScale);
        // The tip is marked as seen while it is still showing, before its button is pressed.
        Assert.Equal('1', FlagString.Slot(s.T.Store, ProgressKeys.Tips, 12));
        Assert.Equal(TutorialTexts.Tip(12, false), tutorial.GameObject.Child(Tutorial.Words).GetComponent<Text>()!.Content);
        Assert.Null(Hint(s));

        s.Press(tutorial.GameObject.Child(GuidanceTemplates.CloseButton));

        Assert.Empty(s.Game.All<Tutorial>());
        Assert.Equal(1f, s.Game.Time.TimeScale);
        Assert.False(s.Session.stopTime);
    }
}
