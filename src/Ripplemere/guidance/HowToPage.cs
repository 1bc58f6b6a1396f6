using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;

namespace Ripplemere.Guidance;

/// <summary>
/// A page of the how-to book: the top page (<see cref="num"/> 0) with a button per chapter, or one of the four
/// chapters (1–4) with its title banner, tabs to the other chapters and a scrolling panel of paragraphs.
/// Each chapter opened is a new copy of the page laid over this one; pages remove themselves.
/// </summary>
public sealed partial class HowToPage : Component
{
    /// <summary>Children of the page (from 0): the picture of the top page, the top page, the chapter page.</summary>
    public const int TopPicture = 4, TopPage = 5, ChapterPage = 6;

    /// <summary>On the top page: the text, then the four chapter buttons.</summary>
    public const int TopText = 0, FirstButton = 1;

    /// <summary>On the chapter page: the introduction, the banner, the four tabs, then the four content panels.</summary>
    public const int Introduction = 0, Banner = 1, FirstTab = 2, FirstPanel = 6;

    /// <summary>Japanese, English body text, English headings.</summary>
    public TextFont[] txFont = [TextFont.Japanese, TextFont.Latin, TextFont.Latin];

    /// <summary>0: the top page; 1–4: that chapter.</summary>
    public int num;

    /// <summary>The chapter's colour and title, taken from its button on the page that opened it.</summary>
    public Color TitleColor = Color.White;

    public string TitleStr = "";

    public bool jp;

    public string topText = "";

    private MenuCtrl? Menu => GameObject.Parent?.Parent?.GetComponent<MenuCtrl>();

    protected override void Start()
    {
        jp = Menu?.Session?.jp ?? Game.Device.IsJapanese;
        if (Part(TopPage, TopText) is { } top)
        {
            top.Font = jp ? txFont[0] : txFont[1];
            top.FontSize = 36;
        }
        topText = HowToTexts.TopText(jp);
        for (int k = 1; k <= HowToTexts.Chapters; k++)
        {
            if (Child(TopPage, FirstButton + k - 1)?.ChildAt(0)?.GetComponent<Text>() is not { } label) continue;
            label.Content = HowToTexts.Title(k, jp);
            label.Font = jp ? txFont[0] : txFont[2];
            label.FontSize = jp ? 48 : 72;
        }
        if (num is >= 1 and <= HowToTexts.Chapters) HowToTips(num);
        else HowToTop();
    }

    /// <summary>Shows the top page: its text and chapter buttons, nothing of a chapter.</summary>
    public void HowToTop()
    {
        Child(ChapterPage, Introduction)?.SetActive(false);
        Child(ChapterPage, Banner)?.SetActive(false);
        for (int k = 0; k < HowToTexts.Chapters; k++) Child(ChapterPage, FirstTab + k)?.SetActive(false);
        for (int k = 1; k <= HowToTexts.Chapters; k++) Chapter(k, false);
        if (Part(TopPage, TopText) is { } top) top.Content = topText;
    }

    /// <summary>Shows chapter <paramref name="number"/> (1–4): its banner and content, and tabs to the three others.</summary>
    public void HowToTips(int number)
    {
        Child(TopPicture)?.SetActive(false);
        Child(TopPage, TopText)?.SetActive(false);
        for (int k = 1; k <= HowToTexts.Chapters; k++)
        {
            Child(TopPage, FirstButton + k - 1)?.SetActive(false);
            Child(ChapterPage, FirstTab + k - 1)?.SetActive(k != number);
        }
        for (int k = 1; k <= HowToTexts.Chapters; k++) Chapter(k, k == number);
        if (Part(ChapterPage, Introduction) is { } intro)
        {
            intro.Content = HowToTexts.Introduction(number, jp);
            intro.Font = jp ? txFont[0] : txFont[1];
            intro.FontSize = 38;
            intro.LineSpacing = BookLineSpacing(jp ? 1f : 0.8f);
        }
        if (Child(ChapterPage, Banner) is { } banner)
        {
            if (banner.GetComponent<Image>() is { } picture) picture.Color = TitleColor;
            if (banner.ChildAt(0)?.GetComponent<Text>() is { } title)
            {
                title.Content = TitleStr;
                title.Font = jp ? txFont[0] : txFont[2];
                title.FontSize = jp ? 48 : 72;
            }
        }
    }

    public void Tips01(bool flg) => Chapter(1, flg);

    public void Tips02(bool flg) => Chapter(2, flg);

    public void Tips03(bool flg) => Chapter(3, flg);

    public void Tips04(bool flg) => Chapter(4, flg);

    public void BT01() => OpenChapter(1);

    public void BT02() => OpenChapter(2);

    public void BT03() => OpenChapter(3);

    public void BT04() => OpenChapter(4);

    /// <summary>From the top page back to the status page; from a chapter back to the book's top page.</summary>
    public void BackTo()
    {
        if (num <= 0) Menu?.MainMenuOpen();
        else Menu?.HowToOpen();
    }

    /// <summary>Lays a new page for chapter <paramref name="k"/> over this one, in the colour and with the title of its button here.</summary>
    private void OpenChapter(int k)
    {
        if (Menu is not { HowToMenu: { } template } menu || GameObject.Parent is not { } holder) return;
        var page = Game.Instantiate(template, Transform.Position, 0f, holder.Transform);
        page.Transform.LocalScale = Vector3.One;
        var button = Child(TopPage, FirstButton + k - 1);
        if (page.GetComponent<HowToPage>() is { } chapter)
        {
            chapter.num = k;
            chapter.TitleColor = button?.GetComponent<Image>()?.Color ?? Color.White;
            chapter.TitleStr = button?.ChildAt(0)?.GetComponent<Text>()?.Content ?? "";
        }
        if (page.GetComponent<ObjectReciver>() is { } reciver) reciver.Menu = menu.GameObject;
    }

    private GameObject? Child(params int[] path) => GameObject.ChildAt(path);

    private Text? Part(int page, int child) => GameObject.ChildAt(page, child)?.GetComponent<Text>();
}
