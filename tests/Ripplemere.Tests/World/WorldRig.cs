using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>
/// The puddle on its own: the scrolled layer StageBase with the world root under it, a session object
/// whose controller only holds fields (it never starts), and stand-ins named "Slot{n}" for the
/// creatures and lights of the other content slots.
/// </summary>
internal sealed class WorldRig
{
    /// <summary>Slots whose content is made elsewhere; the rig puts plain stand-ins there.</summary>
    public static readonly int[] StandInSlots =
        [ContentSlot.Microbe, ContentSlot.Insect, ContentSlot.Crayfish, ContentSlot.Lotus, ContentSlot.Frog, ContentSlot.DarkSign];

    public WorldRig(int seed = 1, bool tipsShown = true, bool probeTiles = false)
    {
        T = new TestGame(seed: seed);
        if (tipsShown) T.Store.SetString(ProgressKeys.Tips, new string('1', FlagString.TipsWidth));
        WorldTemplates.Register(T.Game);
        if (probeTiles)
            T.Game.Resources.RegisterTemplate(WorldTemplates.TilePath, new Template("Tile", g =>
            {
                var tile = WorldTemplates.Tile(g);
                tile.AddComponent<WrapProbe>();
                return tile;
            }));
        foreach (int slot in StandInSlots)
            T.Game.Resources.RegisterTemplate(ContentSlot.Path(slot), new Template(StandIn(slot), _ => StandInObject(slot)));

        var session = new GameObject("GameController");
        Controller = session.AddComponent<GameController>();
        Controller.Enabled = false;
        Controller.GfishAryIndex = 1;
        Lumen = session.AddComponent<LumenCtrl>();
        session.AddComponent<Ripplemere.Album.Album>();
        StageBase = new GameObject("StageBase");
        Enemy = new GameObject("Enemy");
        Root = WorldSetup.Build(T.Game, StageBase, session, Enemy);
        World = Root.GetComponent<WorldGenerator>()!;
        T.Game.AddRoot(session);
        T.Game.AddRoot(StageBase);
        T.Game.AddRoot(Enemy);
        T.Run(2);
    }

    public TestGame T { get; }

    public Game Game => T.Game;

    public GameController Controller { get; }

    public LumenCtrl Lumen { get; }

    public GameObject StageBase { get; }

    public GameObject Enemy { get; }

    public GameObject Root { get; }

    public WorldGenerator World { get; }

    public static string StandIn(int slot) => $"Slot{slot}";

    public ObjGenerator Tile(int num) => World.Tile(num)!;

    public void ScrollTo(float x, float y) => StageBase.Transform.LocalPosition = new Vector3(x, y, 0f);

    /// <summary>Live objects named <paramref name="name"/> on any tile or under the holder of free creatures.</summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var holder in new[] { Root, Enemy })
            foreach (var o in holder.SelfAndDescendants())
                if (!o.IsDestroyed && o.Name == name) n++;
        return n;
    }

    /// <summary>Makes every tile of the 5 × 5 block round <paramref name="num"/> open water, and the tile due to search and raffle.</summary>
    public ObjGenerator OpenBlock(int num)
    {
        for (int down = -2; down <= 2; down++)
            for (int right = -2; right <= 2; right++)
                Tile(WorldGenerator.Neighbour(num, down, right)).green_flg = true;
        var tile = Tile(num);
        // As after a wrap: counted afresh, and allowed to raffle.
        tile.green_count = 0;
        tile.Start_flg = true;
        tile.sarch_flg = true;
        return tile;
    }

    /// <summary>Runs one raffle on <paramref name="tile"/> and tells what it made, then removes it again.</summary>
    public string RaffleOnce(ObjGenerator tile)
    {
        tile.new_obj = null;
        tile.Raffle();
        var made = tile.new_obj;
        if (made is null) return "";
        // A leaf with a lotus: the lotus was made last, the leaf just before it.
        foreach (var child in tile.GameObject.Transform.Children) Game.Destroy(child.GameObject);
        Game.Destroy(made);
        return made.Name;
    }

    private static GameObject StandInObject(int slot)
    {
        var obj = new GameObject();
        // Water insects swim off freely and are cleared far from the centre, as the real ones are.
        if (slot == ContentSlot.Insect) obj.AddComponent<ScrollOut>().scrollout = 14f;
        return obj;
    }
}
