using System.Collections.Concurrent;
using System.Reflection;

namespace Ripplemere.Engine.Core;

/// <summary>Which frame calls and contact calls a component type overrides, so the frame loop and the contact calls skip empty ones.</summary>
internal static class ComponentPhases
{
    // Where the contact calls' flags start, after the three frame calls'.
    private const int ContactShift = 3;

    [Flags]
    internal enum Phase
    {
        None = 0,
        Fixed = 1,
        Update = 2,
        Late = 4,
        // One flag per contact call, in the order of ContactKind, so that a call goes only to the types that override it.
        TriggerEnter = 1 << ContactShift + (int)Physics.ContactKind.TriggerEnter,
        TriggerStay = 1 << ContactShift + (int)Physics.ContactKind.TriggerStay,
        TriggerExit = 1 << ContactShift + (int)Physics.ContactKind.TriggerExit,
        CollisionEnter = 1 << ContactShift + (int)Physics.ContactKind.CollisionEnter,
        CollisionExit = 1 << ContactShift + (int)Physics.ContactKind.CollisionExit,
        Contacts = TriggerEnter | TriggerStay | TriggerExit | CollisionEnter | CollisionExit,
    }

    /// <summary>The contact calls among <paramref name="phases"/>, one bit per <see cref="Physics.ContactKind"/>.</summary>
    internal static int ContactCalls(Phase phases) => (int)(phases & Phase.Contacts) >> ContactShift;

    private static readonly ConcurrentDictionary<Type, Phase> cache = new();

    internal static Phase Of(Type type) => cache.GetOrAdd(type, static t =>
        (Overrides(t, "FixedUpdate") ? Phase.Fixed : Phase.None)
        | (Overrides(t, "Update") ? Phase.Update : Phase.None)
        | (Overrides(t, "LateUpdate") ? Phase.Late : Phase.None)
        | (Overrides(t, "OnTriggerEnter2D", typeof(Physics.Collider2D)) ? Phase.TriggerEnter : Phase.None)
        | (Overrides(t, "OnTriggerStay2D", typeof(Physics.Collider2D)) ? Phase.TriggerStay : Phase.None)
        | (Overrides(t, "OnTriggerExit2D", typeof(Physics.Collider2D)) ? Phase.TriggerExit : Phase.None)
        | (Overrides(t, "OnCollisionEnter2D", typeof(Physics.Collision2D)) ? Phase.CollisionEnter : Phase.None)
        | (Overrides(t, "OnCollisionExit2D", typeof(Physics.Collision2D)) ? Phase.CollisionExit : Phase.None));

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
