using System.Runtime.Intrinsics;

namespace Ripplemere.World;

/// <summary>
/// For each tile of a <see cref="TileGrid"/>, the box of layer offsets within which its checks surely do
/// nothing (empty: it is checked every frame). Kept side by side by edge, so that a frame finds the tiles
/// whose box the offset has left eight at a time.
/// </summary>
internal sealed class QuietBoxes
{
    private float[] left = [], right = [], bottom = [], top = [];

    /// <summary>Makes room for <paramref name="count"/> tiles.</summary>
    internal void Grow(int count)
    {
        // Whole blocks of eight, padded with boxes that hold every offset, so that a scan never reads past the end.
        int size = (count + 7) & ~7;
        if (size <= left.Length) return;
        // Doubled, as a list grows: the grid adds its tiles one by one as a scene builds its puddle.
        size = Math.Max(size, 2 * left.Length);
        int old = left.Length;
        Array.Resize(ref left, size);
        Array.Resize(ref right, size);
        Array.Resize(ref bottom, size);
        Array.Resize(ref top, size);
        for (int i = old; i < size; i++) Set(i, float.NegativeInfinity, float.PositiveInfinity, float.NegativeInfinity, float.PositiveInfinity);
    }

    internal void Clear(int i)
    {
        left[i] = bottom[i] = float.PositiveInfinity;
        right[i] = top[i] = float.NegativeInfinity;
    }

    internal void Set(int i, float leftmost, float rightmost, float lowest, float highest)
    {
        left[i] = leftmost;
        right[i] = rightmost;
        bottom[i] = lowest;
        top[i] = highest;
    }

    /// <summary>The first tile from <paramref name="from"/> on whose box does not hold the offset strictly inside (any, for an offset that is not a number); <paramref name="count"/> when none.</summary>
    internal int NextOutside(int from, int count, float ox, float oy)
    {
        if (!Vector256.IsHardwareAccelerated)
        {
            for (int i = from; i < count; i++)
                if (!(ox > left[i] && ox < right[i] && oy > bottom[i] && oy < top[i])) return i;
            return count;
        }
        var x = Vector256.Create(ox);
        var y = Vector256.Create(oy);
        for (int block = from & ~7; block < count; block += 8)
        {
            var inside = Vector256.GreaterThan(x, Vector256.Create(left, block)) & Vector256.LessThan(x, Vector256.Create(right, block))
                & Vector256.GreaterThan(y, Vector256.Create(bottom, block)) & Vector256.LessThan(y, Vector256.Create(top, block));
            uint outside = ~inside.ExtractMostSignificantBits() & 0xFFu;
            // Tiles of the first block before the one asked for are passed over.
            if (block < from) outside &= 0xFFu << (from - block);
            if (outside != 0) return Math.Min(block + System.Numerics.BitOperations.TrailingZeroCount(outside), count);
        }
        return count;
    }
}
