namespace Ripplemere.Menus;

/// <summary>The title screen's texts, exactly as shown.</summary>
public static class TitleTexts
{
    public const string GameTitle = "Ripplemere";

    public const string StartEnglish = "Start";

    public const string StartJapanese = "スタート";

    public static string Start(bool japanese) => japanese ? StartJapanese : StartEnglish;

    public static IEnumerable<string> All => [GameTitle, StartEnglish, StartJapanese];
}
