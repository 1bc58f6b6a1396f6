using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Content.Templates;

/// <summary>The marks the creatures leave on the water: the ring of a startled strider and the splash of a swimming frog.</summary>
public static class CreatureEffects
{
    /// <summary>Seconds a strider's ring takes to spread and fade.</summary>
    public const float RingLength = 0.8f;

    /// <summary>A ring that spreads and fades, then removes itself at the end of its animation.</summary>
    public static Template Ring(Game game)
    {
        var sprite = CreatureArt.Ring(game);
        var animation = new AnimatorController();
        animation.AddState("Spread", new AnimationClip("spread", RingLength)
            .AnimateScale([], (0f, new Vector2(0.3f)), (RingLength, new Vector2(1.4f)))
            .AnimateAlpha([], (0f, 0.9f), (RingLength, 0f))
            .AddEvent(RingLength, nameof(BarthLight.LightDestroy)));
        return new Template("StriderRipple", _ =>
        {
            var ring = new GameObject();
            var renderer = ring.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayer = SortingLayers.Enemy;
            renderer.SortingOrder = -1;
            ring.AddComponent(new Animator(animation));
            ring.AddComponent<BarthLight>();
            return ring;
        }) { Reused = true };
    }

    /// <summary>A burst of drops thrown all round, removed once the last one has faded.</summary>
    public static Template Splash(Game game)
    {
        var sprite = CreatureArt.Droplet(game);
        return new Template("FrogSplash", _ =>
        {
            var splash = new GameObject();
            splash.AddComponent(new ParticleEmitter
            {
                Sprite = sprite,
                BurstCount = 12,
                EmissionRate = 0f,
                Loop = false,
                Duration = 0.1f,
                Lifetime = 0.45f,
                MinSpeed = 0.6f,
                MaxSpeed = 1.6f,
                SpreadAngle = 360f,
                StartSize = 0.14f,
                EndSize = 0.03f,
                EndColor = Color.White.WithAlpha(0f),
                Space = SimulationSpace.World,
                SortingLayer = SortingLayers.Effects,
            });
            splash.AddComponent<AutoDestroyPar>();
            return splash;
        }) { Reused = true };
    }
}
