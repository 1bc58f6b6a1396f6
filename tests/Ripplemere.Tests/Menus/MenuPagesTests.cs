/*
 * Checks that the status page shows saved progress correctly, and that the back-to-title question
 * leaves the session in the right state for each answer. OpenMenu fills the store, starts the
 * scene, opens the menu and hands back the status page's first child, where the readings sit. The
 * question is reached in two ways, by the back key in play or by a button on the menu page, and
 * cancelling must return to whichever state it came from.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.Menus;

/// <summary>The status page's readings and the back-to-title question's answers, in the real play scene.</summary>
public sealed class MenuPagesTests
{
    /// <summary>
    /// The store is filled before the first Run, so the scene starts with the saved values already
    /// in place. No slide frames are run after the press, so readings are taken as soon as the page
    /// exists.
    /// </summary>
    private static (PlayScene Scene, GameObject Readings) OpenMenu(Action<IProgressStore> progress)
    {
        var s = new PlayScene(PlayScene.LaterRun);
        progress(s.T.Store);
        s.T.Run();
        s.Press(s.Panel.Child(PlayInterface.MenuButton));
        return (s, s.Game.All<MainMenu>().Single().GameObject.Child(0));
    }

    [Fact]
    public void The_japanese_caption_sits_on_the_same_plain_ribbon_as_the_english_one()
    {
        var (_, englishReadings) = OpenMenu(_ => { });
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();
        // The language is switched after the scene has started but before the menu opens, since
        // the page is built on the press.
        s.Session.jp = true;
        s.Press(s.Panel.Child(PlayInterface.MenuButton));
        var japaneseReadings = s.Game.All<MainMenu>().Single().GameObject.Child(0);

        var plain = englishReadings.Child(MainMenu.Caption).GetComponent<Image>()!.Sprite!.Image;
        var japanese = japaneseReadings.Child(MainMenu.Caption).GetComponent<Image>()!.Sprite!.Image;
        Assert.Equal(plain.Rgba, japanese.Rgba);
    }

    private static string Reading(GameObject readings, int child) => readings.Child(child).GetComponent<Text>()!.Content;

    /// <summary>
    /// In these cases a level asks for its number times 100 points: level 3 with 40 points reads
    /// "40/300" and fills 40 / 300 = 0.1333 of the bar.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "0/100", 0f)]
    [InlineData(3, 40, "40/300", 0.13333334f)]
    [InlineData(2, 200, "200/200", 1f)]
    public void The_points_and_the_level_bar_show_the_way_to_the_next_level_from_a_fixed_left_end(int level, int points, string text, float ratio)
    {
        var (_, readings) = OpenMenu(store =>
        {
            store.SetInt(ProgressKeys.Level, level);
            store.SetInt(ProgressKeys.StartPt, points);
        });

        Assert.Equal(text, Reading(readings, MainMenu.Points));
        Assert.Equal(level.ToString(), Reading(readings, MainMenu.LevelText));
        var bar = readings.Child(MainMenu.LevelBar).Transform;
        Assert.Equal(ratio, bar.LocalScale.X, 5);
        // Scaling alone would shrink the bar about its own position, so it also shifts right by 70
        // times the ratio: x is 144 when empty and 214 when full, which keeps the left end still.
        Assert.Equal(144f, bar.LocalPosition.X - 70f * ratio, 3);
        Assert.Equal(294f, bar.LocalPosition.Y);
    }

    /// <summary>
    /// The stored total is divided by 100000: 12345 gives 0.12345. The number is cut, not rounded,
    /// so 1234.567... reads 1234.56, and the seven characters include the point but not "km".
    /// </summary>
    [Theory]
    [InlineData(12345f, "0.12345km")]
    [InlineData(123456789f, "1234.56km")]
    [InlineData(0f, "0km")]
    public void The_total_distance_reads_in_kilometres_cut_to_seven_characters(float total, string text)
    {
        var (_, readings) = OpenMenu(store => store.SetFloat(ProgressKeys.TotalDistance, total));

        Assert.Equal(text, Reading(readings, MainMenu.TotalDistance));
    }

    [Fact]
    public void The_records_and_the_new_photo_badge_come_from_the_saved_progress()
    {
        var (s, readings) = OpenMenu(store =>
        {
            // Unlike the total distance, the record is shown in metres as stored, without scaling.
            store.SetFloat(ProgressKeys.DistanceRecord, 12.34f);
            store.SetInt(ProgressKeys.FishRecord, 7);
            store.SetInt(ProgressKeys.TotalFish, 58);
            // One album slot set to '1' is enough to light the badge on the photo book button.
            FlagString.SetSlot(store, ProgressKeys.Album, 3, '1');
        });

        Assert.Equal("12.34m", Reading(readings, MainMenu.DistanceRecord));
        Assert.Equal("7", Reading(readings, MainMenu.FishRecord));
        Assert.Equal("58", Reading(readings, MainMenu.TotalFish));
        var page = s.Game.All<MainMenu>().Single().GameObject;
        Assert.True(page.ChildAt(MainMenu.PhotoBookButton, 0)!.GetComponent<Image>()!.Enabled);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Leaving_for_the_title_counts_the_fellows_left_behind_as_lost(int fellows, int lost)
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();
        for (int i = 0; i < fellows; i++) s.Session.GfishGenerator(new Vector3(2f, 2f, 0f), false);
        // In play, with no menu open, the back key brings up the question as the canvas's second
        // child, after the panel.
        s.T.Input.BackPressed = true;
        s.T.Run();
        var dialog = s.Session.UICanvas!.Child(1);

        // Within the dialog's first child, index 1 is the answer that leaves for the title; the
        // cancelling tests press index 2.
        s.Press(dialog.ChildAt(0, 1)!);

        Assert.Equal(lost, s.T.Store.GetInt(ProgressKeys.Lost));
        Assert.Equal(SceneNames.Title, s.Game.Scenes.ActiveScene);
        // The question pauses play, so time must run again by the time the title scene is active.
        Assert.Equal(1f, s.Game.Time.TimeScale);
    }

    [Fact]
    public void Cancelling_the_question_opened_from_the_menu_leaves_the_menu_paused()
    {
        var (s, _) = OpenMenu(_ => { });
        var page = s.Game.All<MainMenu>().Single().GameObject;
        s.Press(page.Child(MenuTemplates.BackToTitleButton));
        var dialog = s.Game.All<BackTo>().Single();
        // The flag is false when the question comes from the menu; cancelling then removes only
        // the question and leaves time stopped.
        Assert.False(dialog.single);

        s.Press(dialog.GameObject.ChildAt(0, 2)!);

        Assert.Empty(s.Game.All<BackTo>());
        Assert.Single(s.Game.All<MenuCtrl>());
        Assert.Equal(0f, s.Game.Time.TimeScale);
        Assert.True(s.Session.stopTime);
    }

    [Fact]
    public void Cancelling_the_question_opened_in_play_resumes_play()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();
        s.T.Input.BackPressed = true;
        s.T.Run();

        // No menu lies beneath the question here, so cancelling has to restart time and clear
        // backToFlg itself.
        s.Press(s.Session.UICanvas!.Child(1).ChildAt(0, 2)!);

        Assert.Empty(s.Game.All<BackTo>());
        Assert.False(s.Session.backToFlg);
        Assert.Equal(1f, s.Game.Time.TimeScale);
    }
}
