/*
 * Runs physics frames and counts the contact calls that reach listening components. The listeners
 * override a call themselves or inherit it, hear just one kind, are added during play, or sit on a
 * pooled copy in its second life. Thing, Circle and Box from PhysicsScene build bodies that meet
 * on the x axis, and each test runs enough frames for the meeting to be over before it reads the
 * counts. BumpThenCross is the course of events two of the tests share.
 */
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using static Ripplemere.Tests.Engine.PhysicsScene;

namespace Ripplemere.Tests.Engine;

/// <summary>Contact calls reach every component that listens for them, however it came to listen.</summary>
public class ContactListenerTests
{
    /// <summary>
    /// Left unsealed so that InheritedCounter can derive from it and add no override of its own.
    /// </summary>
    private class EnterCounter : Component
    {
        public int Enters;
        public int Bumps;

        protected override void OnTriggerEnter2D(Collider2D other) => Enters++;

        protected override void OnCollisionEnter2D(Collision2D collision) => Bumps++;
    }

    /// <summary>Listens only through the class it derives from.</summary>
    private sealed class InheritedCounter : EnterCounter;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_listener_of_its_own_or_by_inheritance_hears_a_trigger_and_a_bump(bool inherited, bool trigger)
    {
        var t = new TestGame();
        // The circle's front starts at -1.5 and the wall's near side is at -0.25, so at 4 units/s
        // they meet after about 0.3 s.
        var visitor = Thing("visitor", new Vector2(-2f, 0f), Circle(), RigidbodyType2D.Dynamic, new Vector2(4f, 0f), probe: false);
        // A component that listens to nothing sits before the listener on the same object.
        visitor.AddComponent<Probe>();
        // Both branches have the static type EnterCounter, so the listener must be recognised by
        // its run-time type, and InheritedCounter declares no override itself.
        var counter = visitor.AddComponent(inherited ? new InheritedCounter() : new EnterCounter());
        var wall = Thing("wall", Vector2.Zero, Box(0.5f, 4f, trigger), RigidbodyType2D.Static, probe: false);
        t.Game.AddRoot(visitor);
        t.Game.AddRoot(wall);

        t.Run(60);

        // One meeting gives one call of one kind: a trigger must not also count as a bump, nor a
        // bump as a trigger.
        Assert.Equal(trigger ? 1 : 0, counter.Enters);
        Assert.Equal(trigger ? 0 : 1, counter.Bumps);
    }

    /// <summary>Counts the one contact call its type overrides.</summary>
    private abstract class CallCounter : Component
    {
        public int Calls;
    }

    /// <summary>
    /// The five counters from here on override one call each, so a call sent to the wrong kind of
    /// listener shows up as a wrong count.
    /// </summary>
    private sealed class TriggerEnterCounter : CallCounter
    {
        protected override void OnTriggerEnter2D(Collider2D other) => Calls++;
    }

    private sealed class TriggerStayCounter : CallCounter
    {
        protected override void OnTriggerStay2D(Collider2D other) => Calls++;
    }

    private sealed class TriggerExitCounter : CallCounter
    {
        protected override void OnTriggerExit2D(Collider2D other) => Calls++;
    }

    private sealed class CollisionEnterCounter : CallCounter
    {
        protected override void OnCollisionEnter2D(Collision2D collision) => Calls++;
    }

    private sealed class CollisionExitCounter : CallCounter
    {
        protected override void OnCollisionExit2D(Collision2D collision) => Calls++;
    }

    /// <summary>
    /// A fish bumps into a rock and backs off, then the rock turns into a trigger and the fish swims through it:
    /// every kind of contact call, in that order. <paramref name="midway"/> runs between the two.
    /// </summary>
    private static void BumpThenCross(TestGame t, GameObject fish, Action midway)
    {
        // The collider is kept in a variable because it is switched to a trigger later, while it
        // is already in play.
        var rock = Box(1f, 10f);
        t.Game.AddRoot(Thing("rock", Vector2.Zero, rock, probe: false));
        t.Game.AddRoot(fish);
        t.Run(60);
        // The fish is sent back so that the bump ends, and its exit is heard, before the rock
        // changes kind.
        fish.Body().Velocity = new Vector2(-5f, 0f);
        t.Run(30);
        midway();
        rock.IsTrigger = true;
        // Twice the speed over twice the frames covers about four times the distance the fish
        // backed off, enough to come out on the far side and end the overlap.
        fish.Body().Velocity = new Vector2(10f, 0f);
        t.Run(60);
    }

    [Theory]
    [InlineData(typeof(TriggerEnterCounter), "TriggerEnter")]
    [InlineData(typeof(TriggerStayCounter), "TriggerStay")]
    [InlineData(typeof(TriggerExitCounter), "TriggerExit")]
    [InlineData(typeof(CollisionEnterCounter), "CollisionEnter")]
    [InlineData(typeof(CollisionExitCounter), "CollisionExit")]
    public void A_listener_of_one_call_hears_that_call_as_often_as_a_listener_of_all(Type listener, string kind)
    {
        var t = new TestGame();
        // The probe is left on here: it records each kind of call and is the measure for the
        // counter.
        var fish = Thing("fish", new Vector2(-3f, 0f), Circle(), RigidbodyType2D.Dynamic, new Vector2(5f, 0f));
        var counter = (CallCounter)fish.AddComponent((Component)Activator.CreateInstance(listener, nonPublic: true)!);

        BumpThenCross(t, fish, () => { });

        // Checked first because it proves that all five kinds occurred; otherwise the next line
        // could pass by comparing zero with zero.
        Assert.Equal(["CollisionEnter", "CollisionExit", "TriggerEnter", "TriggerStay", "TriggerExit"], fish.Probe().Phases());
        Assert.Equal(fish.Probe().Count(kind), counter.Calls);
    }

    [Fact]
    public void A_listener_added_in_play_to_an_object_that_heard_only_bumps_hears_the_trigger_it_crosses()
    {
        var t = new TestGame();
        var fish = Thing("fish", new Vector2(-3f, 0f), Circle(), RigidbodyType2D.Dynamic, new Vector2(5f, 0f), probe: false);
        var bumps = fish.AddComponent(new CollisionEnterCounter());
        CallCounter? stays = null;

        // The new listener arrives while the fish is clear of the rock, after the bump and before
        // the rock becomes a trigger.
        BumpThenCross(t, fish, () => stays = fish.AddComponent(new TriggerStayCounter()));

        Assert.Equal(1, bumps.Calls);
        // Through a rock 1 wide and a fish 1 across at 10 units/s: about 0.2 s of overlap, 12 steps.
        Assert.InRange(stays!.Calls, 9, 14);
    }

    [Fact]
    public void A_reused_copy_hears_its_contact_calls_again_in_its_next_life()
    {
        var t = new TestGame();
        t.Game.AddRoot(Thing("gate", Vector2.Zero, Box(0.5f, 4f, trigger: true), probe: false));
        // With Reused set, a destroyed copy is kept and handed out again by a later Instantiate,
        // which the test confirms with Assert.Same.
        var visitor = new Template("Visitor", _ =>
        {
            var obj = new GameObject("Visitor");
            obj.AddComponent<Rigidbody2D>().GravityScale = 0f;
            obj.AddComponent(new CircleCollider2D { Radius = 0.5f });
            obj.AddComponent(new TriggerExitCounter());
            return obj;
        }) { Reused = true };

        GameObject Cross()
        {
            // From -3 the copy is clear of the gate once its centre passes 0.75, so at 6 units/s
            // the exit comes after about 0.63 s.
            var copy = t.Game.Instantiate(visitor, new Vector3(-3f, 0f, 0f));
            copy.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(6f, 0f);
            t.Run(60);
            return copy;
        }

        var first = Cross();
        Assert.Equal(1, first.GetComponent<TriggerExitCounter>()!.Calls);
        t.Game.Destroy(first);
        // The destroy has to be carried out by a frame before the copy can be taken again.
        t.Run(2);
        var second = Cross();

        Assert.Same(first, second);
        // The component's fields start afresh in the second life, so 1 is the new crossing alone,
        // not a total of both.
        Assert.Equal(1, second.GetComponent<TriggerExitCounter>()!.Calls);
    }
}
