using System.Globalization;
using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>
/// The group timer with its gauge and digits, the add-time offer of its last seconds, the rescue of a
/// caught goldfish, safe travel, and the photo page's details.
/// </summary>
public sealed partial class GameController
{
    /// <summary>The gauge's children: the fill, its frame, and the warning laid over the fill in the last minute.</summary>
    private const int FillImage = 0, FrameImage = 1, WarningImage = 2;

    /// <summary>Seconds a run lasts when the gauge is full; the fill is drawn against this.</summary>
    private const float FullRun = 180f;

    /// <summary>Seconds left below which the add-time button is offered, once per run.</summary>
    private const float OfferBelow = 5f;

    /// <summary>Seconds the add-time button gives.</summary>
    private const float AddedTime = 30f;

    /// <summary>Below a minute the warning blinks and the fill turns orange; below half a minute it hurries and turns red.</summary>
    private const float CalmFrom = 60f, HurryBelow = 30f;

    public const string BlinkFlag = "blink_flg", FastFlag = "fast_flg";

    public static readonly Color CalmColour = new(0.4f, 1f, 1f, 1f);
    public static readonly Color WarnColour = new(1f, 0.5f, 0f, 1f);
    public static readonly Color HurryColour = new(1f, 0f, 0f, 1f);

    /// <summary>The child of a photo page that keeps its <see cref="IPhotoDetails"/>.</summary>
    private const int PhotoPageDetails = 4;

    /// <summary>The group timer's part of the play step: runs the timer when a run is going, keeps it full otherwise.</summary>
    private void TimerStep()
    {
        if (!gameTimer_flg)
        {
            GameTimer = Time.Time;
            var idle = GaugeImage(WarningImage);
            if (BlinkOf(idle) is { } still)
            {
                still.SetBool(FastFlag, false);
                still.SetBool(BlinkFlag, false);
            }
            if (idle is not null) idle.Enabled = false;
            addTimeFlg = true;
            return;
        }

        var fill = GaugeImage(FillImage);
        if (fill is not null) fill.Enabled = true;
        if (GaugeImage(FrameImage) is { } frame) frame.Enabled = true;
        float r = MathF.Floor((GameLimit - (Time.Time - GameTimer)) * 100f) / 100f;
        // Run out, the digits are cleared below in this same step: what they would read past zero is never shown.
        if (r > 0f && TimerDigits is { } digits) digits.tx = TimerTexts.Of(r);

        float share = r / FullRun;
        if (fill is not null)
        {
            fill.Transform.LocalPosition = new Vector3(HudArt.GaugeWidth / 2f * (1f - share), 0f, 0f);
            fill.Transform.LocalScale = new Vector3(share, 1f, 1f);
        }
        Warn(r, fill);

        if (r > 0f) return;
        TimerAdBt(false);
        Liquidation();
        ClearTimerText();
        HideGauge();
        StopGroupTimer();
    }

    /// <summary>
    /// Stops the group timer with its start moved to now. An idle timer keeps its start at the present moment
    /// each step; a fellow hatched before the next step (a jewel touched in the very next physics step) would
    /// otherwise start the new run from the old one's start, already over, and vanish at once.
    /// </summary>
    private void StopGroupTimer()
    {
        gameTimer_flg = false;
        GameTimer = Time.Time;
    }

    /// <summary>The colours and the warning for <paramref name="r"/> seconds left; the offer of more time leaves the colours as they are.</summary>
    private void Warn(float r, Image? fill)
    {
        var warning = GaugeImage(WarningImage);
        var blink = BlinkOf(warning);
        if (r < OfferBelow && addTimeFlg)
        {
            TimerAdBt(true);
        }
        else if (r >= CalmFrom)
        {
            if (fill is not null) fill.Color = CalmColour;
        }
        else if (r >= HurryBelow)
        {
            if (warning is not null) warning.Enabled = true;
            blink?.SetBool(BlinkFlag, true);
            if (fill is not null) fill.Color = WarnColour;
        }
        else
        {
            blink?.SetBool(FastFlag, true);
            if (fill is not null) fill.Color = HurryColour;
        }
        if (r >= CalmFrom || warning is null || fill is null) return;
        warning.Transform.LocalPosition = fill.Transform.LocalPosition;
        warning.Transform.LocalScale = fill.Transform.LocalScale;
    }

    /// <summary>Seconds left as the digits show them: always with two decimals, "180.00", "59.99", "9.50".</summary>
    public static string TimerText(float r)
    {
        var s = r.ToString("G7", CultureInfo.InvariantCulture);
        int dot = s.Length > 1 ? s.IndexOf('.', 1) : -1;
        if (dot < 0) return s + ".00";
        return s.Length - dot - 1 < 2 ? s + "0" : s;
    }

    /// <summary>Empties the timer's digits, which hides them all.</summary>
    private void ClearTimerText()
    {
        if (TimerDigits is { } digits) digits.tx = "";
    }

    private Image? GaugeImage(int index) =>
        CountGauge is { } gauge && index < gauge.ChildCount ? gaugeImages[index].Of(gauge.Child(index)) : null;

    /// <summary>The gauge's images, its warning's blinking and the digits, kept from one step to the next.</summary>
    private readonly ComponentOf<Image>[] gaugeImages = new ComponentOf<Image>[WarningImage + 1];
    private ComponentOf<Animator> warningBlink;
    private ComponentOf<CountText> timerDigits;

    private Animator? BlinkOf(Image? warning) => warning is null ? null : warningBlink.Of(warning.GameObject);

    private CountText? TimerDigits => timerDigits.Of(CountTx);

    public void TimeAddPnlOpen() => AddTimer();

    /// <summary>Gives the running school 30 s more; the offer is gone for the rest of the run.</summary>
    public void AddTimer()
    {
        addTimeFlg = false;
        TimerAdBt(false);
        GameTimer += AddedTime;
        Time.TimeScale = 1f;
    }

    public void ReLifePnlOpen() => Relife();

    /// <summary>Brings back a goldfish of the kind caught last, at the centre, at the end of the school.</summary>
    public void Relife()
    {
        GfishGenerator(Vector3.Zero, true);
        relief = true;
        GfishVelosityReset();
        Time.TimeScale = 1f;
    }

    /// <summary>The safe-travel button: not while it is on already, nor in the danger just after a catch.</summary>
    public void ZenPnlOpen()
    {
        if (zen_flg || dengr_flg) return;
        ZenMode();
    }

    /// <summary>Safe travel on: no crayfish until the school reaches an exit.</summary>
    public void ZenMode()
    {
        if (Zen_Bt is not null)
        {
            Zen_Bt.Sprite = Zen_On;
            Zen_Bt.Color = Color.White;
        }
        zen_flg = true;
        GfishVelosityReset();
        Time.TimeScale = 1f;
    }

    public void ShowDetailPnlOpen() => ShowDetail();

    /// <summary>
    /// Tells the photo page on display in the open menu to reveal its details: the newest page in the menu's
    /// page holder, over any page still sinking out beneath it.
    /// </summary>
    public void ShowDetail()
    {
        if (stopObj?.ChildAt(0) is not { ChildCount: > 0 } holder) return;
        holder.Child(holder.ChildCount - 1).ChildAt(PhotoPageDetails)?.GetComponent<IPhotoDetails>()?.SeeDetails();
    }
}
