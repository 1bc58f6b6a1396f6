using System.Numerics;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

/// <summary>The play interface rewrites its timer and distance nearly every frame, and must make no garbage doing it.</summary>
public sealed class SteadyHudTests
{
    /// <summary>Distance units added every frame: the first decimal of the metres changes every third or fourth frame.</summary>
    private const float Stroke = 3f;

    private const int Frames = 300;

    /// <summary>How much farther each measured stretch starts than the one before: 10 m, past all it showed.</summary>
    private const float StretchUnits = 1000f;

    [Theory]
    [InlineData(0f, "9.0m", "19.0m", "29.0m")]
    [InlineData(12345f, "132.4m", "142.4m", "152.4m")]
    public void Play_with_the_timer_running_and_the_distance_rising_to_new_texts_makes_no_garbage(float legStart, params string[] lastDistances)
    {
        var s = new PlayScene(PlayScene.LaterRun);
        // As the worker has them by then in a player's game.
        TimerTexts.MakeNow();
        DistanceTexts.MakeNow();
        s.T.Run(2);
        s.Session.GameStart();
        s.Session.GfishGenerator(new Vector3(0.6f, 0f, 0f), false);
        s.T.Run(60);
        var digits = s.Session.CountTx!.GetComponent<CountText>()!;
        var distance = s.Panel.Child(UICtrl.DistanceChild).GetComponent<Text>()!;
        // The scene builds its pools' copies over its first seconds; the HUD is measured after that.
        while (s.Game.FillingPoolsAhead) s.T.Run();
        // A leg elsewhere first, so that whatever else is made once per run is made.
        Swim(s, 50_000f, 60);
        string timerBefore = digits.tx;

        // Each stretch reaches distance texts none before it showed.
        var allocated = CleanPasses.UntilClean(stretch =>
        {
            long bytes = Swim(s, legStart + stretch * StretchUnits, Frames);
            Assert.Equal(lastDistances[stretch], distance.Content);
            return bytes;
        });

        Assert.True(allocated[^1] == 0, $"bytes allocated in each stretch: {string.Join(", ", allocated)}");
        Assert.NotEqual(timerBefore, digits.tx);
    }

    [Theory]
    [InlineData(0, "0.0m", true)]
    [InlineData(1234, "123.4m", true)]
    [InlineData(9999, "999.9m", true)]
    [InlineData(10_000, "1000.0m", false)]
    [InlineData(-1, "-0.0m", false)]
    public void A_distance_text_comes_from_the_table_while_it_holds_the_same_characters(int tenths, string written, bool fromTable)
    {
        DistanceTexts.MakeNow();
        var text = DistanceTexts.Of(tenths, written);

        Assert.Equal(written, text);
        Assert.Equal(fromTable, ReferenceEquals(text, DistanceTexts.Of(tenths, written)));
    }

    [Theory]
    [InlineData(180f, "180.00")]
    [InlineData(59.99f, "59.99")]
    [InlineData(9.5f, "9.50")]
    [InlineData(0.29f, "0.29")]
    [InlineData(0f, "0.00")]
    [InlineData(200f, "200.00")]
    [InlineData(-0.01f, "-0.01")]
    public void The_timer_table_writes_what_the_timer_writes(float r, string shown)
    {
        TimerTexts.MakeNow();
        Assert.Equal(shown, TimerTexts.Of(r));
    }

    [Fact]
    public void Every_hundredth_of_a_run_comes_from_the_table_as_the_timer_writes_it_without_garbage()
    {
        TimerTexts.MakeNow();
        int differing = 0;
        var allocated = CleanPasses.UntilClean(_ =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i <= TimerTexts.Hundredths; i++)
                if (!ReferenceEquals(TimerTexts.Of(i / 100f), TimerTexts.Of(i / 100f))) differing++;
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.True(allocated[^1] == 0, $"bytes allocated in each pass: {string.Join(", ", allocated)}");
        Assert.Equal(0, differing);
        for (int i = 0; i <= TimerTexts.Hundredths; i += 7) Assert.Equal(GameController.TimerText(i / 100f), TimerTexts.Of(i / 100f));
    }

    /// <summary>Swims a leg from <paramref name="legStart"/> distance units for <paramref name="frames"/> frames; returns the bytes the frames allocated.</summary>
    private static long Swim(PlayScene s, float legStart, int frames)
    {
        s.Session.mile = s.Session.acc_mile + legStart;
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            s.Session.mile += Stroke;
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.T.Run();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated;
    }
}
