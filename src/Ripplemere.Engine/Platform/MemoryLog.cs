namespace Ripplemere.Engine.Platform;

/// <summary>A log that keeps its lines, for tests and headless runs.</summary>
public sealed class MemoryLog : IGameLog
{
    public List<string> Lines { get; } = new();

    public void Info(string message) => Lines.Add(message);

    public void Error(string message) => Lines.Add("error: " + message);
}
