namespace Ripplemere.Engine.Platform;

/// <summary>The names of the game's links in the player's settings.</summary>
public static class LinkNames
{
    public const string Website = "website";
    public const string Store = "store";
    public const string Twitter = "twitter";
    public const string Instagram = "instagram";
    public const string Facebook = "facebook";

    public static readonly string[] All = [Website, Store, Twitter, Instagram, Facebook];
}
