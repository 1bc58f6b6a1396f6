using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;

namespace Ripplemere.Creatures;

/// <summary>
/// A water insect drifting on the surface. A water strider darts away from a goldfish that comes close
/// and from anything it bumps into, leaving a ripple, and glides to rest by the next tick of its one-second
/// clock; a whirligig beetle ignores both and only turns to face its drift.
/// </summary>
public sealed class EnemyCtrl : Component
{
    public enum State
    {
        amenbo = 0,
        mizusumashi = 1,
    }

    /// <summary>Animation parameter: the dart's stroke is playing.</summary>
    public const string MovFlag = "mov_flg";

    /// <summary>Tick interval of the insect's clock, in seconds.</summary>
    public const float Tick = 1f;

    public const float Speed = 3f;

    /// <summary>Ripple spawned when the insect darts.</summary>
    public Template? ripple;

    /// <summary>0 water strider, 1 whirligig beetle.</summary>
    public int type;

    /// <summary>Game time of the last tick of the clock.</summary>
    public float timecount;

    /// <summary>Tick interval, seconds.</summary>
    public float timeOut;

    public float speed;

    /// <summary>Velocity taken at the start of a dart or at a tick.</summary>
    public Vector2 firstVelocty;

    /// <summary>Darting.</summary>
    public bool mov_flg;

    /// <summary>The ripple spawned last, while it exists: once it has spread out, its copy spreading elsewhere is another's.</summary>
    public GameObject? rip { get => lastRipple.Target; set => lastRipple = value; }
    private Handle<GameObject> lastRipple;

    public State state;

    private Rigidbody2D? rb;
    private Animator? anim;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        timecount = Time.Time;
        timeOut = Tick;
        speed = Speed;
        if (type is 0 or 1) state = (State)type;
    }

    protected override void Update()
    {
        if (rb is not { } body) return;
        float now = Time.Time;
        if (now - timecount > timeOut)
        {
            timecount = now;
            mov_flg = false;
            firstVelocty = body.Velocity;
            body.AngularVelocity = 0f;
        }
        if (mov_flg)
        {
            // The clock is not restarted by a dart, so a late dart is a short one that glides to rest by the tick.
            float c = MathF.Cos((now - timecount) / timeOut * (MathF.PI / 2f));
            body.Velocity = firstVelocty * c;
            GameObject.Layer = PhysicsLayers.DartingInsects;
        }
        else
        {
            GameObject.Layer = PhysicsLayers.Insects;
        }
        SurfaceMotion.Face(Transform, body.Velocity, Time.DeltaTime);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (state != State.amenbo || mov_flg || rb is not { } body) return;
        if (other.GameObject.Tag != GoldfishTemplates.GoldfishTag) return;
        SurfaceMotion.PushAway(body, other.Transform.Position, speed, 1f, 1f);
        Dart(body);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (state != State.amenbo || rb is not { } body) return;
        SurfaceMotion.PushAway(body, collision.Transform.Position, speed, 0.25f, 0.5f);
        Dart(body);
        body.AngularVelocity = 0f;
    }

    /// <summary>Animation event: the dart's stroke has ended.</summary>
    public void MovAnimeEnd() => anim?.SetBool(MovFlag, false);

    private void Dart(Rigidbody2D body)
    {
        if (ripple is not null && rip is null)
            rip = Game.Instantiate(ripple, Transform.Position, 0f, Transform.Parent);
        firstVelocty = body.Velocity;
        anim?.SetBool(MovFlag, true);
        mov_flg = true;
    }
}
