using System.Runtime.CompilerServices;

namespace Ripplemere.Engine.Core;

/// <summary>
/// An entry of one of the frame's lists: the item (a component, as the list sees it) and the life of its object
/// when it was listed. An entry whose life has ended (its object destroyed, or taken from its pool again and
/// listed anew at the end) is passed over, so a destroy or a reuse costs no pass over the list; dead entries
/// are swept out only now and then.
/// </summary>
internal readonly struct Listed<T> where T : class
{
    internal readonly T Item;
    // A component stays on the object it was added to: kept here, the check of its life reads one object less.
    private readonly GameObject owner;
    private readonly int life;

    /// <param name="item">A component: checked here, once, so that <see cref="Component"/> need not check again.</param>
    internal Listed(T item)
    {
        var component = (Component)(object)item;
        Item = item;
        owner = component.GameObject;
        life = owner.Life;
    }

    /// <summary>The item as the component it is (the item is not kept twice: the lists of every component are long).</summary>
    internal Component Component => Unsafe.As<Component>(Item);

    /// <summary>Starts fetching what <see cref="Current"/> and the phase read of this entry.</summary>
    internal void FetchAhead()
    {
        CacheAhead.Fetch(owner);
        CacheAhead.Fetch(Item);
    }

    /// <summary>The object still lives the life the entry was made in.</summary>
    internal bool Current => !owner.IsDestroyed && owner.Life == life;
}
