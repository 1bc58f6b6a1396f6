/*
 * Runs small scenes through the engine's physics and checks how bodies move, stop, sleep and
 * change type. A test builds objects with the PhysicsScene helpers, adds them to a TestGame as
 * roots, runs a number of frames, then reads positions, velocities and the contact calls noted by
 * each object's probe. Settings made before the first run act on objects the physics has not yet
 * stepped, while later ones must reach a live body, and several tests cover both. The last tests
 * follow colliders whose body changes as objects are reparented, switched off or reused from a
 * pool.
 */
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using static Ripplemere.Tests.Engine.PhysicsScene;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// Run counts frames of 1/60 s, while physics advances in fixed steps of 0.02 s, so 60 frames hold
/// about 50 steps. Expected positions therefore carry a tolerance of about a step, or are worked
/// out from Time.FixedTime.
/// </summary>
public class PhysicsBodyTests
{
    /// <summary>A ball 3 units left of a static wall (a box 1 wide at x = 0, no body) and moving at it.</summary>
    private static (TestGame Game, GameObject Ball, GameObject Wall) BallAtWall(RigidbodyType2D type, int ballLayer = 0, int wallLayer = 0)
    {
        // With a radius of 0.5 the ball has 2 units to go before it meets the wall's face at -0.5,
        // which takes 0.4 s at 5 units/s. Tests that run 60 frames leave it time to arrive and
        // settle.
        var t = new TestGame();
        var ball = Thing("ball", new Vector2(-3f, 0f), Circle(), type, new Vector2(5f, 0f), ballLayer);
        var wall = Thing("wall", Vector2.Zero, Box(1f, 10f), layer: wallLayer);
        t.Game.AddRoot(ball);
        t.Game.AddRoot(wall);
        return (t, ball, wall);
    }

    [Fact]
    public void A_dynamic_body_stops_at_a_static_wall_and_both_sides_hear_enter_then_exit()
    {
        var (t, ball, wall) = BallAtWall(RigidbodyType2D.Dynamic);

        t.Run(60);

        // At rest the ball's centre is its radius away from the face: -0.5 - 0.5 = -1.
        Assert.InRange(ball.X(), -1.1f, -0.95f);
        Assert.Equal(["CollisionEnter:wall"], ball.Probe().Calls);
        Assert.Equal(["CollisionEnter:ball"], wall.Probe().Calls);

        // The stop took the ball's speed, so it needs a new velocity, this time away from the
        // wall, to end the contact.
        ball.Body().Velocity = new Vector2(-5f, 0f);
        t.Run(30);

        Assert.Equal(["CollisionEnter:wall", "CollisionExit:wall"], ball.Probe().Calls);
        Assert.Equal(["CollisionEnter:ball", "CollisionExit:ball"], wall.Probe().Calls);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, 0, 0, false)]
    [InlineData(RigidbodyType2D.Dynamic, 9, 10, false)]
    [InlineData(RigidbodyType2D.Dynamic, 9, 9, true)]
    public void A_body_passes_a_wall_when_kinematic_or_on_an_ignored_layer(RigidbodyType2D type, int ballLayer, int wallLayer, bool stops)
    {
        var (t, ball, wall) = BallAtWall(type, ballLayer, wallLayer);
        // The pair 9 and 10 is ignored before the first step. The 9 and 9 row shows that ignoring
        // a pair leaves contacts within one of its layers alone.
        t.Game.Physics.IgnoreLayerCollision(9, 10);

        // In 1.5 s an unhindered ball covers 7.5 units and ends near x = 4.5, while a stopped one
        // stays near -1, so the sign of x tells them apart.
        t.Run(90);

        Assert.Equal(stops, ball.X() < 0f);
        Assert.Equal(stops ? 1 : 0, wall.Probe().Count("CollisionEnter"));
    }

    [Fact]
    public void A_layer_changed_at_run_time_to_an_ignored_one_lets_the_body_through()
    {
        var (t, ball, wall) = BallAtWall(RigidbodyType2D.Dynamic, ballLayer: 10, wallLayer: 0);
        // The rule names layer 13, which nobody has yet, so the ball on layer 10 first hits the
        // wall as usual.
        t.Game.Physics.IgnoreLayerCollision(13, 0);
        t.Run(60);
        Assert.Equal(1, wall.Probe().Count("CollisionEnter"));

        // The contact is live when the layer changes, so it must be dropped with an exit. The new
        // velocity then carries the ball 2.5 units in half a second, from -1 to about 1.5.
        ball.Layer = 13;
        ball.Body().Velocity = new Vector2(5f, 0f);
        t.Run(30);

        Assert.True(ball.X() > 0.5f);
        Assert.Equal(["CollisionEnter:ball", "CollisionExit:ball"], wall.Probe().Calls);
    }

    [Fact]
    public void A_collision_tells_each_side_the_others_collider_and_body()
    {
        var (t, ball, wall) = BallAtWall(RigidbodyType2D.Dynamic);
        var seen = new List<(Collider2D Other, Collider2D Own, Rigidbody2D? Body, Vector2 Relative)>();
        // The recorder sits on the wall, so Collider and Rigidbody are the ball's and
        // OtherCollider is the wall's own. Relative velocity is the ball's motion as seen from the
        // wall, hence positive x.
        wall.AddComponent(new CollisionRecorder(seen));

        t.Run(60);

        var (other, own, body, relative) = Assert.Single(seen);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), other);
        Assert.Same(wall.GetComponent<BoxCollider2D>(), own);
        Assert.Same(ball.Body(), body);
        Assert.True(relative.X > 0f, "the ball was coming at the wall");
    }

    [Fact]
    public void Switching_a_body_to_kinematic_and_back_changes_how_the_wall_treats_it()
    {
        var (t, ball, _) = BallAtWall(RigidbodyType2D.Dynamic);
        t.Run(60);
        Assert.True(ball.X() < -0.9f);

        // Changing the type while touching must end the contact: a kinematic body gets no
        // collision with a static wall, so one exit is due and the ball runs on from -1 to about
        // 1.5.
        ball.Body().BodyType = RigidbodyType2D.Kinematic;
        ball.Body().Velocity = new Vector2(5f, 0f);
        t.Run(30);
        Assert.True(ball.X() > 0f, "a kinematic body goes through the wall");
        Assert.Equal(1, ball.Probe().Count("CollisionExit"));

        ball.Body().BodyType = RigidbodyType2D.Dynamic;
        ball.Body().Velocity = Vector2.Zero;
        // No frame runs before the check, so the impulse must show in Velocity at once. Mass is
        // left at its default, and 2 / 1 gives 2.
        ball.Body().AddForce(new Vector2(2f, 0f), ForceMode2D.Impulse);
        Assert.Equal(2f, ball.Body().Velocity.X, 4);
    }

    [Fact]
    public void A_childs_collider_moves_with_its_parents_body_and_meets_the_wall_first()
    {
        var t = new TestGame();
        var fish = new GameObject("fish");
        fish.Transform.Position = new Vector3(-4f, 0f, 0f);
        // The body type is left at its default, and the expected stop at the wall holds for a
        // dynamic body. The fish itself has no collider, so contact can come through the nose
        // alone.
        fish.AddComponent(new Rigidbody2D { Velocity = new Vector2(5f, 0f) });
        var nose = new GameObject("nose");
        nose.AddComponent(Box(0.5f, 0.5f));
        fish.Add(nose);
        // The local position is set after parenting, which puts the nose at -4 + 1 = -3 in the
        // world.
        nose.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var wall = Thing("wall", Vector2.Zero, Box(1f, 10f));
        t.Game.AddRoot(fish);
        t.Game.AddRoot(wall);

        t.Run(60);

        // The nose's front edge (fish + 1.25) rests on the wall's face at −0.5.
        Assert.InRange(fish.X(), -1.8f, -1.7f);
        // The nose is 0.5 wide, so its centre rests 0.25 before the face, at -0.75. The wall's
        // call names the nose, the object with the collider, and not the fish that holds the body.
        Assert.Equal(-0.75f, nose.X(), 1);
        Assert.Equal(["CollisionEnter:nose"], wall.Probe().Calls);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(0.5f, 3f, 6f)]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass_before_and_after_the_body_exists(float mass, float impulse, float speed)
    {
        var t = new TestGame();
        var early = Thing("early", Vector2.Zero, Circle(), RigidbodyType2D.Dynamic);
        early.Body().Mass = mass;
        // This impulse comes before the object joins the game, so it has to be kept until the
        // physics takes the body over. Mass is set first because the speed is impulse / mass: 3 /
        // 0.5 = 6.
        early.Body().AddForce(new Vector2(0f, impulse), ForceMode2D.Impulse);
        var late = Thing("late", new Vector2(5f, 0f), Circle(), RigidbodyType2D.Dynamic);
        late.Body().Mass = mass;
        t.Game.AddRoot(early);
        t.Game.AddRoot(late);
        t.Run(3);

        // Here the body has already been stepped, and its velocity is read with no frame in
        // between.
        late.Body().AddForce(new Vector2(0f, impulse), ForceMode2D.Impulse);

        Assert.Equal(speed, early.Body().Velocity.Y, 4);
        Assert.Equal(speed, late.Body().Velocity.Y, 4);
    }

    [Fact]
    public void A_force_acts_over_one_step()
    {
        var t = new TestGame();
        var ball = Thing("ball", Vector2.Zero, Circle(), RigidbodyType2D.Dynamic);
        ball.Body().Mass = 2f;
        t.Game.AddRoot(ball);
        t.Run(3);

        ball.Body().AddForce(new Vector2(10f, 0f));
        // Three frames hold at least two steps, so a force that was not cleared after its first
        // step would give 0.2 or more.
        t.Run(3);

        // 10 / 2 units/s² for one step of 0.02 s.
        Assert.Equal(0.1f, ball.Body().Velocity.X, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(5f)]
    public void Linear_drag_decays_the_speed_step_by_step(float drag)
    {
        var t = new TestGame();
        var ball = Thing("ball", Vector2.Zero, Circle(), RigidbodyType2D.Dynamic, new Vector2(4f, 0f));
        ball.Body().LinearDrag = drag;
        t.Game.AddRoot(ball);
        t.Run(60);

        // The steps are counted from the fixed clock, since rounding may decide whether the last
        // one falls inside the 60 frames.
        int steps = (int)MathF.Round(t.Game.Time.FixedTime / GameTime.FixedDeltaTime);
        // Each step divides the speed by 1 + 0.02 * drag. With drag 5 that is 1.1, so after 50
        // steps 4 units/s is down to about 0.034; with drag 0 the speed stays 4.
        float expected = 4f * MathF.Pow(1f / (1f + GameTime.FixedDeltaTime * drag), steps);
        Assert.Equal(expected, ball.Body().Velocity.X, 3);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_wakes_up_when_asked_or_pushed()
    {
        var t = new TestGame();
        var ball = Thing("ball", Vector2.Zero, Circle(), RigidbodyType2D.Dynamic);
        t.Game.AddRoot(ball);
        t.Run(5);
        // Five frames, about 0.08 s, are too short a rest for sleep; the next 60 add a full
        // second.
        Assert.False(ball.Body().IsSleeping());

        t.Run(60);
        Assert.True(ball.Body().IsSleeping());

        // WakeUp, Sleep and the impulse below must each show in IsSleeping without a step in
        // between.
        ball.Body().WakeUp();
        Assert.False(ball.Body().IsSleeping());

        ball.Body().Sleep();
        Assert.True(ball.Body().IsSleeping());
        ball.Body().AddForce(new Vector2(1f, 0f), ForceMode2D.Impulse);
        Assert.False(ball.Body().IsSleeping());
        // An impulse of 1 on the default mass gives 1 unit/s, so half a second moves the ball
        // about 0.5 units, which proves it is truly simulated again.
        t.Run(30);
        Assert.True(ball.X() > 0.3f);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_and_is_not_pushed()
    {
        var t = new TestGame();
        var raft = Thing("raft", new Vector2(0f, 0f), Box(1f, 1f), RigidbodyType2D.Kinematic, new Vector2(2f, 0f));
        // The gap between the raft's edge at 0.5 and the fish's at 2.5 closes at 2 + 4 = 6
        // units/s, so they meet after a third of a second.
        var fish = Thing("fish", new Vector2(3f, 0f), Circle(), RigidbodyType2D.Dynamic, new Vector2(-4f, 0f));
        t.Game.AddRoot(raft);
        t.Game.AddRoot(fish);

        t.Run(60);

        Assert.Equal(new Vector2(2f, 0f), raft.Body().Velocity);
        // The raft must be where its velocity alone puts it, as if the fish had not hit it.
        Assert.Equal(2f * t.Game.Time.FixedTime, raft.X(), 2);
        Assert.True(fish.Body().Velocity.X > 0f, "the fish bounced off the raft");
    }

    [Fact]
    public void A_body_that_is_not_simulated_stands_still_and_touches_nothing()
    {
        var (t, ball, wall) = BallAtWall(RigidbodyType2D.Dynamic);
        ball.Body().Simulated = false;
        // The zone surrounds the ball's starting point, so a ball still present in the simulation
        // would be reported even while standing still.
        var zone = Thing("zone", new Vector2(-3f, 0f), Circle(1f, trigger: true));
        t.Game.AddRoot(zone);

        t.Run(60);

        Assert.Equal(-3f, ball.X());
        Assert.Empty(zone.Probe().Calls);
        Assert.Empty(wall.Probe().Calls);

        // The velocity given at the start must survive the pause, since nothing sets it again
        // before the ball moves off and hits the wall.
        ball.Body().Simulated = true;
        t.Run(60);
        Assert.True(ball.X() > -2f);
        Assert.Equal(1, wall.Probe().Count("CollisionEnter"));
    }

    [Fact]
    public void At_time_scale_zero_no_physics_step_happens()
    {
        var t = new TestGame();
        var ball = Thing("ball", Vector2.Zero, Circle(), RigidbodyType2D.Dynamic, new Vector2(3f, 0f));
        t.Game.AddRoot(ball);
        t.Run(10);
        float before = ball.X();

        t.Game.Time.TimeScale = 0f;
        t.Run(60);

        // Exact equality is meant: with no step taken, not even a rounding change may reach the
        // position.
        Assert.Equal(before, ball.X());
        t.Game.Time.TimeScale = 1f;
        t.Run(10);
        Assert.True(ball.X() > before);
    }

    [Fact]
    public void A_dynamic_body_written_back_moves_with_a_parent_moved_by_code()
    {
        var t = new TestGame();
        var layer = new GameObject("layer");
        var fish = Thing("fish", Vector2.Zero, Circle(), RigidbodyType2D.Dynamic, new Vector2(1f, 0f));
        layer.Add(fish);
        t.Game.AddRoot(layer);
        t.Run(30);
        float swum = fish.X();

        // The world scrolls the other way under the fish: it stays near where it is.
        for (int i = 0; i < 60; i++)
        {
            // One second of scrolling takes the layer 1 unit left while the fish swims 1 unit
            // right, so they cancel out. One decimal allows for the layer moving per frame and the
            // fish per step.
            layer.Transform.Translate(new Vector3(-1f / 60f, 0f, 0f));
            t.Run();
        }

        Assert.Equal(swum, fish.X(), 1);
        // Being carried by the parent must not be mistaken for speed: the body keeps its own 1
        // unit/s.
        Assert.Equal(1f, fish.Body().Velocity.X, 3);
    }

    [Fact]
    public void Goldfish_hatched_on_one_spot_separate_instead_of_hanging()
    {
        var t = new TestGame();
        // With equal centres there is no direction from one circle to another to push along. The
        // checks below look for a NaN or infinite position from that, and for fish still sharing a
        // spot.
        var fish = Enumerable.Range(0, 5).Select(i => Thing($"fish{i}", new Vector2(1f, 1f), Circle(), RigidbodyType2D.Dynamic)).ToArray();
        foreach (var f in fish) t.Game.AddRoot(f);

        t.Run(60);

        var places = fish.Select(f => f.Transform.Position).ToArray();
        Assert.All(places, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        Assert.Equal(places.Length, places.Distinct().Count());
    }

    [Fact]
    public void Angular_velocity_is_in_degrees_per_second_and_freezing_stops_turning()
    {
        var t = new TestGame();
        var spinner = Thing("spinner", Vector2.Zero, Box(1f, 1f), RigidbodyType2D.Kinematic);
        spinner.Body().AngularVelocity = 90f;
        var frozen = Thing("frozen", new Vector2(5f, 0f), Box(1f, 1f), RigidbodyType2D.Dynamic);
        frozen.Body().FreezeRotation = true;
        // The spin is set after the freeze and still must not turn the body. The box stands 5
        // units off so that the spinner cannot touch it.
        frozen.Body().AngularVelocity = 90f;
        t.Game.AddRoot(spinner);
        t.Game.AddRoot(frozen);

        t.Run(60);

        // One second at 90 gives about 90 degrees, so both AngularVelocity and Transform.Rotation
        // are in degrees.
        Assert.Equal(90f * t.Game.Time.FixedTime, spinner.Transform.Rotation, 1);
        Assert.Equal(0f, frozen.Transform.Rotation);
    }

    [Fact]
    public void Move_position_arrives_in_one_step_and_keeps_the_velocity()
    {
        var t = new TestGame();
        var fish = Thing("fish", Vector2.Zero, Circle(), RigidbodyType2D.Kinematic);
        t.Game.AddRoot(fish);
        t.Run(3);

        // The target is exactly 1 unit away, since 0.6² + 0.8² = 1. Covering that in one step
        // means 50 units/s for its length, and a rest of that speed would show in the velocity or
        // carry the fish past the target.
        fish.Body().MovePosition(new Vector2(0.6f, 0.8f));
        t.Run(2);

        Assert.Equal(0.6f, fish.X(), 4);
        Assert.Equal(0.8f, fish.Transform.Position.Y, 4);
        Assert.Equal(Vector2.Zero, fish.Body().Velocity);
    }

    [Fact]
    public void Steps_after_warm_up_allocate_nothing_beyond_an_empty_game()
    {
        var busy = new TestGame();
        var world = new GameObject("world");
        for (int i = 0; i < 300; i++)
            world.Add(Thing($"stone{i}", new Vector2(i % 20 - 10f, i / 20 - 7f), Box(0.5f, 0.5f, trigger: i % 3 == 0), probe: false));
        for (int i = 0; i < 20; i++)
            world.Add(Thing($"fish{i}", new Vector2(i - 10f, 0.3f), Circle(0.3f), RigidbodyType2D.Dynamic, new Vector2(0.5f, 0.5f), probe: false));
        busy.Game.AddRoot(world);
        var empty = new TestGame();

        // Moving the world every frame makes the physics follow 300 shifted colliders, work that a
        // still scene could skip.
        long busyBytes = BytesPerFrame(busy, () => world.Transform.Translate(new Vector3(0.01f, 0f, 0f)));
        long emptyBytes = BytesPerFrame(empty, () => { });

        // The empty game's share is taken off, so what the frame loop itself allocates does not
        // count against physics. There is no lower bound, as a smaller figure is no failure.
        Assert.InRange(busyBytes - emptyBytes, long.MinValue, 16);
    }

    /// <summary>Bytes allocated per frame once pools and buffers have grown to the scene's size.</summary>
    private static long BytesPerFrame(TestGame t, Action everyFrame)
    {
        for (int i = 0; i < 600; i++)
        {
            everyFrame();
            t.Run();
        }
        // This counter covers the calling thread, so tests running in parallel on other threads do
        // not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            everyFrame();
            t.Run();
        }
        // The whole-number division drops the remainder, so fewer than 600 stray bytes over the
        // run count as zero.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 600;
    }

    /// <summary>
    /// A stone's collider that has stood still for a while changes body when its tree changes: a body
    /// added to its parent, or the collider moved under another object, takes it along from the next step;
    /// also when the change is made while the object taking it is switched off, and it is switched on later.
    /// </summary>
    [Theory]
    [InlineData("body added to the parent", false)]
    [InlineData("moved under a moving object", false)]
    [InlineData("body added to the parent", true)]
    [InlineData("moved under a moving object", true)]
    public void A_collider_joins_the_body_its_tree_gives_it_after_standing_still(string how, bool whileOff)
    {
        var t = new TestGame();
        var carrier = new GameObject("carrier");
        var stone = Thing("stone", Vector2.Zero, Box(1f, 1f));
        t.Game.AddRoot(carrier);
        if (how == "body added to the parent") carrier.Add(stone);
        else t.Game.AddRoot(stone);
        t.Run(10);
        // The stone has to be settled as a static collider first, or the later change would not
        // test a switch of body.
        Assert.Null(stone.GetComponent<BoxCollider2D>()!.AttachedRigidbody);

        // The taker is the object that ends up giving the stone its body: the carrier itself, or
        // the separate mover made here.
        var taker = carrier;
        if (how == "moved under a moving object")
        {
            taker = new GameObject("mover");
            taker.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Velocity = new Vector2(3f, 0f) });
            t.Game.AddRoot(taker);
        }
        if (whileOff)
        {
            // When the carrier is the taker, the stone goes off with it. Under the mover case the
            // stone stays live until it is reparented to an object that is off.
            taker.SetActive(false);
            t.Run(2);
        }
        if (how == "body added to the parent")
            carrier.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Velocity = new Vector2(3f, 0f) });
        else
            stone.Transform.SetParent(taker.Transform);
        if (whileOff)
        {
            t.Run(2);
            taker.SetActive(true);
        }
        t.Run(60);

        Assert.NotNull(stone.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        // A second at 3 units/s gives 3. The frames spent switched off must add no movement.
        Assert.InRange(stone.X(), 2.9f, 3.1f);
    }

    /// <summary>A body's collider on a child keeps its body through the body's object switched off and on, and moves with it again.</summary>
    [Fact]
    public void A_childs_collider_keeps_its_body_when_the_body_is_switched_off_and_on()
    {
        var t = new TestGame();
        var carrier = Thing("carrier", Vector2.Zero, Circle(0.2f), RigidbodyType2D.Kinematic, new Vector2(3f, 0f));
        var fin = Thing("fin", new Vector2(0.5f, 0f), Circle(0.1f));
        carrier.Add(fin);
        t.Game.AddRoot(carrier);
        t.Run(10);
        // The five frames spent off would add 0.25 units if they moved the carrier, which would
        // put it outside the range checked below.
        carrier.SetActive(false);
        t.Run(5);
        carrier.SetActive(true);
        t.Run(10);

        var collider = fin.GetComponent<CircleCollider2D>()!;
        Assert.Same(carrier.Body(), collider.AttachedRigidbody);
        // 20 steps at 3 units a second.
        Assert.InRange(carrier.X(), 0.95f, 1.05f);
    }
    /// <summary>
    /// A pooled stone that lived as a static collider comes back under a moving body and is carried by it; a copy joins
    /// the game without any live object changing parent, so what the stone found in its last life must not stand.
    /// </summary>
    [Fact]
    public void A_pooled_stone_that_comes_back_under_a_body_moves_with_it()
    {
        var t = new TestGame();
        // Reused lets the game hand the destroyed stone out again in place of building another.
        var stone = new Template("Stone", _ => Thing("stone", Vector2.Zero, Box(1f, 1f))) { Reused = true };
        var first = t.Game.Instantiate(stone, new Vector3(-5f, 0f, 0f));
        t.Run(10);
        Assert.Null(first.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        t.Game.Destroy(first);
        var carrier = new GameObject("carrier");
        carrier.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Velocity = new Vector2(3f, 0f) });
        t.Game.AddRoot(carrier);
        t.Run(2);

        var again = t.Game.Instantiate(stone, Vector3.Zero, parent: carrier.Transform);
        t.Run(60);

        // This guards the test itself: a newly built stone would have no earlier life as a static
        // collider, and the checks below would prove nothing.
        Assert.Same(first, again);
        Assert.Same(carrier.Body(), again.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        Assert.InRange(again.X(), 2.9f, 3.1f);
    }
}
