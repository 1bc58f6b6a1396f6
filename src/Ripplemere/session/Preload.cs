using System.Collections;
using Ripplemere.Engine.Core;

namespace Ripplemere.Session;

/// <summary>
/// The boot scene's loader: asks the app services to check themselves (without waiting for the
/// answer), creates the saved-progress keys a first start lacks, then brings up the title with a
/// held load, so the title never reads a key before it exists.
/// </summary>
public sealed class Preload : Component
{
    /// <summary>The load of the title in progress.</summary>
    public SceneLoadOperation? sync;

    protected override void Start() => StartCoroutine(Boot());

    private IEnumerator Boot()
    {
        AppServicesCheck.CheckAndFixDependencies(this, status => AppServicesCheck.Report(Game, status));
        ProgressDefaults.CreateMissing(Game.Store, Game.Device.Today);
        sync = HeldLoad.Begin(Game, SceneNames.Title);
        yield return HeldLoad.Run(sync);
    }
}
