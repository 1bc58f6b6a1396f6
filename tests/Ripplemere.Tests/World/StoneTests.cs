/*
 * Covers what a stone group does each frame: hiding and showing its parts by position and layout,
 * switching its colliders, and darkening with the light. StoneAt builds the group under the centre
 * tile and hands back the rig, the group and the StornShadow on child 0, which governs the whole
 * group. Tests then change the position, the light or the wall-breaking flag and run a frame
 * before looking, because the component reacts only as frames pass. Frogs are placed beside the
 * group under the same tile, which is where the stone finds them to shade them.
 */
using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>
/// Positions passed to StoneAt are world positions as well, because tile 312 stands at the origin.
/// The default layout, 2, shows all five children, so a part that is wrongly hidden is noticed.
/// </summary>
public class StoneTests
{
    /// <summary>A stone group of layout <paramref name="layout"/> on tile 312, its main stone at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static (WorldRig Rig, GameObject Group, StornShadow Stone) StoneAt(float x, float y, int layout = 2)
    {
        var rig = new WorldRig();
        var tile = rig.Tile(312).GameObject;
        var group = rig.Game.Instantiate(rig.Game.Resources.Load(ContentSlot.Path(ContentSlot.Stones))!, new Vector3(x, y, 0f), 0f, tile.Transform);
        var stone = group.Child(0).GetComponent<StornShadow>()!;
        // Set before the first frame, so that the parts shown follow this layout.
        stone.stornSet = layout;
        rig.T.Run(2);
        return (rig, group, stone);
    }

    private static SpriteRenderer Sprite(GameObject group, int child) => group.Child(child).GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// The rows bracket the limits: drawing stops between 7 and 7.5 across and between 8 and 8.5 up
    /// or down, touching about one unit earlier. At (6.5, 0) a stone is therefore seen but not
    /// touchable.
    /// </summary>
    [Theory]
    [InlineData(6f, 7f, true, true)]
    [InlineData(6.5f, 0f, true, false)]
    [InlineData(7.5f, 0f, false, false)]
    [InlineData(-7f, -8f, true, false)]
    [InlineData(0f, 7.5f, true, false)]
    [InlineData(0f, -8.5f, false, false)]
    public void A_stone_is_drawn_within_the_view_and_touchable_a_little_further_in(float x, float y, bool drawn, bool touchable)
    {
        var (_, group, stone) = StoneAt(x, y);
        Assert.Equal(drawn, stone.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(drawn, Sprite(group, 1).Enabled);
        Assert.Equal(touchable, stone.GetComponent<PolygonCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_stone_that_drifts_out_of_the_view_and_back_hides_and_shows_its_layout_again()
    {
        var (rig, group, stone) = StoneAt(1f, 1f);
        bool[] Shown() => Enumerable.Range(0, 5).Select(i => Sprite(group, i).Enabled).ToArray();
        Assert.Equal(new[] { true, true, true, true, true }, Shown());

        group.Transform.Position = new Vector3(7.5f, 1f, 0f);
        rig.T.Run();
        Assert.Equal(new[] { false, false, false, false, false }, Shown());
        // A second frame out of view guards against the layout being shown again while the stone
        // is still outside.
        rig.T.Run();
        Assert.Equal(new[] { false, false, false, false, false }, Shown());

        // Near the corner and still within the drawing limits, so coming back must restore every
        // part and not only the main stone.
        group.Transform.Position = new Vector3(6.5f, -8f, 0f);
        rig.T.Run();
        Assert.Equal(new[] { true, true, true, true, true }, Shown());
    }

    /// <summary>The group at (1, 1) turned a quarter turn: a stone moved up its group's axis lies to the left in the world.</summary>
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(8f, true, false)]
    [InlineData(10f, false, false)]
    public void A_stone_is_judged_where_it_lies_in_its_turned_group(float up, bool drawn, bool touchable)
    {
        var (rig, group, stone) = StoneAt(1f, 1f);
        // With a quarter turn, 8 up the group's axis becomes 8 to the left: 1 - 8 = -7, which is
        // still drawn but beyond touching. Ignoring the turn would give (1, 9) and hide it. At 10
        // the stone lies at x = -9 and is hidden.
        group.Transform.Rotation = 90f;
        stone.Transform.LocalPosition = new Vector3(0f, up, 0f);
        rig.T.Run();
        Assert.Equal(drawn, stone.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(touchable, stone.GetComponent<PolygonCollider2D>()!.Enabled);
    }

    /// <summary>
    /// Layouts are cumulative: 0 shows the first two children, 1 adds a third, 2 shows all five. An
    /// unknown number such as 7 falls back to the parts of layout 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, false, false, false })]
    [InlineData(1, new[] { true, true, true, false, false })]
    [InlineData(2, new[] { true, true, true, true, true })]
    [InlineData(7, new[] { true, true, false, false, false })]
    public void Each_layout_shows_its_own_parts(int layout, bool[] shown)
    {
        var (_, group, _) = StoneAt(1f, 1f, layout);
        for (int i = 0; i < shown.Length; i++) Assert.Equal(shown[i], Sprite(group, i).Enabled);
    }

    /// <summary>
    /// The collider stays in place and only becomes a trigger, so contacts are still noticed but no
    /// longer block. The flag is followed in both directions within a frame.
    /// </summary>
    [Fact]
    public void Goldfish_pass_through_stones_exactly_while_breaking_walls()
    {
        var (rig, _, stone) = StoneAt(1f, 1f);
        var wall = stone.GetComponent<Collider2D>()!;
        Assert.False(wall.IsTrigger);
        Assert.Equal("rock", stone.GameObject.Tag);

        rig.Controller.WallDestory = true;
        rig.T.Run();
        Assert.True(wall.IsTrigger);

        rig.Controller.WallDestory = false;
        rig.T.Run();
        Assert.False(wall.IsTrigger);
    }

    /// <summary>Light level, seconds since it became that level (one level drops per second here), and the stone's brightness.</summary>
    [Theory]
    [InlineData(6, 0.5f, 1f)]
    [InlineData(5, 0f, 1f)]
    [InlineData(5, 0.5f, 0.9f)]
    [InlineData(4, 0.25f, 0.75f)]
    [InlineData(1, 0.5f, 0.1f)]
    [InlineData(0, 3f, 0f)]
    public void Stones_darken_with_the_light(int light, float seconds, float brightness)
    {
        var (rig, group, stone) = StoneAt(1f, 1f);
        // Brightness is (level - seconds / LmDownTime) / 5, held between 0 and 1. Level 4 after a
        // quarter second gives 3.75 / 5 = 0.75; level 6 after half a second gives 1.1, held at 1.
        rig.Lumen.LmDownTime = 1f;
        var frog = rig.Game.Instantiate(new Template("Frog", _ =>
        {
            var f = new GameObject();
            f.AddComponent<SpriteRenderer>();
            f.Add(new GameObject()).AddComponent<SpriteRenderer>();
            return f;
        }), Vector3.Zero, 0f, group.Parent!.Transform);
        rig.Lumen.Lm = light;
        // This frame lets the stone notice the new level, from which the fading is timed; the next
        // call then runs the seconds at 60 frames each.
        rig.T.Run();
        rig.T.Run((int)MathF.Round(seconds * 60f));

        var main = stone.GetComponent<SpriteRenderer>()!.Color;
        Assert.Equal(brightness, main.R, 2);
        Assert.Equal(1f, main.A);
        Assert.Equal(brightness, Sprite(group, 2).Color.G, 2);
        // Shading changes only the colour channels: children 2 and 4 are translucent and must keep
        // their own alpha of 0.4 and 0.6.
        Assert.Equal(0.4f, Sprite(group, 2).Color.A, 3);
        Assert.Equal(0.6f, Sprite(group, 4).Color.A, 3);
        Assert.Equal(brightness, frog.GetComponent<SpriteRenderer>()!.Color.B, 2);
        // The frog's child has a sprite of its own and must darken along with it.
        Assert.Equal(brightness, frog.Child(0).GetComponent<SpriteRenderer>()!.Color.B, 2);
    }

    [Fact]
    public void When_the_light_comes_back_the_whole_group_and_its_frog_brighten_again()
    {
        var (rig, group, stone) = StoneAt(1f, 1f);
        var frog = rig.Game.Instantiate(new Template("Frog", _ =>
        {
            var f = new GameObject();
            f.AddComponent<SpriteRenderer>();
            return f;
        }), Vector3.Zero, 0f, group.Parent!.Transform);
        rig.Lumen.Lm = 2;
        rig.T.Run(2);
        // Level 2 gives at most 2 / 5 = 0.4, so this proves the group was dark before the light
        // returns.
        Assert.True(Sprite(group, 3).Color.R < 0.5f);

        rig.Lumen.Lm = 8;
        // One frame is enough: levels above 5 give full brightness at once, without a gradual
        // return.
        rig.T.Run();

        Assert.Equal(Color.White, stone.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.4f), Sprite(group, 2).Color);
        Assert.Equal(Color.White, Sprite(group, 3).Color);
        Assert.Equal(Color.White, frog.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void A_frog_that_comes_to_rest_on_a_steadily_shaded_stone_is_shaded_with_it()
    {
        var (rig, group, stone) = StoneAt(1f, 1f);
        // At the darkest level with no fading time the shade holds still, at a fifth of full brightness.
        rig.Lumen.LmDownTime = 0f;
        rig.Lumen.Lm = 1;
        rig.T.Run(3);
        Assert.Equal(0.2f, stone.GetComponent<SpriteRenderer>()!.Color.R, 3);

        // The frog arrives when the shade no longer changes. A stone that recoloured only on a
        // change of shade would leave it at full brightness.
        var frog = rig.Game.Instantiate(new Template("Frog", _ =>
        {
            var f = new GameObject();
            f.AddComponent<SpriteRenderer>();
            return f;
        }), Vector3.Zero, 0f, group.Parent!.Transform);
        rig.T.Run();

        Assert.Equal(0.2f, frog.GetComponent<SpriteRenderer>()!.Color.R, 3);
        Assert.Equal(1f, frog.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(0.2f, Sprite(group, 3).Color.G, 3);
    }

    [Fact]
    public void A_title_screen_stone_is_left_as_it_is()
    {
        var t = new TestGame();
        var group = WorldTemplates.StoneGroup(t.Game);
        var stone = group.Child(0).GetComponent<StornShadow>()!;
        // Must be set before the group joins the game, because the stone settles its state in its
        // first frames.
        stone.state_flg = true;
        // At x = 9 a stone in the puddle would be hidden, so its sprite staying enabled shows that
        // the view check is skipped here.
        group.Transform.LocalPosition = new Vector3(9f, 0f, 0f);
        t.Game.AddRoot(group);
        t.Run(2);
        Assert.Equal(StornShadow.State.Title, stone.state);
        Assert.True(stone.GetComponent<SpriteRenderer>()!.Enabled);
    }
}
