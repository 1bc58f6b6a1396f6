using System.Numerics;

namespace Ripplemere.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its place among the parent's
/// children. Rotation is in degrees about the view axis, counter-clockwise positive; world values are
/// derived through the parents on every read.
/// </summary>
public class Transform
{
    private static readonly List<Transform> NoChildren = new();

    // Most objects never get a child: the list is made with the first one.
    private List<Transform> children = NoChildren;
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private int childPlacings;
    private int scaleChanges;
    // The child placed last (null: a change of many at once), and the count of placings before its first one in a row.
    private Transform? lastPlaced;
    private int lastPlacedSince;
    // The cosine and sine of keptTurn, a local rotation in degrees (never zero, which needs neither).
    private float keptTurn, keptCos, keptSin;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Parent?.CountPlacing(this);
        }
    }

    /// <summary>
    /// Changes whenever a child of this transform is placed (its local position set), joins, leaves or moves
    /// among the children, so that what keeps the places of many children reads them again only then. A
    /// widget's place set through its anchors is not counted.
    /// </summary>
    public int ChildPlacings => childPlacings;

    /// <summary>The one child that every placing since <see cref="ChildPlacings"/> was <paramref name="placings"/> was of; null when there were others too.</summary>
    public Transform? SolePlacedSince(int placings) => lastPlacedSince <= placings ? lastPlaced : null;

    private void CountPlacing(Transform? child)
    {
        if (child != lastPlaced)
        {
            lastPlaced = child;
            lastPlacedSince = childPlacings;
        }
        childPlacings++;
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            // By bits, not by value: a zero's sign or a NaN's payload still changes what the world scale holds.
            if (BitConverter.SingleToInt32Bits(value.X) != BitConverter.SingleToInt32Bits(localScale.X)
                || BitConverter.SingleToInt32Bits(value.Y) != BitConverter.SingleToInt32Bits(localScale.Y)
                || BitConverter.SingleToInt32Bits(value.Z) != BitConverter.SingleToInt32Bits(localScale.Z))
                CountScaling();
            localScale = value;
        }
    }

    /// <summary>
    /// Changes whenever the world scale may have changed: a local scale set to another value on this transform or a
    /// parent, so that what keeps a world scale works it out again only then. A change of parent is not counted here.
    /// </summary>
    internal int ScaleChanges => scaleChanges;

    private void CountScaling()
    {
        scaleChanges++;
        for (int i = 0; i < children.Count; i++) children[i].CountScaling();
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Children in order; a destroyed child stays until the end of the frame.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? GameObject.game?.RootIndex(GameObject) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.children.Remove(this);
            Parent.WritableChildren().Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            // Its siblings' places in the list move too.
            Parent.CountPlacing(null);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>The local y axis in world space (the heading 0° points up).</summary>
    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>Turns a point of this object's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        // A loop rather than a call per parent: every collider, body and tile reads its place this way every step.
        var p = local;
        for (var t = this; t is not null; t = t.Parent) p = t.Apply(p);
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        p -= LocalPosition;
        float r = -LocalRotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var q = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        return new Vector3(Div(q.X, LocalScale.X), Div(q.Y, LocalScale.Y), Div(q.Z, LocalScale.Z));
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root), as its last child.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        var world = Position;
        float worldRotation = Rotation;
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent.WritableChildren().Add(this);
            parent.CountPlacing(this);
        }
        if (worldPositionStays)
        {
            Position = world;
            Rotation = worldRotation;
        }
        // Last, so that an object joining the game wakes in its final place.
        (GameObject.game ?? parent?.GameObject.game)?.OnReparented(GameObject, parent);
    }

    public void Translate(Vector3 delta) => LocalPosition += delta;

    /// <summary>Removes this transform from its parent's list at once (the end-of-frame destroy uses it).</summary>
    internal void Detach()
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.CountPlacing(null);
        Parent = null;
    }

    internal void AttachBuilt(Transform parent)
    {
        Parent = parent;
        parent.WritableChildren().Add(this);
        parent.CountPlacing(this);
    }

    /// <summary>Makes <paramref name="built"/> this transform's children again, in that order (a pooled tree going back to its built shape).</summary>
    internal void RestoreChildren(Transform[] built)
    {
        if (built.Length == 0 && ReferenceEquals(children, NoChildren)) return;
        var list = WritableChildren();
        list.Clear();
        CountPlacing(null);
        foreach (var child in built)
        {
            child.Parent = this;
            list.Add(child);
        }
    }

    /// <summary>Makes room for <paramref name="count"/> children at once, for an object whose children come and go in play.</summary>
    public void ReserveChildren(int count) => WritableChildren().EnsureCapacity(count);

    private List<Transform> WritableChildren()
    {
        if (ReferenceEquals(children, NoChildren)) children = new List<Transform>(4);
        return children;
    }

    private Vector3 Apply(Vector3 p)
    {
        p *= LocalScale;
        float turn = LocalRotation;
        if (turn != 0f)
        {
            // A turned parent mostly keeps its turn while its children's places are read again and again.
            if (turn != keptTurn) KeepTurn(turn);
            float c = keptCos, s = keptSin;
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        return p + LocalPosition;
    }

    /// <summary>Works out the cosine and sine of a local rotation, kept until it changes (a NaN is worked out every time).</summary>
    private void KeepTurn(float turn)
    {
        float r = turn * MathF.PI / 180f;
        keptCos = MathF.Cos(r);
        keptSin = MathF.Sin(r);
        keptTurn = turn;
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
