using System.Collections;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Creatures;

/// <summary>
/// A jewel: the first goldfish to swim into it hatches a new fellow there. The very first jewel of a
/// player's life stays a moment, hidden, and then opens the page that explains jewels.
/// </summary>
public sealed class Eggs : Component
{
    /// <summary>The tips slot of the page about jewels.</summary>
    public const int TipSlot = 7;

    /// <summary>Seconds of game time between the first hatching ever and its tip page.</summary>
    public const float TipDelay = 1f;

    /// <summary>The glow left in the water where the jewel hatched; it scrolls with the puddle.</summary>
    public Template? obj;

    /// <summary>The burst of light of the hatching.</summary>
    public Template? particle;

    /// <summary>The jewel has hatched; it never hatches again, however many goldfish touch it in the same step.</summary>
    public bool birth;

    /// <summary>The saved tips string as read at the hatching.</summary>
    public string tmpStr = "";

    private SpriteRenderer? sprite;

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (sprite is not { Enabled: true } || birth || other.GameObject.Tag != GoldfishTemplates.GoldfishTag) return;
        birth = true;
        var tile = GameObject.Parent;
        tile?.GetComponent<ObjGenerator>()?.EggsDown();
        var fish = other.GameObject.GetComponent<GFishController>();
        var at = Transform.Position;
        fish?.Birth(at);
        if (obj is not null) Game.Instantiate(obj, at, 0f, tile?.Parent?.Transform);
        if (particle is not null) Game.Instantiate(particle, at);
        tmpStr = Game.Store.GetString(ProgressKeys.Tips);
        if (FlagString.FilledOut(tmpStr, FlagString.TipsWidth)[TipSlot] != '0')
        {
            Game.Destroy(GameObject);
            return;
        }
        sprite.Enabled = false;
        if (GameObject.ChildCount > 0 && GameObject.Child(0).GetComponent<SpriteRenderer>() is { } sparkle) sparkle.Enabled = false;
        if (GameObject.ChildCount > 1) Game.Destroy(GameObject.Child(1));
        StartCoroutine(OpenTip(fish?.GameController?.GetComponent<GameController>()));
    }

    protected override void OnTriggerStay2D(Collider2D other) => ClearingContact.Stay(Game, other);

    private IEnumerator OpenTip(GameController? session)
    {
        yield return new WaitForSeconds(TipDelay);
        // Another jewel hatched in the same second may have shown the page already.
        if (!FlagString.IsSet(Game.Store, ProgressKeys.Tips, TipSlot))
        {
            session?.HowToOpen(TipSlot);
            FlagString.SetSlot(Game.Store, ProgressKeys.Tips, TipSlot, '1');
        }
        Game.Destroy(GameObject);
    }
}
