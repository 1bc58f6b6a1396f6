using System.Collections;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Creatures;

/// <summary>
/// The microorganisms a goldfish eats: the light rises a step and a ripple spreads. The very first
/// one eaten stays on a moment, hidden, to open the page that explains what just happened.
/// </summary>
public sealed class LmUp : Component
{
    /// <summary>Seconds between the first pickup ever and its tip page.</summary>
    private const float TipDelay = 1f;

    /// <summary>The saved tips string as read at the pickup.</summary>
    public string tmpStr = "";

    private SpriteRenderer? sprite;

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (sprite is not { Enabled: true } || other.GameObject.Tag != GoldfishTemplates.GoldfishTag) return;
        var fish = other.GameObject.GetComponent<GFishController>();
        fish?.LmCountUp();
        if (fish?.Ripple is { } ripple) Game.Instantiate(ripple, Transform.Position, 0f, Transform.Parent);
        tmpStr = Game.Store.GetString(ProgressKeys.Tips);
        if (FlagString.FilledOut(tmpStr, FlagString.TipsWidth)[Chlorella.TipSlot] != '0')
        {
            Game.Destroy(GameObject);
            return;
        }
        sprite.Enabled = false;
        if (GameObject.ChildCount > 0) Game.Destroy(GameObject.Child(0));
        FlagString.SetSlot(Game.Store, ProgressKeys.Tips, Chlorella.TipSlot, '1');
        StartCoroutine(OpenTip());
    }

    private IEnumerator OpenTip()
    {
        yield return new WaitForSeconds(TipDelay);
        PlaySession.Of(Game)?.HowToOpen(Chlorella.TipSlot);
        Game.Destroy(GameObject);
    }
}
