namespace Ripplemere.Engine.Animation;

/// <summary>A state of an <see cref="AnimatorController"/>: a name, a clip (or none) and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip? clip, int? fullPathHash)
    {
        Controller = controller;
        Index = index;
        Name = name;
        FullPath = AnimatorController.LayerName + "." + name;
        Clip = clip;
        FullPathHash = fullPathHash ?? AnimatorController.StringToHash(FullPath);
        ShortNameHash = AnimatorController.StringToHash(name);
    }

    internal AnimatorController Controller { get; }

    internal int Index { get; }

    public string Name { get; }

    /// <summary>"Base Layer." followed by the name.</summary>
    public string FullPath { get; }

    public AnimationClip? Clip { get; }

    /// <summary>The hash given when the state was added, else the hash of <see cref="FullPath"/>.</summary>
    public int FullPathHash { get; }

    public int ShortNameHash { get; }

    /// <summary>Seconds of one pass of the clip; 0 without a clip.</summary>
    public float Length => Clip?.Length ?? 0f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The same, fixed when the controller came into use, for the animation phase to walk as an array.</summary>
    internal AnimatorTransition[] FixedTransitions { get; private set; } = [];

    internal void Fix()
    {
        FixedTransitions = transitions.ToArray();
        foreach (var transition in FixedTransitions) transition.Fix();
    }

    /// <summary>A transition from this state to <paramref name="destination"/>, checked in the order added.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        Controller.EnsureOpen();
        Controller.EnsureOwn(destination);
        var transition = new AnimatorTransition(Controller, destination);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// True when the state's exit point (<paramref name="exitTime"/> in passes of the clip) lies in the
    /// stretch of state time (<paramref name="from"/>, <paramref name="to"/>] seconds. A looping state has
    /// one such point in every pass; a state that does not loop stays past its point once it got there,
    /// and a state without length is past it at once.
    /// </summary>
    internal bool Passed(float exitTime, double from, double to)
    {
        double length = Length;
        if (length <= 0.0) return true;
        double point = exitTime * length;
        if (Clip is not { Loop: true }) return StateClock.Reached(to, point);
        return StateClock.Passes(to, point, length) > StateClock.Passes(from, point, length);
    }

    public override string ToString() => FullPath;
}
