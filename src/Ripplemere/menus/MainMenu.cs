using System.Globalization;
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>
/// The menu's status page: the player's level and points, the records and totals, and the new-photo
/// badge of the photo book's button. Its first child holds the readings (addressed by index); the
/// page's fourth child is the photo book's button.
/// </summary>
public sealed class MainMenu : Component
{
    public const int Points = 0;
    public const int LevelBar = 1;
    public const int LevelText = 3;
    public const int Caption = 8;
    public const int DistanceRecord = 9;
    public const int TotalDistance = 10;
    public const int FishRecord = 11;
    public const int TotalFish = 12;
    public const int PhotoBookButton = 3;

    /// <summary>The caption's picture: index 0 for English, 1 for Japanese.</summary>
    public Sprite?[] TxImage = new Sprite?[2];

    protected override void Start()
    {
        var store = Game.Store;
        var session = GetComponent<ObjectReciver>()?.Menu?.GetComponent<MenuCtrl>()?.Session;
        var readings = GameObject.ChildAt(0);
        if (readings is null) return;
        if (session is { jp: true } && readings.ChildAt(Caption)?.GetComponent<Image>() is { } caption) caption.Sprite = TxImage[1];

        int points = store.GetInt(ProgressKeys.StartPt), level = store.GetInt(ProgressKeys.Level);
        Write(readings, Points, $"{points}/{level * 100}");
        if (readings.ChildAt(LevelBar) is { } bar)
        {
            float ratio = points / (float)(level * 100);
            bar.Transform.LocalScale = new Vector3(ratio, 1f, 1f);
            bar.Transform.LocalPosition = new Vector3((1f - ratio) * -70f + 214f, 294f, 0f);
        }
        Write(readings, LevelText, level.ToString(CultureInfo.InvariantCulture));
        Write(readings, DistanceRecord, General(store.GetFloat(ProgressKeys.DistanceRecord)) + "m");
        Write(readings, TotalDistance, Kilometres(store.GetFloat(ProgressKeys.TotalDistance)) + "km");
        Write(readings, FishRecord, store.GetInt(ProgressKeys.FishRecord).ToString(CultureInfo.InvariantCulture));
        Write(readings, TotalFish, store.GetInt(ProgressKeys.TotalFish).ToString(CultureInfo.InvariantCulture));

        if (GameObject.ChildAt(PhotoBookButton, 0)?.GetComponent<Image>() is { } badge) badge.Enabled = session?.newChecker() ?? false;
    }

    /// <summary>The total distance (hundredths of a metre) in kilometres, cut to seven characters.</summary>
    public static string Kilometres(float totalDistance)
    {
        var text = General(totalDistance / 100000f);
        return text.Length > 6 ? text[..Math.Min(7, text.Length)] : text;
    }

    /// <summary>A number in general form with up to seven significant digits.</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static void Write(GameObject readings, int child, string content)
    {
        if (readings.ChildAt(child)?.GetComponent<Text>() is { } text) text.Content = content;
    }
}
