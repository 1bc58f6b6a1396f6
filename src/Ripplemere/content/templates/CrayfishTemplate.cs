using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Content.Templates;

/// <summary>
/// The crayfish (content slot 5). The root turns to face the view centre and carries the "zarigani"
/// collider by which an exit or a jewel that lands on it removes it. Its child 0, the body, plays the
/// strikes; the body's children are, in order, the left and right reaches, the belly zone, and the left
/// and right claws, each holding its catching point as child 0.
/// </summary>
public static class CrayfishTemplate
{
    /// <summary>Tag of the collider by which exits and jewels find the crayfish.</summary>
    public const string RootTag = "zarigani";

    public const int LeftReachChild = 0;
    public const int RightReachChild = 1;
    public const int BellyChild = 2;
    public const int LeftClawChild = 3;
    public const int RightClawChild = 4;

    /// <summary>Radius of the shell, in world units.</summary>
    public const float ShellRadius = 0.35f;

    /// <summary>Radius of each reach, in world units, centred ahead of the claw on its side.</summary>
    public const float ReachRadius = 0.45f;

    public static readonly Vector2 LeftReach = new(-0.45f, 1f);

    /// <summary>Radius of the belly zone at rest; a strike sweeps it out larger.</summary>
    public const float BellyRadius = 0.3f;

    public static Template Create(Game game)
    {
        var animation = CrayfishAnimation.Build(game);
        var body = CreatureArt.CrayfishBody(game, 0);
        var claws = new[] { CreatureArt.CrayfishClaw(game, -1f, open: false), CreatureArt.CrayfishClaw(game, 1f, open: false) };
        return new Template("Zarigani", _ => Build(animation, body, claws)) { Reused = true };
    }

    private static GameObject Build(AnimatorController animation, Sprite bodySprite, Sprite[] claws)
    {
        var root = new GameObject { Tag = RootTag, Layer = PhysicsLayers.Crayfish };
        root.AddComponent(new CircleCollider2D { Radius = ShellRadius, IsTrigger = true });
        var turning = root.AddComponent<ZarMov>();

        var body = root.Add(new GameObject("Body") { Layer = PhysicsLayers.Crayfish });
        WorldObjects.AddPicture(body, bodySprite, SortingLayers.Enemy, 0);
        body.AddComponent(new Animator(animation));
        var controller = body.AddComponent<ZariganiController>();
        turning.ZarBody = body;

        var left = Zone(body, "Lattack", ZarAttack.LeftTag, LeftReach, ReachRadius);
        var right = Zone(body, "Rattack", ZarAttack.RightTag, LeftReach with { X = -LeftReach.X }, ReachRadius);
        var belly = Zone(body, "Destroyer", Destroyer.SafeTag, CrayfishAnimation.BellyRest, BellyRadius);
        belly.AddComponent<Destroyer>();
        foreach (var reach in new[] { left, right })
        {
            var attack = reach.AddComponent<ZarAttack>();
            attack.Zar = body;
            attack.Destroyer = belly;
        }
        controller.Destroyer = belly;
        controller.Ldammy = Claw(body, "LClaw", "Ldammy", -1f, claws[0]);
        controller.Rdammy = Claw(body, "RClaw", "Rdammy", 1f, claws[1]);
        return root;
    }

    private static GameObject Zone(GameObject body, string name, string tag, Vector2 at, float radius)
    {
        var zone = body.Add(new GameObject(name) { Tag = tag, Layer = PhysicsLayers.Crayfish });
        zone.Transform.LocalPosition = new Vector3(at, 0f);
        zone.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
        return zone;
    }

    /// <summary>A claw on its shoulder; returns its catching point.</summary>
    private static GameObject Claw(GameObject body, string name, string pointName, float side, Sprite sprite)
    {
        var claw = body.Add(new GameObject(name));
        claw.Transform.LocalPosition = CreatureArt.Shoulder(side);
        WorldObjects.AddPicture(claw, sprite, SortingLayers.Enemy, 1);
        var point = claw.Add(new GameObject(pointName));
        point.Transform.LocalPosition = CreatureArt.Pincer(side);
        return point;
    }
}
