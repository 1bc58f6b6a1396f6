using System.Collections;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Session;

/// <summary>
/// The app services' own dependency check, run once at boot: the services need a data store that
/// answers. The answer comes on the main loop a frame after the question, as the services answer
/// asynchronously; nothing waits for it.
/// </summary>
public static class AppServicesCheck
{
    /// <summary>The key the check asks the store about. It is never written, so asking leaves the player's progress as it was.</summary>
    public const string ProbeKey = "AppServicesProbe";

    /// <summary>Starts the check on a routine of <paramref name="owner"/>; <paramref name="answer"/> gets its status on the next frame.</summary>
    public static void CheckAndFixDependencies(Component owner, Action<AppServicesStatus> answer) =>
        owner.StartCoroutine(AnswerNextFrame(owner.Game.Store, answer));

    /// <summary>Writes the one error line of a failed check; success is not logged.</summary>
    public static void Report(Game game, AppServicesStatus status)
    {
        if (status != AppServicesStatus.Available)
            game.Log.Error($"Could not resolve all app-services dependencies: {status}");
    }

    private static IEnumerator AnswerNextFrame(IProgressStore store, Action<AppServicesStatus> answer)
    {
        // The question goes out this frame; the answer is handled on the next one.
        yield return WaitForEndOfFrame.Instance;
        yield return null;
        answer(Probe(store));
    }

    private static AppServicesStatus Probe(IProgressStore store)
    {
        try
        {
            store.HasKey(ProbeKey);
            return AppServicesStatus.Available;
        }
        catch (Exception)
        {
            // Whatever the store throws, the check only reports it: the game goes on without the services.
            return AppServicesStatus.UnavailableStore;
        }
    }
}
