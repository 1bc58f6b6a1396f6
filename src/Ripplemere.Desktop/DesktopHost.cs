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
/// draw. The world is drawn into a target of at most 1024 pixels high, blurred when the camera asks,
/// enlarged into the picture, and the interface is drawn over it; the picture is then copied into the
/// letterboxed middle of the window.
/// </summary>
public sealed class DesktopHost(Game game, DesktopDevice device, IGameLog log, DesktopOptions options, InputScript? script)
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;

    private readonly InputSnapshot snapshot = new();

    /// <summary>The window's remembered size, place and mode.</summary>
    public WindowKeeper Window { get; init; } = new(new DesktopSettings(), null, log);

    /// <summary>Opens the window, runs <paramref name="firstScene"/> until the window closes, the game quits or the frames run out; returns the exit status.</summary>
    public int Run(string firstScene, IEnumerable<string> texts)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No HighDPI flag: on Linux it breaks the window's sizes after a resize.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Window.Width, Window.Height, "Ripplemere");
        if (!Raylib.IsWindowReady())
        {
            log.Error("cannot open a window");
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            Raylib.SetWindowMinSize(Letterbox.AspectWidth * 10, Letterbox.AspectHeight * 10);
            Window.Opened();
            using var closing = new CloseRequests(log);
            using var events = XEventWatcher.Open(log);
            closing.GuardWindow(events);
            int status = Loop(firstScene, texts, closing, events);
            closing.Report();
            Window.Closing();
            return status;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(string firstScene, IEnumerable<string> texts, CloseRequests closing, XEventWatcher? events)
    {
        using var fonts = FontSet.Load(texts, log);
        if (device.IsJapanese && !fonts.HasJapanese)
        {
            device.IsJapanese = false;
            log.Info("no Japanese font found: the game is shown in English");
        }
        using var sound = new SoundPlayer(log);
        using var textures = new TextureCache();
        using var blur = new BlurPass();
        using var worldTarget = new RenderTarget();
        using var picture = new RenderTarget();
        var world = new WorldRenderer(textures);
        var ui = new UiRenderer(textures, fonts);
        var banner = new NoticeBanner(game.Notices);
        var input = new InputReader(log, script is null ? null : new InputScriptPlayer(script), script is null ? events : null);
        var help = new KeyHelpOverlay();

        // The first scene is built for the window's picture size.
        Fit();
        try
        {
            game.Scenes.Start(firstScene);
        }
        catch (Exception e) when (game.ExceptionHandler is not null)
        {
            game.ExceptionHandler(e);
        }
        // Each scene change goes to the log, which is how a scripted run shows where it got to.
        string scene = game.Scenes.ActiveScene;
        log.Info($"scene {scene}");
        for (int frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (Raylib.WindowShouldClose() || game.QuitRequested || closing.Requested) break;
            input.Poll();
            help.Frame(input);
            Window.Frame(input);
            var box = Fit();
            input.Read(snapshot, box);
            // A script replays the same on every machine only when every frame lasts the same.
            float seconds = script is not null ? InputScript.FrameSeconds : Raylib.GetFrameTime();
            game.Step(seconds, snapshot);
            sound.Update(game);
            if (game.Scenes.ActiveScene != scene) log.Info($"scene {scene = game.Scenes.ActiveScene}");

            picture.Ensure(box.Width, box.Height, TextureFilter.Point);
            var shown = DrawWorld(world, blur, worldTarget, box);
            Raylib.BeginTextureMode(picture.Raylib);
            Raylib.ClearBackground(Color.Black);
            shown?.DrawTo(new Rectangle(0, 0, box.Width, box.Height));
            ui.Draw(game);
            banner.Draw(fonts, box.Width, box.Height, seconds);
            help.Draw(fonts, device.IsJapanese, box.Width, box.Height);
            Raylib.EndTextureMode();
            textures.Sweep();

            if (closing.Requested) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            picture.DrawTo(new Rectangle(box.X, box.Y, box.Width, box.Height));
            Raylib.EndDrawing();
        }
        return options.Screenshot is { } path && !Screenshot(picture, path) ? 1 : 0;
    }

    /// <summary>The picture's place in the window as it is now; the game sees the picture's size.</summary>
    private Letterbox Fit()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (game.Screen.Width != box.Width || game.Screen.Height != box.Height) game.Screen.Resize(box.Width, box.Height);
        return box;
    }

    /// <summary>Draws the main camera's view; returns the target to show, or null when there is no camera.</summary>
    private RenderTarget? DrawWorld(WorldRenderer world, BlurPass blur, RenderTarget target, Letterbox box)
    {
        if (Camera.Main(game) is not { } camera) return null;
        var (width, height) = camera.TargetTexture is { } texture ? (texture.Width, texture.Height) : RenderScale.Reduce(box.Width, box.Height);
        bool blurred = camera.BlurStrength > 0f;
        // The blur's taps fall between pixels and want smooth sampling; the plain enlargement keeps its pixels.
        var filter = blurred || camera.TargetTexture?.FilterMode == EngineFilter.Bilinear ? TextureFilter.Bilinear : TextureFilter.Point;
        target.Ensure(width, height, filter);
        world.Draw(game, camera, target);
        return blurred ? blur.Apply(target, camera.BlurStrength) : target;
    }

    /// <summary>Writes the last picture as a PNG, read back from the graphics card.</summary>
    private bool Screenshot(RenderTarget picture, string path)
    {
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (written) log.Info($"screenshot written to {path}");
        else log.Error($"cannot write the screenshot to {path}");
        return written;
    }
}
