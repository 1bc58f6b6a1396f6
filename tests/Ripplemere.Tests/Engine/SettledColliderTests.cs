using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using static Ripplemere.Tests.Engine.PhysicsScene;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// A collider riding its body's own object, or switched off, is passed over by the step while nothing of it changes;
/// every change that matters must bring it back. A kinematic sensor of radius 0.5 stands at the origin under a holder,
/// a stone (a static 1 × 1 box) at x = 2; after the sensor has stood still for a while, one change makes them overlap.
/// </summary>
public class SettledColliderTests
{
    private sealed record Rig(TestGame T, GameObject Holder, GameObject Sensor, CircleCollider2D Circle, GameObject Stone);

    private static Rig Build()
    {
        var t = new TestGame();
        var holder = new GameObject("holder");
        var circle = Circle(0.5f, trigger: true);
        var sensor = Thing("sensor", Vector2.Zero, circle, RigidbodyType2D.Kinematic);
        holder.Add(sensor);
        var stone = Thing("stone", new Vector2(2f, 0f), Box(1f, 1f));
        t.Game.AddRoot(holder);
        t.Game.AddRoot(stone);
        return new Rig(t, holder, sensor, circle, stone);
    }

    private static void Ignore9And13(Rig r)
    {
        r.Circle.Radius = 2f;
        r.Sensor.Layer = 9;
        r.Stone.Layer = 13;
        r.T.Game.Physics.IgnoreLayerCollision(9, 13);
    }

    public static TheoryData<string> Changes() => ["radius", "offset", "parent scale", "enabled", "layer", "layer matrix", "trigger setting", "activated"];

    private static (Action<Rig> Before, Action<Rig> Change) Case(string name) => name switch
    {
        "radius" => (_ => { }, r => r.Circle.Radius = 2f),
        "offset" => (_ => { }, r => r.Circle.Offset = new Vector2(1.5f, 0f)),
        "parent scale" => (_ => { }, r => r.Holder.Transform.LocalScale = new Vector3(4f, 4f, 1f)),
        "enabled" => (r => { r.Circle.Radius = 2f; r.Circle.Enabled = false; }, r => r.Circle.Enabled = true),
        "layer" => (Ignore9And13, r => r.Sensor.Layer = 0),
        "layer matrix" => (Ignore9And13, r => r.T.Game.Physics.IgnoreLayerCollision(9, 13, false)),
        // A solid kinematic body and a static stone never touch, so nothing is reported until it is a trigger.
        "trigger setting" => (r => { r.Circle.Radius = 2f; r.Circle.IsTrigger = false; }, r => r.Circle.IsTrigger = true),
        "activated" => (r => { r.Circle.Radius = 2f; r.Sensor.SetActive(false); }, r => r.Sensor.SetActive(true)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_collider_that_stood_still_reaches_the_physics(string change)
    {
        var rig = Build();
        var (before, act) = Case(change);
        before(rig);
        rig.T.Run(20);
        Assert.Empty(rig.Stone.Probe().Calls);

        act(rig);
        rig.T.Run(3);

        Assert.Equal("TriggerEnter:sensor", rig.Stone.Probe().Calls.FirstOrDefault());
        Assert.Equal("TriggerEnter:stone", rig.Sensor.Probe().Calls.FirstOrDefault());
    }

    /// <summary>Destroys its object in its first fixed update after being armed, before the physics step of that frame.</summary>
    private sealed class FixedDestroyer : Component
    {
        public bool Armed;

        protected override void FixedUpdate()
        {
            if (Armed) Game.Destroy(GameObject);
        }
    }

    /// <summary>Drives its body down at 30 units/s at every fixed step.</summary>
    private sealed class Pusher : Component
    {
        protected override void FixedUpdate() => GameObject.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -30f);
    }

    [Fact]
    public void A_solid_destroyed_before_a_step_no_longer_blocks_in_that_step()
    {
        var rig = Build();
        rig.Circle.IsTrigger = false;
        rig.Circle.Radius = 2f;
        var destroyer = rig.Sensor.AddComponent<FixedDestroyer>();
        var ball = Thing("ball", new Vector2(0f, 3f), Circle(0.5f), RigidbodyType2D.Dynamic, new Vector2(0f, -30f));
        ball.AddComponent<Pusher>();
        rig.T.Game.AddRoot(ball);
        rig.T.Run(20);
        float resting = ball.Transform.Position.Y;
        Assert.Equal(["CollisionEnter:sensor"], ball.Probe().Calls);

        destroyer.Armed = true;
        rig.T.Run(1, 0.02f);

        // Held on the sensor's rim (2 + 0.5), then one step of 0.02 s at 30 units/s further down.
        Assert.InRange(resting, 2.45f, 2.5f);
        Assert.Equal(1.894f, ball.Transform.Position.Y, 3);
    }
}
