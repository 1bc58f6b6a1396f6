/*
 * Checks when triggers report contact and to whom. Scenes from the PhysicsScene helpers join a
 * TestGame, which runs some frames, and the probes on both objects keep the calls they got. Most
 * checks compare Phases, the order of call kinds with repeats folded together, and add a Count
 * where an enter or exit must come once. The tests cover crossings, layers, ways of leaving the
 * simulation, callback errors, the exact reach of circles, boxes and polygons, and shapes that
 * must follow an offset, rotation or scale changed while the game runs.
 */
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using static Ripplemere.Tests.Engine.PhysicsScene;

namespace Ripplemere.Tests.Engine;

public class PhysicsTriggerTests
{
    /// <summary>
    /// A full visit as Phases gives it. Stay comes once here however many steps the overlap lasts,
    /// because runs of one kind are folded.
    /// </summary>
    private static readonly string[] EnterStayExit = ["TriggerEnter", "TriggerStay", "TriggerExit"];

    /// <summary>"none" is a collider without a body: a static collider.</summary>
    private static RigidbodyType2D? Kind(string kind) => kind switch
    {
        "none" => null,
        "static" => RigidbodyType2D.Static,
        "kinematic" => RigidbodyType2D.Kinematic,
        _ => RigidbodyType2D.Dynamic,
    };

    /// <summary>
    /// A unit box trigger at the origin and a circle 3 units left of it; the side that moves crosses the
    /// other at 6 units/s and is well past it after 1.5 s.
    /// </summary>
    private static (TestGame Game, GameObject Trigger, GameObject Visitor) Crossing(
        string triggerKind, string visitorKind, bool triggerMoves, int triggerLayer = 0, int visitorLayer = 0)
    {
        // The mover starts at -3 and covers 9 units in 1.5 s, ending near x = 6. For "none" Kind
        // returns null, so Thing adds no body and drops the velocity; the side that moves
        // therefore needs a kind with a body.
        var t = new TestGame();
        var speed = new Vector2(6f, 0f);
        var trigger = Thing("trigger", triggerMoves ? new Vector2(-3f, 0f) : Vector2.Zero, Box(1f, 1f, trigger: true),
            Kind(triggerKind), triggerMoves ? speed : Vector2.Zero, triggerLayer);
        var visitor = Thing("visitor", triggerMoves ? Vector2.Zero : new Vector2(-3f, 0f), Circle(),
            Kind(visitorKind), triggerMoves ? Vector2.Zero : speed, visitorLayer);
        t.Game.AddRoot(trigger);
        t.Game.AddRoot(visitor);
        return (t, trigger, visitor);
    }

    [Theory]
    [InlineData("none", "kinematic", false)]
    [InlineData("kinematic", "none", true)]
    [InlineData("none", "dynamic", false)]
    [InlineData("dynamic", "none", true)]
    [InlineData("kinematic", "dynamic", false)]
    [InlineData("static", "kinematic", false)]
    public void A_crossing_enters_once_stays_while_overlapping_and_exits_once_on_both_sides(
        string triggerKind, string visitorKind, bool triggerMoves)
    {
        var (t, trigger, visitor) = Crossing(triggerKind, visitorKind, triggerMoves);

        t.Run(90);

        foreach (var (side, other) in new[] { (trigger, "visitor"), (visitor, "trigger") })
        {
            // Phases would also fold two enters in a row into one, so the counts below are needed
            // to prove a single enter and a single exit.
            var probe = side.Probe();
            Assert.Equal(EnterStayExit, probe.Phases());
            Assert.Equal(1, probe.Count("TriggerEnter"));
            Assert.Equal(1, probe.Count("TriggerExit"));
            // Overlap lasts from x = -1 to x = 1: a third of a second, about 16 steps of 0.02 s.
            Assert.InRange(probe.Count("TriggerStay"), 13, 18);
            Assert.All(probe.Calls, c => Assert.EndsWith(":" + other, c));
        }
    }

    [Fact]
    public void A_trigger_does_not_push_the_body_that_crosses_it()
    {
        var (t, _, visitor) = Crossing("none", "dynamic", triggerMoves: false);

        t.Run(60);

        // Speed unchanged to three decimals shows that the trigger neither slowed nor bounced the
        // dynamic body, which travels from -3 to about 3.
        Assert.Equal(6f, visitor.Body().Velocity.X, 3);
        Assert.True(visitor.X() > 2f);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void Layers_the_matrix_ignores_make_no_trigger_calls(bool ignored, int phasesOnEachSide)
    {
        var (t, trigger, visitor) = Crossing("none", "kinematic", triggerMoves: false, triggerLayer: 9, visitorLayer: 13);
        // Passing false sets the pair as not ignored, so the same crossing serves as the control
        // with its three phases.
        t.Game.Physics.IgnoreLayerCollision(13, 9, ignored);

        t.Run(90);

        // The pair is read back in the opposite order from the one it was set in, so the matrix
        // must be symmetric.
        Assert.True(t.Game.Physics.GetIgnoreLayerCollision(9, 13) == ignored);
        Assert.Equal(phasesOnEachSide, trigger.Probe().Phases().Count);
        Assert.Equal(phasesOnEachSide, visitor.Probe().Phases().Count);
    }

    /// <summary>
    /// An object inside a trigger that moves to a layer the trigger ignores exits it, and enters again on moving back,
    /// whether the moving object is the visitor or the trigger; the proxies stay in the world throughout.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_to_an_ignored_layer_while_inside_exits_and_moving_back_enters_again(bool triggerMoves)
    {
        var t = new TestGame();
        t.Game.Physics.IgnoreLayerCollision(13, 0);
        // Layer 13 is ignored against both 0 and 9, so either object can be the one that moves
        // there and lose the other.
        t.Game.Physics.IgnoreLayerCollision(13, 9);
        var zone = Thing("zone", Vector2.Zero, Box(2f, 2f, trigger: true), layer: 9);
        var fish = Thing("fish", new Vector2(0.5f, 0f), Circle(), RigidbodyType2D.Kinematic);
        t.Game.AddRoot(zone);
        t.Game.AddRoot(fish);
        var moving = triggerMoves ? zone : fish;
        int home = triggerMoves ? 9 : 0;
        t.Run(10);

        moving.Layer = 13;
        t.Run(10);
        // Neither object has changed position, so the layer change alone has to bring about the
        // second enter.
        moving.Layer = home;
        t.Run(10);

        Assert.Equal(["TriggerEnter", "TriggerStay", "TriggerExit", "TriggerEnter", "TriggerStay"], zone.Probe().Phases());
        Assert.Equal(["TriggerEnter", "TriggerStay", "TriggerExit", "TriggerEnter", "TriggerStay"], fish.Probe().Phases());
    }

    [Fact]
    public void A_parent_moved_by_code_carries_its_childs_static_trigger()
    {
        var t = new TestGame();
        var layer = new GameObject("layer");
        var child = Thing("trigger", new Vector2(0f, 0f), Circle(0.5f, trigger: true));
        layer.Add(child);
        // The local position is set after parenting, so it is an offset from the layer, and the
        // trigger moves when the layer does.
        child.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var stone = Thing("stone", new Vector2(3f, 2f), Box(1f, 1f));
        t.Game.AddRoot(layer);
        t.Game.AddRoot(stone);

        t.Run(30);
        Assert.Empty(stone.Probe().Calls);

        // Scroll the layer right by 0.1 per frame until the trigger reaches the stone.
        for (int i = 0; i < 25; i++)
        {
            // The trigger's edge starts at 0.5 and the stone's side is at 2.5, so they meet after
            // about 20 of the 25 moves. Neither object has a body, yet two static colliders must
            // still report each other.
            layer.Transform.Translate(new Vector3(0.1f, 0f, 0f));
            t.Run();
        }

        Assert.Contains("TriggerEnter:trigger", stone.Probe().Calls);
        Assert.Contains("TriggerEnter:stone", child.Probe().Calls);
    }

    [Fact]
    public void An_offset_moved_every_frame_carries_the_trigger_area()
    {
        var t = new TestGame();
        var area = Circle(0.3f, trigger: true);
        var root = Thing("chlorella", Vector2.Zero, area);
        var stone = Thing("stone", new Vector2(2f, 0f), Box(0.5f, 0.5f));
        t.Game.AddRoot(root);
        t.Game.AddRoot(stone);
        t.Run(10);
        Assert.Empty(stone.Probe().Calls);

        for (int i = 1; i <= 40; i++)
        {
            // The area reaches offset + 0.3 and the stone begins at 1.75, so they meet near i =
            // 29, at an offset of 1.45. The object itself stays at the origin.
            area.Offset = new Vector2(i * 0.05f, 0f);
            t.Run();
        }

        // The offset goes on changing for about 11 frames after contact; a count of one shows that
        // these moves do not start the contact afresh.
        Assert.Equal(1, stone.Probe().Count("TriggerEnter"));
    }

    [Fact]
    public void A_stone_that_becomes_a_trigger_lets_the_fish_through_and_reports_it()
    {
        var t = new TestGame();
        var rock = Box(1f, 10f);
        var stone = Thing("rock", Vector2.Zero, rock);
        var fish = Thing("fish", new Vector2(-3f, 0f), Circle(), RigidbodyType2D.Dynamic, new Vector2(5f, 0f));
        t.Game.AddRoot(stone);
        t.Game.AddRoot(fish);
        t.Run(60);
        Assert.True(fish.X() < -0.9f);

        // The fish is touching the rock when it becomes a trigger, so the collision has to end
        // before the trigger contact begins. The stopped fish needs its velocity again.
        rock.IsTrigger = true;
        fish.Body().Velocity = new Vector2(5f, 0f);
        // The fish clears the rock once its centre is past 0.5 + 0.5 = 1; from -1 that takes 0.4 s
        // of the half second run here.
        t.Run(30);

        Assert.True(fish.X() > 0.5f);
        Assert.Equal(["CollisionEnter", "CollisionExit", "TriggerEnter", "TriggerStay", "TriggerExit"], fish.Probe().Phases());
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    [InlineData("stop simulating")]
    [InlineData("destroy")]
    public void Leaving_the_simulation_while_inside_exits_the_trigger(string how)
    {
        var t = new TestGame();
        var zone = Thing("zone", Vector2.Zero, Box(2f, 2f, trigger: true));
        var fish = Thing("fish", new Vector2(0.5f, 0f), Circle(), RigidbodyType2D.Dynamic);
        t.Game.AddRoot(zone);
        t.Game.AddRoot(fish);
        t.Run(10);
        Assert.Equal(["TriggerEnter", "TriggerStay"], zone.Probe().Phases());

        switch (how)
        {
            // The four ways out differ in what is lost: the whole object, its collider, its body's
            // part in the simulation, or the object for good. The fish stays inside the zone in
            // each, so the exit cannot come from movement.
            case "deactivate": fish.SetActive(false); break;
            case "disable collider": fish.GetComponent<CircleCollider2D>()!.Enabled = false; break;
            case "stop simulating": fish.Body().Simulated = false; break;
            default: t.Game.Destroy(fish); break;
        }
        t.Run(10);

        Assert.Equal(EnterStayExit, zone.Probe().Phases());
        // The exit must come once, though ten more frames run after the fish has gone.
        Assert.Equal(1, zone.Probe().Count("TriggerExit"));
    }

    [Fact]
    public void Coming_back_into_the_simulation_enters_again()
    {
        var t = new TestGame();
        var zone = Thing("zone", Vector2.Zero, Box(2f, 2f, trigger: true));
        var fish = Thing("fish", new Vector2(0.5f, 0f), Circle(), RigidbodyType2D.Kinematic);
        t.Game.AddRoot(zone);
        t.Game.AddRoot(fish);
        t.Run(10);
        // Switching off ends the contact with an exit. On return in the same place the zone must
        // treat the fish as new, with an enter before the stays.
        fish.SetActive(false);
        t.Run(10);

        fish.SetActive(true);
        t.Run(10);

        Assert.Equal(["TriggerEnter", "TriggerStay", "TriggerExit", "TriggerEnter", "TriggerStay"], zone.Probe().Phases());
    }

    [Fact]
    public void Trigger_calls_reach_every_component_and_the_body_object_above_a_child_collider()
    {
        var t = new TestGame();
        var crayfish = new GameObject("crayfish");
        crayfish.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        // The crayfish has a body but no collider, so a call reaching this probe must have come up
        // from the claw's collider.
        var crayfishProbe = crayfish.AddComponent<PhysicsContactProbe>();
        var claw = Thing("claw", Vector2.Zero, Circle(0.5f, trigger: true));
        // A second probe on the same object shows that a call does not stop at the first component
        // that takes it.
        var secondProbe = claw.AddComponent<PhysicsContactProbe>();
        crayfish.Add(claw);
        claw.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var fish = Thing("fish", new Vector2(2f, 0.2f), Circle(), RigidbodyType2D.Kinematic);
        t.Game.AddRoot(crayfish);
        t.Game.AddRoot(fish);

        t.Run(5);

        Assert.Contains("TriggerEnter:fish", claw.Probe().Calls);
        Assert.Contains("TriggerEnter:fish", secondProbe.Calls);
        Assert.Contains("TriggerEnter:fish", crayfishProbe.Calls);
        Assert.Same(crayfish.Body(), claw.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        // The fish is told of the claw, the object that has the collider, and not of the crayfish
        // that owns the body.
        Assert.Contains("TriggerEnter:claw", fish.Probe().Calls);
    }

    [Fact]
    public void A_callback_error_goes_to_the_handler_and_the_other_components_still_get_the_call()
    {
        var t = new TestGame();
        var errors = new List<Exception>();
        t.Game.ExceptionHandler = errors.Add;
        var zone = Thing("zone", Vector2.Zero, Box(2f, 2f, trigger: true));
        // The probe notes a call before it runs After, then this throws with the call's kind as
        // the message, so the test can tell which callback failed.
        zone.Probe().After = kind => throw new InvalidOperationException(kind);
        // This probe is added after the throwing one, so it gets the call only if delivery goes on
        // past the error.
        var second = zone.AddComponent<PhysicsContactProbe>();
        t.Game.AddRoot(zone);
        t.Game.AddRoot(Thing("fish", Vector2.Zero, Circle(), RigidbodyType2D.Kinematic));

        t.Run(3);

        // Contains is used because a stay call would throw as well and add errors of its own.
        Assert.Contains(errors, e => e.Message == "TriggerEnter");
        Assert.Contains("TriggerEnter:fish", second.Calls);
    }

    [Fact]
    public void A_callback_error_without_a_handler_leaves_the_step()
    {
        var t = new TestGame();
        var zone = Thing("zone", Vector2.Zero, Box(2f, 2f, trigger: true));
        zone.Probe().After = kind => throw new InvalidOperationException(kind);
        t.Game.AddRoot(zone);
        t.Game.AddRoot(Thing("fish", Vector2.Zero, Circle(), RigidbodyType2D.Kinematic));

        // With no handler set, the error must come out through Run itself. Its message shows that
        // it was the first callback, the enter, that ended the run.
        var error = Assert.Throws<InvalidOperationException>(() => t.Run(3));

        Assert.Equal("TriggerEnter", error.Message);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1f, true)] // edge to edge: touching counts
    [InlineData(1.01f, false)] // the bounds still overlap, the circles do not
    public void Two_circles_touch_while_their_centres_are_no_further_apart_than_their_radii(float distance, bool touches)
    {
        var t = new TestGame();
        var sensor = Thing("sensor", Vector2.Zero, Circle(0.5f, trigger: true));
        // The radii add up to 0.5 + 0.5 = 1, so the rows sit just under, exactly at and just over
        // the limit.
        var ball = Thing("ball", new Vector2(distance, 0f), Circle(0.5f), RigidbodyType2D.Kinematic);
        t.Game.AddRoot(sensor);
        t.Game.AddRoot(ball);

        t.Run(3);

        Assert.Equal(touches, ball.Probe().Count("TriggerEnter") == 1);
        Assert.Equal(touches, sensor.Probe().Count("TriggerEnter") == 1);
    }

    [Fact]
    public void A_visitor_that_leaves_in_the_step_another_arrives_exits_in_that_step()
    {
        var t = new TestGame();
        var zone = Thing("zone", Vector2.Zero, Box(1f, 1f, trigger: true));
        var leaver = Thing("leaver", Vector2.Zero, Circle(0.1f), RigidbodyType2D.Kinematic);
        var comer = Thing("comer", new Vector2(5f, 0f), Circle(0.1f), RigidbodyType2D.Kinematic);
        t.Game.AddRoot(zone);
        t.Game.AddRoot(leaver);
        t.Game.AddRoot(comer);
        t.Run(3);

        // As many pairs after the swap as before it: one gone, one new.
        leaver.Transform.Position = new Vector3(-5f, 0f, 0f);
        // Both moves happen between two frames, so the physics meets them in the same step. A
        // check that merely compared the number of pairs would see no change.
        comer.Transform.Position = Vector3.Zero;
        t.Run(3);

        Assert.Equal(EnterStayExit, leaver.Probe().Phases());
        Assert.Equal(1, leaver.Probe().Count("TriggerExit"));
        Assert.Equal(["TriggerEnter", "TriggerStay"], comer.Probe().Phases());
        // The leaver exits in the very step the comer enters, not a step later.
        var calls = zone.Probe().Calls;
        // Had the exit come a step late, a stay call for the comer would stand between these two.
        // The order also shows that a step reports its enters before its exits.
        Assert.Equal(["TriggerEnter:comer", "TriggerExit:leaver"], calls.Skip(calls.IndexOf("TriggerEnter:comer")).Take(2));
    }

    [Theory]
    [InlineData(1f, 1.4f, false)]
    [InlineData(2f, 1.4f, true)]
    [InlineData(2f, 2.1f, false)]
    public void A_colliders_outline_grows_with_its_objects_world_scale(float parentScale, float distance, bool touches)
    {
        var t = new TestGame();
        var parent = new GameObject("parent");
        // The sensor's world radius is 0.5 * parentScale. At distance 1.4 the stone begins at 0.9,
        // out of reach for 0.5 but within reach for 1; at 2.1 it begins at 1.6, too far even for
        // the doubled circle.
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var sensor = Thing("sensor", Vector2.Zero, Circle(0.5f, trigger: true));
        parent.Add(sensor);
        // The stone's half width is 0.5: the sensor's edge must reach distance − 0.5.
        var stone = Thing("stone", new Vector2(distance, 0f), Box(1f, 1f));
        t.Game.AddRoot(parent);
        t.Game.AddRoot(stone);

        t.Run(5);

        Assert.Equal(touches, stone.Probe().Count("TriggerEnter") == 1);
    }

    [Theory]
    [InlineData(0f, 1.5f, 0f, false)]
    [InlineData(0f, 0f, 1.5f, true)]
    [InlineData(90f, 1.5f, 0f, true)]
    [InlineData(90f, 0f, 1.5f, false)]
    public void A_static_collider_turned_by_code_turns_its_outline(float turn, float x, float y, bool inside)
    {
        var t = new TestGame();
        // A bar 4 long and 0.2 wide, lying along y until it is turned.
        var bar = Thing("bar", Vector2.Zero, Box(0.2f, 4f, trigger: true));
        // The bar reaches 2 along its length and 0.1 across, so a pebble 1.5 away is covered along
        // the bar and clear of it across.
        var pebble = Thing("pebble", new Vector2(x, y), Circle(0.05f));
        t.Game.AddRoot(bar);
        t.Game.AddRoot(pebble);
        t.Run(3);

        // The turn comes after the first frames, so it must reach a static collider that has
        // already been placed.
        bar.Transform.Rotation = turn;
        t.Run(5);

        // The last call gives the state after the turn. A pebble covered at first and then left
        // behind ends on an exit, and one that was not covered at either time has no calls, so
        // both count as outside.
        Assert.Equal(inside, pebble.Probe().Calls.LastOrDefault() is "TriggerStay:bar" or "TriggerEnter:bar");
    }

    [Theory]
    [InlineData(1.5f, 0.5f, true)] // in the lower arm of the L
    [InlineData(0.5f, 1.5f, true)] // in the upper arm
    [InlineData(1.5f, 1.5f, false)] // in the notch, inside the L's hull
    public void A_concave_polygon_covers_exactly_its_outline(float x, float y, bool inside)
    {
        var t = new TestGame();
        // The L is two units along each arm and one wide, with the square from (1, 1) to (2, 2)
        // cut out. A shape made from its hull would have an edge from (2, 1) to (1, 2), right
        // through the probe at (1.5, 1.5).
        var l = new PolygonCollider2D { IsTrigger = true, Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] };
        var polygon = Thing("L", Vector2.Zero, l);
        var probe = Thing("probe", new Vector2(x, y), Circle(0.1f), RigidbodyType2D.Kinematic);
        t.Game.AddRoot(polygon);
        t.Game.AddRoot(probe);

        t.Run(5);

        Assert.Equal(inside, polygon.Probe().Count("TriggerEnter") == 1);
    }

    [Theory]
    [InlineData(0f, 0f, true)] // deep inside
    [InlineData(1.05f, 1.05f, true)] // over the corner
    [InlineData(1.2f, 0f, false)] // just clear of the side
    public void A_box_overlaps_a_box_trigger_wherever_they_share_area(float x, float y, bool inside)
    {
        var t = new TestGame();
        var zone = Thing("zone", Vector2.Zero, Box(2f, 2f, trigger: true));
        // The half widths are 1 and 0.1, so the boxes share area while both x and y are below 1.1.
        // At 1.05 on both axes just a corner overlaps; at 1.2 a gap of 0.1 is left.
        var crate = Thing("crate", new Vector2(x, y), Box(0.2f, 0.2f), RigidbodyType2D.Kinematic);
        t.Game.AddRoot(zone);
        t.Game.AddRoot(crate);

        t.Run(5);

        Assert.Equal(inside, zone.Probe().Count("TriggerEnter") == 1);
    }

    [Fact]
    public void A_polygon_of_many_points_is_whole()
    {
        var t = new TestGame();
        // Twenty points 18 degrees apart on a circle of radius 2 make a nearly round disc, whose
        // sides come no nearer to the centre than about 1.97.
        var ring = Enumerable.Range(0, 20)
            .Select(i => new Vector2(2f * MathF.Cos(i * MathF.Tau / 20), 2f * MathF.Sin(i * MathF.Tau / 20))).ToArray();
        var disc = Thing("disc", Vector2.Zero, new PolygonCollider2D { IsTrigger = true, Points = ring });
        // The probes lie near the right, left, top and bottom of the disc, 1.73 to 1.81 from its
        // centre, so an outline that lost some of its points would miss at least the probes on
        // that side.
        var probes = new[] { new Vector2(1.7f, 0.3f), new Vector2(-1.7f, -0.3f), new Vector2(0.2f, 1.8f), new Vector2(0f, -1.8f) }
            .Select((p, i) => Thing($"p{i}", p, Circle(0.05f), RigidbodyType2D.Kinematic)).ToArray();
        t.Game.AddRoot(disc);
        foreach (var p in probes) t.Game.AddRoot(p);

        t.Run(5);

        Assert.All(probes, p => Assert.Equal(1, p.Probe().Count("TriggerEnter")));
    }
    /// <summary>
    /// A shape follows its world scale after standing still when an object up its parents is scaled, or when it moves
    /// under a scaled object: a unit trigger box at the origin meets a still circle 0.9 units off only while twice as wide.
    /// </summary>
    [Theory]
    [InlineData("parent scaled", "none")]
    [InlineData("grandparent scaled", "none")]
    [InlineData("moved under a scaled object", "none")]
    [InlineData("parent scaled", "kinematic")]
    [InlineData("moved under a scaled object", "kinematic")]
    public void A_trigger_grows_and_shrinks_with_a_scale_up_its_parents(string how, string kind)
    {
        var t = new TestGame();
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent");
        grandparent.Add(parent);
        var elsewhere = new GameObject("elsewhere");
        t.Game.AddRoot(grandparent);
        t.Game.AddRoot(elsewhere);
        var trigger = Thing("trigger", Vector2.Zero, Box(1f, 1f, trigger: true), Kind(kind));
        if (how == "moved under a scaled object") t.Game.AddRoot(trigger);
        else parent.Add(trigger);
        // The visitor's near edge is at 0.9 - 0.3 = 0.6. The trigger reaches 0.5 unscaled and 1
        // when doubled, so its scale alone decides the contact.
        t.Game.AddRoot(Thing("visitor", new Vector2(0.9f, 0f), Circle(0.3f)));
        // This picks the object whose scale reaches the trigger in the end, so the shrinking step
        // below is the same for each case.
        var scaled = how switch
        {
            "parent scaled" => parent,
            "grandparent scaled" => grandparent,
            _ => elsewhere,
        };
        t.Run(5);

        if (how == "moved under a scaled object")
        {
            elsewhere.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            t.Run(5);
            // Scaling an object the trigger does not belong to must leave it alone; this makes
            // sure that the contact comes from the move that follows.
            Assert.Empty(trigger.Probe().Calls);
            // The expected enter needs the trigger to take on the new parent's scale of 2. Had the
            // move kept its world size, the edge would stay at 0.5 and miss the visitor.
            trigger.Transform.SetParent(elsewhere.Transform);
        }
        else scaled.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        t.Run(5);
        Assert.Equal(["TriggerEnter", "TriggerStay"], trigger.Probe().Phases());

        // Back at scale 1 the edge returns to 0.5, short of the visitor, so the contact must end
        // although nothing has moved.
        scaled.Transform.LocalScale = Vector3.One;
        t.Run(5);
        Assert.Equal(EnterStayExit, trigger.Probe().Phases());
    }

    /// <summary>
    /// A pooled trigger that lived unscaled comes back under an object scaled twice as wide and meets a circle 0.9 units
    /// off: a copy joins the game without any live object changing parent, so the scale it found in its last life must
    /// not stand.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("kinematic")]
    public void A_pooled_trigger_that_comes_back_under_a_scaled_object_takes_its_scale(string kind)
    {
        var t = new TestGame();
        var pooled = new Template("Trigger", _ => Thing("trigger", Vector2.Zero, Box(1f, 1f, trigger: true), Kind(kind))) { Reused = true };
        // The first life is spent 20 units off, clear of the visitor's place, so its probe gathers
        // no calls that could mix with those of the second life.
        var first = t.Game.Instantiate(pooled, new Vector3(-20f, 0f, 0f));
        t.Run(5);
        t.Game.Destroy(first);
        var scaled = new GameObject("scaled");
        // The scale is set before the trigger comes back, so no scale change happens afterwards
        // that could prompt the trigger to update its shape.
        scaled.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        t.Game.AddRoot(scaled);
        t.Game.AddRoot(Thing("visitor", new Vector2(0.9f, 0f), Circle(0.3f)));
        t.Run(5);

        var again = t.Game.Instantiate(pooled, Vector3.Zero, parent: scaled.Transform);
        t.Run(5);

        // Getting the same object back proves that the pool was used; a new trigger would have no
        // old scale to hold on to.
        Assert.Same(first, again);
        Assert.Equal(["TriggerEnter", "TriggerStay"], again.Probe().Phases());
    }
}
