namespace Ripplemere.Album;

/// <summary>The ending screen's texts, exactly as shown.</summary>
public static class EndingTexts
{
    public const string Heading = "Ending";

    public const string PlayOnEnglish = "Play on";

    public const string PlayOnJapanese = "つづける";

    public const string TitleEnglish = "Title";

    public const string TitleJapanese = "タイトルへ";

    public static string PlayOn(bool japanese) => japanese ? PlayOnJapanese : PlayOnEnglish;

    public static string Title(bool japanese) => japanese ? TitleJapanese : TitleEnglish;

    public static IEnumerable<string> All => [Heading, PlayOnEnglish, PlayOnJapanese, TitleEnglish, TitleJapanese];
}
