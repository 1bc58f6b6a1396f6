/*
 * Supplies the wording for a photo-book slot by slot number and language. Slots below
 * Album.FirstCondition are kinds of goldfish, whose texts are built around a number; the slots
 * after them are achievements, whose texts are read from a fixed table. Award, Hint and Condition
 * each ask IsKind first, which also rejects a slot outside the book, and turn to RowOf only when
 * the slot is not a kind. The class keeps no changing state, so calls can come in any order. All
 * runs the same methods over the whole book to collect the wording for the fonts.
 */
using System.Globalization;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>
/// The three texts of every photo-book slot, in English and Japanese, exactly as shown: the award text
/// handed out with the photo, the hint on a page not yet acquired, and the condition disclosed by the
/// page's reveal button. A kind's condition is its current chance of hatching.
/// </summary>
public static class AlbumTexts
{
    /// <summary>Everything a kind's condition text adds to its fixed words: the chance's digits and signs.</summary>
    public const string ChanceCharacters = "0123456789.%";

    /// <summary>
    /// Starts with the percent sign because Condition puts the number directly in front of it, as
    /// in "4.17% probability of encounter at current level".
    /// </summary>
    private const string KindChanceEnglish = "% probability of encounter at current level";

    /// <summary>
    /// Ends in a line break because the number follows on the second line; Condition adds the
    /// percent sign itself, which this constant lacks, unlike the English one.
    /// </summary>
    private const string KindChanceJapanese = "現在Lvでの遭遇確率\n";

    /// <summary>
    /// Used for slot 0 alone, in place of the numbered hint the other kinds share.
    /// </summary>
    private const string FirstKindHintEnglish = "Hint\nLet's start your journey";

    private const string FirstKindHintJapanese = "ヒント\nさあ、貴方の旅を始めましょう";

    /// <summary>The condition slots from 24 on, in slot order.</summary>
    private static readonly Row[] Conditions =
    [
        // 24
        new("Achievement\nKeep the darkest condition and go 5 meters.", "最も暗い状態を維持したまま5ｍ移動した。",
            "Hint\nIt is difficult to keep on advancing the darkness", "ヒント\n暗闇を進み続けるのも難しいもの",
            "Keep the darkest state and go 5 meters.", "最も暗い状態を維持したまま5ｍ移動する。"),
        // 25
        new("Achievement\nHold the terminal upside down and enter the checkpoint.", "端末を上下逆に持ってチェックポイントに入った。",
            "Hint\nSometimes let's break all the conventional rules.", "ヒント\n時には常識を疑ってみよう",
            "Hold the terminal upside down and enter the checkpoint.", "端末を上下逆に持ってチェックポイントに入る"),
        // 26
        new("Achievement\nReturn to title when fellow goldfish are present", "仲間の金魚が居る状態でタイトル画面に戻った。",
            "Hint\nYou can get something by letting go of the things you have.", "ヒント\n手にした物をあえて手放す事で得るものも有る。",
            "Return to title when fellow goldfish are present", "仲間の金魚が居る状態でタイトルに戻る"),
        // 27
        new("Achievement\nDive under the crayfish's belly", "ザリガニの腹の下を潜った。",
            "Hint\nNothing ventured, nothing gained.", "ヒント\n虎穴に入らずんば虎児を得ず",
            "Dive under the crayfish's belly", "ザリガニの腹の下を潜る"),
        // 28
        new("Achievement\nAfter going through the Exit 3 times, it goes into the check point.", "出口を3回スルーした後チェックポイントに入った。",
            "Hint\nThere is no need to hurry results", "ヒント\n結果を焦る必要は無い",
            "After going through the Exit 3 times, it goes into the check point.", "出口を3回スルーした後チェックポイントに入る"),
        // 29
        new("Achievement\nLose more than 10 fellows at one time with the expiration.", "時間切れで一度に10匹以上の仲間を失った。",
            "Hint\nThe things you gain from failure are big", "ヒント\n手痛い失敗から得る物は大きい",
            "Lose more than 10 fellows at one time with the expiration.", "時間切れで一度に仲間を10匹以上失う"),
        // 30
        new("Achievement\nEnter checkpoint after two consecutive timeouts", "2回連続時間切れの後チェックポイントに入った。",
            "Hint\nThird time is lucky.", "ヒント\n三度目の正直",
            "Enter checkpoint after two consecutive timeouts", "2回連続時間切れの後チェックポイントに入る。"),
        // 31
        new("Achievement\nReached level 30.", "レベル30に到達した。",
            "Hint\nPersistence pays off", "ヒント\n継続は力なり",
            "Reach level 30.", "レベル30に到達"),
        // 32
        new("Achievement\nAchieve distance record 30 meters.", "距離レコード30ｍ以上を達成した。",
            "Hint\nIt is important to keep going without stopping", "ヒント\n立ち止まる事無く進み続ける事が大切",
            "Achieve distance record 30 meters.", "距離レコード30ｍ以上を達成"),
        // 33
        new("Achievement\nMoving more than 5 meters with just one fish.", "仲間の居ない状態で5ｍ以上移動した。",
            "Hint\nSometimes it is important to have one person's time", "ヒント\n時には一人の時間を持つことも大切",
            "Move more than 5 meters with just one fish.", "仲間の居ない状態で5ｍ以上移動する"),
        // 34
        new("Achievement\nThe cumulative number eaten by the crayfish will be more than 10.", "ザリガニに累計10匹以上食べられた。",
            "Hint\nHe also needs to fill hunger to live", "ヒント\n彼も生きる為に腹を満たす必要が有る",
            "The cumulative number eaten by the crayfish will be more than 10.", "ザリガニに食べられた累計数が10匹以上になる"),
        // 35
        new("Achievement\nDestroy more than 15 walls in a row", "壁を連続で15個以上破壊した。",
            "Hint\nUse the opportunity effectively", "ヒント\nチャンスを有効に使って",
            "Destroy more than 15 walls in a row", "壁を連続で15個以上破壊する。"),
        // 36
        new("Achievement\nAchieve accumulated travel distance more than 3 kilometers.", "累計の移動距離が3km以上に到達した。",
            "Hint\nThe fact that you walked is never betrayed", "ヒント\n貴方が歩んだ事実は決して裏切る事は無い。",
            "Achieve accumulated travel distance more than 3 kilometers.", "累計の移動距離が3km以上に到達"),
        // 37
        new("Achievement\nDiscover sgins that appear only in the darkest state.", "最も暗い状態の時にのみに出現するKelbrinマークを発見した。",
            "Hint\nSome can only be seen in the dark.", "ヒント\n暗闇だからこそ見える物も有る",
            "Discover sgins that appear only in the darkest state.", "最も暗い状態の時にのみに出現するKelbrinマークを発見する"),
        // 38
        new("Achievement\nUpdate records more than 5 times", "5回以上レコードを塗り替えた。",
            "Hint\nIt is possible to go forward by continuing to challenge the self record.", "ヒント\n過去の自分に挑み続ける事で前に進む事が出来る。",
            "Update records more than 5 times", "5回以上レコードを塗り替える"),
        // 39
        new("Achievement\nDestroy 3 consecutive frog scaffolds in a row.", "連続で3匹分以上のカエルの足場を破壊した。",
            "Hint\nDo not you think that a little prank is also necessary?", "ヒント\nほんの少しなら悪戯心も必要だと思わない？",
            "Destroy 3 consecutive frog scaffolds in a row.", "連続で3匹分以上のカエルの足場を破壊する。"),
        // 40
        new("Achievement\nAchieve more than 500 goldfish total", "チェックポイントに到達した累計の金魚の数が500匹を超えた。",
            "Hint\nyou are surrounded by your friends", "ヒント\n気付けば仲間に囲まれている",
            "Achieve more than 500 goldfish total", "チェックポイントに到達した累計の金魚の数が500匹を超える"),
        // 41
        new("Achievement\nDodge the crayfish attack", "ザリガニの攻撃をかわす事に成功した。",
            "Hint\nThere is no hunter that will not fail", "ヒント\n百発百中のハンターなんて存在しない",
            "Dodge the crayfish attack", "ザリガニの攻撃をかわす。"),
        // 42
        new("Achievement\nPlay every day for a week", "一週間毎日プレイした。",
            "Hint\nIt is important to keep on everyday", "ヒント\n毎日少しずつ続ける事が重要",
            "Play every day for a week", "一週間毎日プレイする"),
        // 43
        new("Achievement\nContinue 10 consecutive times", "10回連続コンティニューした。",
            "Hint\nOccasionally it is good to continue playing and becoming engrossed", "ヒント\nたまには夢中に成って遊び続けるのも良いよね",
            "Continue 10 consecutive times", "10回連続コンティニューする"),
        // 44
        new("Achievement\nEarn more than 500 points at a time", "一度に500ポイント以上獲得した。",
            "Hint\nTry the limit of the score", "ヒント\nポイントの限界に挑戦してみて",
            "Earn more than 500 points at a time", "一度に500ポイント以上獲得する"),
        // 45
        new("Achievement\n50 contacts with water strider between checkpoints", "チェックポイント間でアメンボに50回接触した。",
            "Hint\nThat person who is inconspicuous also has an important role", "ヒント\nいつも目立たないあの人も大切な役割を果しているはず",
            "50 contacts with water strider between checkpoints", "チェックポイント間でアメンボに50回接触する"),
        // 46
        new("Achievement\nMove 5 meters without touching the walls at all", "壁に一度も接触せずに5ｍ移動した。",
            "Hint\nCarefulness is also important", "ヒント\n時には慎重さも大切",
            "Move 5 meters without touching the walls at all", "壁に一度も接触せずに5ｍ移動する"),
        // 47
        new("Achievement\nMove 10 meters while maintaining the max brightness condition", "明るさ最高の状態を維持したまま10ｍ移動した。",
            "Hint\nAlways bright people are nice", "ヒント\nいつも明るい人ってステキだと思うの",
            "Move 10 meters while maintaining the max brightness condition", "明るさ最高の状態を維持したまま10ｍ移動する"),
        // 48
        new("Achievement\nEnter checkpoint with more than 10 kinds of goldfish", "10種以上の金魚と共にチェックポイントに入った。",
            "Hint\nEach person's personality is coloring the world", "ヒント\n人それぞれの個性が世界を彩っている",
            "Enter checkpoint with more than 10 kinds of goldfish", "10種以上の金魚と共にチェックポイントに入る"),
        // 49
        new("Clear all terms", "全ての条件をクリアした。",
            "Hint\nThe darkest hour is just before the dawn", "ヒント\n明けない夜など存在しない",
            "Clear all terms", "全ての条件をクリアする"),
    ];

    /// <summary>The text shown when the photo of <paramref name="slot"/> is handed out.</summary>
    public static string Award(int slot, bool jp)
    {
        // IsKind throws for a slot outside the book, so a caller that may hold such a slot has to
        // check first, as NewPhoto.PhotoTerms does. The text shows the slot plus one: slot 4 reads
        // "No5".
        if (IsKind(slot))
            return jp ? $"金魚No{Number(slot)}と共にチェックポイントに辿り着いた。" : $"Achievement\nReach the checkpoint with a goldfish No{Number(slot)}.";
        // From here on the slot lies between Album.FirstCondition and the end of the book, which
        // is what RowOf needs.
        var row = RowOf(slot);
        // The English awards carry their "Achievement" heading inside the text, except slot 49's;
        // the Japanese ones have no heading line.
        return jp ? row.AwardJapanese : row.AwardEnglish;
    }

    /// <summary>The hint on the page of <paramref name="slot"/> while its photo is not acquired.</summary>
    public static string Hint(int slot, bool jp)
    {
        // Slot 0 is a kind too, so this test has to come before the next one, or the first
        // goldfish would get the numbered hint "Meet No1 goldfish". A negative slot passes through
        // here and is rejected by IsKind.
        if (slot == 0) return jp ? FirstKindHintJapanese : FirstKindHintEnglish;
        if (IsKind(slot))
            return jp ? $"ヒント\nNo{Number(slot)}の金魚と出会いチェックポイントに導く" : $"Hint\nMeet No{Number(slot)} goldfish and lead to checkpoint";
        var row = RowOf(slot);
        return jp ? row.HintJapanese : row.HintEnglish;
    }

    /// <summary>
    /// The condition of <paramref name="slot"/> as the reveal button discloses it; for a kind, its chance
    /// of hatching at <paramref name="level"/>, the player's level.
    /// </summary>
    public static string Condition(int slot, bool jp, int level)
    {
        // Only a kind's condition depends on the level, so it is worked out on each call and never
        // stored.
        if (IsKind(slot))
        {
            // Indexed by slot below, so it needs an entry for every kind slot:
            // ResourceManager.Kinds must not be smaller than Album.FirstCondition.
            var chances = new float[ResourceManager.Kinds];
            // The lottery writes the chances at this level into the array, in percent; only the
            // one entry for this slot is then read.
            GFishLottery.Percentages(level, chances);
            // A chance of 4.1666 becomes 416.66, rounds to 417 and reads "4.17". A chance of 0.004
            // becomes 0.4, rounds to 0 and reads "0", so a very rare kind can look impossible.
            var chance = Chance(chances[slot]);
            // The two languages order the parts differently: Japanese is label, line break,
            // number, percent sign; English is number, then a label that begins with the sign.
            return jp ? KindChanceJapanese + chance + "%" : chance + KindChanceEnglish;
        }
        // The level plays no part from here on; an achievement's condition is the same at any
        // level.
        var row = RowOf(slot);
        return jp ? row.ConditionJapanese : row.ConditionEnglish;
    }

    /// <summary>A chance in percent to two decimals at most, halves to the even neighbour: "4.17", "0.15", "60", "0".</summary>
    public static string Chance(float percent) =>
        (MathF.Round(percent * 100f, MidpointRounding.ToEven) / 100f).ToString(CultureInfo.InvariantCulture);

    /// <summary>Every text above in both languages, for the fonts; the kinds' chances are covered by <see cref="ChanceCharacters"/>.</summary>
    public static IEnumerable<string> All
    {
        // An iterator: the texts are produced one at a time as the caller asks for them, and each
        // new enumeration builds them again from the start.
        get
        {
            // With 24 kinds at four texts each, 26 achievements at six each and the three strings
            // after the loop, this yields 255 strings.
            for (int slot = 0; slot < Album.Slots; slot++)
            {
                // False is English and true is Japanese, the same meaning as the jp parameter of
                // the methods called below.
                foreach (bool jp in new[] { false, true })
                {
                    yield return Award(slot, jp);
                    yield return Hint(slot, jp);
                    // A kind's condition is left out because its number changes with the level;
                    // its fixed words and possible characters follow after the loop. The level of
                    // 1 passed here has no effect on an achievement's text.
                    if (!IsKind(slot)) yield return Condition(slot, jp, 1);
                }
            }
            yield return KindChanceEnglish;
            yield return KindChanceJapanese;
            // A single string of characters, not a text that is shown. It suffices because Chance
            // formats with the invariant culture, so the decimal sign is a point in every region.
            // A change to that format has to be matched here.
            yield return ChanceCharacters;
        }
    }

    /// <summary>
    /// Tells kinds from achievements and doubles as the range check for the public methods.
    /// </summary>
    private static bool IsKind(int slot)
    {
        // The cast to uint covers both ends in one comparison: -1 turns into 4294967295, which is
        // far above the slot count, so it throws just as a slot past the end does.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)slot, (uint)Album.Slots, nameof(slot));
        return slot < Album.FirstCondition;
    }

    /// <summary>A kind's number as the player knows it: slot 0 is goldfish No1.</summary>
    private static string Number(int slot) => (slot + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The table starts at the first achievement, so slot 24 is row 0 and slot 43 is row 19. Call
    /// it only after IsKind has returned false, since a kind's slot would give a negative index.
    /// Adding slots to the book means adding rows in the same order.
    /// </summary>
    private static Row RowOf(int slot) => Conditions[slot - Album.FirstCondition];

    /// <summary>
    /// All six values are plain strings given by position, so the compiler cannot notice two that
    /// are swapped. The order is award, hint, condition, with English before Japanese in each pair.
    /// </summary>
    private sealed record Row(
        string AwardEnglish, string AwardJapanese,
        string HintEnglish, string HintJapanese,
        string ConditionEnglish, string ConditionJapanese);
}
