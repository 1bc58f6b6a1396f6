using System.Diagnostics;
using Ripplemere.Engine.Storage;
using Ripplemere.Session;
using SkiaSharp;
using Xunit.Abstractions;

namespace Ripplemere.Tests.Desktop;

/// <summary>
/// Runs the real game in a window for a few seconds, as a child process (the window library wants the
/// process's main thread): from the boot scene to the title, a click on the start button, and on to
/// the loading screen, whose picture must not be blank.
/// </summary>
[Collection(Collection)]
public sealed class WindowTest(ITestOutputHelper output)
{
    /// <summary>The window tests run one at a time: input sent to the display goes to the window on top.</summary>
    public const string Collection = "Real window";

    /// <summary>The title's start button is centred at (270, 760) on a 540 × 960 picture (see TitleScene).</summary>
    private const string Script =
        """
        # wait for the title, then click its start button
        3.0 press 270 760
        3.1 release
        """;

    [DisplayFact]
    public void TheGameShowsItsLoadingScreenAfterTheStartButton()
    {
        Assert.True(DisplayFactAttribute.HasDisplay, "REQUIRE_DISPLAY=1 but DISPLAY is not set: run the tests under xvfb-run");

        var work = Directory.CreateTempSubdirectory("ripplemere-window-");
        try
        {
            var script = Path.Combine(work.FullName, "start.txt");
            var shot = Path.Combine(work.FullName, "shot.png");
            File.WriteAllText(script, Script);

            var (status, log) = RunGame(
                "--data-dir", Path.Combine(work.FullName, "data"), "--lang", "en", "--seed", "1",
                "--frames", "200", "--input-script", script, "--screenshot", shot);

            output.WriteLine(log);
            Assert.Equal(0, status);
            Assert.Contains($"ripplemere: scene {SceneNames.Title}", log);
            // The last frame, a second and a half after the click, is the loading screen.
            Assert.EndsWith($"ripplemere: scene {SceneNames.Loading}", log.Split("ripplemere: screenshot")[0].TrimEnd());
            Assert.True(DistinctColours(shot) > 16, "the last frame is blank");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The play scene on a later run (every tip seen, so no page covers the water): the same seeded run
    /// with and without a tap below the leader. Without it the leader rests at the centre and the
    /// puddle stands still; with it the leader swims off and the puddle scrolls under it, so the
    /// pictures differ well away from the leader's own spot.
    /// </summary>
    [DisplayFact]
    public void ATapInPlaySendsTheLeaderSwimming()
    {
        Assert.True(DisplayFactAttribute.HasDisplay, "REQUIRE_DISPLAY=1 but DISPLAY is not set: run the tests under xvfb-run");

        var work = Directory.CreateTempSubdirectory("ripplemere-window-");
        try
        {
            var still = PlayShot(work, "still", "# no input\n");
            var tapped = PlayShot(work, "tapped", "1.0 press 270 760\n1.1 release\n");

            int moved = DifferingPixelsAwayFromCentre(still, tapped);
            output.WriteLine($"pixels that changed away from the centre: {moved}");
            Assert.True(moved > 500, $"the puddle did not move after the tap ({moved} pixels changed)");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// On a window 1920 pixels high the world is drawn at 1024 pixels high and enlarged by 1.875 with the
    /// nearest pixel, the low-resolution look of play: about 504 of the 1079 neighbouring column pairs of the
    /// water are copies of one picture column (a smooth enlargement would blend nearly every one).
    /// </summary>
    [DisplayFact]
    public void PlayOnATallWindowIsEnlargedWithTheNearestPixel()
    {
        Assert.True(DisplayFactAttribute.HasDisplay, "REQUIRE_DISPLAY=1 but DISPLAY is not set: run the tests under xvfb-run");

        var work = Directory.CreateTempSubdirectory("ripplemere-window-");
        try
        {
            var shot = PlayShot(work, "tall", "1.0 press 270 760\n1.1 release\n", "window_width = 1080\nwindow_height = 1920\n");

            using var bitmap = SKBitmap.Decode(shot);
            Assert.Equal((1080, 1920), (bitmap.Width, bitmap.Height));
            int copies = 0;
            for (int x = 0; x + 1 < bitmap.Width; x++)
            {
                bool same = true;
                // Rows of water between the distance counter and the bottom buttons.
                for (int y = 300; y < 1600 && same; y += 7) same = bitmap.GetPixel(x, y) == bitmap.GetPixel(x + 1, y);
                if (same) copies++;
            }
            output.WriteLine($"neighbouring columns that are copies: {copies}");
            Assert.InRange(copies, 450, 560);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private string PlayShot(DirectoryInfo work, string name, string script, string? settings = null)
    {
        var data = Path.Combine(work.FullName, name);
        Directory.CreateDirectory(data);
        using (var store = SqliteProgressStore.Open(data))
        {
            ProgressDefaults.CreateMissing(store, DateOnly.FromDateTime(DateTime.Today));
            store.SetString(ProgressKeys.Tips, new string('1', FlagString.TipsWidth));
        }
        var scriptFile = Path.Combine(work.FullName, name + ".txt");
        var shot = Path.Combine(work.FullName, name + ".png");
        File.WriteAllText(scriptFile, script);
        var (status, log) = RunGameWithSettings(settings,
            "--data-dir", data, "--lang", "en", "--seed", "1", "--scene", SceneNames.Main,
            "--frames", "150", "--input-script", scriptFile, "--screenshot", shot);
        output.WriteLine(log);
        Assert.Equal(0, status);
        return shot;
    }

    private static int DifferingPixelsAwayFromCentre(string a, string b)
    {
        using var first = SKBitmap.Decode(a);
        using var second = SKBitmap.Decode(b);
        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        int cx = first.Width / 2, cy = first.Height / 2, differing = 0;
        for (int y = 0; y < first.Height; y += 2)
            for (int x = 0; x < first.Width; x += 2)
            {
                if (Math.Abs(x - cx) < 60 && Math.Abs(y - cy) < 60) continue;
                if (first.GetPixel(x, y) != second.GetPixel(x, y)) differing++;
            }
        return differing;
    }

    /// <summary>Runs the built game as a child process; its exit status and everything it printed.</summary>
    internal static (int Status, string Log) RunGame(params string[] arguments) => RunGameWithSettings(null, arguments);

    /// <summary>Runs the built game with <paramref name="settings"/> as the text of its settings file, when given.</summary>
    internal static (int Status, string Log) RunGameWithSettings(string? settings, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // The player's own settings file stays untouched: the run gets a settings folder of its own.
        var config = Directory.CreateTempSubdirectory("ripplemere-config-");
        start.Environment["XDG_CONFIG_HOME"] = config.FullName;
        if (settings is not null)
        {
            Directory.CreateDirectory(Path.Combine(config.FullName, "ripplemere"));
            File.WriteAllText(Path.Combine(config.FullName, "ripplemere", "settings.ini"), settings);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ripplemere.dll"));
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        // A safety net against a hung window, far beyond the few seconds a run takes.
        if (!game.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit after its frames");
        }
        config.Delete(recursive: true);
        return (game.ExitCode, stdout.Result + stderr.Result);
    }

    internal static int DistinctColours(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        var colours = new HashSet<uint>();
        for (int y = 0; y < bitmap.Height; y += 4)
            for (int x = 0; x < bitmap.Width; x += 4)
                colours.Add((uint)bitmap.GetPixel(x, y));
        return colours.Count;
    }
}
