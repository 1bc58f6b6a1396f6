namespace Ripplemere.Session;

/// <summary>
/// The group timer's texts for every hundredth of a second of a full run, made together the first time one
/// is shown: the digits change nearly every frame, and writing each text as it is shown would make garbage
/// every frame of play.
/// </summary>
public static class TimerTexts
{
    /// <summary>The longest time the timer starts from, in hundredths of a second.</summary>
    public const int Hundredths = 18_000;

    private static readonly Lazy<string[]> Texts = new(Make);

    /// <summary>The digits for <paramref name="r"/> seconds left, as <see cref="GameController.TimerText"/> writes them.</summary>
    public static string Of(float r)
    {
        int hundredths = (int)MathF.Round(r * 100f);
        // The timer's own values are whole hundredths, each the same float as the table's; any other value is written out.
        if (hundredths < 0 || hundredths > Hundredths || hundredths / 100f != r) return GameController.TimerText(r);
        return Texts.Value[hundredths];
    }

    private static string[] Make()
    {
        var texts = new string[Hundredths + 1];
        for (int i = 0; i <= Hundredths; i++) texts[i] = GameController.TimerText(i / 100f);
        return texts;
    }
}
