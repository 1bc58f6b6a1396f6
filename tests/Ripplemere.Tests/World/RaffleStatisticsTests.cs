/*
 * Checks the edges of the raffle's bands, then counts seeded draws on one tile to see whether
 * contents, tile kinds and stone layouts come in their shares. Both counting tests tally what the
 * tile made and pass the tallies to AssertShare, which turns a share and a sample size into an
 * allowed range. The seeds are fixed, so a change in the order of random draws can shift the
 * counts even when the shares are unchanged.
 */
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>The shares of the raffle and of the tile kinds over many seeded draws, within four standard deviations.</summary>
public class RaffleStatisticsTests
{
    private const int Draws = 60_000;

    /// <summary>
    /// A band owns its lower edge: 116.59 is still Exit, 116.6 is already Predator.
    /// </summary>
    [Theory]
    [InlineData(99.5f, RaffleBand.Jewel)]
    [InlineData(100f, RaffleBand.Exit)]
    [InlineData(116.59f, RaffleBand.Exit)]
    [InlineData(116.6f, RaffleBand.Predator)]
    [InlineData(133.2f, RaffleBand.Insects)]
    [InlineData(163.19f, RaffleBand.Insects)]
    [InlineData(163.2f, RaffleBand.Leaf)]
    [InlineData(1000f, RaffleBand.Leaf)]
    public void Each_draw_falls_in_its_band(float r, RaffleBand band) => Assert.Equal(band, ObjGenerator.BandOf(r));

    [Fact]
    public void With_every_band_open_the_raffle_places_things_in_their_shares()
    {
        var rig = new WorldRig(seed: 7);
        rig.Controller.GfishAryIndex = 3;
        var tile = rig.OpenBlock(312);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < Draws; i++)
        {
            var made = rig.RaffleOnce(tile);
            counts[made] = counts.GetValueOrDefault(made) + 1;
            // Zeroed after every draw so that no count reaches its cap and closes a band, which
            // would hand its share to the others.
            rig.World.Eggs = rig.World.Exits = rig.World.Enemmies = 0;
            if (i % 1000 == 0) rig.T.Run();
        }
        int leaves = counts.GetValueOrDefault("Leaf") + counts.GetValueOrDefault("Slot6");
        // Draws run from 1 to 1000, a width of 999: jewels take 1 to 100, so 99, and leaves 163.2
        // to 1000, so 836.8.
        AssertShare(99f / 999f, counts.GetValueOrDefault("Egg"), Draws);
        AssertShare(16.6f / 999f, counts.GetValueOrDefault("Exit"), Draws);
        AssertShare(16.6f / 999f, counts.GetValueOrDefault("Slot5"), Draws);
        AssertShare(30f / 999f, counts.GetValueOrDefault("Slot1"), Draws);
        AssertShare(836.8f / 999f, leaves, Draws);
        AssertShare(1f / 30f, counts.GetValueOrDefault("Slot6"), leaves);
    }

    [Fact]
    public void Tiles_are_drawn_open_red_or_brown_and_stones_come_in_their_layouts()
    {
        var rig = new WorldRig(seed: 11);
        var tile = rig.Tile(0);
        var kinds = new Dictionary<string, int>();
        var layouts = new int[3];
        int frogs = 0;
        const int redraws = 120_000;
        for (int i = 0; i < redraws; i++)
        {
            tile.new_obj = null;
            tile.OnScrollEnd();
            kinds[tile.tile] = kinds.GetValueOrDefault(tile.tile) + 1;
            if (tile.tile == ObjGenerator.Brown)
            {
                // Read from the end, because the newest children come last; a frog is added after
                // its stone group, which then stands one place earlier.
                var group = tile.GameObject.Child(tile.GameObject.ChildCount - 1);
                if (group.Name == WorldRig.StandIn(ContentSlot.Frog))
                {
                    frogs++;
                    group = tile.GameObject.Child(tile.GameObject.ChildCount - 2);
                }
                layouts[group.Child(0).GetComponent<StornShadow>()!.stornSet]++;
            }
            if (i % 1000 == 0) rig.T.Run();
        }
        int stones = kinds[ObjGenerator.Brown];
        AssertShare(0.9f, kinds[ObjGenerator.Green], redraws);
        AssertShare(0.05f, kinds[ObjGenerator.Red], redraws);
        AssertShare(0.05f, stones, redraws);
        AssertShare(0.4f, layouts[0], stones);
        AssertShare(0.12f, layouts[1], stones);
        AssertShare(0.48f, layouts[2], stones);
        AssertShare(0.0192f, frogs, stones);
    }

    private static void AssertShare(float expected, int count, int of)
    {
        // The deviation of a share p over n draws is sqrt(p(1-p)/n): for 0.05 of 120,000 it is
        // about 0.00063, so 0.0475 to 0.0525 passes.
        double sigma = Math.Sqrt(expected * (1 - expected) / of);
        Assert.InRange(count / (double)of, expected - 4 * sigma, expected + 4 * sigma);
    }
}
