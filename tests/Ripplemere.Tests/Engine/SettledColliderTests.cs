using System.Numerics;
using System.Reflection;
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

    public static TheoryData<string> Changes() =>
        ["radius", "offset", "parent scale", "enabled", "trigger setting", "activated", "stone size", "stone trigger setting", "stone moved"];

    private static (Action<Rig> Before, Action<Rig> Change) Case(string name) => name switch
    {
        "radius" => (_ => { }, r => r.Circle.Radius = 2f),
        "offset" => (_ => { }, r => r.Circle.Offset = new Vector2(1.5f, 0f)),
        "parent scale" => (_ => { }, r => r.Holder.Transform.LocalScale = new Vector3(4f, 4f, 1f)),
        "enabled" => (r => { r.Circle.Radius = 2f; r.Circle.Enabled = false; }, r => r.Circle.Enabled = true),
        // A solid kinematic body and a static stone never touch, so nothing is reported until it is a trigger.
        "trigger setting" => (r => { r.Circle.Radius = 2f; r.Circle.IsTrigger = false; }, r => r.Circle.IsTrigger = true),
        "activated" => (r => { r.Circle.Radius = 2f; r.Sensor.SetActive(false); }, r => r.Sensor.SetActive(true)),
        // The stone has no body: settled, it is still put where its object is at every step.
        "stone size" => (_ => { }, r => r.Stone.GetComponent<BoxCollider2D>()!.Size = new Vector2(4f, 1f)),
        "stone trigger setting" => (r => { r.Circle.Radius = 2f; r.Circle.IsTrigger = false; }, r => r.Stone.GetComponent<BoxCollider2D>()!.IsTrigger = true),
        "stone moved" => (_ => { }, r => r.Stone.Transform.Position = new Vector3(0.8f, 0f, 0f)),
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

    /// <summary>
    /// A crate (a static 1 × 1 box without a body) stands still at the origin, a wall (a static 1 × 4 box) at x = 5; then
    /// the crate comes to belong to a body sent towards the wall at 20 units/s. Carried by the body, the crate's box must
    /// stop against the wall (its left side at x = 4.5), not pass through it as a static box would.
    /// </summary>
    [Theory]
    [InlineData("body added")]
    [InlineData("reparented under a body")]
    public void A_settled_collider_that_comes_to_belong_to_a_body_is_carried_by_it(string change)
    {
        var t = new TestGame();
        var crate = Thing("crate", Vector2.Zero, Box(1f, 1f));
        var wall = Thing("wall", new Vector2(5f, 0f), Box(1f, 4f));
        var carrier = new GameObject("carrier");
        carrier.AddComponent<Rigidbody2D>();
        t.Game.AddRoot(crate);
        t.Game.AddRoot(wall);
        if (change == "reparented under a body") t.Game.AddRoot(carrier);
        t.Run(20);
        Assert.Empty(crate.Probe().Calls);

        var body = change == "body added" ? crate.AddComponent<Rigidbody2D>() : carrier.Body();
        if (change == "reparented under a body") carrier.Add(crate);
        body.Velocity = new Vector2(20f, 0f);
        t.Run(30);

        Assert.Equal(["CollisionEnter:wall"], crate.Probe().Calls);
        Assert.InRange(crate.X(), 3.95f, 4.0f);
    }

    /// <summary>
    /// A pooled rock (a static 1 × 1 box) stands still at x = 2, clear of the sensor, until it is destroyed; its copy
    /// comes back at x = 0.8, over the sensor, and must be found there: its parked box joins the world where it now is.
    /// </summary>
    [Fact]
    public void A_pooled_copy_that_stood_still_in_its_last_life_comes_back_where_it_is_put()
    {
        var rig = Build();
        var rock = new Template("Rock", _ => Thing("rock", Vector2.Zero, Box(1f, 1f), probe: false)) { Reused = true };
        var first = rig.T.Game.Instantiate(rock, new Vector3(2f, 0f, 0f));
        rig.T.Run(20);
        rig.T.Game.Destroy(first);
        rig.T.Run(3);
        Assert.Empty(rig.Sensor.Probe().Calls);

        var second = rig.T.Game.Instantiate(rock, new Vector3(0.8f, 0f, 0f));
        rig.T.Run(3);

        Assert.Same(first, second);
        Assert.Equal("TriggerEnter:Rock", rig.Sensor.Probe().Calls.FirstOrDefault());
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

    /// <summary>The sensor made solid (radius 2) with a ball on layer 13 driven down onto it from y = 3, held on its rim.</summary>
    private static (Rig Rig, GameObject Ball) BallOnSolid(int sensorLayer, bool ignore9And13 = false)
    {
        var rig = Build();
        rig.T.Game.Physics.IgnoreLayerCollision(9, 13, ignore9And13);
        rig.Circle.IsTrigger = false;
        rig.Circle.Radius = 2f;
        rig.Sensor.Layer = sensorLayer;
        var ball = Thing("ball", new Vector2(0f, 3f), Circle(0.5f), RigidbodyType2D.Dynamic, new Vector2(0f, -30f), layer: 13);
        ball.AddComponent<Pusher>();
        rig.T.Game.AddRoot(ball);
        rig.T.Run(20);
        // On the rim: 2 + 0.5.
        Assert.InRange(ball.Transform.Position.Y, 2.45f, 2.5f);
        Assert.Equal(["CollisionEnter:sensor"], ball.Probe().Calls);
        return (rig, ball);
    }

    [Theory]
    [InlineData("layer")]
    [InlineData("layer matrix")]
    public void A_filter_change_on_a_solid_that_stood_still_lets_the_ball_through(string change)
    {
        bool byLayer = change == "layer";
        var (rig, ball) = BallOnSolid(sensorLayer: byLayer ? 0 : 9, ignore9And13: byLayer);
        if (byLayer) rig.Sensor.Layer = 9;
        else rig.T.Game.Physics.IgnoreLayerCollision(9, 13);

        rig.T.Run(5);

        Assert.Equal(["CollisionEnter:sensor", "CollisionExit:sensor"], ball.Probe().Calls);
        Assert.True(ball.Transform.Position.Y < 1f, $"the ball is still held at {ball.Transform.Position.Y}");
    }

    private static readonly PropertyInfo SimulatedProperty =
        typeof(Collider2D).GetProperty("IsSimulated", BindingFlags.Instance | BindingFlags.NonPublic)!;

    [Fact]
    public void A_solid_destroyed_before_a_step_leaves_the_world_in_that_step()
    {
        var (rig, ball) = BallOnSolid(sensorLayer: 0);
        var destroyer = rig.Sensor.AddComponent<FixedDestroyer>();
        bool? inWorldAtExit = null;
        ball.Probe().After = kind => { if (kind == "CollisionExit") inWorldAtExit = (bool)SimulatedProperty.GetValue(rig.Circle)!; };

        destroyer.Armed = true;
        rig.T.Run(1, 0.02f);

        // One step of 0.02 s at 30 units/s further down, and the touch ended by the step that took the fixtures out.
        Assert.Equal(1.894f, ball.Transform.Position.Y, 3);
        Assert.Equal(["CollisionEnter:sensor", "CollisionExit:sensor"], ball.Probe().Calls);
        Assert.False(inWorldAtExit);
    }
}
