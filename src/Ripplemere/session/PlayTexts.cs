namespace Ripplemere.Session;

/// <summary>The texts of the play screen's interface, English and Japanese.</summary>
public static class PlayTexts
{
    /// <summary>The distance of a leg before the school has moved.</summary>
    public const string NoDistance = "0.0m";

    public static string AddTime(bool jp) => jp ? "30秒追加" : "ReturnTime30s";

    /// <summary>The caption under the safe-travel button.</summary>
    public static string SafeTravel(bool jp) => jp ? "安全航行" : "Safe travel";

    /// <summary>The rescue button's label before the seconds left and an "s".</summary>
    public static string Relieving(bool jp) => jp ? "救済する" : "Relieving ";

    public static IEnumerable<string> All =>
        [NoDistance, AddTime(false), AddTime(true), SafeTravel(false), SafeTravel(true), Relieving(false), Relieving(true), "0123456789s"];
}
