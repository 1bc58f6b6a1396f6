/*
 * Checks goldfish as their templates build them, and the setup they rely on. One test loads every
 * kind through the resource paths and inspects its components; another plays a sharp turn through
 * the animator. The last leaves templates aside and sends plain circles at each other to test
 * which physics layers collide.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;
using Ripplemere.Session;
using static Ripplemere.Tests.Engine.PhysicsScene;

namespace Ripplemere.Tests.Motion;

public sealed class GoldfishTemplateTests
{
    /// <summary>
    /// One case per index below ResourceManager.Kinds, so a kind added there is tested without a
    /// change here. The same index selects the path in GfishPath and must come back as PotoNo.
    /// </summary>
    public static TheoryData<int> Kinds => [.. Enumerable.Range(0, ResourceManager.Kinds)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_is_a_tagged_goldfish_with_its_photo_number_and_the_parts_it_swims_with(int kind)
    {
        var pond = new Pond();
        var template = pond.Game.Resources.Load(ResourceManager.GfishPath[kind]);
        Assert.NotNull(template);

        var fish = template.Build(pond.Game);

        Assert.Equal(0, fish.ChildCount);
        Assert.Equal(GoldfishTemplates.GoldfishTag, fish.Tag);
        var controller = fish.GetComponent<GFishController>();
        Assert.NotNull(controller);
        Assert.Equal(kind, controller.PotoNo);
        var body = fish.GetComponent<Rigidbody2D>();
        Assert.NotNull(body);
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        // With rotation frozen, collisions cannot spin the goldfish, so its heading is left to the
        // code that turns it.
        Assert.True(body.FreezeRotation);
        Assert.True(body.LinearDrag > 0f);
        Assert.False(fish.GetComponent<CircleCollider2D>()!.IsTrigger);
        var sprite = fish.GetComponent<SpriteRenderer>();
        Assert.NotNull(sprite?.Sprite);
        Assert.Equal(SortingLayers.Goldfish, sprite.SortingLayer);
        var states = fish.GetComponent<Animator>()!.Controller!.States.Select(s => s.Name);
        // Compares the whole sequence, so a missing, extra or reordered state fails the test.
        Assert.Equal([GoldfishAnimation.Idle, GoldfishAnimation.Swim, GoldfishAnimation.TurnL, GoldfishAnimation.TurnR], states);
        // The controller must hold the audio source on this very goldfish, not another instance,
        // and its clip must have a length.
        Assert.Same(fish.GetComponent<AudioSource>(), controller.DeadSound);
        Assert.True(controller.DeadSound!.Clip!.Length > 0f);
    }

    [Fact]
    public void A_sharp_turn_plays_a_bend_once_and_the_goldfish_swims_on()
    {
        var pond = new Pond();
        var fish = pond.Fish(Vector2.Zero);
        var animator = fish.GetComponent<Animator>()!;
        bool bent = false;

        for (int frame = 0; frame < 60; frame++)
        {
            // The push to the left is repeated before every frame, and bpos is brought up to the
            // present position each time.
            fish.TouchMov(-1f, 0f);
            fish.bpos = fish.Transform.Position;
            pond.T.Run();
            // The bend lasts only part of the second, so it is remembered from whichever frame
            // shows it; by the end the animator must be back in Swim.
            bent |= animator.GetCurrentStateInfo().IsName(GoldfishAnimation.TurnL);
        }

        Assert.True(bent, "turning to face left did not bend the goldfish left");
        Assert.True(animator.GetCurrentStateInfo().IsName(GoldfishAnimation.Swim));
        Assert.False(animator.GetBool(GFishController.LeftTurnFlag));
        Assert.False(animator.GetBool(GFishController.RightTurnFlag));
        // Facing left is a rotation of 90°, and the turn may still be up to 5° short of it after
        // the sixty frames.
        Assert.InRange(fish.Transform.Rotation, 85f, 90f);
    }

    [Theory]
    // Goldfish never push one another.
    [InlineData(PhysicsLayers.Fellows, PhysicsLayers.Leader, false)]
    [InlineData(PhysicsLayers.Fellows, PhysicsLayers.Fellows, false)]
    [InlineData(PhysicsLayers.Fellows, PhysicsLayers.ExitingFellows, false)]
    // Stones hold back the school, except the fellows heading into an exit.
    [InlineData(PhysicsLayers.Leader, PhysicsLayers.Stones, true)]
    [InlineData(PhysicsLayers.Fellows, PhysicsLayers.Stones, true)]
    [InlineData(PhysicsLayers.ExitingFellows, PhysicsLayers.Stones, false)]
    [InlineData(PhysicsLayers.ExitingFellows, 0, true)]
    public void A_goldfish_swimming_into_a_body_is_held_back_only_where_the_layers_meet(int fishLayer, int obstacleLayer, bool held)
    {
        var pond = new Pond();
        // The obstacle is kinematic, so the collision cannot push it off the origin. Both bodies
        // are plain circles without a controller, which leaves the layers alone to decide whether
        // they meet.
        var obstacle = Thing("obstacle", Vector2.Zero, Circle(0.5f), RigidbodyType2D.Kinematic, layer: obstacleLayer, probe: false);
        var fish = Thing("fish", new Vector2(-2f, 0f), Circle(0.25f), RigidbodyType2D.Dynamic, new Vector2(3f, 0f), fishLayer, probe: false);
        pond.Game.AddRoot(obstacle);
        pond.Game.AddRoot(fish);

        pond.T.Run(60);

        // The circles touch when their centres are 0.5 + 0.25 = 0.75 apart, so a held fish stays
        // near x = -0.75. Unhindered at 3 units a second it would get from -2 to about 1, so the
        // sign of x tells the cases apart.
        Assert.Equal(held, fish.X() < 0f);
    }
}
