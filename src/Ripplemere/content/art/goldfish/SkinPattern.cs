namespace Ripplemere.Content.Art;

/// <summary>How the colours lie on a goldfish's back.</summary>
public enum SkinPattern
{
    /// <summary>One colour all over.</summary>
    Solid,

    /// <summary>Patches of the second colour on the base colour.</summary>
    Patches,

    /// <summary>The second colour only at the lips and gill covers, as on the jikin.</summary>
    Points,

    /// <summary>Blue base, darker blue clouds, orange patches and black speckles.</summary>
    Calico,

    /// <summary>Raised, pearl-like scales over the whole body.</summary>
    Pearl,

    /// <summary>A colour that shifts along the body through the rainbow.</summary>
    Rainbow,
}
