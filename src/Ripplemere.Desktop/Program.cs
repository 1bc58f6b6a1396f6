using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Storage;
using Ripplemere.Session;

namespace Ripplemere.Desktop;

/// <summary>Starts the desktop game: reads the command line, opens the saved progress, and runs the window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ComposeTable.LeaveEmpty();
        // Loading SQLite takes longer than opening the saved progress with it: it is loaded beside the checks below.
        new Thread(SqliteProgressStore.LoadAhead) { IsBackground = true, Name = "SQLite ahead" }.Start();
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (UsageException e)
        {
            return UsageError(e.Message);
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.Screenshot is { } screenshot && ScreenshotTarget.Problem(screenshot) is { } problem)
        {
            return UsageError($"--screenshot: {problem}");
        }
        var scene = options.Scene ?? GameSetup.FirstScene;
        if (!GameSetup.Scenes.Any(s => s.Name == scene))
        {
            return UsageError($"--scene: no scene named '{scene}' (there are: {string.Join(", ", GameSetup.Scenes.Select(s => s.Name).Order(StringComparer.Ordinal))})");
        }
        InputScript? script = null;
        if (options.InputScript is { } scriptPath)
        {
            try
            {
                script = InputScript.Parse(File.ReadAllText(scriptPath));
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                return UsageError($"{scriptPath}: {e.Message}");
            }
        }
        var log = new StderrLog();
        var dataDirectory = options.DataDirectory ?? DefaultDataDirectory();
        if (dataDirectory is null)
        {
            log.Error("no home directory to keep progress in: give one with --data-dir DIR");
            return 1;
        }
        // The directory is claimed before anything shows: a second copy on it stops here.
        var claim = ProgressStoreOpener.Claim(dataDirectory);
        if (claim.AnotherCopyRunning)
        {
            log.Error("Ripplemere is already running with this data directory");
            return 1;
        }
        // Without a display raylib ends the whole process, so the reason is told first.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            log.Error("no display: DISPLAY is not set (start Ripplemere from a desktop session, or under xvfb-run)");
            return 1;
        }
        var device = new DesktopDevice(UiLanguage.IsJapanese(options.Language, Environment.GetEnvironmentVariable), log);
        var settings = LoadSettings(device, log, out var settingsFile);
        var keeper = new WindowKeeper(settings, settingsFile, log);
        // Opening the window takes a good part of the start: the saved progress, the game and its first scene, the fonts and
        // the sound device are made meanwhile. The scene is built for the picture the window will show, unless the window
        // opens fullscreen, at a size not known before it has opened.
        Letterbox? picture = settings.Fullscreen ? null : Letterbox.Fit(keeper.Width, keeper.Height);
        var starting = Task.Factory.StartNew(() => Prepare(claim, device, options.Seed, scene, settings.Notices, picture, log), TaskCreationOptions.LongRunning);
        var texts = Texts(settings);
        var glyphs = FontSet.StartRasterising(texts, device.IsJapanese);
        var sound = SoundPlayer.OpenDeviceAhead();
        using var window = GameWindow.Open(keeper, log);
        var (progress, game) = starting.GetAwaiter().GetResult();
        using var _ = progress;
        if (window is null) return 1;
        // A notice may name a folder with characters that no other text has: then the glyphs are made again with them.
        if (progress.Notice is { } notice && !glyphs.GetAwaiter().GetResult().Covers(notice))
        {
            glyphs.Result.Free();
            glyphs = FontSet.StartRasterising(texts.Append(notice), device.IsJapanese);
        }
        var faces = glyphs;
        var host = new DesktopHost(game, device, log, options, script)
        {
            Window = keeper,
            SoundDevice = sound,
            FirstSceneStartedFor = picture,
            // The sounds, and an English game's Japanese face (a notice may name a folder in Japanese), are made once the
            // first frame shows, so that making them takes nothing from the start.
            BeforeFrame = (_, frame) =>
            {
                if (frame != 1) return;
                GameSounds.MakeAhead();
                faces.Result.Japanese.MakeAhead();
            },
        };
        return host.RunInOpenWindow(scene, glyphs);
    }

    /// <summary>
    /// Opens the saved progress of the claimed directory, makes the game with it, shows the start's notices, starts the
    /// first scene's pictures and, when the picture's size is known, starts the scene, all on worker threads. Runs while
    /// the window opens.
    /// </summary>
    private static (OpenedProgress Progress, Game Game) Prepare(DirectoryClaim claim, DesktopDevice device, int? seed, string scene,
        IReadOnlyList<string> notices, Letterbox? picture, StderrLog log)
    {
        var progress = new ProgressStoreOpener(() => DateTime.Now).Open(claim);
        var store = progress.Store ?? throw new InvalidOperationException("a claimed data directory has a store");
        var game = new Game(store, device, seed ?? Random.Shared.Next(), log);
        var reported = new HashSet<string>(StringComparer.Ordinal);
        // One report per distinct fault: a fault in an update would otherwise fill the log sixty times a second.
        game.ExceptionHandler = e =>
        {
            if (reported.Add(e.ToString())) log.Error(e.ToString());
        };
        GameSetup.Register(game);
        if (progress.Store is SqliteProgressStore saved) SaveNotices.Listen(game, saved);
        foreach (var notice in notices) game.Notices.Show(notice);
        if (progress.Notice is { } stored) game.Notices.Show(stored);
        // The first scene's pictures are painted side by side while the window opens, and so are those of the
        // content it builds for its pools, as every later scene's are (see DesktopHost).
        game.PaintPooledPicturesAhead = true;
        Sprite.PaintAhead(ScenePictures.Of(game, scene));
        if (picture is { } box) DesktopHost.StartScene(game, scene, box);
        return (progress, game);
    }

    /// <summary>Every text the fonts must cover, the settings' notices with them, gathered only when read: on the rasteriser's thread.</summary>
    private static IEnumerable<string> Texts(DesktopSettings settings)
    {
        foreach (var text in GameSetup.AllTexts()) yield return text;
        foreach (var notice in settings.Notices) yield return notice;
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine("ripplemere: " + message);
        Console.Error.WriteLine(DesktopOptions.Usage);
        return 2;
    }

    /// <summary>The player's settings file read (written with its defaults when absent), its links given to the device.</summary>
    private static DesktopSettings LoadSettings(DesktopDevice device, StderrLog log, out SettingsFile? file)
    {
        var path = SettingsFile.UserPath(Environment.GetEnvironmentVariable);
        file = path is null ? null : new SettingsFile(path, log);
        var settings = file?.Load(device.IsJapanese) ?? new DesktopSettings();
        foreach (var (name, address) in settings.Links) device.Links[name] = address;
        return settings;
    }

    private static string? DefaultDataDirectory()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return string.IsNullOrEmpty(root) ? null : Path.Combine(root, "ripplemere");
    }
}
