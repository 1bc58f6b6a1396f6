using Ripplemere.Engine.Storage;
using Ripplemere.Session;

namespace Ripplemere.Scoring;

/// <summary>
/// The player's level and the points held within it. Level L asks for L × 100 points, and the level rises
/// only when the held points pass that, so a full bar stays on its level until the next point comes.
/// </summary>
public static class Levels
{
    public const int PointsPerLevel = 100;

    /// <summary>The highest level whose requirement still fits the saved whole numbers; the level rises no further.</summary>
    public const int MaxLevel = int.MaxValue / PointsPerLevel;

    public static int Requirement(int level) => level * PointsPerLevel;

    /// <summary>
    /// The saved "Level". One below 1 (a hand-edited store) reads as 1, since a level that asks for no points
    /// would rise for ever; the store keeps what it holds until a level-up writes the new level.
    /// </summary>
    public static int Read(IProgressStore store) => Math.Clamp(store.GetInt(ProgressKeys.Level), 1, MaxLevel);

    /// <summary>The saved "startPt"; points below 0 read as none.</summary>
    public static int ReadPoints(IProgressStore store) => Math.Max(0, store.GetInt(ProgressKeys.StartPt));

    /// <summary>Takes the requirement off <paramref name="points"/> and raises the level as long as the points pass it.</summary>
    public static (int Level, int Points) Settle(int level, int points)
    {
        while (level < MaxLevel && Requirement(level) < points)
        {
            points -= Requirement(level);
            level++;
        }
        return (level, points);
    }

    /// <summary>Points gained from <paramref name="startPoints"/> at <paramref name="startLevel"/> to <paramref name="points"/> at <paramref name="level"/>.</summary>
    public static long Gained(int startLevel, int startPoints, int level, int points)
    {
        long gained = (long)points - startPoints;
        for (int l = startLevel; l < level; l++) gained += Requirement(l);
        return gained;
    }
}
