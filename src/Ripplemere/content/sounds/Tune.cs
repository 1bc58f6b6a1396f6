namespace Ripplemere.Content.Sounds;

/// <summary>
/// One of the game's calm loops, as notes: four chords of two bars each (pad notes in MIDI numbers with
/// the bass root first), a melody on a pentatonic scale as (eighth-note step, MIDI note), and a music-box
/// figure on the off-beats, once a bar, as (step in the bar, which pad note, an octave up).
/// </summary>
/// <param name="Step">One eighth note, in seconds.</param>
/// <param name="Brightness">Hertz above which the mix is softened: lower is warmer.</param>
public sealed record Tune(double Step, int[][] Chords, (int Step, int Note)[] Melody, (int Step, int Tone)[] Figure, double Brightness);
