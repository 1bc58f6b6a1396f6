/*
 * Checks the loading screen on its own and during a real load of the play scene. ShowLoading
 * starts the scene without running a frame, so a test can call PlaceBar directly on an untouched
 * bar, or run frames and watch what the loader does by itself. Tips are checked against the list
 * of the device's language, and the seed makes the draw of a tip repeatable.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class LoadMainTests
{
    /// <summary>The loading screen, built and shown, before its first frame has run.</summary>
    private static (TestGame Game, LoadMain Loader) ShowLoading(bool japanese = false, int seed = 1)
    {
        var t = new TestGame(device: new HeadlessDevice(japanese), seed: seed);
        GameSetup.Register(t.Game);
        t.Game.Scenes.Start(SceneNames.Loading);
        return (t, t.Game.All<LoadMain>().Single());
    }

    /// <summary>
    /// Distance from the bar to a sibling that serves as a fixed mark. It shrinks as the bar moves
    /// right, so it shows the bar's shift without naming an absolute position.
    /// </summary>
    private static float LeftOfReference(LoadMain loader)
    {
        var bar = loader.bar!;
        return bar.Parent!.Child(4).Transform.LocalPosition.X - bar.Transform.LocalPosition.X;
    }

    /// <summary>
    /// The expected distances follow 140 × (1 − progress): at 0.89 that is 140 × 0.11 = 15.4.
    /// Scaling about the centre would pull both ends inward, so the bar must shift along with its
    /// scale to hold the left end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 140f)]
    [InlineData(0.25f, 0.25f, 105f)]
    [InlineData(0.5f, 0.5f, 70f)]
    [InlineData(0.89f, 0.89f, 15.4f)]
    public void The_bar_grows_from_a_fixed_left_end(float progress, float scale, float left)
    {
        var (_, loader) = ShowLoading();
        float y = loader.bar!.Transform.LocalPosition.Y;

        loader.PlaceBar(progress);

        Assert.Equal(scale, loader.bar.Transform.LocalScale.X, 4);
        Assert.Equal(1f, loader.bar.Transform.LocalScale.Y);
        Assert.Equal(left, LeftOfReference(loader), 3);
        Assert.Equal(y, loader.bar.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void The_bar_is_not_moved_once_the_load_has_reached_point_nine(float progress)
    {
        var (_, loader) = ShowLoading();
        // Puts the bar at a known place first; a second move to 0.9 would show as a distance of 14
        // instead of 70.
        loader.PlaceBar(0.5f);

        loader.PlaceBar(progress);

        Assert.Equal(0.5f, loader.bar!.Transform.LocalScale.X);
        Assert.Equal(70f, LeftOfReference(loader), 3);
    }

    [Theory]
    [InlineData(true, TextFont.Japanese)]
    [InlineData(false, TextFont.Latin)]
    public void The_tip_is_in_the_device_language_with_its_font_and_picture(bool japanese, TextFont font)
    {
        var (t, loader) = ShowLoading(japanese);

        t.Run();

        var tips = japanese ? LoadTips.Japanese : LoadTips.English;
        // IndexOf gives -1 for a text outside this language's list, which the range check then
        // rejects. The same index picks the expected picture.
        int k = tips.ToList().IndexOf(loader.str);
        Assert.InRange(k, 0, 15);
        Assert.Equal(japanese, loader.jp);
        var card = loader.GameObject.Child(0);
        Assert.Same(loader.Tips[k], card.Child(0).GetComponent<Image>()!.Sprite);
        var text = card.Child(1).GetComponent<Text>()!;
        Assert.Equal(loader.str, text.Content);
        Assert.Equal(font, text.Font);
    }

    [Fact]
    public void Every_tip_has_its_own_picture()
    {
        var (_, loader) = ShowLoading();

        Assert.Equal(16, loader.Tips.Length);
        Assert.Equal(16, loader.Tips.Distinct().Count());
        Assert.All(loader.Tips, sprite => Assert.Equal(256, sprite!.Image.Width));
    }

    [Fact]
    public void The_tips_drawn_over_many_visits_cover_all_sixteen()
    {
        var seen = new HashSet<string>();
        // Stops as soon as sixteen different tips have turned up, and gives up after 200 seeds.
        for (int seed = 0; seed < 200 && seen.Count < 16; seed++)
        {
            var (t, loader) = ShowLoading(seed: seed);
            t.Run();
            seen.Add(loader.str);
        }

        Assert.Equal(LoadTips.English.ToHashSet(), seen);
    }

    [Fact]
    public void The_bar_follows_the_real_load_of_main_and_stays_put_through_the_last_second()
    {
        var (t, loader) = ShowLoading();
        var scales = new List<float>();

        // The cap of 600 samples turns a load that never ends into a failed assertion instead of a
        // hang.
        while (t.Game.Scenes.ActiveScene == SceneNames.Loading && scales.Count < 600)
        {
            t.Run();
            if (!loader.GameObject.IsDestroyed) scales.Add(loader.bar!.Transform.LocalScale.X);
        }

        Assert.Equal(SceneNames.Main, t.Game.Scenes.ActiveScene);
        // Several painting steps of the play scene show as distinct fills below 0.9.
        Assert.True(scales.Distinct().Count() >= 4, string.Join(", ", scales.Distinct()));
        Assert.All(scales, s => Assert.InRange(s, 0f, 0.9f));
        // Equal to its own sorted copy means the fill never shrinks from one frame to the next.
        Assert.Equal(scales, scales.Order());
        // Counts the frames from the first one that shows the final fill: with 100 samples and
        // that fill first seen at index 40, the bar was held for 60.
        int heldFrames = scales.Count - scales.IndexOf(scales[^1]);
        Assert.True(heldFrames >= 59, $"held for {heldFrames} frames");
    }
}
