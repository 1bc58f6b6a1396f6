using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Scoring;

namespace Ripplemere.Album;

/// <summary>
/// The small pulsing "Tap to continue" at the bottom of the result sheet: it comes once the sheet has
/// waited <see cref="Delay"/> seconds for a tap and goes at the next one. The game is paused under the
/// sheet, so it keeps unscaled time.
/// </summary>
public sealed class TapCue : Component
{
    /// <summary>Unscaled seconds without a press or the Back key before the cue shows.</summary>
    public const float Delay = 1.5f;

    /// <summary>Seconds of one pulse, and the faintest share of the ink's colour it fades to.</summary>
    private const float Pulse = 1.4f, Faintest = 0.4f;

    /// <summary>The photo area whose taps the cue asks for.</summary>
    public NewPhoto? Award;

    private Text? text;
    private Color ink;
    private float lastInput;

    protected override void Start()
    {
        text = GetComponent<Text>();
        if (text is null) return;
        ink = text.Color;
        text.Content = ResultTexts.TapToContinue(Game.Device.IsJapanese);
        text.Enabled = false;
        lastInput = Time.UnscaledTime;
    }

    protected override void Update()
    {
        if (text is null) return;
        float now = Time.UnscaledTime;
        if (Game.Input.PrimaryDown || Game.Input.PrimaryHeld || Game.Input.BackPressed || Award is not { TakesTaps: true })
            lastInput = now;
        float waited = now - lastInput;
        text.Enabled = waited >= Delay;
        if (!text.Enabled) return;
        float wave = 0.5f + 0.5f * MathF.Cos((waited - Delay) * MathF.Tau / Pulse);
        text.Color = ink.WithAlpha(ink.A * (Faintest + (1f - Faintest) * wave));
    }
}
