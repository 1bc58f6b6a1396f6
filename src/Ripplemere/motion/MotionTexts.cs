/*
 * Keeps the panel's wording in English and Japanese pairs: the page template picks the slider
 * labels through the methods here, while MotionAdjuster.Start picks the easy-mode pair itself,
 * with its font.
 */
namespace Ripplemere.Motion;

/// <summary>The texts of the motion settings panel, exactly as shown, in English and Japanese.</summary>
public static class MotionTexts
{
    public const string EasyTitleEnglish = "EasyMode";
    public const string EasyTitleJapanese = "イージーモード";

    /// <summary>
    /// Broken by hand into three lines, like the Japanese.
    /// </summary>
    public const string EasyTxEnglish =
        "It’s an easy operation mode in which goldfish\nmove to the position where fingers are placed\nPlease use it when it is absolutely difficult";
    public const string EasyTxJapanese = "指を置いた位置へ金魚が移動する\n簡単操作モードです\n操作が難しい場合にご使用下さい";

    public const string SpeedEnglish = "Speed";
    public const string SpeedJapanese = "スピード";
    public const string TurningEnglish = "Turning";
    public const string TurningJapanese = "旋回";

    public static string Speed(bool japanese) => japanese ? SpeedJapanese : SpeedEnglish;

    public static string Turning(bool japanese) => japanese ? TurningJapanese : TurningEnglish;

    /// <summary>
    /// Listed by hand, so a constant added above is missing here until it is entered too.
    /// </summary>
    public static IEnumerable<string> All =>
        [EasyTitleEnglish, EasyTitleJapanese, EasyTxEnglish, EasyTxJapanese, SpeedEnglish, SpeedJapanese, TurningEnglish, TurningJapanese];
}
