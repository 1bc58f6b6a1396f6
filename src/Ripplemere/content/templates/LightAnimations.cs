using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The animation state machines of the lights: the ring round a microorganism, the lotus from bud to
/// bloom (its opening ends with <c>Flower</c>), and the lantern of the dark (appearing ends with
/// <c>Wait</c>, vanishing with <c>Idle</c>). Clips address the template's children by index.
/// </summary>
public static class LightAnimations
{
    public const string Bud = "Bud", Opening = "Opening", Bloom = "Bloom";
    public const string Hidden = "Hidden", Appearing = "Appearing", Shown = "Shown", Vanishing = "Vanishing";

    /// <summary>Seconds the lotus takes to open, and the lantern to appear and to vanish.</summary>
    public const float OpeningTime = 1.2f, AppearTime = 1f, VanishTime = 0.8f;

    /// <summary>The ring widening and fading, over and over.</summary>
    public static AnimatorController HintRing()
    {
        var c = new AnimatorController();
        c.AddState("Pulse", new AnimationClip("hint-ring", 1.6f, loop: true)
            .AnimateScale([], (0f, new Vector2(0.7f)), (1.6f, new Vector2(1.25f)))
            .AnimateAlpha([], (0f, 0f), (0.3f, 0.9f), (1.6f, 0f)));
        return c;
    }

    /// <summary>
    /// The lotus (child 1 the flower, child 2 its glow): the bud sways, opens when "open" is set, and
    /// blooms on. Only the bud opens, so touching an open lotus again changes nothing.
    /// </summary>
    public static AnimatorController Lotus(Game game)
    {
        int last = LightArt.BloomStages.Length - 1;
        var c = new AnimatorController().AddBool(Creatures.Lotus.OpenParameter);
        var bud = c.AddState(Bud, new AnimationClip("lotus-bud", 4f, loop: true)
            .AnimateSprite([1], (0f, LightArt.LotusFlower(game, 0)))
            .AnimateAlpha([2], (0f, 0f))
            .AnimateRotation([1], (0f, 0f), (1f, 6f), (3f, -6f), (4f, 0f)));
        var opening = new AnimationClip("lotus-opening", OpeningTime);
        var frames = new (float, Sprite?)[last + 1];
        for (int i = 0; i <= last; i++) frames[i] = (i * OpeningTime * 0.8f / last, LightArt.LotusFlower(game, i));
        opening.AnimateSprite([1], frames)
            .AnimateScale([1], (0f, Vector2.One), (OpeningTime * 0.8f, new Vector2(1.15f)), (OpeningTime, Vector2.One))
            .AnimateRotation([1], (0f, 0f), (OpeningTime, 20f))
            .AnimateAlpha([2], (0f, 0f), (OpeningTime, 1f))
            .AddEvent(OpeningTime, nameof(Creatures.Lotus.Flower));
        var open = c.AddState(Opening, opening);
        var bloom = c.AddState(Bloom, new AnimationClip("lotus-bloom", 6f, loop: true)
            .AnimateSprite([1], (0f, LightArt.LotusFlower(game, last)))
            .AnimateRotation([1], (0f, 20f), (3f, 32f), (6f, 20f))
            .AnimateAlpha([2], (0f, 1f), (3f, 0.7f), (6f, 1f)));
        bud.AddTransition(open).When(Creatures.Lotus.OpenParameter);
        open.AddTransition(bloom).WithExitTime(1f);
        return c;
    }

    /// <summary>
    /// The lantern (child 0 its halo, child 1 the lantern): hidden, appearing, shining with a slow
    /// breath, vanishing. An appearance cut short by returning light goes straight to vanishing, so the
    /// lantern never counts as shown in a brighter puddle.
    /// </summary>
    public static AnimatorController DarkLight()
    {
        var c = new AnimatorController()
            .AddBool(Creatures.DarkLight.InFlag)
            .AddBool(Creatures.DarkLight.OutFlag)
            .AddBool(Creatures.DarkLight.IdleFlag)
            .AddBool(Creatures.DarkLight.WaitFlag);
        var hidden = c.AddState(Hidden, new AnimationClip("lantern-hidden", 0f)
            .AnimateAlpha([0], (0f, 0f))
            .AnimateAlpha([1], (0f, 0f)));
        var appearing = c.AddState(Appearing, new AnimationClip("lantern-appearing", AppearTime)
            .AnimateAlpha([0], (0f, 0f), (AppearTime, 1f))
            .AnimateAlpha([1], (0f, 0f), (AppearTime * 0.6f, 1f))
            .AnimateScale([1], (0f, new Vector2(0.6f)), (AppearTime * 0.7f, new Vector2(1.08f)), (AppearTime, Vector2.One))
            .AddEvent(AppearTime, nameof(Creatures.DarkLight.Wait)));
        var shown = c.AddState(Shown, new AnimationClip("lantern-shown", 3f, loop: true)
            .AnimateAlpha([0], (0f, 1f), (1.5f, 0.75f), (3f, 1f))
            .AnimateScale([0], (0f, Vector2.One), (1.5f, new Vector2(1.08f)), (3f, Vector2.One))
            .AnimateRotation([1], (0f, -4f), (1.5f, 4f), (3f, -4f)));
        var vanishing = c.AddState(Vanishing, new AnimationClip("lantern-vanishing", VanishTime)
            .AnimateAlpha([0], (0f, 1f), (VanishTime, 0f))
            .AnimateAlpha([1], (0f, 1f), (VanishTime, 0f))
            .AnimateScale([1], (0f, Vector2.One), (VanishTime, new Vector2(0.7f)))
            .AddEvent(VanishTime, nameof(Creatures.DarkLight.Idle)));
        hidden.AddTransition(appearing).When(Creatures.DarkLight.InFlag);
        appearing.AddTransition(shown).When(Creatures.DarkLight.WaitFlag);
        appearing.AddTransition(vanishing).When(Creatures.DarkLight.OutFlag);
        shown.AddTransition(vanishing).When(Creatures.DarkLight.OutFlag);
        vanishing.AddTransition(hidden).When(Creatures.DarkLight.IdleFlag);
        return c;
    }
}
