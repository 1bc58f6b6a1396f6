using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.World;

/// <summary>
/// The main stone of a stone group (child 0 of the group). It shows its layout only inside the view,
/// can be touched only a little further in, lets goldfish through while they are breaking walls, and
/// darkens with the light of the puddle.
/// </summary>
public sealed class StornShadow : Component
{
    public enum State
    {
        Game = 0,
        Title = 1,
    }

    /// <summary>Half-extents of the square in which the stone is drawn.</summary>
    public const float ShownX = 7f, ShownY = 8f;

    /// <summary>Half-extents of the square in which the stone can be touched.</summary>
    public const float TouchX = 6f, TouchY = 7f;

    /// <summary>The light level above which stones show their own colours.</summary>
    public const int FullLight = 5;

    /// <summary>How far one light level darkens a stone.</summary>
    private const float StepShade = 0.2f;

    /// <summary>Alpha of each group child as laid out (children 2, 3 and 4 are moss, pebbles and a sunken pebble).</summary>
    private static readonly float[] GroupAlpha = [1f, 1f, 0.4f, 1f, 0.6f];

    /// <summary>Set for stones lying on the title screen: they stay as they are.</summary>
    public bool state_flg;

    /// <summary>Stone layout 0, 1 or 2 (any other value draws as 0).</summary>
    public int stornSet;

    /// <summary>The light level seen last.</summary>
    public int flm;

    /// <summary>Game time at which the light level last changed.</summary>
    public float fadeTime;

    public State state;

    private readonly SpriteRenderer?[] parts = new SpriteRenderer?[GroupAlpha.Length];
    private int layoutParts;

    /// <summary>Whether the layout's parts were last shown; none yet in this life.</summary>
    private bool? partsShown;
    private Collider2D? wall;
    private PolygonCollider2D? outline;
    private WorldGenerator? world;
    private GameObject? frog;
    private SpriteRenderer? frogSprite, frogChildSprite;

    /// <summary>
    /// The bits of the shade the parts and the frog were given last; none yet in this life. Nothing else colours
    /// them (no animation or other component sets their sprites' colour), so the same shade on the same frog is not
    /// given again; anything that comes to colour them must clear this, or its colour stays.
    /// </summary>
    private int? shadeGiven;

    protected override void Start()
    {
        state = state_flg ? State.Title : State.Game;
        if (state == State.Title) return;
        wall = GetComponent<Collider2D>();
        outline = GetComponent<PolygonCollider2D>();
        for (var t = Transform.Parent; t is not null && world is null; t = t.Parent) world = t.GameObject.GetComponent<WorldGenerator>();
        var group = GameObject.Parent;
        parts[0] = GetComponent<SpriteRenderer>();
        for (int i = 1; i < parts.Length; i++)
            parts[i] = group is not null && i < group.ChildCount ? group.Child(i).GetComponent<SpriteRenderer>() : null;
        layoutParts = stornSet switch { 1 => 3, 2 => 5, _ => 2 };
        partsShown = null;
        shadeGiven = null;
        // Sprites of the other layouts never show.
        for (int i = layoutParts; i < parts.Length; i++)
            if (parts[i] is { } sprite) sprite.Enabled = false;
    }

    protected override void Update()
    {
        if (state == State.Title) return;
        if (wall is not null) wall.IsTrigger = world?.Session is { WallDestory: true };
        var p = Place();
        bool shown = MathF.Abs(p.X) <= ShownX && MathF.Abs(p.Y) <= ShownY;
        // Only the stone shows or hides its parts: they are set again only when it enters or leaves the view.
        if (partsShown != shown)
        {
            for (int i = 0; i < layoutParts; i++)
                if (parts[i] is { } sprite) sprite.Enabled = shown;
            partsShown = shown;
        }
        bool touchable = MathF.Abs(p.X) <= TouchX && MathF.Abs(p.Y) <= TouchY;
        if (outline is not null) outline.Enabled = touchable;
        if (!touchable) return;
        Shade();
    }

    /// <summary>
    /// The stone's place, for the distances from the view's centre. A stone lies at its group's origin, so
    /// the group's place is its own, but for the sign of a zero (which the distances drop): the zero offset
    /// need not be turned by the group's random rotation every frame.
    /// </summary>
    private Vector3 Place()
    {
        var t = Transform;
        return t.LocalPosition == Vector3.Zero && t.Parent is { } group ? group.Position : t.Position;
    }

    /// <summary>
    /// Below full light each level takes a fifth off the stone's brightness, and the current level fades
    /// it by one more fifth over the time the light takes to drop a level.
    /// </summary>
    private void Shade()
    {
        if (world?.Lumen is not { } lumen) return;
        float now = Time.Time;
        if (lumen.Lm != flm)
        {
            fadeTime = now;
            flm = lumen.Lm;
        }
        float t = 1f;
        if (lumen.Lm <= FullLight)
        {
            float fade = lumen.LmDownTime > 0f ? (now - fadeTime) / lumen.LmDownTime : 0f;
            t = Math.Clamp(1f - ((FullLight - lumen.Lm) * StepShade + fade * StepShade), 0f, 1f);
        }
        bool newFrog = LookForFrog();
        int bits = BitConverter.SingleToInt32Bits(t);
        if (bits == shadeGiven && !newFrog) return;
        shadeGiven = bits;
        for (int i = 0; i < parts.Length; i++)
            if (parts[i] is { } sprite && i != 1) sprite.Color = new Color(t, t, t, GroupAlpha[i]);
        ShadeFrog(t);
    }

    /// <summary>Finds the frog resting on the stones (child 1 of the tile); true when it is another than before.</summary>
    private bool LookForFrog()
    {
        // Up and down the transforms, without a way round through each object.
        var tile = Transform.Parent?.Parent;
        var resting = tile is { ChildCount: >= 2 } ? tile.GetChild(1).GameObject : null;
        if (resting == frog) return false;
        frog = resting;
        frogSprite = frog?.GetComponent<SpriteRenderer>();
        frogChildSprite = frog is { ChildCount: > 0 } ? frog.Child(0).GetComponent<SpriteRenderer>() : null;
        return true;
    }

    /// <summary>A frog resting on the stones darkens with them.</summary>
    private void ShadeFrog(float t)
    {
        var shade = new Color(t, t, t, 1f);
        if (frogSprite is not null) frogSprite.Color = shade;
        if (frogChildSprite is not null) frogChildSprite.Color = shade;
    }
}
