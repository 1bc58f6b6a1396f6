using System.Collections;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Guidance;

/// <summary>
/// A trigger area round the leader that notices, until the player has been taught about them, the first
/// microorganism and the first jewel ("Pick up!") and the crayfish's reaches ("Caution!"): it points at
/// them with an arrow and, for the crayfish, opens the page about predators two seconds later.
/// </summary>
public sealed class TipsOpener : Component
{
    public const string PickUp = "Pick up!";
    public const string Caution = "Caution!";
    public const int PickUpSize = 64;
    public const int CautionSize = 100;

    /// <summary>Marked when a jewel first comes near: nothing shows it.</summary>
    public const int JewelNearSlot = 2;

    public const int MicroorganismSlot = 4;
    public const int PredatorSlot = 5;
    public const int JewelSlot = 7;

    /// <summary>Seconds of game time between a reach coming near and the page about predators.</summary>
    public const float PredatorDelay = 2f;

    /// <summary>On the crayfish the arrow points at this child of the reach's parent, or at the parent itself when it has fewer.</summary>
    public const int CrayfishPointChild = 8;

    /// <summary>The session controller's object.</summary>
    public GameObject? GameCtrl;

    /// <summary>The pointer arrow's template.</summary>
    public Template? arrow;

    /// <summary>The play screen's interface root, with <see cref="UICtrl"/>.</summary>
    public GameObject? cv;

    public TextFont shigoto = TextFont.Japanese;

    /// <summary>The arrow shown now, if any.</summary>
    public GameObject? chObj;

    /// <summary>The tips string as last read.</summary>
    public string Tips = "";

    private GameController? Session => GameCtrl?.GetComponent<GameController>();

    private bool LabelShown => cv?.GetComponent<UICtrl>() is { tips_flg: true };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.GameObject;
        var tag = target.Tag;
        if (tag != Chlorella.ChlorellaTag && tag != WorldTemplates.EggTag && tag != ZarAttack.LeftTag && tag != ZarAttack.RightTag) return;
        Tips = ReadTips();
        if (tag == Chlorella.ChlorellaTag)
        {
            if (Tips[MicroorganismSlot] != '1' && !LabelShown && target.GetComponent<Chlorella>() is not { hide_flg: true })
                Point(target, PickUp, PickUpSize);
        }
        else if (tag == WorldTemplates.EggTag)
        {
            if (Tips[JewelSlot] == '1') return;
            if (!LabelShown) Point(target, PickUp, PickUpSize);
            Mark(JewelNearSlot);
        }
        else if (Tips[PredatorSlot] != '1')
        {
            if (!LabelShown)
            {
                if (chObj is not null) Game.Destroy(chObj);
                var crayfish = target.Parent ?? target;
                Point(crayfish.ChildAt(CrayfishPointChild) ?? crayfish, Caution, CautionSize);
            }
            StartCoroutine(LateHowTo(PredatorDelay, PredatorSlot));
        }
    }

    /// <summary>After <paramref name="waitTime"/> seconds, opens tip <paramref name="num"/> unless it was shown meanwhile, and takes the arrow away.</summary>
    public IEnumerator LateHowTo(float waitTime, int num)
    {
        yield return new WaitForSeconds(waitTime);
        Tips = ReadTips();
        if (Tips[num] == '1') yield break;
        Session?.HowToOpen(num);
        Mark(num);
        if (chObj is not null) Game.Destroy(chObj);
        chObj = null;
    }

    /// <summary>Puts an arrow on <paramref name="target"/> and its label on the play screen's interface.</summary>
    private void Point(GameObject target, string label, int size)
    {
        if (arrow is null) return;
        chObj = Game.Instantiate(arrow, Transform.Position, 0f, target.Transform);
        if (cv is null || chObj.GetComponent<ArrowCtrl>()?.tx is not { } template) return;
        var copy = Game.Instantiate(template, cv.Transform.Position, 0f, cv.Transform);
        if (copy.GetComponent<Text>() is { } text)
        {
            text.Content = label;
            text.FontSize = size;
        }
        if (copy.GetComponent<TipsText>() is { } follower) follower.posObj = chObj.ChildAt(0);
    }

    private string ReadTips() => FlagString.FilledOut(Game.Store.GetString(ProgressKeys.Tips), FlagString.TipsWidth);

    /// <summary>Marks a slot in the string as last read, keeping every other character.</summary>
    private void Mark(int slot)
    {
        var slots = Tips.ToCharArray();
        slots[slot] = '1';
        Tips = new string(slots);
        Game.Store.SetString(ProgressKeys.Tips, Tips);
    }
}
