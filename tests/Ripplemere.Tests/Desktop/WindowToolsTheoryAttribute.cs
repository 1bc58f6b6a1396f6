namespace Ripplemere.Tests.Desktop;

/// <summary>
/// A window test that also drives the window from outside with xdotool: skipped with the reason when
/// there is no display or no xdotool, unless REQUIRE_DISPLAY=1 makes the lack of either a failure.
/// </summary>
public sealed class WindowToolsTheoryAttribute : TheoryAttribute
{
    public WindowToolsTheoryAttribute()
    {
        if (DisplayFactAttribute.DisplayRequired) return;
        if (!DisplayFactAttribute.HasDisplay)
            Skip = "no display (DISPLAY is unset): run under xvfb-run, or set REQUIRE_DISPLAY=1 to make this a failure";
        else if (!HasXdotool)
            Skip = "xdotool is not installed: it sends the window its clicks, keys and close requests";
    }

    public static bool HasXdotool =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "xdotool")));
}
