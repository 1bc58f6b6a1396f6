/*
 * Plays the ending scene at 60 frames a second and checks positions, colours, scales and flags at
 * chosen moments. The constructor starts the scene with the time scale at zero, as a paused game
 * would leave it, and runs one frame so that its parts exist. RunTo then steps the game until
 * Since, the time counted from the stone's own startTime, reaches the wanted second. Times within
 * a test must therefore rise, since the scene cannot be run backwards.
 */
using Ripplemere.Album;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Tests.PhotoBook;

/// <summary>The ending's motion and its closing card, second by second, from a play scene that left the clock stopped.</summary>
public sealed class EndingTests
{
    private readonly TestGame t = new();

    public EndingTests()
    {
        GameSetup.Register(t.Game);
        // Nothing in this class sets the scale back to one, so the ending has to do it; the
        // stone's test asserts that it does.
        t.Game.Time.TimeScale = 0f;
        t.Game.Scenes.Start(SceneNames.Ending);
        t.Run();
    }

    private GameObject Root(string name) => t.Game.Roots.Single(r => r.Name == name);

    private GameObject Closing => Root("EndingCanvas");

    private ThankYou Card => Closing.Child(0).GetComponent<ThankYou>()!;

    private float Since => t.Game.Time.Time - Root("stone").GetComponent<Ending>()!.startTime;

    /// <summary>Runs 60 frames a second until <paramref name="seconds"/> have passed since the ending started.</summary>
    private void RunTo(float seconds)
    {
        while (Since < seconds - 1e-4f) t.Run();
    }

    /// <summary>
    /// True only when children 1, 2 and 3 are all active, so a false result means that at least one
    /// is hidden, not that all are.
    /// </summary>
    private bool WaysOnShown => new[] { 1, 2, 3 }.All(i => Closing.Child(i).ActiveSelf);

    /// <summary>
    /// A part's name and its state need not match: Lotus4 moves as a stone, and the veil's state
    /// sits on its child named Panel.
    /// </summary>
    [Fact]
    public void The_parts_take_their_motion_from_their_names()
    {
        Assert.Equal(Ending.State.stone, Root("stone").GetComponent<Ending>()!.state);
        Assert.Equal(Ending.State.bg, Root("BG").GetComponent<Ending>()!.state);
        Assert.All(t.Game.Roots.Where(r => r.Name == "Gfish01"), fish => Assert.Equal(Ending.State.gfish, fish.GetComponent<Ending>()!.state));
        Assert.Equal(Ending.State.GrowLight, Root("GrowLight").GetComponent<Ending>()!.state);
        Assert.Equal(Ending.State.pnl, Root("Veil").Child(0).GetComponent<Ending>()!.state);
        Assert.Equal("Panel", Root("Veil").Child(0).Name);
        Assert.Equal(Ending.State.stone, Root("Lotus4").GetComponent<Ending>()!.state);
    }

    [Fact]
    public void It_runs_though_play_left_the_clock_stopped_and_the_stone_travels_then_eases_to_rest()
    {
        Assert.Equal(1f, t.Game.Time.TimeScale);
        var stone = Root("stone").Transform;
        // The constructor's frame has already moved the stone down by 3 units a second times one
        // frame, so that much is added back to get its starting height.
        float start = stone.Position.Y + 3f * t.Game.Time.DeltaTime;

        // Ten seconds at 3 units a second give 30 units.
        RunTo(10f);
        Assert.Equal(30f, start - stone.Position.Y, 0.15f);
        RunTo(11.5f);
        // Half way through the easing: 3 × sin(45°) / (π/6) units further.
        Assert.Equal(30f + 18f / MathF.PI * MathF.Sin(MathF.PI / 4f), start - stone.Position.Y, 0.15f);
        // The easing takes 3 seconds and adds 3 / (π/6) = 18/π, about 5.73 units, for some 35.73
        // in all. At 13.2 seconds it is over, so the height must then stay exactly equal, without
        // a tolerance.
        RunTo(13.2f);
        float rest = stone.Position.Y;
        RunTo(15f);
        Assert.Equal(rest, stone.Position.Y);
        Assert.Equal(30f + 18f / MathF.PI, start - rest, 0.15f);
    }

    [Fact]
    public void The_water_dims_the_veil_clears_the_goldfish_leaves_upwards_and_the_light_swells()
    {
        var veil = Root("Veil").Child(0).GetComponent<Image>()!;
        var bg = Root("BG").GetComponent<SpriteRenderer>()!;
        RunTo(0.5f);
        Assert.Equal(0.5f, veil.Color.A, 0.03f);
        RunTo(5f);
        Assert.True(veil.Color.A <= 0f);
        Assert.Equal(0.85f, bg.Color.A, 0.01f);
        // Several roots are called Gfish01, so the first is taken as the leader; Single would
        // throw here.
        var leader = t.Game.Roots.First(r => r.Name == "Gfish01");
        Assert.Equal(0f, leader.Transform.Position.X);
        Assert.True(leader.GetComponent<Animator>()!.GetBool("mov_flg"));
        RunTo(10.5f);
        Assert.Equal(0.7f, bg.Color.A, 0.01f);
        // Half a second into a three-second quarter sine the angle is π/12, which makes the factor
        // about 1.26 and the scale about 6.3 by 5. At the end the factor is 2, hence the 10 by 8
        // below.
        Assert.Equal(new System.Numerics.Vector2(5f, 4f) * (1f + MathF.Sin(MathF.PI / 12f)), new System.Numerics.Vector2(Root("GrowLight").Transform.LocalScale.X,
            Root("GrowLight").Transform.LocalScale.Y), new Vector2Comparer(0.1f));

        // From −2.5 the goldfish must rise 7.5 units: 9 − 18/π during the 3 s of speeding up, the rest at 3 units a second.
        t.RunUntil(() => leader.IsDestroyed, maxFrames: 5 * 60);
        // The speeding up covers about 3.27 units by second 13. The remaining 4.23 take 1.41
        // seconds at full speed, so the goldfish goes at about 14.41.
        Assert.Equal(13f + (7.5f - (9f - 18f / MathF.PI)) / 3f, Since, 0.05f);
        RunTo(14f);
        Assert.Equal(10f, Root("GrowLight").Transform.LocalScale.X, 0.01f);
        Assert.Equal(8f, Root("GrowLight").Transform.LocalScale.Y, 0.01f);
    }

    [Fact]
    public void The_card_shows_after_five_seconds_and_flashes_once_a_second_after_it_comes_to_rest()
    {
        var picture = Closing.Child(0).GetComponent<Image>()!;
        var flash = Closing.Child(4).GetComponent<Animator>()!;
        var shutter = Closing.Child(0).GetComponent<AudioSource>()!;

        // The samples at 4.95 and 5.1 seconds stand close on both sides of the moment the card
        // appears.
        RunTo(4.95f);
        Assert.False(picture.Enabled);
        RunTo(5.1f);
        Assert.True(picture.Enabled);
        Assert.False(Card.flash_flg);

        // The stone stops a little after 13 s; a second later, the flash.
        RunTo(13.5f);
        Assert.True(Card.flash_flg);
        Assert.False(flash.GetBool("flash_flg"));
        Assert.False(WaysOnShown);
        Assert.Equal(0, shutter.PlayCount);
        // The exact frame depends on when the stone comes to rest, so the test waits for the
        // shutter's first sound and then checks that it fell within a narrow span.
        t.RunUntil(() => shutter.PlayCount > 0, maxFrames: 90);
        Assert.InRange(Since, 13.95f, 14.3f);
        Assert.True(flash.GetBool("flash_flg"));
        Assert.True(WaysOnShown);

        // More than ten further seconds would reveal a flash that repeats.
        RunTo(25f);
        Assert.Equal(1, shutter.PlayCount);
    }

    /// <summary>
    /// Treats two vectors as equal when their distance is within the tolerance.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal may differ in every bit, so a constant is the one hash that
        /// can agree for all such pairs.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
