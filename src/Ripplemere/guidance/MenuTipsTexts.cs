using System.Numerics;

namespace Ripplemere.Guidance;

/// <summary>
/// The menu tour's nine steps: what the caption says, where the highlight circle stands (in the overlay's
/// units, from its centre) and how it is stretched, and where the caption moves for the lower parts of the page.
/// </summary>
public static class MenuTipsTexts
{
    public const int Steps = 9;

    private static readonly string[] Japanese =
    [
        "ここで現在のステータスや写真のコレクション、HowToや各種設定を確認できます。\n\nメニューを開いている間は時間が止まります。",
        "これは今まで手に入れた写真をランダムに表示しています。タップする事で直接写真のページへ移動することが出来ます。",
        "現在のレベルや獲得したポイントを表示しています。",
        "移動距離の最長記録と、これまで移動した距離の累計をここに表示しています。",
        "辿り着いた金魚の最高記録と、これまで辿り着いた金魚の合計が確認できます。",
        "ここから写真コレクションの一覧ページに移動します。",
        "ここから各種設定ページに\n移動します。",
        "遊び方に迷ったらHowToページへ",
        "タイトル画面に戻ります。\nチェックポイント前の進行状況は破棄されるので注意して下さい。",
    ];

    private static readonly string[] English =
    [
        "Here you can check the status and photo collection, change the various settings, and read How to.\nIt is also the purpose of this game to enrich notebooks through play.",
        "Randomly display the pictures you got.\nMove directly to the photo page by tapping.",
        "It shows current level and acquired points.",
        "It shows distance record and total distance.",
        "It shows arrived goldfish record and total goldfish.",
        "Go to the photo collection list page.",
        "Go to the various settings page.",
        "Go to the HowTo page.",
        "Return to title screen.\nPlay status after the check point will be discarded.",
    ];

    /// <summary>Where the circle stands at each step.</summary>
    public static readonly Vector2[] Positions =
    [
        new(0f, 0f), new(-150f, 330f), new(135f, 300f), new(30f, 200f), new(30f, 120f),
        new(-30f, 15f), new(-30f, -90f), new(-30f, -195f), new(70f, -350f),
    ];

    /// <summary>How the circle's ring is stretched at each step (the nearest single-precision values of sevenths).</summary>
    public static readonly Vector2[] Scales =
    [
        new(1f, 1f), new(1f, 1f), new(10f / 7f, 1f / 2f), new(16f / 7f, 3f / 7f), new(16f / 7f, 3f / 7f),
        new(13f / 7f, 4f / 7f), new(13f / 7f, 4f / 7f), new(13f / 7f, 4f / 7f), new(13f / 7f, 4f / 7f),
    ];

    /// <summary>The caption's height at each step; null keeps it where the overlay puts it.</summary>
    public static readonly float?[] CaptionHeights = [null, null, null, null, -120f, 40f, -60f, -190f, -240f];

    public static string Caption(int step, bool jp) => (jp ? Japanese : English)[step];

    public static IEnumerable<string> All => Japanese.Concat(English);
}
