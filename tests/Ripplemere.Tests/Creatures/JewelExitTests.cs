/*
 * Checks jewels and exits, from the first touch to the checkpoint that ends a leg. Tests build a
 * CheckpointPond, place a jewel or an exit on a tile and let goldfish touch it: a jewel adds a
 * fellow to the session's roster, and an exit takes fellows out of it until the leader is alone
 * and the closing animation runs. The session, the world's counters, the tile's flags, the album
 * and the progress store all change along the way and must agree at the end. The last test plays
 * the whole path in one go.
 */
using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

public class JewelExitTests
{
    private static readonly Vector3 JewelAt = new(2f, 1f, 0f), ExitAt = new(-2f, 1f, 0f);

    /// <summary>
    /// Other code reaches these children by index: the jewel's second picture is child 0 and its
    /// twinkles child 1, while the exit's ring of fireflies is child 0.
    /// </summary>
    [Fact]
    public void The_templates_keep_the_pictures_child_order_and_carry_the_behaviour()
    {
        var p = new CheckpointPond();
        var jewel = p.Game.Resources.Load(ContentSlot.Path(ContentSlot.Jewel))!.Build(p.Game);
        var exit = p.Game.Resources.Load(ContentSlot.Path(ContentSlot.Exit))!.Build(p.Game);

        Assert.Equal(WorldTemplates.EggTag, jewel.Tag);
        Assert.NotNull(jewel.GetComponent<Eggs>()?.obj);
        Assert.NotNull(jewel.GetComponent<Eggs>()?.particle);
        Assert.True(jewel.GetComponent<Collider2D>()!.IsTrigger);
        Assert.NotNull(jewel.Child(0).GetComponent<SpriteRenderer>());
        Assert.Equal(2, jewel.ChildCount);
        Assert.NotNull(exit.GetComponent<Exit>()?.particle);
        Assert.True(exit.GetComponent<Collider2D>()!.IsTrigger);
        Assert.Equal(WorldTemplates.Fireflies, exit.Child(0).ChildCount);
        Assert.False(exit.GetComponent<Animator>()!.GetBool(Exit.ClosingFlag));
    }

    /// <summary>
    /// Both contacts arrive in one step, so the jewel must remember that it has hatched. Leader,
    /// fellow and one hatchling make 3; hatching twice would make 4 and take the egg count below
    /// zero. The row without the tip matters because there the jewel outlives its hatching by a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_goldfish_touching_a_jewel_in_one_step_hatch_one_fellow(bool jewelTipShown)
    {
        var p = new CheckpointPond(jewelTipShown);
        p.AddFellows(3);
        var jewel = p.Jewel(JewelAt);
        var tile = jewel.GameObject.Parent!.GetComponent<ObjGenerator>()!;
        Assert.Equal(1, p.World.Eggs);

        p.Touch(jewel.GameObject, p.Leader, p.Fish(1));

        Assert.Equal(3, p.Session.GfishAryIndex);
        Assert.True(Vector3.Distance(JewelAt, p.Session.Gfish_ary[2].Transform.Position) < 0.2f);
        Assert.Equal(0, p.World.Eggs);
        Assert.False(tile.Egg_flg);
        Assert.True(p.Session.gameTimer_flg);
    }

    /// <summary>
    /// The glow hangs under the world root and the burst stands among the game's roots, so neither
    /// is destroyed along with the jewel.
    /// </summary>
    [Fact]
    public void A_hatched_jewel_leaves_its_glow_in_the_world_and_goes_at_once_once_its_tip_is_known()
    {
        var p = new CheckpointPond();
        var jewel = p.Jewel(JewelAt);

        p.Touch(jewel.GameObject, p.Leader);

        Assert.True(jewel.GameObject.IsDestroyed);
        Assert.Contains(p.Root.Transform.Children, c => c.GameObject.Name == "HatchGlow");
        Assert.Contains(p.Game.Roots, r => r.Name == "HatchBurst" && !r.IsDestroyed);
        Assert.False(p.Session.stopTime);
    }

    /// <summary>
    /// The jewel itself has to last the second before the tip opens, so it is hidden by switching
    /// off its renderers instead of being destroyed. The fellow joins at once. The checks at 0.9
    /// and 1.05 seconds bracket the moment when the tip is stored and the page opens.
    /// </summary>
    [Fact]
    public void The_first_jewel_ever_hides_for_a_second_then_opens_its_tip_and_stores_it()
    {
        var p = new CheckpointPond(jewelTipShown: false);
        var jewel = p.Jewel(JewelAt);
        var twinkles = jewel.GameObject.Child(1);

        p.Touch(jewel.GameObject, p.Leader);

        Assert.False(jewel.GameObject.IsDestroyed);
        Assert.False(jewel.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(jewel.GameObject.Child(0).GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(twinkles.IsDestroyed);
        Assert.Equal(2, p.Session.GfishAryIndex);

        p.RunFor(0.9f);
        Assert.False(jewel.GameObject.IsDestroyed);
        Assert.Equal('0', FlagString.Slot(p.T.Store, ProgressKeys.Tips, Eggs.TipSlot));
        Assert.False(p.Session.stopTime);

        p.RunFor(0.15f);
        Assert.True(jewel.GameObject.IsDestroyed);
        Assert.Equal('1', FlagString.Slot(p.T.Store, ProgressKeys.Tips, Eggs.TipSlot));
        Assert.Equal(CheckpointPond.TipPage, p.Session.stopObj?.Name);
        Assert.Equal("11111111111111111111", p.T.Store.GetString(ProgressKeys.Tips));
    }

    /// <summary>
    /// Both jewels are touched before the tip is stored, so both start out as the first one. The
    /// second must look at the stored flag again when its own wait ends.
    /// </summary>
    [Fact]
    public void Two_first_jewels_within_the_second_open_the_tip_once()
    {
        var p = new CheckpointPond(jewelTipShown: false);
        p.AddFellows(0);
        var first = p.Jewel(JewelAt);
        var second = p.Jewel(JewelAt + new Vector3(0f, 2f, 0f));
        p.Touch(first.GameObject, p.Leader);
        p.Touch(second.GameObject, p.Fish(1));
        p.RunFor(1.1f);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal(CheckpointPond.TipPage, p.Session.stopObj?.Name);

        // Closes the tip page so that play goes on; a second opening would set stopTime again.
        p.Session.HowToOpen(0);
        p.RunFor(0.1f);

        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(p.Session.stopTime);
    }

    /// <summary>
    /// The leader's touch only opens the way: nobody is counted and the roster keeps all four.
    /// After that each fellow that enters is taken out, while the leader stays at index 0 as the
    /// start of the next school. Photos of kinds 0 to 3 are all collected, the leader's included.
    /// </summary>
    [Fact]
    public void A_school_of_four_leaves_three_fellows_counted_and_the_leader_in_the_roster()
    {
        var p = new CheckpointPond();
        p.AddFellows(1, 2, 3);
        var exit = p.Exit(ExitAt);
        var leader = p.Session.Gfish_ary[0];

        p.Touch(exit.GameObject, p.Leader);

        Assert.Equal(0, exit.count);
        Assert.Equal(4, p.Session.GfishAryIndex);
        Assert.True(exit.enter_flg);
        Assert.True(p.Session.exit);
        Assert.Same(exit.GameObject, p.Session.ExitObj);

        // An entered fellow leaves the roster and the rest close up, so the next one is again at
        // index 1.
        for (int i = 0; i < 3; i++) p.Touch(exit.GameObject, p.Fish(1));

        Assert.Equal(3, exit.count);
        Assert.Equal(1, p.Session.GfishAryIndex);
        Assert.Same(leader, p.Session.Gfish_ary[0]);
        Assert.False(leader.IsDestroyed);
        Assert.Equal(new[] { 1, 1, 1, 1 }, p.Album.album[..4]);
    }

    /// <summary>
    /// Leader and last fellow touch in the same step, so no frame passes with the exit entered and
    /// a fellow still outside. The timer has to stop without relying on such a frame.
    /// </summary>
    [Fact]
    public void A_school_entering_all_at_once_still_stops_the_group_timer()
    {
        var p = new CheckpointPond();
        p.AddFellows(1);
        Assert.True(p.Session.gameTimer_flg);
        var exit = p.Exit(ExitAt);

        p.Touch(exit.GameObject, p.Leader, p.Fish(1));

        Assert.Equal(1, p.Session.GfishAryIndex);
        Assert.False(p.Session.gameTimer_flg);
    }

    /// <summary>
    /// Closing needs both an entered leader and a roster of one. Ten frames with a fellow still
    /// outside must not start it.
    /// </summary>
    [Fact]
    public void The_exit_starts_closing_in_the_first_frame_the_leader_is_left_alone_after_a_fellow_entered()
    {
        var p = new CheckpointPond();
        p.AddFellows(1);
        var exit = p.Exit(ExitAt);

        p.Touch(exit.GameObject, p.Leader);
        p.T.Run(10);
        Assert.False(p.Closing(exit));

        p.Touch(exit.GameObject, p.Fish(1));

        Assert.Equal(1, p.Session.GfishAryIndex);
        Assert.True(p.Closing(exit));
    }

    /// <summary>
    /// A roster of one is also what a finished school looks like, so the exit must tell the two
    /// apart by whether it was entered, or it would close on a lone leader. The photo of the
    /// leader's kind is still collected.
    /// </summary>
    [Fact]
    public void A_leader_alone_at_an_exit_brings_only_its_photo_and_the_exit_stays_open()
    {
        var p = new CheckpointPond();
        var exit = p.Exit(ExitAt);
        p.Leader.PotoNo = 5;

        p.Touch(exit.GameObject, p.Leader);
        p.T.Run(90);

        Assert.False(exit.enter_flg);
        Assert.False(p.Session.exit);
        Assert.False(p.Closing(exit));
        Assert.False(exit.GameObject.IsDestroyed);
        Assert.Equal(1, p.Album.album[5]);
    }

    /// <summary>
    /// The school has ten fish in both rows, so only the number of kinds differs. With 10 the
    /// fellows are kinds 1 to 9 beside the leader's 0; with 9 the last fellow repeats kind 1.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Ten_kinds_at_the_first_entry_mark_the_photo_of_many_kinds(int kinds, bool marked)
    {
        var p = new CheckpointPond();
        p.AddFellows(Enumerable.Range(1, 9).Select(k => k < kinds ? k : 1).ToArray());
        var exit = p.Exit(ExitAt);

        p.Touch(exit.GameObject, p.Leader);

        Assert.Equal(kinds, p.Session.DiffFishCount);
        Assert.Equal(marked ? 1 : 0, p.Album.TmpAlbum[Exit.ManyKindsCondition]);
    }

    /// <summary>
    /// The leader enters with nine kinds in the school. Changing the last fellow to kind 9 then
    /// makes ten, which a recount at the second entry would wrongly reward.
    /// </summary>
    [Fact]
    public void The_kinds_are_counted_only_at_the_first_entry()
    {
        var p = new CheckpointPond();
        p.AddFellows(1, 2, 3, 4, 5, 6, 7, 8, 8);
        var exit = p.Exit(ExitAt);
        p.Touch(exit.GameObject, p.Leader);
        p.Fish(9).PotoNo = 9;

        p.Touch(exit.GameObject, p.Fish(1));

        Assert.Equal(9, p.Session.DiffFishCount);
        Assert.Equal(0, p.Album.TmpAlbum[Exit.ManyKindsCondition]);
    }

    /// <summary>
    /// The bound is strict: exactly 0.5 does not count and 0.51 does. The first row, -1, is the
    /// device held upright.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.51f, 1)]
    public void Entering_with_the_device_upside_down_marks_its_photo(float verticalAcceleration, int marked)
    {
        var p = new CheckpointPond();
        p.AddFellows(1);
        var exit = p.Exit(ExitAt);
        p.T.Input.Acceleration = new Vector3(0f, verticalAcceleration, 0f);

        p.Touch(exit.GameObject, p.Leader);

        Assert.Equal(marked, p.Album.TmpAlbum[Exit.UpsideDownCondition]);
    }

    /// <summary>
    /// Three exits passed by set the condition and leave the counter at 3. With fewer, entering an
    /// exit sets it back to 0, so they have to be passed in a row.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(2, 0, 0)]
    [InlineData(0, 0, 0)]
    public void Exits_passed_by_three_times_mark_the_photo_of_patience_and_fewer_start_the_count_again(int passed, int marked, int after)
    {
        var p = new CheckpointPond();
        p.AddFellows(1);
        var exit = p.Exit(ExitAt);
        p.World.Through_int = passed;

        p.Touch(exit.GameObject, p.Leader);

        Assert.Equal(marked, p.Album.TmpAlbum[Exit.PassedByCondition]);
        Assert.Equal(after, p.World.Through_int);
    }

    /// <summary>
    /// Near means less than 5 from the centre on each axis, not in distance: (4.99, -4.99) is about
    /// 7.06 away and still counts. One frame must run first, because near_flg is set during play
    /// and only read when the tile wraps. The world's exit count drops either way.
    /// </summary>
    [Theory]
    [InlineData(5f, 0)]
    [InlineData(4.99f, 1)]
    public void An_exit_that_came_near_the_centre_and_wraps_away_unused_counts_as_passed_by(float x, int passed)
    {
        var p = new CheckpointPond();
        var exit = p.Exit(new Vector3(x, -4.99f, 0f));
        var tile = exit.GameObject.Parent!.GetComponent<ObjGenerator>()!;
        p.T.Run();
        Assert.Equal(passed == 1, exit.near_flg);

        tile.OnScrollEnd();

        Assert.Equal(passed, p.World.Through_int);
        Assert.Equal(0, p.World.Exits);
    }

    [Fact]
    public void Eaten_goldfish_bring_their_photo_at_an_exit()
    {
        var p = new CheckpointPond();
        p.AddFellows(1);
        var exit = p.Exit(ExitAt);
        p.T.Store.SetInt(ProgressKeys.Eat, 10);

        p.Touch(exit.GameObject, p.Leader);

        Assert.Equal(1, p.Album.TmpAlbum[Exit.EatenCondition]);
    }

    /// <summary>
    /// With the book full, entering meets the upside-down and eaten conditions but marks neither.
    /// The passed-by counter also stays at 1 instead of going back to 0, since its photo is no
    /// longer sought.
    /// </summary>
    [Fact]
    public void Photos_already_in_the_book_are_not_marked_again()
    {
        var p = new CheckpointPond();
        p.T.Store.SetString(ProgressKeys.Album, new string('1', FlagString.AlbumWidth));
        p.AddFellows(1);
        var exit = p.Exit(ExitAt);
        p.T.Input.Acceleration = new Vector3(0f, 1f, 0f);
        p.T.Store.SetInt(ProgressKeys.Eat, 10);
        p.World.Through_int = 1;

        p.Touch(exit.GameObject, p.Leader);

        Assert.Equal(0, p.Album.TmpAlbum[Exit.UpsideDownCondition] + p.Album.TmpAlbum[Exit.EatenCondition]);
        Assert.Equal(1, p.World.Through_int);
    }

    /// <summary>
    /// The button is first put in its lit state, so that the return to the default sprite and the
    /// faded colour can be seen.
    /// </summary>
    [Fact]
    public void Entering_an_exit_ends_safe_travel()
    {
        var p = new CheckpointPond();
        p.AddFellows(1);
        var exit = p.Exit(ExitAt);
        var button = p.Game.AddRoot(new GameObject("Zen_Bt", ui: true)).AddComponent<Image>();
        p.Session.Zen_Bt = button;
        p.Session.Zen_Def = HudArt.Lily(p.Game, on: false);
        button.Sprite = p.Session.Zen_On = HudArt.Lily(p.Game, on: true);
        p.Session.zen_flg = true;

        p.Touch(exit.GameObject, p.Leader);

        Assert.False(p.Session.zen_flg);
        Assert.Same(p.Session.Zen_Def, button.Sprite);
        Assert.Equal(new Color(1f, 1f, 1f, 150f / 255f), button.Color);
    }

    /// <summary>
    /// The four pairs cross a jewel or an exit with a crayfish or a stone group.
    /// </summary>
    public static TheoryData<bool, bool> Overlaps => new() { { true, true }, { true, false }, { false, true }, { false, false } };

    /// <summary>
    /// The intruder sits on a neighbouring tile, 0.3 from the target, so the overlap is found by
    /// contact and not by looking through one tile's children. A frog goes together with the stones
    /// it sits on, but a crayfish is removed alone. The tile and the target must survive.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlaps))]
    public void A_stone_group_or_crayfish_lying_on_a_jewel_or_exit_is_removed(bool onJewel, bool crayfish)
    {
        var p = new CheckpointPond();
        var target = onJewel ? p.Jewel(JewelAt).GameObject : p.Exit(ExitAt).GameObject;
        var at = target.Transform.Position + new Vector3(0.3f, 0f, 0f);
        var other = p.Tile(at).GameObject;
        var intruder = crayfish ? CrayfishTemplate.Create(p.Game).Build(p.Game) : WorldTemplates.StoneGroup(p.Game);
        intruder.Transform.LocalPosition = Vector3.Zero;
        other.Add(intruder);
        var frog = other.Add(new GameObject("Frog"));

        p.T.Run(6);

        Assert.True(intruder.IsDestroyed);
        Assert.Equal(!crayfish, frog.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.False(target.IsDestroyed);
    }

    /// <summary>
    /// The animation lasts about a second: at 0.5 the ring and the picture are partly shrunk and
    /// faded, at 0.9 the exit still exists, and by 1.05 it is gone. Only then are the tile's flag,
    /// the world's count and exit mode cleared and the game stopped.
    /// </summary>
    [Fact]
    public void The_closing_animation_settles_the_exit_with_its_tile_and_the_world()
    {
        var p = new CheckpointPond();
        p.AddFellows(1);
        var exit = p.Exit(ExitAt);
        var tile = exit.GameObject.Parent!.GetComponent<ObjGenerator>()!;
        p.Touch(exit.GameObject, p.Leader);
        p.Touch(exit.GameObject, p.Fish(1));
        Assert.Equal(1, p.World.Exits);
        Assert.True(tile.Exit_flg);

        p.RunFor(0.5f);
        var ring = exit.GameObject.Child(0);
        Assert.InRange(ring.Transform.LocalScale.X, 0.2f, 0.9f);
        Assert.InRange(exit.GetComponent<SpriteRenderer>()!.Color.A, 0.2f, 0.8f);
        Assert.False(exit.GameObject.Child(1).ActiveSelf);
        p.RunFor(0.4f);
        Assert.False(exit.GameObject.IsDestroyed);
        p.RunFor(0.15f);

        Assert.True(exit.GameObject.IsDestroyed);
        Assert.False(tile.Exit_flg);
        Assert.Equal(0, p.World.Exits);
        Assert.False(p.Session.exit);
        Assert.True(p.Session.stopTime);
        Assert.Equal(0f, p.Game.Time.TimeScale);
    }

    /// <summary>
    /// The tile wraps while fellows are still outside, so the closing animation can never settle
    /// this exit. The session must notice the loss by the next frame, or it would stay in exit mode
    /// with a destroyed ExitObj.
    /// </summary>
    [Fact]
    public void An_exit_taken_away_while_the_school_swims_in_ends_exit_mode()
    {
        var p = new CheckpointPond();
        p.AddFellows(1, 2);
        var exit = p.Exit(ExitAt);
        p.Touch(exit.GameObject, p.Leader);
        Assert.True(p.Session.exit);

        exit.GameObject.Parent!.GetComponent<ObjGenerator>()!.OnScrollEnd();
        p.T.Run();

        Assert.False(p.Session.exit);
        Assert.Null(p.Session.ExitObj);
    }

    /// <summary>The play of one leg: a jewel hatched, the fellow following, the school at the exit, the photo stored.</summary>
    [Fact]
    public void A_leg_from_a_jewel_to_the_checkpoint()
    {
        var p = new CheckpointPond();
        // Stands in for the result panel. It sits on the canvas given to the session, so the end
        // of the leg reports to it.
        var panel = new ResultPanelProbe();
        var ui = p.Game.AddRoot(new GameObject("UICanvas", ui: true));
        ui.AddComponent(panel);
        p.Session.UICanvas = ui;
        var jewel = p.Jewel(new Vector3(1f, 0f, 0f));
        p.Play();

        p.Touch(jewel.GameObject, p.Leader);
        Assert.Equal(2, p.Session.GfishAryIndex);
        Assert.True(p.Session.gameTimer_flg);

        p.Leader.Transform.Position += new Vector3(0f, 2.5f, 0f);
        float apart = Gap(p);
        // The leader was moved 2.5 away, so the fellow has to swim to catch up; closing by more
        // than 0.5 tells following from drifting.
        p.RunFor(1.5f);
        Assert.True(Gap(p) < apart - 0.5f, $"the fellow stayed {Gap(p)} from the leader ({apart} at first)");

        // The exit lies just past the leader, so the fellow has a little way to swim in after it.
        var leaderAt = p.Session.Gfish_ary[0].Transform.Position;
        // The direction runs from the fellow to the leader, which puts the exit 0.8 beyond the
        // leader on the same line.
        var exit = p.Exit(leaderAt + 0.8f * Vector3.Normalize(leaderAt - p.Session.Gfish_ary[1].Transform.Position));
        p.Touch(exit.GameObject, p.Leader);
        Assert.True(p.Session.exit);
        Assert.Equal(2, p.Session.GfishAryIndex);
        p.T.Run();
        Assert.False(p.Session.gameTimer_flg);
        p.T.RunUntil(() => p.Session.GfishAryIndex == 1, 600);
        Assert.Equal(1, exit.count);

        p.T.RunUntil(() => exit.GameObject.IsDestroyed, 120);
        Assert.Equal('1', FlagString.Slot(p.T.Store, ProgressKeys.Album, 0));
        Assert.True(p.Session.newPhoto_flg[0]);
        // The list must hold exactly one opening, with the number 1; a second opening or a close
        // would add an entry.
        Assert.Equal([1], panel.Opened);
        Assert.False(p.Session.exit);
    }

    /// <summary>
    /// Reads the first two places of the roster, so it only makes sense while the school has a
    /// leader and a fellow.
    /// </summary>
    private static float Gap(CheckpointPond p) =>
        Vector3.Distance(p.Session.Gfish_ary[0].Transform.Position, p.Session.Gfish_ary[1].Transform.Position);

    /// <summary>
    /// Records calls in order, writing a close as -1 so that it cannot be taken for an opening.
    /// </summary>
    private sealed class ResultPanelProbe : Component, IResultPanelHost
    {
        public List<int> Opened { get; } = [];

        public void panelOpen(int num) => Opened.Add(num);

        public void panelClose() => Opened.Add(-1);
    }
}
