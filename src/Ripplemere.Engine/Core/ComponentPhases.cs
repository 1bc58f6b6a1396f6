using System.Collections.Concurrent;
using System.Reflection;

namespace Ripplemere.Engine.Core;

/// <summary>Which frame calls and contact calls a component type overrides, so the frame loop and the contact calls skip empty ones.</summary>
internal static class ComponentPhases
{
    [Flags]
    internal enum Phase
    {
        None = 0,
        Fixed = 1,
        Update = 2,
        Late = 4,
        Contacts = 8,
    }

    private static readonly ConcurrentDictionary<Type, Phase> cache = new();

    internal static Phase Of(Type type) => cache.GetOrAdd(type, static t =>
        (Overrides(t, "FixedUpdate") ? Phase.Fixed : Phase.None)
        | (Overrides(t, "Update") ? Phase.Update : Phase.None)
        | (Overrides(t, "LateUpdate") ? Phase.Late : Phase.None)
        | (HearsContacts(t) ? Phase.Contacts : Phase.None));

    private static bool HearsContacts(Type type) =>
        Overrides(type, "OnTriggerEnter2D", typeof(Physics.Collider2D)) || Overrides(type, "OnTriggerStay2D", typeof(Physics.Collider2D))
        || Overrides(type, "OnTriggerExit2D", typeof(Physics.Collider2D)) || Overrides(type, "OnCollisionEnter2D", typeof(Physics.Collision2D))
        || Overrides(type, "OnCollisionExit2D", typeof(Physics.Collision2D));

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
