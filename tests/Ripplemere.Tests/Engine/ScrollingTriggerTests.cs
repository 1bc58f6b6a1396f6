using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using static Ripplemere.Tests.Engine.PhysicsScene;

namespace Ripplemere.Tests.Engine;

/// <summary>Triggers under a layer that scrolls every frame, as the puddle's content does.</summary>
public class ScrollingTriggerTests
{
    /// <summary>
    /// A static trigger (no body) on the scrolled layer and a dynamic visitor, on the layer too or not,
    /// swimming at the given speed: how the visitor's calls run, whatever the scroll does to both.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, new[] { "TriggerEnter", "TriggerStay" })]
    [InlineData(true, 3f, new[] { "TriggerEnter", "TriggerStay", "TriggerExit" })]
    [InlineData(false, 0f, new[] { "TriggerEnter", "TriggerStay", "TriggerExit" })]
    public void A_trigger_on_the_scrolled_layer_is_entered_and_left_as_the_two_move_apart(bool visitorScrolls, float swim, string[] phases)
    {
        var t = new TestGame();
        var layer = new GameObject("layer");
        var trigger = Thing("trigger", Vector2.Zero, Circle(0.5f, trigger: true));
        trigger.Transform.SetParent(layer.Transform);
        var visitor = Thing("visitor", new Vector2(0.2f, 0f), Circle(0.2f), RigidbodyType2D.Dynamic, new Vector2(swim, 0f));
        if (visitorScrolls) visitor.Transform.SetParent(layer.Transform);
        t.Game.AddRoot(layer);
        if (!visitorScrolls) t.Game.AddRoot(visitor);

        for (int frame = 0; frame < 90; frame++)
        {
            layer.Transform.LocalPosition += new Vector3(0.05f, 0.013f, 0f);
            t.Run();
        }

        Assert.Equal(phases, visitor.Probe().Phases());
        Assert.Equal(phases, trigger.Probe().Phases());
    }
}
