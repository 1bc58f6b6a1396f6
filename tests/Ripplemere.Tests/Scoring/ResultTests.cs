/*
 * Checks how a finished leg's fellows and metres turn into points, and how the result panel counts
 * them up on screen. Static formulas are checked directly; the other tests open a ScorePanel over
 * a real play scene, step its clock and read the texts, badges, gauge and stored progress. Result
 * hands points to the gauge through its molecule, and the gauge catches up and stores level and
 * points on its own time, so tests run UntilCaughtUp before reading Stored. A skip has to end in
 * the same stored state as a count left to run.
 */
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Ui;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Tests.Scoring;

public sealed class ResultTests
{
    /// <summary>
    /// Reads whether a badge image under a count's text shows; the badge object exists either way,
    /// so only the Image's Enabled tells a record from none.
    /// </summary>
    private static bool Badge(Text? row, int child) => row!.GameObject.Child(child).GetComponent<Image>()!.Enabled;

    /// <summary>
    /// Points are ten a fellow, plus the metres cut to a whole number, plus the bonus. The bonus
    /// steps grow by 25: 25 at five, 25 + 50 = 75 at ten, 75 + 75 = 150 at fifteen. Ten fellows and
    /// 30.2 m give 100 + 30 + 75 = 205. A distance that is infinite or not a number adds nothing,
    /// so three fellows still earn 30.
    /// </summary>
    [Theory]
    // fellows, metres → bonus, points of the checkpoint
    [InlineData(4, 12.8f, 0, 52)]
    [InlineData(10, 30.2f, 75, 205)]
    [InlineData(0, 0f, 0, 0)]
    [InlineData(5, 0.99f, 25, 75)]
    [InlineData(9, 1f, 25, 116)]
    [InlineData(15, 0f, 150, 300)]
    [InlineData(3, float.PositiveInfinity, 0, 30)]
    [InlineData(3, float.NaN, 0, 30)]
    public void A_checkpoint_earns_ten_a_fellow_a_point_a_whole_metre_and_the_bonus_of_every_five(int fish, float metres, int bonus, int points)
    {
        Assert.Equal(bonus, Result.Bonus(fish));
        Assert.Equal(points, Result.Points(fish, metres));
    }

    [Theory]
    [InlineData(12f, "12m")]
    [InlineData(12.5f, "12.5m")]
    [InlineData(12.34f, "12.34m")]
    [InlineData(0f, "0m")]
    public void The_distance_reads_to_two_decimals_in_its_shortest_form(float metres, string shown) =>
        Assert.Equal(shown, Result.MileText(metres));

    /// <summary>
    /// 1234 units are 12.34 m, so the leg earns 100 + 12 + 75 = 187 points; the first level takes
    /// 100 of them, which leaves level 2 with 87.
    /// </summary>
    [Fact]
    public void The_whole_count_runs_by_itself_once_the_banner_arrives_and_hands_the_gauge_every_point()
    {
        var p = ScorePanel.Open(fish: 10, units: 1234f);
        Assert.True(p.Photo.into);
        var bonuses = new List<int>();
        var confirmAnimation = p.Data.tx!.GameObject.Child(Result.FishConfirm).GetComponent<Animator>()!;
        bool confirmed = false;
        p.T.RunUntil(() =>
        {
            // LastOrDefault gives 0 on the empty list, so the gauge's starting 0 is not recorded
            // and only changes of the bonus are.
            if (bonuses.LastOrDefault() != p.Gauge.catchInt) bonuses.Add(p.Gauge.catchInt);
            // The flag is dropped again when the confirm ends, so it is gathered frame by frame
            // rather than read once afterwards.
            confirmed |= confirmAnimation.GetBool(Result.ConfirmFlag);
            return !p.Photo.into;
        }, 1200);

        Assert.Equal([25, 75], bonuses);
        Assert.Equal(("10", "12.34m"), (p.Data.tx!.Content, p.Data.tx2!.Content));
        var confirm = p.Data.tx.GameObject.Child(Result.FishConfirm);
        Assert.Equal("10", confirm.GetComponent<Text>()!.Content);
        // The count was confirmed, and the confirm's own end put it back at rest.
        Assert.True(confirmed);
        p.T.Run(40);
        Assert.False(confirmAnimation.GetBool(Result.ConfirmFlag));
        // A fresh store: both readings are records.
        Assert.True(Badge(p.Data.tx, Result.FishBadge) && Badge(p.Data.tx2, Result.DistanceBadge));
        // A tick for each fellow and one when the distance is in.
        Assert.Equal(11, p.Result.se!.PlayCount);
        Assert.Equal(1, p.Result.se2!.PlayCount);

        p.UntilCaughtUp();
        Assert.Equal(Result.Points(10, 12.34f), p.Gauge.GetPoint);
        Assert.Equal((2, 87), p.Stored);
        Assert.Equal("Bonus\n+75pt", Assert.Single(p.PopUps).GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Steps of 0.1 s make the rates countable by hand. The scale of game time is 0 here, so the
    /// count can only advance on unscaled time.
    /// </summary>
    [Fact]
    public void Fellows_come_a_quarter_second_apart_and_metres_at_three_a_second_on_real_time_while_paused()
    {
        var p = ScorePanel.Open(fish: 2, units: 250f);
        // Lets the gauge settle on the stored points first, so that the molecule read below holds
        // only what this count hands over.
        p.UntilCaughtUp();
        p.UntilCounting();
        Assert.Equal(0f, p.T.Game.Time.TimeScale);
        // 0.2 s is short of the quarter second; the third step passes it and brings one fellow and
        // his ten points.
        p.T.Run(2, 0.1f);
        Assert.Equal((0, 0), (p.Result.fish, p.Gauge.molecule));
        p.T.Run(1, 0.1f);
        Assert.Equal((1, "1", 10), (p.Result.fish, p.Data.tx!.Content, p.Gauge.molecule));
        p.T.Run(2, 0.1f);
        Assert.Equal(1, p.Result.fish);
        p.T.Run(1, 0.1f);
        Assert.Equal(2, p.Result.fish);

        // The next frame the distance starts: 0.3 m a tenth of a second, each whole metre handed over as it is passed.
        p.T.Run(1, 0.1f);
        Assert.Equal(("0.3m", 20), (p.Data.tx2!.Content, p.Gauge.molecule));
        p.T.Run(3, 0.1f);
        Assert.Equal(("1.2m", 21), (p.Data.tx2.Content, p.Gauge.molecule));
        Assert.True(p.Photo.into);
        // Nine steps at 0.3 m would make 2.7 m, but the count stops at the leg's 2.5 m. The half
        // metre earns nothing: 20 + 2 = 22.
        p.T.Run(5, 0.1f);
        Assert.Equal(("2.5m", 22), (p.Data.tx2.Content, p.Gauge.molecule));
        Assert.False(p.Result.mileUp);
        Assert.False(p.Photo.into);
    }

    [Theory]
    // fellows → the bonus totals handed over as they are reached
    [InlineData(4, new int[0])]
    [InlineData(5, new[] { 25 })]
    [InlineData(9, new[] { 25 })]
    [InlineData(10, new[] { 25, 75 })]
    [InlineData(15, new[] { 25, 75, 150 })]
    public void Every_fifth_fellow_raises_the_bonus_and_pops_up_its_total(int fish, int[] totals)
    {
        var p = ScorePanel.Open(fish: fish);
        var seen = new List<int>();
        // Samples the newest pop-up in each frame and notes its total when the text changes, so a
        // pop-up that stays for many frames is noted once.
        p.T.RunUntil(() =>
        {
            var shown = p.PopUps.Select(o => o.GetComponent<Text>()!.Content).LastOrDefault();
            if (shown is not null && seen.Select(b => $"Bonus\n+{b}pt").LastOrDefault() != shown)
                seen.Add(int.Parse(shown.Split('+')[1].TrimEnd('t', 'p')));
            return !p.Photo.into;
        }, 1200);
        p.T.Run(2);
        Assert.Equal(totals, seen);
        // Fifteen fellows raise three pop-ups but one is left: an earlier one is gone by the time
        // its successor stands.
        Assert.Equal(totals.Length > 0 ? 1 : 0, p.PopUps.Count());
    }

    /// <summary>
    /// The same leg is played twice, once to its end and once cut short, and the stored results are
    /// compared. It earns 150 + 30 + 150 = 330 points, of which 100 and 200 go on two levels,
    /// leaving level 3 with 30.
    /// </summary>
    [Fact]
    public void A_tap_during_the_fellow_count_shows_the_end_at_once_and_settles_as_the_whole_count_would()
    {
        var whole = ScorePanel.Open(fish: 15, units: 3020f);
        whole.T.RunUntil(() => !whole.Photo.into, 1500);
        whole.UntilCaughtUp();

        var p = ScorePanel.Open(fish: 15, units: 3020f);
        p.UntilCounting();
        // At seven fellows the first bonus of 25 has already been handed over, so a skip that
        // added the whole sum on top of it would show in the stored points.
        p.T.RunUntil(() => p.Result.fish == 7);
        p.Result.skip();
        Assert.Equal(("15", "30.2m"), (p.Data.tx!.Content, p.Data.tx2!.Content));
        Assert.False(p.Photo.into);
        Assert.False(p.Result.countUp || p.Result.mileUp);
        Assert.Equal(Result.Points(15, 30.2f), p.Gauge.skipInt);
        p.T.Run();
        Assert.Equal(whole.Stored, p.Stored);
        Assert.Equal((3, 30), p.Stored);
        Assert.Equal(whole.PointsText, p.PointsText);
        Assert.Equal("330pt", p.Credited);
        Assert.True(Badge(p.Data.tx, Result.FishBadge) && Badge(p.Data.tx2, Result.DistanceBadge));
        Assert.Equal("Bonus\n+150pt", Assert.Single(p.PopUps).GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// The skip writes the final texts without counting, so Result.fish stays 0 while the text
    /// reads 3. Had the arrival started the count afterwards, fellows would have been added within
    /// the 120 frames. The stored 35 is 30 for the fellows and 5 for the metres.
    /// </summary>
    [Fact]
    public void A_tap_while_the_header_is_still_coming_in_settles_and_the_arrival_does_not_start_the_count_after_it()
    {
        var p = ScorePanel.Open(fish: 3, units: 500f);
        var header = p.Result.GetComponent<Animator>()!;
        p.T.RunUntil(() => header.GetCurrentStateInfo().IsName("Arrive") && header.GetCurrentStateInfo().NormalizedTime > 0.9f, 300);
        // The tap comes just before a frame whose animation reaches the header's last event.
        p.Result.skip();
        p.T.Run(1, 0.1f);
        p.T.Run(120);
        Assert.False(p.Result.countUp || p.Result.mileUp);
        Assert.Equal(0, p.Result.fish);
        Assert.Equal(("3", "5m"), (p.Data.tx!.Content, p.Data.tx2!.Content));
        Assert.Equal((1, 35), p.Stored);
        Assert.True(p.Data.tx.Enabled && p.Data.tx2.Enabled);
    }

    /// <summary>
    /// A record has to be beaten: three fellows against a stored 3, or 5 m against a stored 5, show
    /// no badge.
    /// </summary>
    [Theory]
    // stored fish record, stored distance record (m) → fish badge, distance badge
    [InlineData(0, 0f, true, true)]
    [InlineData(3, 0f, false, true)]
    [InlineData(0, 5f, true, false)]
    [InlineData(9, 99f, false, false)]
    public void Only_broken_records_show_their_badges_and_each_when_its_count_is_in(int fishRecord, float distanceRecord, bool fishBadge, bool distanceBadge)
    {
        var p = ScorePanel.Open(fish: 3, units: 500f, saved: t =>
        {
            t.Store.SetInt(ProgressKeys.FishRecord, fishRecord);
            t.Store.SetFloat(ProgressKeys.DistanceRecord, distanceRecord);
        });
        p.UntilCounting();
        // One fellow before the end the badge must still be hidden, even where the record is going
        // to fall.
        p.T.RunUntil(() => p.Result.fish == 2);
        Assert.False(Badge(p.Data.tx, Result.FishBadge));
        p.T.RunUntil(() => p.Result.mileUp);
        Assert.Equal(fishBadge, Badge(p.Data.tx, Result.FishBadge));
        Assert.False(Badge(p.Data.tx2, Result.DistanceBadge));
        p.T.RunUntil(() => !p.Photo.into);
        Assert.Equal(distanceBadge, Badge(p.Data.tx2, Result.DistanceBadge));
    }

    /// <summary>
    /// NaN makes every ordered comparison false and spreads through sums, so one bad saved float
    /// could stall a count or spoil a total. The leg still earns 40 + 12 = 52 points, and album
    /// slot 36 is not given away.
    /// </summary>
    [Fact]
    public void Saved_floats_that_are_not_numbers_leave_the_count_and_the_gauge_working()
    {
        var p = ScorePanel.Open(fish: 4, units: 1280f, saved: t =>
        {
            t.Store.SetFloat(ProgressKeys.DistanceRecord, float.NaN);
            t.Store.SetFloat(ProgressKeys.TotalDistance, float.NaN);
        });
        p.T.RunUntil(() => !p.Photo.into, 1200);
        p.UntilCaughtUp();
        Assert.Equal((1, 52), p.Stored);
        Assert.False(p.Acquired(36));
    }
}
