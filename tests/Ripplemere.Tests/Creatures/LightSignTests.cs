/*
 * Checks the lantern sign that shines only in the darkest water, at light levels 0 and 1. Its
 * DarkLight component fades the lantern in and out as the level changes and sets visible once the
 * fade-in is complete; with the leader at the sign, that is when the album counts it. The tests
 * place a sign, set the level, run for fractions or multiples of the fade times, and compare
 * visible, the sprite's alpha and the album entry.
 */
using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

public class LightSignTests
{
    /// <summary>
    /// Index of the lantern's entry in TmpAlbum, which goes from 0 to 1 when it has been shown.
    /// </summary>
    private const int LanternCondition = 13;

    private static readonly Vector3 Spot = new(1f, 2f, 0f);

    /// <summary>
    /// The lantern's sprite is child 1 of the sign; its alpha runs from 0, unseen, to 1, fully lit.
    /// </summary>
    private static float Shine(GameObject sign) => sign.Child(1).GetComponent<SpriteRenderer>()!.Color.A;

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void In_the_darkest_water_the_lantern_counts_as_shown_only_once_it_has_appeared(int level)
    {
        var s = new LightSession(level: level);
        var sign = s.Place(ContentSlot.DarkSign, Spot);
        var lantern = sign.GetComponent<DarkLight>()!;
        s.Leader.Transform.Position = Spot;
        float placed = s.Now;

        // At four fifths of the fade the sprite is already more than half opaque, yet neither
        // visible nor the album entry may react: they wait for the end of the fade, not for some
        // alpha.
        s.RunFor(LightAnimations.AppearTime * 0.8f);
        Assert.False(lantern.visible);
        Assert.Equal(0, s.Album.TmpAlbum[LanternCondition]);
        Assert.InRange(Shine(sign), 0.5f, 1f);

        s.T.RunUntil(() => lantern.visible, 30);
        Assert.InRange(s.Now - placed, LightAnimations.AppearTime, LightAnimations.AppearTime + 3 * TestGame.Frame);
        // The album entry follows visible with a short delay, so two more frames pass before it is
        // read.
        s.T.Run(2);

        Assert.Equal(1, s.Album.TmpAlbum[LanternCondition]);
        Assert.Equal(1f, Shine(sign));
    }

    /// <summary>
    /// Level 2 is the first that is too bright and 12 is full light, so the pair probes both ends
    /// of the range.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void In_brighter_water_the_lantern_stays_unseen(int level)
    {
        var s = new LightSession(level: level);
        var sign = s.Place(ContentSlot.DarkSign, Spot);
        s.Leader.Transform.Position = Spot;

        s.RunFor(3f);

        Assert.False(sign.GetComponent<DarkLight>()!.visible);
        Assert.Equal(0f, Shine(sign));
        Assert.Equal(0, s.Album.TmpAlbum[LanternCondition]);
    }

    [Fact]
    public void The_lantern_fades_when_the_light_returns_and_shines_again_when_it_fails()
    {
        var s = new LightSession(level: 0);
        var sign = s.Place(ContentSlot.DarkSign, Spot);
        var lantern = sign.GetComponent<DarkLight>()!;
        s.RunFor(LightAnimations.AppearTime + 0.2f);
        Assert.True(lantern.visible);

        // Levels 2 and 1 lie on either side of the limit, so a single step is enough to turn the
        // lantern off or on again.
        s.Light.Lm = 2;
        s.RunFor(LightAnimations.VanishTime + 0.1f);
        Assert.False(lantern.visible);
        Assert.Equal(0f, Shine(sign));

        s.Light.Lm = 1;
        s.RunFor(LightAnimations.AppearTime + 0.2f);
        Assert.True(lantern.visible);
    }

    [Fact]
    public void Light_returning_while_the_lantern_appears_sends_it_away_unshown()
    {
        var s = new LightSession(level: 1);
        var sign = s.Place(ContentSlot.DarkSign, Spot);
        var lantern = sign.GetComponent<DarkLight>()!;
        s.Leader.Transform.Position = Spot;
        s.RunFor(LightAnimations.AppearTime * 0.5f);

        s.Light.Lm = 3;
        var seen = new List<bool>();
        // Sampling after each frame catches even a single frame of visible, which a check at the
        // end would miss.
        for (int i = 0; i < 120; i++)
        {
            s.T.Run();
            seen.Add(lantern.visible);
        }

        Assert.DoesNotContain(true, seen);
        Assert.Equal(0, s.Album.TmpAlbum[LanternCondition]);
        Assert.Equal(0f, Shine(sign));
    }

    /// <summary>
    /// All tips count as seen in this session, a state in which microorganisms would hide under the
    /// stones; the lantern clears them all the same.
    /// </summary>
    [Fact]
    public void Stones_under_the_lantern_give_way()
    {
        var s = new LightSession(level: 0);
        s.Place(ContentSlot.DarkSign, Spot);
        var stones = s.StoneTile(Spot + new Vector3(0.4f, 0f, 0f));

        s.T.Run(5);

        Assert.All(stones.Transform.Children, c => Assert.True(c.GameObject.IsDestroyed));
    }
}
