using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Scoring;

/// <summary>The texts of the checkpoint result panel, English and Japanese.</summary>
public static class ResultTexts
{
    public static string Banner(bool jp) => jp ? "到着！" : "Checkpoint!";

    public static string Continue(bool jp) => jp ? "つづける" : "Continue";

    public static string Title(bool jp) => jp ? "タイトルへ" : "Title";

    /// <summary>The cue at the bottom of the sheet while it waits for a tap.</summary>
    public static string TapToContinue(bool jp) => jp ? "タップで次へ" : "Tap to continue";

    public static IEnumerable<string> All =>
        [Banner(false), Banner(true), Continue(false), Continue(true), Title(false), Title(true), TapToContinue(false), TapToContinue(true), "0123456789.m"];
}
