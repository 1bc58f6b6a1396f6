using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Animation;

/// <summary>
/// One keyed property of one object of the animated tree. The object is reached from the animator's
/// object by child indices (<see cref="Path"/>; empty: the animator's object itself), once per animator.
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(int[] path) => Path = path.ToArray();

    public IReadOnlyList<int> Path { get; }

    /// <summary>What this track writes to on <paramref name="target"/>, or null when the object has nothing it can key.</summary>
    internal abstract object? Bind(GameObject target);

    /// <summary>Writes the value at <paramref name="time"/> (seconds into the clip) to what <see cref="Bind"/> found.</summary>
    internal abstract void Apply(object bound, float time);

    internal abstract void CollectResources(ISet<object> used);
}
