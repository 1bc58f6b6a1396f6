using System.Numerics;
using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

using static Ripplemere.Tests.Engine.PhysicsScene;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// Gathering the bodies that touch nothing into one island must not change a thing: the same crowd is stepped in
/// two worlds, the bodies gathered before every step in one of them, and compared body by body (pose, speeds, sleep)
/// and contact by contact. The crowd bumps into walls and itself, some of it slows to rest and falls asleep on its
/// own, and now and then code puts a body to sleep, wakes one, takes one out of the simulation or gives one a new
/// piece, takes one out of the world and puts it back (a pooled copy) or turns one kinematic, as the game does.
/// </summary>
public class UntouchedIslandTests
{
    private const float Step = 1f / 50f;

    [Theory]
    [InlineData(40, 1)]
    [InlineData(70, 2)]
    [InlineData(25, 3)]
    public void Every_body_moves_sleeps_and_touches_as_in_islands_of_its_own(int circles, int seed)
    {
        var reference = Crowd(new AetherWorld(new SolidPairBroadPhase()) { Gravity = AetherVector2.Zero }, circles, seed);
        var gathered = Crowd(new AetherWorld(new SolidPairBroadPhase()) { Gravity = AetherVector2.Zero }, circles, seed);
        var island = new UntouchedIsland(gathered.World);
        var ties = new AngleJoint?[gathered.Bodies.Count];
        int gatheringSteps = 0, touches = 0, fellAsleep = 0;

        for (int step = 0; step < 300; step++)
        {
            if (step % 23 == 11)
            {
                Meddle(reference.Bodies, step);
                Meddle(gathered.Bodies, step);
            }
            island.MakeNewContacts();
            for (int i = 0; i < ties.Length; i++) island.Sort(gathered.Bodies[i], ref ties[i], Step);
            island.RestHub();
            if (gathered.World.JointList.Count >= 5) gatheringSteps++;

            var wereAwake = reference.Bodies.Select(b => b.Awake).ToList();
            reference.World.Step(Step);
            gathered.World.Step(Step);
            for (int i = 0; i < wereAwake.Count; i++) if (wereAwake[i] && !reference.Bodies[i].Awake) fellAsleep++;
            Assert.Equal(States(reference.Bodies), States(gathered.Bodies));
            Assert.Equal(AetherContacts.Of(reference.World), AetherContacts.Of(gathered.World));
            foreach (var c in AetherContacts.Of(gathered.World)) if (c.Touching) touches++;
        }
        // The comparison proves something only if bodies were gathered, bumped into things and fell asleep by themselves.
        Assert.True(gatheringSteps > 200, $"{gatheringSteps} steps with bodies gathered");
        Assert.True(touches > 100, $"{touches} touches");
        Assert.True(fellAsleep > 3, $"{fellAsleep} bodies fell asleep in a step");
    }

    private static readonly PropertyInfo WorldProperty =
        typeof(PhysicsWorld2D).GetProperty("World", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// A pooled goldfish keeps its tie for its next life: over many lives, with fish made, destroyed, switched off and
    /// caught (kinematic), the world never holds more ties than bodies that can be tied, nor a tie to a body gone.
    /// The fish swim apart in rows and never touch, so every awake one is tied.
    /// </summary>
    [Fact]
    public void Ties_do_not_pile_up_over_many_pooled_lives()
    {
        var t = new TestGame();
        var fish = new Template("Fish", _ =>
        {
            var obj = new GameObject("Fish");
            obj.AddComponent<Rigidbody2D>();
            obj.AddComponent(new CircleCollider2D { Radius = 0.2f });
            return obj;
        }) { Reused = true };
        var world = (AetherWorld)WorldProperty.GetValue(t.Game.Physics)!;
        var swimming = new List<GameObject>();
        int mostTies = 0;
        for (int round = 0; round < 40; round++)
        {
            for (int i = 0; i < 5; i++)
            {
                var copy = t.Game.Instantiate(fish, new Vector3(i * 3f, round * 3f, 0f));
                copy.Body().Velocity = new Vector2(0f, 1f);
                swimming.Add(copy);
            }
            var made = Thing("Made", new Vector2(-3f, round * 3f), Circle(0.2f), RigidbodyType2D.Dynamic, new Vector2(0f, 1f), probe: false);
            swimming.Add(t.Game.AddRoot(made));
            Watch(t, world, 2, ref mostTies);

            swimming[^1].SetActive(false);
            swimming[^2].Body().Simulated = false;
            swimming[^3].Body().BodyType = RigidbodyType2D.Kinematic;
            Watch(t, world, 2, ref mostTies);

            // The oldest fish leave; the ones switched off or caught come back to swim first in every other round.
            if (round % 2 == 1)
            {
                foreach (var obj in swimming)
                {
                    obj.SetActive(true);
                    obj.Body().Simulated = true;
                    obj.Body().BodyType = RigidbodyType2D.Dynamic;
                }
                Watch(t, world, 1, ref mostTies);
            }
            while (swimming.Count > 12)
            {
                t.Game.Destroy(swimming[0]);
                swimming.RemoveAt(0);
            }
            Watch(t, world, 2, ref mostTies);
        }
        // The count proves something only if many fish were tied at once.
        Assert.True(mostTies >= 8, $"at most {mostTies} ties");
    }

    /// <summary>Runs <paramref name="frames"/> frames of one physics step each, checking the world's ties after each.</summary>
    private static void Watch(TestGame t, AetherWorld world, int frames, ref int mostTies)
    {
        for (int f = 0; f < frames; f++)
        {
            // One physics step a frame: what the test did between frames has been through a step when the ties are counted.
            t.Run(1, 0.02f);
            int tieable = 0;
            foreach (var body in world.BodyList) if (body.Enabled && body.BodyType == BodyType.Dynamic) tieable++;
            foreach (var joint in world.JointList)
            {
                Assert.Same(world, joint.BodyA.World);
                Assert.Same(world, joint.BodyB.World);
            }
            Assert.True(world.JointList.Count <= tieable, $"{world.JointList.Count} ties for {tieable} dynamic bodies switched on" +
                $" (tied: {string.Join(", ", world.JointList.Select(j => $"{j.BodyB.BodyType}{(j.BodyB.Enabled ? "" : " off")}"))})");
            mostTies = Math.Max(mostTies, world.JointList.Count);
        }
    }

    private sealed record Scene(AetherWorld World, List<Body> Bodies);

    /// <summary>Circles with speeds and drags (the heavily dragged soon rest), a share on a layer that ignores itself, walls, a resting box.</summary>
    private static Scene Crowd(AetherWorld world, int circles, int seed)
    {
        var random = new Random(seed);
        world.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
        var bodies = new List<Body>();
        for (int i = 0; i < circles; i++)
        {
            var body = world.CreateBody(new AetherVector2((float)random.NextDouble() * 8f - 4f, (float)random.NextDouble() * 8f - 4f), 0f, BodyType.Dynamic);
            body.IgnoreCCD = true;
            body.FixedRotation = i % 3 == 0;
            body.LinearVelocity = new AetherVector2((float)random.NextDouble() * 3f - 1.5f, (float)random.NextDouble() * 3f - 1.5f);
            body.AngularVelocity = (float)random.NextDouble() - 0.5f;
            body.LinearDamping = i % 4 == 0 ? 8f : 0.1f;
            body.AngularDamping = i % 4 == 0 ? 8f : 0.1f;
            var fixture = body.CreateCircle(0.15f + (float)random.NextDouble() * 0.15f, 1f);
            fixture.Tag = i;
            fixture.IsSensor = i % 7 == 3;
            if (i % 2 == 0)
            {
                fixture.CollisionCategories = Category.Cat10;
                fixture.CollidesWith = Category.All & ~Category.Cat10;
            }
            bodies.Add(body);
        }
        for (int i = 0; i < 4; i++)
        {
            var wall = world.CreateBody(new AetherVector2(i < 2 ? 0f : i == 2 ? -5f : 5f, i < 2 ? (i == 0 ? -5f : 5f) : 0f));
            wall.CreateRectangle(i < 2 ? 10.5f : 0.5f, i < 2 ? 0.5f : 10.5f, 1f, AetherVector2.Zero).Tag = 1000 + i;
        }
        world.CreateBody(new AetherVector2(0.5f, 0.5f)).CreateRectangle(1f, 1f, 1f, AetherVector2.Zero).Tag = 2000;
        return new Scene(world, bodies);
    }

    /// <summary>Puts one awake body to sleep, wakes one with a push, switches one off or on, gives two a larger piece,
    /// takes one out of the world and puts it back (a pooled copy's life) and turns one kinematic or dynamic again.</summary>
    private static void Meddle(List<Body> bodies, int step)
    {
        var sleeper = bodies.FirstOrDefault(b => b.Awake && b.Enabled && bodies.IndexOf(b) % 5 == step % 5);
        if (sleeper is not null) sleeper.Awake = false;
        var waker = bodies[step % bodies.Count];
        if (waker.Enabled) waker.ApplyLinearImpulse(new AetherVector2(0.2f, -0.1f));
        var toggled = bodies[(step * 7) % bodies.Count];
        toggled.Enabled = !toggled.Enabled;
        // Fixtures added in play make their contacts at the start of the next step: two bodies grow at once.
        for (int k = 1; k <= 2; k++) bodies[(step * 3 + k * 11) % bodies.Count].CreateCircle(0.3f * k, 1f).Tag = 3000 + step * 2 + k;
        // A pooled copy's body leaves the world with its joints and comes back at the end of the world's list.
        // The game switches a body on before it leaves (one that left switched off would come back with its proxies made).
        var pooled = bodies[(step * 5 + 2) % bodies.Count];
        if (pooled.Enabled)
        {
            var world = pooled.World;
            world.Remove(pooled);
            world.Add(pooled);
        }
        // A caught goldfish turns kinematic, and the one caught at the meddling before (23 steps ago) swims again.
        bodies[Caught(step - 23, bodies.Count)].BodyType = BodyType.Dynamic;
        bodies[Caught(step, bodies.Count)].BodyType = BodyType.Kinematic;
    }

    private static int Caught(int step, int count) => ((step * 11 + 4) % count + count) % count;

    private static List<(float, float, float, float, float, float, bool)> States(List<Body> bodies) =>
        bodies.Select(b => (b.Position.X, b.Position.Y, b.Rotation, b.LinearVelocity.X, b.LinearVelocity.Y, b.AngularVelocity, b.Awake)).ToList();
}
