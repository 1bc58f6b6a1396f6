/*
 * Keeps the how-to book's wording as pairs of Japanese and English and hands out one side of a
 * pair according to a flag. Titles, introductions and paragraphs sit in parallel tables in the
 * same chapter order; callers count chapters from 1, and the accessors subtract 1 to index the
 * tables. Paragraphs within a chapter are counted from 0 instead. Counts are taken from the
 * paragraph table itself, so the page builder can size its panels from it, and All walks the same
 * tables to list every string in both languages. Nothing here changes after start-up.
 */
namespace Ripplemere.Guidance;

/// <summary>The how-to book's texts, Japanese and English: the top page, the four chapters' titles, introductions and paragraphs.</summary>
public static class HowToTexts
{
    /// <summary>
    /// Kept by hand, not derived: it must equal the number of entries in Titles, Introductions and
    /// Paragraphs. HowToTemplates makes one content panel per chapter from it, while its buttons
    /// and tabs follow their own lists of four handlers, so a new chapter has to be added there
    /// too.
    /// </summary>
    public const int Chapters = 4;

    /// <summary>
    /// A single pair, since these words belong to the book as a whole and not to a chapter. The
    /// line breaks are part of the text.
    /// </summary>
    private static readonly (string Japanese, string English) Top = (
        "このゲームのプレイスタイルは\n基本的に貴方の自由ですが、\n迷った時はこのTipsが\nヒントに成るかもしれません",
        "The play style of this game is basically your freedom\nBut this Tips may become a hint when you get lost");

    /// <summary>
    /// Entry 0 is chapter 1. The same titles label the tabs, which are only 220 wide, so a longer
    /// title has little room.
    /// </summary>
    private static readonly (string Japanese, string English)[] Titles =
    [
        ("基本操作", "Basic operation"),
        ("チェックポイント", "Checkpoint"),
        ("この世界と生き物", "World and creature"),
        ("コレクション", "Collection"),
    ];

    /// <summary>
    /// Must follow the order of Titles, as both are indexed by the same chapter number; swapping
    /// entries in one table alone would put an introduction under the wrong title.
    /// </summary>
    private static readonly (string Japanese, string English)[] Introductions =
    [
        ("タップで金魚を動かして\nスワイプで方向を微調整が\n基本的な操作方法です。",
            "Tap to move and swipe fine adjustment is the basic operation method."),
        ("仲間の金魚を出口へ導く事でレベルアップポイントを受け取る事が出来ます。",
            "Let's get level up points by leading many fellows to the exit."),
        ("開けた緑地や複雑な水路等、様々な環境がこの世界の生態系を作り出しています。",
            "Various environments are creating the ecosystem of this world."),
        ("隠された条件を満たして写真を受け取り、フォトブックを完成させましょう",
            "Let's receive the photo and complete the photo book."),
    ];

    /// <summary>
    /// The outer index is the chapter, the inner one the paragraph. The chapters hold 3, 5, 7 and 4
    /// paragraphs, and the lengths may differ freely because the counts below are read from here.
    /// Figures in the wording, such as the bonus of 25, 75 and 150 points for 5, 10 and 15
    /// goldfish, are plain text that no code computes, so a change to that rule must be repeated in
    /// both languages.
    /// </summary>
    private static readonly (string Japanese, string English)[][] Paragraphs =
    [
        [
            ("リーダーの金魚はタップしたポイントから離れる様に移動し、仲間の金魚はそれを追う様に行動します。",
                "Leader will move away from the tapped point and the fellow's goldfish will act to follow it."),
            ("基本的にはタップで大まかな方向を決めてスワイプで細かく微調整するイメージです。",
                "Basically tap to determine the rough direction, swipe delicately adjust"),
            ("スワイプでの方向調整は金魚の移動速度が速い程急になり\n繊細な操作を要求されます。\n\n慣れない内はタップ主体の操作で感覚を掴むのが良いと思います。",
                "As you adjust the direction with swipe, the faster the movement speed, the more delicate operation is required.\nI think that it is good to grasp the feeling by the operation which used many taps until get used to."),
        ],
        [
            ("ステージに点在する宝石を取ることで仲間の金魚が現れます。",
                "A fellow goldfish appears by taking jewels scattered on the stage."),
            ("合流後はタイマーが作動し時間内に出口へ辿り着かないと再び仲間を失ってしまいます。",
                "After the timer works and you will lose fellow`s again unless you reach the exit within the time."),
            ("チェックポイントでは辿り着いた金魚の数と移動距離に応じてポイントを受け取れます。",
                "At checkpoint you can receive points according to the number of goldfish and the distance traveled."),
            ("チェックポイント到達時に特定の条件を満たしていると写真を受け取る事が出来ます。",
                "You can receive a picture if it meets certain conditions at the time of arrival."),
            ("一度に辿り着いた金魚が\n5匹で25pt\n10匹で25+50 =75pt\n15匹で25+50+75 =150pt…\nとボーナスが増加します。\n\n合流後のタイマーは大体十分な余裕がありますので\nより早くレベルアップしたければ、時間を有効に使って\nより多くの金魚を集めてから\nチェックポイントに入るのが良いかもしれません。",
                "The goldfish arrived at once\n25pt for 5\n25pt+50pt=75pt for 10\n25pt+50pt+75pt=150pt for 15...\nBonus will increase as above.\n\nSince the timer after joining has generally enough room, if you want to raise the level sooner, it may be better to use the time effectively to collect many goldfish and then enter the checkpoint."),
        ],
        [
            ("【ザリガニ】\nこの世界における貴方の天敵です。彼は開けた緑地や岩場の影を好みます。",
                "【crayfish】\nHe is your predator in this world.\nHe likes the open green space and the rocky shadows."),
            ("【燐光微生物】\n捕食することで周囲の明かりを確保できます。彼らの多い場所では緑が減少しています。",
                "【microorganism】\nWhen you eat it will brighten up.\nPlaces where they are located are few plants."),
            ("【アメンボウ】\n貴方にとって無害な生物ですが、貴方の天敵は彼らが苦手な様です。",
                "【Water strider】\nThey are harmless for you, but your predator do not like them"),
            ("【蛍】\n出口の付近に群れをなして生息しています。",
                "【Firefly】\nIf you find a flock of fireflies it is a testimony that there is an exit nearby."),
            ("【アマガエル】\n花の多い陸地を好んで生息しています。",
                "【Japanese frog】\nHe like inhabited land which blossoms are blooming a lot."),
            ("【睡蓮の花】\n普段は緑に紛れてつぼみの状態で開花の時を待ち構えています。",
                "【Lotus】\nThey are waiting for the flowering time in the state of bud in green."),
            ("貴方の動きに合わせて常に変化を続ける水溜りにも\n生物や世界を育む理が存在します。\nそういった世界の息吹を感じながら旅を楽しんで下さい。",
                "There is a law that nurtures creatures and the world also in the puddle that always changes according to your movement.\nPlease enjoy traveling while feeling the breath of such a world."),
        ],
        [
            ("取得の条件は続ける事で自然と満たせるものもあれば狙ってプレイしないと難しいものも有ります。",
                "Some collections are difficult to obtain unless you set them as goals."),
            ("未取得のフォトページでヒントを閲覧出来るので、一読しておくのも良いかもしれません",
                "Since you can see hints on unacquired photo pages, it may be good to read them altogether."),
            ("取得したフォトページでは写真に添えて偉人からの\nメッセージも見ることが出来ます。",
                "In the acquired photo page, you can see messages from great people along with photos."),
            ("完成したフォトブックはきっと貴方の人生を豊かにしてくれると信じています。",
                "I believe that the completed photo book will surely enrich your life."),
        ],
    ];

    /// <summary>The book's own heading and its back button, which the text tables above do not name.</summary>
    public static string Heading(bool jp) => jp ? "遊び方" : "How to play";

    /// <summary>
    /// Also listed by hand in All, like the heading; another text kept outside the tables would
    /// need adding there.
    /// </summary>
    public static string Back(bool jp) => jp ? "戻る" : "Back";

    public static string TopText(bool jp) => jp ? Top.Japanese : Top.English;

    /// <summary>Chapter <paramref name="chapter"/> (1–4)'s title, as its button on the top page reads.</summary>
    public static string Title(int chapter, bool jp) => Pick(Titles[chapter - 1], jp);

    /// <summary>
    /// Accepts 1 to 4; 0 or 5 falls outside the table and throws.
    /// </summary>
    public static string Introduction(int chapter, bool jp) => Pick(Introductions[chapter - 1], jp);

    /// <summary>
    /// Gives the upper bound for the paragraph index: chapter 3 returns 7, so its valid indexes are
    /// 0 to 6.
    /// </summary>
    public static int ParagraphCount(int chapter) => Paragraphs[chapter - 1].Length;

    /// <summary>
    /// Mixes two ways of counting: the chapter starts at 1 but k starts at 0. Paragraph(2, 4,
    /// false) reads Paragraphs[1][4], the English text about the growing bonus, which is the last
    /// of that chapter.
    /// </summary>
    public static string Paragraph(int chapter, int k, bool jp) => Pick(Paragraphs[chapter - 1][k], jp);

    /// <summary>The most paragraphs any chapter has: each content panel holds this many text slots.</summary>
    public static int MostParagraphs => Paragraphs.Max(p => p.Length);

    /// <summary>
    /// Runs lazily and starts afresh for each enumeration. It yields 60 strings: 28 pairs give 56,
    /// and the heading and back button add 4. Repeated wording is not filtered out.
    /// </summary>
    public static IEnumerable<string> All
    {
        get
        {
            // Flattens the tables into one sequence of pairs: 1 for the top page, 4 titles, 4
            // introductions and 19 paragraphs. SelectMany removes the chapter level, so the
            // paragraphs follow in chapter order.
            IEnumerable<(string Japanese, string English)> pairs = [Top, .. Titles, .. Introductions, .. Paragraphs.SelectMany(p => p)];
            foreach (var (japanese, english) in pairs)
            {
                yield return japanese;
                yield return english;
            }
            // These two texts exist only as methods, so both languages are reached by calling them
            // with either flag. English comes first here, whereas the pairs above yield Japanese
            // first.
            foreach (bool jp in new[] { false, true })
            {
                yield return Heading(jp);
                yield return Back(jp);
            }
        }
    }

    /// <summary>
    /// The one place where the table accessors turn the flag into a language.
    /// </summary>
    private static string Pick((string Japanese, string English) text, bool jp) => jp ? text.Japanese : text.English;
}
