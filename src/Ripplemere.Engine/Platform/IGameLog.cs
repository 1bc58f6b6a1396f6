namespace Ripplemere.Engine.Platform;

/// <summary>The game's log: one line per message.</summary>
public interface IGameLog
{
    void Info(string message);

    void Error(string message);
}
