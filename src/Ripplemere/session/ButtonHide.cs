using System.Text;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>
/// The rescue button: shown for five seconds once a caught goldfish has been taken away, counting the
/// seconds down on its label, and hidden at once after a rescue. It sits on the play screen's panel and
/// reaches the session through the interface controller above it.
/// </summary>
public sealed class ButtonHide : Component
{
    /// <summary>Seconds the rescue is offered.</summary>
    public const float Offer = 5f;

    public const int LabelSize = 30;
    public const float LabelLineSpacing = 0.9f;

    public bool show_flg;

    /// <summary>Game time when the button was shown.</summary>
    public float count;
    public StringBuilder sb = new();

    /// <summary>Seconds left as last shown.</summary>
    public int reTime;

    /// <summary>The label for each second of the offer, English then Japanese, written as the scene starts: the countdown changes it every second.</summary>
    private static readonly string[][] Labels = [new string[(int)Offer + 1], new string[(int)Offer + 1]];

    private GameController? Session => session.Of(playInterface.Of(GameObject.Parent?.Parent)?.GameCtrl);

    private ComponentOf<UICtrl> playInterface;
    private ComponentOf<GameController> session;

    private Text? Label => GameObject.ChildAt(0)?.GetComponent<Text>();

    protected override void Start()
    {
        WriteLabels();
        BtHide();
    }

    private void WriteLabels()
    {
        for (int language = 0; language < Labels.Length; language++)
            for (int t = 0; t < Labels[language].Length; t++)
                Labels[language][t] ??= Written(language == 1, t);
    }

    private string Written(bool jp, int t) => sb.Clear().Append(PlayTexts.Relieving(jp)).Append(t).Append('s').ToString();

    protected override void Update()
    {
        if (Session is not { } s) return;
        if (s.isdead)
        {
            s.isdead = false;
            BtShow();
        }
        if (s.relief)
        {
            s.relief = false;
            BtHide();
        }
        if (!show_flg) return;
        float shown = Time.Time - count;
        int t = (int)(Offer - MathF.Floor(shown));
        if (t != reTime && Label is { } label)
        {
            reTime = t;
            var labels = Labels[s.jp ? 1 : 0];
            label.Content = (uint)t < (uint)labels.Length ? labels[t] : Written(s.jp, t);
            label.FontSize = LabelSize;
            label.LineSpacing = LabelLineSpacing;
        }
        if (shown > Offer) BtHide();
    }

    public void BtShow()
    {
        SetShown(true);
        count = Time.Time;
        show_flg = true;
    }

    public void BtHide()
    {
        SetShown(false);
        show_flg = false;
    }

    private void SetShown(bool shown)
    {
        if (GetComponent<Image>() is { } image) image.Enabled = shown;
        if (GetComponent<Button>() is { } button) button.Enabled = shown;
        if (Label is { } label) label.Enabled = shown;
    }
}
