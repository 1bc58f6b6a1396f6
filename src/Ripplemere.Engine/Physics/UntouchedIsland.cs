using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Gathers the awake bodies that touch nothing into one island of Aether's solver, where each would otherwise be an
/// island of its own: a school of goldfish is some thirty such islands every step, and each island costs the solver
/// its set-up, eight empty passes of the contact solver and two reads of the clock, whatever it holds.
/// <para>
/// Each such body is tied to a hub, a still kinematic body without fixtures, by a switched-off joint: the solver
/// follows a joint to build an island but works only switched-on ones, and the tie lets every contact through. A body
/// with no contact at all before the step can touch nothing in it (contacts are made after the islands are solved),
/// so the island holds no contact, and the solver does for each of its bodies exactly what it does for a body alone:
/// the same sums in the same order, each body by itself, and the fixtures are moved afterwards in the world's order of
/// bodies as before. What an island decides as a whole is whether it falls asleep, and one with the hub never does;
/// so a body that might fall asleep in this step (it has been still for nearly the time it takes) is left alone.
/// </para>
/// </summary>
public sealed class UntouchedIsland
{
    private readonly World world;
    private readonly Body hub;

    public UntouchedIsland(World world)
    {
        this.world = world;
        hub = new Body();
        world.Add(hub);
        hub.BodyType = BodyType.Kinematic;
        // A hub that may not sleep keeps its island awake, whatever its bodies do.
        hub.SleepingAllowed = false;
        hub.Awake = false;
    }

    /// <summary>Ties to the hub the bodies that touch nothing before this step and unties the others, just before the world steps.</summary>
    internal void Gather(List<Rigidbody2D> bodies, float seconds)
    {
        MakeNewContacts();
        for (int i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            if (rigidbody.Body is { } body) Sort(body, ref rigidbody.IslandTie, seconds);
        }
        RestHub();
    }

    /// <summary>
    /// New fixtures make their contacts first thing in the step, before the islands are built, so that no body would be
    /// sure to touch nothing: they are made now instead, as the step would make them (nothing done in between, ties
    /// made or undone, touches contacts).
    /// </summary>
    public void MakeNewContacts()
    {
        ref bool hasNewFixture = ref WorldHasNewFixture(world);
        if (!hasNewFixture) return;
        FindNewContacts(world.ContactManager);
        hasNewFixture = false;
    }

    /// <summary>Ties <paramref name="body"/> to the hub (by <paramref name="tie"/>, kept for the body) or unties it, as it touches nothing in this step or may.</summary>
    public void Sort(Body body, ref AngleJoint? tie, float seconds)
    {
        bool tied = tie is not null && tie.World is not null && tie.BodyB == body;
        bool untouched = Untouched(body, seconds);
        if (untouched == tied) return;
        if (!untouched)
        {
            Untie(tie!, body);
            return;
        }
        if (tie is null || tie.BodyB != body) tie = NewTie(body);
        world.Add(tie);
    }

    /// <summary>A tie for <paramref name="body"/>, made once for it and kept (a copy built ahead gets its own then, not in play).</summary>
    internal AngleJoint NewTie(Body body) => new(hub, body) { Enabled = false, CollideConnected = true };

    /// <summary>Alone, the hub would be an island of its own; tied, it is woken with its island.</summary>
    public void RestHub()
    {
        if (hub.JointList is null && hub.Awake) hub.Awake = false;
    }

    private static bool Untouched(Body body, float seconds) =>
        body.Enabled && body.Awake && body.BodyType == BodyType.Dynamic && body.ContactList is null
        && !(body.SleepingAllowed && SleepTime(body) + seconds >= Settings.TimeToSleep);

    /// <summary>Taking a joint out wakes both its bodies; a body that slept is put back to sleep (it had nothing left to reset).</summary>
    private void Untie(AngleJoint tie, Body body)
    {
        bool asleep = !body.Awake;
        world.Remove(tie);
        if (asleep) body.Awake = false;
    }

    // Three of Aether's own private members, as in BodyPlacement: they are those of the pinned Aether.Physics2D 2.2.0, and a
    // version without them fails at the first step (the island tests run it), not quietly.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sleepTime")]
    private static extern ref float SleepTime(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_worldHasNewFixture")]
    private static extern ref bool WorldHasNewFixture(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FindNewContacts")]
    private static extern void FindNewContacts(ContactManager manager);
}
