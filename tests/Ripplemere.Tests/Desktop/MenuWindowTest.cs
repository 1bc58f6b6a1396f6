using Ripplemere.Engine.Storage;
using Ripplemere.Session;
using Xunit.Abstractions;

namespace Ripplemere.Tests.Desktop;

/// <summary>
/// The real game in a window, on a later run's store: boot, the title's start button, a first tap in play,
/// the notebook button, then every page of the menu through its buttons (settings, sound, motion closed with
/// its ✕, which must give play back, the photo book, the how-to book, the question answered No and then Yes),
/// ending on the title, whose Escape quits the game. The process must exit 0 and the store must come out whole.
/// </summary>
public sealed class MenuWindowTest(ITestOutputHelper output)
{
    /// <summary>Picture pixels on a 540 × 960 window: the canvas (1080 × 1920) at half scale, from its centre.</summary>
    private const string Walk =
        """
        # title: start
        3.0 press 270 760
        3.1 release
        # play: a first tap on the water, then the notebook button
        8.0 press 200 650
        8.1 release
        9.0 press 480 65
        9.1 release
        # status page: settings, sound, its cross back to the status page
        10.0 press 255 525
        10.1 release
        11.0 press 270 385
        11.1 release
        12.0 press 450 265
        12.1 release
        # settings, motion, its cross: the menu closes and play goes on
        13.0 press 255 525
        13.1 release
        14.0 press 270 475
        14.1 release
        15.0 press 450 250
        15.1 release
        # the notebook button opens the menu again: photo book, back, how to play, back
        16.0 press 480 65
        16.1 release
        17.0 press 255 472
        17.1 release
        18.0 press 140 860
        18.1 release
        19.0 press 255 577
        19.1 release
        20.0 press 155 810
        20.1 release
        # back to title: No, then again and Yes
        21.0 press 305 655
        21.1 release
        22.0 press 360 560
        22.1 release
        23.0 press 305 655
        23.1 release
        24.0 press 180 560
        24.1 release
        # the title: Escape quits the game
        26.0 key escape
        """;

    [DisplayFact]
    public void EveryMenuPageOpensAndTheGameReturnsToTheTitleWithTheStoreWhole()
    {
        Assert.True(DisplayFactAttribute.HasDisplay, "REQUIRE_DISPLAY=1 but DISPLAY is not set: run the tests under xvfb-run");

        var work = Directory.CreateTempSubdirectory("ripplemere-menu-window-");
        try
        {
            var data = Path.Combine(work.FullName, "data");
            Directory.CreateDirectory(data);
            string tips = new('1', FlagString.TipsWidth);
            using (var store = SqliteProgressStore.Open(data))
            {
                ProgressDefaults.CreateMissing(store, DateOnly.FromDateTime(DateTime.Today));
                store.SetString(ProgressKeys.Tips, tips);
                store.SetInt(ProgressKeys.TotalFish, 58);
                store.SetFloat(ProgressKeys.TotalDistance, 123456f);
            }
            var script = Path.Combine(work.FullName, "walk.txt");
            var shot = Path.Combine(work.FullName, "title.png");
            File.WriteAllText(script, Walk);

            // 26 s of the walk at 60 frames a second, then Escape; the frame limit is a safety net far beyond it.
            var (status, log) = WindowTest.RunGame("--data-dir", data, "--lang", "en", "--seed", "1", "--frames", "3600",
                "--input-script", script, "--screenshot", shot);

            output.WriteLine(log);
            Assert.Equal(0, status);
            var scenes = log.Split('\n').Where(l => l.StartsWith("ripplemere: scene ")).Select(l => l["ripplemere: scene ".Length..].Trim()).ToList();
            Assert.Equal([SceneNames.Preload, SceneNames.Title, SceneNames.Loading, SceneNames.Main, SceneNames.Title], scenes);
            Assert.Contains("ripplemere: the game quit: closing", log);
            Assert.True(WindowTest.DistinctColours(shot) > 16, "the last frame is blank");
            using var after = SqliteProgressStore.Open(data);
            Assert.Equal(tips, after.GetString(ProgressKeys.Tips));
            Assert.Equal(58, after.GetInt(ProgressKeys.TotalFish));
            Assert.Equal(123456f, after.GetFloat(ProgressKeys.TotalDistance));
            // Only the leader was out: leaving lost no fellow.
            Assert.Equal(0, after.GetInt(ProgressKeys.Lost));
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
