namespace Ripplemere.Engine.Audio;

/// <summary>
/// Named float parameters in decibels, each setting the loudness of one output group of sound sources.
/// A parameter never set reads 0 dB (full loudness).
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> groupParameter = new(StringComparer.Ordinal);

    /// <summary>Makes <paramref name="parameter"/> the loudness of output group <paramref name="group"/>.</summary>
    public void Route(string group, string parameter) => groupParameter[group] = parameter;

    public void SetFloat(string name, float decibels) => parameters[name] = float.IsFinite(decibels) ? decibels : -80f;

    public bool GetFloat(string name, out float decibels) => parameters.TryGetValue(name, out decibels);

    /// <summary>The linear gain (0–1 and above) of an output group.</summary>
    public float Gain(string? group)
    {
        if (group is null || !groupParameter.TryGetValue(group, out var p) || !parameters.TryGetValue(p, out var db))
            return 1f;
        return db <= -80f ? 0f : MathF.Pow(10f, db / 20f);
    }
}
