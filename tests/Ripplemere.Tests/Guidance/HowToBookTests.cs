/*
 * Drives the how-to book through the real menu by pressing buttons and letting frames run.
 * OpenBook brings a test to the top page, and Pages lists the HowToPage objects still alive, told
 * apart by num: 0 for the top page, 1 to 4 for the chapters. Parts are reached by child position,
 * with the top page at 5 and the chapter page at 6. A press is followed by some frames before its
 * result is read.
 */
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.Guidance;

/// <summary>The how-to book in the real menu: its top page, the chapters its buttons and tabs open, and its back button.</summary>
public sealed class HowToBookTests
{
    /// <summary>
    /// Opens the book as a player would: the notebook button, thirty frames for the status page to
    /// arrive, then its HowToBt button. Single makes a missing or doubled page fail here rather
    /// than later in a test.
    /// </summary>
    private static (PlayScene Scene, HowToPage Top) OpenBook()
    {
        // All twenty tip flags are set, so the tips count as seen.
        var s = new PlayScene("11111111111111111111");
        s.T.Run();
        s.Press(s.Panel.Child(PlayInterface.MenuButton));
        s.T.Run(30);
        var status = s.Game.All<MainMenu>().Single().GameObject;
        s.Press(status.Transform.Children.Single(c => c.GameObject.Name == "HowToBt").GameObject);
        s.T.Run(2);
        return (s, Pages(s).Single());
    }

    /// <summary>
    /// Destroyed pages are filtered out so that a page just closed is not counted.
    /// </summary>
    private static List<HowToPage> Pages(PlayScene s) => s.Game.All<HowToPage>().Where(p => !p.GameObject.IsDestroyed).ToList();

    private static string TextOf(GameObject obj) => obj.GetComponent<Text>()!.Content;

    [Fact]
    public void The_book_opens_at_its_top_page_with_a_button_per_chapter()
    {
        var (_, top) = OpenBook();
        var page = top.GameObject;

        Assert.Equal(0, top.num);
        Assert.Equal("The play style of this game is basically your freedom\nBut this Tips may become a hint when you get lost",
            TextOf(page.Child(5).Child(0)));
        Assert.Equal(36, page.Child(5).Child(0).GetComponent<Text>()!.FontSize);
        string[] labels = ["Basic operation", "Checkpoint", "World and creature", "Collection"];
        // The top page and chapter page share one object, so the chapter parts exist but must be
        // inactive. With k = 1, "Checkpoint" is button 2, its tab is child 3 and its panel child
        // 7.
        for (int k = 0; k < 4; k++)
        {
            var label = page.Child(5).Child(1 + k).Child(0).GetComponent<Text>()!;
            Assert.Equal((labels[k], 72), (label.Content, label.FontSize));
            Assert.False(page.Child(6).Child(2 + k).ActiveSelf);
            Assert.False(page.Child(6).Child(6 + k).ActiveSelf);
        }
        Assert.False(page.Child(6).Child(0).ActiveSelf);
        Assert.False(page.Child(6).Child(1).ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Basic operation", "Tap to move and swipe fine adjustment is the basic operation method.", 3)]
    [InlineData(2, "Checkpoint", "Let's get level up points by leading many fellows to the exit.", 5)]
    [InlineData(3, "World and creature", "Various environments are creating the ecosystem of this world.", 7)]
    [InlineData(4, "Collection", "Let's receive the photo and complete the photo book.", 4)]
    public void A_chapter_button_lays_a_new_page_with_its_colour_and_title_and_tabs_to_the_other_chapters(int k, string title, string intro, int paragraphs)
    {
        var (s, top) = OpenBook();
        var button = top.GameObject.Child(5).Child(k);
        // Taken from the pressed button, to compare with the title plate of the page it opens.
        var colour = button.GetComponent<Image>()!.Color;

        s.Press(button);
        s.T.Run(2);

        var pages = Pages(s);
        // The top page stays alive beneath the chapter it opened.
        Assert.Equal(2, pages.Count);
        var chapter = pages.Single(p => p != top);
        Assert.Equal(k, chapter.num);
        var page = chapter.GameObject.Child(6);
        Assert.Equal(intro, TextOf(page.Child(0)));
        Assert.Equal(38, page.Child(0).GetComponent<Text>()!.FontSize);
        Assert.Equal(colour, page.Child(1).GetComponent<Image>()!.Color);
        // If both images were plain white, the equality above would hold without any colour being
        // passed on.
        Assert.NotEqual(Color.White, colour);
        Assert.Equal(title, TextOf(page.Child(1).Child(0)));
        // Here tab counts from 1, so tabs sit at 1 + tab and panels at 5 + tab. For chapter 2,
        // child 3 is hidden and child 7 shown, and the other three pairs are the reverse: a
        // chapter has no tab to itself.
        for (int tab = 1; tab <= 4; tab++)
        {
            Assert.Equal(tab != k, page.Child(1 + tab).ActiveSelf);
            Assert.Equal(tab == k, page.Child(5 + tab).ActiveSelf);
        }
        var column = page.Child(5 + k).Child(0);
        // Slots beyond the chapter's paragraphs stay inactive, and the size check below relies on
        // the used ones coming first.
        Assert.Equal(paragraphs, column.Transform.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.All(column.Transform.Children.Take(paragraphs), c => Assert.Equal(32, c.GameObject.GetComponent<Text>()!.FontSize));
        // The language switch is hidden on a chapter page.
        Assert.False(chapter.GameObject.Child(4).ActiveSelf);
        Assert.False(chapter.GameObject.Child(5).Child(k).ActiveSelf);
    }

    [Fact]
    public void Tabs_open_their_chapters_and_a_long_chapter_scrolls_inside_its_panel()
    {
        var (s, top) = OpenBook();
        s.Press(top.GameObject.Child(5).Child(1));
        s.T.Run(2);
        var first = Pages(s).Single(p => p.num == 1);

        // Child 3 is the tab of chapter 2, whose panel is child 7; further down, child 4 leads to
        // chapter 3 and panel 8.
        s.Press(first.GameObject.Child(6).Child(3));
        s.T.Run(2);

        var second = Pages(s).Single(p => p.num == 2);
        Assert.Equal("Checkpoint", TextOf(second.GameObject.Child(6).Child(1).Child(0)));
        Assert.True(second.GameObject.Child(6).Child(7).ActiveSelf);
        s.Press(second.GameObject.Child(6).Child(4));
        s.T.Run(2);

        var third = Pages(s).Single(p => p.num == 3);
        var panel = third.GameObject.Child(6).Child(8);
        var column = panel.Child(0).RectTransform!;
        // A column that fitted its panel would have nothing to scroll, and the movement checked
        // below could not be expected.
        Assert.True(column.SizeDelta.Y > panel.RectTransform!.SizeDelta.Y, $"the world chapter ({column.SizeDelta.Y}) is longer than its panel");
        // The speed is set directly instead of by a drag, and thirty frames let it carry the
        // column upward.
        panel.GetComponent<ScrollView>()!.Velocity = new System.Numerics.Vector2(0f, 3000f);
        float before = column.AnchoredPosition.Y;
        s.T.Run(30);
        Assert.True(column.AnchoredPosition.Y > before);
    }

    [Fact]
    public void Back_from_a_chapter_is_the_top_page_and_back_from_the_top_page_is_the_status_page()
    {
        var (s, top) = OpenBook();
        s.Press(top.GameObject.Child(5).Child(3));
        s.T.Run(2);
        var chapter = Pages(s).Single(p => p.num == 3);

        s.Press(chapter.GameObject.Child(1));
        s.T.Run(2);
        // Exactly one page may be left, so going back must not pile up pages. It is looked up
        // afresh because the test does not require it to be the same object as top.
        var again = Assert.Single(Pages(s));
        Assert.Equal(0, again.num);

        s.Press(again.GameObject.Child(1));
        s.T.Run(2);
        Assert.Empty(Pages(s));
        Assert.Contains(s.Game.All<MainMenu>(), m => !m.GameObject.IsDestroyed);
    }

    [Fact]
    public void In_Japanese_the_chapter_texts_take_the_japanese_sizes()
    {
        var (s, top) = OpenBook();
        // The language is switched before the page is created, and the page is made directly from
        // its template instead of through a chapter button.
        s.Session.jp = true;
        var page = s.Game.Instantiate(s.Game.Resources.Load(HowToTemplates.Path)!, top.Transform.Position, 0f, top.GameObject.Parent!.Transform);
        var chapter = page.GetComponent<HowToPage>()!;
        // The chapter number and title are set before any frame runs, so the page lays itself out
        // as chapter 2.
        chapter.num = 2;
        chapter.TitleStr = "チェックポイント";
        s.T.Run(2);

        var intro = page.Child(6).Child(0).GetComponent<Text>()!;
        // The intro is 38 in both languages, while paragraphs go from 32 in English to 36 here.
        Assert.Equal(("仲間の金魚を出口へ導く事でレベルアップポイントを受け取る事が出来ます。", 38, TextFont.Japanese),
            (intro.Content, intro.FontSize, intro.Font));
        var title = page.Child(6).Child(1).Child(0).GetComponent<Text>()!;
        Assert.Equal(("チェックポイント", 48), (title.Content, title.FontSize));
        // This path leads through chapter 2's panel (5 + 2) and its column to the first paragraph.
        var paragraph = page.Child(6).Child(7).Child(0).Child(0).GetComponent<Text>()!;
        Assert.Equal(("ステージに点在する宝石を取ることで仲間の金魚が現れます。", 36), (paragraph.Content, paragraph.FontSize));
        // The top page's button labels shrink too, from 72 in English to 48, even though this page
        // shows a chapter.
        Assert.Equal(48, page.Child(5).Child(1).Child(0).GetComponent<Text>()!.FontSize);
    }
}
