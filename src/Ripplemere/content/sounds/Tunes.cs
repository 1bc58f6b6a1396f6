namespace Ripplemere.Content.Sounds;

/// <summary>The three tunes: a bright, unhurried one for the title, the play tune, and a slow, warm one for the ending.</summary>
public static class Tunes
{
    private static readonly (int Step, int Tone)[] OffBeats = [(1, 1), (3, 3), (5, 2), (7, 4)];

    /// <summary>F major pentatonic at 88 beats a minute over F, D minor, B flat and C: the morning puddle.</summary>
    public static readonly Tune Title = new(0.34,
        [
            [41, 57, 60, 64, 69],
            [38, 57, 60, 62, 65],
            [46, 58, 62, 65, 69],
            [36, 55, 60, 64, 67],
        ],
        [
            (0, 77), (2, 74), (4, 72), (6, 74),
            (8, 69), (12, 72),
            (16, 74), (18, 72), (20, 69), (22, 67),
            (24, 65), (28, 69),
            (32, 72), (34, 74), (35, 77), (36, 79), (38, 77),
            (40, 74), (44, 72),
            (48, 69), (50, 72), (52, 74), (54, 72),
            (56, 67), (60, 65),
        ],
        OffBeats, 5200.0);

    /// <summary>C major pentatonic at 100 beats a minute over C, A minor, F and G: swimming along.</summary>
    public static readonly Tune Play = new(0.3,
        [
            [36, 60, 64, 67, 74],
            [45, 57, 60, 64, 67],
            [41, 57, 60, 64, 65],
            [43, 59, 62, 67, 69],
        ],
        [
            (0, 76), (2, 79), (3, 81), (4, 79), (6, 76),
            (8, 74), (10, 76), (12, 72),
            (16, 69), (18, 72), (19, 76), (20, 81), (22, 79),
            (24, 76), (26, 74), (28, 76),
            (32, 84), (34, 81), (35, 79), (36, 81), (38, 84),
            (40, 81), (42, 79), (44, 76),
            (48, 74), (50, 76), (51, 79), (52, 81), (54, 79),
            (56, 74), (58, 72), (60, 74), (62, 67),
        ],
        OffBeats, 6000.0);

    /// <summary>C major pentatonic at 75 beats a minute over C, E minor, A minor and F: the album is full.</summary>
    public static readonly Tune Ending = new(0.4,
        [
            [36, 60, 64, 67, 74],
            [40, 59, 64, 67, 71],
            [45, 57, 60, 64, 67],
            [41, 57, 60, 65, 67],
        ],
        [
            (0, 76), (4, 79), (6, 81), (8, 79), (12, 76),
            (16, 74), (20, 76), (22, 79), (24, 74), (28, 72),
            (32, 81), (34, 79), (36, 76), (40, 79), (44, 84),
            (48, 81), (52, 79), (54, 76), (56, 74), (60, 72),
        ],
        OffBeats, 4500.0);
}
