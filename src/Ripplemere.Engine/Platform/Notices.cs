namespace Ripplemere.Engine.Platform;

/// <summary>
/// Short messages for the player (a link that cannot be opened, a text copied, progress that cannot be
/// saved): each goes to the log and is shown in the window by the host, one at a time, in the order given.
/// </summary>
public sealed class Notices(IGameLog log)
{
    private readonly Queue<string> waiting = new();

    /// <summary>The message the host should show next, or null; the host takes it with <see cref="Take"/>.</summary>
    public string? Next => waiting.Count > 0 ? waiting.Peek() : null;

    /// <summary>Every message shown so far in this run, oldest first (for tests and the monkey).</summary>
    public List<string> History { get; } = new();

    /// <summary>Tells the player once: the same message given again while it is still waiting is not repeated.</summary>
    public void Show(string message)
    {
        if (waiting.Contains(message)) return;
        waiting.Enqueue(message);
        History.Add(message);
        log.Info(message);
    }

    /// <summary>Hands the next message to the host, which shows it for a few seconds.</summary>
    public string? Take() => waiting.Count > 0 ? waiting.Dequeue() : null;
}
