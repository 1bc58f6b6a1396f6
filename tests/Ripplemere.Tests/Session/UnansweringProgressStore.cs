using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Session;

/// <summary>A store in memory that fails, as a store whose file went away would, whenever it is asked about one key.</summary>
public sealed class UnansweringProgressStore(string failingKey) : IProgressStore
{
    private readonly MemoryProgressStore values = new();

    public int GetInt(string key) => values.GetInt(key);

    public float GetFloat(string key) => values.GetFloat(key);

    public string GetString(string key) => values.GetString(key);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    public void SetString(string key, string value) => values.SetString(key, value);

    public bool HasKey(string key) =>
        key == failingKey ? throw new IOException("the progress file is gone") : values.HasKey(key);
}
