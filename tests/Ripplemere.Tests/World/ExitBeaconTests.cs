/*
 * Checks that the exit stands out, by draw order and by the size of its glow. The first test
 * builds the exit's template, gathers the renderers of the other content slots and of a running
 * play scene, and compares sorting keys. The second measures the firefly picture itself, pixel by
 * pixel.
 */
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>The exit is the player's goal: its ring of fireflies is the brightest thing on the water, even in the dark.</summary>
public sealed class ExitBeaconTests
{
    /// <summary>
    /// Walks the tree depth first, an object's own renderers before its children's, without
    /// checking whether they are enabled.
    /// </summary>
    private static IEnumerable<SpriteRenderer> Renderers(GameObject root)
    {
        foreach (var r in root.GetComponents<SpriteRenderer>()) yield return r;
        foreach (var child in root.Transform.Children)
            foreach (var r in Renderers(child.GameObject)) yield return r;
    }

    [Fact]
    public void The_exits_fireflies_are_drawn_over_the_darkness_and_every_other_light()
    {
        var t = new TestGame();
        GameSetup.Register(t.Game);
        var exit = t.Game.Resources.Load(ContentSlot.Path(ContentSlot.Exit))!.Build(t.Game);
        var fireflies = exit.Transform.Children.Single(c => c.GameObject.Name == "Fireflies").Children
            .Select(c => c.GameObject.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(8, fireflies.Count);

        var others = new List<SpriteRenderer>();
        // The exit's own slot is left out, as its fireflies would be compared with themselves; a
        // slot with no template is passed over.
        for (int slot = 0; slot < 12; slot++)
            if (slot != ContentSlot.Exit && t.Game.Resources.Load(ContentSlot.Path(slot)) is { } template)
                others.AddRange(Renderers(template.Build(t.Game)));
        var play = new Session.PlayScene(Session.PlayScene.LaterRun);
        others.AddRange(play.Game.All<SpriteRenderer>());
        int darkness = play.Game.All<SpriteRenderer>().Single(r => r.GameObject.Name == "Shade").SortingLayer;

        foreach (var firefly in fireflies)
        {
            // The fireflies share the layer of "Shade", which is itself among the others, so they
            // must beat it by sorting order.
            Assert.Equal(darkness, firefly.SortingLayer);
            // Tuples compare by layer first and by order only within a layer; a tie fails too.
            foreach (var other in others)
                Assert.True((other.SortingLayer, other.SortingOrder).CompareTo((firefly.SortingLayer, firefly.SortingOrder)) < 0,
                    $"{other.GameObject.Name} ({other.SortingLayer}, {other.SortingOrder}) is drawn over the exit's fireflies");
        }
    }

    /// <summary>In the default window (60 pixels a unit) each firefly's bright halo is at least 15 pixels across.</summary>
    [Fact]
    public void Each_firefly_shines_in_a_wide_bright_halo()
    {
        var sprite = WorldArt.Firefly(new TestGame().Game);
        var image = sprite.Image;
        int row = image.Height / 2, bright = 0;
        // Counts along the middle row the pixels whose alpha, the fourth byte of each, is at least
        // 160 of 255.
        for (int x = 0; x < image.Width; x++)
            if (image.Rgba[(row * image.Width + x) * 4 + 3] >= 160) bright++;
        // Picture pixels become world units, then window pixels: at 100 pixels a unit, 25 bright
        // ones would give 0.25 units, or just 15.
        float shown = bright / sprite.PixelsPerUnit * 60f;
        Assert.True(shown >= 15f, $"the bright halo is {shown:F1} pixels across");
    }
}
