using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Guidance;

/// <summary>
/// The one-time tour of the menu's status page: a highlight circle moves over the page's parts while a
/// caption explains each; every tap advances it, and the tap after the last part ends it for good. The
/// overlay's first child is the translucent panel: inside it the circle (first child), the picture shown
/// before the first tap (second) and the caption (third).
/// </summary>
public sealed class MenuTips : Component
{
    public const int Circle = 0;
    public const int FirstTapPicture = 1;
    public const int Caption = 2;

    /// <summary>The tips slot of the tour.</summary>
    public const int TipSlot = 11;

    /// <summary>Canvas units round the caption's text on its plate.</summary>
    private const float CaptionPadding = 60f;

    /// <summary>How opaque the panel is once the tour has begun.</summary>
    public const float PanelAlpha = 0.75f;

    /// <summary>The panel's picture at each step.</summary>
    public Sprite?[] Img = new Sprite?[MenuTipsTexts.Steps];

    public TextFont Jpfont = TextFont.Japanese;

    public bool jp;

    /// <summary>The menu's root, whose Back key is held off while the tour runs.</summary>
    public GameObject? Mainmenu;

    public string[] tx = new string[MenuTipsTexts.Steps];
    public Vector3[] pos = new Vector3[MenuTipsTexts.Steps];
    public Vector3[] size = new Vector3[MenuTipsTexts.Steps];

    /// <summary>The step shown at the next tap; 0 ends the tour.</summary>
    public int Num;

    private GameObject? Panel => GameObject.ChildAt(0);

    protected override void Start()
    {
        Num = 1;
        var caption = Panel?.ChildAt(Caption)?.GetComponent<Text>();
        if (jp && caption is not null) caption.Font = Jpfont;
        for (int i = 0; i < MenuTipsTexts.Steps; i++)
        {
            tx[i] = MenuTipsTexts.Caption(i, jp);
            pos[i] = new Vector3(MenuTipsTexts.Positions[i], 0f);
            size[i] = new Vector3(MenuTipsTexts.Scales[i], 1f);
        }
        if (caption is null) return;
        caption.Content = tx[0];
        Fit(caption);
    }

    protected override void Update()
    {
        if (!Game.Input.PrimaryDown) return;
        var circle = Panel?.ChildAt(Circle)?.GetComponent<Animator>();
        circle?.SetBool(CircleAnime.IdleFlag, false);
        circle?.SetBool(CircleAnime.InFlag, false);
        Tips(Num);
    }

    /// <summary>Shows step <paramref name="num"/> (1–8), or ends the tour (0).</summary>
    public void Tips(int num)
    {
        if (num == 0)
        {
            if (Mainmenu?.GetComponent<MenuCtrl>() is { } menu) menu.TipsOpen = false;
            FlagString.SetSlot(Game.Store, ProgressKeys.Tips, TipSlot, '1');
            Game.Destroy(GameObject);
            return;
        }
        if (Panel is not { } panel) return;
        panel.ChildAt(FirstTapPicture)?.SetActive(false);
        if (panel.GetComponent<Image>() is { } picture)
        {
            picture.Color = Color.White.WithAlpha(PanelAlpha);
            picture.Sprite = Img[num];
        }
        if (MenuTipsTexts.CaptionHeights[num] is { } y && panel.ChildAt(Caption) is { } caption)
            caption.Transform.LocalPosition = new Vector3(0f, y, 0f);
        TipsText(num);
        CircleSetter(num);
        panel.ChildAt(Circle)?.GetComponent<Animator>()?.SetBool(CircleAnime.InFlag, true);
        Num = num < MenuTipsTexts.Steps - 1 ? num + 1 : 0;
    }

    public void TipsText(int num)
    {
        if (Panel?.ChildAt(Caption)?.GetComponent<Text>() is not { } caption) return;
        caption.Content = tx[num];
        Fit(caption);
    }

    /// <summary>The caption's plate grows up from its foot to the lines of its text.</summary>
    private static void Fit(Text caption)
    {
        if (caption.GameObject.RectTransform is not { } plate) return;
        float width = plate.SizeDelta.X - CaptionPadding;
        float height = HowToPage.TextHeight(caption.Content, caption.FontSize, caption.LineSpacing, width) + CaptionPadding;
        plate.SizeDelta = new Vector2(plate.SizeDelta.X, height);
    }

    public void CircleSetter(int num)
    {
        if (Panel?.ChildAt(Circle) is not { } circle) return;
        circle.Transform.LocalPosition = pos[num];
        if (circle.ChildAt(0) is { } ring) ring.Transform.LocalScale = size[num];
    }
}
