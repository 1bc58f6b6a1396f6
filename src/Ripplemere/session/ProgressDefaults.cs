using Ripplemere.Engine.Storage;

namespace Ripplemere.Session;

/// <summary>The progress keys that exist from the first start on, with their first values.</summary>
public static class ProgressDefaults
{
    /// <summary>
    /// Creates, in a fixed order, each key the store does not hold yet; a key that exists keeps
    /// its value, whatever its type. The date keys start at <paramref name="today"/>, the first
    /// day of play.
    /// </summary>
    public static void CreateMissing(IProgressStore store, DateOnly today)
    {
        CreateInt(store, ProgressKeys.StartPt, 0);
        CreateString(store, ProgressKeys.Tips, new string('0', FlagString.TipsWidth));
        CreateString(store, ProgressKeys.Album, new string('0', FlagString.AlbumWidth));
        CreateString(store, ProgressKeys.New, new string('0', FlagString.NewWidth));
        CreateInt(store, ProgressKeys.Relief, 0);
        CreateInt(store, ProgressKeys.Level, 1);
        CreateFloat(store, ProgressKeys.TotalDistance, 0f);
        CreateFloat(store, ProgressKeys.DistanceRecord, 0f);
        CreateInt(store, ProgressKeys.TotalFish, 0);
        CreateInt(store, ProgressKeys.FishRecord, 0);
        CreateInt(store, ProgressKeys.Lost, 0);
        CreateInt(store, ProgressKeys.Eat, 0);
        CreateInt(store, ProgressKeys.Record, 0);
        CreateInt(store, ProgressKeys.LastYear, today.Year);
        CreateInt(store, ProgressKeys.LastMonth, today.Month);
        CreateInt(store, ProgressKeys.LastDay, today.Day);
        CreateString(store, ProgressKeys.LogInCount, "1000000");
        CreateFloat(store, ProgressKeys.FishSpeed, 1f);
        CreateFloat(store, ProgressKeys.FishTurning, 1f);
        CreateInt(store, ProgressKeys.Easy, 0);
    }

    private static void CreateInt(IProgressStore store, string key, int value)
    {
        if (!store.HasKey(key))
        {
            store.SetInt(key, value);
        }
    }

    private static void CreateFloat(IProgressStore store, string key, float value)
    {
        if (!store.HasKey(key))
        {
            store.SetFloat(key, value);
        }
    }

    private static void CreateString(IProgressStore store, string key, string value)
    {
        if (!store.HasKey(key))
        {
            store.SetString(key, value);
        }
    }
}
