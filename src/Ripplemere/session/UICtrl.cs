using System.Globalization;
using System.Numerics;
using System.Text;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Session;

/// <summary>
/// The play screen's interface controller: the leg's distance in metres, and the checkpoint result panel,
/// which it opens with the leg's numbers (storing the records and totals there and then) and closes.
/// </summary>
public sealed class UICtrl : Component, IResultPanelHost
{
    /// <summary>Canvas units the panel moves down on a screen with a cut-out.</summary>
    public const float SafeAreaShift = 50f;

    /// <summary>The distance text is on this child of the panel.</summary>
    public const int DistanceChild = 5;

    /// <summary>Legs longer than this (in metres) bring the long-leg photo.</summary>
    public const float LongLeg = 30f;

    /// <summary>The hidden conditions the record step can meet at once: the long leg and the run of records.</summary>
    public const int LongLegCondition = 8, RecordsCondition = 14;

    /// <summary>"Record" must pass this for a distance record, or <see cref="RecordsForFish"/> for a fish record, to bring the records photo.</summary>
    public const int RecordsForDistance = 4, RecordsForFish = 9;

    /// <summary>Where the panel's header with its <see cref="Result"/> lies in the panel.</summary>
    private static readonly int[] ResultPath = [0, 3, 0];

    public Template? UIpanel;
    public GameObject? GameCtrl;

    /// <summary>Something besides the panel is on the interface (a tips element).</summary>
    public bool tips_flg;

    /// <summary>The result panel that is open.</summary>
    public GameObject? new_obj;
    public StringBuilder SBmile = new();

    /// <summary>The leg's metres as last written in general decimal form (written out only when read).</summary>
    public string mileStr => float.IsNaN(shownMetres) ? "" : shownMetres.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The first decimal digit last shown.</summary>
    public string checkStr = "";

    private float shownMetres = float.NaN;

    private GameController? Session => session.Of(GameCtrl);

    private ComponentOf<GameController> session;

    protected override void Start()
    {
        // The distance and the timer's digits change nearly every frame: their texts are made once, on a worker.
        DistanceTexts.MakeAhead();
        TimerTexts.MakeAhead();
        if (Game.Screen.SafeAreaHeight >= Game.Screen.Height || GameObject.ChildCount == 0) return;
        GameObject.Child(0).Transform.LocalPosition -= new Vector3(0f, SafeAreaShift, 0f);
    }

    protected override void Update()
    {
        tips_flg = GameObject.ChildCount > 1;
        if (Session is not { } s) return;
        float metres = LegMetres(s);
        // The same distance gives the same text: nothing to write, and nothing to allocate, while it stands.
        if (metres == shownMetres) return;
        shownMetres = metres;
        // Seven significant digits and a sign or an exponent fit.
        Span<char> s1 = stackalloc char[16];
        metres.TryFormat(s1, out int length, "G7", CultureInfo.InvariantCulture);
        s1 = s1[..length];
        int dot = s1.Length > 1 ? s1[1..].IndexOf('.') : -1;
        if (dot >= 0) dot++;
        SBmile.Clear();
        if (dot < 0)
        {
            if (s1.Length == 0) SBmile.Append("0.0");
            else SBmile.Append(s1).Append(".0");
            SBmile.Append('m');
        }
        else
        {
            char c = s1[dot + 1];
            if (checkStr.Length == 1 && checkStr[0] == c) return;
            checkStr = CharStrings.Of(c);
            SBmile.Append(s1[..(dot + 2)]).Append('m');
        }
        // Found step by step: a path of indexes would be an array made at every change.
        var panel = GameObject.ChildCount > 0 ? GameObject.Child(0) : null;
        var text = panel is { ChildCount: > DistanceChild } ? panel.Child(DistanceChild).GetComponent<Text>() : null;
        if (text is null) return;
        Span<char> written = stackalloc char[SBmile.Length];
        SBmile.CopyTo(0, written, SBmile.Length);
        text.Content = DistanceTexts.Of((int)LegUnits(s) / 10, written);
    }

    /// <summary>The distance swum since the last checkpoint, in metres: whole distance units (halves to even) over 100.</summary>
    public static float LegMetres(GameController s) => LegUnits(s) / 100f;

    private static float LegUnits(GameController s) => MathF.Round(s.mile - s.acc_mile, MidpointRounding.ToEven);

    /// <summary>Opens the result panel for <paramref name="num"/> fellows and stores the leg's records and totals before any part of it starts.</summary>
    public void panelOpen(int num)
    {
        if (Session is not { } s) return;
        float leg = LegMetres(s);
        Result? result = null;
        if (UIpanel is not null)
        {
            new_obj = Game.Instantiate(UIpanel, Transform.Position);
            if (new_obj.ChildAt(0)?.GetComponent<PnlCtrl>() is { } panel)
            {
                panel.GameCtrl = GameCtrl;
                panel.fish = num;
                panel.mile = leg;
            }
            result = new_obj.ChildAt(ResultPath)?.GetComponent<Result>();
        }
        StoreRecords(s, num, leg, result);
    }

    public void panelClose()
    {
        if (new_obj is not null) Game.Destroy(new_obj);
        new_obj = null;
    }

    /// <summary>
    /// The leg's records and the player's totals. A saved count or record below zero (a tampered store)
    /// counts as zero, and counts stop at the largest number rather than wrap round.
    /// </summary>
    private void StoreRecords(GameController s, int num, float leg, Result? result)
    {
        var store = Game.Store;
        var album = s.GetComponent<Album.Album>();
        if (leg > LongLeg && !Acquired(LongLegCondition)) album?.ImmediateMark(LongLegCondition);
        if (MathF.Max(0f, SavedValues.FiniteFloat(store, ProgressKeys.DistanceRecord)) < leg)
        {
            store.SetFloat(ProgressKeys.DistanceRecord, leg);
            if (result is not null) result.distRecord = true;
            if (CountUp(ProgressKeys.Record, 1) > RecordsForDistance && !Acquired(RecordsCondition)) album?.ImmediateMark(RecordsCondition);
        }
        s.acc_mile = s.mile;
        store.SetFloat(ProgressKeys.TotalDistance, s.acc_mile + s.start_mile);
        CountUp(ProgressKeys.TotalFish, num);
        if (Math.Max(0, store.GetInt(ProgressKeys.FishRecord)) < num)
        {
            store.SetInt(ProgressKeys.FishRecord, num);
            if (result is not null) result.fishRecord = true;
            if (CountUp(ProgressKeys.Record, 1) > RecordsForFish && !Acquired(RecordsCondition)) album?.ImmediateMark(RecordsCondition);
        }
    }

    private int CountUp(string key, int by)
    {
        int value = (int)Math.Min(int.MaxValue, (long)Math.Max(0, Game.Store.GetInt(key)) + Math.Max(0, by));
        Game.Store.SetInt(key, value);
        return value;
    }

    private bool Acquired(int condition) => FlagString.IsSet(Game.Store, ProgressKeys.Album, Album.Album.FirstCondition + condition);
}
