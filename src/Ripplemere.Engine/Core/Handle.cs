namespace Ripplemere.Engine.Core;

/// <summary>
/// A reference to an object, or to a component on one, that is held across frames: it remembers the
/// object's <see cref="GameObject.Life"/> when taken and reads as gone once that life has ended. A copy of
/// a reused template comes back from its pool as another thing in another place, so a plain reference
/// to it would see the old target alive again; through a handle it stays gone.
/// </summary>
public readonly struct Handle<T> where T : class
{
    private readonly T? target;
    private readonly int life;

    public Handle(T? target)
    {
        this.target = target;
        life = target is null ? 0 : ObjectOf(target).Life;
    }

    /// <summary>The target while the life it was taken in lasts; null once destroyed, whether or not it is used again.</summary>
    public T? Target => target is not null && IsLiving(ObjectOf(target)) ? target : null;

    /// <summary>True when the handle was taken of <paramref name="candidate"/> in its present life, destroyed or not (as its own OnDestroy asks).</summary>
    public bool Names(T candidate) => ReferenceEquals(target, candidate) && ObjectOf(candidate).Life == life;

    public static implicit operator Handle<T>(T? target) => new(target);

    private bool IsLiving(GameObject obj) => !obj.IsDestroyed && obj.Life == life;

    private static GameObject ObjectOf(T target) => target as GameObject ?? ((Component)(object)target).GameObject;
}
