namespace Ripplemere.Engine.Animation;

/// <summary>
/// A move to <see cref="Destination"/> once every condition holds and, with an exit time, once the playing
/// state reaches it. The move is instant (no blending): the destination starts at time 0 that frame.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();
    // The same, fixed when the controller came into use.
    private AnimatorCondition[] fixedConditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    /// <summary>In passes of the playing clip (1: its end), or null when the transition does not wait for one.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Adds the condition that the declared boolean <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public AnimatorTransition When(string parameter, bool value = true)
    {
        controller.EnsureOpen();
        int index = controller.ParameterIndex(parameter);
        if (index < 0) throw new ArgumentException($"parameter '{parameter}' is not declared", nameof(parameter));
        conditions.Add(new AnimatorCondition(index, value));
        return this;
    }

    /// <summary>Waits for the playing state to reach <paramref name="normalizedTime"/> passes of its clip (every pass when it loops).</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        controller.EnsureOpen();
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        ExitTime = normalizedTime;
        return this;
    }

    internal void Fix() => fixedConditions = conditions.ToArray();

    /// <summary>Whether the transition is taken; only once its controller is in use.</summary>
    internal bool Holds(bool[] values, AnimatorState current, double from, double to)
    {
        foreach (var condition in fixedConditions)
            if (values[condition.Parameter] != condition.Value) return false;
        return ExitTime is not { } exit || current.Passed(exit, from, to);
    }
}
