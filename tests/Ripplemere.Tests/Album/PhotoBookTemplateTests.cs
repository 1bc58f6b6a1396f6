/*
 * Builds the photo book's templates on their own and checks which component sits at which child
 * index. The indexes are plain numbers here, not the constants of Photo or PhotoCount, so moving a
 * child fails even if a constant moves along with it. Both pages and the menu that refers to them
 * are covered.
 */
using Ripplemere.Album;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using static Ripplemere.Tests.TemplateProbe;

namespace Ripplemere.Tests.PhotoBook;

/// <summary>The child order of the photo book's pages, where the code reaches them by index.</summary>
public sealed class PhotoBookTemplateTests
{
    [Fact]
    public void The_photo_page_keeps_its_parts_where_the_page_and_the_session_reach_them()
    {
        var page = Built("Menus/PhotoMenu2");

        Assert.NotNull(page.GetComponent<ObjectReciver>());
        Assert.NotNull(page.Child(1).GetComponent<Arrive>());
        Assert.NotNull(page.Child(1).GetComponent<Animator>());
        Assert.NotNull(page.Child(4).GetComponent<Photo>());
        Assert.NotNull(page.Child(4).GetComponent<Image>());
        // Exactly two texts are expected here, and both children must be texts.
        Assert.Equal(2, page.Child(8).ChildCount);
        Assert.All(page.Child(8).Transform.Children, c => Assert.NotNull(c.GameObject.GetComponent<Text>()));
        Assert.NotNull(page.Child(9).Child(0).GetComponent<Text>());
        Assert.NotNull(page.Child(10).GetComponent<Image>());
        Assert.NotNull(page.Child(10).GetComponent<Button>());
        Assert.NotNull(page.Child(10).Child(0).GetComponent<Text>());
        Assert.NotNull(page.Child(11).GetComponent<Text>());
        Assert.NotNull(page.Child(12).GetComponent<Image>());
        // The page number is the exception to the fixed order: one child, at whatever index, must
        // carry it.
        Assert.Single(page.Transform.Children, c => c.GameObject.GetComponent<PhotoPageNumber>() is not null);
    }

    [Fact]
    public void The_list_page_holds_its_count_scroll_view_of_fifty_thumbnails_and_arrow_in_order()
    {
        var page = Built("Menus/PhotoMenu");

        Assert.NotNull(page.GetComponent<ObjectReciver>());
        // Writing jp and reading it back shows that the title's animator takes this flag.
        var title = page.Child(1).GetComponent<Animator>()!;
        title.SetBool("jp", true);
        Assert.True(title.GetBool("jp"));
        Assert.NotNull(page.Child(2).GetComponent<PhotoCount>());
        var scroll = page.Child(5).GetComponent<ScrollView>()!;
        var content = page.Child(5).Child(0).Child(0);
        // The scroll view must move the same object that code reaches by the path 5, 0, 0;
        // otherwise it would scroll something other than the thumbnails.
        Assert.Same(scroll.Content, content.RectTransform);
        Assert.Equal(50, content.ChildCount);
        // Thumbnail numbers start at 1 while child indexes start at 0, so child 0 opens page 1.
        // Each one must point back to this very page object.
        Assert.All(Enumerable.Range(0, 50), i =>
        {
            var thumb = content.Child(i);
            Assert.Equal(i + 1, thumb.GetComponent<PhotoList>()!.number);
            Assert.Same(page, thumb.GetComponent<PhotoList>()!.Menu);
            Assert.NotNull(thumb.GetComponent<Button>());
            Assert.NotNull(thumb.Child(0).GetComponent<Image>());
        });
        Assert.NotNull(page.Child(6).GetComponent<Button>());
        Assert.NotNull(page.Child(7).GetComponent<Image>());
    }

    [Fact]
    public void The_menu_knows_both_photo_book_pages()
    {
        var menu = Built("Menus/Mainmenu").GetComponent<MenuCtrl>()!;
        Assert.Equal("PhotoMenu", menu.PhotoMenu!.Name);
        Assert.Equal("PhotoMenu2", menu.PhotoMenu2!.Name);
    }
}
