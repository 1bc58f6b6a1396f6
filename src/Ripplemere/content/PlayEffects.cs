using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Content;

/// <summary>The particle effects of play: the lights of a new leader, a broken stone, a fellow vanishing, the wall-breaking glow.</summary>
public static class PlayEffects
{
    /// <summary>Sparkles and lights rising around a new leader at the respawn point.</summary>
    public static Template Exit() => new("ExitParticle", g =>
    {
        var obj = Burst("ExitParticle", PlayArt.Twinkle(g), 24, 1.2f, 0.5f, 2.2f);
        obj.GetComponent<ParticleEmitter>()!
            .Fading(WaterPalette.Tint(WaterPalette.FireflyYellow), WaterPalette.Tint(WaterPalette.Foam, 0f), 0.6f, 0.2f)
            .AngularSpeed = 180f;
        return obj;
    }) { Reused = true };

    /// <summary>Chips flying from a broken stone.</summary>
    public static Template WallCrash() => new("WallCrashParticle", g =>
    {
        var obj = Burst("WallCrashParticle", PlayArt.Chip(g), 16, 0.7f, 2f, 5f);
        obj.GetComponent<ParticleEmitter>()!
            .Fading(Color.White, Color.White.WithAlpha(0f), 0.45f, 0.2f)
            .AngularSpeed = 360f;
        return obj;
    }) { Reused = true };

    /// <summary>Foam bubbles where a fellow vanishes when the time runs out.</summary>
    public static Template Vanish() => new("vanishParticle", g =>
    {
        var obj = Burst("vanishParticle", PlayArt.Mote(g), 20, 1f, 0.3f, 1.4f);
        obj.GetComponent<ParticleEmitter>()!
            .Fading(WaterPalette.Tint(WaterPalette.Mist, 0.9f), WaterPalette.Tint(WaterPalette.Lagoon, 0f), 0.5f, 0.9f);
        return obj;
    }) { Reused = true };

    /// <summary>The warm glow a goldfish carries while it can break stones, with a few motes trailing off it; its goldfish removes it.</summary>
    public static Template Grow() => new("GfishGrow", g =>
    {
        var obj = WorldObjects.Picture("GfishGrow", PlayArt.Aura(g), Vector3.Zero, SortingLayers.Goldfish, -1);
        obj.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.85f);
        var e = Stream(obj, "Motes", PlayArt.Mote(g), 12f, 0.8f, 0.3f, 0.8f, 16)
            .Fading(WaterPalette.Tint(WaterPalette.LotusHeart), WaterPalette.Tint(WaterPalette.Foam, 0f), 0.25f, 0.05f);
        e.Space = SimulationSpace.World;
        return obj;
    }) { Reused = true };

    /// <summary>A single burst thrown all around, removed when its particles are gone.</summary>
    public static GameObject Burst(string name, Sprite sprite, int count, float lifetime, float minSpeed, float maxSpeed)
    {
        var obj = new GameObject(name);
        var e = AllRound(obj, sprite, lifetime, minSpeed, maxSpeed);
        e.BurstCount = count;
        e.MaxParticles = count;
        e.EmissionRate = 0f;
        e.Loop = false;
        e.Duration = 0.1f;
        e.RandomRotation = true;
        obj.AddComponent<OneShotEffect>();
        return obj;
    }

    /// <summary>
    /// A steady stream thrown all around from a new child of <paramref name="host"/>. The child takes the
    /// next index among the host's children, which the animations and controllers address it by.
    /// </summary>
    public static ParticleEmitter Stream(GameObject host, string name, Sprite sprite, float rate, float lifetime, float minSpeed, float maxSpeed, int most)
    {
        var child = new GameObject(name);
        var e = AllRound(child, sprite, lifetime, minSpeed, maxSpeed);
        e.EmissionRate = rate;
        e.MaxParticles = most;
        host.Add(child);
        return e;
    }

    /// <summary>How each particle changes over its life; returns the emitter so a caller can go on setting it.</summary>
    public static ParticleEmitter Fading(this ParticleEmitter e, Color startColor, Color endColor, float startSize, float endSize)
    {
        e.StartColor = startColor;
        e.EndColor = endColor;
        e.StartSize = startSize;
        e.EndSize = endSize;
        return e;
    }

    // Every effect of play throws its particles all round over the other layers; bursts and streams differ only in timing.
    private static ParticleEmitter AllRound(GameObject obj, Sprite sprite, float lifetime, float minSpeed, float maxSpeed)
    {
        var e = obj.AddComponent<ParticleEmitter>();
        e.Sprite = sprite;
        e.SortingLayer = SortingLayers.Effects;
        e.Lifetime = lifetime;
        e.MinSpeed = minSpeed;
        e.MaxSpeed = maxSpeed;
        e.SpreadAngle = 360f;
        return e;
    }
}
