using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>The game's log on standard error, each line marked with the program's name.</summary>
public sealed class StderrLog : IGameLog
{
    public void Info(string message) => Console.Error.WriteLine("ripplemere: " + message);

    public void Error(string message) => Console.Error.WriteLine("ripplemere: error: " + message);
}
