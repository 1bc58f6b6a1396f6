using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// An outline of points (in order, either winding) moved by <see cref="Collider2D.Offset"/>. A concave
/// outline, or one of more than eight points, is split into convex pieces that together cover exactly it.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];
    [KeptOnReuse] private Vector2[]? builtPoints;

    // The setter always copies, so the same array means the same outline.
    private protected override bool BuiltFromCurrent => ReferenceEquals(builtPoints, points);

    private protected override void NoteBuilt() => builtPoints = points;

    /// <summary>The outline in the object's local units; fewer than three points make no shape.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            ShapeChanged();
        }
    }

    private protected override void BuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        Span<Vector2> moved = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) moved[i] = points[i] + Offset;
        ConvexPieces.Add(moved, frame, shapes);
    }
}
