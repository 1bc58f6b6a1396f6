using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Ripplemere.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// The broad phase that drops hopeless pairs early must make the very contacts, in the very order, that
/// Aether's own makes: the same crowd is stepped in two worlds, one with each, and compared step by step.
/// Now and then a few bodies jump to the far side, as the content of a tile does when the tile wraps.
/// </summary>
public class SolidPairBroadPhaseTests
{
    /// <summary>A crowd: dynamic circles (a share of them triggers, a share on a layer that ignores itself), resting boxes, a drifting kinematic bar.</summary>
    [Theory]
    [InlineData(40, 0.0f, 0.5f, 1, true, false)]
    [InlineData(40, 0.3f, 0.0f, 2, true, false)]
    [InlineData(60, 0.2f, 0.7f, 3, true, false)]
    [InlineData(25, 1.0f, 0.0f, 4, false, false)]
    [InlineData(40, 0.2f, 0.5f, 5, true, true)]
    // More moved proxies in one step than one walk of the tree takes.
    [InlineData(110, 0.1f, 0.5f, 6, true, true)]
    // Bodies leave the simulation and come back, so proxy ids are taken again, by triggers and solids in turn.
    [InlineData(40, 0.3f, 0.5f, 7, true, false, true)]
    [InlineData(110, 0.5f, 0.5f, 8, true, true, true)]
    // Layers and groups change in play, so pairs once dropped may touch and pairs that touched may not.
    [InlineData(40, 0.2f, 0.5f, 9, true, false, false, true)]
    [InlineData(110, 0.1f, 0.7f, 10, true, true, true, true)]
    public void Contacts_and_motion_are_the_same_as_with_Aethers_own_broad_phase(int circles, float triggerShare, float schoolShare, int seed, bool bumps, bool scrolls, bool toggles = false, bool relayers = false)
    {
        var reference = Crowd(new AetherWorld(AetherVector2.Zero), circles, triggerShare, schoolShare, seed);
        var filtered = Crowd(new AetherWorld(new SolidPairBroadPhase()) { Gravity = AetherVector2.Zero }, circles, triggerShare, schoolShare, seed);
        int touches = 0;

        for (int step = 0; step < 240; step++)
        {
            if (step % 40 == 20)
            {
                Wrap(reference, step);
                Wrap(filtered, step);
            }
            if (scrolls)
            {
                Scroll(reference);
                Scroll(filtered);
            }
            if (toggles && step % 30 == 10)
            {
                Toggle(reference, step);
                Toggle(filtered, step);
            }
            if (relayers && step % 25 == 5)
            {
                Relayer(reference, step);
                Relayer(filtered, step);
            }
            reference.Step(1f / 50f);
            filtered.Step(1f / 50f);
            Assert.Equal(AetherContacts.Of(reference), AetherContacts.Of(filtered));
            Assert.Equal(Poses(reference), Poses(filtered));
            foreach (var c in AetherContacts.Of(filtered)) if (c.Touching) touches++;
        }
        // The crowd really bumps into itself, or the comparison would prove little; triggers alone never touch.
        Assert.Equal(bumps, touches > 100);
    }

    private const Category School = Category.Cat10;

    private static AetherWorld Crowd(AetherWorld world, int circles, float triggerShare, float schoolShare, int seed)
    {
        var random = new Random(seed);
        world.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
        for (int i = 0; i < circles; i++)
        {
            var body = world.CreateBody(new AetherVector2((float)random.NextDouble() * 6f - 3f, (float)random.NextDouble() * 6f - 3f), 0f, BodyType.Dynamic);
            body.IgnoreCCD = true;
            body.LinearVelocity = new AetherVector2((float)random.NextDouble() * 4f - 2f, (float)random.NextDouble() * 4f - 2f);
            var fixture = body.CreateCircle(0.2f + (float)random.NextDouble() * 0.2f, 1f);
            fixture.Tag = i;
            fixture.IsSensor = random.NextDouble() < triggerShare;
            if (random.NextDouble() < schoolShare)
            {
                fixture.CollisionCategories = School;
                fixture.CollidesWith = Category.All & ~School;
            }
        }
        for (int i = 0; i < 8; i++)
        {
            var wall = world.CreateBody(new AetherVector2(-3.5f + i, i % 2 == 0 ? -3.5f : 3.5f));
            wall.CreateRectangle(0.9f, 0.9f, 1f, AetherVector2.Zero).Tag = 1000 + i;
        }
        var bar = world.CreateBody(new AetherVector2(-4f, 0f), 0f, BodyType.Kinematic);
        bar.LinearVelocity = new AetherVector2(0.5f, 0f);
        bar.CreateRectangle(0.3f, 5f, 1f, AetherVector2.Zero).Tag = 2000;
        return world;
    }

    /// <summary>Moves every seventh body across the crowd, mirrored through the middle, without touching its speed.</summary>
    private static void Wrap(AetherWorld world, int step)
    {
        int i = 0;
        foreach (var body in world.BodyList)
        {
            if (i++ % 7 != step % 7) continue;
            var to = -body.Position;
            body.SetTransformIgnoreContacts(ref to, body.Rotation);
        }
    }

    /// <summary>Takes every fifth body out of the simulation and puts back the ones taken out before, in turns.</summary>
    private static void Toggle(AetherWorld world, int step)
    {
        int i = 0;
        foreach (var body in world.BodyList)
            if (!body.Enabled || i++ % 5 == step / 30 % 5) body.Enabled = !body.Enabled;
    }

    /// <summary>Moves every sixth fixture in or out of the school, and puts some in a group that always or never touches, in turns.</summary>
    private static void Relayer(AetherWorld world, int step)
    {
        int i = 0;
        foreach (var body in world.BodyList)
            foreach (var fixture in body.FixtureList)
            {
                if (i++ % 6 != step / 25 % 6) continue;
                bool school = fixture.CollisionCategories == School;
                fixture.CollisionCategories = school ? Category.Cat1 : School;
                fixture.CollidesWith = school ? Category.All : Category.All & ~School;
                fixture.CollisionGroup = (short)(step / 25 % 3 - 1);
            }
    }

    /// <summary>
    /// Shifts everything by more than the broad phase's margin, as the scrolling puddle does before each step:
    /// the solver then moves the dynamic bodies again, so their proxies are moved twice in one step.
    /// </summary>
    private static void Scroll(AetherWorld world)
    {
        foreach (var body in world.BodyList)
        {
            var to = body.Position + new AetherVector2(0.13f, -0.07f);
            body.SetTransformIgnoreContacts(ref to, body.Rotation);
        }
    }


    private static List<(float, float, float)> Poses(AetherWorld world)
    {
        var list = new List<(float, float, float)>();
        foreach (var body in world.BodyList) list.Add((body.Position.X, body.Position.Y, body.Rotation));
        return list;
    }
}
