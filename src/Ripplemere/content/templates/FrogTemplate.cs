using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The green tree frog on its stones (content slot 7): its body picture, its hind legs as child 0, a body
/// that glides through the water when it kicks, and a ring in which a goldfish counts it as a strider.
/// It sits drawn with the stones until it swims off among the creatures.
/// </summary>
public static class FrogTemplate
{
    public const float Mass = 1f;

    /// <summary>Drag that lets each kick carry the frog a good way before the next.</summary>
    public const float LinearDrag = 2f;

    public const float Radius = 0.3f;

    /// <summary>Sorting order above the stones it sits on.</summary>
    public const int SittingOrder = 5;

    private const float SitLength = 3f;
    private const float KickLength = 0.2f;

    /// <summary>The splash of a frog's jump, registered so that its pool can be filled ahead.</summary>
    public const string SplashPath = "Content/FrogSplash";

    public static Template Create(Game game)
    {
        var body = CreatureArt.FrogBody(game);
        var folded = CreatureArt.FrogLegs(game, 0f);
        var half = CreatureArt.FrogLegs(game, 0.5f);
        var stretched = CreatureArt.FrogLegs(game, 1f);
        var animation = Animation(folded, half, stretched);
        var splash = CreatureEffects.Splash(game);
        game.Resources.RegisterTemplate(SplashPath, splash);
        return new Template("Frog", _ => Build(animation, body, folded, splash)) { Reused = true };
    }

    private static GameObject Build(AnimatorController animation, Sprite bodySprite, Sprite legSprite, Template splash)
    {
        var frog = new GameObject { Tag = GFishController.StriderTag, Layer = PhysicsLayers.Insects };
        WorldObjects.AddFloatingBody(frog, Mass, LinearDrag);
        frog.AddComponent(new CircleCollider2D { Radius = Radius, IsTrigger = true });
        WorldObjects.AddPicture(frog, bodySprite, SortingLayers.Stones, SittingOrder);
        frog.AddComponent(new Animator(animation));
        frog.AddComponent(new FrogCtrl { par = splash });
        WorldObjects.AddPicture(frog.Add(new GameObject("Legs")), legSprite, SortingLayers.Stones, SittingOrder - 1);
        return frog;
    }

    /// <summary>The frog sits breathing; swimming, it kicks its hind legs back once per stroke.</summary>
    private static AnimatorController Animation(Sprite folded, Sprite half, Sprite stretched)
    {
        var c = new AnimatorController().AddBool(FrogCtrl.SwimFlag);
        var sit = c.AddState("Sit", new AnimationClip("sit", SitLength, loop: true)
            .AnimateSprite([0], (0f, folded))
            .AnimateScale([], (0f, Vector2.One), (SitLength * 0.5f, new Vector2(1.04f, 1.02f)), (SitLength * 0.6f, Vector2.One)));
        var swim = c.AddState("Swim", new AnimationClip("swim", KickLength, loop: true)
            .AnimateSprite([0], (0f, stretched), (KickLength * 0.5f, half), (KickLength * 0.8f, folded))
            .AnimateScale([], (0f, Vector2.One)));
        sit.AddTransition(swim).When(FrogCtrl.SwimFlag);
        return c;
    }
}
