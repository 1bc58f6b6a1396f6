using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;

namespace Ripplemere.Tests.World;

/// <summary>
/// Everything the components of an object tree can see of it, one line each: every object's name, tag,
/// layer, activity, local transform and children, and every field of every component (the engine's own
/// included) but those the engine keeps for a reused copy on purpose. References into the tree read as
/// paths, so two lives of one tree compare equal exactly when a component could not tell them apart.
/// The root's place and turn are left out: whoever makes a copy chooses them; so are the number and
/// list place that the physics world gives a body or collider when it joins, new or not.
/// </summary>
public static class TreeState
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static List<string> Of(GameObject root)
    {
        var lines = new List<string>();
        Describe(root, root, "", lines);
        return lines;
    }

    private static void Describe(GameObject root, GameObject obj, string path, List<string> lines)
    {
        var t = obj.Transform;
        string place = obj == root ? "" : $"at={t.LocalPosition} turn={t.LocalRotation} ";
        lines.Add($"{path} '{obj.Name}' tag={obj.Tag} layer={obj.Layer} active={obj.ActiveSelf} destroyed={obj.IsDestroyed} " +
                  $"{place}scale={t.LocalScale} children={obj.ChildCount}");
        foreach (var c in obj.Components)
            for (var type = c.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                foreach (var field in type.GetFields(Declared))
                    if (field.GetCustomAttribute<KeptOnReuseAttribute>() is null && !GivenOnJoining(c, field))
                        lines.Add($"{path} {c.GetType().Name}.{field.Name} = {Value(root, field.GetValue(c), nested: false)}");
        for (int i = 0; i < obj.ChildCount; i++) Describe(root, obj.Child(i), $"{path}/{i}", lines);
    }

    private static bool GivenOnJoining(Component c, FieldInfo field) =>
        c is Collider2D or Rigidbody2D && field.Name is "Id" or "Slot";

    private static string Value(GameObject root, object? value, bool nested) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        GameObject o => Place(root, o),
        Component c => $"{c.GetType().Name} on {Place(root, c.GameObject)}",
        Transform t => $"transform of {Place(root, t.GameObject)}",
        ValueType v => v.ToString() ?? "",
        IEnumerable items when !nested => $"[{string.Join(", ", items.Cast<object?>().Select(i => Value(root, i, nested: true)))}]",
        _ => $"{value.GetType().Name}#{RuntimeHelpers.GetHashCode(value)}",
    };

    private static string Place(GameObject root, GameObject obj)
    {
        var steps = new List<int>();
        for (var at = obj; at != root; at = at.Parent!)
        {
            if (at.Parent is not { } parent) return $"outside '{obj.Name}'#{RuntimeHelpers.GetHashCode(obj)}";
            steps.Insert(0, parent.Transform.Children.ToList().IndexOf(at.Transform));
        }
        return "/" + string.Join("/", steps);
    }
}
