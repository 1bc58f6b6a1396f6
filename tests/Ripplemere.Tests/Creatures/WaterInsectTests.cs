using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

public class WaterInsectTests
{
    private static readonly Vector3 Spot = new(2f, 2f, 0f);

    /// <summary>A water insect of <paramref name="kind"/> on the world's holder at <paramref name="at"/>, started.</summary>
    private static EnemyCtrl Insect(CreaturePuddle p, EnemyCtrl.State kind, Vector3 at)
    {
        // Place takes no kind, so insects are placed until one matches; after 50 misses the test
        // fails with the name of the kind.
        for (int tries = 0; tries < 50; tries++)
        {
            var insect = p.Place(ContentSlot.Insect, at, 0f, p.Holder);
            var ctrl = insect.GetComponent<EnemyCtrl>()!;
            if (ctrl.type == (int)kind)
            {
                // Only the accepted insect gets a frame to start in, so the rejected ones never
                // act on the puddle.
                p.T.Run();
                return ctrl;
            }
            // Detached before it is destroyed, so that a rejected insect is not counted in
            // Holder.ChildCount, which the tests compare.
            insect.Transform.SetParent(null);
            p.Game.Destroy(insect);
        }
        throw new InvalidOperationException($"no {kind} among 50 insects");
    }

    private static Rigidbody2D Body(EnemyCtrl insect) => insect.GetComponent<Rigidbody2D>()!;

    [Fact]
    public void A_water_strider_darts_away_from_a_goldfish_leaving_a_ripple_and_rests_at_the_next_tick()
    {
        var p = new CreaturePuddle();
        var strider = Insect(p, EnemyCtrl.State.amenbo, Spot);
        // Counted with the strider already in place, so the one extra child found later is its
        // ripple.
        int children = p.Holder.ChildCount;

        p.StandIn(GoldfishTemplates.GoldfishTag, Spot - new Vector3(0.5f, 0f, 0f));
        p.T.RunUntil(() => strider.mov_flg, 5);
        float dartedAt = strider.timecount;

        // Kicked straight away from a goldfish on its left: 1 × 3² sideways, nothing up or down, on a body of mass 2.
        Assert.Equal(9f / InsectTemplates.Mass, strider.firstVelocty.X, 2);
        Assert.Equal(0f, strider.firstVelocty.Y, 2);
        Assert.True(Body(strider).Velocity.X > 0f);
        // The dart moves the strider to a layer of its own, and coming to rest must put it back.
        Assert.Equal(PhysicsLayers.DartingInsects, strider.GameObject.Layer);
        Assert.True(strider.GetComponent<Ripplemere.Engine.Animation.Animator>()!.GetBool(EnemyCtrl.MovFlag));
        Assert.Equal(children + 1, p.Holder.ChildCount);
        Assert.Same(p.Holder, strider.rip!.Parent);

        p.T.RunUntil(() => !strider.mov_flg, 70);
        // A later timecount shows that a tick ended the dart.
        Assert.True(strider.timecount > dartedAt);
        Assert.Equal(PhysicsLayers.Insects, strider.GameObject.Layer);
    }

    [Fact]
    public void A_strider_touched_just_before_its_tick_darts_only_until_the_tick_then_coasts()
    {
        var p = new CreaturePuddle();
        var strider = Insect(p, EnemyCtrl.State.amenbo, Spot);
        // Backdates the last tick so that the next one is close: this dart must end within 7
        // frames, where the test above allows 70.
        strider.timecount = p.Now - 0.9f;

        var fish = p.StandIn(GoldfishTemplates.GoldfishTag, Spot - new Vector3(0.5f, 0f, 0f));
        p.T.RunUntil(() => strider.mov_flg, 5);
        // Taken far away, so that the goldfish cannot set off a second dart after the tick.
        fish.Transform.Position = new Vector3(-5f, -5f, 0f);
        int frames = p.T.RunUntil(() => !strider.mov_flg, 70);
        Assert.True(frames <= 7, $"the dart lasted {frames} frames past its start");
        Assert.Equal(Body(strider).Velocity, strider.firstVelocty);

        // No longer darting, whatever moves it now carries it on, slowed only by the water.
        Body(strider).Velocity = new Vector2(1f, 0f);
        p.T.Run(3);
        // Below 0.999 shows that the water slows it; staying near 1 shows that firstVelocty, about
        // 4.5 sideways, is no longer forced on the body.
        Assert.InRange(Body(strider).Velocity.X, 0.9f, 0.999f);
    }

    [Fact]
    public void A_darting_strider_ignores_goldfish_but_a_bump_still_pushes_it()
    {
        var p = new CreaturePuddle();
        var strider = Insect(p, EnemyCtrl.State.amenbo, Spot);
        var fish = p.StandIn(GoldfishTemplates.GoldfishTag, Spot - new Vector3(0.5f, 0f, 0f));
        p.T.RunUntil(() => strider.mov_flg, 5);
        var dart = strider.firstVelocty;
        var ripple = strider.rip;

        // From above, a new kick would push the strider down, so an unchanged firstVelocty proves
        // that the goldfish was ignored.
        fish.Transform.Position = strider.Transform.Position + new Vector3(0f, 0.5f, 0f);
        p.T.Run(3);
        Assert.Equal(dart, strider.firstVelocty);

        // Set 0.3 to the right, in the path of a strider darting right, so that they collide
        // within a few frames.
        var stone = p.StandIn("rock", strider.Transform.Position + new Vector3(0.3f, 0f, 0f), 0.25f, PhysicsLayers.Stones);
        p.T.RunUntil(() => strider.firstVelocty != dart, 5);
        Assert.True(strider.firstVelocty.X < dart.X, $"the bump on its right should slow it: {dart} → {strider.firstVelocty}");
        Assert.True(strider.mov_flg);
        // The same ripple object shows that the bump altered the dart under way and did not begin
        // another.
        Assert.Same(ripple, strider.rip);
        Assert.False(stone.IsDestroyed);
    }

    [Fact]
    public void A_whirligig_beetle_never_darts_and_leaves_no_ripple()
    {
        var p = new CreaturePuddle();
        var beetle = Insect(p, EnemyCtrl.State.mizusumashi, Spot);
        int children = p.Holder.ChildCount;

        // Nearer than the 0.5 that sets off a strider within 5 frames, and kept there for 30.
        p.StandIn(GoldfishTemplates.GoldfishTag, Spot + new Vector3(0.2f, 0f, 0f));
        p.T.Run(30);

        Assert.False(beetle.mov_flg);
        Assert.Null(beetle.rip);
        Assert.Equal(children, p.Holder.ChildCount);
        Assert.Equal(PhysicsLayers.Insects, beetle.GameObject.Layer);
        Assert.NotEqual(GFishController.StriderTag, beetle.GameObject.Tag);
    }

    [Fact]
    public void A_strider_ring_spreads_and_removes_itself()
    {
        var p = new CreaturePuddle();
        var ring = p.Game.Instantiate(CreatureEffects.Ring(p.Game), Spot, 0f, p.Holder.Transform);
        p.T.Run();
        float start = ring.Transform.LocalScale.X;

        p.RunFor(CreatureEffects.RingLength / 2f);
        Assert.True(ring.Transform.LocalScale.X > start);
        // Two frames beyond the full length leave room for rounding and for the removal itself.
        p.RunFor(CreatureEffects.RingLength / 2f + 2 * TestGame.Frame);
        Assert.True(ring.IsDestroyed);
    }

    [Fact]
    public void An_insect_that_drifts_far_from_the_centre_is_removed()
    {
        var p = new CreaturePuddle();
        var strider = Insect(p, EnemyCtrl.State.amenbo, Spot);

        // The limit is tried from both sides, 0.1 short of it and 0.1 past it, so the strider must
        // survive the first position and not the second.
        strider.Transform.Position = new Vector3(InsectTemplates.DriftLimit - 0.1f, 0f, 0f);
        p.T.Run(2);
        Assert.False(strider.GameObject.IsDestroyed);
        strider.Transform.Position = new Vector3(InsectTemplates.DriftLimit + 0.1f, 0f, 0f);
        p.T.Run(2);
        Assert.True(strider.GameObject.IsDestroyed);
    }

    [Theory]
    // A motion whose components sum to 0 is sought at rotation 0, even on the diagonal (1, −1).
    [InlineData(90f, 1f, -1f, 45f)]
    [InlineData(90f, 0f, 0f, 45f)]
    // Moving right is heading 270: from 0 the short way is 90° clockwise.
    [InlineData(0f, 1f, 0f, -45f)]
    // From 350 to heading 0 the short way is 10° counter-clockwise.
    [InlineData(350f, 0f, 1f, 355f)]
    [InlineData(10f, 0f, 1f, 5f)]
    public void Insects_and_frogs_turn_towards_their_motion_at_five_times_the_remaining_angle(float rotation, float vx, float vy, float expected)
    {
        var t = new GameObject().Transform;
        t.LocalRotation = rotation;

        // Five times the remaining angle over 0.1 s is half of it: from 90 to 0 gives 45, and from
        // 350 up to 360 gives 355.
        SurfaceMotion.Face(t, new Vector2(vx, vy), 0.1f);

        // The result is not wrapped into 0 to 360: a turn from 0 gives −45, not 315.
        Assert.Equal(expected, t.LocalRotation, 3);
    }
}
