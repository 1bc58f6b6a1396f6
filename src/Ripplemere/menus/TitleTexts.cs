/*
 * Holds the title screen's wording as English and Japanese pairs, with a selector for each pair
 * that takes a flag the callers read from the device. The scene and panel builders read that flag
 * once while building, whereas the link and sharing notices read it when shown.
 */
namespace Ripplemere.Menus;

/// <summary>The title screen's and its top menu's texts, exactly as shown.</summary>
public static class TitleTexts
{
    /// <summary>
    /// Has no Japanese form; it also opens the shared text, so changing it changes what players
    /// send.
    /// </summary>
    public const string GameTitle = "Ripplemere";

    public const string StartEnglish = "Start";

    public const string StartJapanese = "スタート";

    /// <summary>The labels of the top menu's website, store, share and tutorial buttons.</summary>
    public static readonly string[] MenuLabelsEnglish = ["Go to Kelbrin website", "Evaluate apps", "Share", "Tutorial"];

    /// <summary>
    /// Must keep the English array's order, because the panel picks labels by index: 0 website, 1
    /// store, 2 share, 3 tutorial.
    /// </summary>
    public static readonly string[] MenuLabelsJapanese = ["Kelbrinウェブサイトへ", "アプリを評価する", "シェア", "チュートリアル"];

    public const string StreakEnglish = "Days in a row";

    public const string StreakJapanese = "連続プレイ日数";

    public const string CloseEnglish = "Close";

    public const string CloseJapanese = "閉じる";

    public const string LinkFailedEnglish = "This link could not be opened.";

    public const string LinkFailedJapanese = "このリンクを開けませんでした。";

    public const string CopiedEnglish = "Copied to the clipboard";

    public const string CopiedJapanese = "クリップボードにコピーしました";

    public const string CopyFailedEnglish = "Could not copy to the clipboard.";

    public const string CopyFailedJapanese = "クリップボードにコピーできませんでした。";

    public static string Start(bool japanese) => japanese ? StartJapanese : StartEnglish;

    /// <summary>
    /// Returns the shared array itself, not a copy, so callers must only read it.
    /// </summary>
    public static string[] MenuLabels(bool japanese) => japanese ? MenuLabelsJapanese : MenuLabelsEnglish;

    public static string Streak(bool japanese) => japanese ? StreakJapanese : StreakEnglish;

    public static string Close(bool japanese) => japanese ? CloseJapanese : CloseEnglish;

    public static string LinkFailed(bool japanese) => japanese ? LinkFailedJapanese : LinkFailedEnglish;

    public static string Copied(bool japanese) => japanese ? CopiedJapanese : CopiedEnglish;

    public static string CopyFailed(bool japanese) => japanese ? CopyFailedJapanese : CopyFailedEnglish;

    /// <summary>
    /// Listed by hand, so a new text must be added here too; the two label arrays are spread into
    /// single strings, making 21 entries.
    /// </summary>
    public static IEnumerable<string> All =>
    [
        GameTitle, StartEnglish, StartJapanese, .. MenuLabelsEnglish, .. MenuLabelsJapanese, StreakEnglish, StreakJapanese,
        CloseEnglish, CloseJapanese, LinkFailedEnglish, LinkFailedJapanese, CopiedEnglish, CopiedJapanese, CopyFailedEnglish, CopyFailedJapanese,
    ];
}
