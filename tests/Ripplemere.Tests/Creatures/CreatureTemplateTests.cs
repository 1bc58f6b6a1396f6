/*
 * Checks the creature templates by building objects from them and inspecting their tags, layers,
 * components and child order, without running any frames. The crayfish and frog tests go through
 * Build, while the insect and picture tests keep the game at hand, to build many copies from one
 * template or to walk through the registered sprites. Child order matters because components and
 * other tests find parts by index, so a part added in the middle of a template breaks them.
 */
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

public class CreatureTemplateTests
{
    /// <summary>
    /// Registers the templates in a fresh game on each call, so tests share no state. The built
    /// object is not added to the game's roots.
    /// </summary>
    private static GameObject Build(int slot)
    {
        var game = new TestGame().Game;
        CreatureTemplates.Register(game);
        return game.Resources.Load(ContentSlot.Path(slot))!.Build(game);
    }

    /// <summary>
    /// A part needs all three to work: the tag tells others what they touched, the layer decides
    /// what it can meet, and a trigger reports contact without pushing.
    /// </summary>
    private static void AssertTrigger(GameObject obj, string tag)
    {
        Assert.Equal(tag, obj.Tag);
        Assert.Equal(PhysicsLayers.Crayfish, obj.Layer);
        Assert.True(obj.GetComponent<Collider2D>()!.IsTrigger);
    }

    /// <summary>
    /// The body is the root's first child and holds five parts: two reaches, the belly and two
    /// claws. Each claw's first child is the point the controller holds as Ldammy or Rdammy, where
    /// a caught goldfish is carried.
    /// </summary>
    [Fact]
    public void The_crayfish_keeps_its_parts_in_the_order_its_components_address_them()
    {
        var root = Build(ContentSlot.Crayfish);
        var body = root.Child(0);
        var controller = body.GetComponent<ZariganiController>()!;

        AssertTrigger(root, CrayfishTemplate.RootTag);
        Assert.Same(body, root.GetComponent<ZarMov>()!.ZarBody);
        Assert.True(body.GetComponent<Animator>()!.GetBool(ZariganiController.ReadyFlag));
        Assert.Equal(5, body.ChildCount);
        var left = body.Child(CrayfishTemplate.LeftReachChild);
        var right = body.Child(CrayfishTemplate.RightReachChild);
        var belly = body.Child(CrayfishTemplate.BellyChild);
        AssertTrigger(left, ZarAttack.LeftTag);
        AssertTrigger(right, ZarAttack.RightTag);
        AssertTrigger(belly, Destroyer.SafeTag);
        Assert.NotNull(belly.GetComponent<Destroyer>());
        foreach (var reach in new[] { left, right })
        {
            Assert.Same(body, reach.GetComponent<ZarAttack>()!.Zar);
            Assert.Same(belly, reach.GetComponent<ZarAttack>()!.Destroyer);
        }
        Assert.Same(belly, controller.Destroyer);
        Assert.Same(body.Child(CrayfishTemplate.LeftClawChild).Child(0), controller.Ldammy);
        Assert.Same(body.Child(CrayfishTemplate.RightClawChild).Child(0), controller.Rdammy);
        // The template is built unplaced around the origin, so the sign of X alone tells left from
        // right.
        Assert.True(controller.Ldammy!.Transform.Position.X < 0f && controller.Rdammy!.Transform.Position.X > 0f);
        // Objects without a renderer yield null, which OfType drops before the layers are
        // compared.
        Assert.All(root.SelfAndDescendants().Select(o => o.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>(),
            s => Assert.Equal(SortingLayers.Enemy, s.SortingLayer));
    }

    /// <summary>
    /// The kind is drawn at random on each build, so 60 copies are made and 8 to 32 beetles
    /// accepted, about 13 to 53 percent. Type 0 is the strider, with its tag, a ripple and a
    /// trigger; type 1 is the beetle, with none of them. The two-element count array makes any
    /// other type throw.
    /// </summary>
    [Fact]
    public void Water_insects_are_striders_and_now_and_then_a_beetle()
    {
        var game = new TestGame().Game;
        CreatureTemplates.Register(game);
        var template = game.Resources.Load(ContentSlot.Path(ContentSlot.Insect))!;
        var kinds = new int[2];

        for (int i = 0; i < 60; i++)
        {
            var insect = template.Build(game);
            var ctrl = insect.GetComponent<EnemyCtrl>()!;
            kinds[ctrl.type]++;
            Assert.Equal(ctrl.type == 0 ? GFishController.StriderTag : "Untagged", insect.Tag);
            Assert.Equal(RigidbodyType2D.Dynamic, insect.GetComponent<Rigidbody2D>()!.BodyType);
            Assert.Equal(InsectTemplates.DriftLimit, insect.GetComponent<ScrollOut>()!.scrollout);
            Assert.NotNull(insect.GetComponent<RandomScale>());
            Assert.Equal(ctrl.type == 0, ctrl.ripple is not null);
            Assert.Equal(ctrl.type == 0, insect.GetComponents<Collider2D>().Any(c => c.IsTrigger));
            Assert.Equal(SortingLayers.Enemy, insect.Child(0).GetComponent<SpriteRenderer>()!.SortingLayer);
        }
        Assert.InRange(kinds[1], 8, 32);
    }

    /// <summary>
    /// The legs have a renderer of their own, so both sprites must be on the stones layer while the
    /// frog sits; the code that sends it swimming has to move both.
    /// </summary>
    [Fact]
    public void The_frog_is_a_body_with_its_legs_as_child_0_drawn_with_the_stones()
    {
        var frog = Build(ContentSlot.Frog);

        Assert.Equal(GFishController.StriderTag, frog.Tag);
        Assert.NotNull(frog.GetComponent<FrogCtrl>()!.par);
        Assert.NotNull(frog.GetComponent<Rigidbody2D>());
        Assert.NotNull(frog.GetComponent<Animator>());
        Assert.Equal(SortingLayers.Stones, frog.GetComponent<SpriteRenderer>()!.SortingLayer);
        Assert.Equal(SortingLayers.Stones, frog.Child(0).GetComponent<SpriteRenderer>()!.SortingLayer);
    }

    [Fact]
    public void Every_creature_picture_paints_something()
    {
        var game = new TestGame().Game;
        CreatureTemplates.Register(game);
        var pictures = game.Resources.Sprites
            .Where(s => s.Name.StartsWith("Crayfish/") || s.Name.StartsWith("Frog/") || s.Name.StartsWith("Strider/") || s.Name == "Beetle")
            .ToList();

        // Without this count, a changed name prefix could leave the list empty and the loop below
        // would pass without checking a picture.
        Assert.True(pictures.Count >= 12, $"{pictures.Count} pictures");
        foreach (var sprite in pictures)
        {
            var rgba = sprite.Image.Rgba;
            int opaque = 0;
            // Pixels take four bytes with alpha last, so the walk starts at index 3 and counts
            // those more than half opaque.
            for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] > 128) opaque++;
            Assert.True(opaque > 20, $"{sprite.Name} is almost empty");
        }
    }
}
