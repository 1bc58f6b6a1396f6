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
        var t = new TestGame();
        var layer = t.Game.AddRoot(new GameObject("Layer"));
        var child = layer.Add(new GameObject("Child"));
        var other = layer.Add(new GameObject("Other"));
        var grandchild = child.Add(new GameObject("Grandchild"));
        var stranger = t.Game.AddRoot(new GameObject("Stranger"));
        t.Run();
        int before = layer.Transform.ChildPlacings;

        switch (what)
        {
            case "child moved": child.Transform.Translate(new Vector3(1f, 0f, 0f)); break;
            case "child placed in the world": child.Transform.Position = new Vector3(3f, 4f, 0f); break;
            case "child joins": stranger.Transform.SetParent(layer.Transform); break;
            case "child leaves": child.Transform.SetParent(null); break;
            case "child destroyed": t.Game.Destroy(child); t.Run(); break;
            case "children reordered": other.Transform.SetAsFirstSibling(); break;
            case "child turned": child.Transform.LocalRotation = 90f; break;
            case "child scaled": child.Transform.LocalScale = new Vector3(2f); break;
            case "grandchild moved": grandchild.Transform.LocalPosition = new Vector3(5f, 0f, 0f); break;
            case "layer itself moved": layer.Transform.LocalPosition = new Vector3(5f, 0f, 0f); break;
        }

        Assert.Equal(counted, layer.Transform.ChildPlacings != before);
    }
}
