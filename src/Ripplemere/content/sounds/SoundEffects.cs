using Ripplemere.Engine.Audio;
using static Ripplemere.Content.Sounds.Envelopes;
using static Ripplemere.Content.Sounds.Instruments;
using static Ripplemere.Content.Sounds.Oscillators;

namespace Ripplemere.Content.Sounds;

/// <summary>The short sounds of the game, each made from the voices in <see cref="Instruments"/>.</summary>
public static class SoundEffects
{
    /// <summary>Loudest sample of a short sound: loud enough to be heard over the tune, well clear of clipping.</summary>
    private const float Peak = 0.8f;

    /// <summary>
    /// A drop falling into still water: a high bubble that leaps up in pitch, a smaller one after it, and a
    /// breath of splash. Its sources play it lowered (by a pitch of 0.6–0.9), so it is made a little high.
    /// </summary>
    public static AudioSamples Ripple()
    {
        var b = Synth.Buffer(0.45);
        Bubble(b, 0.0, 1100.0, 2.2, 0.045, 1.0);
        Bubble(b, 0.07, 1600.0, 1.5, 0.03, 0.35);
        Splash(b, 0.0, 0.03, 0.12);
        return Synth.Finish(Synth.LowPass(b, 7000.0), Peak);
    }

    /// <summary>A goldfish caught: a round, low bubble popping, and a tiny one after it.</summary>
    public static AudioSamples Plop()
    {
        var b = Synth.Buffer(0.35);
        Bubble(b, 0.0, 320.0, 2.0, 0.05, 1.0);
        Bubble(b, 0.045, 900.0, 1.4, 0.02, 0.25);
        return Synth.Finish(Synth.LowPass(b, 4000.0), Peak);
    }

    /// <summary>Something picked up: two bright bells a fifth apart, the higher one a moment later.</summary>
    public static AudioSamples Pickup()
    {
        var b = Synth.Buffer(0.7);
        Chime(b, 0.0, Note(88), 0.12, 0.7);
        Chime(b, 0.05, Note(95), 0.14, 0.6);
        return Synth.Finish(Synth.LowPass(b, 9000.0), Peak);
    }

    /// <summary>A goldfish hatching: a quick sparkling run up the pentatonic scale.</summary>
    public static AudioSamples Hatch()
    {
        var b = Synth.Buffer(1.3);
        int[] run = [84, 86, 88, 91, 93, 96, 100];
        for (int i = 0; i < run.Length; i++) Chime(b, i * 0.065, Note(run[i]), 0.16, 0.55 - i * 0.03);
        return Synth.Finish(Synth.LowPass(b, 9000.0), Peak);
    }

    /// <summary>A soft click for buttons: a muffled tap with a short wooden knock in it.</summary>
    public static AudioSamples Button()
    {
        var b = Synth.Buffer(0.09);
        Synth.Render(b, 0.0, 0.09, Sine(1250.0), Pluck(0.001, 0.012), 0.8);
        Splash(b, 0.0, 0.004, 0.5);
        return Synth.Finish(Synth.LowPass(b, 5000.0), 0.6f);
    }

    /// <summary>A camera shutter: a crisp clack as it opens and a duller one as it closes.</summary>
    public static AudioSamples Shutter()
    {
        var b = Synth.Buffer(0.26);
        Clack(b, 0.0, 1.0);
        Clack(b, 0.11, 0.7);
        return Synth.Finish(b, Peak);
    }

    /// <summary>A short tick for counting.</summary>
    public static AudioSamples Count()
    {
        var b = Synth.Buffer(0.06);
        Synth.Render(b, 0.0, 0.06, Sine(2100.0), Pluck(0.0008, 0.008), 1.0);
        Synth.Render(b, 0.0, 0.06, Sine(3150.0), Pluck(0.0008, 0.004), 0.3);
        return Synth.Finish(b, 0.6f);
    }

    /// <summary>A level reached: bells rising through a major chord, the last ringing out over a low one.</summary>
    public static AudioSamples LevelUp()
    {
        var b = Synth.Buffer(1.6);
        int[] rise = [72, 76, 79, 84];
        for (int i = 0; i < rise.Length; i++) Chime(b, i * 0.09, Note(rise[i]), 0.18, 0.6);
        Chime(b, 0.36, Note(88), 0.35, 0.5);
        Chime(b, 0.36, Note(91), 0.3, 0.35);
        Synth.Render(b, 0.36, 1.2, Sine(Note(60)), Swell(0.05, 0.8, 1.2), 0.2);
        return Synth.Finish(Synth.LowPass(b, 9000.0), Peak);
    }

    /// <summary>A puff of soft noise, <paramref name="seconds"/> long: water thrown up, or the body of a click.</summary>
    private static void Splash(float[] into, double at, double seconds, double gain)
    {
        var noise = Synth.LowPass(Synth.Noise(into.Length, 7u), 2500.0);
        Synth.Render(into, at, seconds * 6.0, t => noise[(int)(t * Synth.SampleRate) % noise.Length], Pluck(0.001, seconds), gain);
    }

    /// <summary>One blade of the shutter: a bright burst of noise over a low knock.</summary>
    private static void Clack(float[] into, double at, double gain)
    {
        var noise = Synth.LowPass(Synth.HighPass(Synth.Noise(into.Length, 11u), 1800.0), 7000.0);
        Synth.Render(into, at, 0.08, t => noise[(int)(t * Synth.SampleRate) % noise.Length], Pluck(0.0005, 0.008), gain * 2.5);
        Synth.Render(into, at, 0.1, Glide(260.0, 140.0, 0.03), Pluck(0.001, 0.015), gain * 0.6);
    }

    /// <summary>A lotus opening: bells rising through a bright chord over a warm swell.</summary>
    public static AudioSamples Bloom()
    {
        var b = Synth.Buffer(2.4);
        int[] rise = [79, 84, 88, 91, 96];
        for (int i = 0; i < rise.Length; i++) Chime(b, i * 0.11, Note(rise[i]), 0.35, 0.45);
        Pad(b, 0.0, 2.4, Note(60), 0.35);
        Pad(b, 0.0, 2.4, Note(67), 0.25);
        return Synth.Finish(Synth.LowPass(b, 8000.0), Peak);
    }
}
