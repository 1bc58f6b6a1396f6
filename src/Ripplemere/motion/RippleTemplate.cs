using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Content.Sounds;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Menus;

namespace Ripplemere.Motion;

/// <summary>
/// The ripple a tap leaves: a ring on the effects layer that spreads and fades in game time (a paused
/// game holds it), with the sound of a drop.
/// </summary>
public static class RippleTemplate
{
    public const string Path = "Ripple";

    /// <summary>Seconds from the tap until the ring has faded away.</summary>
    public const float Length = 0.9f;

    public const float StartScale = 0.3f;
    public const float EndScale = 2.2f;
    public const float StartAlpha = 0.9f;

    /// <summary>Registers the template; its copies share one state machine.</summary>
    public static void Register(Game game)
    {
        var spread = Spread();
        game.Resources.RegisterTemplate(Path, new Template(Path, g => Build(g, spread)) { Reused = true });
    }

    /// <summary>The ring spreads fast at first and slows as it fades, as rings on water do.</summary>
    private static AnimatorController Spread()
    {
        var clip = new AnimationClip("RippleSpread", Length)
            .AnimateScale([],
                (0f, new Vector2(StartScale)), (0.15f, new Vector2(1f)), (0.35f, new Vector2(1.55f)),
                (0.6f, new Vector2(1.95f)), (Length, new Vector2(EndScale)))
            .AnimateAlpha([], (0f, StartAlpha), (0.3f, 0.75f), (0.6f, 0.4f), (Length, 0f))
            .AddEvent(Length, nameof(RippleController.Destroyer));
        var controller = new AnimatorController();
        controller.AddState("Spread", clip);
        return controller;
    }

    private static GameObject Build(Game game, AnimatorController spread)
    {
        var ripple = new GameObject(Path);
        var ring = ripple.AddComponent<SpriteRenderer>();
        ring.Sprite = RippleArt.Ring(game);
        ring.SortingLayer = SortingLayers.Effects;
        ring.Color = Color.White.WithAlpha(StartAlpha);
        ripple.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        ripple.AddComponent(new Animator(spread));
        var sound = ripple.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Clip(game, GameSounds.Ripple);
        sound.OutputGroup = MixerGroups.Se;
        ripple.AddComponent<RippleController>();
        return ripple;
    }
}
