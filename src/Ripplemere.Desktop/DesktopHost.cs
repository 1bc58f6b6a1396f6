using System.Diagnostics;
using Raylib_cs;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Platform;
using Ripplemere.Menus;
using Camera = Ripplemere.Engine.Rendering.Camera;
using EngineFilter = Ripplemere.Engine.Rendering.FilterMode;

namespace Ripplemere.Desktop;

/// <summary>
/// The window and its loop, in raylib's plain shape: read the input into a snapshot, step the game,
/// draw, and wait for the next frame's turn (<see cref="FramePacer"/>). The world is drawn into a target
/// of at most 1024 pixels high, blurred when the camera asks for a blur one can see, and enlarged straight
/// into the letterboxed middle of the window, where the interface is drawn over it.
/// </summary>
public sealed class DesktopHost(Game game, DesktopDevice device, IGameLog log, DesktopOptions options, InputScript? script)
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;

    private readonly InputSnapshot snapshot = new();

    /// <summary>Called before every frame's step with the frame's number; the windowed benchmark swims its school with it.</summary>
    public Action<Game, int>? BeforeFrame { get; init; }

    /// <summary>Times the frames; its line is printed at exit when the overlay was on.</summary>
    public FrameMeter Meter { get; init; } = new(options.Fps);

    /// <summary>The sound device being opened ahead (<see cref="SoundPlayer.OpenDeviceAhead"/>); null to open it when the loop starts.</summary>
    public Task<bool>? SoundDevice { get; init; }

    /// <summary>The window's remembered size, place and mode.</summary>
    public WindowKeeper Window { get; init; } = new(new DesktopSettings(), null, log);

    /// <summary>
    /// The picture the first scene was already started for, off the window's thread while the window opened
    /// (<see cref="StartScene"/>); null to start it when the loop begins. A window that opened at another size starts it again.
    /// </summary>
    public Letterbox? FirstSceneStartedFor { get; init; }

    /// <summary>Builds and shows <paramref name="scene"/> for a picture the size of <paramref name="box"/>; a fault goes to the game's handler.</summary>
    public static void StartScene(Game game, string scene, Letterbox box)
    {
        if (game.Screen.Width != box.Width || game.Screen.Height != box.Height) game.Screen.Resize(box.Width, box.Height);
        try
        {
            game.Scenes.Start(scene);
        }
        catch (Exception e) when (game.ExceptionHandler is not null)
        {
            game.ExceptionHandler(e);
        }
    }

    /// <summary>Opens the window, runs <paramref name="firstScene"/> until the window closes, the game quits or the frames run out; returns the exit status.</summary>
    public int Run(string firstScene, IEnumerable<string> texts)
    {
        var glyphs = FontSet.StartRasterising(texts, device.IsJapanese);
        using var window = GameWindow.Open(Window, log);
        return window is null ? 1 : RunInOpenWindow(firstScene, glyphs);
    }

    /// <summary>
    /// Runs <paramref name="firstScene"/> in the window already open (<see cref="GameWindow.Open"/>), with the fonts' glyphs
    /// rasterised meanwhile, until the window closes, the game quits or the frames run out; returns the exit status.
    /// </summary>
    public int RunInOpenWindow(string firstScene, Task<RasterisedFontSet> glyphs)
    {
        using var closing = new CloseRequests(log);
        using var events = XEventWatcher.Open(log);
        closing.GuardWindow(events);
        int status = Loop(firstScene, glyphs.GetAwaiter().GetResult(), closing, events);
        closing.Report();
        Window.Closing();
        return status;
    }

    private int Loop(string firstScene, RasterisedFontSet glyphs, CloseRequests closing, XEventWatcher? events)
    {
        using var fonts = FontSet.From(glyphs, log);
        bool english = device.IsJapanese && !fonts.HasJapanese;
        if (english)
        {
            device.IsJapanese = false;
            log.Info("no Japanese font found: the game is shown in English");
        }
        using var sound = new SoundPlayer(game.Notices, device.IsJapanese, SoundDevice);
        using var textures = new TextureCache();
        using var blur = new BlurPass();
        using var worldTarget = new RenderTarget();
        using var screenshot = new Screenshot();
        var world = new WorldRenderer(textures);
        var ui = new UiRenderer(textures, fonts);
        var banner = new NoticeBanner(game.Notices);
        var input = new InputReader(log, script is null ? null : new InputScriptPlayer(script), script is null ? events : null);
        var help = new KeyHelpOverlay();

        // Content that play shows later comes with its pictures painted, off the game's thread.
        game.PaintPooledPicturesAhead = true;
        // The first scene is built for the window's picture size.
        // A scene started ahead is started again when the window opened at another size or the game fell back to English.
        var opened = Fit();
        if (english || FirstSceneStartedFor is not { } started || started.Width != opened.Width || started.Height != opened.Height)
            StartScene(game, firstScene, opened);
        // Each scene change goes to the log, which is how a scripted run shows where it got to.
        string scene = game.Scenes.ActiveScene;
        log.Info($"scene {scene}");
        var pacer = new FramePacer();
        long frameStart = Stopwatch.GetTimestamp();
        for (int frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (game.QuitRequested)
            {
                log.Info("the game quit: closing");
                break;
            }
            if (Raylib.WindowShouldClose() || closing.Requested) break;
            Meter.Tick(frameStart);
            BeforeFrame?.Invoke(game, frame);
            input.Poll();
            help.Frame(input);
            Window.Frame(input);
            var box = Fit();
            input.Read(snapshot, box);
            // A script replays the same on every machine only when every frame lasts the same.
            float seconds = script is not null ? InputScript.FrameSeconds : (float)Meter.LastFrameSeconds;
            game.Step(seconds, snapshot);
            sound.Update(game);
            if (game.Scenes.ActiveScene != scene) log.Info($"scene {scene = game.Scenes.ActiveScene}");

            var straight = StraightWorld(box);
            var shown = straight is null ? DrawWorld(world, blur, worldTarget, box) : null;
            // A window destroyed from outside must not be drawn into again.
            if (closing.Requested) break;
            Raylib.BeginDrawing();
            // A picture that fills the window takes the world's background from the clear itself, which spares a whole-picture pass;
            // an opaque world copied over the whole window needs no clear at all.
            bool fills = box.Width == Raylib.GetRenderWidth() && box.Height == Raylib.GetRenderHeight();
            if (straight is not null && fills) Raylib.ClearBackground(WorldRenderer.Background(straight));
            else if (shown is null || !fills) Raylib.ClearBackground(Color.Black);
            PictureArea.Begin(box);
            // Every picture, text and plain colour below is premultiplied: one blend mode, so raylib's batch is not cut at each change.
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            if (straight is not null) world.DrawStraight(game, straight, box.Width, box.Height, backgroundDrawn: fills);
            else shown?.DrawTo(new Rectangle(0, 0, box.Width, box.Height));
            ui.Origin = new System.Numerics.Vector2(box.X, box.Y);
            ui.Draw(game);
            int bannerHeight = banner.Draw(fonts, box.Width, box.Height, seconds);
            help.Draw(fonts, device.IsJapanese, box.Width, box.Height);
            Meter.Draw(fonts, 0, bannerHeight);
            Raylib.EndBlendMode();
            PictureArea.End();
            if (options.Screenshot is not null && (frame + 1 == options.Frames || game.QuitRequested)) screenshot.Take(box);
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
            textures.Sweep();
            frameStart = NextFrame(pacer, events);
        }
        if (Meter.WasShown) Console.WriteLine(Meter.Summary());
        return options.Screenshot is { } path && !screenshot.Write(path, log) ? 1 : 0;
    }

    /// <summary>
    /// Waits for the next frame and reads the input for it; returns the moment it starts. With the drawing and the swap
    /// before it, this is raylib's <c>EndDrawing</c> with the wait moved before the reading of the input, so each
    /// frame reads its input when it starts rather than a whole wait earlier.
    /// </summary>
    private static long NextFrame(FramePacer pacer, XEventWatcher? events)
    {
        long start = pacer.WaitForNextFrame();
        // The window library reads its events (the pointer's place among them) last.
        events?.HandOver();
        Raylib.PollInputEvents();
        return start;
    }

    /// <summary>The picture's place in the window as it is now; the game sees the picture's size.</summary>
    private Letterbox Fit()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (game.Screen.Width != box.Width || game.Screen.Height != box.Height) game.Screen.Resize(box.Width, box.Height);
        return box;
    }

    /// <summary>
    /// The main camera when its view is shown pixel for pixel, unblurred: then it is drawn straight into the
    /// picture, which spares a target, its clear and a whole-picture copy. A target of the picture's own size
    /// (the low-resolution camera's on screens up to 1024 pixels high) would be copied one pixel to one pixel,
    /// which shows the same. Null when the view is reduced or blurred, or there is no camera.
    /// </summary>
    private Camera? StraightWorld(Letterbox box) =>
        Camera.Main(game) is { } camera && !BlurPass.Shows(camera.BlurStrength) && WorldSize(camera, box) == (box.Width, box.Height)
            ? camera
            : null;

    /// <summary>The size the camera's view is drawn at.</summary>
    private (int Width, int Height) WorldSize(Camera camera, Letterbox box)
    {
        if (camera.TargetTexture is { } texture) return (texture.Width, texture.Height);
        var (width, height) = RenderScale.Reduce(box.Width, box.Height);
        // The display keeps its mode: a lower one the game asks for caps the size the world is drawn at.
        return game.Screen.RequestedMode is { } mode ? (Math.Min(width, mode.Width), Math.Min(height, mode.Height)) : (width, height);
    }

    /// <summary>Draws the main camera's view into a target; returns the target to show, or null when there is no camera.</summary>
    private RenderTarget? DrawWorld(WorldRenderer world, BlurPass blur, RenderTarget target, Letterbox box)
    {
        if (Camera.Main(game) is not { } camera) return null;
        var (width, height) = WorldSize(camera, box);
        bool blurred = BlurPass.Shows(camera.BlurStrength);
        // The blur's taps fall between pixels and want smooth sampling; the plain enlargement keeps its pixels.
        var filter = blurred || camera.TargetTexture?.FilterMode == EngineFilter.Bilinear ? TextureFilter.Bilinear : TextureFilter.Point;
        target.Ensure(width, height, filter);
        // A still view (a paused game under its dialog) is shown from what was drawn and blurred for it before.
        if (!world.Draw(game, camera, target, camera.BlurStrength)) return blurred ? blur.Result : target;
        return blurred ? blur.Apply(target, camera.BlurStrength) : target;
    }
}
