using Ripplemere.Content.Templates;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Session;

namespace Ripplemere.Creatures;

/// <summary>
/// A lotus bud that blooms when a goldfish touches it: the light climbs to full step by step, and for
/// a while the school can break stones. The first bloom ever opens the page about it.
/// </summary>
public sealed class Lotus : Component
{
    /// <summary>The animation parameter that opens the bud.</summary>
    public const string OpenParameter = "open";

    /// <summary>The tips slot of the page about lotus flowers.</summary>
    public const int TipSlot = 8;

    /// <summary>Seconds between two steps of light.</summary>
    private const float StepTime = 0.2f;

    /// <summary>The sound of the bloom.</summary>
    public AudioSource? Open;

    /// <summary>True once the lotus has opened.</summary>
    public bool open_flg;

    /// <summary>True once the light reached full after this lotus opened: the lotus is spent.</summary>
    public bool LmMax;

    /// <summary>Game time of the last step of light.</summary>
    public float count;

    private Animator? anim;
    private GameController? session;

    protected override void Start()
    {
        Open = GetComponent<AudioSource>();
        anim = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (!open_flg || LmMax || session?.GetComponent<LumenCtrl>() is not { } light) return;
        if (light.Lm >= LumenCtrl.MaxLm)
        {
            LmMax = true;
            return;
        }
        if (Time.Time - count <= StepTime) return;
        light.Lm++;
        count = Time.Time;
        light.BrightSwimCheck();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != GoldfishTemplates.GoldfishTag) return;
        anim?.SetBool(OpenParameter, true);
        if (open_flg) return;
        session = PlaySession.Of(Game);
        Open?.Play();
        open_flg = true;
        session?.WallDestroyer();
        count = Time.Time;
    }

    /// <summary>The end of the opening animation.</summary>
    public void Flower()
    {
        anim?.SetBool(OpenParameter, false);
        if (session is null || FlagString.Slot(Game.Store, ProgressKeys.Tips, TipSlot) != '0') return;
        session.HowToOpen(TipSlot);
        FlagString.SetSlot(Game.Store, ProgressKeys.Tips, TipSlot, '1');
    }
}
