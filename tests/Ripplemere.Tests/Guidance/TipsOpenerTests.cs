using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Guidance;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.Guidance;

/// <summary>The trigger area round the leader: which arrivals get an arrow and a label, what they mark, and the predator page.</summary>
public sealed class TipsOpenerTests
{
    /// <summary>A later run with the safe-travel tip seen, so that no page opens at the start.</summary>
    private const string Fresh = "11000000000010000000";

    [Theory]
    // A jewel before tip 7: pointed at, and slot 2 marked.
    [InlineData("egg", "11000000000010000000", "Pick up!", 64, "11100000000010000000")]
    // A damaged slot 7 is not '1': the jewel is still pointed at.
    [InlineData("egg", "110000020000x0000000", "Pick up!", 64, "111000020000x0000000")]
    // Tip 7 done: nothing, nothing marked.
    [InlineData("egg", "11000001000010000000", null, 0, "11000001000010000000")]
    [InlineData("Lattack", "11000000000010000000", "Caution!", 100, "11000000000010000000")]
    [InlineData("Rattack", "11000300000010000000", "Caution!", 100, "11000300000010000000")]
    [InlineData("Rattack", "11000100000010000000", null, 0, "11000100000010000000")]
    // Anything else coming near is none of the area's business.
    [InlineData("zarigani", "11000000000010000000", null, 0, "11000000000010000000")]
    public void What_comes_near_is_pointed_at_by_its_tag_and_its_slot(string tag, string tips, string? label, int size, string after)
    {
        var p = new PointerSession(tips);
        var thing = p.Thing(tag, new Vector2(2f, 1f));
        p.T.Run(2);

        Assert.Equal(after, p.Tips);
        if (label is null)
        {
            Assert.Empty(p.Arrows());
            Assert.Empty(p.Labels());
            return;
        }
        var arrow = Assert.Single(p.Arrows());
        var text = Assert.Single(p.Labels());
        Assert.Equal((label, size), (text.Content, text.FontSize));
        // A jewel is pointed at itself, a crayfish's reach at the ninth child of its parent.
        Assert.Same(tag == "egg" ? thing : thing.Parent!.Child(8), arrow.GameObject.Parent);
        Assert.Same(arrow.GameObject.Child(0), text.GetComponent<TipsText>()!.posObj);
    }

    [Theory]
    [InlineData("11000000000010000000", true)]
    // Slot 4 damaged to '2': not '1', so the arrow shows (the pickup itself tests for '0' and stays silent).
    [InlineData("11002000000010000000", true)]
    [InlineData("11001000000010000000", false)]
    public void A_microorganism_is_pointed_at_until_its_tip_is_done(string tips, bool pointed)
    {
        var p = new PointerSession(tips);
        p.S.Place(ContentSlot.Microbe, new Vector3(1.5f, 1.5f, 0f));
        p.T.Run(3);

        Assert.Equal(pointed ? 1 : 0, p.Arrows().Count);
        Assert.Equal(pointed ? ["Pick up!"] : Array.Empty<string>(), p.Labels().Select(l => l.Content).ToArray());
    }

    [Theory]
    [InlineData(-30f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(0f, 40f)]
    [InlineData(0f, -40f)]
    public void A_label_whose_reach_has_gone_off_screen_stays_whole_at_the_edge(float x, float y)
    {
        var p = new PointerSession(Fresh);
        // The label follows its arrow as the play view's camera sees it.
        p.T.Game.AddRoot(Ripplemere.Content.WorldObjects.MainCamera(Color.Black));
        var reach = p.Thing("Lattack", new Vector2(2f, 1f));
        p.T.Run(2);
        reach.Parent!.Transform.Position = new Vector3(x, y, 0f);
        p.T.Run(2);

        var label = Assert.Single(p.Labels());
        var box = Ripplemere.Engine.Ui.Canvas.Of(label.Transform)!.WidgetScreenRect(label.GameObject.RectTransform!);
        var screen = p.T.Game.Screen;
        Assert.InRange(box.X, -0.5f, screen.Width - box.Width + 0.5f);
        Assert.InRange(box.Y, -0.5f, screen.Height - box.Height + 0.5f);
    }

    [Fact]
    public void On_a_damaged_string_the_arrow_shows_but_eating_opens_no_page_since_the_pickup_tests_for_0()
    {
        var p = new PointerSession("11002000000010000000");
        var patch = p.S.Place(ContentSlot.Microbe, new Vector3(1.5f, 1.5f, 0f));
        p.T.Run(3);
        Assert.Single(p.Arrows());

        p.S.Touch(patch.Child(0));
        p.S.RunFor(1.5f);

        Assert.Null(p.S.OpenTip);
        Assert.Equal('2', p.Tips[4]);
    }

    [Fact]
    public void The_microorganism_arrow_hides_under_a_stone_and_goes_once_there_is_light()
    {
        var p = new PointerSession(Fresh);
        var patch = p.S.Place(ContentSlot.Microbe, new Vector3(1.5f, 1.5f, 0f));
        p.T.Run(3);
        var arrow = Assert.Single(p.Arrows());
        var label = Assert.Single(p.Labels());

        patch.GetComponent<Chlorella>()!.hide_flg = true;
        p.T.Run();
        Assert.False(arrow.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(label.Enabled);

        patch.GetComponent<Chlorella>()!.hide_flg = false;
        p.T.Run();
        Assert.True(arrow.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(label.Enabled);

        p.S.Light.Lm = 1;
        p.T.Run(2);
        Assert.Empty(p.Arrows());
        Assert.Empty(p.Labels());
    }

    [Fact]
    public void Only_one_label_at_a_time_but_every_jewel_near_marks_slot_2()
    {
        var p = new PointerSession(Fresh);
        p.Jewel(new Vector2(2f, 0f));
        p.T.Run(3);
        p.T.Store.SetString(ProgressKeys.Tips, Fresh);

        p.Jewel(new Vector2(-2f, 0f));
        p.T.Run(3);

        Assert.Single(p.Arrows());
        Assert.Single(p.Labels());
        Assert.Equal('1', p.Tips[2]);
    }

    [Fact]
    public void The_predator_page_opens_two_seconds_after_a_reach_comes_near_once_and_takes_the_arrow_away()
    {
        var p = new PointerSession(Fresh);
        p.Jewel(new Vector2(-2f, 0f));
        p.T.Run(2);
        var jewelArrow = Assert.Single(p.Arrows());

        // While the jewel's label shows, the reach gets no arrow of its own; the page comes all the same.
        p.Thing(ZarAttack.LeftTag, new Vector2(2f, 2f));
        p.T.Run(2);
        float near = p.S.Now;
        Assert.Same(jewelArrow, Assert.Single(p.Arrows()));
        // A second reach within the two seconds starts a second wait, which will find the page shown.
        p.S.RunFor(1f);
        p.Thing(ZarAttack.RightTag, new Vector2(2.5f, 2f));
        p.T.RunUntil(() => p.S.OpenTip is not null, 200);

        Assert.Equal(5, p.S.OpenTip);
        Assert.InRange(p.S.Now - near, 2f - 2 * TestGame.Frame, 2f + 2 * TestGame.Frame);
        Assert.Equal('1', p.Tips[5]);
        p.T.Run(2);
        // The current arrow goes, whatever it points at, and its label with it.
        Assert.Empty(p.Arrows());
        Assert.Empty(p.Labels());
    }

    [Fact]
    public void A_second_reach_within_two_seconds_leaves_the_open_page_alone()
    {
        var p = new PointerSession(Fresh);
        p.Thing(ZarAttack.LeftTag, new Vector2(2f, 2f));
        p.T.Run(2);
        Assert.Equal("Caution!", Assert.Single(p.Labels()).Content);
        p.S.RunFor(1f);
        p.Thing(ZarAttack.RightTag, new Vector2(-2f, 2f));
        p.T.RunUntil(() => p.S.OpenTip is not null, 200);

        // The second routine would close the page if it asked again.
        p.T.Run(90);
        Assert.Equal(5, p.S.OpenTip);
    }

    [Theory]
    [InlineData(3f, 1f, 71.56505f)]
    [InlineData(-2f, 2f, -45f)]
    [InlineData(-1f, -3f, -161.56505f)]
    [InlineData(2.5f, -2f, 128.65981f)]
    public void The_arrow_turns_toward_its_target_from_the_view_centre_and_stands_short_of_it_on_the_leaders_side(float x, float y, float degrees)
    {
        var p = new PointerSession(Fresh);
        p.Jewel(new Vector2(x, y));
        p.T.Run(3);
        var arrow = Assert.Single(p.Arrows());

        Assert.Equal(degrees, arrow.angle, 3);
        Assert.Equal(-degrees, arrow.Transform.Rotation, 3);
        var target = new Vector2(x, y);
        var toward = Vector2.Normalize(target);
        var at = arrow.Transform.Position;
        // 0.7 short of the target along the line from the leader.
        Assert.Equal(target.X - 0.7f * toward.X, at.X, 3);
        Assert.Equal(target.Y - 0.7f * toward.Y, at.Y, 3);
        // The label anchor 1.8 across and 1.0 up or down farther toward the leader.
        var anchor = arrow.GameObject.Child(0).Transform.Position;
        Assert.Equal(at.X - 1.8f * toward.X, anchor.X, 3);
        Assert.Equal(at.Y - 1.0f * toward.Y, anchor.Y, 3);
    }
}
