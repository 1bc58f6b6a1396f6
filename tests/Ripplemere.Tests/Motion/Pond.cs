using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Tests.Motion;

/// <summary>
/// A headless puddle for goldfish: the world camera with its pointer camera as first child, the goldfish
/// templates, the physics layers, and the motion settings at their first values (speed 1, turning 1).
/// </summary>
public sealed class Pond
{
    /// <summary>Picture pixels per world unit: 960 pixels show 16 units.</summary>
    public const float PixelsPerUnit = 60f;

    public Pond(bool easy = false)
    {
        var store = T.Store;
        store.SetFloat(ProgressKeys.FishSpeed, 1f);
        store.SetFloat(ProgressKeys.FishTurning, 1f);
        store.SetInt(ProgressKeys.Easy, easy ? 1 : 0);
        // Every tip seen: the session starts without opening pages.
        store.SetString(ProgressKeys.Tips, new string('1', FlagString.TipsWidth));
        PhysicsLayers.Configure(Game.Physics);
        GoldfishTemplates.Register(Game);
        var eye = WorldObjects.MainCamera(Color.Black);
        var pointer = new GameObject("PointerCamera");
        pointer.AddComponent<Camera>();
        eye.Add(pointer);
        Game.AddRoot(eye);
    }

    public TestGame T { get; } = new();

    public Game Game => T.Game;

    /// <summary>A goldfish of <paramref name="kind"/> at <paramref name="at"/>, started and with its body made.</summary>
    public GFishController Fish(Vector2 at, int kind = 0, int index = 0, GameObject? session = null)
    {
        var template = ResourceManager.NumberToGfish(Game, kind)!;
        var fish = Game.Instantiate(template, new Vector3(at, 0f)).GetComponent<GFishController>()!;
        fish.IndexNum = index;
        fish.GameController = session;
        T.Run();
        return fish;
    }

    /// <summary>A play session (in its Ready state) with its kind-0 leader at the origin.</summary>
    public GameController Session()
    {
        var obj = new GameObject("GameController");
        var session = obj.AddComponent<GameController>();
        obj.AddComponent<GFishLottery>();
        obj.AddComponent<LumenCtrl>();
        obj.AddComponent<Album.Album>();
        Game.AddRoot(obj);
        T.Run();
        return session;
    }

    /// <summary>
    /// A crayfish at <paramref name="at"/> whose belly (child 0) is a catching trigger; with <paramref name="claw"/>
    /// it has struck with the claw whose catching point is child 1.
    /// </summary>
    public GameObject Crayfish(Vector2 at, bool claw = false)
    {
        var crayfish = new GameObject("Crayfish");
        crayfish.Transform.Position = new Vector3(at, 0f);
        var belly = new GameObject("Belly") { Tag = GFishController.CatcherTag };
        belly.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        crayfish.Add(belly);
        if (claw)
        {
            var point = crayfish.Add(new GameObject("Ldammy"));
            point.Transform.LocalPosition = new Vector3(0.6f, 0.4f, 0f);
            crayfish.AddComponent<ZariganiController>().FishPos = point;
        }
        Game.AddRoot(crayfish);
        return crayfish;
    }

    /// <summary>The picture pixel of the world point <paramref name="world"/>.</summary>
    public static Vector2 Pixel(Vector2 world) => new(270f + world.X * PixelsPerUnit, 480f - world.Y * PixelsPerUnit);

    /// <summary>The picture pixel at <paramref name="bearing"/> degrees (clockwise from up) and <paramref name="radius"/> units from the centre.</summary>
    public static Vector2 PixelAt(float bearing, float radius)
    {
        float r = bearing * MathF.PI / 180f;
        return Pixel(new Vector2(radius * MathF.Sin(r), radius * MathF.Cos(r)));
    }

    public void Press(Vector2 pixel)
    {
        T.Input.Pointer = pixel;
        T.Input.PrimaryHeld = true;
        T.Run();
    }

    public void Release()
    {
        T.Input.PrimaryHeld = false;
        T.Run();
    }

    /// <summary>The direction of <paramref name="v"/> in degrees, counter-clockwise from +x.</summary>
    public static float Direction(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
