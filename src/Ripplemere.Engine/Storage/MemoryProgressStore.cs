namespace Ripplemere.Engine.Storage;

/// <summary>
/// Progress kept only in memory: for tests, and for a session whose data directory cannot be
/// written. Each value is kept boxed with its own type, so a read of another type sees nothing.
/// </summary>
public sealed class MemoryProgressStore : IProgressStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int GetInt(string key) => values.GetValueOrDefault(key) is int value ? value : 0;

    public float GetFloat(string key) => values.GetValueOrDefault(key) is float value ? value : 0f;

    public string GetString(string key) => values.GetValueOrDefault(key) as string ?? "";

    public void SetInt(string key, int value) => Put(key, value);

    public void SetFloat(string key, float value) => Put(key, value);

    public void SetString(string key, string value) => Put(key, value);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>True when the key holds exactly this value with this value's type.</summary>
    internal bool Holds(string key, object value) =>
        values.TryGetValue(key, out var stored) && stored.Equals(value);

    /// <summary>The value the key holds as it is stored, of whatever type.</summary>
    internal object Value(string key) => values[key];

    /// <summary>
    /// Stores any value as it is; a value of none of the three types makes the key present
    /// but unreadable, which is how a row with an unknown type is mirrored.
    /// </summary>
    internal void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }
}
