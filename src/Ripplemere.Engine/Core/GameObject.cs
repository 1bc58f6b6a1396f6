using Ripplemere.Engine.Ui;

namespace Ripplemere.Engine.Core;

/// <summary>
/// A scene object: name, tag, layer (0–31), active flag, transform with ordered children, components.
/// A new object is detached; it joins the running game when added as a root or placed under a live
/// object (see <see cref="Game.Instantiate(Template, System.Numerics.Vector3, float, Transform?)"/>).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    public GameObject(string name = "GameObject", bool ui = false)
    {
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(value));
            if (value == layer) return;
            layer = value;
            Interlocked.Increment(ref LayerChanges);
            game?.Physics.Stir();
        }
    }

    /// <summary>
    /// Counts the layer changes of every object: the physics keeps each proxy's layer beside it, for triggers to weigh
    /// their finds by, and reads them all again when this has moved. A count shared by all games (games may run on
    /// several threads, so it is counted atomically) can only look again more often than needed, never less.
    /// Layer changes are rare in play (an insect starting or ending its dart); each one costs every physics world a read of all its
    /// rows and its own game a sync of every collider at the next step.
    /// </summary>
    internal static int LayerChanges;

    public Transform Transform { get; }

    /// <summary>The interface transform of a widget object; null for world objects.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The running game this object belongs to.</summary>
    public Game Game => game ?? NotInGame();

    internal Game? game;

    /// <summary>
    /// The components whose type overrides a contact call, in the order of <see cref="Components"/>, and the calls
    /// they hear together (their <see cref="Component.HeardContacts"/>): a contact call goes through these only, and
    /// passes over an object where none hears it. Components never leave an object.
    /// </summary>
    internal List<Component>? ContactHearers;

    /// <inheritdoc cref="ContactHearers"/>
    internal int HeardContacts;

    /// <summary>The pooled tree this object was built as part of (null: not from a pooled template).</summary>
    internal PristineTree? Pristine;

    /// <summary>Back to the state it was built in, detached from any game, as <see cref="PristineTree"/> restores it.</summary>
    internal void RestoreBuilt(bool active)
    {
        activeSelf = active;
        IsDestroyed = false;
        Life++;
        SurvivesSceneChange = false;
        game = null;
        activeVersion = -1;
    }

    // Kept out of the getter, so that the getter stays small enough to be inlined.
    private Game NotInGame() => throw new InvalidOperationException($"'{Name}' is not in a running game");

    /// <summary>True once the object is part of a running scene.</summary>
    public bool IsLive => game is not null;

    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// The lives the object has begun: 0 when built, one more each time its pool hands it out again. What
    /// holds the object across frames holds it through a <see cref="Handle{T}"/>, which sees a new life as
    /// another thing.
    /// </summary>
    public int Life { get; private set; }

    /// <summary>Kept across scene changes.</summary>
    public bool SurvivesSceneChange { get; internal set; }

    public bool ActiveSelf => activeSelf;

    private int activeVersion = -1;
    private bool activeCached;

    /// <summary>Active itself and all its parents. Cached in a live game until any object's activity or parent changes.</summary>
    public bool ActiveInHierarchy => game is not null && activeVersion == game.HierarchyVersion ? activeCached : WorkOutActive();

    // The walk up the parents, apart from the cached answer above so that reading that stays cheap.
    private bool WorkOutActive()
    {
        if (game is null) return activeSelf && (Parent?.ActiveInHierarchy ?? true);
        activeCached = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        activeVersion = game.HierarchyVersion;
        return activeCached;
    }

    public IReadOnlyList<Component> Components => components;

    public int ChildCount => Transform.ChildCount;

    public GameObject Child(int index) => Transform.GetChild(index).GameObject;

    public GameObject? Parent => Transform.Parent?.GameObject;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        if (game is null) return;
        game.HierarchyVersion++;
        if (value) game.OnActivated(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        NoteCallsOf(component);
        game?.Register(component);
        return component;
    }

    /// <summary>Works out once which frame and contact calls <paramref name="component"/> takes, and lists it among the object's hearers if it takes any contact call.</summary>
    private void NoteCallsOf(Component component)
    {
        component.Phases = ComponentPhases.Of(component.GetType());
        if (component.HeardContacts == 0) return;
        (ContactHearers ??= new List<Component>(1)).Add(component);
        HeardContacts |= component.HeardContacts;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>Every component of this object that is a <typeparamref name="T"/> (an interface works too).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < ChildCount; i++)
        {
            var found = Child(i).GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The object at a child index path below this one (no path: this object); null when a step is out of range. The path is read from the stack: a lookup in play makes nothing.</summary>
    public GameObject? ChildAt(params ReadOnlySpan<int> path)
    {
        var at = this;
        foreach (int i in path)
        {
            if (i < 0 || i >= at.ChildCount) return null;
            at = at.Child(i);
        }
        return at;
    }

    /// <summary>A direct child by name.</summary>
    public GameObject? FindChild(string name)
    {
        for (int i = 0; i < ChildCount; i++)
            if (Child(i).Name == name) return Child(i);
        return null;
    }

    /// <summary>Adds <paramref name="child"/> as the last child of this object (for building trees).</summary>
    public GameObject Add(GameObject child)
    {
        child.Transform.SetParent(Transform);
        return child;
    }

    /// <summary>Every object of this subtree, this one first, in child order.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children)
            foreach (var d in child.GameObject.SelfAndDescendants())
                yield return d;
    }

    public override string ToString() => Name;
}
