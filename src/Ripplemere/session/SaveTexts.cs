namespace Ripplemere.Session;

/// <summary>What the player is told when saving stops during play and when it works again, English and Japanese.</summary>
public static class SaveTexts
{
    public static string Failed(bool jp) => jp
        ? "進行状況を保存できませんでした。このまま遊べます。保存できるようになりしだい保存します。"
        : "Progress could not be saved. Play on: it is kept, and saved as soon as the disk takes it again.";

    public static string Recovered(bool jp) => jp
        ? "保存できるようになりました。今回の進行状況を保存しました。"
        : "Progress can be saved again; everything from this session has been saved.";

    public static IEnumerable<string> All => [Failed(false), Failed(true), Recovered(false), Recovered(true)];
}
