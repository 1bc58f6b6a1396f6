using System.Reflection;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Ripplemere.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// Placing a body between steps must leave everything as Aether's own SetTransformIgnoreContacts leaves it: the
/// same crowd is scrolled in two worlds, with Aether's method in one and the engine's placement in the other
/// (circles, boxes, a two-piece body, turned and not, now and then jumping across as at a tile wrap), stepped, and
/// compared: poses, sweeps (centres of mass and angles, now and at the step's start), fattened bounds and contacts.
/// </summary>
public class BodyPlacementTests
{
    private static readonly MethodInfo Place = typeof(SolidPairBroadPhase).Assembly.GetType("Ripplemere.Engine.Physics.BodyPlacement")!
        .GetMethod("Place", BindingFlags.Static | BindingFlags.NonPublic)!;

    private static readonly FieldInfo SweepField = typeof(Body).GetField("_sweep", BindingFlags.Instance | BindingFlags.NonPublic)!;

    [Fact]
    public void Placing_a_body_leaves_it_and_the_broad_phase_as_Aethers_own_method_does()
    {
        var aetherPhase = new SolidPairBroadPhase();
        var ourPhase = new SolidPairBroadPhase();
        var aether = Crowd(new AetherWorld(aetherPhase) { Gravity = AetherVector2.Zero });
        var ours = Crowd(new AetherWorld(ourPhase) { Gravity = AetherVector2.Zero });
        int touches = 0;
        for (int step = 0; step < 200; step++)
        {
            for (int i = 0; i < aether.BodyList.Count; i++)
            {
                var body = aether.BodyList[i];
                bool jump = step % 50 == 25 && i % 5 == 0;
                var to = jump ? -body.Position : body.Position + new AetherVector2(0.013f, -0.021f);
                float turn = body.Rotation + (i % 3 == 0 ? 0.01f : 0f);
                body.SetTransformIgnoreContacts(ref to, turn);
                Place.Invoke(null, [ours.BodyList[i], ourPhase, new System.Numerics.Vector2(to.X, to.Y), turn]);
            }
            aether.Step(1f / 50f);
            ours.Step(1f / 50f);
            Assert.Equal(State(aether, aetherPhase), State(ours, ourPhase));
            foreach (var c in aether.ContactList) if (c.IsTouching) touches++;
        }
        // The bodies really meet, or equal contacts would prove little.
        Assert.True(touches > 50, $"{touches} touching contacts");
    }

    private static AetherWorld Crowd(AetherWorld world)
    {
        var random = new Random(3);
        for (int i = 0; i < 40; i++)
        {
            var at = new AetherVector2((float)random.NextDouble() * 8f - 4f, (float)random.NextDouble() * 8f - 4f);
            var body = world.CreateBody(at, (float)random.NextDouble(), i % 4 == 0 ? BodyType.Static : BodyType.Dynamic);
            body.IgnoreCCD = true;
            body.LinearVelocity = new AetherVector2((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            if (i % 2 == 0) body.CreateCircle(0.3f, 1f, new AetherVector2(0.1f, 0f));
            else body.CreateRectangle(0.5f, 0.4f, 1f, new AetherVector2(0f, 0.05f));
            // A second piece: a body of two fixtures, its centre of mass off its origin.
            if (i % 7 == 0) body.CreateCircle(0.2f, 1f, new AetherVector2(0.4f, 0.2f));
        }
        return world;
    }

    private static List<string> State(AetherWorld world, SolidPairBroadPhase broadPhase)
    {
        var lines = new List<string>();
        foreach (var body in world.BodyList)
        {
            body.GetTransform(out var pose);
            var sweep = (Sweep)SweepField.GetValue(body)!;
            lines.Add($"{pose.p.X:R} {pose.p.Y:R} {pose.q.R:R} {pose.q.i:R} sweep {sweep.C.X:R} {sweep.C.Y:R} {sweep.C0.X:R} {sweep.C0.Y:R} {sweep.A:R} {sweep.A0:R}");
            foreach (var fixture in body.FixtureList)
                for (int p = 0; p < fixture.ProxyCount; p++)
                {
                    broadPhase.GetFatAABB(fixture.Proxies[p].ProxyId, out var fat);
                    lines.Add($"  {fixture.Proxies[p].ProxyId} {fat.LowerBound.X:R} {fat.LowerBound.Y:R} {fat.UpperBound.X:R} {fat.UpperBound.Y:R}");
                }
        }
        foreach (var c in world.ContactList)
            lines.Add($"contact {world.BodyList.IndexOf(c.FixtureA.Body)} {world.BodyList.IndexOf(c.FixtureB.Body)} {c.IsTouching}");
        return lines;
    }
}
