using Ripplemere.Content.Templates;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;

namespace Ripplemere.Creatures;

/// <summary>
/// One of the crayfish's two reaches, left or right of its head: a goldfish or a water strider that swims
/// into it sets off a strike with the claw on that side, when the crayfish is ready.
/// </summary>
public sealed class ZarAttack : Component
{
    public const string LeftTag = "Lattack";
    public const string RightTag = "Rattack";

    /// <summary>Photo-book slot for getting away from a strike.</summary>
    public const int DodgeSlot = 41;

    /// <summary>The body, whose animation state machine plays the strike.</summary>
    public GameObject? Zar;

    /// <summary>The belly zone.</summary>
    public GameObject? Destroyer;

    private Animator? anim;

    protected override void Start() => anim = Zar?.GetComponent<Animator>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        bool goldfish = tag == GoldfishTemplates.GoldfishTag;
        if (!goldfish && tag != GFishController.StriderTag) return;
        if (anim is null || !anim.GetBool(ZariganiController.ReadyFlag)) return;
        if (GameObject.Tag == LeftTag) anim.SetBool(ZariganiController.LeftAttackFlag, true);
        else if (GameObject.Tag == RightTag) anim.SetBool(ZariganiController.RightAttackFlag, true);
        anim.SetBool(ZariganiController.ReadyFlag, false);
        if (!goldfish || anim.GetCurrentStateInfo().FullPathHash == ZariganiController.RecoverHash) return;
        if (PlaySession.Of(Game) is not { } session) return;
        var album = session.GetComponent<Album.Album>();
        if (album is not null && album.TmpAlbum[DodgeSlot - Album.Album.FirstCondition] == 1) return;
        session.attack_flg = true;
    }
}
