/*
 * Starts the scenes that GameSetup registers, on a headless device, and follows ActiveScene from
 * one to the next: boot, title, loading and play, then from the ending back to loading or the
 * title. Each test builds its own game with NewGame, starts a scene by name and runs frames, with
 * taps where a button leads on. Two further checks use the same setup: the days-in-a-row string
 * that the title updates, and the texts that the screens show.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class SceneChainTests
{
    /// <summary>The start button's centre on the 540 × 960 picture, where the window test presses it too.</summary>
    private const float StartX = 270f;
    private const float StartY = 760f;

    private static TestGame NewGame(bool japanese = false)
    {
        var t = new TestGame(device: new HeadlessDevice(japanese));
        GameSetup.Register(t.Game);
        return t;
    }

    /// <summary>
    /// Stops as soon as the scene is active and gives the change at most 600 frames, so the tests
    /// do not depend on how long a scene takes.
    /// </summary>
    private static void RunInto(TestGame t, string scene) =>
        t.RunUntil(() => t.Game.Scenes.ActiveScene == scene, maxFrames: 600);

    [Fact]
    public void Boot_leads_to_the_title_whose_start_button_leads_through_loading_to_play()
    {
        var t = NewGame();
        t.Game.Scenes.Start(GameSetup.FirstScene);

        RunInto(t, SceneNames.Title);
        Assert.NotNull(Camera.Main(t.Game));
        // Five idle frames show that the title waits for the press and does not move on by itself.
        t.Run(5);
        Assert.Equal(SceneNames.Title, t.Game.Scenes.ActiveScene);

        t.Tap(StartX, StartY);
        RunInto(t, SceneNames.Loading);
        RunInto(t, SceneNames.Main);

        Assert.NotNull(Camera.Main(t.Game));
        Assert.Single(t.Game.All<GameController>());
    }

    /// <summary>
    /// A day since the last play fills the next slot, the same day changes nothing, and a gap of
    /// three days starts again at "1000000".
    /// </summary>
    [Theory]
    [InlineData(1, "1110000", "1111000")]
    [InlineData(0, "1110000", "1110000")]
    [InlineData(3, "1110000", "1000000")]
    public void The_title_counts_days_of_play_in_a_row_when_it_starts(int daysSinceLastPlay, string before, string after)
    {
        var t = NewGame();
        var today = t.Device.Today;
        // The defaults come first, so that the date and count written below are what the title
        // finds.
        ProgressDefaults.CreateMissing(t.Store, today);
        // The subtraction is done on the whole date before it is split, so the stored parts are
        // right even when yesterday lies in another month or year.
        var last = today.AddDays(-daysSinceLastPlay);
        t.Store.SetInt(ProgressKeys.LastYear, last.Year);
        t.Store.SetInt(ProgressKeys.LastMonth, last.Month);
        t.Store.SetInt(ProgressKeys.LastDay, last.Day);
        t.Store.SetString(ProgressKeys.LogInCount, before);

        t.Game.Scenes.Start(SceneNames.Title);
        t.Run();

        Assert.Equal(after, t.Store.GetString(ProgressKeys.LogInCount));
    }

    [Fact]
    public void A_press_beside_the_start_button_stays_on_the_title()
    {
        var t = NewGame();
        t.Game.Scenes.Start(SceneNames.Title);
        t.Run();

        // Sixty units from the centre is already outside the button.
        t.Tap(StartX, StartY + 60f);
        t.Run(60);

        Assert.Equal(SceneNames.Title, t.Game.Scenes.ActiveScene);
    }

    /// <summary>
    /// The second case starts on the ending itself and shows that it stays there for the ten frames
    /// that follow.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.EndLoad, SceneNames.Ending)]
    [InlineData(SceneNames.Ending, SceneNames.Ending)]
    public void The_ending_loader_hands_over_to_the_ending_at_once(string start, string expected)
    {
        var t = NewGame();
        t.Game.Scenes.Start(start);

        RunInto(t, expected);
        t.Run(10);

        Assert.Equal(expected, t.Game.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData("ContBt", SceneNames.Loading)]
    [InlineData("BackBt", SceneNames.Title)]
    public void The_ending_leads_back_to_play_or_to_the_title(string button, string next)
    {
        var t = NewGame();
        t.Game.Scenes.Start(SceneNames.Ending);
        t.Run();
        // The ways on appear with the closing flash, after the 13 s of motion and a second at rest.
        var widget = t.Game.Roots.Single(r => r.Name == "EndingCanvas").FindChild(button)!;
        // The button is in the tree from the start but inactive, so the wait is for
        // ActiveInHierarchy. Fourteen seconds make 840 frames; the limit of 960 leaves two seconds
        // to spare.
        t.RunUntil(() => widget.ActiveInHierarchy, maxFrames: 16 * 60);
        var canvas = Canvas.Of(widget.Transform)!;
        // The place is worked out from the canvas once the button shows, so moving the button in
        // the layout does not break the test.
        var centre = canvas.WidgetScreenRect(widget.RectTransform!).Center;

        t.Tap(centre.X, centre.Y);
        RunInto(t, next);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_text_on_every_screen_is_among_the_texts_the_fonts_are_made_for(bool japanese)
    {
        var all = GameSetup.AllTexts().ToHashSet();
        var t = NewGame(japanese);

        foreach (var scene in t.Game.Scenes.Names.ToList())
        {
            t.Game.Scenes.Start(scene);
            // One frame per scene, so the check covers the texts that are there by then and not
            // those a scene makes later.
            t.Run();
            // Numbers, the version and the days-in-a-row string are made as the game runs: printable ASCII,
            // which every font is loaded with. Any other character must come from the tables.
            var shown = t.Game.All<Text>().Select(text => text.Content)
                .Where(content => content.Length > 0 && !content.All(c => c is >= ' ' and <= '~'));
            // A text has to match a table entry as a whole; one put together at run time from
            // table parts with Japanese characters would fail.
            Assert.All(shown, content => Assert.Contains(content, all));
        }
    }
}
