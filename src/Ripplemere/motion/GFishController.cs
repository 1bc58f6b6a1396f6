using System.Numerics;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;

namespace Ripplemere.Motion;

/// <summary>
/// Moves one goldfish: the leader (roster position 0) by the player's presses and swipes, fellows by
/// the session's pushes, every goldfish by the burst away from a catch. Turns the sprite to face the
/// motion, drives the turn animations, and reacts to rocks, water striders, currents and the
/// crayfish's belly. Also swims alone on the title screen, where there is no session.
/// </summary>
public sealed partial class GFishController : Component
{
    public enum State
    {
        Free = 0,
        Forced = 1,
        IsDead = 2,
    }

    /// <summary>The session controller's object; null on the title screen.</summary>
    public GameObject? GameController;
    public Template? Ripple;

    /// <summary>Size of the impulse of one push.</summary>
    public float MovSpeed = 0.75f;

    /// <summary>Distance in world units over which a push dies away.</summary>
    public float Movdistance = 4f;
    public int IndexNum;
    public bool isDead;

    /// <summary>The goldfish's kind, 0–23, which is also its photo-book slot.</summary>
    public int PotoNo;
    public bool title;
    public AudioSource? DeadSound;
    public Rigidbody2D? rb;
    public Vector3 bpos;
    public float movAngle;
    public Vector2 myPos;
    /// <summary>The crayfish that caught this goldfish, while it lives.</summary>
    public GameObject? Enemy { get => catcher.Target; set => catcher = value; }
    private Handle<GameObject> catcher;
    public float Ymov;
    public float Xmov;
    public bool opening_flg;
    public Vector3 tp;
    public float Inputtime;
    public float beforAngle;
    public bool angleCtrl_flg;
    public bool growOn;
    /// <summary>The glow carried while stones can be broken, while it lives (a glow of its own pool, not of this goldfish's tree).</summary>
    public GameObject? Ggrow { get => glow.Target; set => glow = value; }
    private Handle<GameObject> glow;
    public int maxLm;
    public float maxspeed;
    public bool warning_impact;
    public State state;
}
