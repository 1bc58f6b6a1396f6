using System.Globalization;
using System.Numerics;
using System.Text;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Scoring;

/// <summary>
/// The point gauge of the result panel: the player's level and the points held within it. The points the
/// result count hands over are counted in one a frame, the level rising with a white flash whenever the
/// held points pass the requirement; each bonus step pops up over the bar. A tap settles everything at
/// once to what the uninterrupted count would have reached. The panel is paused, so this runs on unscaled time.
/// </summary>
public sealed class PointGauge : Component
{
    /// <summary>Children of the gauge; bonus pop-ups are added after them.</summary>
    public const int Bar = 0, Decoration = 1, PointsText = 2, LevelText = 3, LevelFlash = 4, FirstPopUp = 5;

    /// <summary>The credited points are this child of the gauge's parent, the score area.</summary>
    public const int CreditedText = 4;

    /// <summary>Half the bar's full width: the bar is scaled about its centre and moved to keep its left end in place.</summary>
    public const float BarHalfWidth = 260f;

    /// <summary>Unscaled seconds of pending count before the first point is counted.</summary>
    public const float FirstTick = 0.2f;

    /// <summary>The level-up flash fades by this much a frame once this many unscaled seconds have passed.</summary>
    public const float FadeDelay = 0.02f, FadeStep = 0.02f;

    /// <summary>Hidden conditions the gauge watches: a high level, a long total swim, many fellows brought in, a big checkpoint.</summary>
    public const int LevelCondition = 7, DistanceCondition = 12, FishCondition = 16, BigCheckpointCondition = 20;

    /// <summary>Points gained at one checkpoint that bring their photo.</summary>
    public const int BigCheckpoint = 500;

    public static readonly Vector3 PopUpAt = new(275f, 24f, 0f);

    /// <summary>Requirement of the current level.</summary>
    public int denominator;

    /// <summary>What the count must reach within the current level: everything handed over, less the levels gained.</summary>
    public int molecule;
    public Template? BonusTx;

    /// <summary>The checkpoint's bonus so far, written by the result count.</summary>
    public int catchInt;

    /// <summary>The checkpoint's total, written by the result's skip.</summary>
    public int skipInt;
    public bool skip_flg;
    public StringBuilder SB = new();
    public float countTime;
    public float fadeTime;
    public int startPt;

    /// <summary>The start points, for the big-checkpoint test.</summary>
    public int basePt;

    /// <summary>The start points, for the skip.</summary>
    public int skipPt;

    /// <summary>Points within the current level as shown.</summary>
    public int point;
    public int startLv;
    public bool flash;

    /// <summary>A skip has settled everything; nothing more happens.</summary>
    public bool end;

    /// <summary>The bonus already added and shown.</summary>
    public int bonusInt;

    /// <summary>The bonus pop-up showing.</summary>
    public GameObject? instTx;
    public int Ptlv = 30;

    /// <summary>Total distance units (100 a metre) that bring their photo.</summary>
    public float TDistance = 300000f;
    public int TFish = 500;

    /// <summary>Points credited at this checkpoint so far.</summary>
    public int GetPoint;
    public StringBuilder GP = new();

    private PnlCtrl? Panel => GameObject.Parent?.Parent?.GetComponent<PnlCtrl>();

    private Album.Album? Book => Panel?.GameCtrl?.GetComponent<Album.Album>();

    private Image? FlashImage => GameObject.ChildAt(LevelFlash)?.GetComponent<Image>();

    protected override void Start()
    {
        var store = Game.Store;
        int saved = Levels.Read(store);
        var (level, held) = Levels.Settle(saved, Levels.ReadPoints(store));
        if (level != saved)
        {
            // Points stored beyond the requirement are level-ups a count never made: they are made now.
            store.SetInt(ProgressKeys.Level, level);
            store.SetInt(ProgressKeys.StartPt, held);
        }
        denominator = Levels.Requirement(level);
        startLv = level;
        startPt = basePt = skipPt = held;
        point = molecule = held;
        DrawLevel(level);
        DrawPoints(held, denominator);
    }

    protected override void Update()
    {
        if (skip_flg)
        {
            skip(skipInt);
            if (FlashImage is { } image) image.Color = Color.White.WithAlpha(0f);
            flash = false;
            skip_flg = false;
            end = true;
            return;
        }
        if (end) return;
        if (point < molecule) UpdateNumber();
        else Game.Store.SetInt(ProgressKeys.StartPt, point);
        if (flash) FlashFade();
        if (catchInt != bonusInt)
        {
            molecule += catchInt - bonusInt;
            bonusInt = catchInt;
            InstTx(bonusInt);
        }
        AlbumTests(molecule);
    }

    /// <summary>Pops up "Bonus +<paramref name="num"/>pt" over the bar, in place of the one showing.</summary>
    public void InstTx(int num)
    {
        if (GameObject.ChildCount > FirstPopUp && instTx is not null) Game.Destroy(instTx);
        if (BonusTx is null) return;
        var popUp = Game.Instantiate(BonusTx, Transform.Position, 0f, Transform);
        popUp.Transform.LocalPosition = PopUpAt;
        if (popUp.GetComponent<BonusText>() is { } text) text.num = num;
        instTx = popUp;
    }

    /// <summary>
    /// Settles the checkpoint's <paramref name="num"/> points at once, from the level and points the panel
    /// started with, so the level-ups the count made before the tap are neither lost nor made twice.
    /// </summary>
    private void skip(int num)
    {
        GetPoint = num;
        DrawCredited(num);
        if (GameObject.Parent?.ChildAt(ResultPanelTemplate.Header)?.GetComponent<Result>() is { } result)
        {
            result.ShowFishRecord();
            result.ShowDistanceRecord();
        }
        var (level, held) = Levels.Settle(startLv, (int)Math.Min(int.MaxValue, (long)num + skipPt));
        Game.Store.SetInt(ProgressKeys.Level, level);
        molecule = point = held;
        denominator = Levels.Requirement(level);
        DrawLevel(level);
        DrawPoints(held, denominator);
        Game.Store.SetInt(ProgressKeys.StartPt, held);
        AlbumTests(held);
    }

    /// <summary>One point counted in, once the count has waited its first moment; the level rises when the bar overflows.</summary>
    private void UpdateNumber()
    {
        countTime += Time.UnscaledDeltaTime;
        if (countTime <= FirstTick) return;
        point++;
        GetPoint++;
        int level = denominator / Levels.PointsPerLevel;
        if (point > denominator && level < Levels.MaxLevel)
        {
            point -= denominator;
            molecule -= denominator;
            level++;
            // The held points go with the level, so a game closed in mid-count keeps a level and points that belong together.
            Game.Store.SetInt(ProgressKeys.Level, level);
            Game.Store.SetInt(ProgressKeys.StartPt, point);
            DrawLevel(level);
            denominator = Levels.Requirement(level);
            if (FlashImage is { } image) image.Color = Color.White;
            flash = true;
            GetComponent<AudioSource>()?.Play();
        }
        DrawPoints(point, denominator);
        DrawCredited(GetPoint);
    }

    private void FlashFade()
    {
        if (FlashImage is not { } image || image.Color.A <= 0f)
        {
            flash = false;
            return;
        }
        fadeTime += Time.UnscaledDeltaTime;
        if (fadeTime > FadeDelay) image.Color = Color.White.WithAlpha(image.Color.A - FadeStep);
    }

    /// <summary>The photos the gauge can bring, <paramref name="held"/> being the points now held within the level.</summary>
    private void AlbumTests(int held)
    {
        if (Book is not { } album) return;
        var store = Game.Store;
        if (Levels.Read(store) >= Ptlv) Award(album, LevelCondition);
        if (store.GetFloat(ProgressKeys.TotalDistance) >= TDistance) Award(album, DistanceCondition);
        if (store.GetInt(ProgressKeys.TotalFish) >= TFish) Award(album, FishCondition);
        if (Album45(held)) Award(album, BigCheckpointCondition);
    }

    /// <summary>This checkpoint gained at least <see cref="BigCheckpoint"/> points, whatever levels they span.</summary>
    private bool Album45(int n) => Levels.Gained(startLv, basePt, Levels.Read(Game.Store), n) >= BigCheckpoint;

    private void Award(Album.Album album, int condition)
    {
        if (FlagString.IsSet(Game.Store, ProgressKeys.Album, Ripplemere.Album.Album.FirstCondition + condition)
            || album.TmpAlbum[condition] == 1) return;
        album.ImmediateMark(condition);
    }

    private void DrawLevel(int level)
    {
        SB.Clear().Append("Lv ").Append(CultureInfo.InvariantCulture, $"{level}");
        if (GameObject.ChildAt(LevelText)?.GetComponent<Text>() is { } text) text.Content = SB.ToString();
    }

    /// <summary>The points text and the bar, whose left end stays put as it fills.</summary>
    private void DrawPoints(int points, int requirement)
    {
        SB.Clear().Append(CultureInfo.InvariantCulture, $"{points}/{requirement}");
        if (GameObject.ChildAt(PointsText)?.GetComponent<Text>() is { } text) text.Content = SB.ToString();
        if (GameObject.ChildAt(Bar) is not { } bar) return;
        float f = Math.Clamp(points / (float)requirement, 0f, 1f);
        bar.Transform.LocalScale = new Vector3(f, 1f, 1f);
        bar.Transform.LocalPosition = new Vector3(f * BarHalfWidth - BarHalfWidth, 0f, 0f);
    }

    private void DrawCredited(int points)
    {
        GP.Clear().Append(CultureInfo.InvariantCulture, $"{points}pt");
        if (GameObject.Parent?.ChildAt(CreditedText)?.GetComponent<Text>() is { } text) text.Content = GP.ToString();
    }
}
