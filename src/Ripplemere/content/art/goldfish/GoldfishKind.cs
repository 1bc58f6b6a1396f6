namespace Ripplemere.Content.Art;

/// <summary>One of the 24 goldfish varieties: its names and how it is painted.</summary>
public sealed record GoldfishKind(
    int Index,
    string EnglishName,
    string JapaneseName,
    GoldfishBody Body,
    GoldfishTail Tail,
    GoldfishFins Fins,
    EyeType Eyes,
    HeadGrowth Head,
    GoldfishColours Colours)
{
    /// <summary>Snout to tail tips, in sprite pixels.</summary>
    public float Length => Body.Length + Tail.Length;
}
