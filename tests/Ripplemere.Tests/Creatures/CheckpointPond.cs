using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Motion;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

/// <summary>
/// A running play session with its real goldfish, jewels and exits: the session object (controller,
/// light, album, lottery) with its leader at the centre, a stand-in tip page, and a world root under
/// StageBase (so the puddle scrolls with the school) on which tiles are made by hand where a test needs
/// one. The session stays in Ready, where nothing steers the school, until <see cref="Play"/>.
/// </summary>
internal sealed class CheckpointPond
{
    public const string TipPage = "TipPage";

    /// <param name="store">The saved progress the session starts from (a fresh one when null).</param>
    public CheckpointPond(bool jewelTipShown = true, IProgressStore? store = null)
    {
        T = new TestGame(store);
        ProgressDefaults.CreateMissing(T.Store, T.Device.Today);
        var tips = new string('1', FlagString.TipsWidth).ToCharArray();
        if (!jewelTipShown) tips[Eggs.TipSlot] = '0';
        T.Store.SetString(ProgressKeys.Tips, new string(tips));
        T.Store.SetFloat(ProgressKeys.FishSpeed, 1f);
        T.Store.SetFloat(ProgressKeys.FishTurning, 1f);
        PhysicsLayers.Configure(Game.Physics);
        GoldfishTemplates.Register(Game);
        WorldTemplates.Register(Game);
        CheckpointTemplates.Register(Game);

        var hub = new GameObject("GameController");
        Session = hub.AddComponent<GameController>();
        hub.AddComponent<LumenCtrl>();
        Album = hub.AddComponent<Ripplemere.Album.Album>();
        hub.AddComponent<GFishLottery>();
        Session.HowToCvs = new Template(TipPage, _ => new GameObject(TipPage));
        Session.MainFishPos = Game.AddRoot(new GameObject("MainFishPos"));
        Session.RespawnPoint = Game.AddRoot(new GameObject("RespawnPoint"));
        var stage = Game.AddRoot(new GameObject("StageBase"));
        Session.StageBase = stage;
        var root = new GameObject("World");
        World = root.AddComponent<WorldGenerator>();
        World.GameCtrl = hub;
        World.GeneratObj[ContentSlot.Jewel] = Game.Resources.Load(ContentSlot.Path(ContentSlot.Jewel));
        World.GeneratObj[ContentSlot.Exit] = Game.Resources.Load(ContentSlot.Path(ContentSlot.Exit));
        stage.Add(root);
        Game.AddRoot(hub);
        T.Run();
    }

    public TestGame T { get; }

    public Game Game => T.Game;

    public GameController Session { get; }

    public Ripplemere.Album.Album Album { get; }

    public WorldGenerator World { get; }

    public GameObject Root => World.GameObject;

    public GFishController Fish(int i) => Session.Gfish_ary[i].GetComponent<GFishController>()!;

    public GFishController Leader => Fish(0);

    /// <summary>Lets the session run its play step: the school follows the leader, or swims into an exit.</summary>
    public void Play() => Session.GameStart();

    /// <summary>Adds fellows next to the leader, of the kinds given (a kind number each).</summary>
    public void AddFellows(params int[] kinds)
    {
        foreach (int kind in kinds)
        {
            Session.GfishGenerator(Session.Gfish_ary[0].Transform.Position + new Vector3(0.2f, 0.2f, 0f), false);
            Fish(Session.GfishAryIndex - 1).PotoNo = kind;
        }
        T.Run();
    }

    /// <summary>A tile of the world at <paramref name="at"/>, with no content.</summary>
    public ObjGenerator Tile(Vector3 at)
    {
        var tile = new GameObject("Tile");
        var content = tile.AddComponent<ObjGenerator>();
        tile.Transform.LocalPosition = at;
        tile.Transform.SetParent(Root.Transform);
        T.Run();
        return content;
    }

    /// <summary>A jewel placed by the raffle of a new tile at <paramref name="at"/>.</summary>
    public Eggs Jewel(Vector3 at)
    {
        var tile = Tile(at);
        tile.EggGenerate();
        T.Run();
        return tile.new_obj!.GetComponent<Eggs>()!;
    }

    /// <summary>An exit placed by the raffle of a new tile at <paramref name="at"/>.</summary>
    public Exit Exit(Vector3 at)
    {
        var tile = Tile(at);
        tile.ExitGenerate();
        T.Run();
        return tile.new_obj!.GetComponent<Exit>()!;
    }

    /// <summary>Puts goldfish on <paramref name="target"/> at once, in one physics step, and runs that frame.</summary>
    public void Touch(GameObject target, params GFishController[] fish)
    {
        foreach (var f in fish)
        {
            f.Transform.Position = target.Transform.Position;
            f.rb!.Velocity = Vector2.Zero;
        }
        // Two frames of 1/60 s always hold a physics step of 1/50 s.
        T.Run(2);
    }

    public bool Closing(Exit exit) => exit.GetComponent<Animator>()!.GetBool(Ripplemere.Creatures.Exit.ClosingFlag);

    /// <summary>Runs the frames of <paramref name="seconds"/> of real time (a paused puddle stays paused).</summary>
    public void RunFor(float seconds) => T.Run((int)MathF.Ceiling(seconds / TestGame.Frame - 1e-3f));
}
