/*
 * Checks the playing monkey in three ways. One test lets it play a whole game from a fixed seed
 * and reads its report. Another damages a running world by hand and reads what the audit says. The
 * last builds two overlapping canvases through the helpers at the end and asks which buttons a
 * press would reach.
 */
using System.Numerics;
using Ripplemere.Bench;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;
using Ripplemere.Tests.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.Bench;

/// <summary>The monkey that plays the real game with a purpose, and the checks it makes on the way.</summary>
public sealed class PurposefulMonkeyTests
{
    [Fact]
    public void On_a_record_one_photo_short_it_plays_a_leg_to_the_ending_without_a_fault()
    {
        var output = new StringWriter();
        var monkey = new Monkey(BenchGame.Create, GameSetup.FirstScene, output, freshShare: 0);

        var report = monkey.Run(5, seed: 11);

        Assert.Empty(report.Faults);
        Assert.Empty(report.CounterFaults);
        Assert.True(report.Coverage.Legs >= 1, output.ToString());
        Assert.True(report.Coverage.Photos >= 1, output.ToString());
        // Takes the first six scenes in order, so the run may go on to others after the ending
        // without failing here.
        Assert.Equal(["Preload", "Title", "loading", "main", "EndLoad", "Ending"], report.Coverage.Scenes.Take(6));
        Assert.Contains("PhotoArea/ContinueBt", report.Coverage.Widgets);
    }

    [Fact]
    public void The_audit_finds_a_counter_that_drifts_from_the_objects_and_a_flag_string_of_another_width()
    {
        var p = new PlayScene("11111111111111111111");
        p.T.Run();
        var world = p.Game.All<WorldGenerator>().Single();
        var tile = world.GameObject.Child(12 * WorldGenerator.Side + 13).GetComponent<ObjGenerator>()!;
        // Counting up over the live child list needs Destroy to leave that list alone until the
        // next run. If children left it at once, each removal would shift the rest and every
        // second child would be skipped.
        for (int i = 0; i < tile.GameObject.ChildCount; i++) p.Game.Destroy(tile.GameObject.Child(i));
        p.T.Run();
        tile.EggGenerate();
        tile.ExitGenerate();
        p.T.Run();
        // A clean audit first proves that the findings below come from the damage done after it.
        Assert.Empty(WorldAudit.Check(p.Game));

        // The jewel goes without its tile being told, and the tips string loses a slot.
        p.Game.Destroy(p.Game.All<Eggs>().Single().GameObject);
        p.T.Store.SetString(ProgressKeys.Tips, "1111111111111111111");
        p.T.Run();

        // Compares a list, so the order counts too: the string's width is reported before the
        // jewel count.
        Assert.Equal(
            [
                "saved \"Tips\" is 19 characters wide, not 20",
                "Eggs=1 but 1 tiles are flagged and 0 unhatched jewels are present",
            ],
            WorldAudit.Check(p.Game));
    }

    [Fact]
    public void Only_widgets_a_press_would_reach_are_pressed_not_those_under_a_page()
    {
        var game = new Game(new MemoryProgressStore());
        var play = Canvas(game, "Play", 0);
        var under = Widget(play, "UnderBt", new Vector2(0, 0));
        var beside = Widget(play, "BesideBt", new Vector2(0, 800));
        var page = Canvas(game, "Page", 5);
        var backdrop = new GameObject("Backdrop", ui: true);
        page.Add(backdrop);
        // With positions as centres, the backdrop covers y from -700 to 300. UnderBt, at -50 to
        // 50, lies beneath it, while BesideBt, at 750 to 850, stays clear.
        backdrop.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(1080, 1000));
        // The backdrop has an image but no button, so it must block a press without being listed
        // as something to press.
        backdrop.AddComponent<Image>();
        var onPage = Widget(page, "OnPageBt", new Vector2(0, -200));
        game.Scenes.Register("ui", build => Scene(build, play, page));
        game.Scenes.Start("ui");

        var reachable = MonkeySight.Reachable(game);

        Assert.Equal([beside.Name, onPage.Name], reachable.Select(w => w.GameObject.Name).Order());
        Assert.DoesNotContain(reachable, w => w.GameObject == under);
        Assert.Equal("Page", MonkeySight.PageOf(reachable.Single(w => w.GameObject == onPage)));
    }

    private static GameObject Canvas(Game game, string name, int order)
    {
        var canvas = new GameObject(name, ui: true);
        canvas.AddComponent<Canvas>().SortOrder = order;
        return canvas;
    }

    private static GameObject Widget(GameObject canvas, string name, Vector2 position)
    {
        var obj = new GameObject(name, ui: true);
        canvas.Add(obj);
        obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, new Vector2(200, 100));
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        return obj;
    }

    /// <summary>
    /// Being an iterator, it adds the roots when the scene is stepped, not when it is called. The
    /// test runs no frame, so it relies on Start for that step.
    /// </summary>
    private static IEnumerable<float> Scene(SceneBuild build, params GameObject[] roots)
    {
        foreach (var root in roots) build.AddRoot(root);
        yield return 1f;
    }
}
