using System.Globalization;
using Ripplemere.Album;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Scoring;
using Ripplemere.Content.Templates;
using Ripplemere.Session;

namespace Ripplemere.Scoring;

/// <summary>
/// The result panel's header, which runs the checkpoint count: the fellows brought in, one every quarter
/// second with a bonus for every fifth, then the leg's distance at three metres a second, both handed to
/// the point gauge as they are counted. A tap settles it all at once. The records this checkpoint broke
/// are set as the panel opens and shown as their counts end.
/// </summary>
public sealed class Result : Component
{
    /// <summary>The fish row's record badge is its child 1 (child 0 is the count's confirming copy); the distance row's is its child 0.</summary>
    public const int FishBadge = 1, DistanceBadge = 0, FishConfirm = 0;

    public const string StartFlag = "start", IdleFlag = "idle", ConfirmFlag = "confirm";

    /// <summary>Unscaled seconds between two fellows counted.</summary>
    public const float FellowInterval = 0.25f;

    public const float MetresPerSecond = 3f;

    public const int PointsPerFellow = 10, FellowsPerBonus = 5, BonusStep = 25;

    /// <summary>The count has been started.</summary>
    public bool result_flg;

    /// <summary>More fellows than ever were brought to one exit.</summary>
    public bool fishRecord;

    /// <summary>A longer leg than ever was swum.</summary>
    public bool distRecord;

    /// <summary>The header picture with Japanese words painted in; none: the header keeps its own.</summary>
    public Sprite? jpIMG;

    /// <summary>Unscaled seconds since the last fellow was counted.</summary>
    public float count;

    /// <summary>Fellows counted so far.</summary>
    public int fish;
    public bool countUp;
    public bool mileUp;

    /// <summary>Metres counted so far.</summary>
    public float mile;

    /// <summary>Whole metres already handed to the gauge.</summary>
    public int mile_int;

    /// <summary>The score area's tick.</summary>
    public AudioSource? se;

    /// <summary>The header's own arrival sound.</summary>
    public AudioSource? se2;

    /// <summary>The bonus of the fellows counted so far.</summary>
    public int bonusPt;

    /// <summary>A skip has shown the final numbers; a late call of the arrival animation does not count them again.</summary>
    private bool settled;

    private PnlCtrl? Panel => GameObject.Parent?.Parent?.GetComponent<PnlCtrl>();

    private PointGauge? Gauge => GameObject.Parent?.ChildAt(ResultPanelTemplate.Gauge)?.GetComponent<PointGauge>();

    /// <summary>The points of a checkpoint: ten a fellow, one a whole metre, and the bonus.</summary>
    public static int Points(int fellows, float metres) =>
        (int)Math.Min(int.MaxValue, (long)Math.Max(0, fellows) * PointsPerFellow + WholeMetres(metres) + Bonus(fellows));

    /// <summary>25 at the fifth fellow, 50 more at the tenth, 75 more at the fifteenth…: 25 × (1 + 2 + … + k) for k fives.</summary>
    public static int Bonus(int fellows)
    {
        long k = Math.Max(0, fellows) / FellowsPerBonus;
        return (int)Math.Min(int.MaxValue, BonusStep * k * (k + 1) / 2);
    }

    /// <summary>The whole metres of a distance; none of a distance that is not a finite positive number.</summary>
    public static int WholeMetres(float metres) => float.IsFinite(metres) && metres > 0f ? (int)MathF.Floor(metres) : 0;

    /// <summary>Metres to two decimals in their shortest form: 12m, 12.5m, 12.34m.</summary>
    public static string MileText(float metres) =>
        (MathF.Round(metres * 100f, MidpointRounding.ToEven) / 100f).ToString(CultureInfo.InvariantCulture) + "m";

    protected override void Start()
    {
        if (Game.Device.IsJapanese && jpIMG is not null && GameObject.ChildAt(0)?.GetComponent<Image>() is { } picture) picture.Sprite = jpIMG;
    }

    protected override void Update()
    {
        if (Panel is not { } panel) return;
        if (countUp) CountFellows(panel);
        if (mileUp) CountDistance(panel);
    }

    /// <summary>The banner has arrived: the header comes in with its sound.</summary>
    public void into()
    {
        se2?.Play();
        GetComponent<Animator>()?.SetBool(StartFlag, true);
        result_flg = true;
    }

    /// <summary>The header is in: the readings appear.</summary>
    public void textIN()
    {
        if (Panel is { } panel)
        {
            Show(panel.tx);
            Show(panel.tx2);
        }
        if (GameObject.Parent is not { } area) return;
        for (int i = PointGauge.Bar; i <= PointGauge.LevelFlash; i++) Show(area.ChildAt(ResultPanelTemplate.Gauge, i)?.GetComponent<Graphic>());
        Show(area.ChildAt(ResultPanelTemplate.Credited)?.GetComponent<Graphic>());
    }

    /// <summary>The header has settled: the fellows are counted.</summary>
    public void idle()
    {
        GetComponent<Animator>()?.SetBool(IdleFlag, true);
        if (!settled) countUp = true;
    }

    /// <summary>A tap during the count: the final numbers at once, and the gauge settles them on its next frame.</summary>
    public void skip()
    {
        if (Panel is not { } panel) return;
        settled = true;
        GetComponent<Animator>()?.SetBool(IdleFlag, true);
        Write(panel.tx, panel.fish);
        if (panel.tx2 is { } distance) distance.Content = MileText(panel.mile);
        CountOver();
        countUp = false;
        mileUp = false;
        bonusPt = Bonus(panel.fish);
        if (Gauge is { } gauge)
        {
            gauge.skipInt = Points(panel.fish, panel.mile);
            gauge.skip_flg = true;
            if (bonusPt > 0) gauge.InstTx(bonusPt);
        }
        textIN();
    }

    public void ShowFishRecord()
    {
        if (fishRecord) ShowBadge(Panel?.tx, FishBadge);
    }

    public void ShowDistanceRecord()
    {
        if (distRecord) ShowBadge(Panel?.tx2, DistanceBadge);
    }

    private void CountFellows(PnlCtrl panel)
    {
        count += Time.UnscaledDeltaTime;
        if (fish >= panel.fish)
        {
            countUp = false;
            mileUp = true;
            mile_int = 0;
            return;
        }
        if (count <= FellowInterval) return;
        fish++;
        var gauge = Gauge;
        if (fish % FellowsPerBonus == 0)
        {
            bonusPt += fish / FellowsPerBonus * BonusStep;
            if (gauge is not null) gauge.catchInt = bonusPt;
        }
        Write(panel.tx, fish);
        se?.Play();
        if (fish == panel.fish)
        {
            if (panel.tx?.GameObject.ChildAt(FishConfirm) is { } confirm)
            {
                if (confirm.GetComponent<Text>() is { } copy)
                {
                    Write(copy, fish);
                    copy.Enabled = true;
                }
                confirm.GetComponent<Animator>()?.SetBool(ConfirmFlag, true);
            }
            ShowFishRecord();
        }
        count = 0f;
        if (gauge is not null) gauge.molecule += PointsPerFellow;
    }

    private void CountDistance(PnlCtrl panel)
    {
        mile += Time.UnscaledDeltaTime * MetresPerSecond;
        if (mile < panel.mile)
        {
            if (panel.tx2 is { } running) running.Content = MileText(mile);
        }
        else
        {
            se?.Play();
            if (panel.tx2 is { } final) final.Content = MileText(panel.mile);
            mileUp = false;
            CountOver();
            ShowDistanceRecord();
        }
        int whole = Math.Min(WholeMetres(mile), WholeMetres(panel.mile));
        if (whole < mile_int) return;
        if (Gauge is { } gauge) gauge.molecule += whole - mile_int;
        mile_int = whole;
    }

    /// <summary>The next tap goes on to the photos.</summary>
    private void CountOver()
    {
        if (GameObject.Parent?.Parent?.ChildAt(ResultPanelTemplate.PhotoArea)?.GetComponent<NewPhoto>() is { } photo) photo.into = false;
    }

    private static void Write(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void Show(Graphic? graphic)
    {
        if (graphic is not null) graphic.Enabled = true;
    }

    private static void ShowBadge(Text? row, int child)
    {
        if (row?.GameObject.ChildAt(child)?.GetComponent<Image>() is { } badge) badge.Enabled = true;
    }
}
