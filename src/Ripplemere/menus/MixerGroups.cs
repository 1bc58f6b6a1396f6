namespace Ripplemere.Menus;

/// <summary>
/// The three output groups sound sources play through, and the mixer parameter (in decibels)
/// that sets the loudness of each; the sound settings move the parameters.
/// </summary>
public static class MixerGroups
{
    public const string Bgm = "BGM";
    public const string Env = "ENV";
    public const string Se = "SE";

    public const string BgmVol = "BgmVol";
    public const string EnvVol = "EnvVol";
    public const string SEVol = "SEVol";

    public static readonly IReadOnlyList<(string Group, string Parameter)> Routes =
    [
        (Bgm, BgmVol),
        (Env, EnvVol),
        (Se, SEVol),
    ];
}
