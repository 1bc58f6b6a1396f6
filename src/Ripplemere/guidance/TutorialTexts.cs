namespace Ripplemere.Guidance;

/// <summary>The texts of the tip pages by tip number, and of the two start-up hints, English and Japanese.</summary>
public static class TutorialTexts
{
    private const string GlowStone =
        "First of all, please find a glow stone.\nIf you take this you will have encounters with your fellow goldfish.";

    /// <summary>Tip n at index n; tip 11 has no page.</summary>
    private static readonly string?[] English =
    [
        "Tap the screen and the goldfish will start moving.",
        "Swipe the tapped finger directly, you can control the movement of the goldfish a little.",
        GlowStone,
        "When a fellow is caught, it can be rescued.\nTap the rescue button within 5 seconds and it will come back.",
        "Pick up microorganisms will brighten the surroundings.",
        "There is a predator \nnear you!\nPlease be careful.",
        "The more the number of arrival goldfish increase at a time, the more you get Bounus points.\nAs the level goes up, scarce goldfish will appear easily.",
        "Pick up jewels and your fellows will increase.\nLet's find an exit with a fellows.\nYou will lose a fellows if the time limit is exceeded.",
        "When lotus bloom.\nYou can break the wall for a while.",
        "You can receive photos when you meet the checkpoint with the conditions.",
        "Tap the notebook icon at the top right to see the photo and status.",
        null,
        "New feature: safe travel!\nTap the water lily icon and you can travel without enemies until the next checkpoint.",
    ];

    private static readonly string?[] Japanese =
    [
        "画面をタップする事で波紋を起こし\n金魚を動かします。",
        "タップした指をそのままスワイプすることで\n金魚の動きをある程度コントロールすることが出来ます。",
        GlowStone,
        "仲間が捕まっても救済できます。\n5秒以内に救済ボタンをタップすると\n仲間が戻ってきます。",
        "微生物を取ると周囲が明るくなります。",
        "近くに天敵が潜んでいます。\n捕まらない様に気をつけましょう",
        "一度に導いた金魚が多いほど\n追加ポイントが増加します。\n\nレベルが上がると珍しい金魚が出現しやすくなる等\n恩恵を得られます。",
        "宝石を取ると仲間が増えます。\n仲間と共に出口を探して下さい\n制限時間をオーバーすると\n再び仲間を失ってしまいます。",
        "睡蓮を咲かせると暫くの間\n壁を壊せる様になります。",
        "条件を満たした状態でチェックポイントを迎えると写真を受け取れます。",
        "受け取った写真や現在の状態は右上のノートアイコンから確認できます。",
        null,
        "新機能：安全航行！\n睡蓮のアイコンをタップすると\n次のチェックポイントまで\n天敵の居ない旅が出来ます。",
    ];

    /// <summary>How many tip numbers there are pictures for.</summary>
    public const int Count = 13;

    /// <summary>The text of tip <paramref name="num"/>; null for a number that has no page.</summary>
    public static string? Tip(int num, bool jp)
    {
        var table = jp ? Japanese : English;
        return num >= 0 && num < table.Length ? table[num] : null;
    }

    /// <summary>The start-up hint <paramref name="num"/> (0: tap, 1: swipe).</summary>
    public static string Hint(int num, bool jp) => (num, jp) switch
    {
        (0, false) => "Tap to move",
        (0, true) => "画面タップで金魚が動きます。",
        (_, false) => "Swipe to control when moving",
        (_, true) => "スワイプで動きをコントロールできます。",
    };

    /// <summary>The header of every tip page.</summary>
    public static string Header(bool jp) => jp ? "ヒント" : "Tip";

    public const string Close = "OK";

    public static IEnumerable<string> All =>
        English.Concat(Japanese).OfType<string>()
            .Concat([Hint(0, false), Hint(0, true), Hint(1, false), Hint(1, true), Header(false), Header(true), Close]);
}
