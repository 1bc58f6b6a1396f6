using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Creatures;

/// <summary>
/// A patch of microorganisms drifting about its tile on a slow closed curve and turning to and fro.
/// Stones it touches give way to it until the player has been taught about microorganisms; after
/// that it hides under them.
/// </summary>
public sealed class Chlorella : Component
{
    /// <summary>The tag (and name) of a patch's root, which the guidance points at.</summary>
    public const string ChlorellaTag = "chlorella";

    /// <summary>The tips slot of the page about microorganisms.</summary>
    public const int TipSlot = 4;

    /// <summary>Beyond these the patch is out of reach: stones and goldfish there are not touchable either.</summary>
    private const float ReachX = 6f;

    private const float ReachY = 7f;

    /// <summary>True while the patch overlaps a stone.</summary>
    public bool hide_flg;

    /// <summary>Largest turn per physics step, in degrees.</summary>
    public float angle_speed;

    /// <summary>Seconds per radian along the drift curve: larger is slower.</summary>
    public float pos_speed;

    /// <summary>Where on its curve the patch starts, in seconds.</summary>
    public float offset_time;

    private Collider2D? area;

    /// <summary>
    /// The sine of the physics clock, which every patch in reach turns by in the same step: worked out once
    /// a step (a thread's games each keep it; the value is the sine of the clock, whichever game asks).
    /// </summary>
    [ThreadStatic]
    private static KeptSine clockSine;

    protected override void Start()
    {
        angle_speed = Game.Random.Range(5f, 20f);
        pos_speed = Game.Random.Range(3f, 10f);
        offset_time = Game.Random.Range(0f, 100f);
        area = GetComponent<CircleCollider2D>();
    }

    protected override void FixedUpdate()
    {
        var at = Transform.Position;
        bool inReach = at.X <= ReachX && at.X >= -ReachX && at.Y <= ReachY && at.Y >= -ReachY;
        if (area is not null) area.Enabled = inReach;
        if (!inReach) return;
        float now = Time.FixedTime;
        Transform.LocalRotation += angle_speed * clockSine.Of(now);
        float p = (offset_time + now) / pos_speed;
        Transform.LocalPosition = new Vector3(MathF.Sin(p) * MathF.Cos(p / 5f), MathF.Cos(p) * MathF.Sin(p / 2f), 0f);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.GameObject.Tag != GFishController.RockTag) return;
        if (FlagString.IsSet(Game.Store, ProgressKeys.Tips, TipSlot)) hide_flg = true;
        else if (other.GameObject.Parent?.Parent is { } stoneTile) ClearTile(Game, stoneTile);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Tag == GFishController.RockTag) hide_flg = false;
    }

    /// <summary>Removes everything a tile holds.</summary>
    public static void ClearTile(Game game, GameObject tile)
    {
        foreach (var child in tile.Transform.Children) game.Destroy(child.GameObject);
    }
}
