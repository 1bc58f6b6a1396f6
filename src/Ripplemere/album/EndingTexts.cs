/*
 * Keeps the wording of the ending screen as English and Japanese pairs and picks one of each pair
 * by a language flag, which EndingScene takes from the device.
 */
namespace Ripplemere.Album;

/// <summary>The ending screen's texts, exactly as shown.</summary>
public static class EndingTexts
{
    public const string ThanksEnglish = "Thank you for playing!";

    public const string ThanksJapanese = "遊んでくれてありがとう！";

    public const string CompleteEnglish = "The photo book is complete.";

    public const string CompleteJapanese = "フォトブックが完成しました。";

    public const string PlayOnEnglish = "Play on";

    public const string PlayOnJapanese = "つづける";

    public const string TitleEnglish = "Title";

    public const string TitleJapanese = "タイトルへ";

    public static string Thanks(bool japanese) => japanese ? ThanksJapanese : ThanksEnglish;

    public static string Complete(bool japanese) => japanese ? CompleteJapanese : CompleteEnglish;

    public static string PlayOn(bool japanese) => japanese ? PlayOnJapanese : PlayOnEnglish;

    public static string Title(bool japanese) => japanese ? TitleJapanese : TitleEnglish;

    /// <summary>
    /// Written out by hand, so a new constant has to be added here as well, or whoever reads this
    /// list will miss its characters.
    /// </summary>
    public static IEnumerable<string> All =>
        [ThanksEnglish, ThanksJapanese, CompleteEnglish, CompleteJapanese, PlayOnEnglish, PlayOnJapanese, TitleEnglish, TitleJapanese];
}
