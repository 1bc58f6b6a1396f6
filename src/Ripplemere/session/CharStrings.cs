namespace Ripplemere.Session;

/// <summary>One-character strings made once, so that digit displays rewritten every frame allocate nothing.</summary>
public static class CharStrings
{
    private static readonly string[] Ascii = Enumerable.Range(0, 128).Select(c => ((char)c).ToString()).ToArray();

    public static string Of(char c) => c < Ascii.Length ? Ascii[c] : c.ToString();
}
