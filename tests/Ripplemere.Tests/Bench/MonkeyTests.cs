/*
 * Checks the simulated player that runs a game for a given time and reports its faults, and the
 * search for the widgets it can aim at. Monkey gets a factory that builds a game from a store and
 * a seed, the name of the scene to start and a writer for exceptions. It calls the factory again
 * when the game quits, passing the same store. Hook components throw, count or quit in the boot
 * scene, while the ui scene offers real widgets.
 */
using System.Numerics;
using Ripplemere.Bench;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Tests.Bench;

public sealed class MonkeyTests
{
    private const int Seed = 5;

    /// <summary>Six simulated seconds.</summary>
    private const double Minutes = 0.1;

    [Fact]
    public void Reports_every_exception_with_its_seed_and_frame_and_plays_on()
    {
        var output = new StringWriter();
        var monkey = new Monkey((store, seed) => GameWith(store, seed, () => new Hook
        {
            OnUpdate = h =>
            {
                // The game's FrameCount runs one ahead of the reported frame: the throw at 200 is
                // reported as frame 199.
                if (h.Time.FrameCount % 100 == 0) throw new InvalidOperationException($"broken at {h.Time.FrameCount}");
            },
        }), "boot", output);

        var report = monkey.Run(Minutes, Seed);

        // 0.1 minutes are 6 seconds, which at 60 frames a second makes 360 frames, with room for
        // three multiples of 100.
        Assert.Equal(360, report.Frames);
        Assert.Equal([99L, 199L, 299L], report.Faults.Select(f => f.Frame));
        Assert.All(report.Faults, f => Assert.Equal(Seed, f.Seed));
        Assert.Contains(
            "exception seed=5 frame=199: System.InvalidOperationException: broken at 200 at Ripplemere.Tests.Bench.MonkeyTests",
            output.ToString());
        // Heap sizes, bytes and collections vary between runs, so only their form is matched; the
        // counts are exact.
        Assert.Matches(
            @"^monkey: minutes=0\.1 frames=360 exceptions=3 counter-faults=0 legs=0 photos=0 levels=0 scenes=boot pages=0 " +
            @"heap-start=\d+\.\dMB heap-middle=\d+\.\dMB heap-end=\d+\.\dMB bytes/frame=\d+ full-collections=\d+$",
            report.ToString());
    }

    [Fact]
    public void Boots_a_new_game_on_the_same_progress_when_the_game_quits()
    {
        var stores = new List<IProgressStore>();
        var monkey = new Monkey((store, seed) =>
        {
            stores.Add(store);
            return GameWith(store, seed, () => new Hook
            {
                OnStart = h => h.Game.Store.SetInt("boots", h.Game.Store.GetInt("boots") + 1),
                OnUpdate = h =>
                {
                    // A new game counts its frames from the start again, so each one quits after
                    // 50 of its own.
                    if (h.Time.FrameCount == 50) h.Game.Quit();
                },
            });
        }, "boot", TextWriter.Null);

        var report = monkey.Run(Minutes, Seed);

        // Quits after frames 50, 100 … 350 of the run: seven restarts.
        Assert.Empty(report.Faults);
        // Seven restarts and the first boot make 8 games; the last has only 10 of the 360 frames
        // left and does not quit.
        Assert.Equal(8, stores.Count);
        Assert.Single(stores.Distinct());
        // Each start adds one to the value it reads, so 8 shows that progress carried over every
        // restart.
        Assert.Equal(8, stores[0].GetInt("boots"));
    }

    [Fact]
    public void Clicks_the_button_in_view_often()
    {
        int clicks = 0;
        var monkey = new Monkey((store, seed) =>
        {
            var game = UiGame(store, seed, out var shown, out _);
            shown.OnClick.AddListener(() => clicks++);
            return game;
        }, "ui", TextWriter.Null);

        monkey.Run(1, Seed);

        // Taps at random pixels alone would hit a button a hundredth of the picture's size about once a minute.
        Assert.True(clicks >= 10, $"the button in view was clicked {clicks} times in a minute");
    }

    [Fact]
    public void Aims_only_at_widgets_that_are_shown_interactable_and_on_the_picture()
    {
        var game = UiGame(new MemoryProgressStore(), Seed, out _, out var slider);
        game.Scenes.Start("ui");

        var targets = WidgetTargets.Operable(game);

        // The picture is 540 × 960 pixels, half a pixel per canvas unit, y down from the top-left.
        Assert.Equal(new[] { new ScreenRect(370, 755, 100, 50), new ScreenRect(10, 230, 150, 20) }, targets);
        slider.Interactable = false;
        // The search reads the widgets' state at each call, so only the button is left now.
        Assert.Single(WidgetTargets.Operable(game));
    }

    private static Game GameWith(IProgressStore store, int seed, Func<Component> component)
    {
        var game = new Game(store, seed: seed);
        game.Scenes.Register("boot", build => Scene(build, () =>
        {
            var obj = new GameObject("hook");
            obj.AddComponent(component());
            return obj;
        }));
        return game;
    }

    /// <summary>
    /// A canvas with one button and one slider in view, and buttons that are hidden, disabled, not
    /// interactable or off the picture.
    /// </summary>
    private static Game UiGame(IProgressStore store, int seed, out Button shown, out Slider slider)
    {
        var game = new Game(store, seed: seed);
        var canvas = new GameObject("canvas", ui: true);
        canvas.AddComponent<Canvas>();
        shown = Widget<Button>(canvas, new Vector2(300, -600), new Vector2(200, 100));
        slider = Widget<Slider>(canvas, new Vector2(-370, 480), new Vector2(300, 40));
        Widget<Button>(canvas, new Vector2(0, 0), new Vector2(200, 100)).GameObject.SetActive(false);
        Widget<Button>(canvas, new Vector2(0, 300), new Vector2(200, 100)).Enabled = false;
        Widget<Button>(canvas, new Vector2(0, -300), new Vector2(200, 100)).Interactable = false;
        // Its left edge lies at 540 + 2000 - 100 = 2440 units, beyond the canvas width of 1080.
        Widget<Button>(canvas, new Vector2(2000, 0), new Vector2(200, 100));
        game.Scenes.Register("ui", build => Scene(build, () => canvas));
        return game;
    }

    private static T Widget<T>(GameObject canvas, Vector2 position, Vector2 size) where T : Selectable, new()
    {
        var obj = new GameObject(typeof(T).Name, ui: true);
        canvas.Add(obj);
        obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, size);
        obj.AddComponent<Image>();
        return obj.AddComponent<T>();
    }

    private static IEnumerable<float> Scene(SceneBuild build, Func<GameObject> root)
    {
        // An iterator's body runs only once it is stepped through, so the boot scene's hook is
        // made when the scene is built, not when it is registered.
        build.AddRoot(root());
        yield return 1f;
    }
}
