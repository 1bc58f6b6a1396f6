using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>
/// The score side of a result panel as the photo award sees it, found by position from the panel's
/// first child: its backdrop (child 1) and the score area (child 3) with the header, the fish row, the
/// distance row, the point gauge and the credited points. The award dims it behind the first tip,
/// hides it while photos are shown and shows it again beside the closing buttons.
/// </summary>
public sealed class ScoreElements
{
    /// <summary>The header's animation parameter that lays it back behind the first tip.</summary>
    public const string HideFlag = "hide";

    private static readonly Color Dimmed = Color.White.WithAlpha(0.3f);

    /// <summary>The gauge's bar keeps a pale yellow when dimmed.</summary>
    private static readonly Color DimmedBar = new(251f / 255f, 1f, 186f / 255f, 0.3f);

    private static readonly int[] Backdrop = [1], Header = [3, 0], HeaderPictureA = [3, 0, 0], HeaderPictureB = [3, 0, 1];
    private static readonly int[] FishRow = [3, 1], FishConfirm = [3, 1, 0], FishBadge = [3, 1, 1];
    private static readonly int[] DistanceRow = [3, 2], DistanceBadge = [3, 2, 0];
    private static readonly int[] Bar = [3, 3, 0], Decoration = [3, 3, 1], Points = [3, 3, 2], Level = [3, 3, 3], LevelFlash = [3, 3, 4];
    private static readonly int[] BonusPopUp = [3, 3, 5], Credited = [3, 4];

    /// <summary>What the panel shows of the count: hidden when the photo area starts and whenever a photo comes.</summary>
    private static readonly int[][] Readings =
        [HeaderPictureA, HeaderPictureB, FishRow, FishConfirm, DistanceRow, Bar, Decoration, Points, Level, LevelFlash, Credited];

    private static readonly int[][] DimmedWhite = [Backdrop, FishRow, DistanceRow, Decoration, Points, Level, Credited];

    private readonly GameObject body;

    /// <summary>The colours <see cref="Dim"/> replaced (the bar's last), so that the closing step can give them back; null: never dimmed.</summary>
    private Color[]? undimmed;

    public ScoreElements(GameObject body) => this.body = body;

    /// <summary>The header, which runs the count.</summary>
    public GameObject? HeaderObject => body.ChildAt(Header);

    public void ShowHeaderPictures()
    {
        Show(HeaderPictureA, true);
        Show(HeaderPictureB, true);
    }

    /// <summary>Hides the readings; with <paramref name="all"/> the record badges and the bonus pop-up too.</summary>
    public void Hide(bool all)
    {
        foreach (var path in Readings) Show(path, false);
        if (all) HideMarks();
    }

    /// <summary>
    /// The leg's figures back on the sheet, as the count left them, for the closing step: the player sees
    /// what the leg earned while choosing to go on. The level-up flash stays put away.
    /// </summary>
    public void ShowReadings()
    {
        foreach (var path in Readings)
            if (path != LevelFlash) Show(path, true);
        if (undimmed is null) return;
        for (int i = 0; i < DimmedWhite.Length; i++) Paint(DimmedWhite[i], undimmed[i]);
        Paint(Bar, undimmed[^1]);
        undimmed = null;
    }

    /// <summary>Lays the results back behind the first tip: faded, without their badges and pop-up.</summary>
    public void Dim()
    {
        undimmed ??= [.. DimmedWhite.Select(ColourOf), ColourOf(Bar)];
        foreach (var path in DimmedWhite) Paint(path, Dimmed);
        Paint(Bar, DimmedBar);
        HeaderFlag(HideFlag, true);
        HideMarks();
    }

    public void BackdropColor(Color color) => Paint(Backdrop, color);

    /// <summary>Settles the header's animation: "start" and "idle" off, and "hide" too when <paramref name="andHide"/>.</summary>
    public void ClearHeader(bool andHide)
    {
        HeaderFlag(Result.StartFlag, false);
        HeaderFlag(Result.IdleFlag, false);
        if (andHide) HeaderFlag(HideFlag, false);
    }

    private void HideMarks()
    {
        Show(FishBadge, false);
        Show(DistanceBadge, false);
        body.ChildAt(BonusPopUp)?.SetActive(false);
    }

    private void HeaderFlag(string name, bool value) => HeaderObject?.GetComponent<Animator>()?.SetBool(name, value);

    private void Show(int[] path, bool shown)
    {
        if (body.ChildAt(path)?.GetComponent<Graphic>() is { } graphic) graphic.Enabled = shown;
    }

    private Color ColourOf(int[] path) => body.ChildAt(path)?.GetComponent<Graphic>()?.Color ?? Color.White;

    private void Paint(int[] path, Color color)
    {
        if (body.ChildAt(path)?.GetComponent<Graphic>() is { } graphic) graphic.Color = color;
    }
}
