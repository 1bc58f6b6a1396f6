using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;

namespace Ripplemere.Creatures;

/// <summary>
/// The crayfish's body: picks the claw that holds a catch, and answers the three moments of its strike
/// animation (armed, strike over, meal over). The timing itself lives in the animation.
/// </summary>
public sealed class ZariganiController : Component
{
    public const string LeftAttackFlag = "Lattack_flg";
    public const string RightAttackFlag = "Rattack_flg";

    /// <summary>True while the crayfish is ready to strike.</summary>
    public const string ReadyFlag = "EatEnd_flg";
    public const string LeftTurnFlag = "Lturn_flg";
    public const string RightTurnFlag = "Rturn_flg";

    /// <summary>Name of the state <see cref="RecoverHash"/> belongs to.</summary>
    public const string RecoverState = "Recover";

    /// <summary>
    /// Full-path hash of "Recover": after a meal (<see cref="EatEnd"/> has made the crayfish ready again) it
    /// draws its claws back from its mouth to the resting pose. A goldfish that swims into reach then does
    /// set off a strike, but a grab made with claws still on their way back is a reflex, not a hunt, so
    /// getting away from it does not count as dodging the crayfish. The dodge rule (<see cref="ZarAttack"/>)
    /// knows the state by this fixed hash, not by the hash of its name, so the state is built with it.
    /// </summary>
    public const int RecoverHash = 0x4B239B66;

    /// <summary>The belly zone.</summary>
    public GameObject? Destroyer;

    /// <summary>The left claw's catching point.</summary>
    public GameObject? Ldammy;

    /// <summary>The right claw's catching point.</summary>
    public GameObject? Rdammy;

    /// <summary>The catching point of the claw that strikes or struck last.</summary>
    public GameObject? FishPos;

    private Animator? anim;

    /// <summary>
    /// Where a caught goldfish is held: the catching point of the claw that struck (<see cref="FishPos"/>),
    /// or the body itself before any strike has picked a claw.
    /// </summary>
    public Transform CatchPoint => (FishPos ?? GameObject).Transform;

    private Animator? Anim => anim ??= GetComponent<Animator>();

    protected override void Update()
    {
        if (Anim is not { } a) return;
        if (a.GetBool(LeftAttackFlag)) FishPos = Ldammy;
        if (a.GetBool(RightAttackFlag)) FishPos = Rdammy;
    }

    /// <summary>Animation event: the claws snap shut, and the belly catches what swims into it.</summary>
    public void Attack() => SetBelly(Creatures.Destroyer.ArmedTag);

    /// <summary>Animation event: the meal is over and the crayfish is ready to strike again.</summary>
    public void EatEnd()
    {
        Anim?.SetBool(ReadyFlag, true);
        ClearStrike();
    }

    /// <summary>Animation event: the strike is over; it no longer threatens the school.</summary>
    public void AttackEnd()
    {
        ClearStrike();
        if (PlaySession.Of(Game) is { } session) session.attack_flg = false;
    }

    private void ClearStrike()
    {
        Anim?.SetBool(LeftAttackFlag, false);
        Anim?.SetBool(RightAttackFlag, false);
        SetBelly(Creatures.Destroyer.SafeTag);
    }

    private void SetBelly(string tag)
    {
        if (Destroyer is not null) Destroyer.Tag = tag;
    }
}
