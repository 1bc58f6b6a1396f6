using Ripplemere.Album;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.Scoring;

/// <summary>
/// The real play scene with a checkpoint's result panel open over it (the puddle paused), and handles on
/// the count, the gauge and the readings they write.
/// </summary>
internal sealed class ScorePanel
{
    private ScorePanel(PlayScene scene, GameObject panel)
    {
        Scene = scene;
        Body = panel.Child(0);
    }

    public PlayScene Scene { get; }

    public TestGame T => Scene.T;

    public GameObject Body { get; }

    public PnlCtrl Data => Body.GetComponent<PnlCtrl>()!;

    public Result Result => Body.ChildAt(ResultPanelTemplate.ScoreArea, ResultPanelTemplate.Header)!.GetComponent<Result>()!;

    public PointGauge Gauge => Body.ChildAt(ResultPanelTemplate.ScoreArea, ResultPanelTemplate.Gauge)!.GetComponent<PointGauge>()!;

    public NewPhoto Photo => Body.Child(ResultPanelTemplate.PhotoArea).GetComponent<NewPhoto>()!;

    public Album.Album Book => Scene.Session.GetComponent<Album.Album>()!;

    public string PointsText => GaugeText(PointGauge.PointsText);

    public string LevelText => GaugeText(PointGauge.LevelText);

    public string Credited => Body.ChildAt(ResultPanelTemplate.ScoreArea, ResultPanelTemplate.Credited)!.GetComponent<Text>()!.Content;

    public Image LevelFlash => Gauge.GameObject.Child(PointGauge.LevelFlash).GetComponent<Image>()!;

    public int StoredLevel => T.Store.GetInt(ProgressKeys.Level);

    public int StoredPoints => T.Store.GetInt(ProgressKeys.StartPt);

    /// <summary>
    /// A later run (all tips seen) whose saved progress <paramref name="saved"/> has set before the session
    /// starts; the school then brings <paramref name="fish"/> fellows to an exit after <paramref name="units"/>
    /// distance units, and the panel's parts have started.
    /// </summary>
    public static ScorePanel Open(int fish = 0, float units = 0f, Action<TestGame>? saved = null)
    {
        var scene = new PlayScene(new string('1', FlagString.TipsWidth));
        saved?.Invoke(scene.T);
        scene.T.Run();
        scene.Session.mile = scene.Session.acc_mile + units;
        scene.Session.GameStop(fish, scene.Session.UICanvas);
        var score = new ScorePanel(scene, scene.Session.UICanvas!.GetComponent<UICtrl>()!.new_obj!);
        scene.T.Run();
        return score;
    }

    /// <summary>Saved level and points within it.</summary>
    public static Action<TestGame> AtLevel(int level, int points) => t =>
    {
        t.Store.SetInt(ProgressKeys.Level, level);
        t.Store.SetInt(ProgressKeys.StartPt, points);
    };

    /// <summary>Runs until the banner has arrived and the header has come in: the fellows are being counted.</summary>
    public void UntilCounting() => T.RunUntil(() => Result.countUp || Result.mileUp, 300);

    /// <summary>Runs until the gauge has counted everything handed to it and stored it.</summary>
    public int UntilCaughtUp() => T.RunUntil(() => Gauge.point >= Gauge.molecule && StoredPoints == Gauge.point, 20_000);

    public (int Level, int Points) Stored => (StoredLevel, StoredPoints);

    public bool Acquired(int slot) => FlagString.IsSet(T.Store, ProgressKeys.Album, slot);

    /// <summary>The bonus pop-ups over the gauge that are still there.</summary>
    public IEnumerable<GameObject> PopUps =>
        Gauge.Transform.Children.Skip(PointGauge.FirstPopUp).Select(c => c.GameObject).Where(o => !o.IsDestroyed);

    private string GaugeText(int child) => Gauge.GameObject.Child(child).GetComponent<Text>()!.Content;
}
