using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Motion;

namespace Ripplemere.Tests.Creatures;

public class CrayfishTests
{
    private const float Frame = TestGame.Frame;

    /// <summary>Straight below the centre, facing up: already facing its target, so it holds still.</summary>
    private static readonly Vector3 BelowCentre = new(0f, -3f, 0f);

    /// <summary>
    /// Animator flags under short names: L and R are up while the left or right claw strikes, and
    /// Ready is down from the start of a strike to the end of its meal.
    /// </summary>
    private static readonly string L = ZariganiController.LeftAttackFlag;
    private static readonly string R = ZariganiController.RightAttackFlag;
    private static readonly string Ready = ZariganiController.ReadyFlag;

    /// <summary>
    /// The turn column is the signed angle left to the target, and one frame applies that many
    /// degrees per second times Frame. From 91 to 270 it is 179 and raises the left flag; from 89
    /// it would be 181, so the short way is -179. A null means the frame must leave that flag as it
    /// was. With 4 degrees left the crayfish still turns but both flags drop, while with 6 left one
    /// is up.
    /// </summary>
    [Theory]
    // Left of the centre the target rotation is 270; right of it, 90.
    [InlineData(-3f, 91f, 179f, true, false)]
    [InlineData(-3f, 90f, -180f, null, null)]
    [InlineData(-3f, 89f, -179f, null, null)]
    [InlineData(-3f, 0f, -90f, null, null)]
    [InlineData(3f, 269f, -179f, false, true)]
    [InlineData(3f, 270f, 180f, true, false)]
    [InlineData(3f, 271f, 179f, true, false)]
    [InlineData(3f, -89f, 179f, true, false)]
    [InlineData(3f, 84f, 6f, true, false)]
    [InlineData(3f, 86f, 4f, false, false)]
    [InlineData(3f, 94f, -4f, false, false)]
    [InlineData(3f, 96f, -6f, false, true)]
    public void The_crayfish_turns_the_short_way_at_its_remaining_angle_per_second(float x, float rotation, float turn, bool? left, bool? right)
    {
        var p = new CreaturePuddle();
        var crayfish = p.PlaceCrayfish(new Vector3(x, 0f, 0f), rotation);
        // Set the turn flags against what the frame should show, so that a kept flag is told from a set one.
        crayfish.Anim.SetBool(ZariganiController.LeftTurnFlag, !(left ?? false));
        crayfish.Anim.SetBool(ZariganiController.RightTurnFlag, !(right ?? false));
        // In a row with nulls both flags start true, and these copies are what the frame must
        // preserve.
        bool keptLeft = crayfish.Flag(ZariganiController.LeftTurnFlag), keptRight = crayfish.Flag(ZariganiController.RightTurnFlag);

        p.T.Run();

        Assert.Equal(rotation + turn * Frame, crayfish.Root.Transform.Rotation, 3);
        Assert.Equal(left ?? keptLeft, crayfish.Flag(ZariganiController.LeftTurnFlag));
        Assert.Equal(right ?? keptRight, crayfish.Flag(ZariganiController.RightTurnFlag));
    }

    /// <summary>
    /// The turn slows as the angle closes: 90 degrees shrink to about 90 × e^-8, or 0.03, in 8
    /// seconds. The short way from 0 leads down to -90, so 360 is added before the remainder is
    /// taken to compare with 270.
    /// </summary>
    [Fact]
    public void Turning_round_from_behind_the_crayfish_comes_to_face_the_centre()
    {
        var p = new CreaturePuddle();
        var crayfish = p.PlaceCrayfish(new Vector3(-3f, 0f, 0f), 0f);

        p.RunFor(8f);

        Assert.Equal(270f, (crayfish.Root.Transform.Rotation + 360f) % 360f, 0);
        Assert.False(crayfish.Flag(ZariganiController.LeftTurnFlag));
        Assert.False(crayfish.Flag(ZariganiController.RightTurnFlag));
    }

    /// <summary>
    /// A goldfish starts a dodge only while the dodge condition is unmet. A strider, or a condition
    /// already at 1, brings the same strike and meal but leaves attack_flg false.
    /// </summary>
    [Theory]
    [InlineData(GoldfishTemplates.GoldfishTag, 0, true)]
    [InlineData(GFishController.StriderTag, 0, false)]
    [InlineData(GoldfishTemplates.GoldfishTag, 1, false)]
    public void A_strike_arms_the_belly_for_its_length_and_the_meal_makes_the_crayfish_ready_again(string tag, int dodgeMet, bool dodgeStarts)
    {
        var p = new CreaturePuddle();
        p.Album.TmpAlbum[ZarAttack.DodgeSlot - Ripplemere.Album.Album.FirstCondition] = dodgeMet;
        var crayfish = p.PlaceCrayfish(BelowCentre);
        p.T.Run();

        p.StandIn(tag, crayfish.Reach(-1f).Transform.Position);
        p.T.RunUntil(() => crayfish.Flag(L), 5);

        Assert.False(crayfish.Flag(Ready));
        Assert.False(crayfish.Flag(R));
        Assert.Same(crayfish.Controller.Ldammy, crayfish.Controller.FishPos);
        Assert.Same(crayfish.Controller.Ldammy!.Transform, crayfish.Controller.CatchPoint);
        Assert.Equal(dodgeStarts, p.Session.attack_flg);
        Assert.True(crayfish.Anim.GetCurrentStateInfo().IsName(CrayfishAnimation.StrikeL));

        // Two frames short of ArmTime the belly must still be safe; three frames later, one past
        // ArmTime, it must be armed. The margin allows for rounding to whole frames.
        p.RunFor(CrayfishAnimation.ArmTime - 2 * Frame);
        Assert.Equal(Destroyer.SafeTag, crayfish.Belly.Tag);
        p.RunFor(3 * Frame);
        Assert.Equal(Destroyer.ArmedTag, crayfish.Belly.Tag);
        Assert.True(crayfish.Flag(L));

        // ArmTime plus one frame has already run, so this ends one frame past StrikeLength. The
        // claw flag and the dodge are over by then, but Ready stays down until the meal ends.
        p.RunFor(CrayfishAnimation.StrikeLength - CrayfishAnimation.ArmTime);
        Assert.Equal(Destroyer.SafeTag, crayfish.Belly.Tag);
        Assert.False(crayfish.Flag(L));
        Assert.False(p.Session.attack_flg);
        Assert.False(crayfish.Flag(Ready));
        Assert.True(crayfish.Anim.GetCurrentStateInfo().IsName(CrayfishAnimation.EatL));

        p.RunFor(CrayfishAnimation.EatLength);
        Assert.True(crayfish.Flag(Ready));
        var state = crayfish.Anim.GetCurrentStateInfo();
        // Both the hash and the name are checked, because other code recognises this state by its
        // full path hash; changing the state's path breaks that comparison.
        Assert.Equal(0x4B239B66, state.FullPathHash);
        Assert.True(state.IsName(ZariganiController.RecoverState));

        p.RunFor(CrayfishAnimation.RecoverLength + 2 * Frame);
        Assert.True(crayfish.Anim.GetCurrentStateInfo().IsName(CrayfishAnimation.Idle));
    }

    /// <summary>
    /// The session's attack_flg is cleared by hand once the left strike runs, so that a dodge
    /// started by the second goldfish would show. FishPos must also keep pointing at the left claw.
    /// </summary>
    [Fact]
    public void A_second_goldfish_in_reach_during_a_strike_changes_nothing()
    {
        var p = new CreaturePuddle();
        var crayfish = p.PlaceCrayfish(BelowCentre);
        p.T.Run();
        p.StandIn(GoldfishTemplates.GoldfishTag, crayfish.Reach(-1f).Transform.Position);
        p.T.RunUntil(() => crayfish.Flag(L), 5);
        p.Session.attack_flg = false;

        p.StandIn(GoldfishTemplates.GoldfishTag, crayfish.Reach(1f).Transform.Position);
        p.T.Run(3);

        Assert.False(crayfish.Flag(R));
        Assert.Same(crayfish.Controller.Ldammy, crayfish.Controller.FishPos);
        Assert.False(p.Session.attack_flg);
    }

    /// <summary>
    /// Recovery follows the meal, when Ready is already up again, so Ready alone cannot tell this
    /// case apart. The strike itself must still go ahead with the right claw.
    /// </summary>
    [Fact]
    public void A_strike_set_off_while_the_claws_come_back_from_a_meal_starts_no_dodge()
    {
        var p = new CreaturePuddle();
        var crayfish = p.PlaceCrayfish(BelowCentre);
        p.T.Run();
        var fish = p.StandIn(GoldfishTemplates.GoldfishTag, crayfish.Reach(1f).Transform.Position);
        p.T.RunUntil(() => crayfish.Flag(R), 5);
        p.T.RunUntil(() => crayfish.Anim.GetCurrentStateInfo().FullPathHash == ZariganiController.RecoverHash, 200);
        // The fish has to leave the reach for a few frames, so that putting it back makes a new
        // contact while the recover state still plays.
        fish.Transform.Position = new Vector3(3f, -3f, 0f);
        p.T.Run(3);
        p.Session.attack_flg = false;

        fish.Transform.Position = crayfish.Reach(1f).Transform.Position;
        p.T.RunUntil(() => crayfish.Flag(R), 5);

        Assert.False(p.Session.attack_flg);
        Assert.False(crayfish.Flag(Ready));
        Assert.Same(crayfish.Controller.Rdammy, crayfish.Controller.FishPos);
    }

    /// <summary>
    /// Attack() is called directly here, which arms the belly without waiting for an animation. The
    /// unarmed row shows that contact alone neither kills the goldfish nor sets dengr_flg.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_goldfish_swimming_into_the_belly_is_caught_only_while_it_is_armed(bool armed)
    {
        var p = new CreaturePuddle();
        var crayfish = p.PlaceCrayfish(BelowCentre);
        p.T.Run();
        if (armed) crayfish.Controller.Attack();

        var fish = p.Goldfish(crayfish.Belly.Transform.Position);
        p.T.Run(3);

        Assert.Equal(armed, fish.isDead);
        Assert.Equal(armed, p.Session.dengr_flg);
        Assert.Same(armed ? crayfish.Body : null, fish.Enemy);
    }

    [Fact]
    public void A_goldfish_that_sets_off_a_strike_and_stays_in_reach_is_carried_off_in_that_claw()
    {
        var p = new CreaturePuddle();
        var crayfish = p.PlaceCrayfish(BelowCentre);
        p.T.Run();

        var fish = p.Goldfish(crayfish.Reach(1f).Transform.Position);
        p.T.RunUntil(() => fish.isDead, 60);
        p.T.Run(2);

        Assert.Same(crayfish.Body, fish.Enemy);
        Assert.Same(crayfish.Controller.Rdammy!.Transform, fish.Transform.Parent);
        Assert.Equal(crayfish.Controller.Rdammy.Transform.Position, fish.Transform.Position);
        Assert.True(p.Session.dengr_flg);
    }

    /// <summary>
    /// Only the leader, index 0, meets the condition, and only if it leaves the belly alive. The
    /// check before the move shows that lying under the crayfish is not enough: the condition is
    /// met on the way out.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 0)]
    [InlineData(0, true, 0)]
    public void The_leader_swimming_out_from_under_the_crayfish_meets_slot_27_unless_it_was_caught(int index, bool caught, int met)
    {
        var p = new CreaturePuddle();
        var crayfish = p.PlaceCrayfish(BelowCentre);
        p.T.Run();
        if (caught) crayfish.Controller.Attack();
        var fish = p.Goldfish(crayfish.Belly.Transform.Position, index);
        p.T.Run(3);
        Assert.Equal(caught, fish.isDead);
        Assert.Equal(0, p.Album.TmpAlbum[3]);
        // Carried off in a claw, a caught goldfish no longer holds itself in place.
        fish.Enabled = !caught;

        fish.Transform.Position = new Vector3(2f, -3f, 0f);
        p.T.Run(3);

        Assert.Equal(met, p.Album.TmpAlbum[Destroyer.UnderCrayfishSlot - Ripplemere.Album.Album.FirstCondition]);
    }
}
