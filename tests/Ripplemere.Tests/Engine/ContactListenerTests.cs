using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using static Ripplemere.Tests.Engine.PhysicsScene;

namespace Ripplemere.Tests.Engine;

/// <summary>Contact calls reach every component that listens for them, however it came to listen.</summary>
public class ContactListenerTests
{
    private class EnterCounter : Component
    {
        public int Enters;
        public int Bumps;

        protected override void OnTriggerEnter2D(Collider2D other) => Enters++;

        protected override void OnCollisionEnter2D(Collision2D collision) => Bumps++;
    }

    /// <summary>Listens only through the class it derives from.</summary>
    private sealed class InheritedCounter : EnterCounter;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_listener_of_its_own_or_by_inheritance_hears_a_trigger_and_a_bump(bool inherited, bool trigger)
    {
        var t = new TestGame();
        var visitor = Thing("visitor", new Vector2(-2f, 0f), Circle(), RigidbodyType2D.Dynamic, new Vector2(4f, 0f), probe: false);
        // A component that listens to nothing sits before the listener on the same object.
        visitor.AddComponent<Probe>();
        var counter = visitor.AddComponent(inherited ? new InheritedCounter() : new EnterCounter());
        var wall = Thing("wall", Vector2.Zero, Box(0.5f, 4f, trigger), RigidbodyType2D.Static, probe: false);
        t.Game.AddRoot(visitor);
        t.Game.AddRoot(wall);

        t.Run(60);

        Assert.Equal(trigger ? 1 : 0, counter.Enters);
        Assert.Equal(trigger ? 0 : 1, counter.Bumps);
    }
}
