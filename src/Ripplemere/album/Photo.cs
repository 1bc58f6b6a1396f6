using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>
/// One page of the photo book, on the page's child 4 (whose picture is the photo). An acquired photo shows
/// with its quote; a photo not yet acquired shows its hint and a button that reveals how it is earned.
/// Pages turn with the next and previous buttons or a sideways swipe, and wrap from 50 to 1.
/// </summary>
public sealed partial class Photo : Component, IPhotoDetails
{
    public const int Pages = Album.Slots;

    /// <summary>The page's children, as the page addresses them.</summary>
    public const int Receiver = 1, NextButton = 2, PreviousButton = 3, PhotoChild = 4, PageNumber = 5, BackButton = 6,
        KeepButton = 7, QuoteBlock = 8, HintBlock = 9, RevealButton = 10, ConditionText = 11, PageBadge = 12;

    /// <summary>Size of the Japanese quote and of its Japanese attribution.</summary>
    public const int JapaneseSize = 42;

    /// <summary>Size of the Japanese reveal label, in bold.</summary>
    public const int JapaneseRevealSize = 28;

    /// <summary>The page, 1 to 50; the slot is one less. Set by the menu when it opens the page.</summary>
    public int PhotoNumber = 1;

    /// <summary>The photos in slot order.</summary>
    public Sprite?[] photo = new Sprite?[Pages];

    public TextFont jpFont = TextFont.Japanese;

    /// <summary>Where the last press began and ended, in screen pixels.</summary>
    public Vector2 touchStartPos, touchEndPos;

    public int Fsize01, Fsize02;

    public string detail_str = "";

    public bool jp;

    private int Slot => PhotoNumber - 1;

    private GameObject? Page => GameObject.Parent;

    private MenuCtrl? Menu => Page?.GetComponent<ObjectReciver>()?.Menu?.GetComponent<MenuCtrl>();

    protected override void Start()
    {
        newChecker2();
        jp = Menu?.Session?.jp ?? Game.Device.IsJapanese;
        Fsize01 = Fsize02 = JapaneseSize;
        switch (FlagString.Slot(Game.Store, ProgressKeys.Album, Slot))
        {
            case '1':
                if (GetComponent<Image>() is { } picture && photo[Slot] is { } sprite) picture.Sprite = sprite;
                ShowReveal(false);
                Show(HintBlock, false);
                Show(ConditionText, false);
                PhotoText(Slot);
                break;
            case '2':
                Show(QuoteBlock, false);
                Show(KeepButton, false);
                HintText(Slot);
                ShowReveal(false);
                ShowCondition();
                break;
            default:
                Show(QuoteBlock, false);
                Show(KeepButton, false);
                Show(ConditionText, false);
                HintText(Slot);
                LabelReveal();
                break;
        }
    }

    protected override void Update()
    {
        if (AloneInMenu()) Flick();
    }

    /// <summary>The next page, or page 1 after page 50; this page slides off to the left over it.</summary>
    public void NextBt() => Turn(towardsNext: true, PhotoNumber % Pages + 1);

    /// <summary>The previous page, or page 50 before page 1; this page slides off to the right over it.</summary>
    public void RevBt() => Turn(towardsNext: false, PhotoNumber == 1 ? Pages : PhotoNumber - 1);

    /// <summary>
    /// Reveals how the photo of a page not yet acquired is earned, and keeps it revealed. An acquired
    /// photo stays acquired: only a '0' becomes '2'.
    /// </summary>
    public void SeeDetails()
    {
        if (FlagString.Slot(Game.Store, ProgressKeys.Album, Slot) != '0') return;
        FlagString.SetSlot(Game.Store, ProgressKeys.Album, Slot, '2');
        ShowReveal(false);
        ShowCondition();
    }

    /// <summary>
    /// The first opening of an acquired photo's page marks it seen and shows the page's badge; when no
    /// unseen photo is left the play screen's menu button loses its badge too. Any other opening shows no badge.
    /// </summary>
    public void newChecker2()
    {
        var store = Game.Store;
        bool first = FlagString.Slot(store, ProgressKeys.Album, Slot) == '1' && FlagString.Slot(store, ProgressKeys.New, Slot) == '0';
        if (first)
        {
            FlagString.SetSlot(store, ProgressKeys.New, Slot, '1');
            var session = Menu?.Session;
            if (session is not null && !session.newChecker() && NewPhoto.MenuBadge(session) is { } menuBadge) menuBadge.Enabled = false;
        }
        if (Page?.ChildAt(PageBadge)?.GetComponent<Image>() is { } badge) badge.Enabled = first;
    }

    /// <summary>Keeps this page's photo, framed with its quote, as a picture file in the player's pictures folder.</summary>
    public void KeepPhoto()
    {
        if (FlagString.IsSet(Game.Store, ProgressKeys.Album, Slot)) PhotoKeeper.Keep(Game, Slot, jp);
    }

    private void PhotoText(int num)
    {
        var quote = PhotoQuotes.Of(num);
        if (Page?.ChildAt(QuoteBlock, 0)?.GetComponent<Text>() is { } text)
        {
            text.Content = quote.Quote(jp);
            if (jp)
            {
                text.FontSize = Fsize01;
                text.Font = jpFont;
            }
        }
        if (Page?.ChildAt(QuoteBlock, 1)?.GetComponent<Text>() is { } attribution)
        {
            attribution.Content = quote.AttributionFor(jp, out bool japaneseForm);
            if (japaneseForm)
            {
                attribution.FontSize = Fsize02;
                attribution.Font = jpFont;
            }
        }
    }

    private void HintText(int num)
    {
        Show(HintBlock, true);
        if (Page?.ChildAt(HintBlock, 0)?.GetComponent<Text>() is { } text) Say(text, AlbumTexts.Hint(num, jp));
    }

    private void DetailText(int num) => detail_str = AlbumTexts.Condition(num, jp, Game.Store.GetInt(ProgressKeys.Level));

    private void ShowCondition()
    {
        DetailText(Slot);
        Show(ConditionText, true);
        if (Page?.ChildAt(ConditionText)?.GetComponent<Text>() is { } text) Say(text, detail_str);
    }

    private void LabelReveal()
    {
        if (Page?.ChildAt(RevealButton, 0)?.GetComponent<Text>() is not { } label) return;
        label.Content = PhotoBookTexts.Reveal(PhotoNumber, jp);
        if (!jp) return;
        label.Font = jpFont;
        label.FontStyle = FontStyle.Bold;
        label.FontSize = JapaneseRevealSize;
    }

    private void ShowReveal(bool shown)
    {
        var button = Page?.ChildAt(RevealButton);
        if (button is null) return;
        if (button.GetComponent<Image>() is { } picture) picture.Enabled = shown;
        if (button.GetComponent<Button>() is { } press) press.Enabled = shown;
        if (button.ChildAt(0)?.GetComponent<Text>() is { } label) label.Enabled = shown;
    }

    private void Say(Text text, string content)
    {
        text.Content = content;
        text.Font = jp ? jpFont : TextFont.Latin;
    }

    private void Show(int child, bool shown) => Page?.ChildAt(child)?.SetActive(shown);
}
