/*
 * Drives goldfish in a bare pond, through simulated pointer and key input or by calling TouchMov
 * directly, and reads back the velocity, heading and state. A press gives the leader a push, which
 * is capped, can be steered while the finger stays down, and fades with distance. The last test
 * covers the separate keyboard mode, in which the body becomes kinematic and its velocity is held.
 * Frames must run between a change of input and the check, because input is read as the game
 * steps.
 */
using System.Numerics;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;

namespace Ripplemere.Tests.Motion;

/// <summary>Presses, pushes and swipes on goldfish swimming without a session, as on the title screen.</summary>
public sealed class GoldfishPushTests
{
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void A_tap_right_of_a_resting_leader_pushes_it_away_or_in_easy_mode_toward_the_tap(bool easy, int side)
    {
        var pond = new Pond(easy);
        var fish = pond.Fish(Vector2.Zero);
        var body = fish.rb!;

        pond.Press(Pond.Pixel(new Vector2(2.25f, 0f)));

        var v = body.Velocity;
        Assert.Equal(side, Math.Sign(v.X));
        Assert.Equal(0f, v.Y, 4);
        // One push changes the speed by MovSpeed divided by the mass, as an impulse does. Outside
        // easy mode the result must match it exactly; in easy mode it is only the lower bound.
        float push = fish.MovSpeed / body.Mass;
        if (easy) Assert.True(v.X >= push - 1e-4f, $"easy push {v.X} is weaker than one push of {push}");
        else Assert.Equal(-push, v.X, 4);
    }

    [Fact]
    public void A_tap_pushes_only_the_leader()
    {
        var pond = new Pond();
        // Index 1 makes this goldfish a fellow, not the leader. The press leaves its velocity at
        // zero and its angleCtrl_flg set.
        var fellow = pond.Fish(new Vector2(-1f, 0f), index: 1);

        pond.Press(Pond.Pixel(new Vector2(2.25f, 0f)));

        Assert.Equal(Vector2.Zero, fellow.rb!.Velocity);
        Assert.True(fellow.angleCtrl_flg);
    }

    [Theory]
    // A push along +x that leaves the leader moving at (3, 1) is capped on |vx| + |vy| to 3 × (3, 1) / 4.
    [InlineData(3f, 1f, 2.25f, 0.75f)]
    // (2, 0.5): the sum 2.5 is under the cap of 3.
    [InlineData(2f, 0.5f, 2f, 0.5f)]
    public void A_push_caps_the_sum_of_the_absolute_velocity_components(float afterX, float afterY, float capX, float capY)
    {
        var pond = new Pond();
        // Subtracting the push beforehand makes the uncapped result exactly (afterX, afterY),
        // whatever MovSpeed and the mass are. In the first case the body reaches (3, 1), a sum of
        // 4, and is scaled by 3/4 on both axes, which keeps its direction.
        var fish = pond.Fish(Vector2.Zero);
        // Start as much slower along x as one push of MovSpeed speeds this body up.
        fish.rb!.Velocity = new Vector2(afterX - fish.MovSpeed / fish.rb.Mass, afterY);

        fish.TouchMov(1f, 0f);

        Assert.Equal(capX, fish.rb.Velocity.X, 4);
        Assert.Equal(capY, fish.rb.Velocity.Y, 4);
    }

    [Fact]
    public void A_fellows_speed_cap_creeps_up_by_at_most_a_hundredth_a_push()
    {
        var pond = new Pond();
        var fellow = pond.Fish(Vector2.Zero, index: 1);
        float start = fellow.maxspeed;

        float previous = start;
        for (int i = 0; i < 100; i++)
        {
            fellow.TouchMov(1f, 1f);
            // Compared with the previous push and not with the start, so that a dip in the middle
            // of the run is caught too.
            Assert.True(fellow.maxspeed >= previous, $"push {i}: the cap fell from {previous} to {fellow.maxspeed}");
            previous = fellow.maxspeed;
        }

        Assert.Equal(3f, start);
        // A hundred pushes of at most 0.01 each can add no more than 1, so the cap must end
        // between 3 and 4.
        Assert.InRange(fellow.maxspeed, start, start + 1f);
        Assert.True(fellow.maxspeed > start, "a hundred pushes left the cap where it was");
    }

    [Theory]
    // Pressed left of the leader, it swims right; the finger then goes 40° round the centre.
    [InlineData(40f, -20f)]
    [InlineData(-40f, 20f)]
    public void Moving_the_held_finger_round_the_centre_steers_the_leader(float fingerTurn, float expectedTurn)
    {
        var pond = new Pond();
        var fish = pond.Fish(Vector2.Zero);
        pond.T.Run(15);

        pond.Press(Pond.PixelAt(-90f, 2.25f));
        Assert.Equal(0f, Pond.Direction(fish.rb!.Velocity), 2);
        // The finger moves from -90° to -50° or -130° at the same radius while still pressed. The
        // leader's direction turns half as far and in the opposite sense: 40° of finger gives -20°
        // of motion.
        pond.T.Input.Pointer = Pond.PixelAt(-90f + fingerTurn, 2.25f);
        pond.T.Run(15);

        Assert.Equal(expectedTurn, Pond.Direction(fish.rb.Velocity), 1);
        // The sprite faces the new motion: right (heading 270) turned by the steering.
        Assert.Equal(270f + expectedTurn, fish.movAngle, 1);
    }

    [Fact]
    public void A_leader_moving_straight_up_is_not_steered()
    {
        var pond = new Pond();
        var fish = pond.Fish(Vector2.Zero);
        pond.T.Run(15);
        pond.Press(Pond.PixelAt(-90f, 2.25f));
        // Replaces the rightward push of the press with a motion whose x is exactly zero. The
        // finger then makes the same 40° move that steers a leader swimming right, yet x must stay
        // exactly 0.
        fish.rb!.Velocity = new Vector2(0f, 0.6f);

        pond.T.Input.Pointer = Pond.PixelAt(-50f, 2.25f);
        pond.T.Run(15);

        Assert.Equal(0f, fish.rb.Velocity.X);
        Assert.True(fish.rb.Velocity.Y > 0f);
    }

    [Fact]
    public void A_motion_exactly_straight_up_glides_and_fades_like_any_other()
    {
        var pond = new Pond();
        var fish = pond.Fish(Vector2.Zero);
        fish.rb!.Velocity = new Vector2(0f, 1f);

        pond.T.Run(10);

        // Checked early, after a sixth of a second, because the later checks alone would also
        // accept a motion that fades far too quickly.
        Assert.True(fish.rb.Velocity.Y > 0.5f, $"the motion died at once: {fish.rb.Velocity}");
        pond.T.Run(600);
        // The lower bound proves that the goldfish travelled at all, and the upper one that it
        // came to rest within Movdistance of its start at the origin.
        Assert.InRange(fish.Transform.Position.Y, 0.1f, fish.Movdistance);
        Assert.True(fish.rb.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Released_the_push_dies_away_before_its_distance()
    {
        var pond = new Pond();
        var fish = pond.Fish(Vector2.Zero);

        // The tap is left of and above the leader, so the push goes right and down; only the
        // distance along x is checked.
        pond.Press(Pond.Pixel(new Vector2(-2f, 0.5f)));
        pond.Release();
        pond.T.Run(600);

        Assert.False(fish.angleCtrl_flg);
        Assert.InRange(fish.Transform.Position.X, 0.2f, fish.Movdistance);
        Assert.True(fish.rb!.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void The_keys_k_and_l_switch_to_the_held_velocity_and_back()
    {
        var pond = new Pond();
        var fish = pond.Fish(Vector2.Zero);

        pond.T.Input.KeysHeld.Add('k');
        pond.T.Run();
        // The k key is let go before d is held, so the forced state has to outlast the key that
        // started it.
        pond.T.Input.KeysHeld.Clear();
        pond.T.Input.KeysHeld.Add('d');
        pond.T.Run(2);

        Assert.Equal(GFishController.State.Forced, fish.state);
        Assert.Equal(RigidbodyType2D.Kinematic, fish.rb!.BodyType);
        // In the forced state the velocity comes straight from the controller's fields: d gives
        // MovSpeed along x, and Ymov gives y.
        Assert.Equal(fish.MovSpeed, fish.rb.Velocity.X, 4);
        Assert.Equal(fish.Ymov, fish.rb.Velocity.Y, 4);

        pond.T.Input.KeysHeld.Clear();
        pond.T.Input.KeysHeld.Add('l');
        pond.T.Run(2);

        Assert.Equal(GFishController.State.Free, fish.state);
        // Leaving the forced state also clears Xmov, so the speed that d set does not linger in
        // the field.
        Assert.Equal(0f, fish.Xmov);
        Assert.Equal(RigidbodyType2D.Dynamic, fish.rb.BodyType);
    }
}
