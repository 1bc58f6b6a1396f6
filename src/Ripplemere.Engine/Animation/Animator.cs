using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object, in the animation phase of every frame:
/// the playing state's time advances (by <see cref="UpdateMode"/>'s clock times <see cref="Speed"/>),
/// its clip's tracks are written and the events whose points the frame reached are called, then at most
/// one transition is taken. A state that starts (the default state on the first frame, a transition's
/// destination, a <see cref="Play"/>) starts at time 0: its pose at 0 is written and its events at 0
/// called in the frame it starts. Parameters and the playing state are kept while the object is inactive.
/// Tracks and events are tied, the first time each state plays, to the objects and components the tree has then.
/// </summary>
public sealed class Animator : Component, IAnimated, IResourceUser
{
    private AnimatorController? controller;
    private bool[] values = [];
    // The bindings hold this animator's own objects, so a pooled copy keeps them for its next life.
    [KeptOnReuse] private BoundState?[]? bound;
    [KeptOnReuse] private AnimatorController? boundController;
    private AnimatorState? current;
    // The playing state's binding, once looked up: the frame reaches it without passing through the bindings.
    private BoundState? playing;
    private double time;
    private bool starting;
    private int version;
    private float speed = 1f;

    public Animator() { }

    public Animator(AnimatorController controller) => Controller = controller;

    /// <summary>The state machine played; setting it resets the parameters and starts its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            value?.MarkInUse();
            controller = value;
            values = value?.NewValues() ?? [];
            bound = null;
            Enter(value?.DefaultState);
            starting = true;
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Multiplies the clock; 0 holds the animation (negative counts as 0).</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>The boolean parameter's value; false for a name the controller does not declare.</summary>
    public bool GetBool(string name)
    {
        int index = controller?.ParameterIndex(name) ?? -1;
        return index >= 0 && values[index];
    }

    /// <summary>Sets a boolean parameter; a name the controller does not declare is ignored.</summary>
    public void SetBool(string name, bool value)
    {
        int index = controller?.ParameterIndex(name) ?? -1;
        if (index >= 0) values[index] = value;
    }

    /// <summary>
    /// Sets the boolean parameter in <paramref name="slot"/> of the <see cref="Controller"/> played now (see
    /// <see cref="AnimatorController.ParameterIndex"/>), for a parameter set every frame; a slot it does not have is ignored.
    /// </summary>
    public void SetBool(int slot, bool value)
    {
        if ((uint)slot < (uint)values.Length) values[slot] = value;
    }

    /// <summary>
    /// Switches to the named state at once (it starts at time 0 in the next animation phase, even when it is
    /// already playing). An unknown name is logged and ignored.
    /// </summary>
    public void Play(string stateName)
    {
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            Game.Log.Error($"animator on '{GameObject.Name}' has no state '{stateName}'");
            return;
        }
        Enter(state);
        starting = true;
    }

    public AnimatorStateInfo GetCurrentStateInfo() => new(current, time);

    void IAnimated.Animate(float deltaTime, float unscaledDeltaTime)
    {
        if (controller is null || current is null) return;
        // States are bound to this animator's objects the first time they play: most animators only
        // ever play one or two of their states, and animated things are spawned all the time.
        if (bound is null || boundController != controller)
        {
            bound = new BoundState[controller.States.Count];
            boundController = controller;
        }
        double from;
        if (starting)
        {
            starting = false;
            from = StateClock.BeforeStart;
        }
        else
        {
            from = time;
            time += (UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : deltaTime) * speed;
        }
        if (!Run(from)) return;
        var next = controller.Next(current, values, from, time);
        if (next is null) return;
        Enter(next);
        Run(StateClock.BeforeStart);
    }

    /// <summary>
    /// Binds every state not bound yet ahead, for a copy built ahead into its pool or a scene whose objects are built,
    /// so that no state binds in play: only the states whose tracks and events all find what they play on, so a state
    /// that would not bind whole binds (and says what it misses) when it first plays, as before.
    /// </summary>
    internal void BindAhead()
    {
        if (controller is null) return;
        if (bound is null || boundController != controller)
        {
            bound = new BoundState[controller.States.Count];
            boundController = controller;
        }
        for (int i = 0; i < controller.States.Count; i++)
            if (bound[i] is null && new BoundState(controller.States[i], GameObject, null) is { Complete: true } whole) bound[i] = whole;
    }

    void IResourceUser.CollectResources(ISet<object> used)
    {
        if (controller is null) return;
        foreach (var state in controller.States)
            foreach (var track in state.Clip?.Tracks ?? [])
                track.CollectResources(used);
    }

    /// <summary>True when an event call destroyed the object or switched the state, so the frame's work for the old state ends.</summary>
    internal bool Interrupted(int stateVersion) => stateVersion != version || GameObject.IsDestroyed;

    /// <summary>Writes the playing state's pose and calls its events for the frame (<paramref name="from"/>, time].</summary>
    private bool Run(double from)
    {
        var state = playing ??= bound![current!.Index] ??= new BoundState(current, GameObject, Game.Log);
        state.Sample(time);
        return state.Fire(from, time, this, version);
    }

    private void Enter(AnimatorState? state)
    {
        current = state;
        playing = null;
        time = 0.0;
        version++;
    }
}
