/*
 * Checks how GameController keeps its school: the list Gfish_ary, the count GfishAryIndex, each
 * goldfish's own IndexNum and the timeElapsed entry at the same index have to agree after a
 * goldfish joins, leaves or takes the lead. Index 0 is the leader and the fellows follow in order.
 * The nested Session builds the controller and runs one frame, after which one goldfish is there.
 * Tests then add fellows, set fields such as isDead by hand, and run frames to let the controller
 * react.
 */
using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public class RosterTests
{
    /// <summary>A session on its own: the controller object with stand-in goldfish of every kind.</summary>
    private sealed class Session
    {
        /// <summary>
        /// T is set by its initializer before this body runs. Progress and goldfish templates go in
        /// before the controller exists, because the single frame at the end already hatches the
        /// first goldfish from them.
        /// </summary>
        public Session(bool firstRun = false)
        {
            ProgressDefaults.CreateMissing(T.Store, T.Device.Today);
            // A '1' marks a tip as already seen, so with twenty of them no tip opens and stops the
            // time in the middle of a test.
            if (!firstRun) T.Store.SetString(ProgressKeys.Tips, "11111111111111111111");
            foreach (var path in ResourceManager.GfishPath)
                T.Game.Resources.RegisterTemplate(path, new Template(path, _ => StandInFish()));
            var obj = new GameObject("GameController");
            Controller = obj.AddComponent<GameController>();
            obj.AddComponent<LumenCtrl>();
            obj.AddComponent<Ripplemere.Album.Album>();
            obj.AddComponent<GFishLottery>();
            Controller.MainFishPos = T.Game.AddRoot(new GameObject("MainFishPos"));
            Controller.RespawnPoint = T.Game.AddRoot(new GameObject("RespawnPoint"));
            // The controller joins the game last, with MainFishPos and RespawnPoint already set,
            // so that its first frame finds both.
            T.Game.AddRoot(obj);
            T.Run();
        }

        public TestGame T { get; } = new();

        public GameController Controller { get; }

        public GFishController Fish(int i) => Controller.Gfish_ary[i].GetComponent<GFishController>()!;

        public void AddFellows(int count)
        {
            // Fellows stand in a row to the right, at x = 0.3, 0.6, 0.9 and so on, so that no two
            // of them hatch on the same spot.
            for (int i = 0; i < count; i++) Controller.GfishGenerator(new Vector3(0.3f * (i + 1), 0.2f, 0), false);
        }

        /// <summary>
        /// Carries the parts that the tests fetch with a null-forgiving GetComponent: without the
        /// body or the sprite renderer they would fail on null instead of on an assertion.
        /// </summary>
        private static GameObject StandInFish()
        {
            var fish = new GameObject { Tag = "Gfish01" };
            fish.AddComponent<GFishController>();
            fish.AddComponent<SpriteRenderer>();
            fish.AddComponent(new Rigidbody2D { LinearDrag = 1f });
            fish.AddComponent(new CircleCollider2D { Radius = 0.25f });
            return fish;
        }
    }

    [Fact]
    public void The_first_goldfish_leads_without_a_push_and_later_ones_get_one()
    {
        var s = new Session();
        var c = s.Controller;
        Assert.Equal(1, c.GfishAryIndex);
        Assert.Single(c.Gfish_ary);
        Assert.Equal(Vector2.Zero, c.Gfish_ary[0].GetComponent<Rigidbody2D>()!.Velocity);

        s.AddFellows(1);

        Assert.Equal(2, c.GfishAryIndex);
        Assert.Equal(1, s.Fish(1).IndexNum);
        var v = c.Gfish_ary[1].GetComponent<Rigidbody2D>()!.Velocity;
        // Only the direction is checked, both parts positive and equal, so the test does not
        // depend on the size of the push.
        Assert.True(v.X > 0 && v.Y > 0 && MathF.Abs(v.X - v.Y) < 1e-4f, $"impulse (1,1) expected, velocity {v}");
        Assert.Same(c.GameObject, s.Fish(1).GameController);
    }

    [Fact]
    public void Removing_a_middle_goldfish_renumbers_the_rest_and_shifts_their_timers()
    {
        var s = new Session();
        var c = s.Controller;
        s.AddFellows(4);
        // The timers become 0, 0.01, 0.02, 0.03 and 0.04, so each value tells which goldfish it
        // belonged to. Taking out index 2 must drop 0.02 and move 0.03 and 0.04 down one place. No
        // frame runs before the asserts, as a frame could change the timers.
        for (int i = 0; i < 5; i++) c.timeElapsed[i] = i / 100f;
        var formerThird = c.Gfish_ary[3];

        c.GfishDestroyer(2);

        Assert.Equal(4, c.GfishAryIndex);
        Assert.Equal(4, c.Gfish_ary.Count);
        Assert.Equal(new[] { 0f, 0.01f, 0.03f, 0.04f }, c.timeElapsed);
        Assert.Equal(new[] { 0, 1, 2, 3 }, Enumerable.Range(0, 4).Select(i => s.Fish(i).IndexNum));
        Assert.Same(formerThird, c.Gfish_ary[2]);
    }

    [Fact]
    public void A_caught_leader_hands_over_to_the_first_fellow_at_once_and_is_removed_a_second_later()
    {
        var s = new Session();
        var c = s.Controller;
        s.AddFellows(2);
        c.GameStart();
        var leader = c.Gfish_ary[0];
        var first = c.Gfish_ary[1];
        // Setting the flag is all it takes to stage a catch; the controller acts on it in the next
        // frame.
        s.Fish(0).isDead = true;

        s.T.Run();

        // The two have changed places: the caught leader waits at index 1 and still counts as a
        // member until its removal, so the list keeps three entries during that second.
        Assert.Same(first, c.Gfish_ary[0]);
        Assert.Equal(0, s.Fish(0).IndexNum);
        Assert.Same(leader, c.Gfish_ary[1]);
        Assert.True(c.laitstart);

        // laitstart is true while the removal is pending. Seventy frames leave a little room
        // beyond the second of sixty, and one further frame lets the destruction take effect.
        s.T.RunUntil(() => !c.laitstart, 70);
        s.T.Run();
        Assert.DoesNotContain(leader, c.Gfish_ary);
        Assert.Equal(2, c.GfishAryIndex);
        Assert.True(leader.IsDestroyed);
    }

    [Fact]
    public void Losing_the_only_goldfish_is_game_over_at_once_and_the_roster_empties_a_second_later()
    {
        var s = new Session();
        var c = s.Controller;
        c.GameStart();
        s.Fish(0).isDead = true;

        s.T.Run();
        Assert.Equal(GameController.State.GameOver, c.state);
        // With no goldfish left to follow, main_Fish falls back to the MainFishPos object instead
        // of becoming null.
        Assert.Same(c.MainFishPos, c.main_Fish);

        s.T.Run(61);
        Assert.Empty(c.Gfish_ary);
        Assert.Equal(0, c.GfishAryIndex);
    }

    [Fact]
    public void A_fellow_mirrored_across_an_axis_counts_as_close_and_is_not_pushed()
    {
        var s = new Session();
        var c = s.Controller;
        s.AddFellows(1);
        var leaderBody = c.Gfish_ary[0].GetComponent<Rigidbody2D>()!;
        var fellowBody = c.Gfish_ary[1].GetComponent<Rigidbody2D>()!;
        // The two stand a whole unit apart but differ only in the sign of x. Both are put at rest,
        // so twelve frames barely move them, and a fellow's timer still at 0 shows that it was not
        // treated as having strayed.
        c.Gfish_ary[0].Transform.Position = new Vector3(0.5f, 1f, 0);
        c.Gfish_ary[1].Transform.Position = new Vector3(-0.5f, 1f, 0);
        leaderBody.Velocity = fellowBody.Velocity = Vector2.Zero;
        c.GameStart();

        s.T.Run(12);

        Assert.Equal(0f, c.timeElapsed[1]);
    }

    [Fact]
    public void Every_fellow_is_scrolled_by_the_step_for_where_the_scrolled_leader_is()
    {
        var s = new Session();
        var c = s.Controller;
        s.AddFellows(4);
        c.GameStart();
        s.T.Run();
        // Held still (kinematic, at rest) so that only the scrolling moves them, each within a unit of the leader.
        for (int i = 0; i < 5; i++)
        {
            s.Fish(i).state = GFishController.State.Forced;
            c.Gfish_ary[i].GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        }
        // The Forced state takes hold only when a frame has run, so the positions are set after
        // this one.
        s.T.Run();
        for (int i = 0; i < 5; i++) c.Gfish_ary[i].Transform.Position = new Vector3(2f + 0.1f * i, 1f - 0.1f * i, 0f);
        var before = new Vector3[5];
        for (int i = 0; i < 5; i++) before[i] = c.Gfish_ary[i].Transform.Position;

        s.T.Run();

        // A layer scrolled now is scrolled from where the leader stands after its own scrolling.
        var layer = s.T.Game.AddRoot(new GameObject("Layer"));
        // The layer starts at the origin, so its position afterwards is the step itself.
        c.Scroll(layer, 1f);
        var step = layer.Transform.Position;
        // From the leader's start (2, 1) it was pulled by a sixtieth of 3 × (2/3 × sin 60°, 1/3 × sin 30°) to
        // (1.97113, 0.99167); from there the step is a sixtieth of 3 × (2/3 × sin 59.134°, 1/3 × sin 29.750°).
        Assert.Equal(-0.0286f, step.X, 4);
        Assert.Equal(-0.0083f, step.Y, 4);
        Assert.Equal(-0.0289f, c.Gfish_ary[0].Transform.Position.X - before[0].X, 4);
        // The comparison is exact: fellows share one step taken from the leader. If each worked
        // out its own from its place, the one at (2.4, 0.6) would move differently.
        for (int i = 1; i < 5; i++) Assert.Equal(before[i] + step, c.Gfish_ary[i].Transform.Position);
    }

    [Fact]
    public void Only_the_first_catch_in_a_players_life_opens_the_rescue_tip()
    {
        var s = new Session();
        var c = s.Controller;
        // Slots count from 0: slots 0 to 2 and slot 12 are seen, and slot 3, the rescue tip, is
        // still '0'.
        s.T.Store.SetString(ProgressKeys.Tips, "11100000000010000000");
        s.AddFellows(2);
        c.GameStart();
        s.Fish(2).isDead = true;

        // After 59 frames the catch has not been dealt with yet, so the slot must be untouched.
        // Within the next five isdead rises, the slot turns to '1' and the time stops for the tip.
        s.T.Run(59);
        Assert.Equal('0', FlagString.Slot(s.T.Store, ProgressKeys.Tips, 3));
        s.T.RunUntil(() => c.isdead, 5);

        Assert.Equal('1', FlagString.Slot(s.T.Store, ProgressKeys.Tips, 3));
        Assert.True(c.stopTime);
    }

    [Fact]
    public void Each_goldfish_is_drawn_by_its_present_place_after_the_school_changes()
    {
        var s = new Session();
        var c = s.Controller;
        s.AddFellows(4);
        c.GameStart();
        // Reads the orders in roster order, so the result lists places and not particular
        // goldfish. The expected order is the count minus the index: with five goldfish the leader
        // gets 5 and the last one 1.
        int[] Orders() => c.Gfish_ary.Select(g => g.GetComponent<SpriteRenderer>()!.SortingOrder).ToArray();

        s.T.Run();
        Assert.Equal(new[] { 5, 4, 3, 2, 1 }, Orders());

        // A fellow leaves from the middle: everyone behind it moves up a place, and is drawn so.
        c.GfishDestroyer(1);
        s.T.Run();
        Assert.Equal(new[] { 4, 3, 2, 1 }, Orders());

        // Fellows hatched later take the places at the back.
        s.AddFellows(2);
        s.T.Run();
        Assert.Equal(new[] { 6, 5, 4, 3, 2, 1 }, Orders());
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, Enumerable.Range(0, 6).Select(i => s.Fish(i).IndexNum));
    }
}
