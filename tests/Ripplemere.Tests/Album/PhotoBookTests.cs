/*
 * Exercises the photo book inside the play scene's menu, through the handles of BookInMenu. Each
 * test seeds two strings of fifty flags, one for acquired photos and one for those already seen,
 * opens the list or a page, then checks what is shown and what was stored. Pages are numbered 1 to
 * 50 and slots 0 to 49, so page 31 reads slot 30. An album flag is '0' for a photo not acquired,
 * '1' for an acquired one and '2' for one whose condition was revealed.
 */
using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Tests.PhotoBook;

/// <summary>The photo book in the real play scene's menu: the list, its pages, their states, badges and turning.</summary>
public sealed class PhotoBookTests
{
    /// <summary>
    /// The limit is exclusive: 31 pixels count as a swipe and 30 do not. When both distances are
    /// equal neither axis is the main one, so 40 by 40 gives Touch just as 0 by 0 does.
    /// </summary>
    [Theory]
    [InlineData(31f, 0f, FlickDirection.Right)]
    [InlineData(30f, 0f, FlickDirection.None)]
    [InlineData(-31f, 5f, FlickDirection.Left)]
    [InlineData(-30f, 5f, FlickDirection.None)]
    [InlineData(40f, 40f, FlickDirection.Touch)]
    [InlineData(0f, 0f, FlickDirection.Touch)]
    [InlineData(3f, 31f, FlickDirection.Up)]
    [InlineData(3f, 30f, FlickDirection.None)]
    [InlineData(0f, -31f, FlickDirection.Down)]
    public void A_press_turns_into_a_swipe_only_past_30_pixels_along_its_main_axis(float dx, float dy, FlickDirection expected)
    {
        var start = new Vector2(200f, 500f);
        Assert.Equal(expected, Photo.GetDirection(start, start + new Vector2(dx, dy)));
    }

    [Theory]
    [InlineData(50, true, 1)]
    [InlineData(1, false, 50)]
    [InlineData(24, true, 25)]
    public void The_turning_buttons_wrap_around_the_fifty_pages(int from, bool next, int to)
    {
        var book = new BookInMenu("");
        var page = book.OpenPage(from);

        // Photo sits on a child of the page, so its parent is the page root, where the turning
        // buttons are found.
        book.Press(page.GameObject.Parent!.Child(next ? Photo.NextButton : Photo.PreviousButton));
        book.S.T.Run();

        Assert.Equal(to, book.Page.PhotoNumber);
    }

    /// <summary>
    /// A swipe to the left goes forward and wraps from page 50 to 1; one to the right goes back to
    /// 49. The 30 pixels of the last case are one too few.
    /// </summary>
    [Theory]
    [InlineData(-120f, 1)]
    [InlineData(120f, 49)]
    [InlineData(-30f, 50)]
    public void A_sideways_swipe_turns_the_page_and_the_old_page_slides_away_and_goes(float dx, int expected)
    {
        var book = new BookInMenu("");
        var old = book.OpenPage(50).GameObject.Parent!;
        var t = book.S.T;
        t.Input.Pointer = new Vector2(300f, 600f);
        t.Input.PrimaryHeld = true;
        t.Run();
        // The pointer moves while held, and its 4 pixels of height stay below every sideways
        // distance used here, so the sideways axis decides.
        t.Input.Pointer = new Vector2(300f + dx, 604f);
        t.Run();
        t.Input.PrimaryHeld = false;
        t.Run(2);

        Assert.Equal(expected, book.Page.PhotoNumber);
        // In the case without a turn there is no old page to follow.
        if (expected == 50) return;
        t.Run(6);
        // A few frames after the turn the old page must still exist, already more than 100 units
        // off in the direction of the swipe. The two comparisons below also rule out the opposite
        // side. Only after 40 more frames is it destroyed.
        Assert.False(old.IsDestroyed);
        Assert.Equal(dx < 0f, old.RectTransform!.AnchoredPosition.X < -100f);
        Assert.Equal(dx > 0f, old.RectTransform!.AnchoredPosition.X > 100f);
        t.Run(40);
        Assert.True(old.IsDestroyed);
        Assert.Equal(expected, book.Page.PhotoNumber);
    }

    [Fact]
    public void An_acquired_page_shows_its_photo_and_quote_and_nothing_of_the_hint()
    {
        // BookInMenu pads the string with zeros to fifty, so this acquires page 1 alone.
        var book = new BookInMenu("1");
        var page = book.OpenPage(1).GameObject.Parent!;

        Assert.True(BookInMenu.Shown(page, Photo.QuoteBlock));
        Assert.Equal("Begin at the beginning, and go on till you come to the end: then stop.", BookInMenu.TextOf(page.ChildAt(Photo.QuoteBlock, 0)!));
        Assert.Equal("Lewis Carroll, Alice's Adventures in Wonderland", BookInMenu.TextOf(page.ChildAt(Photo.QuoteBlock, 1)!));
        Assert.False(BookInMenu.Shown(page, Photo.HintBlock));
        Assert.False(BookInMenu.Shown(page, Photo.ConditionText));
        // The reveal button is checked through its Button component, not by whether the object is
        // active.
        Assert.False(page.Child(Photo.RevealButton).GetComponent<Button>()!.Enabled);
        Assert.True(BookInMenu.Shown(page, Photo.KeepButton));
        Assert.Equal("goldfish/00/portrait", page.Child(Photo.PhotoChild).GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void In_Japanese_the_quote_is_set_at_42_in_the_Japanese_font_and_page_12_has_its_Japanese_attribution()
    {
        // Twelve ones acquire pages 1 to 12, so both pages opened below show their quotes.
        var book = new BookInMenu(new string('1', 12), japanese: true);
        var page = book.OpenPage(12).GameObject.Parent!;

        var quote = page.ChildAt(Photo.QuoteBlock, 0)!.GetComponent<Text>()!;
        var by = page.ChildAt(Photo.QuoteBlock, 1)!.GetComponent<Text>()!;
        Assert.Equal("知るを知るとなし、\n知らざるを知らずとなす。\nこれ知るなり。", quote.Content);
        Assert.Equal((42, TextFont.Japanese), (quote.FontSize, quote.Font));
        Assert.Equal("孔子『論語』", by.Content);
        Assert.Equal((42, TextFont.Japanese), (by.FontSize, by.Font));

        // Page 11 keeps a Latin attribution in a Japanese game, so the font has to follow the
        // attribution's text and not just the language.
        var eleven = book.OpenPage(11).GameObject.Parent!.ChildAt(Photo.QuoteBlock, 1)!.GetComponent<Text>()!;
        Assert.Equal("Heraclitus", eleven.Content);
        Assert.Equal(TextFont.Latin, eleven.Font);
    }

    /// <summary>
    /// Page 3 is slot 2, a goldfish kind, and offers details; page 31 is slot 30, past the kinds,
    /// and offers terms.
    /// </summary>
    [Theory]
    [InlineData(3, false, "See details", "Hint\nMeet No3 goldfish and lead to checkpoint")]
    [InlineData(31, false, "See terms", "Hint\nThird time is lucky.")]
    [InlineData(3, true, "詳細を確認する", "ヒント\nNo3の金魚と出会いチェックポイントに導く")]
    [InlineData(31, true, "条件を表示する", "ヒント\n三度目の正直")]
    public void A_page_not_acquired_shows_its_hint_and_a_reveal_button_labelled_by_page_range(int number, bool japanese, string label, string hint)
    {
        var book = new BookInMenu("", japanese: japanese);
        var page = book.OpenPage(number).GameObject.Parent!;

        Assert.False(BookInMenu.Shown(page, Photo.QuoteBlock));
        Assert.False(BookInMenu.Shown(page, Photo.ConditionText));
        Assert.False(BookInMenu.Shown(page, Photo.KeepButton));
        Assert.Equal(hint, BookInMenu.TextOf(page.ChildAt(Photo.HintBlock, 0)!));
        var reveal = page.ChildAt(Photo.RevealButton, 0)!.GetComponent<Text>()!;
        Assert.Equal(label, reveal.Content);
        if (japanese) Assert.Equal((28, FontStyle.Bold), (reveal.FontSize, reveal.FontStyle));
        Assert.Equal("book/placeholder", page.Child(Photo.PhotoChild).GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Revealing_stores_2_at_once_shows_the_condition_and_the_page_reopens_revealed()
    {
        var book = new BookInMenu("");
        book.Store.SetInt(ProgressKeys.Level, 1);
        var page = book.OpenPage(31).GameObject.Parent!;

        book.Press(page.Child(Photo.RevealButton));

        // The reveal is in the store right after the press, without the page being closed first.
        Assert.Equal('2', FlagString.Slot(book.Store, ProgressKeys.Album, 30));
        Assert.Equal("Enter checkpoint after two consecutive timeouts", BookInMenu.TextOf(page.Child(Photo.ConditionText)));
        Assert.True(BookInMenu.Shown(page, Photo.ConditionText));
        Assert.False(page.Child(Photo.RevealButton).GetComponent<Image>()!.Enabled);

        // A newly opened page must come up in the revealed state from the stored '2' alone: hint
        // and condition shown, reveal button disabled, no quote.
        var again = book.OpenPage(31).GameObject.Parent!;
        Assert.True(BookInMenu.Shown(again, Photo.HintBlock));
        Assert.True(BookInMenu.Shown(again, Photo.ConditionText));
        Assert.False(again.Child(Photo.RevealButton).GetComponent<Button>()!.Enabled);
        Assert.False(BookInMenu.Shown(again, Photo.QuoteBlock));

        // For a goldfish kind the condition starts with a chance that depends on the level, so
        // only its fixed ending is compared.
        var kind = book.OpenPage(1).GameObject.Parent!;
        book.Press(kind.Child(Photo.RevealButton));
        Assert.EndsWith("% probability of encounter at current level", BookInMenu.TextOf(kind.Child(Photo.ConditionText)));
    }

    [Fact]
    public void The_reveal_never_turns_an_acquired_photo_back()
    {
        var book = new BookInMenu("1");
        // Called directly, because the button that leads to it is disabled on an acquired page.
        book.OpenPage(1).SeeDetails();
        Assert.Equal('1', FlagString.Slot(book.Store, ProgressKeys.Album, 0));
    }

    [Fact]
    public void The_new_badge_shows_on_the_first_opening_only_and_leaves_list_tile_and_menu_button_with_the_last_unseen_photo()
    {
        // Slots 3 and 7 are acquired and neither has been seen, so pages 4 and 8 are new.
        var book = new BookInMenu("0001000100");
        Assert.True(book.MenuBadge.Enabled);
        var list = book.OpenList();
        Assert.True(book.Thumbnail(list, 4).Child(0).GetComponent<Image>()!.Enabled);
        Assert.False(book.Thumbnail(list, 5).Child(0).GetComponent<Image>()!.Enabled);

        book.Press(book.Thumbnail(list, 4));
        book.S.T.Run();
        var first = book.FrontPage;
        Assert.Equal(4, book.Page.PhotoNumber);
        // Opening the page stores it as seen, yet this first view keeps its badge. The page
        // therefore has to look at the flag before it sets it.
        Assert.True(first.Child(Photo.PageBadge).GetComponent<Image>()!.Enabled);
        Assert.Equal('1', FlagString.Slot(book.Store, ProgressKeys.New, 3));
        // Page 8 is still unseen, so the menu button keeps its badge.
        Assert.True(book.MenuBadge.Enabled);

        // The second opening of page 4 has no badge. Opening page 8 for the first time then uses
        // up the last unseen photo, which is why the menu button is checked only afterwards.
        Assert.False(book.OpenPage(4).GameObject.Parent!.Child(Photo.PageBadge).GetComponent<Image>()!.Enabled);
        Assert.True(book.OpenPage(8).GameObject.Parent!.Child(Photo.PageBadge).GetComponent<Image>()!.Enabled);
        Assert.False(book.MenuBadge.Enabled);

        book.Menu.PhotoCollection();
        book.S.T.Run(2);
        Assert.False(book.Thumbnail(book.FrontPage, 4).Child(0).GetComponent<Image>()!.Enabled);
        book.Menu.MainMenuOpen();
        book.S.T.Run(2);
        var tile = book.S.Game.All<PhotoImage>().Single();
        // The tile draws at random between the two acquired slots. Both have been seen by now, so
        // it has no badge whichever one it picks.
        Assert.Contains(tile.photoNo, new[] { 3, 7 });
        Assert.False(tile.GameObject.Child(0).GetComponent<Image>()!.Enabled);
        Assert.False(book.Status.ChildAt(MainMenu.PhotoBookButton, 0)!.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_random_tile_draws_only_acquired_photos_badges_an_unseen_one_and_opens_its_page()
    {
        // With a single acquired photo the random draw has one possible result, slot 6, which
        // opens as page 7.
        var book = new BookInMenu("0000001");
        var tile = book.S.Game.All<PhotoImage>().Single();
        Assert.Equal(6, tile.photoNo);
        Assert.True(tile.GameObject.Child(0).GetComponent<Image>()!.Enabled);
        Assert.Equal("goldfish/06/portrait", tile.GetComponent<Image>()!.Sprite!.Name);

        book.Press(tile.GameObject);
        book.S.T.Run();

        Assert.Equal(7, book.Page.PhotoNumber);
    }

    [Fact]
    public void With_no_photo_the_tile_keeps_its_first_draw_behind_the_placeholder_and_no_badge()
    {
        var book = new BookInMenu("");
        var tile = book.S.Game.All<PhotoImage>().Single();
        // No draw can succeed in an empty book, so any slot number may remain; what counts is that
        // the placeholder hides it.
        Assert.InRange(tile.photoNo, 0, 49);
        Assert.Equal("book/placeholder", tile.GetComponent<Image>()!.Sprite!.Name);
        Assert.False(tile.GameObject.Child(0).GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_count_includes_photos_acquired_earlier_in_this_session()
    {
        // Two photos come from the store and a third is set only in the session's album, after the
        // scene has started and before the menu opens. The list must merge both sources: three in
        // the count, and a portrait on page 11 although its stored flag is '0'.
        var book = new BookInMenu("11", beforeMenu: s => s.Session.GetComponent<Ripplemere.Album.Album>()!.album[10] = 1);
        var list = book.OpenList();

        var count = list.Child(2).GetComponent<PhotoCount>()!;
        Assert.Equal(3, count.count);
        Assert.Equal("book/count-03", list.Child(2).GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("goldfish/10/portrait", book.Thumbnail(list, 11).GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("book/placeholder", book.Thumbnail(list, 12).GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void The_list_is_held_between_0_and_655_turning_the_arrow_and_the_scroll_button_follows()
    {
        var book = new BookInMenu("");
        var list = book.OpenList();
        var content = list.ChildAt(5, 0, 0)!.RectTransform!;
        var arrow = list.Child(7).Transform;
        var count = list.Child(2).GetComponent<PhotoCount>()!;
        var scroll = list.Child(5).GetComponent<ScrollView>()!;

        // 656 is still tolerated and left alone. Only beyond it, as with 656.5 below, is the list
        // put back to 655, so the trigger and the resting place differ by one unit.
        content.AnchoredPosition = new Vector2(0f, 656f);
        book.S.T.Run();
        Assert.Equal(656f, content.AnchoredPosition.Y);
        Assert.False(count.rev_flg);

        content.AnchoredPosition = new Vector2(0f, 656.5f);
        book.S.T.Run();
        Assert.Equal(new Vector2(0f, 655f), content.AnchoredPosition);
        Assert.Equal(180f, arrow.LocalRotation);
        Assert.True(count.rev_flg);
        // With rev_flg set the button scrolls back towards the top. Either a negative velocity or
        // a position already below 655 proves it, as the press itself runs frames.
        book.Press(list.Child(6));
        Assert.True(scroll.Velocity.Y < 0f || content.AnchoredPosition.Y < 655f);

        // Past the top the list returns to 0, the arrow turns back and the flag clears, so the
        // next press scrolls down again.
        content.AnchoredPosition = new Vector2(0f, -1f);
        book.S.T.Run();
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, arrow.LocalRotation);
        Assert.False(count.rev_flg);
        book.Press(list.Child(6));
        // Half a second has to be enough to carry the list from the top to beyond 600.
        book.S.T.Run(30);
        Assert.True(content.AnchoredPosition.Y > 600f);
    }
}
