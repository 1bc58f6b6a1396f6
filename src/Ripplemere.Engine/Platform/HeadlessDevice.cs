namespace Ripplemere.Engine.Platform;

/// <summary>A device for tests and benchmarks: a fixed language and date, addresses only recorded.</summary>
public sealed class HeadlessDevice(bool japanese = false, DateOnly? today = null) : IDevice
{
    public bool IsJapanese { get; set; } = japanese;

    public string AppVersion { get; set; } = "1.0.0";

    public DateOnly Today { get; set; } = today ?? new DateOnly(2026, 1, 1);

    public List<string> OpenedUrls { get; } = new();

    public void OpenUrl(string address) => OpenedUrls.Add(address);
}
