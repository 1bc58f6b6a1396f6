/*
 * Follows the run timer of the play scene through its digits, gauge, colours, offer of more time
 * and the ways it stops, and then the rescue button, safe travel, the new-photo test and the
 * details control. Running gives a leader and one fellow with the timer going, and Left moves the
 * timer's start so that the next frame finds a chosen time left. That frame does the work, so what
 * a test reads after Left is the state for that time. Each further quarter-second frame, including
 * the two of a Tap, takes its time off the timer.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class TimerTests
{
    /// <summary>Frames of a quarter second keep the game clock exact, so a remaining time can be set to the hundredth.</summary>
    private const float Quarter = 0.25f;

    /// <summary>A play scene on a later run whose school has just hatched its first fellow, so the timer runs.</summary>
    private static PlayScene Running()
    {
        // The frame before GameStart settles the scene, and the one after the hatching lets the
        // timer step see the new fellow. The roster then holds two goldfish.
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run(1, Quarter);
        s.Session.GameStart();
        s.Session.GfishGenerator(new Vector3(0.6f, 0f, 0f), false);
        s.T.Run(1, Quarter);
        Assert.True(s.Session.gameTimer_flg);
        return s;
    }

    /// <summary>Runs one quarter-second frame whose timer step finds <paramref name="r"/> seconds left.</summary>
    private static void Left(PlayScene s, float r)
    {
        // GameTimer holds the moment the run started, and the time left is GameLimit minus the
        // time since then. The start is set against the coming frame's time, not the present one:
        // for 20 s left of 180 it lies 160 s before that frame.
        s.Session.GameTimer = s.Game.Time.Time + Quarter - (s.Session.GameLimit - r);
        s.T.Run(1, Quarter);
    }

    /// <summary>
    /// Child 0 is the fill and child 2 the warning overlay laid over it. The helpers go by
    /// position, so the order of the gauge's children matters here.
    /// </summary>
    private static Image Gauge(PlayScene s, int child) => s.Session.CountGauge!.Child(child).GetComponent<Image>()!;

    private static Image Fill(PlayScene s) => Gauge(s, 0);

    private static Image Warning(PlayScene s) => Gauge(s, 2);

    private static Animator Overlay(PlayScene s) => Warning(s).GetComponent<Animator>()!;

    private static string Digits(PlayScene s) => s.Session.CountTx!.GetComponent<CountText>()!.tx;

    /// <summary>
    /// The button object is there throughout; an enabled Button is what makes the offer.
    /// </summary>
    private static bool AddTimeOffered(PlayScene s) => s.Session.AddTimeBt!.GetComponent<Button>()!.Enabled;

    /// <summary>
    /// A press needs one frame held and one released, so a tap costs half a second of the run.
    /// </summary>
    private static void Tap(PlayScene s, GameObject widget)
    {
        var centre = Canvas.Of(widget.Transform)!.WidgetScreenRect(widget.RectTransform!).Center;
        s.T.Input.Pointer = centre;
        s.T.Input.PrimaryHeld = true;
        s.T.Run(1, Quarter);
        s.T.Input.PrimaryHeld = false;
        s.T.Run(1, Quarter);
    }

    [Theory]
    [InlineData(180f, "180.00")]
    [InlineData(123.45f, "123.45")]
    [InlineData(60f, "60.00")]
    [InlineData(59.99f, "59.99")]
    [InlineData(9.5f, "9.50")]
    [InlineData(5f, "5.00")]
    [InlineData(0.1f, "0.10")]
    public void Seconds_left_always_show_two_decimals(float r, string shown) => Assert.Equal(shown, GameController.TimerText(r));

    /// <summary>
    /// The cases sit on both sides of the limits: 60 is still calm and 30 still orange. 59.999
    /// shows as 59.99, because the digits are cut and not rounded up to a calm-looking 60.00.
    /// </summary>
    public static TheoryData<float, string, Color, bool> Moments => new()
    {
        { 180f, "180.00", GameController.CalmColour, false },
        { 60f, "60.00", GameController.CalmColour, false },
        { 59.999f, "59.99", GameController.WarnColour, true },
        { 30f, "30.00", GameController.WarnColour, true },
        { 29.99f, "29.99", GameController.HurryColour, false },
        { 9.5f, "9.50", GameController.HurryColour, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_gauge_shrinks_and_warns_as_the_time_runs_down(float r, string shown, Color colour, bool blinking)
    {
        var s = Running();
        Left(s, r);

        Assert.Equal(shown, Digits(s));
        Assert.Equal(colour, Fill(s).Color);
        Assert.True(Fill(s).Enabled && Gauge(s, 1).Enabled);
        // The share is taken from the digits as shown, so that gauge and digits agree.
        float share = float.Parse(shown, System.Globalization.CultureInfo.InvariantCulture) / 180f;
        Assert.Equal(share, Fill(s).Transform.LocalScale.X, 4);
        // The fill shrinks about its centre, so it is also moved to keep one end in place. With 60
        // s left the scale is 0.3333 and x is 160 × 2/3 = 106.667.
        Assert.Equal(160f * (1f - share), Fill(s).Transform.LocalPosition.X, 3);
        if (r >= 30f) Assert.Equal(r < 60f, Warning(s).Enabled);
        // The slow blinking belongs to the stretch from 30 s up to 60 s only; below 30 s its flag
        // drops and the fast one takes over.
        Assert.Equal(blinking, Overlay(s).GetBool(GameController.BlinkFlag));
        Assert.Equal(r < 30f, Overlay(s).GetBool(GameController.FastFlag));
        if (r < 60f) Assert.Equal(Fill(s).Transform.LocalScale, Warning(s).Transform.LocalScale);
        // Even 9.5 s is too early for the offer.
        Assert.False(AddTimeOffered(s));
    }

    [Fact]
    public void The_offer_of_more_time_keeps_the_colour_and_thirty_seconds_bring_back_orange_once_per_run()
    {
        var s = Running();
        Left(s, 20f);
        // Setting the time back up from 20 to 45 brings the orange back, which the next step
        // needs: it shows that the offer leaves the colour as it finds it, even below 30 s.
        Left(s, 45f);
        Assert.Equal(GameController.WarnColour, Fill(s).Color);

        Left(s, 4.75f);
        Assert.True(AddTimeOffered(s), "the first run of a session has its offer too, though it began with the first frame of play");
        Assert.Equal(GameController.WarnColour, Fill(s).Color);
        Assert.Equal(PlayTexts.AddTime(false), s.Session.AddTimeBt!.Child(0).GetComponent<Text>()!.Content);

        Left(s, 4f);
        float started = s.Session.GameTimer;
        Tap(s, s.Session.AddTimeBt);
        // The time is added by moving the start 30 s later. The digits then read 4 + 30 − 0.5 =
        // 33.50, as the tap itself took two frames.
        Assert.Equal(started + 30f, s.Session.GameTimer);
        Assert.Equal("33.50", Digits(s));
        Assert.Equal(GameController.WarnColour, Fill(s).Color);
        Assert.True(Overlay(s).GetBool(GameController.FastFlag), "the hurried blinking stays for the rest of the run");
        Assert.False(AddTimeOffered(s));

        // The same 4 s again, but the offer has been used. The second tap adds nothing and only
        // lets its half second pass, hence 3.50.
        Left(s, 4f);
        Assert.False(AddTimeOffered(s));
        Tap(s, s.Session.AddTimeBt);
        Assert.Equal("3.50", Digits(s));
        Assert.Equal(GameController.HurryColour, Fill(s).Color);

        Left(s, 0.25f);
        Left(s, 0f);
        Assert.False(s.Session.gameTimer_flg);
        // The flag of the fast blinking is cleared in the frame after the timer stops, not in the
        // same one.
        s.T.Run(1, Quarter);
        Assert.False(Overlay(s).GetBool(GameController.FastFlag));
        Assert.True(s.Session.addTimeFlg);
    }

    [Fact]
    public void At_zero_every_fellow_vanishes_and_the_gauge_and_digits_go()
    {
        var s = Running();
        s.Session.GfishGenerator(new Vector3(-0.6f, 0f, 0f), false);
        s.T.Run(1, Quarter);
        Assert.Equal(3, s.Session.GfishAryIndex);

        // A quarter second left must still count as running, so the last value shown before the
        // end is 0.25.
        Left(s, 0.25f);
        Assert.Equal("0.25", Digits(s));
        Left(s, 0f);

        Assert.Equal(1, s.Session.GfishAryIndex);
        // One loss is counted for the event, although two fellows went.
        Assert.Equal(1, s.Session.lose_int);
        Assert.False(s.Session.gameTimer_flg);
        Assert.Equal("", Digits(s));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(Gauge(s, i).Enabled));
        // The digit string empties at once, but the Text slots that draw it are switched off a
        // frame later.
        s.T.Run(1, Quarter);
        Assert.All(s.Session.CountTx!.Transform.Children, slot => Assert.False(slot.GameObject.GetComponent<Text>()!.Enabled));
    }

    /// <summary>A fellow hatched before the next timer step, right after the timer stopped, starts a full run.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fellow_hatched_just_after_the_timer_stopped_gets_the_whole_time(bool byExit)
    {
        var s = Running();
        if (byExit)
        {
            Left(s, 50f);
            // An exit stops the timer with 50 s left and keeps the school, so the new fellow makes
            // three. When the time runs out the old fellow is gone, and the new one makes two.
            s.Session.CheckpointEntry();
        }
        else
        {
            Left(s, 0f);
        }
        Assert.False(s.Session.gameTimer_flg);

        // No frame runs between the stop and the hatching, so the timer step never sees the school
        // in between. It must still start afresh and not go on from the old start.
        s.Session.GfishGenerator(new Vector3(-0.6f, 0f, 0f), false);
        s.T.Run(1, Quarter);

        Assert.True(s.Session.gameTimer_flg);
        Assert.Equal(byExit ? 3 : 2, s.Session.GfishAryIndex);
        // The whole 180 s less the one frame that has run.
        Assert.Equal("179.75", Digits(s));
    }

    [Fact]
    public void A_school_swimming_into_an_exit_stops_the_timer_before_it_can_run_out()
    {
        var s = Running();
        Left(s, 1f);
        s.Session.ExitObj = s.Game.AddRoot(new GameObject("Exit"));
        s.Session.exit = true;
        // This frame takes the last second down to 0.75 and stops the timer.
        s.T.Run(1, Quarter);
        Assert.False(s.Session.gameTimer_flg);

        // Three seconds pass, well beyond the 0.75 s that were left; a timer still running would
        // have taken the fellow and counted a loss.
        s.T.Run(12, Quarter);
        Assert.Equal(2, s.Session.GfishAryIndex);
        Assert.Equal(0, s.Session.lose_int);
        Assert.Equal("0.75", Digits(s));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_continue_the_stopped_timers_digits_go_at_once_and_a_new_legs_timer_stays(bool hatchAgain)
    {
        var s = Running();
        Left(s, 100f);
        s.Session.CheckpointEntry();
        s.Session.GameStop(2, s.Session.UICanvas);
        // The digits of the stopped timer stay readable during the pause, until Restart.
        s.T.Run(4, Quarter);
        Assert.Equal("100.00", Digits(s));

        s.Session.Restart();
        s.T.Run(1, Quarter);
        Assert.All(s.Session.CountTx!.Transform.Children, slot => Assert.False(slot.GameObject.GetComponent<Text>()!.Enabled));
        Assert.True(Fill(s).Enabled, "the stopped gauge went at once");

        if (hatchAgain) s.Session.GfishGenerator(new Vector3(-0.6f, 0f, 0f), false);
        // Four seconds are enough for the old gauge to be put away. If a fellow has hatched
        // meanwhile, that late clearing must not take the new leg's gauge and digits with it.
        s.T.Run(16, Quarter);

        Assert.Equal(hatchAgain, Fill(s).Enabled);
        Assert.Equal(hatchAgain, s.Session.CountTx!.Transform.Children.Any(slot => slot.GameObject.GetComponent<Text>()!.Enabled));
    }

    private static Text Label(PlayScene s) => s.Panel.Child(PlayInterface.Rescue).Child(0).GetComponent<Text>()!;

    [Theory]
    [InlineData(false, "Relieving ")]
    [InlineData(true, "救済する")]
    public void The_rescue_button_counts_five_seconds_down_and_hides_on_the_first_frame_after_them(bool jp, string words)
    {
        var s = new PlayScene(PlayScene.LaterRun);
        // The language is switched before the first frame, and the label's words follow it.
        s.T.Device.IsJapanese = jp;
        s.T.Run();
        var button = s.Panel.Child(PlayInterface.Rescue);
        Assert.False(button.GetComponent<Image>()!.Enabled);

        s.Session.isdead = true;
        var shown = new List<string>();
        float from = s.Game.Time.Time;
        // The label is not on yet when the loop begins, so the empty list lets the first pass in;
        // after that the loop goes on while the label shows.
        while (Label(s) is var label && (shown.Count == 0 || label.Enabled))
        {
            // Frames of 0.3 s never land on the fifth second itself.
            s.T.Run(1, 0.3f);
            // A text is added only when it differs from the last one, so each second appears once
            // however many frames it lasts.
            if (Label(s).Enabled && shown.LastOrDefault() != Label(s).Content) shown.Add(Label(s).Content);
            if (!Label(s).Enabled) break;
            Assert.True(s.Game.Time.Time - from < 5.4f, "still shown more than 5 s after it showed");
        }
        // Cuts off the words in front and the single character behind the number, leaving the
        // digit for both languages.
        Assert.Equal(["5", "4", "3", "2", "1"], shown.Select(t => t[words.Length..^1]));
        Assert.All(shown, t => Assert.StartsWith(words, t));
        // With steps of 0.3 s the frames near the end fall at 4.8, 5.1 and 5.4 s, so the range
        // allows either of the two after the fifth second.
        Assert.InRange(s.Game.Time.Time - from, 5f, 5.4f);
        Assert.False(button.GetComponent<Button>()!.Enabled);
        Assert.Equal(30, Label(s).FontSize);
        Assert.Equal(0.9f, Label(s).LineSpacing);
    }

    [Fact]
    public void A_rescue_in_the_lost_pause_brings_a_new_leader_whose_first_fellow_is_the_respawned_plain_goldfish()
    {
        // Slot 3, the rescue tip, is already seen, so this catch does not open it.
        var s = new PlayScene("11010000000010000000");
        // The stored number decides which goldfish the rescue brings; it comes back below as the
        // new leader's PotoNo.
        s.T.Store.SetInt(ProgressKeys.Relief, 7);
        s.T.Run();
        s.Session.GameStart();
        s.Leader.GetComponent<GFishController>()!.isDead = true;
        s.T.RunUntil(() => s.Session.GfishAryIndex == 0, 200);
        Assert.Equal(GameController.State.GameOver, s.Session.state);
        s.T.Run();
        Assert.True(s.Panel.Child(PlayInterface.Rescue).GetComponent<Button>()!.Enabled);

        s.Press(s.Panel.Child(PlayInterface.Rescue));
        Assert.Equal(1, s.Session.GfishAryIndex);
        var rescued = s.Session.Gfish_ary[0];
        Assert.Equal(7, rescued.GetComponent<GFishController>()!.PotoNo);
        Assert.False(s.Panel.Child(PlayInterface.Rescue).GetComponent<Button>()!.Enabled);

        // The rescue does not cancel the respawn that follows a lost school. When play resumes,
        // the respawned goldfish joins behind the rescued one, which keeps the lead.
        s.T.RunUntil(() => s.Session.state == GameController.State.Play, 300);
        Assert.Equal(2, s.Session.GfishAryIndex);
        Assert.Same(rescued, s.Session.Gfish_ary[0]);
        Assert.Equal(0, s.Session.Gfish_ary[1].GetComponent<GFishController>()!.PotoNo);
        // main_Fish is looked at only after another frame, so that the controller has taken up the
        // new leader.
        s.T.Run();
        Assert.Same(rescued, s.Session.main_Fish);
    }

    [Fact]
    public void Safe_travel_waits_out_the_danger_after_a_catch_and_then_lights_the_lily()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();
        s.Session.GameStart();
        var zen = s.Panel.Child(PlayInterface.SafeTravel);
        // While this flag stands the press is refused. It falls by itself, which the test waits
        // for and does not force.
        s.Session.dengr_flg = true;
        s.Press(zen);
        Assert.False(s.Session.zen_flg);

        s.T.RunUntil(() => !s.Session.dengr_flg, 120);
        var leader = s.Leader.GetComponent<Rigidbody2D>()!;
        // The leader gets a speed first, so that the zero read below shows it was stopped.
        // ZenPnlOpen is called directly with no frame after it, so the stop is its own doing.
        leader.Velocity = new Vector2(2f, 1f);
        s.Session.ZenPnlOpen();
        Assert.True(s.Session.zen_flg);
        Assert.Same(s.Session.Zen_On, s.Session.Zen_Bt!.Sprite);
        Assert.Equal(Color.White, s.Session.Zen_Bt.Color);
        Assert.Equal(Vector2.Zero, leader.Velocity);
    }

    /// <summary>
    /// The same slot is compared in two strings: '1' in Album with '0' in New means acquired but
    /// not looked at. Setting New to '1' as well ends it.
    /// </summary>
    [Fact]
    public void The_new_photo_test_looks_for_an_acquired_photo_not_yet_looked_at()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        Assert.False(s.Session.newChecker());

        FlagString.SetSlot(s.T.Store, ProgressKeys.Album, 3, '1');
        FlagString.SetSlot(s.T.Store, ProgressKeys.New, 3, '0');
        Assert.True(s.Session.newChecker());

        FlagString.SetSlot(s.T.Store, ProgressKeys.New, 3, '1');
        Assert.False(s.Session.newChecker());
    }

    /// <summary>
    /// Stands where the photo page's component would be and counts how often it is asked.
    /// </summary>
    private sealed class DetailsProbe : Component, IPhotoDetails
    {
        public int Asked { get; private set; }

        public void SeeDetails() => Asked++;
    }

    [Fact]
    public void The_details_control_reaches_the_photo_page_of_the_open_menu_and_nothing_else()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        // With no menu open the call must simply do nothing; the test fails here if it throws.
        s.Session.ShowDetailPnlOpen();

        var menu = new GameObject("Menu");
        var page = menu.Add(new GameObject("Pages")).Add(new GameObject("Page"));
        // Four plain parts come first, so the probe is the fifth child of the page, two levels
        // below the menu.
        for (int i = 0; i < 4; i++) page.Add(new GameObject($"Part{i}"));
        var probe = page.Add(new GameObject("Photo")).AddComponent(new DetailsProbe());
        s.Session.stopObj = s.Game.AddRoot(menu);
        s.Session.ShowDetailPnlOpen();
        Assert.Equal(1, probe.Asked);

        // An open object without a photo page is passed over, and the count stays at 1 because the
        // earlier menu is no longer the one in stopObj.
        s.Session.stopObj = s.Game.AddRoot(new GameObject("Other"));
        s.Session.ShowDetailPnlOpen();
        Assert.Equal(1, probe.Asked);
    }
}
