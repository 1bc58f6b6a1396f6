using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Ripplemere.Tests.Desktop;

/// <summary>
/// The real game in a window, run as a child process with a data and a settings folder of its own, and
/// driven from outside as a player's desktop would: xdotool's clicks and keys, close requests, signals.
/// </summary>
public sealed class GameWindowProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder log = new();
    private readonly Lock gate = new();

    public GameWindowProcess(string dataDirectory, string configDirectory, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.Environment["XDG_CONFIG_HOME"] = configDirectory;
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ripplemere.dll"));
        foreach (var a in (string[])["--data-dir", dataDirectory, "--lang", "en", "--seed", "1", .. arguments]) start.ArgumentList.Add(a);
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public string Log
    {
        get
        {
            lock (gate) return log.ToString();
        }
    }

    public int Id => process.Id;

    /// <summary>Waits until the log has a line containing <paramref name="text"/>; false after <paramref name="seconds"/>.</summary>
    public bool WaitForLog(string text, double seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (Log.Contains(text, StringComparison.Ordinal)) return true;
            if (process.HasExited) return Log.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>The game's window, as the X server knows it.</summary>
    public string WindowId() => Xdotool("search", "--sync", "--pid", Id.ToString()).Split('\n')[0].Trim();

    public static string Xdotool(params string[] arguments) => Run("xdotool", arguments);

    /// <summary>Sends a signal by name (TERM, INT) the way a desktop's session or a terminal would.</summary>
    public void Signal(string name) => Run("kill", "-s", name, Id.ToString());

    /// <summary>The exit status; the game is killed and the test fails when it does not end within the time.</summary>
    public int WaitForExit(double seconds = 30)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not end within {seconds} s\n{Log}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private void Append(string? line)
    {
        if (line is null) return;
        lock (gate) log.AppendLine(line);
    }

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {tool.StandardError.ReadToEnd()}");
        return output;
    }
}
