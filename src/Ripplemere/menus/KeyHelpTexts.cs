/*
 * Holds the help text as two parallel arrays, from which Lines picks one by language while All
 * runs through both.
 */
namespace Ripplemere.Menus;

/// <summary>The help overlay of the computer's keys (F1), in English and Japanese: a heading, then one line per key.</summary>
public static class KeyHelpTexts
{
    /// <summary>
    /// Index 0 is the heading, so key lines start at index 1.
    /// </summary>
    public static readonly string[] English =
    [
        "Keys",
        "Mouse: the touch. Click the water and the leader swims away from that point",
        "Arrow keys: steer as taps would (two arrows push diagonally)",
        "Enter or Space: press the button a page offers (Continue, OK, Start)",
        "Escape: the Back key",
        "F2 / F3: hold the device upside down / upright again (one photo needs it)",
        "K / L: steer with W A S D / with taps again; X and C turn the heading",
        "F10: frame time",
        "F11 or Alt+Enter: fullscreen",
        "F1 or Escape closes this help",
    ];

    /// <summary>
    /// Matches English entry for entry, ten in each, so a key added there needs its line here at
    /// the same index.
    /// </summary>
    public static readonly string[] Japanese =
    [
        "キー操作",
        "マウス：タッチの代わり。水面をクリックすると、先頭の金魚がその点から離れるように泳ぎます",
        "矢印キー：タップと同じように操縦（2つ同時で斜め）",
        "Enter か Space：ページのボタンを押す（つづける・OK・スタート）",
        "Escape：戻るキー",
        "F2 / F3：端末を逆さまに持つ / 元に戻す（写真の条件になります）",
        "K / L：W A S D で操縦 / タップに戻す。X と C で向きを変える",
        "F10：フレーム時間",
        "F11 か Alt+Enter：全画面",
        "F1 か Escape でこのヘルプを閉じます",
    ];

    /// <summary>
    /// Hands out the shared array itself, not a copy, so a caller must not write to it.
    /// </summary>
    public static string[] Lines(bool jp) => jp ? Japanese : English;

    /// <summary>
    /// Concat is lazy: each enumeration walks the arrays anew, the ten English strings first.
    /// </summary>
    public static IEnumerable<string> All => English.Concat(Japanese);
}
