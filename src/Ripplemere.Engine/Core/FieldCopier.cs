using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Ripplemere.Engine.Core;

/// <summary>
/// Copies every writable instance field of one class, its base classes' included, from one instance to
/// another, except those marked <see cref="KeptOnReuseAttribute"/>. Compiled once per class, so a copy
/// costs what the assignments cost. Read-only fields are set by constructors and never change, so they
/// are left alone; arrays (an animator's parameters, the parts a component gathers) are copied by
/// reference here, and their contents by <see cref="PristineTree"/>.
/// </summary>
internal sealed class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, FieldCopier> cache = new();

    private readonly Action<object, object> copy;

    private FieldCopier(Type type)
    {
        var from = Expression.Parameter(typeof(object), "from");
        var to = Expression.Parameter(typeof(object), "to");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        var arrays = new List<Func<object, Array?>>();
        foreach (var field in Fields(type))
        {
            // A read-only array is never replaced, but what it holds may be.
            if (field.FieldType.IsArray) arrays.Add(Getter(type, field));
            if (!field.IsInitOnly) body.Add(Expression.Assign(Expression.Field(target, field), Expression.Field(source, field)));
        }
        body.Add(Expression.Empty());
        copy = Expression.Lambda<Action<object, object>>(Expression.Block([source, target], body), from, to).Compile();
        Arrays = arrays.ToArray();
    }

    /// <summary>Readers of the copied fields that hold arrays, whose contents a component may change in place.</summary>
    internal Func<object, Array?>[] Arrays { get; }

    internal static FieldCopier Of(Type type) => cache.GetOrAdd(type, static t => new FieldCopier(t));

    internal void Copy(object from, object to) => copy(from, to);

    private static Func<object, Array?> Getter(Type type, FieldInfo field)
    {
        var obj = Expression.Parameter(typeof(object), "obj");
        var read = Expression.Convert(Expression.Field(Expression.Convert(obj, type), field), typeof(Array));
        return Expression.Lambda<Func<object, Array?>>(read, obj).Compile();
    }

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(declared))
                if (field.GetCustomAttribute<KeptOnReuseAttribute>() is null)
                    yield return field;
    }
}
