/*
 * Drives the menu tour with simulated taps and checks what each tap changes on screen and in the
 * saved tips. OpenMenu builds a scene from a tips string, presses the menu button and lets the
 * page settle; Tour and Menu then search that scene afresh for the live objects. Slot 11 of the
 * tips string decides the outcome: '0' brings the tour up, '1' leaves it out. Each test opens its
 * own scene, so no progress carries over from one to another.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Session;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.Guidance;

/// <summary>The one-time tour of the menu, in the real play scene.</summary>
public sealed class MenuTourTests
{
    /// <summary>A later run whose menu has not been toured yet (slot 11 '0').</summary>
    private const string Untoured = "11111111111011111111";

    /// <summary>
    /// The tips string goes in when the scene is built, and one Run comes before the press so that
    /// the button is pressed in a scene that is already running.
    /// </summary>
    private static PlayScene OpenMenu(string tips)
    {
        var s = new PlayScene(tips);
        s.T.Run();
        s.Press(s.Panel.Child(PlayInterface.MenuButton));
        // The status page slides in on unscaled time while play stands still.
        s.T.Run(40);
        return s;
    }

    /// <summary>
    /// Gives null when no live tour exists, which the tests use as proof that it ended or never
    /// began. Two live tours would throw, so a doubled tour fails the test too.
    /// </summary>
    private static MenuTips? Tour(PlayScene s) => s.Game.All<MenuTips>().SingleOrDefault(t => !t.GameObject.IsDestroyed);

    private static MenuCtrl Menu(PlayScene s) => s.Game.All<MenuCtrl>().Single(m => m.GameObject.Name == "Mainmenu" && !m.GameObject.IsDestroyed);

    /// <summary>
    /// Columns are the number of taps, the caption, the circle's x and y, its x and y scale, and
    /// the caption's height. A null height means the caption stays where the template put it, as in
    /// steps 1 to 3.
    /// </summary>
    public static TheoryData<int, string, float, float, float, float, float?> Steps => new()
    {
        { 1, "Randomly display the pictures you got.\nMove directly to the photo page by tapping.", -150f, 330f, 1f, 1f, null },
        { 2, "It shows current level and acquired points.", 135f, 300f, 1.4285715f, 0.5f, null },
        { 3, "It shows distance record and total distance.", 30f, 200f, 2.2857144f, 0.42857143f, null },
        { 4, "It shows arrived goldfish record and total goldfish.", 30f, 120f, 2.2857144f, 0.42857143f, -120f },
        { 5, "Go to the photo collection list page.", -30f, 15f, 1.8571428f, 0.5714286f, 40f },
        { 6, "Go to the various settings page.", -30f, -90f, 1.8571428f, 0.5714286f, -60f },
        { 7, "Go to the HowTo page.", -30f, -195f, 1.8571428f, 0.5714286f, -190f },
        { 8, "Return to title screen.\nPlay status after the check point will be discarded.", 70f, -350f, 1.8571428f, 0.5714286f, -240f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_tap_moves_the_circle_and_the_caption_to_the_next_part_of_the_page(int step, string caption, float x, float y, float sx, float sy, float? captionY)
    {
        var s = OpenMenu(Untoured);
        var tour = Tour(s)!;
        var panel = tour.GameObject.Child(0);
        var text = panel.Child(MenuTips.Caption);
        // Read before the first tap, because steps 4 to 8 move the caption; a later reading could
        // not serve as the template height.
        float templateY = text.Transform.LocalPosition.Y;

        // The tour only moves forward one step per tap, so the case for step 4 passes through
        // steps 1 to 3 first and also shows that nothing of them lingers.
        for (int i = 0; i < step; i++) s.PressAt(new Vector2(270f, 480f));

        Assert.Equal(caption, text.GetComponent<Text>()!.Content);
        var circle = panel.Child(MenuTips.Circle);
        Assert.Equal(new Vector2(x, y), new Vector2(circle.Transform.LocalPosition.X, circle.Transform.LocalPosition.Y));
        // Position is set on the circle itself but scale on its first child, so the two are read
        // from different objects.
        Assert.Equal(new Vector2(sx, sy), new Vector2(circle.Child(0).Transform.LocalScale.X, circle.Child(0).Transform.LocalScale.Y));
        Assert.Equal(captionY ?? templateY, text.Transform.LocalPosition.Y);
        Assert.Equal(0.75f, panel.GetComponent<Image>()!.Color.A);
        Assert.Same(tour.Img[step], panel.GetComponent<Image>()!.Sprite);
        Assert.False(panel.Child(MenuTips.FirstTapPicture).ActiveSelf);
        Assert.True(circle.GetComponent<Animator>()!.GetBool(CircleAnime.InFlag));
    }

    [Fact]
    public void The_tour_starts_on_the_first_slide_in_holds_the_back_key_off_and_the_ninth_tap_ends_it_for_good()
    {
        var s = OpenMenu(Untoured);
        var tour = Tour(s);
        Assert.NotNull(tour);
        Assert.True(Menu(s).TipsOpen);
        Assert.StartsWith("Here you can check the status", tour!.GameObject.Child(0).Child(MenuTips.Caption).GetComponent<Text>()!.Content);

        // With the tour open the back key must leave the menu standing; the same key closes it at
        // the end of this test.
        s.T.Input.BackPressed = true;
        s.T.Run(2);
        Assert.False(Menu(s).GameObject.IsDestroyed);

        // Eight taps reach the last step without ending the tour. Slot 11 is still '0' here, so
        // the tour counts as seen only after the ninth tap.
        for (int i = 0; i < 8; i++) s.PressAt(new Vector2(270f, 480f));
        Assert.NotNull(Tour(s));
        Assert.Equal('0', s.T.Store.GetString(ProgressKeys.Tips)[11]);

        s.PressAt(new Vector2(270f, 480f));
        s.T.Run();
        Assert.Null(Tour(s));
        Assert.False(Menu(s).TipsOpen);
        // Comparing the whole string shows that slot 11 turned to '1' and that the other slots
        // kept their values.
        Assert.Equal("11111111111111111111", s.T.Store.GetString(ProgressKeys.Tips));

        // The Back key closes the menu again; opened again, the menu has no tour.
        s.T.Input.BackPressed = true;
        s.T.Run(2);
        Assert.DoesNotContain(s.Game.All<MenuCtrl>(), m => m.GameObject.Name == "Mainmenu" && !m.GameObject.IsDestroyed);
        s.Press(s.Panel.Child(PlayInterface.MenuButton));
        s.T.Run(40);
        Assert.Null(Tour(s));
    }

    [Fact]
    public void A_toured_menu_opens_without_the_tour()
    {
        var s = OpenMenu("11111111111111111111");

        Assert.Null(Tour(s));
        Assert.False(Menu(s).TipsOpen);
    }

    [Fact]
    public void The_circle_settles_into_its_idle_pulse_once_its_entry_ends()
    {
        var s = OpenMenu(Untoured);
        s.PressAt(new Vector2(270f, 480f));
        var circle = Tour(s)!.GameObject.Child(0).Child(MenuTips.Circle).GetComponent<Animator>()!;
        // Checked straight after the tap, so that the true value 30 frames later proves a change
        // and not a flag that was set from the start.
        Assert.False(circle.GetBool(CircleAnime.IdleFlag));

        s.T.Run(30);

        Assert.True(circle.GetBool(CircleAnime.IdleFlag));
    }
}
