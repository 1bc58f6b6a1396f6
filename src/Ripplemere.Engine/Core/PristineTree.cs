using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ripplemere.Engine.Core;

/// <summary>
/// The state one copy of a <see cref="Template.Reused"/> template was built in, kept beside it: every
/// object of the tree (name, tag, layer, activity, local transform, children in order) and a copy of every
/// component's fields, with what its arrays and lists held. When the copy comes back from its pool it is put back exactly so, which is what a
/// new build would give, so its components see what they would see on a new object; the references
/// its components hold into the tree stay right, since the tree is the same one.
/// </summary>
internal sealed class PristineTree
{
    private readonly struct Node(GameObject obj)
    {
        internal readonly GameObject Object = obj;
        internal readonly string Name = obj.Name;
        internal readonly string Tag = obj.Tag;
        internal readonly int Layer = obj.Layer;
        internal readonly bool Active = obj.ActiveSelf;
        internal readonly Vector3 Position = obj.Transform.LocalPosition;
        internal readonly float Rotation = obj.Transform.LocalRotation;
        internal readonly Vector3 Scale = obj.Transform.LocalScale;
        internal readonly Transform[] Children = ChildrenOf(obj);
        internal readonly Component[] Components = [.. obj.Components];
    }

    private readonly Node[] nodes;
    private readonly Component[] components;
    private readonly FieldCopier[] copiers;
    private readonly object[] built;
    // What every component's arrays and lists held, one component after another in the order of its copier's readers:
    // flat, so that a copy coming back reads two arrays rather than two small ones per component.
    private readonly Array?[] builtArrays;
    private readonly Array?[] builtLists;

    internal PristineTree(GameObject root, TemplatePool pool, int variant)
    {
        Pool = pool;
        Variant = variant;
        var found = new List<Node>();
        Collect(root, found);
        nodes = found.ToArray();
        var all = new List<Component>();
        foreach (var node in nodes) all.AddRange(node.Components);
        components = all.ToArray();
        copiers = new FieldCopier[components.Length];
        built = new object[components.Length];
        var arrays = new List<Array?>();
        var lists = new List<Array?>();
        for (int i = 0; i < components.Length; i++)
        {
            var c = components[i];
            var copier = copiers[i] = FieldCopier.Of(c.GetType());
            built[i] = RuntimeHelpers.GetUninitializedObject(c.GetType());
            copier.Copy(c, built[i]);
            foreach (var array in copier.Arrays) arrays.Add(array(c)?.Clone() as Array);
            foreach (var list in copier.Lists) lists.Add(list.Items(c));
        }
        builtArrays = arrays.ToArray();
        builtLists = lists.ToArray();
        foreach (var node in nodes) node.Object.Pristine = this;
    }

    internal GameObject Root => nodes[0].Object;

    internal TemplatePool Pool { get; }

    internal int Variant { get; }

    /// <summary>In its pool now (so a second release in one pass does not queue it twice).</summary>
    internal bool Waiting;

    /// <summary>When it went back to its pool: the count of fixed steps then.</summary>
    internal int ReturnedAtStep;

    /// <summary>
    /// True when the whole tree is gone from the game and still made of what it was built of, so it can be
    /// put back: every object destroyed (none lives on elsewhere) and no component added or taken away.
    /// </summary>
    internal bool CanReturn()
    {
        foreach (var node in nodes)
        {
            if (!node.Object.IsDestroyed) return false;
            var now = node.Object.Components;
            if (now.Count != node.Components.Length) return false;
            for (int i = 0; i < now.Count; i++)
                if (now[i] != node.Components[i]) return false;
        }
        return true;
    }

    /// <summary>Puts the tree back as it was built, detached and not yet woken.</summary>
    internal GameObject Restore()
    {
        Root.Transform.Detach();
        foreach (var node in nodes)
        {
            var obj = node.Object;
            obj.RestoreBuilt(node.Active);
            obj.Name = node.Name;
            obj.Tag = node.Tag;
            obj.Layer = node.Layer;
            var t = obj.Transform;
            t.LocalPosition = node.Position;
            t.LocalRotation = node.Rotation;
            t.LocalScale = node.Scale;
            t.RestoreChildren(node.Children);
        }
        int nextArray = 0, nextList = 0;
        for (int i = 0; i < components.Length; i++)
        {
            var c = components[i];
            var copier = copiers[i];
            copier.Copy(built[i], c);
            foreach (var array in copier.Arrays)
                if (builtArrays[nextArray++] is { } values && array(c) is { } live && live.Length == values.Length)
                    Array.Copy(values, live, values.Length);
            foreach (var list in copier.Lists) list.PutBack(c, builtLists[nextList++]);
        }
        return Root;
    }

    private static void Collect(GameObject obj, List<Node> into)
    {
        into.Add(new Node(obj));
        for (int i = 0; i < obj.ChildCount; i++) Collect(obj.Child(i), into);
    }

    private static Transform[] ChildrenOf(GameObject obj)
    {
        // A childless object shares the one empty array, which a copy coming back reads without a miss of its own.
        if (obj.ChildCount == 0) return [];
        var children = new Transform[obj.ChildCount];
        for (int i = 0; i < children.Length; i++) children[i] = obj.Transform.GetChild(i);
        return children;
    }
}
