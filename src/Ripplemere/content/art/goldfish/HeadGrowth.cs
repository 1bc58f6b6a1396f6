namespace Ripplemere.Content.Art;

/// <summary>What grows on a goldfish's head.</summary>
public enum HeadGrowth
{
    None,

    /// <summary>A raspberry cap on the crown between the eyes.</summary>
    Hood,

    /// <summary>A full hood over crown and cheeks.</summary>
    Lionhead,

    /// <summary>Two fluffy nasal bouquets in front of the eyes.</summary>
    Pompom,
}
