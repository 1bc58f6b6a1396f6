/*
 * Checks what the world templates build and that the puddle's pictures aren't blank. Most tests
 * get a single object from Build, which registers the templates in a new TestGame and loads one by
 * path, then inspect its components and children without running the game. Child positions are
 * part of what is checked, since parts are found by index. The last test skips the templates and
 * asks WorldArt for its sprites directly.
 */
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

public class WorldTemplatesTests
{
    private static GameObject Build(string path)
    {
        var game = new TestGame().Game;
        WorldTemplates.Register(game);
        // A path that Register didn't cover fails here at the latest, before any assertion.
        return game.Resources.Load(path)!.Build(game);
    }

    [Fact]
    public void A_tile_wraps_at_half_a_tile_beyond_the_grid_and_draws_at_most_a_plant()
    {
        var tile = Build(WorldTemplates.TilePath);
        var scroll = tile.GetComponent<ScrollObject>()!;
        // The outermost tile centres lie at 12 and half a tile is 0.5, hence 12.5. The signs
        // matter: XrPoint is the negative x limit and XlPoint the positive one.
        Assert.Equal((-12.5f, 12.5f, 12.5f, -12.5f), (scroll.XrPoint, scroll.XlPoint, scroll.YtPoint, scroll.YbPoint));
        Assert.NotNull(tile.GetComponent<ObjGenerator>());
        // One variant for each plant in each spot, so the array must grow with either count.
        Assert.Equal(WorldArt.Plants * WorldArt.PlantSpotCount, tile.GetComponent<WaterPlants>()!.Variants.Length);
        Assert.Equal(SortingLayers.Water, tile.GetComponent<SpriteRenderer>()!.SortingLayer);
        Assert.Equal(0, tile.ChildCount);
    }

    [Fact]
    public void A_stone_group_is_the_rock_then_its_four_pictures()
    {
        var group = Build(ContentSlot.Path(ContentSlot.Stones));
        Assert.Equal(5, group.ChildCount);
        var rock = group.Child(0);
        Assert.Equal(WorldTemplates.RockTag, rock.Tag);
        Assert.Equal(PhysicsLayers.Stones, rock.Layer);
        Assert.NotNull(rock.GetComponent<StornShadow>());
        // At most eight corners and convex: the collider stays one piece for the physics.
        var outline = rock.GetComponent<PolygonCollider2D>()!.Points;
        Assert.InRange(outline.Count, 3, 8);
        // The indexes wrap, so the corners where the outline closes are tested too.
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var c = outline[(i + 2) % outline.Count];
            // The cross product of two successive edges is positive only for a left turn, so
            // corners must run counterclockwise. (0,0), (1,0), (1,1) gives 1 * 1 - 0 * 0 = 1;
            // three corners in a line give 0 and fail.
            Assert.True((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) > 0f);
        }
        for (int i = 0; i < 5; i++)
        {
            var sprite = group.Child(i).GetComponent<SpriteRenderer>()!;
            Assert.Equal(SortingLayers.Stones, sprite.SortingLayer);
            // Only the rock and the first picture after it start visible; the other three are
            // built switched off.
            Assert.Equal(i < 2, sprite.Enabled);
        }
    }

    [Fact]
    public void A_jewel_is_a_tagged_trigger_with_its_sparkle_and_an_exit_a_trigger_in_its_ring_of_fireflies()
    {
        var jewel = Build(ContentSlot.Path(ContentSlot.Jewel));
        Assert.Equal(WorldTemplates.EggTag, jewel.Tag);
        Assert.True(jewel.GetComponent<Collider2D>()!.IsTrigger);
        Assert.NotNull(jewel.Child(0).GetComponent<SpriteRenderer>());

        var exit = Build(ContentSlot.Path(ContentSlot.Exit));
        Assert.True(exit.GetComponent<Collider2D>()!.IsTrigger);
        // Child order counts: the fireflies' holder comes first, the particle emitter second.
        Assert.Equal(WorldTemplates.Fireflies, exit.Child(0).ChildCount);
        Assert.NotNull(exit.Child(1).GetComponent<ParticleEmitter>());

        var leaf = Build(ContentSlot.LeafPath);
        Assert.Equal(SortingLayers.Stones, leaf.GetComponent<SpriteRenderer>()!.SortingLayer);
    }

    [Fact]
    public void Every_picture_of_the_puddle_paints()
    {
        var game = new TestGame().Game;
        var sprites = new List<Sprite>
        {
            WorldArt.StoneShadow(game), WorldArt.Moss(game), WorldArt.Pebbles(game), WorldArt.SunkenPebble(game),
            WorldArt.Jewel(game), WorldArt.JewelSparkle(game), WorldArt.ExitLight(game), WorldArt.Firefly(game),
        };
        // The loops go by WorldArt's own counts, so a shape or leaf added there is tested without
        // a change here.
        for (int i = 0; i < WorldArt.StoneShapes; i++) sprites.Add(WorldArt.Stone(game, i));
        for (int i = 0; i < WorldArt.Leaves; i++) sprites.Add(WorldArt.FloatingLeaf(game, i));
        sprites.AddRange(WorldArt.ScatteredPlants(game));
        foreach (var sprite in sprites)
        {
            var rgba = sprite.Image.Rgba;
            int seen = 0;
            // Each pixel takes four bytes with alpha last, so starting at 3 reads alpha alone.
            for (int i = 3; i < rgba.Length; i += 4)
                if (rgba[i] > 0) seen++;
            // More than a twentieth of the pixels must show. A 100 by 100 picture has 40000 bytes,
            // so 10000 pixels, and needs at least 501 that aren't fully transparent.
            Assert.True(seen > rgba.Length / 4 / 20, $"{sprite.Name} is nearly empty");
        }
    }
}
