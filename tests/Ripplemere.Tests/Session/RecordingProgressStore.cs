/*
 * Passes every call on to a MemoryProgressStore, so reads give back what was stored, while each
 * setter first appends to Writes.
 */
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Session;

/// <summary>A store in memory that also lists every write, in order, with the value's type.</summary>
public sealed class RecordingProgressStore : IProgressStore
{
    private readonly MemoryProgressStore values = new();

    /// <summary>
    /// Repeated writes to a key stay as separate entries. Values are boxed with their own type, so
    /// an expected 1 does not equal a written 1f.
    /// </summary>
    public List<(string Key, object Value)> Writes { get; } = [];

    public int GetInt(string key) => values.GetInt(key);

    public float GetFloat(string key) => values.GetFloat(key);

    public string GetString(string key) => values.GetString(key);

    public bool HasKey(string key) => values.HasKey(key);

    public void SetInt(string key, int value)
    {
        Writes.Add((key, value));
        values.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Writes.Add((key, value));
        values.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Writes.Add((key, value));
        values.SetString(key, value);
    }
}
