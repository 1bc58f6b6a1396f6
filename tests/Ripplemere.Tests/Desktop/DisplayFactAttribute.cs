namespace Ripplemere.Tests.Desktop;

/// <summary>
/// A test that needs a display: skipped with the reason when DISPLAY is unset, unless REQUIRE_DISPLAY=1
/// says a display must be there, in which case the test runs and fails for the lack of one.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!HasDisplay && !DisplayRequired)
            Skip = "no display (DISPLAY is unset): run under xvfb-run, or set REQUIRE_DISPLAY=1 to make this a failure";
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool DisplayRequired => Environment.GetEnvironmentVariable("REQUIRE_DISPLAY") == "1";
}
