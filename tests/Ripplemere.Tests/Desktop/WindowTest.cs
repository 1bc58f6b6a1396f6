using System.Diagnostics;
using Ripplemere.Session;
using SkiaSharp;
using Xunit.Abstractions;

namespace Ripplemere.Tests.Desktop;

/// <summary>
/// Runs the real game in a window for a few seconds, as a child process (the window library wants the
/// process's main thread): from the boot scene to the title, a click on the start button, and on to
/// the loading screen, whose picture must not be blank.
/// </summary>
public sealed class WindowTest(ITestOutputHelper output)
{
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

    private static (int Status, string Log) RunGame(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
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
        return (game.ExitCode, stdout.Result + stderr.Result);
    }

    private static int DistinctColours(string png)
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
