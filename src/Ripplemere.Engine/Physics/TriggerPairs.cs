using System.Numerics;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// The trigger pairs that overlapped when last seen, keyed by the two colliders' ids, and listed in the order exits are
/// called in: each pair keeps a slot, a new pair takes the slot last freed (or the next new one), and pairs are gone
/// through by slot. That is the order a dictionary lists its entries in, without its call, division and entry chain for
/// every pair a trigger reports. Found by an open-addressed index of slots, kept at most half full.
/// </summary>
public sealed class TriggerPairs
{
    public struct Pair
    {
        public Collider2D? A;
        public Collider2D? B;
        /// <summary>The two colliders' ids; set by the pairs alone, since the index finds the pair by it.</summary>
        public long Key { readonly get; internal set; }
        public int Stamp;
        // The slot freed before this one while this one is free.
        internal int NextFree;
        public bool Live { readonly get; internal set; }
    }

    private const int NoSlot = -1;

    private Pair[] slots;
    private int used;
    private int freeSlot = NoSlot;
    // Each place holds a slot number plus one (zero: empty); a key's search starts at its hash and goes up.
    private int[] places;
    private int shift;

    /// <param name="room">Pairs held without growing.</param>
    public TriggerPairs(int room)
    {
        slots = new Pair[room];
        int size = 16;
        while (size < 2 * room) size *= 2;
        places = new int[size];
        shift = 64 - BitOperations.Log2((uint)size);
    }

    public int Count { get; private set; }

    /// <summary>The slots up to the last one ever taken; those not <see cref="Pair.Live"/> are free.</summary>
    public ReadOnlySpan<Pair> Slots => slots.AsSpan(0, used);

    /// <summary>The pair of <paramref name="key"/>, added (with <paramref name="known"/> false) if it was not there.</summary>
    public ref Pair Find(long key, out bool known)
    {
        int mask = places.Length - 1;
        for (int place = Home(key); ; place = (place + 1) & mask)
        {
            int held = places[place];
            if (held == 0)
            {
                known = false;
                return ref Add(key, place);
            }
            ref var pair = ref slots[held - 1];
            if (pair.Key == key)
            {
                known = true;
                return ref pair;
            }
        }
    }

    /// <summary>Takes out the pair in <paramref name="slot"/>; the slot is the next a new pair takes.</summary>
    public void RemoveAt(int slot)
    {
        ref var pair = ref slots[slot];
        int mask = places.Length - 1;
        int place = Home(pair.Key);
        while (places[place] != slot + 1) place = (place + 1) & mask;
        // Moves back each later key of the run that may stand in the emptied place, so that no search stops short of it.
        for (int next = (place + 1) & mask; places[next] != 0; next = (next + 1) & mask)
        {
            int home = Home(slots[places[next] - 1].Key);
            if (((next - home) & mask) < ((next - place) & mask)) continue;
            places[place] = places[next];
            place = next;
        }
        places[place] = 0;
        pair = new Pair { NextFree = freeSlot };
        freeSlot = slot;
        Count--;
    }

    private ref Pair Add(long key, int place)
    {
        int slot;
        if (freeSlot != NoSlot)
        {
            slot = freeSlot;
            freeSlot = slots[slot].NextFree;
        }
        else
        {
            if (used == slots.Length) Array.Resize(ref slots, used * 2);
            slot = used++;
        }
        Count++;
        places[place] = slot + 1;
        ref var pair = ref slots[slot];
        pair.Key = key;
        pair.Live = true;
        if (2 * Count > places.Length) Spread();
        return ref slots[slot];
    }

    /// <summary>Twice the places, every live pair placed again.</summary>
    private void Spread()
    {
        places = new int[places.Length * 2];
        shift--;
        int mask = places.Length - 1;
        for (int slot = 0; slot < used; slot++)
        {
            if (!slots[slot].Live) continue;
            int place = Home(slots[slot].Key);
            while (places[place] != 0) place = (place + 1) & mask;
            places[place] = slot + 1;
        }
    }

    private int Home(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> shift);
}
