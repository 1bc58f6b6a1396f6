/*
 * Compares three views of the same puddle: the counters on the first WorldGenerator, the flags on
 * the tiles directly under it, and the objects present in the game. Check tests the saved strings
 * first, then tallies flags and objects, and Compare adds a line wherever the three differ. Two
 * last tallies look for objects whose parent is not the tile they need. An empty list means no
 * disagreement was found.
 */
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Bench;

/// <summary>
/// Checks that the puddle's counters agree with what the puddle holds, and that the saved flag strings
/// keep their widths: a counter that drifts holds back jewels, exits or the crayfish for good.
/// </summary>
public static class WorldAudit
{
    private static readonly string[] FlagKeys = [ProgressKeys.Tips, ProgressKeys.Album, ProgressKeys.New, ProgressKeys.LogInCount];

    /// <summary>Every disagreement found in <paramref name="game"/> now, each as one line.</summary>
    public static List<string> Check(Game game)
    {
        var faults = new List<string>();
        foreach (var key in FlagKeys)
        {
            // A key that was never saved is no fault; only a present string has a width to check.
            if (!game.Store.HasKey(key)) continue;
            int length = game.Store.GetString(key).Length, width = FlagString.WidthOf(key);
            if (length != width) faults.Add($"saved \"{key}\" is {length} characters wide, not {width}");
        }
        var worlds = game.All<WorldGenerator>();
        // Without a puddle there are no counters to compare, so only the flag faults are returned.
        if (worlds.Count == 0) return faults;
        var world = worlds[0];
        int eggTiles = 0, exitTiles = 0, enemyTiles = 0;
        for (int i = 0; i < world.GameObject.ChildCount; i++)
        {
            var tile = world.GameObject.Child(i);
            if (tile.GetComponent<ObjGenerator>() is not { } content) continue;
            if (content.Egg_flg) eggTiles++;
            if (content.Exit_flg) exitTiles++;
            if (content.Enemmy_flg) enemyTiles++;
        }
        int jewels = Count(game.All<Eggs>(), e => !e.birth);
        int exits = Count(game.All<Exit>(), _ => true);
        // Crayfish and dark-state signs share one counter, so their numbers are added before
        // comparing.
        int enemies = Count(game.All<ZariganiController>(), _ => true) + Count(game.All<DarkLight>(), _ => true);
        Compare(faults, "Eggs", world.Eggs, eggTiles, jewels, "unhatched jewels");
        Compare(faults, "Exits", world.Exits, exitTiles, exits, "exits");
        Compare(faults, "Enemmies", world.Enemmies, enemyTiles, enemies, "crayfish and dark-state signs");
        int strayLotus = Count(game.All<Lotus>(), l => l.GameObject.Parent?.GetComponent<ObjGenerator>() is null);
        if (strayLotus > 0) faults.Add($"{strayLotus} Lotus not on a tile");
        // The pattern also fails on null, so a sign with no parent, or whose parent has no
        // ObjGenerator, counts as stray like one on an unflagged tile.
        int strayDark = Count(game.All<DarkLight>(), d => d.GameObject.Parent?.GetComponent<ObjGenerator>() is not { Enemmy_flg: true });
        if (strayDark > 0) faults.Add($"{strayDark} DarkLight on a tile not counted in Enemmies");
        return faults;
    }

    private static void Compare(List<string> faults, string counter, int value, int flaggedTiles, int objects, string what)
    {
        // All three must be equal: a value of 3 with 3 flagged tiles but 2 objects is reported.
        if (value != flaggedTiles || value != objects)
            faults.Add($"{counter}={value} but {flaggedTiles} tiles are flagged and {objects} {what} are present");
    }

    private static int Count<T>(IReadOnlyList<T> items, Func<T, bool> counted) where T : Component
    {
        int n = 0;
        // Destroyed objects are passed over before the condition is asked, so it only sees live
        // ones.
        for (int i = 0; i < items.Count; i++)
            if (!items[i].GameObject.IsDestroyed && counted(items[i])) n++;
        return n;
    }
}
