namespace Ripplemere.Engine.Platform;

/// <summary>The game's shared random source. Integer draws from a to b give a … b − 1; float draws give [a, b].</summary>
public sealed class GameRandom(int seed)
{
    private Random random = new(seed);

    public void Reseed(int seed) => random = new Random(seed);

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max)
    {
        // Next() tops out at int.MaxValue − 1, so the draw can land exactly on max.
        double u = random.Next() / (double)(int.MaxValue - 1);
        return (float)(min + u * (max - min));
    }

    /// <summary>A whole number of degrees, 0–359.</summary>
    public float RandomRotation() => random.Next(0, 360);

    public float Value => Range(0f, 1f);
}
