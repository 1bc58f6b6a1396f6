using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Guidance;

/// <summary>
/// The tip page: a pausing overlay with a picture (third child) and a text (fourth child) for one tip
/// number. Showing a tip marks its slot in the tips string.
/// </summary>
public sealed class Tutorial : Component
{
    public const int Picture = 2;
    public const int Words = 3;

    /// <summary>The tip shown on this page.</summary>
    public int TipsNumber;

    /// <summary>The pictures by tip number.</summary>
    public Sprite?[] Tips = new Sprite?[TutorialTexts.Count];

    /// <summary>The font of Japanese texts.</summary>
    public TextFont shigoto = TextFont.Japanese;

    /// <summary>The tips string as read when the page starts.</summary>
    public string tips = "";

    /// <summary>The tips string with this page's slot marked.</summary>
    public string tmpStr = "";

    public bool jp;

    /// <summary>
    /// Laid over the checkpoint result, which takes the page away at its next step: the close control then
    /// removes only the page, since the session's open page is the result panel itself.
    /// </summary>
    public bool overResult;

    private GameController? Session => GameObject.Parent?.Parent?.GetComponent<MenuCtrl>()?.Session;

    protected override void Start()
    {
        jp = Session?.jp ?? Game.Device.IsJapanese;
        tips = Game.Store.GetString(ProgressKeys.Tips);
        if (GameObject.ChildAt(Picture)?.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = TipsNumber >= 0 && TipsNumber < Tips.Length ? Tips[TipsNumber] : null;
            // An image without a sprite would draw a plain white box.
            picture.Enabled = picture.Sprite is not null;
        }
        if (GameObject.ChildAt(Words)?.GetComponent<Text>() is not { } text) return;
        text.Content = TipsText(TipsNumber);
        if (!jp) return;
        text.Font = shigoto;
        text.FontSize = 38;
        text.LineSpacing = 1.3f;
    }

    /// <summary>The text of tip <paramref name="num"/>; a tip that has a text is marked as shown at once.</summary>
    public string TipsText(int num)
    {
        var text = TutorialTexts.Tip(num, jp);
        if (text is null) return "";
        var slots = FlagString.FilledOut(tips, FlagString.TipsWidth).ToCharArray();
        slots[num] = '1';
        tmpStr = new string(slots);
        Game.Store.SetString(ProgressKeys.Tips, tmpStr);
        return text;
    }

    /// <summary>Closing a tip that came during play lets the next press start play.</summary>
    public void NextNumber()
    {
        if (TipsNumber > 2 && Session is { } session) session.start_flg = true;
    }

    /// <summary>The page's close control: the session closes the page it opened and play resumes.</summary>
    public void Close()
    {
        NextNumber();
        if (!overResult)
            Session?.HowToOpen(TipsNumber);
        else if (GameObject.Parent?.Parent is { } page)
            Game.Destroy(page);
    }
}
