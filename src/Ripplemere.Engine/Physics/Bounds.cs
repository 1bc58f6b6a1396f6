using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using nkast.Aether.Physics2D.Collision;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Aether's bounding-box arithmetic, written out operation for operation (so the results are the same to the bit)
/// where it can be compiled into the tree's loops: calls into the physics library are not inlined into code
/// compiled ahead of time. The tree's bookkeeping holds a box as one vector (lower x, lower y, upper x, upper y, as
/// it lies in memory): it combines boxes at every level it passes, and the branches of four scalar comparisons per
/// box, which go either way at random, cost more than the sums.
/// </summary>
internal static class Bounds
{
    internal static bool Overlap(ref readonly AABB a, ref readonly AABB b) =>
        !(b.LowerBound.X > a.UpperBound.X || b.LowerBound.Y > a.UpperBound.Y)
        && !(a.LowerBound.X > b.UpperBound.X || a.LowerBound.Y > b.UpperBound.Y);

    /// <summary>
    /// Read side by side rather than as one vector: the inner box is usually one the physics library has just written
    /// side by side, and a wide read of narrow writes that have not reached the cache stalls.
    /// </summary>
    internal static bool Contains(ref readonly AABB outer, ref readonly AABB inner) =>
        outer.LowerBound.X <= inner.LowerBound.X && outer.LowerBound.Y <= inner.LowerBound.Y
        && inner.UpperBound.X <= outer.UpperBound.X && inner.UpperBound.Y <= outer.UpperBound.Y;

    internal static ref Vector128<float> AsVector(ref AABB box) => ref Unsafe.As<AABB, Vector128<float>>(ref box);

    /// <summary>
    /// The box around both: each lower side is <c>a &lt; b ? a : b</c> and each upper side <c>a &gt; b ? a : b</c>, lane
    /// by lane, the same comparisons as Aether's, so the same bits for zeros of either sign too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector128<float> Combine(Vector128<float> a, Vector128<float> b)
    {
        var lower = Vector128.ConditionalSelect(Vector128.LessThan(a, b), a, b);
        var upper = Vector128.ConditionalSelect(Vector128.GreaterThan(a, b), a, b);
        return Vector128.ConditionalSelect(LowerHalf(), lower, upper);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Perimeter(Vector128<float> box)
    {
        float width = box.GetElement(2) - box.GetElement(0);
        float height = box.GetElement(3) - box.GetElement(1);
        return 2f * (width + height);
    }

    private static Vector128<float> LowerHalf() => Vector128.Create(-1, -1, 0, 0).AsSingle();
}
