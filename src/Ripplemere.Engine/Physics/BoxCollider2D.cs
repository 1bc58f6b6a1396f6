/*
 * Gives the base collider a rectangle: setting the size only raises the shape version, and a later
 * sync turns the four corners into fixtures or reshapes the ones in place.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>, turned with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    /// <summary>
    /// Outlives pooling with the fixtures, so a returning copy whose size differs is reshaped
    /// before they rejoin the body.
    /// </summary>
    [KeptOnReuse] private Vector2 builtSize;

    private protected override bool BuiltFromCurrent => builtSize == size;

    private protected override void NoteBuilt() => builtSize = size;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            // An equal size leaves the version alone, so repeating it costs no reshape.
            if (size == value) return;
            size = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        var h = size / 2f;
        // Size (2, 1) with zero offset runs from (-1, -0.5) round to (-1, 0.5), in local units.
        Span<Vector2> corners =
        [
            Offset + new Vector2(-h.X, -h.Y),
            Offset + new Vector2(h.X, -h.Y),
            Offset + new Vector2(h.X, h.Y),
            Offset + new Vector2(-h.X, h.Y),
        ];
        ConvexPieces.Add(corners, frame, shapes);
    }
}
