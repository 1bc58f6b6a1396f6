/*
 * Checks how a camera maps between screen and world and which camera counts as the main one, then
 * how a particle emitter emits, moves, fades and ends its particles. Both helpers configure an
 * object fully before adding it to the game, and a test then reads the camera directly or runs
 * frames and inspects the emitter's particles. Frames last 1/60 s, which the counts passed to
 * `Run` rely on.
 */
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Tests.Engine;

public sealed class CameraDrawingTests
{
    private static Camera AddCamera(TestGame test, Vector3 position, string tag = Camera.MainCameraTag)
    {
        var obj = new GameObject("Camera") { Tag = tag };
        obj.Transform.LocalPosition = position;
        var camera = obj.AddComponent<Camera>();
        // Added last, so cameras enter the game in the order of the calls, which the search for
        // the main camera depends on.
        test.Game.AddRoot(obj);
        return camera;
    }

    // A 540 × 960 picture with a half-height of 8 units: 60 pixels per unit. The camera stands at (3, −2, −10).
    [Theory]
    [InlineData(270f, 480f, 3f, -2f)]
    [InlineData(0f, 0f, -1.5f, 6f)]
    [InlineData(540f, 960f, 7.5f, -10f)]
    [InlineData(405f, 240f, 5.25f, 2f)]
    public void ScreenPointsAtDepthTenLieOnTheWorldPlaneWithYFlipped(float x, float y, float worldX, float worldY)
    {
        var test = new TestGame();
        test.Game.Screen.Resize(540, 960);
        var camera = AddCamera(test, new Vector3(3f, -2f, -10f));

        // Depth 10 from a camera at z −10 lands on z 0. For (405, 240) the point is 135 pixels
        // right of the centre and 240 above it, or 2.25 and 4 units, giving (5.25, 2).
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, 10f));
        var back = camera.WorldToScreenPoint(world);

        Assert.Equal(worldX, world.X, 4);
        Assert.Equal(worldY, world.Y, 4);
        Assert.Equal(0f, world.Z, 4);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(10f, back.Z, 4);
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraOnAnActiveMainCameraObject()
    {
        var test = new TestGame();
        Assert.Null(Camera.Main(test.Game));
        AddCamera(test, Vector3.Zero, tag: "Untagged");
        // Each camera before `main` fails one condition: the tag, being enabled, or an active
        // object. The one added after it meets all of them, so it shows that the first match wins.
        var disabled = AddCamera(test, Vector3.Zero);
        disabled.Enabled = false;
        var hidden = AddCamera(test, Vector3.Zero);
        hidden.GameObject.SetActive(false);
        var main = AddCamera(test, Vector3.Zero);
        AddCamera(test, Vector3.Zero);

        Assert.Same(main, Camera.Main(test.Game));
    }

    private static ParticleEmitter AddEmitter(TestGame test, Action<ParticleEmitter> setUp)
    {
        var obj = new GameObject("Sparks");
        var emitter = obj.AddComponent<ParticleEmitter>();
        // The settings must be in place before the object joins the game, because a burst comes
        // out on the first frame.
        setUp(emitter);
        test.Game.AddRoot(obj);
        return emitter;
    }

    [Fact]
    public void AnEmitterPlaysUntilItsLastParticleDies()
    {
        var test = new TestGame();
        var emitter = AddEmitter(test, e =>
        {
            e.BurstCount = 5;
            // With no steady emission the burst alone makes up the count, so exactly 5 is
            // expected.
            e.EmissionRate = 0f;
            e.Lifetime = 0.5f;
            e.Duration = 0.1f;
            e.Loop = false;
        });

        test.Run();
        Assert.True(emitter.IsPlaying);
        Assert.Equal(5, emitter.Particles.Length);

        test.Run(12); // 0.2 s: emission over, the particles still alive
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsPlaying);

        test.Run(20); // past 0.5 s
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, emitter.Particles.Length);
    }

    [Fact]
    public void AFullEmitterDropsNewParticlesAndAllocatesNothingPerFrame()
    {
        var test = new TestGame();
        var emitter = AddEmitter(test, e =>
        {
            e.MaxParticles = 10;
            // About 17 new particles a frame against room for 10, and a lifetime of 5 s that
            // outlasts the 100 measured frames (1.67 s), keep the emitter full and dropping
            // throughout.
            e.EmissionRate = 1000f;
            e.Lifetime = 5f;
            e.SpreadAngle = 360f;
        });
        // Fills the emitter before measuring, so that start-up allocations are not counted.
        test.Run();
        var animated = (IAnimated)emitter;

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the emitter directly, so allocations made elsewhere in a game step stay out of the
        // figure. The counter covers the current thread only, and other threads cannot disturb it.
        for (int i = 0; i < 100; i++) animated.Animate(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(10, emitter.Particles.Length);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 5f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void LocalParticlesMoveWithTheEmitterAndWorldParticlesStay(SimulationSpace space, float expectedX)
    {
        var test = new TestGame();
        var emitter = AddEmitter(test, e =>
        {
            e.Space = space;
            e.BurstCount = 1;
            e.EmissionRate = 0f;
            // At speed 0 a particle has no motion of its own, so any change of its world position
            // comes from moving the emitter.
            e.MinSpeed = e.MaxSpeed = 0f;
        });
        test.Run();

        emitter.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        test.Run();

        Assert.Equal(expectedX, emitter.WorldPosition(emitter.Particles[0]).X, 4);
    }

    [Fact]
    public void ParticlesFlyAlongTheEmitterHeadingAndFadeTowardsTheEndColour()
    {
        var test = new TestGame();
        var emitter = AddEmitter(test, e =>
        {
            e.Space = SimulationSpace.World;
            e.BurstCount = 1;
            e.EmissionRate = 0f;
            e.SpreadAngle = 0f;
            e.MinSpeed = e.MaxSpeed = 2f;
            e.Lifetime = 2f;
            e.StartColor = Color.White;
            e.EndColor = Color.Clear;
            e.StartSize = 1f;
            e.EndSize = 3f;
        });
        // Set after the emitter joins the game but before the first frame, so the burst already
        // leaves along the new heading.
        emitter.Transform.LocalRotation = 90f; // heading 90°: counter-clockwise from up, so towards −x

        test.Run(60); // the burst as it starts, then one second of flight

        var p = emitter.Particles[0];
        // About half of the 2 s lifetime has passed: 2 units at speed 2, alpha halfway from 1 to
        // 0, size halfway from 1 to 3. One decimal leaves room for a frame more or less, which
        // moves the particle by 0.03.
        Assert.Equal(-2f, p.Position.X, 1);
        Assert.Equal(0f, p.Position.Y, 3);
        Assert.Equal(0.5f, p.Color.A, 1);
        Assert.Equal(2f, p.Size, 1);
    }
}
