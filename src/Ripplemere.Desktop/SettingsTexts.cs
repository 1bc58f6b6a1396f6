/*
 * Builds the notices SettingsFile adds while loading, in Japanese when jp is true and otherwise in
 * English; the reason is inserted untranslated.
 */
namespace Ripplemere.Desktop;

/// <summary>What the player is told about the settings file, in English and Japanese.</summary>
public static class SettingsTexts
{
    /// <summary>
    /// The line counts from 1; Load shows this for the first unreadable line only and logs later
    /// ones.
    /// </summary>
    public static string UnreadableLine(bool jp, string path, int line, string reason) => jp
        ? $"設定ファイル {path} の {line} 行目を読めません（{reason}）。その項目は既定の値を使います。"
        : $"Settings: line {line} of {path} cannot be read ({reason}); that setting keeps its default.";

    public static string UnreadableFile(bool jp, string path, string reason) => jp
        ? $"設定ファイル {path} を読めません（{reason}）。既定の設定を使います。"
        : $"Settings: {path} cannot be read ({reason}); the default settings are used.";

    /// <summary>
    /// Read drops the link yet returns null, so each refusal gets its own notice.
    /// </summary>
    public static string RefusedLink(bool jp, string path, string name) => jp
        ? $"設定ファイル {path} の {name} のアドレスは使えません（http:// か https:// で始まり、空白や引用符を含まないアドレスだけが開けます）。"
        : $"Settings: the {name} address in {path} is refused (only http:// and https:// addresses without spaces or quotes are opened).";
}
