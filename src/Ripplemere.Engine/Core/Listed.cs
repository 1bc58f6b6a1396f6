namespace Ripplemere.Engine.Core;

/// <summary>
/// An entry of one of the frame's lists: the item, the component it is, and the life of its object when
/// it was listed. An entry whose life has ended (its object destroyed, or taken from its pool again and
/// listed anew at the end) is passed over, so a destroy or a reuse costs no pass over the list; dead entries
/// are swept out only now and then.
/// </summary>
internal readonly struct Listed<T>(T item, Component component) where T : class
{
    internal readonly T Item = item;
    internal readonly Component Component = component;
    // A component stays on the object it was added to: kept here, the check of its life reads one object less.
    private readonly GameObject owner = component.GameObject;
    private readonly int life = component.GameObject.Life;

    /// <summary>Starts fetching what <see cref="Current"/> and the phase read of this entry.</summary>
    internal void FetchAhead()
    {
        CacheAhead.Fetch(owner);
        CacheAhead.Fetch(Component);
    }

    /// <summary>The object still lives the life the entry was made in.</summary>
    internal bool Current => !owner.IsDestroyed && owner.Life == life;
}
