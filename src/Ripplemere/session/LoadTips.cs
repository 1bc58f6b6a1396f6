/*
 * Supplies the wording for the loading screen, where one number chooses both a picture and a text.
 * LoadMain draws that number from the length of its picture array, not from these lists, then
 * passes it to Tip with the device's language. Tip does no range check, so a number past the end
 * of the chosen list throws, and pictures and both lists have to stay equally long and in the same
 * order.
 */
namespace Ripplemere.Session;

/// <summary>The tips of the loading screen, tip k at index k in both languages, exactly as the game shows them.</summary>
public static class LoadTips
{
    /// <summary>
    /// The count of this list, 16, also sets the initial length of LoadMain.Tips. Wording that
    /// quotes play values is plain text: index 7 names 60 and 30 seconds, which GameController
    /// holds separately as CalmFrom and HurryBelow, so a change there must be repeated here and in
    /// the Japanese entry.
    /// </summary>
    public static readonly IReadOnlyList<string> English =
    [
        "The leader's goldfish moved to move away from the tapped point.\nFellow goldfish acts like to follow it.",
        "Tap to rough direction and swipe finely fine adjustment is the basic of operation.",
        "Jewels appear in places with plenty of plants.",
        "There is a chance of salvation only for 5 seconds when fellow is caught by an enemy.",
        "【microorganism】\nBy preying on it we will brighten the surroundings.\nPlants are decreasing where they are crowded.",
        "【crayfish】\nHe is your predator in this world.\nHe likes the open green space and the rocky shadows.",
        "The more fish you arrive at once, the more bonuses increase.",
        "The timer changes to orange in the remaining 60 seconds and red in 30 seconds.",
        "When the lotus bloom, ambient brightness is maintained in Max state for a while.",
        "By challenging rare things, we may meet the requirements.",
        "Hints may be found if you check the notes occasionally",
        "【Japanese frog】\nHe like inhabited land which blossoms are blooming a lot.",
        "【Firefly】\nIf you find a flock of fireflies it is a testimony that there is an exit nearby",
        "【Water strider】\nThey are harmless for you, but your predator do not like them.",
        "On the photo page you can see the message from the great man along with the picture.",
        "On the unacquired photos page you can see hints on acquisition conditions.",
    ];

    /// <summary>
    /// Entries pair with the English ones by position alone: index 5 is the crayfish in both.
    /// Inserting or moving one here without the other shows Japanese players a text that doesn't
    /// match its picture.
    /// </summary>
    public static readonly IReadOnlyList<string> Japanese =
    [
        "リーダーの金魚はタップしたポイントから離れる様に移動し、仲間の金魚はそれを追う様に行動します。",
        "タップで大まかな方向を決めてスワイプで細かく微調整が操作の基本です。",
        "宝玉は開けていて水草の多い場所に出現しやすくなっています。",
        "仲間を捕食された際に5秒間だけ救済のチャンスがあります。",
        "【燐光微生物】\n捕食することで周囲の明かりを確保できます。彼らの多い場所では緑が減少しています。",
        "【ザリガニ】\nこの世界における貴方の天敵です。彼は開けた緑地や岩場の影を好みます。",
        "一度に辿りついた金魚の数が多いほど追加ボーナスが増加します。",
        "タイマーは残り60秒でオレンジ、30秒で赤に変化します。",
        "睡蓮が咲くと暫く周囲の明るさがMaxの状態で維持されます。",
        "いつもはやらない様な事に挑戦する事で条件を満たす場合もあります。",
        "たまにノートを確認してみるとヒントが見つかるかもしれません",
        "【アマガエル】\n花の多く咲く陸地を好んで生息しています。",
        "【蛍】\n蛍の群れを見つけたら近くに出口が有る証しです。",
        "【アメンボウ】\n貴方にとって無害な生物ですが、貴方の天敵は彼らが苦手な様です。",
        "手に入れた写真のページでは写真と一緒に偉人からのメッセージが確認出来ます。",
        "未取得の写真ページでは取得条件のヒントを見ることが出来ます。",
    ];

    /// <summary>Tip <paramref name="k"/> in Japanese when <paramref name="japanese"/> is set, else in English.</summary>
    public static string Tip(int k, bool japanese) => japanese ? Japanese[k] : English[k];
}
