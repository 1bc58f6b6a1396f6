namespace Ripplemere.Engine.Platform;

/// <summary>The device and application the game runs on.</summary>
public interface IDevice
{
    /// <summary>True when the system language is Japanese.</summary>
    bool IsJapanese { get; }

    string AppVersion { get; }

    /// <summary>Today's local calendar date.</summary>
    DateOnly Today { get; }

    /// <summary>
    /// The address the player's settings give for a link of the game (<see cref="LinkNames"/>), or "" when
    /// none is set. Addresses are only ever taken from the settings.
    /// </summary>
    string LinkAddress(string name);

    /// <summary>
    /// Opens an absolute http or https address in the system browser, without a shell; false when the
    /// address is refused or no browser could be started (the caller tells the player).
    /// </summary>
    bool OpenUrl(string address);

    /// <summary>Hands a text to the system's sharing (on a desktop, the clipboard); false when that failed.</summary>
    bool Share(string text);

    /// <summary>The folder where the player keeps pictures (the game writes into a folder of its own below it).</summary>
    string PicturesDirectory { get; }
}
