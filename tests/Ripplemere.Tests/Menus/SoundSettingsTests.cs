/*
 * Follows the three levels along their whole path: stored value, mixer parameter in decibels, gain
 * of the group, and slider on the sound page. Most tests start a TitleRig, whose title scene
 * passes the stored levels to the mixer, and open the page over it with OpenPage. The restart test
 * uses a real database in a scratch directory, and the last test follows the water sound through
 * scene changes.
 */
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;
using Ripplemere.Tests.Storage;

namespace Ripplemere.Tests.Menus;

/// <summary>The three sound levels: read at start, handed to the mixer every frame, set on the sound page and kept across runs.</summary>
public sealed class SoundSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own directory,
    /// removed by Dispose afterwards.
    /// </summary>
    private readonly ScratchDirectory directory = new();

    public void Dispose() => directory.Dispose();

    private static float Parameter(TitleRig r, string name)
    {
        // The returned flag is checked first because 0 dB is a legitimate level: without it, a
        // parameter nobody set could pass for full volume.
        Assert.True(r.Game.Mixer.GetFloat(name, out var db), $"{name} was never set");
        return db;
    }

    /// <summary>The sound page shown on its own over the title, as the menu would open it.</summary>
    private static GameObject OpenPage(TitleRig r)
    {
        var page = r.Game.Instantiate(r.Game.Resources.Load("Menus/SoundMenu")!, default, 0f, r.Title.Transform);
        r.T.Run(30);
        return page;
    }

    /// <summary>
    /// The order is music, environment, effects; the tests index into it and compare whole lists
    /// against it.
    /// </summary>
    private static Slider[] Sliders(GameObject page) =>
    [
        page.GetComponentInChildren<BGMSlider>()!.GetComponent<Slider>()!,
        page.GetComponentInChildren<EnvSlider>()!.GetComponent<Slider>()!,
        page.GetComponentInChildren<SESlider>()!.GetComponent<Slider>()!,
    ];

    [Fact]
    public void On_a_fresh_install_every_group_plays_at_full_volume_and_the_sliders_stand_at_zero()
    {
        var r = new TitleRig();
        var page = OpenPage(r);

        // The key is still missing with the page open, so neither the start nor the page writes
        // the default level of 0 to the store.
        Assert.False(r.T.Store.HasKey("BGMVolume"));
        Assert.Equal(0f, Parameter(r, "BgmVol"));
        Assert.Equal(0f, Parameter(r, "EnvVol"));
        Assert.Equal(0f, Parameter(r, "SEVol"));
        Assert.All(Sliders(page), s => Assert.Equal(0f, s.Value));
        Assert.All(Sliders(page), s => Assert.Equal((-80f, 0f), (s.MinValue, s.MaxValue)));
    }

    [Fact]
    public void The_page_shows_the_stored_levels_and_showing_them_stores_nothing()
    {
        var r = new TitleRig(store =>
        {
            store.SetFloat("BGMVolume", -12.5f);
            store.SetFloat("ENVVolume", -80f);
            store.SetFloat("SEVolume", -3f);
        });
        var page = OpenPage(r);

        Assert.Equal([-12.5f, -80f, -3f], Sliders(page).Select(s => s.Value));
        Assert.Equal(-12.5f, Parameter(r, "BgmVol"));
        Assert.Equal(-80f, Parameter(r, "EnvVol"));
        Assert.Equal(-3f, Parameter(r, "SEVol"));
        // The lowest level counts as silence: the plain formula would give 0.0001 for -80 dB, but
        // the gain must be exactly 0.
        Assert.Equal(0f, r.Game.Mixer.Gain(MixerGroups.Env));
    }

    [Fact]
    public void A_moved_slider_is_heard_on_the_next_frame_and_survives_a_restart()
    {
        // This block closes the first store before the same directory is opened again below, so
        // the second run can know the levels only from what was written to disk.
        using (var store = SqliteProgressStore.Open(directory.Path))
        {
            var r = new TitleRig(store: store);
            var sliders = Sliders(OpenPage(r));

            sliders[0].Value = -20f;
            sliders[2].Value = -80f;
            // The store has the value as soon as the slider moves, before any frame runs; the
            // mixer is checked only after the next one.
            Assert.Equal(-20f, store.GetFloat("BGMVolume"));
            r.T.Run();

            Assert.Equal(-20f, Parameter(r, "BgmVol"));
            Assert.Equal(0.1f, r.Game.Mixer.Gain(MixerGroups.Bgm), 4);
            Assert.Equal(0f, r.Game.Mixer.Gain(MixerGroups.Se));
            Assert.Equal(1f, r.Game.Mixer.Gain(MixerGroups.Env));
        }

        using var reopened = SqliteProgressStore.Open(directory.Path);
        var again = new TitleRig(store: reopened);
        Assert.Equal(-20f, Parameter(again, "BgmVol"));
        Assert.Equal(-80f, Parameter(again, "SEVol"));
        Assert.Equal([-20f, 0f, -80f], Sliders(OpenPage(again)).Select(s => s.Value));
    }

    /// <summary>
    /// The gain is 10 to the power of dB / 20, so -20 gives 0.1 and -60 gives 0.001, with -80 cut
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-60f, 0.001f)]
    [InlineData(-80f, 0f)]
    public void The_mixer_turns_decibels_into_loudness(float db, float gain)
    {
        var mixer = new AudioMixer();
        mixer.Route(MixerGroups.Bgm, MixerGroups.BgmVol);
        mixer.SetFloat(MixerGroups.BgmVol, db);

        Assert.Equal(gain, mixer.Gain(MixerGroups.Bgm), 4);
    }

    [Fact]
    public void The_page_is_built_for_the_menu_with_its_caption_answering_the_language()
    {
        var r = new TitleRig();
        var page = r.Game.Resources.Load("Menus/SoundMenu")!.Build(r.Game);

        Assert.NotNull(page.GetComponent<ObjectReciver>());
        var caption = page.Child(1).GetComponent<Ripplemere.Engine.Animation.Animator>()!;
        caption.SetBool("jp", true);
        Assert.True(caption.GetBool("jp"));
    }

    [Fact]
    public void The_water_flows_on_from_the_title_through_play_and_back_without_restarting_or_doubling()
    {
        var r = new TitleRig();
        // The source itself is kept for comparison: the same object after each change means it
        // outlived the scene, and an unchanged PlayCount means it was not started again.
        var water = r.Game.All<EnviromentSound>().Single().GetComponent<AudioSource>()!;
        Assert.True(water.IsPlaying);
        int plays = water.PlayCount;

        foreach (var scene in new[] { SceneNames.Main, SceneNames.Title, SceneNames.Ending, SceneNames.Title })
        {
            r.Game.Scenes.LoadScene(scene);
            r.T.RunUntil(() => r.Game.Scenes.ActiveScene == scene, maxFrames: 600);
            // A few frames more let the new scene's objects start, so a second water sound would
            // show up in the count.
            r.T.Run(5);

            var now = Assert.Single(r.Game.All<EnviromentSound>());
            Assert.Same(water, now.GetComponent<AudioSource>());
            Assert.Equal(plays, water.PlayCount);
            Assert.True(water.IsPlaying);
        }
    }
}
