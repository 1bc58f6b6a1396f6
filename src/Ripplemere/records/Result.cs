using System.Globalization;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Records;

/// <summary>
/// The result panel's header: the records this checkpoint broke, set as the panel opens, and the fish
/// and distance rows with their record badges.
/// </summary>
public sealed class Result : Component
{
    /// <summary>The fish row's record badge is its child 1 (child 0 is the count's confirming copy); the distance row's is its child 0.</summary>
    public const int FishBadge = 1, DistanceBadge = 0;

    /// <summary>More fellows than ever were brought to one exit.</summary>
    public bool fishRecord;

    /// <summary>A longer leg than ever was swum.</summary>
    public bool distRecord;

    protected override void Start()
    {
        if (GameObject.Parent?.Parent?.GetComponent<PnlCtrl>() is not { } panel) return;
        if (panel.tx is { } fish)
        {
            fish.Content = panel.fish.ToString(CultureInfo.InvariantCulture);
            Badge(fish, FishBadge, fishRecord);
        }
        if (panel.tx2 is { } distance)
        {
            distance.Content = MileText(panel.mile);
            Badge(distance, DistanceBadge, distRecord);
        }
    }

    /// <summary>Metres to two decimals in their shortest form: 12m, 12.5m, 12.34m.</summary>
    public static string MileText(float metres) =>
        (MathF.Round(metres * 100f, MidpointRounding.ToEven) / 100f).ToString(CultureInfo.InvariantCulture) + "m";

    private static void Badge(Text row, int child, bool shown)
    {
        if (row.GameObject.ChildAt(child)?.GetComponent<Image>() is { } badge) badge.Enabled = shown;
    }
}
