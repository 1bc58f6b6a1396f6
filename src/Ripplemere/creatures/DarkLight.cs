using Ripplemere.Content.Templates;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Creatures;

/// <summary>
/// A lantern floating on the water that lights up only in the darkest puddle (light level 1 or 0)
/// and fades away when the light returns. Swimming up to it while it shines earns a photo.
/// </summary>
public sealed class DarkLight : Component
{
    public const string InFlag = "in_flg";
    public const string OutFlag = "out_flg";
    public const string IdleFlag = "idle_flg";
    public const string WaitFlag = "wait_flg";

    /// <summary>At this light level and below the lantern shines.</summary>
    private const int ShineLevel = 1;

    /// <summary>The photo-book condition met by reaching the lantern (slot 24 + 13 = 37).</summary>
    private const int LanternCondition = 13;

    /// <summary>True from the end of the appearing animation to the end of the vanishing one.</summary>
    public bool visible;

    private Animator? anim;

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void Update()
    {
        if (anim is null || Light is not { } light) return;
        if (light.Lm <= ShineLevel && !anim.GetBool(InFlag))
        {
            anim.SetBool(OutFlag, false);
            anim.SetBool(InFlag, true);
            anim.SetBool(IdleFlag, false);
        }
        if (light.Lm > ShineLevel && !anim.GetBool(OutFlag))
        {
            anim.SetBool(InFlag, false);
            anim.SetBool(OutFlag, true);
            anim.SetBool(WaitFlag, false);
        }
    }

    /// <summary>The end of the appearing animation.</summary>
    public void Wait()
    {
        anim?.SetBool(InFlag, false);
        anim?.SetBool(WaitFlag, true);
        visible = true;
    }

    /// <summary>The end of the vanishing animation.</summary>
    public void Idle()
    {
        anim?.SetBool(OutFlag, false);
        anim?.SetBool(IdleFlag, true);
        visible = false;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        string tag = other.GameObject.Tag;
        if (tag == GoldfishTemplates.GoldfishTag && visible) Light?.GetComponent<GameController>()?.tmpAlbum(LanternCondition);
        else if (tag == GFishController.RockTag && other.GameObject.Parent?.Parent is { } stoneTile) Chlorella.ClearTile(Game, stoneTile);
    }

    /// <summary>The light of the play session, if one is running.</summary>
    private LumenCtrl? Light => PlaySession.Of(Game)?.GetComponent<LumenCtrl>();
}
