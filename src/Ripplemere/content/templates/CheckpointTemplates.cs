using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.World;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The jewel (content slot 3) and the exit (slot 4) as they play: the puddle's pictures of them with
/// the hatching and the checkpoint on top, the hatching's lights, and the exit's closing, in which the
/// fireflies swirl in and fade before the result panel opens. Registered after the puddle's own
/// templates, whose jewel and exit it takes over.
/// </summary>
public static class CheckpointTemplates
{
    public const string Idle = "Idle", Closing = "Closing";

    /// <summary>Seconds the exit takes to close.</summary>
    public const float ClosingTime = 1f;

    /// <summary>How far the fireflies turn as they swirl in, in degrees, and how small their ring ends.</summary>
    private const float Swirl = 540f, RingEnd = 0.1f;

    /// <summary>The lights that rise as a goldfish enters an exit and the glow and flash of a hatching, registered so that their pools can be filled ahead.</summary>
    public const string ExitLightsPath = "Content/ExitLights", HatchGlowPath = "Content/HatchGlow", HatchBurstPath = "Content/HatchBurst";

    public static void Register(Game game)
    {
        var closing = ExitClosing();
        var exitLights = PlayEffects.Exit();
        var glow = HatchGlow();
        var burst = HatchBurst();
        game.Resources.RegisterTemplate(ContentSlot.Path(ContentSlot.Jewel), new Template("Egg", g => Jewel(g, glow, burst)) { Reused = true });
        game.Resources.RegisterTemplate(ContentSlot.Path(ContentSlot.Exit), new Template("Exit", g => Exit(g, closing, exitLights)) { Reused = true });
        game.Resources.RegisterTemplate(ExitLightsPath, exitLights);
        game.Resources.RegisterTemplate(HatchGlowPath, glow);
        game.Resources.RegisterTemplate(HatchBurstPath, burst);
    }

    private static GameObject Jewel(Game game, Template glow, Template burst)
    {
        var egg = WorldTemplates.Jewel(game);
        var hatching = egg.AddComponent<Eggs>();
        hatching.obj = glow;
        hatching.particle = burst;
        return egg;
    }

    private static GameObject Exit(Game game, AnimatorController closing, Template lights)
    {
        var exit = WorldTemplates.Exit(game);
        exit.AddComponent<Creatures.Exit>().particle = lights;
        exit.AddComponent(new Animator(closing));
        return exit;
    }

    /// <summary>
    /// Idle until "ExitOut", then the closing: the ring of fireflies (child 0) turns, draws in and fades,
    /// the light fades, the drifting motes (child 1) stop, and the end calls <see cref="Creatures.Exit.Destroy"/>.
    /// </summary>
    public static AnimatorController ExitClosing()
    {
        var c = new AnimatorController().AddBool(Creatures.Exit.ClosingFlag);
        var idle = c.AddState(Idle);
        var clip = new AnimationClip("exit-closing", ClosingTime)
            .AnimateRotation([0], (0f, 0f), (ClosingTime, Swirl))
            .AnimateScale([0], (0f, Vector2.One), (ClosingTime, new Vector2(RingEnd)))
            .AnimateAlpha([], (0f, 1f), (ClosingTime, 0f))
            .AnimateActive([1], (0f, false));
        for (int i = 0; i < WorldTemplates.Fireflies; i++)
            clip.AnimateAlpha([0, i], (0f, 1f), (ClosingTime * 0.6f, 1f), (ClosingTime, 0f));
        clip.AddEvent(ClosingTime, nameof(Creatures.Exit.Destroy));
        idle.AddTransition(c.AddState(Closing, clip)).When(Creatures.Exit.ClosingFlag);
        return c;
    }

    /// <summary>Aqua lights spreading slowly from a hatched jewel; they drift with the water and are gone in two seconds.</summary>
    private static Template HatchGlow() => new("HatchGlow", g =>
    {
        var obj = PlayEffects.Burst("HatchGlow", PlayArt.Mote(g), 14, 2f, 0.1f, 0.5f);
        obj.GetComponent<ParticleEmitter>()!
            .Fading(WaterPalette.Tint(WaterPalette.JewelAqua, 0.9f), WaterPalette.Tint(WaterPalette.JewelDeep, 0f), 0.3f, 0.7f)
            .SortingLayer = SortingLayers.Stones;
        return obj;
    }) { Reused = true };

    /// <summary>The flash of the hatching: twinkles thrown all round.</summary>
    private static Template HatchBurst() => new("HatchBurst", g =>
    {
        var obj = PlayEffects.Burst("HatchBurst", PlayArt.Twinkle(g), 18, 0.8f, 1f, 3f);
        obj.GetComponent<ParticleEmitter>()!
            .Fading(WaterPalette.Tint(WaterPalette.Foam), WaterPalette.Tint(WaterPalette.JewelAqua, 0f), 0.45f, 0.1f)
            .AngularSpeed = 240f;
        return obj;
    }) { Reused = true };
}
