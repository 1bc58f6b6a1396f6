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
        var e = obj.GetComponent<ParticleEmitter>()!;
        e.StartColor = WaterPalette.Tint(WaterPalette.FireflyYellow);
        e.EndColor = WaterPalette.Tint(WaterPalette.Foam, 0f);
        e.StartSize = 0.6f;
        e.EndSize = 0.2f;
        e.AngularSpeed = 180f;
        return obj;
    });

    /// <summary>Chips flying from a broken stone.</summary>
    public static Template WallCrash() => new("WallCrashParticle", g =>
    {
        var obj = Burst("WallCrashParticle", PlayArt.Chip(g), 16, 0.7f, 2f, 5f);
        var e = obj.GetComponent<ParticleEmitter>()!;
        e.StartColor = Color.White;
        e.EndColor = Color.White.WithAlpha(0f);
        e.StartSize = 0.45f;
        e.EndSize = 0.2f;
        e.AngularSpeed = 360f;
        return obj;
    });

    /// <summary>Foam bubbles where a fellow vanishes when the time runs out.</summary>
    public static Template Vanish() => new("vanishParticle", g =>
    {
        var obj = Burst("vanishParticle", PlayArt.Mote(g), 20, 1f, 0.3f, 1.4f);
        var e = obj.GetComponent<ParticleEmitter>()!;
        e.StartColor = WaterPalette.Tint(WaterPalette.Mist, 0.9f);
        e.EndColor = WaterPalette.Tint(WaterPalette.Lagoon, 0f);
        e.StartSize = 0.5f;
        e.EndSize = 0.9f;
        return obj;
    });

    /// <summary>The warm glow a goldfish carries while it can break stones, with a few motes trailing off it; its goldfish removes it.</summary>
    public static Template Grow() => new("GfishGrow", g =>
    {
        var obj = WorldObjects.Picture("GfishGrow", PlayArt.Aura(g), Vector3.Zero, SortingLayers.Goldfish, -1);
        obj.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.85f);
        var motes = new GameObject("Motes");
        obj.Add(motes);
        var e = motes.AddComponent<ParticleEmitter>();
        e.Sprite = PlayArt.Mote(g);
        e.SortingLayer = SortingLayers.Effects;
        e.StartColor = WaterPalette.Tint(WaterPalette.LotusHeart);
        e.EndColor = WaterPalette.Tint(WaterPalette.Foam, 0f);
        e.StartSize = 0.25f;
        e.EndSize = 0.05f;
        e.Lifetime = 0.8f;
        e.EmissionRate = 12f;
        e.MinSpeed = 0.3f;
        e.MaxSpeed = 0.8f;
        e.SpreadAngle = 360f;
        e.Space = SimulationSpace.World;
        e.MaxParticles = 16;
        return obj;
    });

    /// <summary>A single burst thrown all around, removed when its particles are gone.</summary>
    public static GameObject Burst(string name, Sprite sprite, int count, float lifetime, float minSpeed, float maxSpeed)
    {
        var obj = new GameObject(name);
        var e = obj.AddComponent<ParticleEmitter>();
        e.Sprite = sprite;
        e.SortingLayer = SortingLayers.Effects;
        e.BurstCount = count;
        e.MaxParticles = count;
        e.EmissionRate = 0f;
        e.Loop = false;
        e.Duration = 0.1f;
        e.Lifetime = lifetime;
        e.MinSpeed = minSpeed;
        e.MaxSpeed = maxSpeed;
        e.SpreadAngle = 360f;
        e.RandomRotation = true;
        obj.AddComponent<OneShotEffect>();
        return obj;
    }
}
