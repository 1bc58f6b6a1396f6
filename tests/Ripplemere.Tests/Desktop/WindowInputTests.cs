using Ripplemere.Engine.Storage;
using Ripplemere.Session;
using Xunit.Abstractions;

namespace Ripplemere.Tests.Desktop;

/// <summary>
/// The real window driven from outside, as the X server delivers a player's input: a click and a key tap
/// whose press and release arrive together, between two frames; and every way a desktop closes a
/// window, each of which must end the game with the store closed and status 0. The tests of the real
/// window take turns: input sent to a display goes to whichever window is on top there.
/// </summary>
[Collection(WindowTest.Collection)]
public sealed class WindowInputTests(ITestOutputHelper output)
{
    /// <summary>Pixels of the title's start button on the 540 × 960 window (see TitleScene).</summary>
    private const string StartX = "270";
    private const string StartY = "760";

    [WindowToolsTheory]
    [InlineData("click", "scene " + SceneNames.Loading)]
    [InlineData("key", "device turned upside down")]
    public void APressAndReleaseWithinOneFrameStillCount(string input, string expected)
    {
        using var work = new WindowWork();
        using var game = work.Start();
        Assert.True(game.WaitForLog($"scene {SceneNames.Title}"), game.Log);
        // The title fades in; a second later its start button takes presses.
        Thread.Sleep(1500);
        var window = game.WindowId();
        GameWindowProcess.Xdotool("windowraise", window);
        GameWindowProcess.Xdotool("windowfocus", window);
        // One xdotool call sends the press and the release back to back, well inside one frame.
        if (input == "click") GameWindowProcess.Xdotool("mousemove", "--window", window, StartX, StartY, "mousedown", "1", "mouseup", "1");
        else GameWindowProcess.Xdotool("mousemove", "--window", window, StartX, "400", "keydown", "F2", "keyup", "F2");
        bool seen = game.WaitForLog(expected, 20);
        game.Signal("TERM");
        int status = game.WaitForExit();
        output.WriteLine(game.Log);
        Assert.True(seen, $"the {input} sent within one frame was lost");
        Assert.Equal(0, status);
    }

    [WindowToolsTheory]
    [InlineData("destroyed")]
    [InlineData("close button")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void EveryWayOfClosingTheWindowClosesTheStoreAndEndsWithStatusZero(string how)
    {
        using var work = new WindowWork();
        using var game = work.Start();
        Assert.True(game.WaitForLog($"scene {SceneNames.Title}"), game.Log);
        var window = game.WindowId();
        switch (how)
        {
            case "destroyed":
                GameWindowProcess.Xdotool("windowclose", window);
                break;
            case "close button":
                WindowManagerClose.Send(window);
                break;
            default:
                game.Signal(how);
                break;
        }
        int status = game.WaitForExit();
        output.WriteLine(game.Log);
        Assert.Equal(0, status);
        Assert.DoesNotContain("X Error", game.Log);
        // SQLite removes its write-ahead log when the last connection closes: a file left behind means it never did.
        Assert.False(File.Exists(Path.Combine(work.Data, "progress.db-wal")), "the store was not closed");
        using var store = SqliteProgressStore.Open(work.Data);
        Assert.Equal(WindowWork.Tips, store.GetString(ProgressKeys.Tips));
    }

    /// <summary>
    /// At start the game looks through the desktop's windows for its own; another program's window closed while
    /// it is being read must not end the game (Xlib's default handler exits on that error).
    /// </summary>
    [DisplayFact]
    public void WindowsOfOtherProgramsClosingWhileTheGameStartsDoNotEndIt()
    {
        using var work = new WindowWork();
        using var churn = new WindowChurn();
        for (int run = 0; run < 3; run++)
        {
            using var game = new GameWindowProcess(work.Data, work.Config, "--frames", "3");
            int status = game.WaitForExit(60);
            output.WriteLine(game.Log);
            Assert.DoesNotContain("X Error", game.Log);
            Assert.Equal(0, status);
        }
        Assert.True(churn.Made > 0, "no window was opened beside the game");
    }

    [WindowToolsTheory]
    [InlineData("F11")]
    [InlineData("alt+Return")]
    public void TheWindowGoesFullscreenAndBackAndKeepsItsSizeAndPlaceForTheNextRun(string key)
    {
        using var work = new WindowWork();
        using (var game = work.Start())
        {
            Assert.True(game.WaitForLog($"scene {SceneNames.Title}"), game.Log);
            var window = game.WindowId();
            GameWindowProcess.Xdotool("windowsize", window, "450", "700");
            GameWindowProcess.Xdotool("windowmove", window, "120", "60");
            GameWindowProcess.Xdotool("windowraise", window);
            GameWindowProcess.Xdotool("windowfocus", window);
            Thread.Sleep(500);
            GameWindowProcess.Xdotool("mousemove", "--window", window, "100", "100", "key", key);
            Thread.Sleep(700);
            string full = GameWindowProcess.Xdotool("getwindowgeometry", window);
            GameWindowProcess.Xdotool("key", key);
            Thread.Sleep(700);
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit());
            output.WriteLine(game.Log);
            Assert.Contains("Geometry: 1280x1024", full);
        }
        var settings = File.ReadAllText(Path.Combine(work.Config, "ripplemere", "settings.ini"));
        Assert.Contains("window_width = 450\n", settings);
        Assert.Contains("window_x = 120\n", settings);
        Assert.Contains("fullscreen = false\n", settings);
        using (var again = work.Start())
        {
            Assert.True(again.WaitForLog($"scene {SceneNames.Title}"), again.Log);
            string geometry = GameWindowProcess.Xdotool("getwindowgeometry", again.WindowId());
            again.Signal("TERM");
            Assert.Equal(0, again.WaitForExit());
            Assert.Contains("Position: 120,60", geometry);
            Assert.Contains("Geometry: 450x700", geometry);
        }
    }

    /// <summary>A data folder whose store has every tip seen, and a settings folder, deleted afterwards.</summary>
    private sealed class WindowWork : IDisposable
    {
        public static readonly string Tips = new('1', FlagString.TipsWidth);

        private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("ripplemere-window-");

        public WindowWork()
        {
            Directory.CreateDirectory(Data);
            using var store = SqliteProgressStore.Open(Data);
            ProgressDefaults.CreateMissing(store, DateOnly.FromDateTime(DateTime.Today));
            store.SetString(ProgressKeys.Tips, Tips);
        }

        public string Data => Path.Combine(root.FullName, "data");

        public string Config => Path.Combine(root.FullName, "config");

        public GameWindowProcess Start() => new(Data, Config);

        public void Dispose() => root.Delete(recursive: true);
    }
}
