/*
 * Checks the start-up from the first scene to the title: the defaults written to the store, the
 * wait before the title shows, and the app services check that runs alongside. Boot registers the
 * real scenes and starts the first one; a test may then call ReplaceTitle, before the title is
 * loaded, to swap in a probe. Time moves only when the test runs frames, so whatever happens
 * between two runs can be pinned to a frame.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class BootTests
{
    private static readonly string[] DefaultKeys =
    [
        "startPt", "Tips", "album", "new", "relief", "Level", "TotalDistance", "DistanceRecord", "TotalFish",
        "FishRecord", "lost", "eat", "Record", "LastYear", "LastMonth", "LastDay", "LogInCount", "FishSpeed",
        "FishTurning", "Easy",
    ];

    /// <summary>
    /// Scenes have to be registered before Start can find the first one by name. No frame has been
    /// run on return, which leaves room for ReplaceTitle.
    /// </summary>
    private static TestGame Boot(IProgressStore? store = null)
    {
        var t = new TestGame(store);
        GameSetup.Register(t.Game);
        t.Game.Scenes.Start(GameSetup.FirstScene);
        return t;
    }

    /// <summary>Puts a stand-in under the title's name that only records what it finds, with no loading work of its own.</summary>
    private static void ReplaceTitle(TestGame t, Action<SceneBuild> onBuild)
    {
        // Registering under a name already taken replaces the earlier builder, so this must come
        // after Boot has registered the real title.
        t.Game.Scenes.Register(SceneNames.Title, build =>
        {
            onBuild(build);
            build.AddRoot(new GameObject("TitleProbe"));
            return [];
        });
    }

    [Fact]
    public void A_fresh_install_has_all_twenty_defaults_before_the_title_is_built()
    {
        var t = Boot();
        // Null until the probe is built, which keeps a title that was never built apart from one
        // that found no keys.
        int? keysWhenTitleBuilt = null;
        ReplaceTitle(t, build => keysWhenTitleBuilt = DefaultKeys.Count(build.Game.Store.HasKey));

        t.RunUntil(() => t.Game.Scenes.ActiveScene == SceneNames.Title);

        Assert.Equal(20, keysWhenTitleBuilt);
        Assert.Equal(1, t.Store.GetInt("Level"));
        Assert.Equal(t.Device.Today.Day, t.Store.GetInt("LastDay"));
    }

    [Fact]
    public void A_title_loaded_in_its_first_frame_still_shows_one_second_after_the_load_finished()
    {
        var t = Boot();
        ReplaceTitle(t, _ => { });
        var preload = t.Game.All<Preload>().Single();

        // The pattern also fails while sync is null, so this waits for the load to begin as well
        // as to reach 0.9.
        t.RunUntil(() => preload.sync is { Progress: >= 0.9f });
        float loadedAt = t.Game.Time.Time;
        Assert.NotEqual(SceneNames.Title, t.Game.Scenes.ActiveScene);

        t.RunUntil(() => t.Game.Scenes.ActiveScene == SceneNames.Title);
        float waited = t.Game.Time.Time - loadedAt;

        // The lower bound is the full second the title is held back; the upper one allows three
        // frames for the switch.
        Assert.InRange(waited, 1f, 1f + 3 * TestGame.Frame);
    }

    /// <summary>
    /// The failing store gives no answer for the probe key, so the check ends in UnavailableStore,
    /// yet the boot still reaches the title.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_app_services_check_answers_on_a_later_frame_and_only_a_failure_is_logged(bool storeFails, int errorLines)
    {
        IProgressStore store = storeFails ? new UnansweringProgressStore(AppServicesCheck.ProbeKey) : new MemoryProgressStore();
        var t = Boot(store);

        t.Run();
        // The boot went on to the defaults without waiting for the answer.
        Assert.True(t.Store.HasKey("Easy"));
        Assert.Empty(t.Log.Lines);

        t.RunUntil(() => t.Game.Scenes.ActiveScene == SceneNames.Title);

        var errors = t.Log.Lines.Where(line => line.StartsWith("error:")).ToList();
        // The count carries the case without failure, since Assert.All passes on an empty list.
        Assert.Equal(errorLines, errors.Count);
        Assert.All(errors, line => Assert.Contains(nameof(AppServicesStatus.UnavailableStore), line));
    }
}
