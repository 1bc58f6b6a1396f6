using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Guidance;
using Ripplemere.Motion;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

/// <summary>
/// A play session reduced to what the lights need: the session object (controller, light, album,
/// lottery) with a stand-in darkness overlay and tip page, a leader goldfish parked out of the way, and
/// the light templates registered. Tiles are plain objects whose children are their content.
/// </summary>
internal sealed class LightSession
{
    public const string AllTipsSeen = "11111111111111111111";

    /// <summary>Where the leader waits until a test brings it to something.</summary>
    public static readonly Vector3 Parking = new(0f, -5f, 0f);

    public LightSession(string tips = AllTipsSeen, int level = LumenCtrl.MaxLm, float seconds = TestGame.Frame)
    {
        ProgressDefaults.CreateMissing(T.Store, T.Device.Today);
        T.Store.SetString(ProgressKeys.Tips, tips);
        foreach (var path in ResourceManager.GfishPath)
            T.Game.Resources.RegisterTemplate(path, new Template(path, _ => Goldfish()));
        T.Game.Resources.RegisterTemplate(GFishController.RipplePath, new Template("Ripple", _ => new GameObject()));
        T.Game.Resources.RegisterTemplate("StandIn/HowToCvs", new Template("HowToCvs", _ => TipPage()));
        LightTemplates.Register(T.Game);

        var hub = new GameObject("GameController");
        Controller = hub.AddComponent<GameController>();
        Light = hub.AddComponent<LumenCtrl>();
        hub.AddComponent<Ripplemere.Album.Album>();
        hub.AddComponent<GFishLottery>();
        Controller.MainFishPos = T.Game.AddRoot(new GameObject("MainFishPos"));
        Controller.RespawnPoint = T.Game.AddRoot(new GameObject("RespawnPoint"));
        Controller.HowToCvs = T.Game.Resources.Load("StandIn/HowToCvs");
        var dark = new GameObject("Dark");
        dark.Add(new GameObject("Shade")).AddComponent<SpriteRenderer>();
        Light.Dark = T.Game.AddRoot(dark);
        Light.Lm = level;
        T.Game.AddRoot(hub);
        T.Run(1, seconds);
        Leader.Transform.Position = Parking;
        T.Run(1, seconds);
    }

    public TestGame T { get; } = new();

    public GameController Controller { get; }

    public LumenCtrl Light { get; }

    public Ripplemere.Album.Album Album => Controller.GetComponent<Ripplemere.Album.Album>()!;

    public GameObject Leader => Controller.Gfish_ary[0];

    public float Now => T.Game.Time.Time;

    /// <summary>The tip number of the page the session has open, or null when none is open.</summary>
    public int? OpenTip => Controller.stopObj?.ChildAt(0, 0)?.GetComponent<Tutorial>()?.TipsNumber;

    public SpriteRenderer Shade => Light.Dark!.Child(0).GetComponent<SpriteRenderer>()!;

    public float OverlayScale => Light.Dark!.Transform.LocalScale.X;

    /// <summary>A tile at <paramref name="at"/> holding a copy of the content template of <paramref name="slot"/>.</summary>
    public GameObject Place(int slot, Vector3 at)
    {
        var tile = T.Game.AddRoot(new GameObject("Tile"));
        tile.Transform.Position = at;
        return T.Game.Instantiate(T.Game.Resources.Load(ContentSlot.Path(slot))!, at, 0f, tile.Transform);
    }

    /// <summary>A stone tile at <paramref name="at"/>: a group whose child 0 is a rock, and a second piece of content.</summary>
    public GameObject StoneTile(Vector3 at)
    {
        var tile = new GameObject("StoneTile");
        tile.Transform.Position = at;
        var group = tile.Add(new GameObject("Stones"));
        var stone = group.Add(new GameObject("Stone") { Tag = WorldTemplates.RockTag });
        stone.AddComponent(new CircleCollider2D { Radius = 0.4f });
        tile.Add(new GameObject("Leaf"));
        return T.Game.AddRoot(tile);
    }

    /// <summary>Brings the leader onto <paramref name="target"/> and runs a frame.</summary>
    public void Touch(GameObject target)
    {
        Leader.Transform.Position = target.Transform.Position;
        Leader.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        T.Run();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunFor(float seconds)
    {
        float until = Now + seconds;
        T.RunUntil(() => Now >= until, (int)(seconds * 70f) + 10);
    }

    private static GameObject Goldfish()
    {
        var fish = new GameObject { Tag = GoldfishTemplates.GoldfishTag };
        fish.AddComponent<GFishController>();
        fish.AddComponent(new Rigidbody2D { LinearDrag = 1f, GravityScale = 0f });
        fish.AddComponent(new CircleCollider2D { Radius = GoldfishTemplates.Radius });
        return fish;
    }

    /// <summary>The tip page as the session addresses it: its <see cref="Tutorial"/> is the first child of the first child.</summary>
    private static GameObject TipPage()
    {
        var page = new GameObject();
        page.Add(new GameObject("Page")).Add(new GameObject("Tutorial")).AddComponent<Tutorial>();
        return page;
    }
}
