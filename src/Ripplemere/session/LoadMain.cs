using System.Collections;
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>
/// The loading screen before play: shows one tip, picked at random, with its picture (child 0, 0
/// of this object) and its text (child 0, 1), and fills the bar while "main" loads with a held load.
/// </summary>
public sealed class LoadMain : Component
{
    /// <summary>Half the width of the full bar, in its parent's units: an empty bar sits this far left of its reference.</summary>
    public const float BarHalfWidth = 140f;

    /// <summary>The pictures of the tips, tip k at index k.</summary>
    public Sprite?[] Tips = new Sprite?[LoadTips.English.Count];

    /// <summary>The progress bar; its reference, where the full bar sits, is child 4 of its parent.</summary>
    public GameObject? bar;

    public TextFont jpfont = TextFont.Japanese;

    /// <summary>The device's language is Japanese.</summary>
    public bool jp;

    /// <summary>The tip text shown.</summary>
    public string str = "";

    protected override void Start() => StartCoroutine(ShowTipAndLoad());

    private IEnumerator ShowTipAndLoad()
    {
        int k = Game.Random.Range(0, Tips.Length);
        var card = GameObject.Child(0);
        card.Child(0).GetComponent<Image>()!.Sprite = Tips[k];
        jp = Game.Device.IsJapanese;
        str = LoadTips.Tip(k, jp);
        var text = card.Child(1).GetComponent<Text>()!;
        if (jp) text.Font = jpfont;
        text.Content = str;
        yield return HeldLoad.Run(HeldLoad.Begin(Game, SceneNames.Main), PlaceBar);
    }

    /// <summary>
    /// Fills the bar to <paramref name="progress"/>: it grows from its left end, which stays
    /// <see cref="BarHalfWidth"/> left of the reference. From 0.9 on the bar is left where it is.
    /// </summary>
    public void PlaceBar(float progress)
    {
        if (bar is null || progress >= HeldLoad.Loaded) return;
        var reference = bar.Parent!.Child(4).Transform.LocalPosition;
        var t = bar.Transform;
        t.LocalScale = new Vector3(progress, 1f, t.LocalScale.Z);
        t.LocalPosition = t.LocalPosition with { X = reference.X - BarHalfWidth * (1f - progress) };
    }
}
