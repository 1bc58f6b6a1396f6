namespace Ripplemere.Session;

/// <summary>The game's scenes by name; each replaces the one before it whole.</summary>
public static class SceneNames
{
    /// <summary>The boot scene, the first of the build: it prepares the saved progress and brings up the title.</summary>
    public const string Preload = "Preload";

    public const string Title = "Title";

    /// <summary>The loading screen that shows a tip while the play scene loads.</summary>
    public const string Loading = "loading";

    /// <summary>The play scene.</summary>
    public const string Main = "main";

    /// <summary>The short loader between a completed photo book and the ending.</summary>
    public const string EndLoad = "EndLoad";

    public const string Ending = "Ending";
}
