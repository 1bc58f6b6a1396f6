using Ripplemere.Content.Art;
using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Menus;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The 24 goldfish templates, one per kind, at <see cref="ResourceManager.GfishPath"/>. A goldfish is one
/// object without children: its controller, a body that glides after a push and settles, a small round
/// collider, its sprite and animation, and the plop it makes when caught. Every kind swims alike; only
/// the art differs.
/// </summary>
public static class GoldfishTemplates
{
    /// <summary>Every goldfish bears this tag, whatever its kind.</summary>
    public const string GoldfishTag = "Gfish01";

    /// <summary>Light, so that one push of <see cref="MovSpeed"/> sends a goldfish off at its top speed of 3 units a second.</summary>
    public const float Mass = 0.25f;

    /// <summary>A little drag; the push's own fade does most of the slowing.</summary>
    public const float LinearDrag = 0.3f;

    public const float Radius = 0.25f;

    public const float MovSpeed = 0.75f;

    /// <summary>
    /// World units over which a push dies away. The fade scales the velocity every frame, so a push carries
    /// a goldfish only a small part of this: about two units over two seconds.
    /// </summary>
    public const float Movdistance = 60f;

    /// <summary>In a current the goldfish is carried up the puddle at the size of a push until the keys say otherwise.</summary>
    public const float CurrentSpeed = 0.75f;

    public static void Register(Game game)
    {
        var plop = GameSounds.Clip(game, GameSounds.Plop);
        for (int n = 0; n < ResourceManager.Kinds; n++)
        {
            int kind = n;
            var path = ResourceManager.GfishPath[kind];
            var frames = GoldfishArt.Frames(game, kind);
            var animation = GoldfishAnimation.Build(frames);
            string name = path[(path.LastIndexOf('/') + 1)..];
            game.Resources.RegisterTemplate(path, new Template(name, _ => Build(kind, frames, animation, plop)) { Reused = true });
        }
    }

    private static GameObject Build(int kind, GoldfishFrames frames, AnimatorController animation, AudioClip plop)
    {
        var fish = new GameObject { Tag = GoldfishTag, Layer = PhysicsLayers.Fellows };
        // The glow of a breaking goldfish is put under it in play: room for it is made with the goldfish.
        fish.Transform.ReserveChildren(1);
        var sprite = fish.AddComponent<SpriteRenderer>();
        sprite.Sprite = frames.Swim[0];
        sprite.SortingLayer = SortingLayers.Goldfish;
        // The controller turns the goldfish to face its motion; bumps must not spin it.
        WorldObjects.AddFloatingBody(fish, Mass, LinearDrag).FreezeRotation = true;
        fish.AddComponent(new CircleCollider2D { Radius = Radius });
        fish.AddComponent(new Animator(animation));
        var sound = fish.AddComponent<AudioSource>();
        sound.Clip = plop;
        sound.OutputGroup = MixerGroups.Se;
        var controller = fish.AddComponent<GFishController>();
        controller.PotoNo = kind;
        controller.MovSpeed = MovSpeed;
        controller.Movdistance = Movdistance;
        controller.Xmov = 0f;
        controller.Ymov = CurrentSpeed;
        controller.DeadSound = sound;
        return fish;
    }
}
