using Ripplemere.Engine.Audio;
using static Ripplemere.Content.Sounds.Instruments;
using static Ripplemere.Content.Sounds.Oscillators;

namespace Ripplemere.Content.Sounds;

/// <summary>
/// The calm tune of play: a kalimba melody in the pentatonic scale over soft pads and a gentle bass,
/// eight bars at 100 beats a minute (19.2 s). Notes that ring past the end are laid into the start,
/// so the tune loops without a seam.
/// </summary>
public static class MusicLoop
{
    /// <summary>One eighth note, in seconds.</summary>
    public const double Step = 0.3;

    public const int Steps = 64;

    public const double Seconds = Step * Steps;

    /// <summary>Two bars per chord: C, A minor, F, G, each as pad notes (MIDI) with the bass root first.</summary>
    private static readonly int[][] Chords =
    [
        [36, 60, 64, 67, 74],
        [45, 57, 60, 64, 67],
        [41, 57, 60, 64, 65],
        [43, 59, 62, 67, 69],
    ];

    /// <summary>The melody as (eighth-note step, MIDI note).</summary>
    private static readonly (int Step, int Note)[] Melody =
    [
        (0, 76), (2, 79), (3, 81), (4, 79), (6, 76),
        (8, 74), (10, 76), (12, 72),
        (16, 69), (18, 72), (19, 76), (20, 81), (22, 79),
        (24, 76), (26, 74), (28, 76),
        (32, 84), (34, 81), (35, 79), (36, 81), (38, 84),
        (40, 81), (42, 79), (44, 76),
        (48, 74), (50, 76), (51, 79), (52, 81), (54, 79),
        (56, 74), (58, 72), (60, 74), (62, 67),
    ];

    /// <summary>The quiet music-box figure on the off-beats, once a bar: (step in the bar, which pad note, an octave up).</summary>
    private static readonly (int Step, int Tone)[] Figure = [(1, 1), (3, 3), (5, 2), (7, 4)];

    public static AudioSamples Make()
    {
        var b = Synth.Buffer(Seconds);
        for (int c = 0; c < Chords.Length; c++)
        {
            var chord = Chords[c];
            double start = c * 16 * Step;
            for (int i = 1; i < chord.Length; i++) Pad(b, start - 0.8, 16 * Step + 1.6, Note(chord[i]), 0.05, wrap: true);
            for (int beat = 0; beat < 8; beat += 2)
                Synth.Render(b, start + beat * 2 * Step, 1.6, Sine(Note(chord[0])), Envelopes.Pluck(0.01, 0.45), 0.16, wrap: true);
            for (int bar = 0; bar < 2; bar++)
                foreach (var (step, tone) in Figure)
                    Chime(b, start + (bar * 8 + step) * Step, Note(chord[tone] + 12), 0.25, 0.045, wrap: true);
        }
        foreach (var (step, note) in Melody) Kalimba(b, step * Step, Note(note), 0.2, wrap: true);
        return Synth.FinishLoop(Synth.LowPass(b, 6000.0, loop: true), 0.7f);
    }
}
