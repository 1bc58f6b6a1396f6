using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.World;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The puddle's own templates: the tile, the stone group, the floating leaf, and the jewel and exit as
/// they look (the creatures and lights of the other slots come from their own content).
/// </summary>
public static class WorldTemplates
{
    public const string TilePath = "World/Tile";

    public const string RockTag = "rock";
    public const string EggTag = "egg";

    /// <summary>How close a goldfish must come to a jewel, and to the light of an exit, to touch it.</summary>
    public const float JewelRadius = 0.3f, ExitRadius = 0.45f;

    /// <summary>Radius of the ring of fireflies round an exit.</summary>
    public const float FireflyRing = 0.75f;

    public const int Fireflies = 8;

    /// <summary>
    /// The exit's fireflies shine through the darkness, in front of every other light of the puddle
    /// (the microorganisms' and the lantern's sit at orders 1 and 2 over the darkness): the exit is the goal.
    /// </summary>
    public const int FireflyOrder = 3;

    public static void Register(Game game)
    {
        var plants = WorldArt.ScatteredPlants(game);
        var stones = new StoneArt(game);
        var leaves = Pictures(WorldArt.Leaves, i => WorldArt.FloatingLeaf(game, i));
        Add(game, TilePath, new Template("Tile", _ => Tile(plants)));
        Add(game, ContentSlot.Path(ContentSlot.Stones), new Template("Stones", WorldArt.StoneShapes, (g, shape) => StoneGroup(g, stones, shape)) { Reused = true });
        Add(game, ContentSlot.LeafPath, new Template("Leaf", leaves.Length, (_, _) => Leaf())
        {
            Reused = true,
            Vary = (leaf, picture) => leaf.GetComponent<SpriteRenderer>()!.Sprite = leaves[picture],
        });
        Add(game, ContentSlot.Path(ContentSlot.Jewel), new Template("Egg", Jewel) { Reused = true });
        Add(game, ContentSlot.Path(ContentSlot.Exit), new Template("Exit", Exit) { Reused = true });
    }

    private static void Add(Game game, string path, Template template) => game.Resources.RegisterTemplate(path, template);

    /// <summary>A tile as the world makes it.</summary>
    public static GameObject Tile(Game game) => Tile(WorldArt.ScatteredPlants(game));

    /// <summary>A stone group as the world makes it.</summary>
    public static GameObject StoneGroup(Game game) => StoneGroup(game, new StoneArt(game), game.Random.Range(0, WorldArt.StoneShapes));

    private static Sprite[] Pictures(int count, Func<int, Sprite> picture)
    {
        var pictures = new Sprite[count];
        for (int i = 0; i < count; i++) pictures[i] = picture(i);
        return pictures;
    }

    /// <summary>Content a tile holds at once at most, with a margin, in long swims of a school of 30.</summary>
    private const int TileChildren = 8;

    /// <summary>A tile: it draws nothing itself but, now and then, a water plant; its children are its content.</summary>
    private static GameObject Tile(Sprite[] plantPictures)
    {
        var tile = new GameObject();
        // Most tiles take their first content late in a run: room made now keeps that from allocating in play.
        tile.Transform.ReserveChildren(TileChildren);
        tile.AddComponent<ScrollObject>();
        tile.AddComponent<ObjGenerator>();
        tile.AddComponent<WaterPlants>().Variants = plantPictures;
        var sprite = tile.AddComponent<SpriteRenderer>();
        sprite.SortingLayer = SortingLayers.Water;
        sprite.SortingOrder = 1;
        sprite.Enabled = false;
        return tile;
    }

    /// <summary>
    /// A stone group: child 0 the stone itself (its outline is its collider, solid until goldfish break
    /// walls), then its shadow, moss, pebbles and a sunken pebble, the last three shown by layout.
    /// </summary>
    private static GameObject StoneGroup(Game game, StoneArt art, int shape)
    {
        var group = new GameObject();
        var rock = Part(group, "Rock", art.Stones[shape], Vector3.Zero, 2, true);
        rock.Tag = RockTag;
        rock.Layer = PhysicsLayers.Stones;
        rock.AddComponent<StornShadow>();
        rock.AddComponent<PolygonCollider2D>().Points = art.Outlines[shape];
        Part(group, "Shadow", art.Shadow, new Vector3(0.08f, -0.1f, 0f), 0, true);
        Part(group, "Moss", art.Moss, new Vector3(0.08f, 0.12f, 0f), 3, false).GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.4f);
        Part(group, "Pebbles", art.Pebbles, new Vector3(0.5f, -0.42f, 0f), 1, false);
        Part(group, "Sunken", art.Sunken, new Vector3(-0.5f, 0.45f, 0f), 0, false).GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.6f);
        return group;
    }

    private static GameObject Leaf()
    {
        var leaf = new GameObject();
        var sprite = leaf.AddComponent<SpriteRenderer>();
        sprite.SortingLayer = SortingLayers.Stones;
        return leaf;
    }

    /// <summary>A jewel: the egg (tag "egg", a trigger), child 0 its sparkle, child 1 a few twinkles round it.</summary>
    public static GameObject Jewel(Game game)
    {
        var egg = new GameObject { Tag = EggTag };
        var sprite = egg.AddComponent<SpriteRenderer>();
        sprite.Sprite = WorldArt.Jewel(game);
        sprite.SortingLayer = SortingLayers.Enemy;
        var area = egg.AddComponent<CircleCollider2D>();
        area.Radius = JewelRadius;
        area.IsTrigger = true;
        Part(egg, "Sparkle", WorldArt.JewelSparkle(game), new Vector3(0.14f, 0.18f, 0f), 1, true)
            .GetComponent<SpriteRenderer>()!.SortingLayer = SortingLayers.Effects;
        PlayEffects.Stream(egg, "Twinkles", PlayArt.Twinkle(game), 1.5f, 1.2f, 0.05f, 0.2f, 8)
            .Fading(WaterPalette.Tint(WaterPalette.Foam), WaterPalette.Tint(WaterPalette.JewelAqua, 0f), 0.2f, 0.02f);
        return egg;
    }

    /// <summary>An exit: a soft light on the water (a trigger), child 0 the ring of fireflies round it, child 1 motes drifting out to the ring.</summary>
    public static GameObject Exit(Game game)
    {
        var exit = new GameObject();
        var light = exit.AddComponent<SpriteRenderer>();
        light.Sprite = WorldArt.ExitLight(game);
        light.SortingLayer = SortingLayers.Enemy;
        var area = exit.AddComponent<CircleCollider2D>();
        area.Radius = ExitRadius;
        area.IsTrigger = true;
        var ring = new GameObject("Fireflies");
        var firefly = WorldArt.Firefly(game);
        for (int i = 0; i < Fireflies; i++)
        {
            float a = i * MathF.Tau / Fireflies;
            Part(ring, $"Firefly{i}", firefly, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * FireflyRing, FireflyOrder, true)
                .GetComponent<SpriteRenderer>()!.SortingLayer = SortingLayers.Darkness;
        }
        exit.Add(ring);
        PlayEffects.Stream(exit, "Motes", PlayArt.Mote(game), 5f, 2.5f, 0.2f, 0.3f, 16)
            .Fading(WaterPalette.Tint(WaterPalette.FireflyYellow), WaterPalette.Tint(WaterPalette.FireflyYellow, 0f), 0.16f, 0.06f);
        return exit;
    }

    private static GameObject Part(GameObject parent, string name, Sprite sprite, Vector3 at, int order, bool shown)
    {
        var part = WorldObjects.Picture(name, sprite, at, SortingLayers.Stones, order);
        part.GetComponent<SpriteRenderer>()!.Enabled = shown;
        parent.Add(part);
        return part;
    }
}
