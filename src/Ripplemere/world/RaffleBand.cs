namespace Ripplemere.World;

/// <summary>What one draw of the raffle (a float from 1 to 1000) asks to place on an open-water tile.</summary>
public enum RaffleBand
{
    /// <summary>Below 100.</summary>
    Jewel,

    /// <summary>100 to below 116.6.</summary>
    Exit,

    /// <summary>116.6 to below 133.2: a crayfish, or a dark-state sign while the puddle is dark.</summary>
    Predator,

    /// <summary>133.2 to below 163.2: water insects.</summary>
    Insects,

    /// <summary>The rest: a floating leaf, now and then with a lotus.</summary>
    Leaf,
}
