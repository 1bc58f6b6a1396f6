using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ripplemere.Tests.Engine;

/// <summary>What two physics worlds are compared by, contact for contact.</summary>
internal static class AetherContacts
{
    /// <summary>Every contact of <paramref name="world"/> in its own order: the two fixtures' owners and whether they touch.</summary>
    internal static List<(object? A, object? B, bool Touching)> Of(AetherWorld world)
    {
        var list = new List<(object?, object?, bool)>();
        for (var c = world.ContactList.Next; c != world.ContactList; c = c.Next)
            list.Add((c.FixtureA.Tag, c.FixtureB.Tag, c.IsTouching));
        return list;
    }
}
