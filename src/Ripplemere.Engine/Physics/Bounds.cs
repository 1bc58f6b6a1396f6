using nkast.Aether.Physics2D.Collision;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Aether's bounding-box arithmetic, written out operation for operation (so the results are the same to the bit)
/// where it can be compiled into the tree's loops: calls into the physics library are not inlined into code
/// compiled ahead of time.
/// </summary>
internal static class Bounds
{
    internal static bool Overlap(ref readonly AABB a, ref readonly AABB b) =>
        !(b.LowerBound.X > a.UpperBound.X || b.LowerBound.Y > a.UpperBound.Y)
        && !(a.LowerBound.X > b.UpperBound.X || a.LowerBound.Y > b.UpperBound.Y);

    internal static bool Contains(ref readonly AABB outer, ref readonly AABB inner) =>
        outer.LowerBound.X <= inner.LowerBound.X && outer.LowerBound.Y <= inner.LowerBound.Y
        && inner.UpperBound.X <= outer.UpperBound.X && inner.UpperBound.Y <= outer.UpperBound.Y;

    internal static void Combine(ref AABB into, ref readonly AABB a, ref readonly AABB b)
    {
        into.LowerBound.X = a.LowerBound.X < b.LowerBound.X ? a.LowerBound.X : b.LowerBound.X;
        into.LowerBound.Y = a.LowerBound.Y < b.LowerBound.Y ? a.LowerBound.Y : b.LowerBound.Y;
        into.UpperBound.X = a.UpperBound.X > b.UpperBound.X ? a.UpperBound.X : b.UpperBound.X;
        into.UpperBound.Y = a.UpperBound.Y > b.UpperBound.Y ? a.UpperBound.Y : b.UpperBound.Y;
    }

    internal static float Perimeter(ref readonly AABB box)
    {
        float width = box.UpperBound.X - box.LowerBound.X;
        float height = box.UpperBound.Y - box.LowerBound.Y;
        return 2f * (width + height);
    }
}
