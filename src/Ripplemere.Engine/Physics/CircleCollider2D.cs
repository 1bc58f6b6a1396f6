using nkast.Aether.Physics2D.Collision.Shapes;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Physics;

/// <summary>A circle around <see cref="Collider2D.Offset"/>; a stretched object takes its larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Below this the solver loses the shape; a zero radius still senses touching neighbours.</summary>
    private const float MinRadius = 1e-4f;

    private float radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            ShapeChanged();
        }
    }

    [KeptOnReuse] private float builtRadius;

    private protected override bool BuiltFromCurrent => builtRadius == radius;

    private protected override void NoteBuilt() => builtRadius = radius;

    private float ScaledRadius(in ShapeFrame frame) => MathF.Max(MathF.Abs(radius) * frame.MaxScale, MinRadius);

    private protected override void BuildShapes(in ShapeFrame frame, List<Shape> shapes) =>
        shapes.Add(new CircleShape(ScaledRadius(frame), 1f) { Position = frame.Apply(Offset).ToAether() });

    // Offsets that follow a moving child every frame change only numbers, never the shape's kind.
    private protected override bool TryReshape(in ShapeFrame frame, List<Shape> shapes)
    {
        if (Fixtures.Count != 1 || Fixtures[0].Shape is not CircleShape circle) return false;
        circle.Radius = ScaledRadius(frame);
        circle.Position = frame.Apply(Offset).ToAether();
        return true;
    }
}
