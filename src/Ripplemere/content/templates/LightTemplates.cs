using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Content.Sounds;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Menus;
using Ripplemere.World;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The lights of the puddle: the microorganism patch (content slot 0), the lotus (slot 6) and the lantern
/// of the dark (slot 9). Things that glow are drawn on the darkness layer above the overlay, so they
/// shine in the dark water and lead the player to them.
/// </summary>
public static class LightTemplates
{
    /// <summary>How near a goldfish must come for a patch to draw its microorganisms to it.</summary>
    public const float PatchRadius = 1f;

    /// <summary>How near a goldfish must come to eat the microorganisms.</summary>
    public const float PickupRadius = 0.3f;

    /// <summary>Heavy and sluggish enough that the pull glides the microorganisms to the goldfish rather than flinging them past.</summary>
    public const float PickupMass = 2f, PickupDrag = 20f;

    /// <summary>Radii of the lotus (at a scale of 1; a raffled lotus is 3 to 6 times larger) and of the lantern.</summary>
    public const float LotusRadius = 0.14f, LanternRadius = 0.5f;

    /// <summary>Orders on the sorting layers: the lotus above the leaves it may sit on, lights above the overlay.</summary>
    private const int LotusOrder = 10, GlowOrder = 1;

    public static void Register(Game game)
    {
        var ring = LightAnimations.HintRing();
        var lotus = LightAnimations.Lotus(game);
        var lantern = LightAnimations.DarkLight();
        var bloom = game.Resources.Clip("light/bloom", GameSounds.Bloom);
        Add(game, ContentSlot.Microbe, Chlorella.ChlorellaTag, g => Microbe(g, ring));
        Add(game, ContentSlot.Lotus, "Lotus", g => LotusPlant(g, lotus, bloom));
        Add(game, ContentSlot.DarkSign, "DarkLight", g => DarkSign(g, lantern));
    }

    private static void Add(Game game, int slot, string name, Func<Game, GameObject> build) =>
        game.Resources.RegisterTemplate(ContentSlot.Path(slot), new Template(name, build) { Reused = true });

    /// <summary>
    /// A patch: the root (named and tagged "chlorella") drifts and draws its pickup towards goldfish; child 0
    /// is the pickup itself, a light body that is eaten; its child 0 is the ring that the first pickup ever removes.
    /// </summary>
    private static GameObject Microbe(Game game, AnimatorController ring)
    {
        var root = new GameObject { Tag = Chlorella.ChlorellaTag };
        root.AddComponent<Chlorella>();
        root.AddComponent(new CircleCollider2D { IsTrigger = true, Radius = PatchRadius });
        root.AddComponent<Suction>();
        var pickup = root.Add(WorldObjects.Picture("Plankton", LightArt.Plankton(game), Vector3.Zero, SortingLayers.Darkness, GlowOrder + 1));
        pickup.AddComponent<LmUp>();
        WorldObjects.AddFloatingBody(pickup, PickupMass, PickupDrag).FreezeRotation = true;
        pickup.AddComponent(new CircleCollider2D { IsTrigger = true, Radius = PickupRadius });
        var hint = pickup.Add(WorldObjects.Picture("HintRing", LightArt.HintRing(game), Vector3.Zero, SortingLayers.Darkness, GlowOrder));
        hint.AddComponent(new Animator(ring));
        return root;
    }

    /// <summary>A lotus: child 0 its pad, child 1 the flower (bud to bloom), child 2 the glow of the bloom.</summary>
    private static GameObject LotusPlant(Game game, AnimatorController animation, AudioClip bloom)
    {
        var root = new GameObject();
        root.AddComponent(new CircleCollider2D { IsTrigger = true, Radius = LotusRadius });
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = bloom;
        sound.OutputGroup = MixerGroups.Se;
        root.AddComponent(new Animator(animation));
        root.AddComponent<Lotus>();
        root.Add(WorldObjects.Picture("Pad", LightArt.LotusPad(game), Vector3.Zero, SortingLayers.Stones, LotusOrder));
        root.Add(WorldObjects.Picture("Flower", LightArt.LotusFlower(game, 0), Vector3.Zero, SortingLayers.Stones, LotusOrder + 2));
        var glow = root.Add(WorldObjects.Picture("Glow", LightArt.LotusGlow(game), Vector3.Zero, SortingLayers.Stones, LotusOrder + 1));
        glow.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        return root;
    }

    /// <summary>The lantern of the dark: child 0 its halo, child 1 the lantern; both unseen until it appears.</summary>
    private static GameObject DarkSign(Game game, AnimatorController animation)
    {
        var root = new GameObject();
        root.AddComponent(new CircleCollider2D { IsTrigger = true, Radius = LanternRadius });
        root.AddComponent(new Animator(animation));
        root.AddComponent<DarkLight>();
        foreach (var (name, sprite, order) in new[] { ("Halo", LightArt.LanternHalo(game), GlowOrder), ("Lantern", LightArt.Lantern(game), GlowOrder + 1) })
        {
            var part = root.Add(WorldObjects.Picture(name, sprite, Vector3.Zero, SortingLayers.Darkness, order));
            part.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        }
        return root;
    }
}
