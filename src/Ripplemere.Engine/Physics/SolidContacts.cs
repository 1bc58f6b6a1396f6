using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Collision enter/exit from Aether's contacts, one pair of colliders at a time (a split polygon touches
/// with several fixtures but enters once). Triggers make no Aether contacts: they are tracked by
/// <see cref="TriggerTracker"/>, which also sees the pairs Aether never makes (no dynamic body).
/// Aether's pooled contacts are read at once and never kept.
/// </summary>
internal sealed class SolidContacts
{
    private readonly Dictionary<long, int> touching = new();
    private readonly ContactQueue queue;

    internal SolidContacts(World world, ContactQueue queue)
    {
        this.queue = queue;
        var manager = world.ContactManager;
        manager.ContactFilter = Solid;
        manager.BeginContact = Begin;
        manager.EndContact = End;
    }

    /// <summary>Only two solid fixtures make a contact; the broad phase drops every other pair early by the same rule.</summary>
    internal static bool Solid(Fixture a, Fixture b) => Solid(a) && Solid(b);

    /// <summary>A trigger's fixture never makes a contact.</summary>
    internal static bool Solid(Fixture fixture) => !fixture.IsSensor;

    private bool Begin(Contact contact)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, ContactQueue.PairKey(a, b), out _);
        // Contacts begin before the solver runs, so these are the velocities the two met with.
        if (count++ == 0)
            queue.Add(ContactKind.CollisionEnter, a, b,
                (contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity).ToNumerics());
        return true;
    }

    private void End(Contact contact)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        long key = ContactQueue.PairKey(a, b);
        if (!touching.TryGetValue(key, out int count)) return;
        if (count > 1)
        {
            touching[key] = count - 1;
            return;
        }
        touching.Remove(key);
        queue.Add(ContactKind.CollisionExit, a, b);
    }
}
