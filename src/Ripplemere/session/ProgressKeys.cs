/*
 * Fixes the strings progress is saved under: change one and the old value is no longer found, so
 * ProgressDefaults starts the keys it creates afresh.
 */
namespace Ripplemere.Session;

/// <summary>The names under which the player's progress is saved.</summary>
public static class ProgressKeys
{
    public const string StartPt = "startPt";
    public const string Tips = "Tips";
    public const string Album = "album";
    public const string New = "new";
    public const string Relief = "relief";
    public const string Level = "Level";
    /// <summary>
    /// In distance units, 100 to the metre; each result panel overwrites it with the running sum.
    /// </summary>
    public const string TotalDistance = "TotalDistance";
    /// <summary>
    /// In metres, unlike the total: a leg of 1234 units is stored as 12.34.
    /// </summary>
    public const string DistanceRecord = "DistanceRecord";
    public const string TotalFish = "TotalFish";
    public const string FishRecord = "FishRecord";
    public const string Lost = "lost";
    public const string Eat = "eat";
    /// <summary>
    /// Counts distance and fish records together, so a leg that breaks both adds 2.
    /// </summary>
    public const string Record = "Record";
    public const string LastYear = "LastYear";
    public const string LastMonth = "LastMonth";
    public const string LastDay = "LastDay";
    public const string LogInCount = "LogInCount";
    public const string FishSpeed = "FishSpeed";
    public const string FishTurning = "FishTurning";
    public const string Easy = "Easy";

    // Not created at first start: they read 0.0 until a volume slider is first moved.
    public const string BgmVolume = "BGMVolume";
    public const string EnvVolume = "ENVVolume";
    public const string SeVolume = "SEVolume";
}
