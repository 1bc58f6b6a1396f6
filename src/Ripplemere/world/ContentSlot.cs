namespace Ripplemere.World;

/// <summary>The slots of <see cref="WorldGenerator.GeneratObj"/>: which content template each holds.</summary>
public static class ContentSlot
{
    public const int Microbe = 0;
    public const int Insect = 1;
    public const int Stones = 2;
    public const int Jewel = 3;
    public const int Exit = 4;
    public const int Crayfish = 5;
    public const int Lotus = 6;
    public const int Frog = 7;
    public const int DarkSign = 9;

    /// <summary>The resource path a content helper registers the template of <paramref name="slot"/> at.</summary>
    public static string Path(int slot) => $"Content/Slot{slot}";

    /// <summary>The floating leaf, which has no slot of its own.</summary>
    public const string LeafPath = "Content/Leaf";
}
