/*
 * Walks through the award on a checkpoint's result panel, from the arriving banner to the closing
 * buttons, in the real play scene. Tests build an AwardPanel, open the panel with
 * OpenedAndArrived, then let TapThrough compare each tap with the stage the player should see.
 * That order matters, as input is ignored until the banner has arrived and the first tap after it
 * only finishes the count. From there the tests check tips, flash, menu unlocking, the two buttons
 * and the completed book.
 */
using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.PhotoBook;

public sealed class PhotoAwardTests
{
    /// <summary>
    /// In this tip string 6, 9 and 10 are still unseen, as the third case of the stage test shows.
    /// </summary>
    private const string FirstCheckpointTipsUnseen = PlayScene.LaterRun;

    private static Result Header(AwardPanel p) => p.Panel!.ChildAt(0, 3, 0)!.GetComponent<Result>()!;

    /// <summary>Opens the panel, checks that nothing answers taps before the banner has arrived, and lets it arrive.</summary>
    private static AwardPanel OpenedAndArrived(AwardPanel p, params int[] slots)
    {
        p.Checkpoint(slots);
        // The banner is still on its way, so neither the tap nor the back key may change a flag or
        // the stage.
        p.Tap();
        p.BackKey();
        Assert.False(Header(p).result_flg);
        Assert.False(p.Award.intro_flg);
        Assert.False(p.Session.PhotoDisplay_flg);
        Assert.Equal("count", p.Stage());

        p.Arrived();
        Assert.True(Header(p).result_flg);
        // With the banner in place the session marks the photo display as running and holds the
        // award object as its PhotoView.
        Assert.True(p.Session.PhotoDisplay_flg);
        Assert.Same(p.Award.GameObject, p.Session.PhotoView);
        return p;
    }

    /// <summary>Taps once for the count and then once per expected stage, all on a paused puddle.</summary>
    private static void TapThrough(AwardPanel p, string stages)
    {
        // This tap clears into but leaves the stage at "count"; the first expected stage comes
        // with the next tap.
        p.Tap();
        Assert.False(p.Award.into);
        Assert.Equal("count", p.Stage());
        foreach (var expected in stages.Split(", "))
        {
            p.Tap();
            Assert.Equal(expected, p.Stage());
            Assert.Equal(0f, p.Game.Time.TimeScale);
            Assert.True(p.Session.stopTime);
        }
    }

    /// <summary>
    /// The slots 30 and 3 are given out of order on purpose and must appear as 3, then 30. With
    /// tips unseen, tip 6 comes before the photo, and tips 9 and 10 come between it and the
    /// buttons.
    /// </summary>
    [Theory]
    [InlineData(AwardPanel.AllTipsSeen, new[] { 30, 3 }, "photo 3, photo 30, buttons")]
    [InlineData(AwardPanel.AllTipsSeen, new int[0], "buttons")]
    [InlineData(FirstCheckpointTipsUnseen, new[] { 7 }, "tip 6, photo 7, tip 9, tip 10, buttons")]
    public void Each_tap_is_one_step_photos_in_slot_order_then_the_buttons(string tips, int[] slots, string stages)
    {
        var p = OpenedAndArrived(AwardPanel.Later(tips), slots);
        TapThrough(p, stages);

        // Once the buttons are up the award no longer takes input, so a further tap or back key
        // must neither change the stage nor close the panel.
        Assert.False(p.Session.PhotoDisplay_flg);
        p.Tap();
        p.BackKey();
        Assert.Equal("buttons", p.Stage());
        Assert.False(p.Panel!.IsDestroyed);
    }

    [Fact]
    public void The_first_checkpoint_of_a_new_game_explains_results_photos_and_the_menu_and_unlocks_the_menu()
    {
        var p = AwardPanel.FirstGame();
        var menu = p.Scene.Panel.Child(0);
        Assert.False(menu.GetComponent<Button>()!.Enabled);
        OpenedAndArrived(p, 0);
        var backdrop = p.Panel!.ChildAt(0, 1)!.GetComponent<Image>()!;
        var photo = p.Award.GameObject.Child(NewPhoto.Photo).GetComponent<Image>()!;

        // Tip 6 explains the results: backdrop and score text fade to 0.3, the fish badge is
        // switched off and the header gets its hide flag.
        TapThrough(p, "tip 6");
        Assert.Equal(0.3f, backdrop.Color.A);
        Assert.Equal(0.3f, p.Panel.ChildAt(0, 3, 1)!.GetComponent<Text>()!.Color.A);
        Assert.False(p.Panel.ChildAt(0, 3, 1, Result.FishBadge)!.GetComponent<Image>()!.Enabled);
        Assert.True(Header(p).GetComponent<Animator>()!.GetBool(ScoreElements.HideFlag));

        // The tap that removes the tip also brings the photo. The backdrop returns to full
        // strength and the header's hide flag is cleared, but the score text is now switched off
        // altogether rather than dimmed.
        p.Tap();
        Assert.Equal("photo 0", p.Stage());
        Assert.Equal(1f, backdrop.Color.A);
        Assert.False(p.Panel.ChildAt(0, 3, 1)!.GetComponent<Text>()!.Enabled);
        Assert.False(Header(p).GetComponent<Animator>()!.GetBool(ScoreElements.HideFlag));

        p.Tap();
        Assert.Equal("tip 9", p.Stage());
        // Tip 9 dims the photo as well as the backdrop. The menu button is still locked here and
        // opens only with tip 10.
        Assert.Equal((0.3f, 0.3f), (photo.Color.A, backdrop.Color.A));
        Assert.False(menu.GetComponent<Button>()!.Enabled);

        p.Tap();
        Assert.Equal("tip 10", p.Stage());
        Assert.True(menu.GetComponent<Button>()!.Enabled && menu.GetComponent<Image>()!.Enabled);
        Assert.True(menu.Child(0).GetComponent<Image>()!.Enabled);

        p.Tap();
        Assert.Equal("buttons", p.Stage());
        Assert.Equal(1f, backdrop.Color.A);
        // The store keeps tips as a string of flags indexed by tip number, so tip 6 is character
        // 6.
        var tips = p.T.Store.GetString(ProgressKeys.Tips);
        Assert.Equal(('1', '1', '1'), (tips[6], tips[9], tips[10]));
    }

    [Fact]
    public void A_photo_comes_with_a_flash_the_shutter_and_the_badge_on_the_menu_button()
    {
        var p = OpenedAndArrived(AwardPanel.Later(AwardPanel.AllTipsSeen), 12);
        var overlay = p.Award.GameObject.Child(NewPhoto.FlashOverlay);
        var badge = p.Scene.Panel.ChildAt(0, 0)!.GetComponent<Image>()!;
        // The badge is switched off by hand so that its return below can only come from showing
        // the photo.
        badge.Enabled = false;
        Assert.Equal(Vector3.Zero, overlay.Transform.LocalScale);
        // Ends the count; the tap after it shows the photo.
        p.Tap();

        p.Tap();
        Assert.Equal("photo 12", p.Stage());
        // A flat overlay: its depth scale plays no part.
        Assert.Equal(Vector2.One, new Vector2(overlay.Transform.LocalScale.X, overlay.Transform.LocalScale.Y));
        Assert.True(overlay.GetComponent<Animator>()!.GetBool(Flash.FlashFlag));
        Assert.Equal(1, p.Award.shutter!.PlayCount);
        Assert.True(badge.Enabled);

        // One second is enough for the flash to end, which shrinks the overlay to nothing and
        // clears its flag.
        p.T.Run(60);
        Assert.Equal(Vector3.Zero, overlay.Transform.LocalScale);
        Assert.False(overlay.GetComponent<Animator>()!.GetBool(Flash.FlashFlag));
    }

    [Fact]
    public void The_back_key_drives_the_award_like_a_tap()
    {
        var p = OpenedAndArrived(AwardPanel.Later(AwardPanel.AllTipsSeen), 5);
        p.BackKey();
        Assert.False(p.Award.into);
        p.BackKey();
        Assert.Equal("photo 5", p.Stage());
        p.BackKey();
        Assert.Equal("buttons", p.Stage());
    }

    [Fact]
    public void A_tip_over_the_result_pauses_nothing_and_its_close_control_takes_only_the_tip_away()
    {
        var p = OpenedAndArrived(AwardPanel.Later(FirstCheckpointTipsUnseen), 2);
        TapThrough(p, "tip 6");
        // Kept for comparison below: closing the tip must leave the session's pause, including its
        // stopObj, as it was.
        var stopObj = p.Session.stopObj;
        Assert.False(p.Session.menu_flg);

        // A press always reaches the award first, which takes the tip away; the control is used here as a key would.
        var tip = p.Game.All<Tutorial>().Single();
        tip.GameObject.Child(GuidanceTemplates.CloseButton).GetComponent<Button>()!.OnClick.Invoke();
        p.T.Run();
        Assert.Empty(p.Game.All<Tutorial>());
        Assert.False(p.Panel!.IsDestroyed);
        Assert.False(p.Session.UICanvas!.IsDestroyed);
        Assert.True(p.Session.stopTime);
        Assert.Same(stopObj, p.Session.stopObj);
        Assert.Equal(0f, p.Game.Time.TimeScale);

        // With the tip already closed by its own control, the next tap goes straight to the photo
        // and the dimmed backdrop still gets its full strength back.
        p.Tap();
        Assert.Equal("photo 2", p.Stage());
        Assert.Equal(1f, p.Panel.ChildAt(0, 1)!.GetComponent<Image>()!.Color.A);
    }

    /// <summary>
    /// The tenth continue, from 9 to 10, fulfils the condition; the first does not. When the photo
    /// is already earned the counter stays at 9, while the condition still reads 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 0)]
    [InlineData(false, 9, 10, 1)]
    [InlineData(true, 9, 9, 1)]
    public void Continuing_counts_toward_the_ten_continues_photo_and_resumes_play(bool earned, int before, int after, int condition)
    {
        var p = AwardPanel.Later(AwardPanel.AllTipsSeen);
        if (earned)
        {
            FlagString.SetSlot(p.T.Store, ProgressKeys.Album, NewPhoto.ContinuesSlot, '1');
            // The flag was written straight to the store, so the running album has to load again
            // to take it in.
            p.Session.GetComponent<Ripplemere.Album.Album>()!.Load();
        }
        p.Session.continu_count = before;
        OpenedAndArrived(p);
        TapThrough(p, "buttons");

        p.Scene.Press(p.ContinueButton);
        Assert.Equal(after, p.Session.continu_count);
        Assert.Equal(condition, p.Session.GetComponent<Ripplemere.Album.Album>()!.TmpAlbum[NewPhoto.ContinuesCondition]);
        Assert.True(p.Panel!.IsDestroyed);
        Assert.Equal(1f, p.Game.Time.TimeScale);
        Assert.False(p.Session.stopTime);
    }

    [Fact]
    public void The_back_button_leaves_for_the_title_with_time_running_again()
    {
        // No photos and no unseen tips, so the buttons follow directly after the count.
        var p = OpenedAndArrived(AwardPanel.Later(AwardPanel.AllTipsSeen));
        TapThrough(p, "buttons");
        p.Scene.Press(p.BackButton);
        Assert.Equal(1f, p.Game.Time.TimeScale);
        Assert.Equal(SceneNames.Title, p.Game.Scenes.ActiveScene);
    }

    [Fact]
    public void The_photo_that_completes_the_book_fades_the_music_and_the_next_tap_starts_the_ending()
    {
        var p = AwardPanel.Later(AwardPanel.AllTipsSeen);
        // Slots 0 to 48 are acquired except 40, and the last slot, 49, stays open. Photo 40
        // therefore completes the other forty-nine, and the game itself must then fill slot 49, as
        // the check for fifty ones confirms.
        var book = new string('1', 49).ToCharArray();
        book[40] = '0';
        p.T.Store.SetString(ProgressKeys.Album, new string(book) + "0");
        var music = p.Session.GetComponent<AudioSource>()!;
        Assert.True(music.Loop && music.Volume > 0f, "the play scene's music plays on the session object");
        OpenedAndArrived(p, 40);
        TapThrough(p, "photo 40");
        Assert.True(p.Award.fade_flg);

        // One step of the fade every interval until nothing is left.
        int fadeFrames = (int)(MathF.Ceiling(music.Volume / NewPhoto.FadeStep - 1e-4f) * NewPhoto.FadeInterval * 60f);
        // The frame count is steps × interval × 60, and the small subtraction keeps a quotient
        // such as 10.00001 from counting as eleven steps. Stopping 20 frames early must leave some
        // sound; 40 more frames end 20 past the expected silence.
        p.T.Run(fadeFrames - 20);
        Assert.True(music.Volume > 0f);
        p.T.Run(40);
        Assert.Equal(0f, music.Volume);
        Assert.False(p.Award.fade_flg);

        p.Tap();
        Assert.Equal(new string('1', 50), p.T.Store.GetString(ProgressKeys.Album));
        // The loading scene may or may not still be active after this one frame, so both are
        // accepted before the wait for the ending.
        Assert.Contains(p.Game.Scenes.ActiveScene, new[] { SceneNames.EndLoad, SceneNames.Ending });
        p.T.RunUntil(() => p.Game.Scenes.ActiveScene == SceneNames.Ending, 600);
        Assert.Equal(1f, p.Game.Time.TimeScale);
    }

    [Fact]
    public void A_book_completed_before_the_panel_shows_the_buttons_as_usual()
    {
        var p = AwardPanel.Later(AwardPanel.AllTipsSeen);
        // The book is already full and this checkpoint brings no photo, so the ending must not
        // start: it takes a photo shown by the award to set it off.
        p.T.Store.SetString(ProgressKeys.Album, new string('1', 50));
        OpenedAndArrived(p);
        TapThrough(p, "buttons");
        Assert.Equal(SceneNames.Main, p.Game.Scenes.ActiveScene);
    }
}
