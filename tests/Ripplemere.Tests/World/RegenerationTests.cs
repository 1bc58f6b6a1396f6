/*
 * Follows a tile through its life: the search of the block around it, the raffle that may fill it,
 * the placing operations, and the redraw that empties it. Most tests call a tile's operations
 * directly and run frames only where the search, the removal of destroyed objects or safe travel
 * has to take effect. The world's totals (Eggs, Exits, Enemmies) and the tile's own flags must
 * move together, since a redraw uses the flags to decide what to take off the totals. Tile 312, in
 * the middle of the 25 by 25 grid, stands at the origin, so positions on it can be read as
 * offsets.
 */
using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

public class RegenerationTests
{
    private const string Jewel = "Egg", Exit = "Exit", Leaf = "Leaf";
    /// <summary>
    /// The rig names slot contents by number, such as "Slot5" for the crayfish; the InlineData rows
    /// spell these names out because attribute arguments must be constants.
    /// </summary>
    private static readonly string Microbe = WorldRig.StandIn(ContentSlot.Microbe);
    private static readonly string Insect = WorldRig.StandIn(ContentSlot.Insect);
    private static readonly string Crayfish = WorldRig.StandIn(ContentSlot.Crayfish);
    private static readonly string Lotus = WorldRig.StandIn(ContentSlot.Lotus);
    private static readonly string Sign = WorldRig.StandIn(ContentSlot.DarkSign);

    /// <summary>
    /// A finished search clears sarch_flg and leaves the number of open neighbours in green_count.
    /// Tiles 10 or more from the centre on either axis keep their search due, and Start_flg being
    /// false goes with nothing being placed.
    /// </summary>
    [Fact]
    public void The_starting_puddle_is_searched_but_stays_empty()
    {
        var rig = new WorldRig();
        rig.T.Run(10);

        for (int n = 0; n < WorldGenerator.TileCount; n++)
        {
            var tile = rig.Tile(n);
            Assert.Equal(0, tile.GameObject.ChildCount);
            Assert.False(tile.Start_flg);
            var p = tile.Transform.Position;
            bool inReach = MathF.Abs(p.X) < 10f && MathF.Abs(p.Y) < 10f;
            Assert.Equal(!inReach, tile.sarch_flg);
            if (inReach) Assert.Equal(ObjGenerator.BlockTiles, tile.green_count);
        }
        Assert.Equal(0, rig.Enemy.ChildCount);
    }

    /// <summary>Tile 300 (row 12, column 0) is brought to the centre, so its block spans the seam between columns 24 and 0.</summary>
    [Theory]
    [InlineData(2, -2)]
    [InlineData(0, -1)]
    [InlineData(-2, 2)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void An_open_tile_next_to_stones_or_microorganisms_is_never_raffled(int down, int right)
    {
        var rig = new WorldRig();
        // Column 0 starts at x = -12, so a scroll of 12 brings tile 300 to the origin. The frame
        // must run before OpenBlock, because tiles that wrap in it have their kind drawn again.
        rig.ScrollTo(12f, 0f);
        rig.T.Run();
        var tile = rig.OpenBlock(300);
        Assert.Equal(Vector3.Zero, tile.Transform.Position);
        bool open = down == 0 && right == 0;
        // Closing a single neighbour is enough. For (0, -1) that is tile 324, in column 24 of the
        // same row, reached across the seam.
        if (!open) rig.Tile(WorldGenerator.Neighbour(300, down, right)).green_flg = false;

        rig.T.Run();

        Assert.False(tile.sarch_flg);
        if (open)
        {
            // With the block open the raffle may place something or nothing, so only the count is
            // checked.
            Assert.Equal(ObjGenerator.BlockTiles, tile.green_count);
            return;
        }
        Assert.InRange(tile.green_count, 0, ObjGenerator.BlockTiles - 1);
        Assert.Equal(0, tile.GameObject.ChildCount);
    }

    /// <summary>
    /// An open jewel band would give about 297 jewels in 3000 draws (99 of 999), so their complete
    /// absence shows that the cap is respected. Enemmies is reset to keep predators from reaching a
    /// cap of their own.
    /// </summary>
    [Fact]
    public void With_the_jewels_at_their_cap_the_jewel_band_is_drawn_again()
    {
        var rig = new WorldRig();
        var tile = rig.OpenBlock(312);
        rig.World.Eggs = rig.World.maxEgg;
        for (int i = 0; i < 3000; i++)
        {
            Assert.NotEqual(Jewel, rig.RaffleOnce(tile));
            rig.World.Enemmies = 0;
            if (i % 500 == 0) rig.T.Run();
        }
        Assert.Equal(rig.World.maxEgg, rig.World.Eggs);
    }

    /// <summary>
    /// About 50 exits are expected in 3000 draws when the band is open (16.6 of 999), so one or
    /// more is as good as certain. The totals are zeroed on each pass so that a closed band cannot
    /// be the work of a cap.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Exits_come_only_while_the_leader_has_fellows(int school, bool exits)
    {
        var rig = new WorldRig();
        rig.Controller.GfishAryIndex = school;
        var tile = rig.OpenBlock(312);
        int made = 0;
        for (int i = 0; i < 3000; i++)
        {
            if (rig.RaffleOnce(tile) == Exit) made++;
            rig.World.Exits = 0;
            rig.World.Eggs = 0;
            rig.World.Enemmies = 0;
            if (i % 500 == 0) rig.T.Run();
        }
        Assert.Equal(exits, made > 0);
    }

    [Theory]
    [InlineData(0, '0', "Slot9")]
    [InlineData(1, '0', "Slot9")]
    [InlineData(2, '0', "Slot5")]
    [InlineData(12, '0', "Slot5")]
    [InlineData(0, '1', "Slot5")]
    [InlineData(1, '2', "Slot9")]
    public void The_predator_band_places_a_sign_in_the_dark_until_the_crayfish_photo_is_taken(int light, char photo, string expected)
    {
        var rig = new WorldRig();
        rig.Lumen.Lm = light;
        var album = new char[FlagString.AlbumWidth];
        Array.Fill(album, '0');
        // Character 37 of the album decides: only '1' counts as taken, so in the dark '2' still
        // gives the sign.
        album[37] = photo;
        rig.T.Store.SetString(ProgressKeys.Album, new string(album));
        var tile = rig.OpenBlock(312);
        // Full jewels close their band, which leaves more draws for the others. The loop ends at
        // the first predator counted, so the set holds one predator kind among the harmless things
        // drawn before it.
        rig.World.Eggs = rig.World.maxEgg;
        var made = new HashSet<string>();
        for (int i = 0; i < 3000 && rig.World.Enemmies == 0; i++) made.Add(rig.RaffleOnce(tile));

        Assert.Equal(1, rig.World.Enemmies);
        Assert.True(tile.Enemmy_flg);
        Assert.Contains(expected, made);
        Assert.DoesNotContain(expected == Crayfish ? Sign : Crayfish, made);
    }

    /// <summary>Placing operation, the tip it waits for, and what it makes once the tip has been shown.</summary>
    [Theory]
    [InlineData("EggGenerate", 4, "Egg")]
    [InlineData("ZarGenerate", 7, "Slot5")]
    [InlineData("DarkLightGenerate", 7, "Slot9")]
    [InlineData("LotusGenerate", 7, "Slot6")]
    public void Before_its_tip_is_shown_an_object_gives_way_to_microorganisms(string operation, int tip, string made)
    {
        // Only the tip's own character differs between the two passes. While it is '0' the
        // microorganisms placed instead raise no flag and no total; once shown, jewels and
        // predators do both, while the lotus is not counted at all.
        foreach (bool shown in new[] { false, true })
        {
            var rig = new WorldRig(tipsShown: false);
            rig.T.Store.SetString(ProgressKeys.Tips, shown ? new string('1', FlagString.TipsWidth) : AllButOne(tip));
            var tile = rig.Tile(312);
            // Found by name among the public methods, so renaming a placing operation breaks this
            // at run time and not at compile time.
            typeof(ObjGenerator).GetMethod(operation)!.Invoke(tile, null);

            Assert.Equal(shown ? made : Microbe, tile.new_obj?.Name);
            Assert.Equal(shown && made != Lotus, tile.Egg_flg || tile.Enemmy_flg);
            Assert.Equal(shown && made != Lotus ? 1 : 0, rig.World.Eggs + rig.World.Enemmies);
        }
    }

    [Fact]
    public void Insects_join_the_free_creatures_near_the_tile_and_leaves_and_lotus_lie_on_it()
    {
        var rig = new WorldRig();
        var tile = rig.Tile(312);

        tile.AmeGenerate();
        tile.LeafGenerate();
        tile.LotusGenerate();

        Assert.InRange(rig.Enemy.ChildCount, 1, 2);
        foreach (var insect in rig.Enemy.Transform.Children)
        {
            Assert.Equal(Insect, insect.GameObject.Name);
            Assert.InRange(insect.Position.X, 0f, 1f);
            Assert.InRange(insect.Position.Y, 0f, 1f);
        }
        // The leaf is child 0 although the insects were made first, because they hang under the
        // shared Enemy object and not under the tile.
        var leaf = tile.GameObject.Child(0).Transform;
        Assert.Equal(Leaf, leaf.GameObject.Name);
        Assert.InRange(leaf.LocalScale.X, 0.5f, 1f);
        var lotus = tile.GameObject.Child(1).Transform;
        Assert.Equal(Lotus, lotus.GameObject.Name);
        Assert.InRange(lotus.LocalScale.X, 3f, 6f);
        Assert.InRange(lotus.Position.X, -0.3f, 0.3f);
    }

    [Fact]
    public void Safe_travel_clears_every_crayfish_and_sign_and_redraws_their_tiles_in_place()
    {
        var rig = new WorldRig();
        var crayfishTile = rig.Tile(312);
        var signTile = rig.Tile(288);
        crayfishTile.ZarGenerate();
        signTile.DarkLightGenerate();
        var crayfish = crayfishTile.new_obj!;
        var sign = signTile.new_obj!;
        Assert.Equal(2, rig.World.Enemmies);

        rig.Controller.zen_flg = true;
        rig.T.Run();

        Assert.True(crayfish.IsDestroyed);
        Assert.True(sign.IsDestroyed);
        Assert.Equal(0, rig.World.Enemmies);
        Assert.False(crayfishTile.Enemmy_flg || signTile.Enemmy_flg);
        // The tile is redrawn without wrapping, so it must still stand at the origin, and
        // Start_flg is now set, unlike on a starting tile.
        Assert.Equal(Vector3.Zero, crayfishTile.Transform.Position);
        Assert.True(crayfishTile.Start_flg);

        // Drawn during safe travel, a crayfish is not placed at all; a sign is placed and taken next frame.
        crayfishTile.ZarGenerate();
        Assert.Equal(0, rig.World.Enemmies);
        signTile.DarkLightGenerate();
        var late = signTile.new_obj!;
        Assert.Equal(1, rig.World.Enemmies);
        rig.T.Run();
        Assert.True(late.IsDestroyed);
        Assert.Equal(0, rig.World.Enemmies);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_exit_that_came_near_and_wrapped_away_counts_as_passed_by(bool near, int passed)
    {
        var rig = new WorldRig();
        var tile = rig.Tile(312);
        tile.ExitGenerate();
        // The probe answers whether the exit came near. The redraw must ask it before the exit is
        // gone; the exit total drops in both cases.
        tile.new_obj!.AddComponent(new NearProbe { Near = near });
        Assert.Equal(1, rig.World.Exits);

        tile.OnScrollEnd();

        Assert.Equal(passed, rig.World.Through_int);
        Assert.Equal(0, rig.World.Exits);
        Assert.False(tile.Exit_flg);
    }

    /// <summary>
    /// A tile holds one flag per kind, not a number. Two jewels raise Eggs to 2 but share Egg_flg,
    /// so the first redraw takes off one and clears the flag, and the second takes off nothing: 2
    /// becomes 1, and Enemmies goes from 1 to 0 and not to -1.
    /// </summary>
    [Fact]
    public void Counts_are_settled_once_per_redraw_even_when_the_content_has_gone_already()
    {
        var rig = new WorldRig();
        var tile = rig.Tile(312);
        tile.ZarGenerate();
        tile.EggGenerate();
        tile.EggGenerate();
        Assert.Equal(1, rig.World.Enemmies);
        Assert.Equal(2, rig.World.Eggs);
        // Something else (a jewel clearing its surroundings, say) takes the crayfish and jewels.
        foreach (var child in tile.GameObject.Transform.Children) rig.Game.Destroy(child.GameObject);
        // Destroyed children leave the tile only when a frame runs; their going does not touch the
        // totals.
        rig.T.Run();
        Assert.Equal(0, tile.GameObject.ChildCount);

        tile.OnScrollEnd();
        tile.OnScrollEnd();

        Assert.Equal(0, rig.World.Enemmies);
        Assert.Equal(1, rig.World.Eggs);
    }

    [Fact]
    public void A_hatched_jewel_uncounts_itself_and_is_not_uncounted_again_at_the_wrap()
    {
        var rig = new WorldRig();
        var tile = rig.Tile(312);
        tile.EggGenerate();
        Assert.Equal(1, rig.World.Eggs);

        // EggsDown lowers the total and clears Egg_flg, so the redraw that follows finds nothing
        // to settle; otherwise Eggs would end at -1.
        tile.EggsDown();
        tile.OnScrollEnd();

        Assert.Equal(0, rig.World.Eggs);
        Assert.False(tile.Egg_flg);
    }

    [Fact]
    public void A_redraw_clears_all_the_content_and_draws_the_tile_kind_again()
    {
        var rig = new WorldRig();
        var tile = rig.Tile(312);
        tile.LeafGenerate();
        tile.LotusGenerate();
        // Copied to a list first, since the tile's children change with the redraw and the old
        // ones could not be looked up afterwards.
        var old = tile.GameObject.Transform.Children.Select(c => c.GameObject).ToList();

        tile.OnScrollEnd();
        rig.T.Run();

        Assert.All(old, o => Assert.True(o.IsDestroyed));
        Assert.Contains(tile.tile, new[] { ObjGenerator.Green, ObjGenerator.Red, ObjGenerator.Brown });
        Assert.Equal(tile.tile == ObjGenerator.Green, tile.green_flg);
    }

    /// <summary>
    /// A tips string with every tip shown except the one at the given slot.
    /// </summary>
    private static string AllButOne(int slot)
    {
        var tips = new string('1', FlagString.TipsWidth).ToCharArray();
        tips[slot] = '0';
        return new string(tips);
    }
}
