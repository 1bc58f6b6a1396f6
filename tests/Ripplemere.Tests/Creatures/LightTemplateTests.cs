/*
 * Checks the light-giving objects at two levels, as built trees and as painted pixels. The first
 * three tests go through Build, which registers the templates on a new Game, loads one by its
 * content slot and builds it. They run no frame, so they see the state before any animation. The
 * two theories fetch sprites from the art classes and read opacity through Alpha. Each test makes
 * its own Game and progress store, so the order of the tests does not matter.
 */
using Ripplemere.Content.Art;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Storage;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

public class LightTemplateTests
{
    private static GameObject Build(Game game, int slot)
    {
        LightTemplates.Register(game);
        // A slot for which Load gives null stops here with a null reference, before any assertion
        // is reached.
        return game.Resources.Load(ContentSlot.Path(slot))!.Build(game);
    }

    [Fact]
    public void The_microorganism_patch_is_a_drifting_root_over_an_edible_body_with_its_ring()
    {
        var patch = Build(new Game(new MemoryProgressStore()), ContentSlot.Microbe);

        Assert.Equal(Chlorella.ChlorellaTag, patch.Name);
        Assert.Equal(Chlorella.ChlorellaTag, patch.Tag);
        Assert.NotNull(patch.GetComponent<Chlorella>());
        Assert.NotNull(patch.GetComponent<Suction>());
        Assert.True(patch.GetComponent<CircleCollider2D>()!.IsTrigger);
        // The pickup is found by position, not by name: it must stay child 0 of the patch, and the
        // animated picture must stay child 0 of the pickup.
        var pickup = patch.Child(0);
        Assert.NotNull(pickup.GetComponent<LmUp>());
        Assert.Equal(RigidbodyType2D.Dynamic, pickup.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.True(pickup.GetComponent<CircleCollider2D>()!.IsTrigger);
        Assert.NotNull(pickup.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.NotNull(pickup.Child(0).GetComponent<SpriteRenderer>()!.Sprite);
        Assert.NotNull(pickup.Child(0).GetComponent<Animator>());
    }

    [Fact]
    public void The_lotus_is_a_pad_a_flower_and_its_glow_under_one_animated_trigger()
    {
        var lotus = Build(new Game(new MemoryProgressStore()), ContentSlot.Lotus);

        Assert.NotNull(lotus.GetComponent<Lotus>());
        Assert.NotNull(lotus.GetComponent<Animator>()!.Controller!.FindState(LightAnimations.Opening));
        Assert.NotNull(lotus.GetComponent<AudioSource>()!.Clip);
        Assert.True(lotus.GetComponent<CircleCollider2D>()!.IsTrigger);
        // Compares order as well as names; the next assertion depends on it, taking the Glow as
        // child 2.
        Assert.Equal(["Pad", "Flower", "Glow"], lotus.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(0f, lotus.Child(2).GetComponent<SpriteRenderer>()!.Color.A);
    }

    [Fact]
    public void The_lantern_is_a_halo_and_a_lantern_unseen_until_it_appears()
    {
        var sign = Build(new Game(new MemoryProgressStore()), ContentSlot.DarkSign);

        Assert.NotNull(sign.GetComponent<DarkLight>());
        Assert.NotNull(sign.GetComponent<Animator>()!.Controller!.FindState(LightAnimations.Appearing));
        Assert.True(sign.GetComponent<CircleCollider2D>()!.IsTrigger);
        Assert.Equal(["Halo", "Lantern"], sign.Transform.Children.Select(c => c.GameObject.Name));
        // Both pictures must be built at alpha 0, or the lantern would show before its appearing
        // animation raises them.
        Assert.All(sign.Transform.Children, c => Assert.Equal(0f, c.GameObject.GetComponent<SpriteRenderer>()!.Color.A));
    }

    /// <summary>
    /// A new name needs an arm of its own in the switch below: a name without one, as "bloom" is,
    /// gets the flower at its last stage.
    /// </summary>
    public static TheoryData<string> Lights => new() { "plankton", "hint-ring", "lotus-glow", "lantern-halo", "bloom" };

    /// <summary>A light's halo must fade out inside its picture, or its square edge shows over the dark water.</summary>
    [Theory]
    [MemberData(nameof(Lights))]
    public void Every_halo_fades_to_nothing_before_the_edge_of_its_picture(string light)
    {
        var game = new Game(new MemoryProgressStore());
        var sprite = light switch
        {
            "plankton" => LightArt.Plankton(game),
            "hint-ring" => LightArt.HintRing(game),
            "lotus-glow" => LightArt.LotusGlow(game),
            "lantern-halo" => LightArt.LanternHalo(game),
            _ => LightArt.LotusFlower(game, LightArt.BloomStages.Length - 1),
        };
        var image = sprite.Image;

        // Every fourth byte, from index 3, is an alpha. A wholly transparent picture would pass
        // the edge checks below, so some pixel must exceed 100 of 255 first.
        Assert.True(image.Rgba.Where((_, i) => i % 4 == 3).Max() > 100, "nothing lit");
        // One index walks the columns and the rows together, so the pictures are taken to be
        // square.
        for (int i = 0; i < image.Width; i++)
        {
            // Up to 8 of 255, about 3% opacity, counts as faded out.
            Assert.True(Alpha(image, i, 0) <= 8 && Alpha(image, i, image.Height - 1) <= 8, $"hard edge at column {i}");
            Assert.True(Alpha(image, 0, i) <= 8 && Alpha(image, image.Width - 1, i) <= 8, $"hard edge at row {i}");
        }
    }

    /// <summary>
    /// The overlay at its narrowest (scale 2.5) still darkens the corners of the 9 × 16 view while the
    /// school at the centre stays lit; at its widest (5.3) the lit circle reaches 2.5 units out.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 0f, 0, 0)]
    [InlineData(2.5f, 1f, 0f, 0, 0)]
    [InlineData(2.5f, 4.5f, 0f, 120, 255)]
    [InlineData(2.5f, 4.5f, 8f, 250, 255)]
    [InlineData(5.3f, 2.5f, 0f, 0, 10)]
    [InlineData(5.3f, 4.5f, 8f, 200, 255)]
    public void The_darkness_leaves_a_lit_circle_that_narrows_with_its_scale(float scale, float x, float y, int least, int most)
    {
        var night = PlayArt.Darkness(new Game(new MemoryProgressStore()));
        var image = night.Image;
        // Dividing by the scale turns a distance in the view into one on the unscaled picture: x =
        // 4.5 is 1.8 units from the centre at scale 2.5, but only about 0.85 at 5.3.
        int px = (int)(image.Width / 2f + x / scale * night.PixelsPerUnit);
        // Subtracted, because world y grows upwards while rows are counted downwards.
        int py = (int)(image.Height / 2f - y / scale * night.PixelsPerUnit);

        // Tested at the narrowest scale, as a larger one only covers more: the picture must be at
        // least 3.6 × 6.4 units. A smaller one would also put the corner samples outside its
        // pixels.
        Assert.True(night.WorldHeight * 2.5f >= 16f && night.WorldWidth * 2.5f >= 9f, "the night does not cover the view");
        Assert.InRange(Alpha(image, px, py), least, most);
    }

    /// <summary>
    /// Rows follow one another with four bytes a pixel: at width 10, pixel (2, 1) has its alpha at
    /// (10 + 2) × 4 + 3 = 51. An x past the width would read from the next row.
    /// </summary>
    private static int Alpha(PixelImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3];
}
