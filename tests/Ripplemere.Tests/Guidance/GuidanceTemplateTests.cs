/*
 * Pins down the child positions, components and references that the guidance code relies on.
 * Several tests build an object from a template path and walk its children by number, so inserting
 * or moving a child in a template shifts what they find. The others check the registered tip
 * pictures and a play scene that has run one frame, where the pointer area must refer to the
 * session's own objects.
 */
using Ripplemere.Album;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Session;
using Ripplemere.Tests.Session;
using static Ripplemere.Tests.TemplateProbe;

namespace Ripplemere.Tests.Guidance;

/// <summary>The child order of the guidance's templates, the places the code reaches by index, and their wiring in the play scene.</summary>
public sealed class GuidanceTemplateTests
{
    [Fact]
    public void The_how_to_page_holds_its_picture_top_page_and_chapter_page_where_the_book_reaches_them()
    {
        var page = Built(HowToTemplates.Path);
        Assert.NotNull(page.GetComponent<HowToPage>());
        Assert.NotNull(page.GetComponent<ObjectReciver>());
        // The menu's language switch for this page is its fifth child.
        Assert.True(Declares(page.Child(4).GetComponent<Animator>()!, "jp"));
        // Child 0 is the heading text and children 1 to 4 are the chapter buttons, each with its
        // label as first child.
        var top = page.Child(5);
        Assert.NotNull(top.Child(0).GetComponent<Text>());
        for (int k = 1; k <= 4; k++)
        {
            Assert.NotNull(top.Child(k).GetComponent<Button>());
            Assert.NotNull(top.Child(k).Child(0).GetComponent<Text>());
        }
        // Child 0 is the intro and child 1 the title plate. Counting chapters from zero, chapter k
        // has its tab at 2 + k and its panel at 6 + k, so the last one uses children 5 and 9.
        var chapter = page.Child(6);
        Assert.NotNull(chapter.Child(0).GetComponent<Text>());
        Assert.NotNull(chapter.Child(1).GetComponent<Image>());
        Assert.NotNull(chapter.Child(1).Child(0).GetComponent<Text>());
        for (int k = 0; k < 4; k++)
        {
            Assert.NotNull(chapter.Child(2 + k).GetComponent<Button>());
            var panel = chapter.Child(6 + k);
            Assert.NotNull(panel.GetComponent<ScrollView>()!.Content);
            // Seven paragraph slots are enough for the longest chapter; shorter ones leave the
            // rest inactive.
            Assert.Equal(7, panel.Child(0).ChildCount);
        }
    }

    [Fact]
    public void The_tour_overlay_has_its_panel_with_the_circle_the_first_tap_picture_and_the_caption()
    {
        var root = Built(MenuTipsTemplate.Path);
        var tips = root.GetComponent<MenuTips>()!;
        // The length is checked first because Assert.All passes on an empty array.
        Assert.Equal(9, tips.Img.Length);
        Assert.All(tips.Img, Assert.NotNull);
        var panel = root.Child(0);
        Assert.True(panel.GetComponent<Image>()!.RaycastTarget);
        // The lookups use the constants of MenuTips, so a constant and the template have to change
        // together.
        var circle = panel.Child(MenuTips.Circle);
        Assert.NotNull(circle.GetComponent<CircleAnime>());
        Assert.True(Declares(circle.GetComponent<Animator>()!, "idle_flg"));
        Assert.True(Declares(circle.GetComponent<Animator>()!, "in_flg"));
        Assert.NotNull(circle.Child(0).GetComponent<Image>());
        Assert.NotNull(panel.Child(MenuTips.FirstTapPicture).GetComponent<Image>());
        Assert.NotNull(panel.Child(MenuTips.Caption).GetComponent<Text>());
    }

    [Fact]
    public void The_arrow_points_up_with_its_label_anchor_and_label_template()
    {
        var arrow = Built(GuidanceTemplates.ArrowPath);
        Assert.NotNull(arrow.GetComponent<SpriteRenderer>());
        Assert.Equal(1, arrow.ChildCount);
        // The arrow holds its label as a template, which is built here in a separate game just to
        // inspect its parts.
        var label = arrow.GetComponent<ArrowCtrl>()!.tx!.Build(new TestGame().Game);
        Assert.NotNull(label.GetComponent<Text>());
        Assert.NotNull(label.GetComponent<TipsText>());
    }

    [Fact]
    public void Every_tip_page_from_0_to_12_but_11_has_a_picture_of_its_own()
    {
        var t = new TestGame();
        // Registration comes before the picture lookup, which reads from this game.
        GameSetup.Register(t.Game);
        var pictures = GuidanceTemplates.TipPicturesByNumber(t.Game);
        // The range gives 0 to 12; without 11 that leaves twelve pictures, and two pages sharing
        // one would bring the distinct count below twelve.
        var shown = Enumerable.Range(0, 13).Where(n => n != 11).Select(n => pictures[n]).ToList();
        Assert.All(shown, Assert.NotNull);
        Assert.Equal(shown.Count, shown.Distinct().Count());
    }

    [Fact]
    public void The_play_scene_has_the_pointer_area_at_the_view_centre_and_the_tour_template()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        s.T.Run();
        var opener = s.Game.All<TipsOpener>().Single();
        Assert.Equal(System.Numerics.Vector3.Zero, opener.Transform.Position);
        Assert.True(opener.GetComponent<CircleCollider2D>()!.IsTrigger);
        // Same asks for the very objects of the running scene, not for equal ones.
        Assert.Same(s.Session.GameObject, opener.GameCtrl);
        Assert.Same(s.Session.UICanvas, opener.cv);
        Assert.NotNull(opener.arrow);
        Assert.NotNull(s.Session.MenuTipsCvs);
        // The status page's notebook answers its slide-in, which starts the tour.
        var menu = Built(MenuTemplates.MainmenuPath);
        Assert.NotNull(menu.ChildAt(0, 0, 0)!.GetComponent<Arrive>());
        Assert.NotNull(menu.GetComponent<MenuCtrl>()!.HowToMenu);
    }
}
