namespace Ripplemere.Engine.Platform;

/// <summary>A device for tests and benchmarks: a fixed language and date; links, shares and opened addresses only recorded.</summary>
public sealed class HeadlessDevice(bool japanese = false, DateOnly? today = null) : IDevice
{
    public bool IsJapanese { get; set; } = japanese;

    public string AppVersion { get; set; } = "1.0.0";

    public DateOnly Today { get; set; } = today ?? new DateOnly(2026, 1, 1);

    /// <summary>The link settings, by name; an absent name reads "".</summary>
    public Dictionary<string, string> Links { get; } = new();

    public List<string> OpenedUrls { get; } = new();

    public List<string> Shared { get; } = new();

    /// <summary>What <see cref="OpenUrl"/> and <see cref="Share"/> answer.</summary>
    public bool Succeeds { get; set; } = true;

    /// <summary>A folder of this device's own under the temporary folder, so runs side by side never meet there.</summary>
    public string PicturesDirectory { get; set; } = Path.Combine(Path.GetTempPath(), "ripplemere-pictures-" + Guid.NewGuid().ToString("N"));

    public string LinkAddress(string name) => Links.TryGetValue(name, out var address) ? address : "";

    public bool OpenUrl(string address)
    {
        OpenedUrls.Add(address);
        return Succeeds;
    }

    public bool Share(string text)
    {
        Shared.Add(text);
        return Succeeds;
    }
}
