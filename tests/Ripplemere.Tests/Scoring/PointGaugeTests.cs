/*
 * Checks how the gauge turns the points of a checkpoint into a level, held points and album
 * photos. Level n asks for n times 100 points, and the level rises only with the point past a full
 * bar. Points arrive either through molecule, which the gauge counts in frame by frame, or through
 * skipInt and skip_flg, which settle them in one frame; both routes must end alike. Each test
 * opens a ScorePanel on prepared saved values, feeds the gauge, runs frames and compares the
 * texts, the store and the acquired slots.
 */
using Ripplemere.Engine.Audio;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Tests.Scoring;

public sealed class PointGaugeTests
{
    /// <summary>Hands <paramref name="points"/> to the gauge as the result count does, and lets it count them in.</summary>
    private static ScorePanel Counted(int level, int startPoints, int points)
    {
        var p = ScorePanel.Open(saved: ScorePanel.AtLevel(level, startPoints));
        // Added rather than assigned, so that anything the gauge already holds is kept.
        p.Gauge.molecule += points;
        p.UntilCaughtUp();
        return p;
    }

    /// <summary>Settles <paramref name="points"/> at once, as a tap on the panel does.</summary>
    private static ScorePanel Settled(int level, int startPoints, int points)
    {
        var p = ScorePanel.Open(saved: ScorePanel.AtLevel(level, startPoints));
        // Amount and flag must both be set before the frame runs, because that single frame
        // settles everything.
        p.Gauge.skipInt = points;
        p.Gauge.skip_flg = true;
        p.T.Run();
        Assert.True(p.Gauge.end);
        return p;
    }

    /// <summary>
    /// From level 1, 1000 points use up 100 + 200 + 300 and leave 400, which exactly fills level 4
    /// without passing it. From level 3 with 250, 60 more make 310, one level up with 10 left.
    /// </summary>
    [Theory]
    // saved level, saved points, points of the checkpoint → level and points held after it
    [InlineData(1, 0, 150, 2, 50)]
    [InlineData(1, 0, 100, 1, 100)]
    [InlineData(1, 100, 1, 2, 1)]
    [InlineData(1, 0, 0, 1, 0)]
    [InlineData(1, 0, 1000, 4, 400)]
    [InlineData(3, 250, 60, 4, 10)]
    public void Counting_and_settling_at_once_reach_the_same_level_and_points(int level, int start, int points, int levelAfter, int held)
    {
        foreach (var p in new[] { Counted(level, start, points), Settled(level, start, points) })
        {
            Assert.Equal((levelAfter, held), p.Stored);
            Assert.Equal($"{held}/{levelAfter * 100}", p.PointsText);
            Assert.Equal($"Lv {levelAfter}", p.LevelText);
            Assert.Equal($"{points}pt", p.Credited);
            Assert.Equal(points, p.Gauge.GetPoint);
            // The bar is scaled by the filled fraction and shifted to keep its left end in place:
            // 50 of 200 gives 0.25 and an offset of -195, a full bar gives 0.
            float f = held / (levelAfter * 100f);
            Assert.Equal(f, p.Gauge.GameObject.Child(PointGauge.Bar).Transform.LocalScale.X, 4);
            Assert.Equal(f * 260f - 260f, p.Gauge.GameObject.Child(PointGauge.Bar).Transform.LocalPosition.X, 2);
        }
    }

    [Fact]
    public void The_level_rises_with_the_point_past_a_full_bar_and_flashes()
    {
        var p = ScorePanel.Open();
        var levelUp = p.Gauge.GetComponent<AudioSource>()!;
        p.Gauge.molecule += 150;
        p.T.RunUntil(() => p.Gauge.point == 100);
        Assert.Equal(("100/100", "Lv 1", "100pt"), (p.PointsText, p.LevelText, p.Credited));
        Assert.Equal(0f, p.LevelFlash.Color.A);
        Assert.Equal(0, levelUp.PlayCount);

        // Point 101 tips the full bar over: the requirement becomes 200 and the held points
        // restart at 1. Level and points are stored at this moment, not only when the count is
        // over.
        p.T.Run();
        Assert.Equal(("1/200", "Lv 2", "101pt"), (p.PointsText, p.LevelText, p.Credited));
        Assert.Equal((2, 1), p.Stored);
        Assert.Equal(1f, p.LevelFlash.Color.A);
        Assert.Equal(1, levelUp.PlayCount);

        // The flash fades a step a frame: gone within a second, long before the count is over.
        p.T.RunUntil(() => !p.Gauge.flash, 60);
        Assert.True(p.LevelFlash.Color.A <= 0f);
        p.UntilCaughtUp();
        Assert.Equal(("50/200", "Lv 2", "150pt"), (p.PointsText, p.LevelText, p.Credited));
    }

    [Fact]
    public void The_count_waits_a_fifth_of_a_second_of_real_time_then_counts_a_point_a_frame_while_the_puddle_is_paused()
    {
        var p = ScorePanel.Open();
        Assert.Equal(0f, p.T.Game.Time.TimeScale);
        p.Gauge.molecule += 3;
        // After 0.15 seconds the wait of 0.2 is not over; after 0.30 it is, and one point is
        // counted. The third long frame again brings just one point, so the pace depends on frames
        // and not on elapsed time.
        p.T.Run(1, 0.15f);
        Assert.Equal(0, p.Gauge.point);
        p.T.Run(1, 0.15f);
        Assert.Equal(1, p.Gauge.point);
        p.T.Run(1, 0.15f);
        Assert.Equal(2, p.Gauge.point);
        // Caught up, the gauge stores what it holds.
        p.T.Run(2);
        Assert.Equal((3, 3), (p.Gauge.point, p.StoredPoints));
    }

    [Fact]
    public void A_skip_after_a_level_up_starts_again_from_the_saved_start_and_matches_the_whole_count()
    {
        var p = ScorePanel.Open(saved: ScorePanel.AtLevel(1, 40));
        p.Gauge.molecule += 150;
        // 60 points fill the first level from 40 and 20 more go into the second, so the skip comes
        // when a level-up has already been stored.
        p.T.RunUntil(() => p.Gauge.point == 20 && p.Gauge.denominator == 200);
        Assert.Equal(2, p.StoredLevel);

        // The whole checkpoint is handed over, not the 70 points still uncounted. Worked from the
        // saved start, 40 + 150 - 100 leaves 90 at level 2; added to the current 20 it would
        // wrongly give 170.
        p.Gauge.skipInt = 150;
        p.Gauge.skip_flg = true;
        p.T.Run();
        Assert.Equal((2, 90), p.Stored);
        Assert.Equal(("90/200", "Lv 2", "150pt"), (p.PointsText, p.LevelText, p.Credited));
        Assert.Equal(0f, p.LevelFlash.Color.A);

        // Settled, the gauge takes nothing more.
        p.Gauge.molecule += 500;
        p.Gauge.catchInt = 75;
        p.T.Run(30);
        Assert.Equal((2, 90), p.Stored);
        Assert.Empty(p.PopUps);
    }

    [Fact]
    public void Each_bonus_step_pops_up_its_running_total_and_only_the_newest_stays()
    {
        var p = ScorePanel.Open();
        // The values are running totals, so each step adds only its difference: 25, 50 and 75 make
        // 150 in molecule, not 250.
        foreach (int bonus in new[] { 25, 75, 150 })
        {
            p.Gauge.catchInt = bonus;
            p.T.Run();
        }
        // A further frame gives replaced pop-ups time to disappear before they are counted.
        p.T.Run();
        var popUp = Assert.Single(p.PopUps);
        Assert.Equal(PointGauge.FirstPopUp, popUp.Transform.SiblingIndex);
        Assert.Equal("Bonus\n+150pt", popUp.GetComponent<Ripplemere.Engine.Ui.Text>()!.Content);
        Assert.Equal("Bonus\n+150pt", popUp.Child(0).GetComponent<Ripplemere.Engine.Ui.Text>()!.Content);
        Assert.Equal(PointGauge.PopUpAt, popUp.Transform.LocalPosition);
        Assert.Equal(150, p.Gauge.molecule);
        p.UntilCaughtUp();
        Assert.Equal((2, 50), p.Stored);
    }

    /// <summary>
    /// Only the points of this checkpoint count. Level 2 with 150 saved and 499 new holds 649 in
    /// all and still gets nothing, while 500 new points qualify even though level-ups use up most
    /// of them.
    /// </summary>
    [Theory]
    // saved level and points, points of the checkpoint, counted or settled → slot 44 acquired
    [InlineData(1, 0, 499, false, false)]
    [InlineData(1, 0, 500, false, true)]
    [InlineData(1, 0, 499, true, false)]
    [InlineData(1, 0, 500, true, true)]
    [InlineData(2, 150, 500, false, true)]
    [InlineData(2, 150, 499, true, false)]
    public void Five_hundred_points_at_one_checkpoint_bring_their_photo_whatever_levels_they_span(
        int level, int start, int points, bool settled, bool acquired)
    {
        var p = settled ? Settled(level, start, points) : Counted(level, start, points);
        Assert.Equal(acquired, p.Acquired(44));
        Assert.Equal(acquired, p.Scene.Session.newPhoto_flg[44]);
    }

    [Fact]
    public void Five_hundred_points_bring_their_photo_as_soon_as_they_are_handed_over_not_when_counted()
    {
        var p = ScorePanel.Open();
        p.Gauge.molecule += 500;
        p.T.Run();
        Assert.True(p.Acquired(44));
        // The count is still in its opening wait, so the photo cannot have come from counted
        // points.
        Assert.Equal(0, p.Gauge.point);
    }

    /// <summary>
    /// Each line is tested at its value and one below it. NaN must not pass for a long distance.
    /// </summary>
    [Theory]
    // saved key (a level, a total distance in units or a total of fellows) and value → its photo's slot acquired
    [InlineData(ProgressKeys.Level, 30f, 31, true)]
    [InlineData(ProgressKeys.Level, 29f, 31, false)]
    [InlineData(ProgressKeys.TotalDistance, 300000f, 36, true)]
    [InlineData(ProgressKeys.TotalDistance, 299999f, 36, false)]
    [InlineData(ProgressKeys.TotalDistance, float.NaN, 36, false)]
    [InlineData(ProgressKeys.TotalFish, 500f, 40, true)]
    [InlineData(ProgressKeys.TotalFish, 499f, 40, false)]
    public void Long_play_brings_its_photos_at_the_checkpoint_that_crosses_the_line(string key, float value, int slot, bool acquired)
    {
        var p = ScorePanel.Open(saved: t =>
        {
            // The distance is saved as a float and the other totals as integers, so each has to be
            // written with the matching call.
            if (key == ProgressKeys.TotalDistance) t.Store.SetFloat(key, value);
            else t.Store.SetInt(key, (int)value);
        });
        // Any small number of points will do; the gauge needs a checkpoint to look at the
        // long-play totals.
        p.Gauge.molecule += 5;
        p.UntilCaughtUp();
        Assert.Equal(acquired, p.Acquired(slot));
        Assert.Equal(acquired, p.Scene.Session.newPhoto_flg[slot]);
    }

    [Fact]
    public void Reaching_level_thirty_in_the_count_brings_its_photo_and_a_photo_met_already_is_not_handed_out_again()
    {
        var p = ScorePanel.Open(saved: t =>
        {
            // 2900 points exactly fill level 29, so the first counted point reaches level 30. Slot
            // 44 is marked as owned beforehand, to show that passing 500 points does not announce
            // it as new.
            ScorePanel.AtLevel(29, 2900)(t);
            FlagString.SetSlot(t.Store, ProgressKeys.Album, 44, '1');
        });
        // Marks the photo for fellows as already met during this play, so slot 40 stays empty
        // although 600 is past its line of 500.
        p.Book.TmpAlbum[PointGauge.FishCondition] = 1;
        p.T.Store.SetInt(ProgressKeys.TotalFish, 600);
        // Without points handed over, frames alone must bring no photo.
        p.T.Run(20);
        Assert.False(p.Acquired(31));
        Assert.False(p.Acquired(40));

        p.Gauge.molecule += 600;
        p.UntilCaughtUp();
        Assert.Equal(30, p.StoredLevel);
        Assert.True(p.Acquired(31));
        Assert.False(p.Scene.Session.newPhoto_flg[44]);
        Assert.False(p.Acquired(40));
    }

    /// <summary>
    /// A level of 0 or -5 is treated as 1 for the display and the requirement, but stays in the
    /// store until a level-up overwrites it: 150 points store level 2 with 50 held, 50 points leave
    /// -5.
    /// </summary>
    [Theory]
    // saved level, points of the checkpoint → saved level afterwards, level shown
    [InlineData(0, 0, 0, "Lv 1")]
    [InlineData(-5, 50, -5, "Lv 1")]
    [InlineData(0, 150, 2, "Lv 2")]
    public void A_saved_level_below_one_counts_as_one_and_is_only_replaced_by_a_level_up(int saved, int points, int after, string shown)
    {
        var p = Counted(saved, 0, points);
        Assert.Equal(after, p.StoredLevel);
        Assert.Equal(shown, p.LevelText);
        Assert.Equal(points - (after == 2 ? 100 : 0), p.StoredPoints);
    }

    /// <summary>
    /// 600 points at level 1 pay 100 and then 200, leaving 300, which just fills level 3 and so
    /// stays there. Negative points start from 0.
    /// </summary>
    [Theory]
    // saved level and points → level and points the panel starts from
    [InlineData(1, 150, 2, 50)]
    [InlineData(1, 600, 3, 300)]
    [InlineData(2, -30, 2, 0)]
    public void Saved_points_past_the_requirement_are_level_ups_made_when_the_panel_opens(int level, int points, int levelAfter, int held)
    {
        var p = ScorePanel.Open(saved: ScorePanel.AtLevel(level, points));
        // The corrected values are in the gauge as soon as the panel is open; the frame run below
        // is there for the store.
        Assert.Equal((levelAfter, held), (p.Gauge.startLv, p.Gauge.point));
        Assert.Equal($"{held}/{levelAfter * 100}", p.PointsText);
        p.T.Run();
        Assert.Equal((levelAfter, held), p.Stored);
    }

    [Theory]
    [InlineData(1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, 0)]
    public void Absurd_saved_numbers_open_and_settle_without_overflow(int level, int points)
    {
        // The largest integer is settled on top of saved values that may be just as large, so
        // plain sums or a level times 100 would wrap to negative numbers.
        var p = Settled(level, points, int.MaxValue);
        var (levelAfter, held) = p.Stored;
        Assert.InRange(levelAfter, 1, Levels.MaxLevel);
        // Held points normally stay within the requirement; at the highest level no level-up can
        // use them, so there they may exceed it.
        Assert.True(held >= 0 && (held <= Levels.Requirement(levelAfter) || levelAfter == Levels.MaxLevel));
        Assert.Equal($"Lv {levelAfter}", p.LevelText);
    }
}
