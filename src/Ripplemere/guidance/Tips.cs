using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Guidance;

/// <summary>
/// A start-up hint of the very first game (number 0: tap, number 1: swipe). The page's first child holds
/// the animated picture (its first child) and the hint text (its second child).
/// </summary>
public sealed class Tips : Component
{
    public bool jp;

    /// <summary>The hint shown.</summary>
    public int num;

    /// <summary>The font of Japanese texts.</summary>
    public TextFont shigoto = TextFont.Japanese;

    protected override void Start()
    {
        var hint = GameObject.ChildAt(0);
        if (num == 1 && hint?.ChildAt(0)?.GetComponent<Animator>() is { } picture) picture.SetBool("swip_flg", true);
        if (hint?.ChildAt(1)?.GetComponent<Text>() is not { } text) return;
        text.Content = TutorialTexts.Hint(num, jp);
        text.Font = jp ? shigoto : TextFont.Latin;
        text.FontSize = jp ? (num == 0 ? 40 : 36) : 52;
    }
}
