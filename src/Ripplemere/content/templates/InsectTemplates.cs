using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;
using Ripplemere.World;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The water insects (content slot 1): each copy is a water strider or, one time in three, a whirligig
/// beetle. Both are a light body on the surface with their picture as child 0; a strider also senses
/// goldfish in a wider ring around it. An insect that drifts far from the centre is removed.
/// </summary>
public static class InsectTemplates
{
    /// <summary>Of this many insects, one is a whirligig beetle.</summary>
    public const int BeetleOdds = 3;

    /// <summary>World units from the centre, on either axis, beyond which an insect is removed.</summary>
    public const float DriftLimit = 12f;

    public const float Mass = 2f;

    /// <summary>Enough drag that an insect left coasting after its dart comes to rest within a few seconds.</summary>
    public const float LinearDrag = 1f;

    public const float BodyRadius = 0.12f;

    /// <summary>How close a goldfish may come before a strider darts off.</summary>
    public const float SenseRadius = 0.7f;

    private const float RestLength = 1.6f;
    private const float DartLength = 0.45f;
    private const float WhirlLength = 1.6f;
    private const float WhirlRadius = 0.12f;

    /// <summary>The ring a water strider leaves as it darts, registered so that its pool can be filled ahead.</summary>
    public const string StriderRipplePath = "Content/StriderRipple";

    public static Template Create(Game game)
    {
        var rest = CreatureArt.Strider(game, rowing: false);
        var row = CreatureArt.Strider(game, rowing: true);
        var beetle = CreatureArt.Beetle(game);
        var striderAnimation = StriderAnimation(rest, row);
        var beetleAnimation = BeetleAnimation(beetle);
        var ring = CreatureEffects.Ring(game);
        game.Resources.RegisterTemplate(StriderRipplePath, ring);
        return new Template("Insect", BeetleOdds, (_, variant) => variant == 0
            ? Beetle(beetleAnimation, beetle)
            : Strider(striderAnimation, rest, ring)) { Reused = true };
    }

    private static GameObject Strider(AnimatorController animation, Sprite sprite, Template ring)
    {
        var strider = Insect("Amenbo", animation, sprite, EnemyCtrl.State.amenbo, 0.8f, 1.15f);
        strider.Tag = GFishController.StriderTag;
        strider.AddComponent(new CircleCollider2D { Radius = SenseRadius, IsTrigger = true });
        strider.GetComponent<EnemyCtrl>()!.ripple = ring;
        return strider;
    }

    private static GameObject Beetle(AnimatorController animation, Sprite sprite) =>
        Insect("Mizusumashi", animation, sprite, EnemyCtrl.State.mizusumashi, 0.9f, 1.1f);

    private static GameObject Insect(string name, AnimatorController animation, Sprite sprite, EnemyCtrl.State kind, float minScale, float maxScale)
    {
        var insect = new GameObject(name) { Layer = PhysicsLayers.Insects };
        WorldObjects.AddFloatingBody(insect, Mass, LinearDrag).AngularDrag = 2f;
        insect.AddComponent(new CircleCollider2D { Radius = BodyRadius });
        insect.AddComponent(new Animator(animation));
        insect.AddComponent(new EnemyCtrl { type = (int)kind });
        insect.AddComponent(new RandomScale { min = minScale, max = maxScale });
        insect.AddComponent(new ScrollOut { scrollout = DriftLimit });
        var picture = insect.Add(new GameObject("Sprite"));
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = SortingLayers.Enemy;
        return insect;
    }

    /// <summary>A strider rests with a faint tremor of its legs; a dart is one sweep of them, which ends the dart's stroke.</summary>
    private static AnimatorController StriderAnimation(Sprite rest, Sprite row)
    {
        var c = new AnimatorController().AddBool(EnemyCtrl.MovFlag);
        var resting = c.AddState("Rest", new AnimationClip("rest", RestLength, loop: true)
            .AnimateSprite([0], (0f, rest))
            .AnimateScale([0], (0f, Vector2.One), (RestLength / 2f, new Vector2(1.03f, 0.98f)), (RestLength, Vector2.One)));
        var darting = c.AddState("Dart", new AnimationClip("dart", DartLength)
            .AnimateSprite([0], (0f, row), (DartLength * 0.65f, rest))
            .AnimateScale([0], (0f, new Vector2(0.94f, 1.06f)), (DartLength, Vector2.One))
            .AddEvent(DartLength, nameof(EnemyCtrl.MovAnimeEnd)));
        resting.AddTransition(darting).When(EnemyCtrl.MovFlag);
        darting.AddTransition(resting).When(EnemyCtrl.MovFlag, false);
        return c;
    }

    /// <summary>A whirligig beetle spins in little circles of its own, whatever the water does.</summary>
    private static AnimatorController BeetleAnimation(Sprite beetle)
    {
        var c = new AnimatorController().AddBool(EnemyCtrl.MovFlag);
        var circle = new (float, Vector2)[9];
        var spin = new (float, float)[9];
        for (int i = 0; i < circle.Length; i++)
        {
            float t = i / 8f, a = t * MathF.Tau;
            circle[i] = (t * WhirlLength, new Vector2(MathF.Cos(a) - 1f, MathF.Sin(a)) * WhirlRadius);
            spin[i] = (t * WhirlLength, t * 360f);
        }
        c.AddState("Whirl", new AnimationClip("whirl", WhirlLength, loop: true)
            .AnimateSprite([0], (0f, beetle))
            .AnimatePosition([0], circle)
            .AnimateRotation([0], spin));
        return c;
    }
}
