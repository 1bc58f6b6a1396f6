/*
 * Checks what a transform reports about its direct children. ChildPlacings is a number that
 * differs once a child has moved, joined, left or changed its order, and SolePlacedSince names the
 * child behind a change when there is just one. Each theory builds the same small tree with Layer,
 * reads the number, applies the change its string picks and compares. The strings must match the
 * case labels exactly, because a switch without a match changes nothing.
 */
using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>A transform's count of placed children changes for what moves a child of its own, and for nothing else.</summary>
public sealed class ChildPlacingsTests
{
    [Theory]
    [InlineData("child moved", true)]
    [InlineData("child placed in the world", true)]
    [InlineData("child joins", true)]
    [InlineData("child leaves", true)]
    [InlineData("child destroyed", true)]
    [InlineData("children reordered", true)]
    [InlineData("child turned", false)]
    [InlineData("child scaled", false)]
    [InlineData("grandchild moved", false)]
    [InlineData("layer itself moved", false)]
    public void Counts_what_moves_a_child(string what, bool counted)
    {
        var (t, layer, child, other, grandchild, stranger) = Layer();
        // A frame runs before the count is read, so whatever the first frame does to the tree
        // stays out of the comparison.
        t.Run();
        int before = layer.Transform.ChildPlacings;

        switch (what)
        {
            case "child moved": child.Transform.Translate(new Vector3(1f, 0f, 0f)); break;
            case "child placed in the world": child.Transform.Position = new Vector3(3f, 4f, 0f); break;
            case "child joins": stranger.Transform.SetParent(layer.Transform); break;
            case "child leaves": child.Transform.SetParent(null); break;
            // A destroyed child stays under its parent until the frame ends, so a frame has to run
            // before the count can show the loss.
            case "child destroyed": t.Game.Destroy(child); t.Run(); break;
            // Other is the second child, so making it first really changes the order.
            case "children reordered": other.Transform.SetAsFirstSibling(); break;
            case "child turned": child.Transform.LocalRotation = 90f; break;
            case "child scaled": child.Transform.LocalScale = new Vector3(2f); break;
            case "grandchild moved": grandchild.Transform.LocalPosition = new Vector3(5f, 0f, 0f); break;
            case "layer itself moved": layer.Transform.LocalPosition = new Vector3(5f, 0f, 0f); break;
        }

        // Only a difference counts; by how much the number changed is left open.
        Assert.Equal(counted, layer.Transform.ChildPlacings != before);
    }

    /// <summary>What happens to the children after a count was taken, and the child every placing since was of (none: several, or a change of many).</summary>
    [Theory]
    [InlineData("nothing", null)]
    [InlineData("child moved", "Child")]
    [InlineData("child moved twice", "Child")]
    [InlineData("other, then child moved", null)]
    [InlineData("child, then other moved", null)]
    [InlineData("stranger joins", "Stranger")]
    [InlineData("child leaves", null)]
    [InlineData("children reordered", null)]
    [InlineData("grandchild moved", null)]
    public void Tells_the_one_child_every_placing_since_a_count_was_of(string what, string? sole)
    {
        var (t, layer, child, other, grandchild, stranger) = Layer();
        // The child was placed last before the count, so a placing of it afterwards continues a row.
        other.Transform.Translate(Vector3.UnitX);
        child.Transform.Translate(Vector3.UnitX);
        int before = layer.Transform.ChildPlacings;

        switch (what)
        {
            case "child moved": child.Transform.Translate(Vector3.UnitY); break;
            // Two placings through different setters are still of one child, so the answer stays
            // Child.
            case "child moved twice": child.Transform.Translate(Vector3.UnitY); child.Transform.Position = Vector3.One; break;
            // Both orders are tried, since an answer that looked only at the last placing would
            // name Child here and Other in the next case.
            case "other, then child moved": other.Transform.Translate(Vector3.UnitY); child.Transform.Translate(Vector3.UnitY); break;
            case "child, then other moved": child.Transform.Translate(Vector3.UnitY); other.Transform.Translate(Vector3.UnitY); break;
            case "stranger joins": stranger.Transform.SetParent(layer.Transform); break;
            case "child leaves": child.Transform.SetParent(null); break;
            case "children reordered": other.Transform.SetAsFirstSibling(); break;
            case "grandchild moved": grandchild.Transform.LocalPosition = new Vector3(5f, 0f, 0f); break;
        }

        // SolePlacedSince is asked only when the count changed. Without a change, as after a
        // grandchild's move, the expected answer is null anyway.
        var placed = layer.Transform.ChildPlacings == before ? null : layer.Transform.SolePlacedSince(before);
        Assert.Equal(sole, placed?.GameObject.Name);
    }

    /// <summary>A layer with two children (the first with a child of its own) and a root that is not under it.</summary>
    private static (TestGame, GameObject Layer, GameObject Child, GameObject Other, GameObject Grandchild, GameObject Stranger) Layer()
    {
        var t = new TestGame();
        var layer = t.Game.AddRoot(new GameObject("Layer"));
        var child = layer.Add(new GameObject("Child"));
        var other = layer.Add(new GameObject("Other"));
        var grandchild = child.Add(new GameObject("Grandchild"));
        // The names matter here: the second theory compares them with its expected strings.
        var stranger = t.Game.AddRoot(new GameObject("Stranger"));
        return (t, layer, child, other, grandchild, stranger);
    }
}
