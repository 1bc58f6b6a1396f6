using Ripplemere.Engine.Storage;

namespace Ripplemere.Session;

/// <summary>Readings of saved numbers that tampering could have made meaningless.</summary>
public static class SavedValues
{
    /// <summary>The saved float, or 0 when it is not a finite number (a NaN would block every later comparison).</summary>
    public static float FiniteFloat(IProgressStore store, string key)
    {
        float value = store.GetFloat(key);
        return float.IsFinite(value) ? value : 0f;
    }
}
