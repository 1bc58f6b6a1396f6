using System.Collections.Concurrent;
using System.Reflection;

namespace Ripplemere.Engine.Core;

/// <summary>Which frame calls a component type overrides, so the frame loop skips empty ones.</summary>
internal static class ComponentPhases
{
    [Flags]
    internal enum Phase
    {
        None = 0,
        Fixed = 1,
        Update = 2,
        Late = 4,
    }

    private static readonly ConcurrentDictionary<Type, Phase> cache = new();

    internal static Phase Of(Type type) => cache.GetOrAdd(type, static t =>
        (Overrides(t, "FixedUpdate") ? Phase.Fixed : Phase.None)
        | (Overrides(t, "Update") ? Phase.Update : Phase.None)
        | (Overrides(t, "LateUpdate") ? Phase.Late : Phase.None));

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
