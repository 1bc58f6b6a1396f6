namespace Ripplemere.Content;

/// <summary>The world's drawing layers, back to front; the interface is drawn after all of them.</summary>
public static class SortingLayers
{
    public const int Water = 0;
    public const int Stones = 1;
    public const int Creatures = 2;

    /// <summary>The creatures' layer by the name the scene gives it.</summary>
    public const int Enemy = Creatures;
    public const int Goldfish = 3;
    public const int Effects = 4;
    public const int Darkness = 5;
}
