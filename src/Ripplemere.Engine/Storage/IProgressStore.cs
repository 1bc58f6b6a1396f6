namespace Ripplemere.Engine.Storage;

/// <summary>
/// The player's saved progress: a flat set of named integers, floats and strings.
/// A key holds one value of one type. Reading a key that is absent, or that holds a value of
/// another type than the one asked for, gives the type's empty value (0, 0.0, ""). Every write is
/// durable when the call returns. Nothing is ever deleted.
/// </summary>
public interface IProgressStore
{
    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
}
