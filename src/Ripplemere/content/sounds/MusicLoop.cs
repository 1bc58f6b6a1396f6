using Ripplemere.Engine.Audio;
using static Ripplemere.Content.Sounds.Instruments;
using static Ripplemere.Content.Sounds.Oscillators;

namespace Ripplemere.Content.Sounds;

/// <summary>
/// Plays a <see cref="Tune"/> as eight bars of kalimba melody over soft pads, a gentle bass and a quiet
/// music box. Notes that ring past the end are laid into the start, so the tune loops without a seam.
/// </summary>
public static class MusicLoop
{
    public const int Steps = 64;

    public static AudioSamples Make(Tune tune)
    {
        double step = tune.Step;
        var b = Synth.Buffer(step * Steps);
        for (int c = 0; c < tune.Chords.Length; c++)
        {
            var chord = tune.Chords[c];
            double start = c * 16 * step;
            for (int i = 1; i < chord.Length; i++) Pad(b, start - 0.8, 16 * step + 1.6, Note(chord[i]), 0.05, wrap: true);
            for (int beat = 0; beat < 8; beat += 2)
                Synth.Render(b, start + beat * 2 * step, 1.6, Sine(Note(chord[0])), Envelopes.Pluck(0.01, 0.45), 0.16, wrap: true);
            for (int bar = 0; bar < 2; bar++)
                foreach (var (at, tone) in tune.Figure)
                    Chime(b, start + (bar * 8 + at) * step, Note(chord[tone] + 12), 0.25, 0.045, wrap: true);
        }
        foreach (var (at, note) in tune.Melody) Kalimba(b, at * step, Note(note), 0.2, wrap: true);
        return Synth.FinishLoop(Synth.LowPass(b, tune.Brightness, loop: true), 0.7f);
    }
}
