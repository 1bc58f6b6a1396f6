using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>A parent keeps the cosine and sine of its turn between reads; every new turn must be used at once.</summary>
public sealed class TurnedParentTests
{
    [Fact]
    public void A_child_read_after_each_turn_of_its_parent_stands_where_that_turn_puts_it()
    {
        var parent = new GameObject("parent");
        var child = parent.Add(new GameObject("child"));
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // Degrees, and where a point 2 to the right of the parent lands; read twice each, and back to a turn seen before.
        var turns = new (float Degrees, float X, float Y)[] { (90f, 0f, 2f), (180f, -2f, 0f), (0f, 2f, 0f), (-90f, 0f, -2f), (90f, 0f, 2f), (45f, 1.41421f, 1.41421f) };

        foreach (var (degrees, x, y) in turns)
        {
            parent.Transform.LocalRotation = degrees;
            for (int read = 0; read < 2; read++)
            {
                var at = child.Transform.Position;
                Assert.Equal(x, at.X, 4);
                Assert.Equal(y, at.Y, 4);
            }
        }
    }
}
