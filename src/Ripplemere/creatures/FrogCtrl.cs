using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Creatures;

/// <summary>
/// A frog sitting on a stone group. When a goldfish breaks its stones it swims off in three strokes, away
/// from the view centre, and is gone; three frogs scared off between two checkpoints meet the photo book's
/// condition of slot 39.
/// </summary>
public sealed class FrogCtrl : Component
{
    /// <summary>Animation parameter: swimming.</summary>
    public const string SwimFlag = "swim_flg";

    public const float Speed = 5f;

    /// <summary>Seconds between two steps of a stroke.</summary>
    public const float StrokeInterval = 0.2f;

    /// <summary>Strokes a frog makes before it is gone.</summary>
    public const int Strokes = 3;

    /// <summary>Photo-book slot for scaring off frogs.</summary>
    public const int FrogSlot = 39;

    /// <summary>Frogs already scared off since the last checkpoint from which one more meets the condition.</summary>
    public const int FrogsBeforeLast = 2;

    /// <summary>Splash spawned at each stroke.</summary>
    public Template? par;

    /// <summary>The session controller's object.</summary>
    public GameObject? obj;

    public float speed;

    /// <summary>Game time of the last stroke step.</summary>
    public float timecount;

    /// <summary>Stroke interval, seconds.</summary>
    public float timeOut;

    /// <summary>A stroke is under way.</summary>
    public bool mov_flg;

    /// <summary>Strokes made.</summary>
    public int frap;

    private Rigidbody2D? rb;
    private Animator? anim;
    private WorldGenerator? world;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        timecount = Time.Time;
        timeOut = StrokeInterval;
        speed = Speed;
        world = GameObject.Parent?.Parent?.GetComponent<WorldGenerator>();
        if (world is not null) obj = world.GameCtrl;
    }

    protected override void Update()
    {
        if (Time.Time - timecount > timeOut && mov_flg)
        {
            timecount = Time.Time;
            mov_flg = false;
            if (rb is not null) rb.AngularVelocity = 0f;
            if (frap >= Strokes)
            {
                SwamOff();
                return;
            }
            Stroke();
        }
        if (mov_flg && rb is not null) SurfaceMotion.Face(Transform, rb.Velocity, Time.DeltaTime);
    }

    /// <summary>Its stones were broken: the frog leaves its tile for the open water and makes its first stroke.</summary>
    public void swim()
    {
        anim?.SetBool(SwimFlag, true);
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingLayer = SortingLayers.Enemy;
        if (GameObject.ChildCount > 0 && GameObject.Child(0).GetComponent<SpriteRenderer>() is { } shade)
            shade.SortingLayer = SortingLayers.Enemy;
        if (world?.Enemy is { } holder) Transform.SetParent(holder.Transform, worldPositionStays: true);
        Stroke();
    }

    private void Stroke()
    {
        if (rb is not null) SurfaceMotion.PushAway(rb, Vector3.Zero, speed, 0.25f, 0.5f);
        if (par is not null) Game.Instantiate(par, Transform.Position);
        anim?.SetBool(SwimFlag, true);
        mov_flg = true;
        if (rb is not null) rb.AngularVelocity = 0f;
        frap++;
    }

    private void SwamOff()
    {
        if (obj?.GetComponent<GameController>() is { } session)
        {
            if (session.frogBreak >= FrogsBeforeLast)
            {
                if (session.GetComponent<Album.Album>() is { } album) album.TmpAlbum[FrogSlot - Album.Album.FirstCondition] = 1;
            }
            else
            {
                session.frogBreak++;
            }
        }
        Game.Destroy(GameObject);
    }
}
