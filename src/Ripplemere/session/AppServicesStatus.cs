namespace Ripplemere.Session;

/// <summary>The answer of the app-services dependency check.</summary>
public enum AppServicesStatus
{
    /// <summary>Everything the services need is in place.</summary>
    Available,

    /// <summary>The saved-progress store did not answer.</summary>
    UnavailableStore,
}
