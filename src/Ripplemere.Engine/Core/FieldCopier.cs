using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Ripplemere.Engine.Core;

/// <summary>
/// Copies every writable instance field of one class, its base classes' included, from one instance to
/// another, except those marked <see cref="KeptOnReuseAttribute"/>. Compiled once per class, so a copy
/// costs what the assignments cost. Read-only fields are set by constructors and never change, so they
/// are left alone; arrays (an animator's parameters, the parts a component gathers) and lists are copied by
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
        var lists = new List<ListField>();
        foreach (var field in Fields(type))
        {
            // A read-only array is never replaced, but what it holds may be.
            if (field.FieldType.IsArray) arrays.Add(Getter<Array?>(type, field));
            if (ListField.Of(type, field) is { } list) lists.Add(list);
            if (!field.IsInitOnly) body.Add(Expression.Assign(Expression.Field(target, field), Expression.Field(source, field)));
        }
        body.Add(Expression.Empty());
        copy = Expression.Lambda<Action<object, object>>(Expression.Block([source, target], body), from, to).Compile();
        Arrays = arrays.ToArray();
        Lists = lists.ToArray();
    }

    /// <summary>Readers of the copied fields that hold arrays, whose contents a component may change in place.</summary>
    internal Func<object, Array?>[] Arrays { get; }

    /// <summary>The copied fields that hold lists, which a component may fill in play: copied by reference too, their items put back by <see cref="PristineTree"/>.</summary>
    internal ListField[] Lists { get; }

    internal static FieldCopier Of(Type type) => cache.GetOrAdd(type, static t => new FieldCopier(t));

    internal void Copy(object from, object to) => copy(from, to);

    /// <summary>A compiled reader of <paramref name="field"/> of an instance of <paramref name="type"/>, as a <typeparamref name="T"/>.</summary>
    internal static Func<object, T> Getter<T>(Type type, FieldInfo field)
    {
        var obj = Expression.Parameter(typeof(object), "obj");
        var read = Expression.Convert(Expression.Field(Expression.Convert(obj, type), field), typeof(T));
        return Expression.Lambda<Func<object, T>>(read, obj).Compile();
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
