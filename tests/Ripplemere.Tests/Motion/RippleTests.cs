/*
 * Checks the ripple template from its creation to its end: ring, sound, spreading animation and
 * removal. Every test gets its ripple from Tap, which builds a separate seeded game and runs one
 * frame, then steps that game's frames and reads the ripple's components. Its life follows game
 * time, so a time scale of zero holds it.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Menus;
using Ripplemere.Motion;

namespace Ripplemere.Tests.Motion;

public class RippleTests
{
    /// <summary>
    /// The one frame run here lets the ripple start, so its sound has already played and its pitch
    /// is chosen when the caller looks.
    /// </summary>
    private static (TestGame T, GameObject Ripple) Tap(int seed = 1)
    {
        var t = new TestGame(seed: seed);
        RippleTemplate.Register(t.Game);
        var ripple = t.Game.Instantiate(t.Game.Resources.Load(RippleTemplate.Path)!, new Vector3(1f, 2f, 0f));
        t.Run();
        return (t, ripple);
    }

    [Fact]
    public void A_ripple_is_a_ring_on_the_effects_layer_with_the_drop_sound()
    {
        var (_, ripple) = Tap();
        var ring = ripple.GetComponent<SpriteRenderer>()!;
        Assert.Equal(SortingLayers.Effects, ring.SortingLayer);
        Assert.NotNull(ring.Sprite);
        Assert.NotNull(ripple.GetComponent<Animator>());
        Assert.NotNull(ripple.GetComponent<RippleController>());
        var sound = ripple.GetComponent<AudioSource>()!;
        Assert.Equal((GameSounds.Ripple, MixerGroups.Se), (sound.Clip!.Name, sound.OutputGroup));
        Assert.Equal(1, sound.PlayCount);
    }

    [Fact]
    public void Every_ripple_sounds_once_at_a_pitch_from_0_6_to_0_9()
    {
        // Each seed gives a new game with one ripple. The spread check rejects a constant pitch,
        // which the range check alone would accept.
        var pitches = Enumerable.Range(1, 150).Select(seed => Tap(seed).Ripple.GetComponent<AudioSource>()!.Pitch).ToList();
        Assert.All(pitches, p => Assert.InRange(p, 0.6f, 0.9f));
        Assert.True(pitches.Max() - pitches.Min() > 0.2f, "the pitches should spread over the range");
    }

    [Fact]
    public void The_ripple_spreads_fades_and_is_gone_when_its_animation_ends()
    {
        var (t, ripple) = Tap();
        var ring = ripple.GetComponent<SpriteRenderer>()!;
        float scale = ripple.Transform.LocalScale.X, alpha = ring.Color.A;
        // Stops 0.05 seconds early so that the ripple is still there to be measured; the 6 frames
        // afterwards, about 0.1 seconds, carry it past its end.
        while (t.Game.Time.Time < RippleTemplate.Length - 0.05f)
        {
            t.Run();
            Assert.True(ripple.Transform.LocalScale.X >= scale && ring.Color.A <= alpha);
            (scale, alpha) = (ripple.Transform.LocalScale.X, ring.Color.A);
        }
        Assert.False(ripple.IsDestroyed);
        Assert.True(scale > 1.8f && alpha < 0.3f);
        t.Run(6);
        Assert.True(ripple.IsDestroyed);
    }

    [Fact]
    public void A_paused_game_holds_the_ripple_and_it_goes_on_when_play_resumes()
    {
        var (t, ripple) = Tap();
        t.Run(10);
        t.Game.Time.TimeScale = 0f;
        var held = ripple.Transform.LocalScale;
        t.Run(120);
        Assert.False(ripple.IsDestroyed);
        Assert.Equal(held, ripple.Transform.LocalScale);
        t.Game.Time.TimeScale = 1f;
        // With the frames played before the pause, a full length more is enough to pass the end.
        t.Run((int)(RippleTemplate.Length * 60f));
        Assert.True(ripple.IsDestroyed);
    }
}
