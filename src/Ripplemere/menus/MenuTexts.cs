/*
 * Picks each menu text by a language flag: the methods return the Japanese literal when jp is true
 * and the English one when it is false. Nothing is stored here, so the caller supplies the flag;
 * the settings page, for one, reads it from the device while it is being built. All calls the same
 * methods for both languages, so it yields exactly what they return.
 */
namespace Ripplemere.Menus;

/// <summary>The texts of the in-game menu and the back-to-title question, English and Japanese.</summary>
public static class MenuTexts
{
    /// <summary>
    /// The \n is part of the text in both languages and splits the warning from the question, so
    /// the place that shows it needs room for two lines.
    /// </summary>
    public static string BackToQuestion(bool jp) => jp
        ? "最後のチェックポイント以降の進行状況は失われます。\n宜しいですか？"
        : "The progress after the last checkpoint is lost.\nAre you sure ? ";

    public static string Yes(bool jp) => jp ? "はい" : "Yes";

    public static string No(bool jp) => jp ? "いいえ" : "No";

    public static string Caption(bool jp) => jp ? "ノート" : "Notebook";

    public static string Level(bool jp) => jp ? "レベル" : "Level";

    public static string NextLevel(bool jp) => jp ? "次のレベルまで" : "Points to next level";

    public static string Records(bool jp) => jp ? "記録" : "Records";

    public static string DistanceRecord(bool jp) => jp ? "最長距離" : "Longest leg";

    public static string TotalDistance(bool jp) => jp ? "総移動距離" : "Total distance";

    public static string FishRecord(bool jp) => jp ? "一度に導いた最多の金魚" : "Most goldfish at once";

    public static string TotalFish(bool jp) => jp ? "導いた金魚の総数" : "Goldfish guided in all";

    public static string ReturnToGame(bool jp) => jp ? "ゲームに戻る" : "Return to game";

    public static string MotionSettings(bool jp) => jp ? "動きの設定" : "Motion settings";

    public static string PhotoBook(bool jp) => jp ? "写真集" : "Photo book";

    public static string BackToTitle(bool jp) => jp ? "タイトルへ戻る" : "Back to title";

    public static string Settings(bool jp) => jp ? "設定" : "Settings";

    /// <summary>
    /// Broken by hand into two lines in both languages; the settings page sets it at size 38 in a
    /// box 700 wide and 120 high, so a third line would have to fit that height too.
    /// </summary>
    public static string SettingsHint(bool jp) => jp ? "音と金魚の動きを\n好みに合わせられます" : "Tune the sounds of the puddle\nand how your goldfish swim";

    public static string Sound(bool jp) => jp ? "サウンド" : "Sound";

    /// <summary>
    /// Also passed as a method, not as a finished string, to PlaceholderPages.Stand, which calls it
    /// only when the page is built; it must therefore keep taking one bool and returning a string.
    /// </summary>
    public static string HowToPlay(bool jp) => jp ? "遊び方" : "How to play";

    public static string Back(bool jp) => jp ? "戻る" : "Back";

    /// <summary>Every text above in both languages.</summary>
    public static IEnumerable<string> All
    {
        // An iterator: the texts are produced while the caller enumerates, and a second
        // enumeration runs the methods again.
        get
        {
            // English comes first, then Japanese: 20 texts per pass, 40 in all. A new text method
            // has to be yielded here as well, or it stays out of the list.
            foreach (bool jp in new[] { false, true })
            {
                yield return BackToQuestion(jp);
                yield return Yes(jp);
                yield return No(jp);
                yield return Caption(jp);
                yield return Level(jp);
                yield return NextLevel(jp);
                yield return Records(jp);
                yield return DistanceRecord(jp);
                yield return TotalDistance(jp);
                yield return FishRecord(jp);
                yield return TotalFish(jp);
                yield return ReturnToGame(jp);
                yield return MotionSettings(jp);
                yield return PhotoBook(jp);
                yield return BackToTitle(jp);
                yield return Settings(jp);
                yield return SettingsHint(jp);
                yield return Sound(jp);
                yield return HowToPlay(jp);
                yield return Back(jp);
            }
        }
    }
}
