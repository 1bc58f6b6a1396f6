using Ripplemere.Engine.Core;

namespace Ripplemere.Session;

/// <summary>
/// Draws the kind of every hatched goldfish by the player's level: each kind is rarer than the one
/// before it by a divisor that shrinks as the level rises, so rare kinds become likelier.
/// </summary>
public sealed class GFishLottery : Component
{
    /// <summary>First the divisors, then (in place) the percentages of the 24 kinds.</summary>
    public float[] prob = new float[ResourceManager.Kinds];

    /// <summary>The level <see cref="prob"/> was computed for; 0 before the first computation.</summary>
    public float Lv;

    private GameController? session;

    private GameController Session => session ??= GetComponent<GameController>()!;

    protected override void Update()
    {
        int level = Game.Store.GetInt(ProgressKeys.Level);
        if (Lv == level) return;
        Lv = level;
        Rebuild();
    }

    /// <summary>Recomputes the percentages for <see cref="Lv"/>.</summary>
    public void Rebuild() => Percentages(Lv, prob);

    /// <summary>
    /// The chance in percent of each kind at level <paramref name="level"/>, as a draw at that level
    /// sees it; the photo book shows them without a session running.
    /// </summary>
    public static void Percentages(float level, float[] into)
    {
        Divisors(level, into);
        into[0] = 1f;
        for (int k = 1; k < into.Length; k++) into[k] = into[k - 1] / into[k];
        float sum = 0f;
        foreach (float w in into) sum += w;
        for (int k = 0; k < into.Length; k++) into[k] = into[k] / sum * 100f;
    }

    /// <summary>Draws a kind into the session's <c>Gnumber</c>; keeps the old value if rounding leaves the draw past the sum.</summary>
    public void GFishNumber()
    {
        float r = Game.Random.Range(0f, 100f);
        float running = 0f;
        for (int k = 0; k < prob.Length; k++)
        {
            running += prob[k];
            if (r > running) continue;
            Session.Gnumber = k;
            return;
        }
    }

    /// <summary>The divisor of each kind at level <paramref name="level"/>.</summary>
    public static void Divisors(float level, float[] into)
    {
        float l = level - 1f;
        float f4 = 4f - 0.075f * l, f25 = 2.5f - 0.0375f * l, f2 = 2f - 0.025f * l, f3 = 3f - 0.05f * l;
        int band = level < 10f ? 0 : level < 38f ? 1 : 2;
        for (int k = 0; k < into.Length; k++) into[k] = Divisor(k, band, f4, f25, f2, f3);
    }

    private static float Divisor(int kind, int band, float f4, float f25, float f2, float f3)
    {
        switch (kind)
        {
            case 22: return band == 2 ? 1.075f : f2;
            case 23: return band == 2 ? 1.15f : f3;
        }
        if (kind == 0 || kind % 3 == 2) return 1f;
        if (kind % 3 == 0) return band == 2 ? 1.1125f : f25;
        // Kinds 1, 4, 7, 10, 13, 16, 19.
        if (band == 2) return kind is 1 or 4 ? 1.2249999f : 1.075f;
        if (band == 0 || kind is 1 or 4) return f4;
        return kind == 13 ? f3 : f2;
    }
}
