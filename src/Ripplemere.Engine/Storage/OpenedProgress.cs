using System.Diagnostics.CodeAnalysis;

namespace Ripplemere.Engine.Storage;

/// <summary>
/// The saved progress of a data directory as opened for one session: the store, at most one
/// notice for the player, and the hold on the directory. Disposing closes the store and lets
/// the directory go.
/// </summary>
public sealed class OpenedProgress : IDisposable
{
    private readonly IDisposable? directoryLock;

    internal OpenedProgress(ProgressOutcome outcome, IProgressStore? store, string? notice, IDisposable? directoryLock)
    {
        Outcome = outcome;
        Store = store;
        Notice = notice;
        this.directoryLock = directoryLock;
    }

    public ProgressOutcome Outcome { get; }

    /// <summary>The store to play with; null only when another copy of the game is running.</summary>
    public IProgressStore? Store { get; }

    /// <summary>What the player should be told about their progress, or null when all is well.</summary>
    public string? Notice { get; }

    [MemberNotNullWhen(false, nameof(Store))]
    public bool AnotherCopyRunning => Outcome == ProgressOutcome.AnotherCopyRunning;

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        directoryLock?.Dispose();
    }
}
