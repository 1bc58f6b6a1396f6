/*
 * Checks the patches of microorganisms that feed the light. A patch carries the Suction and
 * Chlorella components, and its child 0 is the pickup that a goldfish eats. The tests cover eating
 * and its delayed first tip, the pull towards a passing goldfish, hiding under stones, and
 * drifting. Most place a patch through LightSession, run a frame so that it comes to life, then
 * bring a goldfish or a stone tile to it.
 */
using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

public class LightPickupTests
{
    /// <summary>
    /// The '0' at index 4 marks tip 4 as not yet seen.
    /// </summary>
    private const string Tip4Unseen = "11110111111111111111";

    private static GameObject Pickup(GameObject patch) => patch.Child(0);

    [Fact]
    public void Eating_microorganisms_raises_the_light_a_step_restarts_the_decay_and_leaves_a_ripple()
    {
        var s = new LightSession(level: 7);
        var patch = s.Place(ContentSlot.Microbe, Vector3.Zero);
        s.T.Run();
        // A second of play puts Now well past the old TimeCount, so their being equal after the
        // touch proves a restart.
        s.RunFor(1f);
        // Taken before the touch, because eating destroys the pickup and it could not be looked up
        // afterwards.
        var pickup = Pickup(patch);

        s.Touch(pickup);

        Assert.Equal(8, s.Light.Lm);
        Assert.Equal(s.Now, s.Light.TimeCount, 3);
        // The ripple hangs on the patch, not on the pickup, so it outlives the pickup's
        // destruction.
        Assert.Contains(patch.Transform.Children, c => c.GameObject.Name == "Ripple");
        Assert.True(pickup.IsDestroyed);
        Assert.Null(s.OpenTip);
    }

    /// <summary>
    /// Level 12 is the ceiling, so the gain here is time: the next step of decay is a full interval
    /// away again.
    /// </summary>
    [Fact]
    public void At_full_light_a_pickup_keeps_the_level_but_restarts_the_decay()
    {
        var s = new LightSession(level: 12);
        var patch = s.Place(ContentSlot.Microbe, Vector3.Zero);
        s.T.Run();
        s.RunFor(2f);

        s.Touch(Pickup(patch));

        Assert.Equal(12, s.Light.Lm);
        Assert.Equal(s.Now, s.Light.TimeCount, 3);
    }

    /// <summary>
    /// The pickup must outlive its own eating to open the tip a second later, so it is hidden and
    /// loses its ring but is not destroyed until the page is up. The tip is stored as seen at once,
    /// before the page opens.
    /// </summary>
    [Fact]
    public void The_first_pickup_ever_lights_at_once_then_opens_its_tip_a_second_later_and_goes()
    {
        var s = new LightSession(tips: Tip4Unseen, level: 0);
        var patch = s.Place(ContentSlot.Microbe, Vector3.Zero);
        s.T.Run();
        var pickup = Pickup(patch);
        var ring = pickup.Child(0);

        s.Touch(pickup);
        float eaten = s.Now;

        Assert.Equal(1, s.Light.Lm);
        Assert.False(pickup.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(ring.IsDestroyed);
        Assert.False(pickup.IsDestroyed);
        Assert.Equal(LightSession.AllTipsSeen, s.T.Store.GetString(ProgressKeys.Tips));
        Assert.Null(s.OpenTip);

        s.T.RunUntil(() => s.OpenTip is not null, 120);

        Assert.Equal(4, s.OpenTip);
        Assert.InRange(s.Now - eaten, 1f, 1f + 2 * TestGame.Frame);
        s.T.Run();
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void A_hidden_first_pickup_cannot_be_eaten_twice_while_its_tip_is_due()
    {
        var s = new LightSession(tips: Tip4Unseen, level: 3);
        var patch = s.Place(ContentSlot.Microbe, Vector3.Zero);
        s.T.Run();
        s.Touch(Pickup(patch));
        s.Controller.GfishGenerator(LightSession.Parking + new Vector3(1f, 0f, 0f), false);
        // Index 0 is the leader, so the newly generated goldfish is at index 1.
        var fellow = s.Controller.Gfish_ary[1];
        s.T.Run();

        fellow.Transform.Position = Pickup(patch).Transform.Position;
        s.T.Run(5);

        // One step up from 3: the first goldfish counted, and the second, resting on the hidden
        // pickup, added nothing.
        Assert.Equal(4, s.Light.Lm);
    }

    [Fact]
    public void A_goldfish_nearby_draws_the_microorganisms_to_itself()
    {
        var s = new LightSession(level: 5);
        var patch = s.Place(ContentSlot.Microbe, Vector3.Zero);
        s.T.Run();
        var pickup = Pickup(patch);
        var suction = patch.GetComponent<Suction>()!;
        // The leader waits 0.85 to the side and is not moved again by the test, so the level can
        // rise only if the two are drawn together.
        var near = pickup.Transform.Position + new Vector3(0.85f, 0f, 0f);
        s.Leader.Transform.Position = near;

        s.T.RunUntil(() => suction.mov, 5);
        Assert.Same(s.Leader, suction.fish);
        s.T.RunUntil(() => pickup.IsDestroyed, 30);

        Assert.Equal(6, s.Light.Lm);
    }

    [Fact]
    public void The_pull_lasts_half_a_second_and_leaves_the_microorganisms_at_rest()
    {
        var s = new LightSession();
        var patch = s.Place(ContentSlot.Microbe, Vector3.Zero);
        s.T.Run();
        var suction = patch.GetComponent<Suction>()!;
        var body = Pickup(patch).GetComponent<Rigidbody2D>()!;
        // The goldfish flees at 12 units a second, about 6 units in the half second of pull, so
        // the pull ends by running out of time and not by the pickup being eaten.
        var darting = Darting(s, Pickup(patch).Transform.Position + new Vector3(-0.9f, 0f, 0f), new Vector2(-12f, 0f));

        s.T.RunUntil(() => suction.mov, 5);
        // Suction.count holds the time at which the pull began, which makes it the base for
        // measuring its length.
        float started = suction.count;
        s.T.Run(3);
        Assert.True(body.Velocity.X < 0f, $"pulled after the goldfish, velocity {body.Velocity}");
        s.T.RunUntil(() => !suction.mov, 60);

        Assert.InRange(s.Now - started, 0.5f, 0.5f + 2 * TestGame.Frame);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.False(darting.IsDestroyed);
    }

    /// <summary>
    /// Patches drift by up to one unit, so the probes keep that distance from the limits: 8 - 1 = 7
    /// is still beyond 6, and 8.5 - 1 = 7.5 beyond 7, while 4.5 + 1 = 5.5 and 5.5 + 1 = 6.5 stay
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, false)]
    [InlineData(-8f, 0f, false)]
    [InlineData(0f, 8.5f, false)]
    [InlineData(0f, -8.5f, false)]
    [InlineData(4.5f, 5.5f, true)]
    [InlineData(0f, 0f, true)]
    public void Beyond_6_across_or_7_along_a_patch_can_neither_be_pulled_nor_hidden(float x, float y, bool inReach)
    {
        var s = new LightSession();
        var at = new Vector3(x, y, 0f);
        var patch = s.Place(ContentSlot.Microbe, at);
        // Both a stone and a goldfish are put close by, so that in reach the patch is hidden and
        // pulling, and a false result out of reach is due to distance alone.
        s.StoneTile(at + new Vector3(0f, 0.3f, 0f));
        s.T.Run(3);
        var suction = patch.GetComponent<Suction>()!;
        s.Leader.Transform.Position = Pickup(patch).Transform.Position + new Vector3(0.8f, 0f, 0f);

        s.T.Run(3);

        Assert.Equal(inReach, patch.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.Equal(inReach, suction.mov);
        Assert.Equal(inReach, patch.GetComponent<Chlorella>()!.hide_flg);
    }

    [Fact]
    public void Before_their_tip_microorganisms_clear_the_stones_they_touch()
    {
        var s = new LightSession(tips: Tip4Unseen);
        var patch = s.Place(ContentSlot.Microbe, Vector3.Zero);
        var stones = s.StoneTile(new Vector3(0.3f, 0f, 0f));

        s.T.Run(10);

        // The tile's children are the rock group and a leaf, so touching the rock clears the whole
        // content of the tile.
        Assert.All(stones.Transform.Children, c => Assert.True(c.GameObject.IsDestroyed));
        Assert.False(patch.GetComponent<Chlorella>()!.hide_flg);
    }

    [Fact]
    public void After_their_tip_microorganisms_hide_under_stones_until_the_stone_is_gone()
    {
        var s = new LightSession();
        var patch = s.Place(ContentSlot.Microbe, Vector3.Zero);
        var stones = s.StoneTile(new Vector3(0.3f, 0f, 0f));
        var chlorella = patch.GetComponent<Chlorella>()!;

        s.T.Run(10);
        Assert.True(chlorella.hide_flg);
        Assert.All(stones.Transform.Children, c => Assert.False(c.GameObject.IsDestroyed));

        // Moving the tile away is enough to uncover the patch: hide_flg follows the present
        // contact and does not stay set.
        stones.Transform.Position = new Vector3(0f, 5f, 0f);
        s.T.Run(5);
        Assert.False(chlorella.hide_flg);
    }

    [Fact]
    public void A_patch_drifts_about_its_tile_within_one_unit()
    {
        var s = new LightSession();
        var patch = s.Place(ContentSlot.Microbe, new Vector3(2f, 1f, 0f));
        var seen = new List<Vector3>();

        for (int i = 0; i < 300; i++)
        {
            s.T.Run();
            // The local position is measured from the tile, so the bound of one unit does not
            // depend on where the tile stands.
            seen.Add(patch.Transform.LocalPosition);
        }

        Assert.All(seen, p => Assert.True(MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 1f, $"strayed to {p}"));
        // Without this a patch that stood still would pass the bound above.
        Assert.True(seen.Max(p => p.X) - seen.Min(p => p.X) > 0.05f, "the patch never moved");
    }

    /// <summary>A goldfish swimming fast past, not one of the school.</summary>
    private static GameObject Darting(LightSession s, Vector3 at, Vector2 velocity)
    {
        var fish = new GameObject("Darting") { Tag = GoldfishTemplates.GoldfishTag };
        fish.Transform.Position = at;
        // A kinematic body keeps its velocity, with no drag or push to slow it. The goldfish tag
        // is what lets Suction take this bare object for a goldfish.
        fish.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Velocity = velocity });
        fish.AddComponent(new CircleCollider2D { Radius = GoldfishTemplates.Radius });
        return s.T.Game.AddRoot(fish);
    }
}
