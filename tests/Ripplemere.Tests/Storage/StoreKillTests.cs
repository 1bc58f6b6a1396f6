using System.Diagnostics;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private readonly ScratchDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public async Task WriteSurvivesAKillRightAfterItReturnsAndTheDirectoryIsHeldUntilThen()
    {
        var album = "1" + new string('0', 41) + "1" + new string('0', 7);
        var opener = new ProgressStoreOpener(() => DateTime.Now);
        using (var probe = StartProbe(directory.Path, "album", album))
        {
            string? line;
            bool turnedAway;
            try
            {
                // Generous, only so that a broken probe fails the test instead of hanging it.
                line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
                using var whileRunning = opener.Open(directory.Path);
                turnedAway = whileRunning.AnotherCopyRunning;
            }
            finally
            {
                probe.Kill(entireProcessTree: true);
                await probe.WaitForExitAsync();
            }
            Assert.True(line == "written", $"probe said '{line}': {await probe.StandardError.ReadToEndAsync()}");
            Assert.True(turnedAway, "a second copy was let in while the probe held the directory");
        }

        // The system let go of the directory with the killed process.
        using var opened = opener.Open(directory.Path);

        Assert.Equal(ProgressOutcome.Opened, opened.Outcome);
        Assert.Equal(album, opened.Store!.GetString("album"));
    }

    /// <summary>
    /// The probe program is built with the tests and lands beside them with its own start-up
    /// files; it runs on the same dotnet host as the tests.
    /// </summary>
    private static Process StartProbe(params string[] arguments)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ripplemere.StoreProbe.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("The probe did not start.");
    }
}
