namespace Ripplemere.Engine.Platform;

/// <summary>The device and application the game runs on.</summary>
public interface IDevice
{
    /// <summary>True when the system language is Japanese.</summary>
    bool IsJapanese { get; }

    string AppVersion { get; }

    /// <summary>Today's local calendar date.</summary>
    DateOnly Today { get; }

    /// <summary>Opens an address in the system browser (the caller passes only addresses from settings).</summary>
    void OpenUrl(string address);
}
