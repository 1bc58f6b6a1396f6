/*
 * Runs the title scene through TitleRig and checks what the player sees and can do there. Progress
 * is written through the rig's callback before the scene starts, since the card, the choice of
 * goldfish and the tips all depend on it. Input goes in as taps, swipes and the back key, and the
 * results are read from TitleMenu, the slide's Animator flags and the store. After anything that
 * moves the top menu, RunSlide must run before the end state is read, because the slide takes many
 * frames.
 */
using System.Numerics;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Tests.Menus;

/// <summary>The title screen: its texts, its goldfish, the days-in-a-row card, the swipes and the top menu's slide and buttons.</summary>
public sealed class TitleScreenTests
{
    /// <summary>
    /// Builds the album string of 50 slots, '0' for each kind not collected and '1' at each given
    /// slot; a slot outside 0 to 49 throws.
    /// </summary>
    private static string Album(params int[] collected)
    {
        var slots = new string('0', 50).ToCharArray();
        foreach (var slot in collected) slots[slot] = '1';
        return new string(slots);
    }

    [Theory]
    [InlineData(false, "Go to Kelbrin website", "Evaluate apps", "Share", "Tutorial")]
    [InlineData(true, "Kelbrinウェブサイトへ", "アプリを評価する", "シェア", "チュートリアル")]
    public void The_texts_are_in_the_players_language(bool japanese, string website, string store, string share, string tutorial)
    {
        var r = new TitleRig(japanese: japanese);

        var title = r.Title.GameObject.Child(0).Child(2).GetComponent<Text>()!;
        Assert.Equal("Ripplemere", title.Content);
        Assert.Equal(japanese ? TextFont.Japanese : TextFont.Latin, title.Font);
        // Only the Japanese title has its size checked here.
        if (japanese) Assert.Equal(64, title.FontSize);
        Assert.Equal([website, store, share, tutorial], new[] { 0, 1, 2, 6 }.Select(c => r.PanelLabel(c).Content));
        Assert.Equal("var1.0.0", r.Menu.VersionTx!.Content);
    }

    [Fact]
    public void The_card_shows_the_days_in_a_row_as_they_stood_when_the_title_opened()
    {
        var r = new TitleRig(store =>
        {
            // The fake clock stands at 1 January 2026, so this last visit was the day before and
            // the row of days goes on across the change of year.
            var yesterday = new DateOnly(2025, 12, 31);
            store.SetInt(ProgressKeys.LastYear, yesterday.Year);
            store.SetInt(ProgressKeys.LastMonth, yesterday.Month);
            store.SetInt(ProgressKeys.LastDay, yesterday.Day);
            store.SetString(ProgressKeys.LogInCount, "1100000");
        });

        // The store gains a third '1' during the start, yet the card still shows two, so its text
        // must be taken before the new day is recorded.
        Assert.Equal("1100000", r.Panel.Child(9).GetComponent<Text>()!.Content);
        Assert.Equal("1110000", r.T.Store.GetString(ProgressKeys.LogInCount));
        Assert.Equal((2026, 1, 1), (r.T.Store.GetInt(ProgressKeys.LastYear), r.T.Store.GetInt(ProgressKeys.LastMonth), r.T.Store.GetInt(ProgressKeys.LastDay)));
    }

    [Fact]
    public void With_no_kind_collected_the_first_goldfish_swims_on_the_title_away_from_play()
    {
        var r = new TitleRig();

        var fish = r.Title.Fob!.GetComponent<GFishController>()!;
        Assert.Equal(0, fish.PotoNo);
        Assert.True(fish.title);
        Assert.Equal(1, fish.IndexNum);
        Assert.Equal(new Vector3(-5f, 0f, 0f), r.Title.Fob.Transform.Position);
    }

    [Fact]
    public void Once_kinds_are_collected_the_title_draws_among_them_only()
    {
        // Each seed draws one goldfish, and the seeds are fixed, so the outcome is repeatable.
        // Equality with the full set checks two things at once: no uncollected kind appears, and
        // each collected one turns up within the twelve draws.
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var r = new TitleRig(store => store.SetString(ProgressKeys.Album, Album(0, 7, 23)), seed: seed);
            seen.Add(r.Title.Fob!.GetComponent<GFishController>()!.PotoNo);
        }

        Assert.Equal([0, 7, 23], seen.Order());
    }

    [Fact]
    public void A_tap_pulls_the_title_goldfish_toward_the_tapped_point()
    {
        var r = new TitleRig();
        var fish = r.Title.Fob!;
        // It swims in by itself first; a while later it has all but come to rest.
        r.T.Run(170);
        var start = fish.Transform.Position;
        // Two units right and two down in world space, where y points up; the child camera turns
        // this into the pixel to tap, and the title must turn that pixel back into the same world
        // point in tp.
        var target = new Vector3(start.X + 2f, start.Y - 2f, 0f);
        var camera = Ripplemere.Engine.Rendering.Camera.Main(r.Game)!.GameObject.Child(0).GetComponent<Ripplemere.Engine.Rendering.Camera>()!;
        var pixel = camera.WorldToScreenPoint(target);

        r.T.Tap(pixel.X, pixel.Y);
        r.T.Run(20);

        Assert.Equal(target.X, r.Title.tp.X, 0.01f);
        Assert.Equal(target.Y, r.Title.tp.Y, 0.01f);
        var moved = fish.Transform.Position - start;
        Assert.True(moved.X > 0.1f && moved.Y < -0.1f, $"the goldfish moved by {moved}");
    }

    /// <summary>
    /// The limit is strict, so 30 is no swipe and 31 is. The longer way decides even when both
    /// exceed the limit: (31, 30.5) is Right. Equal travel gives Touch before the limit matters,
    /// which is why (0, 0) is Touch and not None. Here a positive y means up.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, Swipe.None)]
    [InlineData(0f, 31f, Swipe.Up)]
    [InlineData(0f, -30f, Swipe.None)]
    [InlineData(0f, -31f, Swipe.Down)]
    [InlineData(30f, 0f, Swipe.None)]
    [InlineData(31f, 0f, Swipe.Right)]
    [InlineData(-31f, 0f, Swipe.Left)]
    [InlineData(31f, 30.5f, Swipe.Right)]
    [InlineData(30.5f, -31f, Swipe.Down)]
    [InlineData(40f, 40f, Swipe.Touch)]
    [InlineData(-200f, 200f, Swipe.Touch)]
    [InlineData(0f, 0f, Swipe.Touch)]
    public void A_swipe_counts_beyond_30_pixels_along_its_longer_way_and_equal_travel_is_a_touch(float dx, float dy, Swipe expected) =>
        Assert.Equal(expected, TitleMenu.Classify(new Vector2(dx, dy)));

    [Fact]
    public void A_downward_swipe_slides_the_menu_in_and_an_upward_one_slides_it_out_giving_the_button_back()
    {
        var r = new TitleRig();
        var image = r.MenuButton.GetComponent<Image>()!;
        var button = r.MenuButton.GetComponent<Button>()!;

        // Pointer pixels count y downwards, so going from 300 to 331 is a downward swipe, one
        // pixel beyond the limit.
        r.Swipe(new Vector2(270f, 300f), new Vector2(270f, 331f));
        Assert.True(r.Title.menu_flg);
        Assert.True(r.Slide.GetBool("into"));
        Assert.False(image.Enabled);
        Assert.False(button.Enabled);
        r.RunSlide();
        Assert.True(r.Slide.GetBool("idle"));

        // A second swipe down while open does nothing, nor does equal travel.
        r.Swipe(new Vector2(270f, 300f), new Vector2(270f, 500f));
        // 100 pixels right and 100 up are equal travel, hence a touch.
        r.Swipe(new Vector2(270f, 500f), new Vector2(370f, 400f));
        Assert.True(r.Title.menu_flg);
        Assert.True(r.Slide.GetBool("idle"));

        r.Swipe(new Vector2(270f, 500f), new Vector2(270f, 469f));
        Assert.False(r.Title.menu_flg);
        Assert.False(r.Slide.GetBool("idle"));
        // The flag falls at once, but the button stays hidden while the panel is still sliding out
        // and returns only when the slide has ended.
        Assert.False(image.Enabled);
        r.RunSlide();
        Assert.False(r.Slide.GetBool("into"));
        Assert.True(image.Enabled);
        Assert.True(button.Enabled);
    }

    [Fact]
    public void Short_swipes_and_upward_swipes_on_a_closed_menu_do_nothing()
    {
        var r = new TitleRig();

        // Exactly 30 pixels down is still too short, and the long swipe after it goes up, which
        // has nothing to close.
        r.Swipe(new Vector2(270f, 300f), new Vector2(270f, 330f));
        r.Swipe(new Vector2(270f, 500f), new Vector2(270f, 300f));
        r.RunSlide();

        Assert.False(r.Title.menu_flg);
        Assert.False(r.Slide.GetBool("into"));
        Assert.True(r.MenuButton.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_menu_button_and_the_close_button_open_and_close_the_menu()
    {
        var r = new TitleRig();

        r.Press(r.MenuButton);
        r.RunSlide();
        Assert.True(r.Slide.GetBool("idle"));
        // Child 7 of the panel is the close button; it can be pressed only after the slide has
        // brought the panel in.
        r.Press(r.Panel.Child(7));
        r.RunSlide();

        Assert.False(r.Title.menu_flg);
        Assert.False(r.Slide.GetBool("into"));
    }

    [Fact]
    public void The_back_key_quits_the_game()
    {
        var r = new TitleRig();

        r.T.Input.BackPressed = true;
        r.T.Run();

        Assert.True(r.Game.QuitRequested);
    }

    [Fact]
    public void The_tutorial_button_asks_for_every_tip_again_keeping_slot_12_and_starts_play()
    {
        var r = new TitleRig(store => store.SetString(ProgressKeys.Tips, "11111111111111111111"));
        r.Press(r.MenuButton);
        r.RunSlide();

        r.Press(r.Panel.Child(6));
        // Play is reached through the loading scene, so the tips are read as soon as that scene is
        // active.
        r.T.RunUntil(() => r.Game.Scenes.ActiveScene == SceneNames.Loading, maxFrames: 300);

        // All twenty tips were marked as seen; each goes back to '0' except index 12, which keeps
        // its '1'.
        Assert.Equal("00000000000010000000", r.T.Store.GetString(ProgressKeys.Tips));
    }
}
