namespace Ripplemere.Engine.Core;

/// <summary>One of the frame's lists of components, in the order they joined; see <see cref="Listed{T}"/>.</summary>
internal sealed class FrameList<T> where T : class
{
    private Listed<T>[] entries = new Listed<T>[16];

    internal int Count { get; private set; }

    /// <summary>How far ahead of the entry being visited the frame's loops fetch the next entries' objects.</summary>
    private const int FetchDistance = 4;

    /// <summary>Entries whose lives ended since the last sweep, as counted by the game.</summary>
    internal int Ended;

    internal ref readonly Listed<T> this[int index] => ref entries[index];

    /// <summary>Starts fetching the objects of the entry <see cref="FetchDistance"/> after <paramref name="index"/>, if any.</summary>
    internal void FetchAhead(int index)
    {
        int ahead = index + FetchDistance;
        if (ahead < Count) entries[ahead].FetchAhead();
    }

    internal void Add(T item)
    {
        if (Count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        entries[Count++] = new Listed<T>(item);
    }

    /// <summary>Makes room for <paramref name="capacity"/> entries now, so that later adds up to it grow nothing.</summary>
    internal void EnsureCapacity(int capacity)
    {
        if (capacity > entries.Length) Array.Resize(ref entries, Math.Max(capacity, entries.Length * 2));
    }

    /// <summary>Keeps the entries that <paramref name="keep"/> accepts, in their order.</summary>
    internal void RemoveUnless(Func<Listed<T>, bool> keep)
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
            if (keep(entries[i])) entries[kept++] = entries[i];
        Array.Clear(entries, kept, Count - kept);
        Count = kept;
    }

    /// <summary>
    /// Sweeps out the entries of ended lives once they make up an eighth of the list: the frame passes over them
    /// until then, so a destroy, or a pooled copy used again, costs no pass over the list.
    /// </summary>
    internal void CompactWhenDue()
    {
        if (Ended == 0 || Ended * 8 < Count) return;
        Ended = 0;
        Compact();
    }

    /// <summary>Sweeps out the entries of ended lives (a loop of its own: it reads thousands of entries).</summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
            if (entries[i].Current) entries[kept++] = entries[i];
        Array.Clear(entries, kept, Count - kept);
        Count = kept;
    }
}
