using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Ripplemere.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// Gathering the bodies that touch nothing into one island must not change a thing: the same crowd is stepped in
/// two worlds, the bodies gathered before every step in one of them, and compared body by body (pose, speeds, sleep)
/// and contact by contact. The crowd bumps into walls and itself, some of it slows to rest and falls asleep on its
/// own, and now and then code puts a body to sleep, wakes one, takes one out of the simulation or gives one a new
/// piece, as the game does.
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
            Assert.Equal(Contacts(reference.World), Contacts(gathered.World));
            foreach (var c in Contacts(gathered.World)) if (c.Touching) touches++;
        }
        // The comparison proves something only if bodies were gathered, bumped into things and fell asleep by themselves.
        Assert.True(gatheringSteps > 200, $"{gatheringSteps} steps with bodies gathered");
        Assert.True(touches > 100, $"{touches} touches");
        Assert.True(fellAsleep > 3, $"{fellAsleep} bodies fell asleep in a step");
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

    /// <summary>Puts one awake body to sleep, wakes one with a push, takes one out of the simulation or puts it back, and gives two a larger piece.</summary>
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
    }

    private static List<(float, float, float, float, float, float, bool)> States(List<Body> bodies) =>
        bodies.Select(b => (b.Position.X, b.Position.Y, b.Rotation, b.LinearVelocity.X, b.LinearVelocity.Y, b.AngularVelocity, b.Awake)).ToList();

    private static List<(object? A, object? B, bool Touching)> Contacts(AetherWorld world)
    {
        var list = new List<(object?, object?, bool)>();
        for (var c = world.ContactList.Next; c != world.ContactList; c = c.Next)
            list.Add((c.FixtureA.Tag, c.FixtureB.Tag, c.IsTouching));
        return list;
    }
}
