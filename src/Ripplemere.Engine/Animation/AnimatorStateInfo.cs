namespace Ripplemere.Engine.Animation;

/// <summary>What an <see cref="Animator"/> is playing at the moment of asking.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;
    private readonly double time;

    internal AnimatorStateInfo(AnimatorState? state, double time)
    {
        this.state = state;
        this.time = time;
    }

    /// <summary>The state's full-path hash (see <see cref="AnimatorState.FullPathHash"/>); 0 when nothing plays.</summary>
    public int FullPathHash => state?.FullPathHash ?? 0;

    public int ShortNameHash => state?.ShortNameHash ?? 0;

    /// <summary>Seconds of one pass of the state's clip.</summary>
    public float Length => state?.Length ?? 0f;

    /// <summary>State time in passes of the clip: 0.5 halfway through the first, 2.25 a quarter into the third; 1 at once for a state without length.</summary>
    public float NormalizedTime => state is null ? 0f : Length > 0f ? (float)(time / Length) : 1f;

    /// <summary>True when the state is called <paramref name="name"/>, by its own name or its full path ("Base Layer.Name").</summary>
    public bool IsName(string name) => state is not null && (name == state.Name || name == state.FullPath);
}
