namespace Ripplemere.Album;

/// <summary>The photo book's own words, in English and Japanese, exactly as shown.</summary>
public static class PhotoBookTexts
{
    /// <summary>Pages 1 to 24 are the goldfish kinds; from page 25 on the pages are hidden feats.</summary>
    private const int LastKindPage = 24;

    /// <summary>The label of the reveal button on page <paramref name="page"/> (1–50).</summary>
    public static string Reveal(int page, bool jp) => page <= LastKindPage
        ? jp ? "詳細を確認する" : "See details"
        : jp ? "条件を表示する" : "See terms";

    public static string Title(bool jp) => jp ? "写真集" : "Photo book";

    public static string Back(bool jp) => jp ? "戻る" : "Back";

    public static string Keep(bool jp) => jp ? "写真を保存" : "Keep photo";

    /// <summary>Told when a photo has been kept: where the picture file is.</summary>
    public static string Kept(string path, bool jp) => jp ? $"写真を保存しました: {path}" : $"Photo kept as {path}";

    /// <summary>Told when the pictures folder cannot take the photo.</summary>
    public static string NotKept(string folder, bool jp) => jp
        ? $"写真を保存できませんでした ({folder})"
        : $"The photo could not be kept in {folder}";

    public static IEnumerable<string> All
    {
        get
        {
            foreach (bool jp in new[] { false, true })
            {
                yield return Reveal(1, jp);
                yield return Reveal(LastKindPage + 1, jp);
                yield return Title(jp);
                yield return Back(jp);
                yield return Keep(jp);
                yield return Kept("", jp);
                yield return NotKept("", jp);
            }
            foreach (var text in PhotoQuotes.Texts) yield return text;
        }
    }
}
