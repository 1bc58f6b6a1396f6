namespace Ripplemere.Content.Art;

/// <summary>The eyes of a goldfish as seen from above.</summary>
public enum EyeType
{
    /// <summary>Small eyes at the sides of the head.</summary>
    Normal,

    /// <summary>Globes on short stalks that stand out sideways.</summary>
    Telescope,

    /// <summary>Soft fluid sacs under eyes that look upward.</summary>
    Bubble,

    /// <summary>Eyes turned to look straight up, at the player.</summary>
    Celestial,
}
