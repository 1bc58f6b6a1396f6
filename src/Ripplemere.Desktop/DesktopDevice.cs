using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>The desktop the game runs on: its language, the local calendar, the system browser, the clipboard and the pictures folder.</summary>
/// <param name="startProcess">Starts an outside program (the browser opener); tests give one that only records.</param>
public sealed class DesktopDevice(bool japanese, IGameLog log, Func<ProcessStartInfo, bool>? startProcess = null) : IDevice
{
    /// <summary>The link addresses from the player's settings, by <see cref="LinkNames"/> name.</summary>
    public Dictionary<string, string> Links { get; } = new(StringComparer.Ordinal);

    /// <summary>Starts Japanese when the system speaks it; the host turns it off when no Japanese font exists.</summary>
    public bool IsJapanese { get; set; } = japanese;

    public string AppVersion { get; } = ReadVersion();

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

    public string LinkAddress(string name) => Links.TryGetValue(name, out var address) ? address : "";

    /// <summary>Opens a web address with xdg-open, passed as one argument and never through a shell.</summary>
    public bool OpenUrl(string address)
    {
        if (!LinkAddressCheck.IsAllowed(address))
        {
            log.Error($"not opening '{address}': only http and https addresses without spaces or quotes are opened");
            return false;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        ComposeTable.KeepFrom(start);
        start.ArgumentList.Add(new Uri(address).AbsoluteUri);
        try
        {
            return (startProcess ?? StartProcess)(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Error($"cannot open {address}: {e.Message}");
            return false;
        }
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }

    /// <summary>A desktop has no share sheet: the text goes to the clipboard.</summary>
    public bool Share(string text)
    {
        Raylib_cs.Raylib.SetClipboardText(text);
        return true;
    }

    /// <summary>The XDG pictures folder (user-dirs.dirs), else ~/Pictures.</summary>
    public string PicturesDirectory { get; } = PicturesFolder.Find(Environment.GetEnvironmentVariable);

    private static string ReadVersion()
    {
        var assembly = typeof(DesktopDevice).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // The SDK appends "+<commit>" to the version; players see only the version.
            int plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
