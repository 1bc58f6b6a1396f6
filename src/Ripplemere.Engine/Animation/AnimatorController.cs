namespace Ripplemere.Engine.Animation;

/// <summary>
/// An animation state machine built in code, shared by every <see cref="Animator"/> that plays it: one
/// layer (<see cref="LayerName"/>), named boolean parameters, states that play clips, and transitions
/// from a state or from any state. Build it completely first: once an animator takes it, it is fixed.
/// </summary>
public sealed class AnimatorController
{
    public const string LayerName = "Base Layer";

    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyState = new();
    // The same, fixed once in use: the animation phase walks it as an array.
    private AnimatorTransition[] fixedAnyState = [];
    private readonly Dictionary<string, int> parameters = new(StringComparer.Ordinal);
    private readonly List<bool> defaults = new();
    private AnimatorState? defaultState;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions checked from whatever state is playing, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state an animator starts in: the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0] : null);
        set
        {
            EnsureOpen();
            if (value is not null) EnsureOwn(value);
            defaultState = value;
        }
    }

    /// <summary>True once an animator plays this controller; it can no longer change.</summary>
    public bool IsInUse { get; private set; }

    /// <summary>
    /// A stable 32-bit hash of a name: FNV-1a over its UTF-16 code units, low byte first. A state's full
    /// path is <c>"Base Layer." + name</c>.
    /// </summary>
    public static int StringToHash(string text)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in text)
            {
                hash = (hash ^ (byte)c) * 16777619;
                hash = (hash ^ (byte)(c >> 8)) * 16777619;
            }
            return (int)hash;
        }
    }

    /// <summary>Declares a boolean parameter with its starting value.</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        EnsureOpen();
        if (!parameters.TryAdd(name, defaults.Count)) throw new ArgumentException($"parameter '{name}' is already declared", nameof(name));
        defaults.Add(defaultValue);
        return this;
    }

    /// <summary>
    /// Adds a state playing <paramref name="clip"/> (none: it only waits for its transitions). Its full-path
    /// hash is <paramref name="fullPathHash"/> when given, else <c>StringToHash("Base Layer." + name)</c>.
    /// </summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, int? fullPathHash = null)
    {
        EnsureOpen();
        if (statesByName.ContainsKey(name)) throw new ArgumentException($"state '{name}' already exists", nameof(name));
        var state = new AnimatorState(this, states.Count, name, clip, fullPathHash);
        states.Add(state);
        statesByName.Add(name, state);
        return state;
    }

    /// <summary>A transition into <paramref name="destination"/> from whichever other state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        EnsureOpen();
        EnsureOwn(destination);
        var transition = new AnimatorTransition(this, destination);
        anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => statesByName.GetValueOrDefault(name);

    public bool HasParameter(string name) => ParameterIndex(name) >= 0;

    /// <summary>The parameter's slot (for <see cref="Animator.SetBool(int, bool)"/>), or −1 when it is not declared.</summary>
    public int ParameterIndex(string name) => parameters.TryGetValue(name, out int index) ? index : -1;

    internal bool[] NewValues() => defaults.ToArray();

    internal void MarkInUse()
    {
        if (IsInUse) return;
        IsInUse = true;
        fixedAnyState = anyState.ToArray();
        foreach (var transition in fixedAnyState) transition.Fix();
        foreach (var state in states) state.Fix();
    }

    internal void EnsureOpen()
    {
        if (IsInUse) throw new InvalidOperationException("an animator controller cannot change once an animator plays it");
    }

    internal void EnsureOwn(AnimatorState state)
    {
        if (state.Controller != this) throw new ArgumentException($"state '{state.Name}' belongs to another controller");
    }

    /// <summary>The state the first transition that holds leads to, any-state transitions first; null when none holds.</summary>
    internal AnimatorState? Next(AnimatorState current, bool[] values, double from, double to)
    {
        foreach (var t in fixedAnyState)
            if (t.Destination != current && t.Holds(values, current, from, to)) return t.Destination;
        foreach (var t in current.FixedTransitions)
            if (t.Holds(values, current, from, to)) return t.Destination;
        return null;
    }
}
