using System.Collections.Concurrent;
using System.Reflection;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Animation;

/// <summary>
/// Finds the method an animation event names on a component type, once per type, name and argument
/// type, and turns it into a call that costs no reflection (and no allocation) when it runs.
/// </summary>
internal static class AnimationEventMethods
{
    private static readonly ConcurrentDictionary<(Type Component, string Method, Type? Argument), Action<Component, AnimationEvent>?> cache = new();

    private static readonly MethodInfo withoutArgument = typeof(AnimationEventMethods).GetMethod(nameof(WithoutArgument), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo withArgument = typeof(AnimationEventMethods).GetMethod(nameof(WithArgument), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// The call for <paramref name="e"/> on components of <paramref name="componentType"/>: a public void method
    /// taking the event's argument type, or else one taking nothing; null when the type has neither.
    /// </summary>
    internal static Action<Component, AnimationEvent>? Find(Type componentType, AnimationEvent e) =>
        cache.GetOrAdd((componentType, e.MethodName, e.Argument?.GetType()), static key => Make(key.Component, key.Method, key.Argument));

    private static Action<Component, AnimationEvent>? Make(Type type, string name, Type? argument)
    {
        var method = (argument is null ? null : Lookup(type, name, argument)) ?? Lookup(type, name, null);
        if (method?.DeclaringType is not { } owner || !owner.IsAssignableTo(typeof(Component))) return null;
        var maker = argument is not null && method.GetParameters().Length == 1
            ? withArgument.MakeGenericMethod(owner, argument)
            : withoutArgument.MakeGenericMethod(owner);
        return (Action<Component, AnimationEvent>)maker.Invoke(null, [method])!;
    }

    /// <summary>The public void instance method with exactly this parameter list; a hiding method wins over the one it hides.</summary>
    private static MethodInfo? Lookup(Type type, string name, Type? argument)
    {
        MethodInfo? best = null;
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
            var parameters = m.GetParameters();
            bool fits = argument is null ? parameters.Length == 0 : parameters.Length == 1 && parameters[0].ParameterType == argument;
            if (fits && (best is null || m.DeclaringType!.IsSubclassOf(best.DeclaringType!))) best = m;
        }
        return best;
    }

    private static Action<Component, AnimationEvent> WithoutArgument<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return (c, _) => call((T)c);
    }

    private static Action<Component, AnimationEvent> WithArgument<T, TArg>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T, TArg>>();
        return (c, e) => call((T)c, (TArg)e.Argument!);
    }
}
