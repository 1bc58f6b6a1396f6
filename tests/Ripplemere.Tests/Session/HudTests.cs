/*
 * Checks what the play screen shows and what a checkpoint writes to the saved progress. Started
 * builds a later run, lets the test change the store or screen, and only then runs the first
 * frame. Checkpoint sets the leg's distance and calls GameStop, which settles records, totals and
 * photos at once and opens the result panel; a second GameStop closes it again. Distances are kept
 * in units, a hundred to the metre, and a leg is what mile has gained since acc_mile.
 */
using Ripplemere.Album;
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class HudTests
{
    /// <summary>
    /// The callback runs before the first frame because the session takes up saved values when it
    /// starts; a total stored later would not be its starting point.
    /// </summary>
    private static PlayScene Started(Action<PlayScene>? before = null)
    {
        var s = new PlayScene(PlayScene.LaterRun);
        before?.Invoke(s);
        s.T.Run();
        return s;
    }

    private static string Distance(PlayScene s) => s.Panel.Child(PlayInterface.Distance).GetComponent<Text>()!.Content;

    private static UICtrl Ui(PlayScene s) => s.Session.UICanvas!.GetComponent<UICtrl>()!;

    /// <summary>Swims <paramref name="units"/> distance units into the leg and opens the result panel for <paramref name="fish"/> fellows.</summary>
    private static GameObject Checkpoint(PlayScene s, float units, int fish)
    {
        s.Session.mile = s.Session.acc_mile + units;
        s.Session.GameStop(fish, s.Session.UICanvas);
        return Ui(s).new_obj!;
    }

    /// <summary>
    /// GameStop works as a switch: called while the panel is open, it closes the panel and lets the
    /// puddle run on.
    /// </summary>
    private static void Continue(PlayScene s) => s.Session.GameStop(0, s.Session.UICanvas);

    private static Result ResultOf(GameObject panel) => panel.ChildAt(0, 3, 0)!.GetComponent<Result>()!;

    /// <summary>
    /// Units are first rounded half to even, then cut: 1249.5 becomes 1250 and shows 12.5m, while
    /// 1248.5 becomes 1248 and shows 12.4m. Rounding the second step too would turn 99 units into
    /// 1.0m instead of 0.9m.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, "12.3m")]
    [InlineData(1200f, "12.0m")]
    [InlineData(0f, "0.0m")]
    [InlineData(5f, "0.0m")]
    [InlineData(99.4f, "0.9m")]
    [InlineData(1249.5f, "12.5m")]
    [InlineData(1248.5f, "12.4m")]
    public void The_leg_shows_in_metres_cut_to_one_decimal(float units, string shown)
    {
        var s = Started();
        s.Session.mile = units;
        s.T.Run();
        Assert.Equal(shown, Distance(s));
    }

    [Fact]
    public void The_distance_is_rewritten_only_when_its_first_decimal_changes_and_starts_again_after_a_checkpoint()
    {
        var s = Started();
        var text = s.Panel.Child(PlayInterface.Distance).GetComponent<Text>()!;
        s.Session.mile = 1230f;
        s.T.Run();
        Assert.Equal("12.3m", text.Content);

        // A marker the game would never write shows whether the text was touched: 1239 is still
        // 12.3 and leaves it, 1240 replaces it.
        text.Content = "kept";
        s.Session.mile = 1239f;
        s.T.Run();
        Assert.Equal("kept", text.Content);
        s.Session.mile = 1240f;
        s.T.Run();
        Assert.Equal("12.4m", text.Content);

        Checkpoint(s, 0f, 0);
        s.T.Run();
        Assert.Equal("0.0m", text.Content);
    }

    /// <summary>
    /// 1234.5 and 1235.5 lie halfway and go to the even neighbours 1234 and 1236; 1235.49 simply
    /// goes down to 1235.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, 12.34f)]
    [InlineData(1235.5f, 12.36f)]
    [InlineData(1235.49f, 12.35f)]
    public void The_panel_takes_the_leg_in_whole_units_rounded_half_to_even(float units, float metres)
    {
        var s = Started();
        Assert.Equal(metres, Checkpoint(s, units, 0).Child(0).GetComponent<PnlCtrl>()!.mile);
    }

    /// <summary>
    /// Exactly 3000 units are not enough. Where the first leg brought the photo, the second must
    /// not announce it again; where it did not, the second leg of 5000 does.
    /// </summary>
    [Theory]
    [InlineData(3001f, true)]
    [InlineData(3000f, false)]
    public void A_leg_longer_than_thirty_metres_brings_its_photo_once(float units, bool acquired)
    {
        var s = Started();
        Checkpoint(s, units, 0);
        Assert.Equal(acquired, FlagString.IsSet(s.T.Store, ProgressKeys.Album, 32));
        Assert.Equal(acquired, s.Session.newPhoto_flg[32]);

        Continue(s);
        // Cleared by hand, so that a flag seen after the second checkpoint must come from that
        // checkpoint.
        s.Session.newPhoto_flg[32] = false;
        Checkpoint(s, 5000f, 0);
        Assert.True(FlagString.IsSet(s.T.Store, ProgressKeys.Album, 32));
        Assert.Equal(!acquired, s.Session.newPhoto_flg[32]);
    }

    /// <summary>
    /// Equalling a record does not count, and no fellows against a stored 0 is no record. Each
    /// record broken adds one to "Record", so two at once take 3 to 5. A distance record that takes
    /// it from 4 to 5 brings the photo; a fish record from 4 to 5 does not, but one from 9 to 10
    /// does.
    /// </summary>
    [Theory]
    // stored distance record, stored fish record, stored "Record", fellows → distance record, fish record, "Record" after, photo of records
    [InlineData(0f, 0, 4, 0, true, false, 5, true)]
    [InlineData(100f, 0, 4, 3, false, true, 5, false)]
    [InlineData(100f, 0, 9, 3, false, true, 10, true)]
    [InlineData(12.34f, 3, 4, 3, false, false, 4, false)]
    [InlineData(12.33f, 2, 3, 3, true, true, 5, false)]
    public void Records_count_only_above_the_stored_ones_and_enough_of_them_bring_their_photo(
        float distanceRecord, int fishRecord, int records, int fish, bool newDistance, bool newFish, int recordsAfter, bool photo)
    {
        var s = Started(p =>
        {
            p.T.Store.SetFloat(ProgressKeys.DistanceRecord, distanceRecord);
            p.T.Store.SetInt(ProgressKeys.FishRecord, fishRecord);
            p.T.Store.SetInt(ProgressKeys.Record, records);
        });
        var result = ResultOf(Checkpoint(s, 1234f, fish));

        Assert.Equal(newDistance, result.distRecord);
        Assert.Equal(newFish, result.fishRecord);
        Assert.Equal(recordsAfter, s.T.Store.GetInt(ProgressKeys.Record));
        Assert.Equal(newDistance ? 12.34f : distanceRecord, s.T.Store.GetFloat(ProgressKeys.DistanceRecord));
        Assert.Equal(newFish ? fish : fishRecord, s.T.Store.GetInt(ProgressKeys.FishRecord));
        Assert.Equal(photo, FlagString.IsSet(s.T.Store, ProgressKeys.Album, 38));
        Assert.Equal(photo, s.Session.newPhoto_flg[38]);
    }

    /// <summary>
    /// Each checkpoint stores the starting total plus the session so far. The second gives 1000 +
    /// 8000 = 9000; adding those 8000 to the 6000 already stored would count the first leg twice.
    /// The panel still shows the second leg alone, 30 m.
    /// </summary>
    [Fact]
    public void The_totals_add_the_whole_session_to_what_was_stored_at_its_start()
    {
        var s = Started(p =>
        {
            p.T.Store.SetFloat(ProgressKeys.TotalDistance, 1000f);
            p.T.Store.SetInt(ProgressKeys.TotalFish, 20);
        });
        Checkpoint(s, 5000f, 4);
        Assert.Equal(6000f, s.T.Store.GetFloat(ProgressKeys.TotalDistance));
        Continue(s);

        var panel = Checkpoint(s, 3000f, 2);
        Assert.Equal(9000f, s.T.Store.GetFloat(ProgressKeys.TotalDistance));
        Assert.Equal(26, s.T.Store.GetInt(ProgressKeys.TotalFish));
        Assert.Equal(30f, panel.Child(0).GetComponent<PnlCtrl>()!.mile);
    }

    /// <summary>
    /// Negative counts are taken as zero: three fellows make the total 3, not -4, and beat a record
    /// of -5. A "Record" at int.MaxValue stays there, since one more would wrap to a negative
    /// number, and it is high enough for the photo.
    /// </summary>
    [Fact]
    public void Absurd_saved_numbers_are_neither_trusted_below_zero_nor_wrapped_round_and_a_huge_record_is_kept()
    {
        var s = Started(p =>
        {
            p.T.Store.SetFloat(ProgressKeys.DistanceRecord, 1e30f);
            p.T.Store.SetInt(ProgressKeys.TotalFish, -7);
            p.T.Store.SetInt(ProgressKeys.FishRecord, -5);
            p.T.Store.SetInt(ProgressKeys.Record, int.MaxValue);
        });
        var result = ResultOf(Checkpoint(s, 1234f, 3));

        Assert.False(result.distRecord);
        Assert.Equal(1e30f, s.T.Store.GetFloat(ProgressKeys.DistanceRecord));
        Assert.Equal(3, s.T.Store.GetInt(ProgressKeys.TotalFish));
        Assert.True(result.fishRecord);
        Assert.Equal(int.MaxValue, s.T.Store.GetInt(ProgressKeys.Record));
        Assert.True(FlagString.IsSet(s.T.Store, ProgressKeys.Album, 38));
    }

    /// <summary>
    /// No number compares as greater than NaN, so an unchecked record could never be beaten, and a
    /// sum with NaN stays NaN for good.
    /// </summary>
    [Fact]
    public void Saved_distances_that_are_not_numbers_count_as_zero_and_do_not_block_records_or_totals()
    {
        var s = Started(p =>
        {
            p.T.Store.SetFloat(ProgressKeys.DistanceRecord, float.NaN);
            p.T.Store.SetFloat(ProgressKeys.TotalDistance, float.NaN);
        });
        var result = ResultOf(Checkpoint(s, 1234f, 1));

        Assert.True(result.distRecord);
        Assert.Equal(12.34f, s.T.Store.GetFloat(ProgressKeys.DistanceRecord), 3);
        Assert.True(float.IsFinite(s.T.Store.GetFloat(ProgressKeys.TotalDistance)));
    }

    [Fact]
    public void The_result_panel_tells_the_leg_pauses_the_puddle_and_its_continue_button_works_while_paused()
    {
        var s = Started();
        var panel = Checkpoint(s, 1234f, 4);
        Assert.Equal(0f, s.Game.Time.TimeScale);
        var data = panel.Child(0).GetComponent<PnlCtrl>()!;
        Assert.Same(s.Session.GameObject, data.GameCtrl);
        Assert.Equal((4, 12.34f), (data.fish, data.mile));
        Assert.Equal(ResultPanelTemplate.ArriveTag, panel.ChildAt(0, ResultPanelTemplate.Banner)!.Tag);
        var result = ResultOf(panel);
        Assert.True(result.distRecord && result.fishRecord);

        // The play screen's buttons lie under the open panel and must not react to a press.
        s.Press(s.Panel.Child(PlayInterface.SafeTravel));
        Assert.False(s.Session.zen_flg);

        // Once the banner is in, a tap settles the count at once; the buttons come at the end of the photo award.
        var award = panel.ChildAt(0, ResultPanelTemplate.PhotoArea)!.GetComponent<NewPhoto>()!;
        s.T.RunUntil(() => award.intro_flg);
        s.T.Tap(270f, 300f);
        Assert.Equal("4", data.tx!.Content);
        Assert.Equal("12.34m", data.tx2!.Content);
        Assert.True(data.tx.GameObject.Child(Result.FishBadge).GetComponent<Image>()!.Enabled);
        Assert.True(data.tx2.GameObject.Child(Result.DistanceBadge).GetComponent<Image>()!.Enabled);
        var continueButton = panel.ChildAt(0, ResultPanelTemplate.PhotoArea, ResultPanelTemplate.ContinueButton)!.GetComponent<Button>()!;
        // Each tap may move the photo award on by a stage; four are the limit, so a button that
        // never comes fails at the press instead of looping for ever.
        for (int tap = 0; tap < 4 && !continueButton.Enabled; tap++) s.T.Tap(270f, 300f);

        s.Press(continueButton.GameObject);
        Assert.True(panel.IsDestroyed);
        Assert.Null(Ui(s).new_obj);
        Assert.Equal(1f, s.Game.Time.TimeScale);
        Assert.False(s.Session.stopTime);
    }

    /// <summary>
    /// Zero against a stored zero is no record, so neither badge is earned and "Record" stays at 0.
    /// The plain "0m" is the panel's shortest form, not the "0.0m" of the play screen.
    /// </summary>
    [Fact]
    public void A_leg_of_no_distance_and_no_fellows_opens_a_plain_panel()
    {
        var s = Started();
        var panel = Checkpoint(s, 0f, 0);
        s.T.Run();
        var data = panel.Child(0).GetComponent<PnlCtrl>()!;
        Assert.Equal(("0", "0m"), (data.tx!.Content, data.tx2!.Content));
        Assert.False(ResultOf(panel).distRecord || ResultOf(panel).fishRecord);
        Assert.Equal(0, s.T.Store.GetInt(ProgressKeys.Record));
    }

    /// <summary>
    /// Texts of four to six characters fill the slots from the right, and an empty one clears them.
    /// Lengths 3 and 7 leave the previous digits standing, though tmp still takes the new text.
    /// </summary>
    [Theory]
    [InlineData("180.00", "180.00")]
    [InlineData("12.34", "_12.34")]
    [InlineData("9.99", "__9.99")]
    [InlineData("", "______")]
    [InlineData("123", "_12.34")]
    [InlineData("1234567", "_12.34")]
    public void The_digits_are_right_aligned_in_six_slots(string tx, string slots)
    {
        var s = Started();
        var digits = s.Session.CountTx!.GetComponent<CountText>()!;
        // Known digits are put up first, so a text that is not laid out can be told from one that
        // clears the slots.
        digits.tx = "12.34";
        s.T.Run();
        digits.tx = tx;
        s.T.Run();
        var shown = string.Concat(s.Session.CountTx.Transform.Children.Select(c => c.GameObject.GetComponent<Text>()!)
            .Select(t => t.Enabled ? t.Content : "_"));
        Assert.Equal(slots, shown);
        Assert.Equal(tx, digits.tmp);
    }

    /// <summary>
    /// Two scenes that differ in the safe height alone are compared, so the shift is measured
    /// against the normal position and not a fixed coordinate.
    /// </summary>
    [Theory]
    [InlineData(900, -50f)]
    [InlineData(960, 0f)]
    public void A_screen_with_a_cut_out_moves_the_play_screen_down(int safeHeight, float shift)
    {
        var plain = Started();
        var notched = Started(p => p.Game.Screen.SafeAreaHeight = safeHeight);
        Assert.Equal(plain.Panel.Transform.LocalPosition.Y + shift, notched.Panel.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The flag follows the canvas's children: an object added next to the panel raises it once a
    /// frame has run.
    /// </summary>
    [Fact]
    public void Something_put_on_the_interface_beside_its_panel_is_noticed()
    {
        var s = Started();
        Assert.False(Ui(s).tips_flg);
        s.Session.UICanvas!.Add(new GameObject("Tips", ui: true));
        s.T.Run();
        Assert.True(Ui(s).tips_flg);
    }
}
