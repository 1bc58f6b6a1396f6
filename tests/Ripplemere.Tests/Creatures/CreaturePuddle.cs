using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

/// <summary>
/// A puddle for the creatures: the physics layers, the creature and goldfish templates, a stand-in
/// session (the controller object with its light, album and lottery, the controller itself held still so
/// that no school is made and nothing scrolls), and a world root whose holder takes free-moving creatures.
/// </summary>
internal sealed class CreaturePuddle
{
    public CreaturePuddle()
    {
        ProgressDefaults.CreateMissing(T.Store, T.Device.Today);
        T.Store.SetString(ProgressKeys.Tips, new string('1', FlagString.TipsWidth));
        T.Store.SetFloat(ProgressKeys.FishSpeed, 1f);
        T.Store.SetFloat(ProgressKeys.FishTurning, 1f);
        PhysicsLayers.Configure(Game.Physics);
        GoldfishTemplates.Register(Game);
        CreatureTemplates.Register(Game);

        var hub = new GameObject("GameController");
        Session = hub.AddComponent<GameController>();
        Session.Enabled = false;
        hub.AddComponent<LumenCtrl>();
        hub.AddComponent<Ripplemere.Album.Album>();
        hub.AddComponent<GFishLottery>();
        Game.AddRoot(hub);

        var root = new GameObject("World");
        Holder = root.Add(new GameObject("Enemy"));
        var world = root.AddComponent<WorldGenerator>();
        world.GameCtrl = hub;
        world.Enemy = Holder;
        World = Game.AddRoot(root);
        T.Run();
    }

    public TestGame T { get; } = new();

    public Game Game => T.Game;

    public GameController Session { get; }

    public Ripplemere.Album.Album Album => Session.GetComponent<Ripplemere.Album.Album>()!;

    public GameObject World { get; }

    /// <summary>The world's holder of free-moving creatures.</summary>
    public GameObject Holder { get; }

    public float Now => Game.Time.Time;

    /// <summary>A tile of the world at <paramref name="at"/>, holding a stand-in stone group as child 0.</summary>
    public GameObject Tile(Vector3 at)
    {
        var tile = new GameObject("Tile");
        tile.Add(new GameObject("Stones"));
        tile.Transform.LocalPosition = at;
        tile.Transform.SetParent(World.Transform);
        return tile;
    }

    /// <summary>A copy of the content of <paramref name="slot"/> at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public GameObject Place(int slot, Vector3 at, float rotation = 0f, GameObject? parent = null) =>
        Game.Instantiate(Game.Resources.Load(ContentSlot.Path(slot))!, at, rotation, parent?.Transform);

    /// <summary>A crayfish at <paramref name="at"/> facing up (towards the centre when it lies straight below it).</summary>
    public Crayfish PlaceCrayfish(Vector3 at, float rotation = 0f) => new(Place(ContentSlot.Crayfish, at, rotation, Tile(at)));

    /// <summary>A real goldfish of the session at <paramref name="at"/>, at rest.</summary>
    public GFishController Goldfish(Vector3 at, int index = 0)
    {
        var fish = Game.Instantiate(ResourceManager.NumberToGfish(Game, 0)!, at).GetComponent<GFishController>()!;
        fish.IndexNum = index;
        fish.GameController = Session.GameObject;
        return fish;
    }

    /// <summary>Something that only looks like <paramref name="tag"/> to those it touches: a still body with a round collider.</summary>
    public GameObject StandIn(string tag, Vector3 at, float radius = GoldfishTemplates.Radius, int layer = PhysicsLayers.Leader)
    {
        var obj = new GameObject(tag) { Tag = tag, Layer = layer };
        obj.Transform.Position = at;
        obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, GravityScale = 0f });
        obj.AddComponent(new CircleCollider2D { Radius = radius });
        return Game.AddRoot(obj);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunFor(float seconds)
    {
        float until = Now + seconds;
        T.RunUntil(() => Now >= until - 1e-4f, (int)(seconds * 70f) + 10);
    }

    /// <summary>A placed crayfish and the parts the tests look at.</summary>
    internal sealed class Crayfish(GameObject root)
    {
        public GameObject Root { get; } = root;

        public GameObject Body => Root.Child(0);

        public ZariganiController Controller => Body.GetComponent<ZariganiController>()!;

        public Animator Anim => Body.GetComponent<Animator>()!;

        public GameObject Reach(float side) => Body.Child(side < 0f ? CrayfishTemplate.LeftReachChild : CrayfishTemplate.RightReachChild);

        public GameObject Belly => Body.Child(CrayfishTemplate.BellyChild);

        public bool Flag(string name) => Anim.GetBool(name);
    }
}
