/*
 * Holds the sound page's wording as constants in language pairs, with methods that choose one of a
 * pair by a bool. The two captions have no such method, because SoundMenuTemplate puts both on the
 * page and lets an animation show one. All gathers the constants and label arrays of both
 * languages.
 */
namespace Ripplemere.Menus;

/// <summary>The sound page's texts, exactly as shown.</summary>
public static class SoundTexts
{
    public const string CaptionEnglish = "Sound";
    public const string CaptionJapanese = "サウンド";

    /// <summary>The labels of the music, environment and effects sliders.</summary>
    public static readonly string[] LabelsEnglish = ["Music", "Water and surroundings", "Sound effects"];
    /// <summary>
    /// Same order as the English labels: SoundMenuTemplate pairs label i with slider i and its
    /// volume handler, so swapping two entries would mislabel the sliders.
    /// </summary>
    public static readonly string[] LabelsJapanese = ["音楽", "水の音・環境音", "効果音"];

    public const string QuietEnglish = "Off";
    public const string QuietJapanese = "オフ";
    public const string FullEnglish = "Full";
    public const string FullJapanese = "最大";

    public const string NoDeviceEnglish = "No sound device was found: the game plays silently.";
    public const string NoDeviceJapanese = "サウンドデバイスが見つかりません。音なしでプレイします。";

    public const string NotMadeEnglish = "A sound could not be made: the game plays on without it.";
    public const string NotMadeJapanese = "音を作れませんでした。その音なしで続けます。";

    public static string NoDevice(bool japanese) => japanese ? NoDeviceJapanese : NoDeviceEnglish;

    public static string NotMade(bool japanese) => japanese ? NotMadeJapanese : NotMadeEnglish;

    /// <summary>
    /// Returns the shared array itself, so callers must not write to it. Its length also sets how
    /// many sliders are built; a fourth label would run past the three volume handlers.
    /// </summary>
    public static string[] Labels(bool japanese) => japanese ? LabelsJapanese : LabelsEnglish;

    public static string Quiet(bool japanese) => japanese ? QuietJapanese : QuietEnglish;

    public static string Full(bool japanese) => japanese ? FullJapanese : FullEnglish;

    /// <summary>
    /// Builds the sequence anew at each access: 2 captions, 6 labels, 4 slider end marks and 4
    /// messages, 16 texts in all.
    /// </summary>
    public static IEnumerable<string> All =>
        [CaptionEnglish, CaptionJapanese, .. LabelsEnglish, .. LabelsJapanese, QuietEnglish, QuietJapanese, FullEnglish, FullJapanese, NoDeviceEnglish, NoDeviceJapanese, NotMadeEnglish, NotMadeJapanese];
}
