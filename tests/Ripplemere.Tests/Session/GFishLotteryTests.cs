/*
 * Checks the chances with which the lottery picks one of 24 kinds of fellow at a given level.
 * Rebuild turns Lv into the percentages in prob, and GFishNumber draws from them and leaves the
 * kind in the session's Gnumber. The table test uses a bare lottery, while the draw test runs one
 * inside a game, where Lv follows the stored level frame by frame.
 */
using System.Globalization;
using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public class GFishLotteryTests
{
    /// <summary>
    /// Setting Lv alone does not refresh the chances; Rebuild must follow before prob is read.
    /// </summary>
    private static GFishLottery LotteryAt(int level)
    {
        var lottery = new GFishLottery { Lv = level };
        lottery.Rebuild();
        return lottery;
    }

    /// <summary>
    /// The chances are percentages that add up to 100. Levels 38 and 99 share their values, so the
    /// table stops changing by level 38.
    /// </summary>
    [Theory]
    [InlineData(1, "60", "15", "6", "0.15", "0.000001")]
    [InlineData(10, "53.2", "16", "7.4", "0.58", "0.00019")]
    [InlineData(20, "42.9", "16.7", "9.32", "1.33", "0.0032")]
    [InlineData(38, "9.32", "7.61", "6.84", "4.67", "1.66")]
    [InlineData(99, "9.32", "7.61", "6.84", "4.67", "1.66")]
    public void Chances_of_kinds_0_1_3_7_23_match_the_table(int level, string k0, string k1, string k3, string k7, string k23)
    {
        var p = LotteryAt(level).prob;
        AssertToDigits(k0, p[0]);
        AssertToDigits(k1, p[1]);
        AssertToDigits(k3, p[3]);
        AssertToDigits(k7, p[7]);
        AssertToDigits(k23, p[23]);
        Assert.Equal(100.0, p.Sum(x => (double)x), 3);
    }

    /// <summary>The value rounded to as many significant digits as the expected text shows.</summary>
    private static void AssertToDigits(string expected, float actual)
    {
        double e = double.Parse(expected, CultureInfo.InvariantCulture);
        // Leading zeros and the point do not count as digits: "0.00019" leaves "19", so two. An
        // actual 0.000192 then gets a magnitude of 0.00001 and rounds to 19 of those, 0.00019. The
        // actual value must not be zero, as its logarithm is not finite.
        int digits = expected.TrimStart('0', '.').Replace(".", "").Length;
        double magnitude = Math.Pow(10, Math.Floor(Math.Log10(Math.Abs(actual))) - digits + 1);
        Assert.Equal(e, Math.Round(actual / magnitude) * magnitude, e * 1e-9);
    }

    [Fact]
    public void Draws_follow_the_chances_and_a_level_change_applies_after_the_next_frame()
    {
        var t = new TestGame(seed: 7);
        t.Store.SetInt(ProgressKeys.Level, 1);
        var obj = new GameObject("GameController");
        var session = obj.AddComponent<GameController>();
        var lottery = obj.AddComponent<GFishLottery>();
        // The session is there to receive the drawn kind; disabled, it does not run play of its
        // own.
        session.Enabled = false;
        t.Game.AddRoot(obj);
        t.Run();

        var counts = new int[24];
        for (int i = 0; i < 20_000; i++)
        {
            lottery.GFishNumber();
            counts[session.Gnumber]++;
        }
        // The seed is fixed, and the bands lie around four standard deviations either side of 60%
        // and 15% for 20,000 draws.
        Assert.InRange(counts[0] / 20_000.0, 0.585, 0.615);
        Assert.InRange(counts[1] / 20_000.0, 0.14, 0.16);

        t.Store.SetInt(ProgressKeys.Level, 38);
        // Writing the store does not reach the lottery at once: Lv and the chances hold until a
        // frame has run.
        Assert.Equal(1f, lottery.Lv);
        t.Run();
        Assert.Equal(38f, lottery.Lv);
        Assert.Equal(9.32f, lottery.prob[0], 0.01f);
    }
}
