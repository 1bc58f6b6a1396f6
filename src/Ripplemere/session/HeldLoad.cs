using System.Collections;
using Ripplemere.Engine.Core;

namespace Ripplemere.Session;

/// <summary>
/// A scene load whose activation is held back until it has shown its progress: the load is
/// looked at once per frame, at the end of the frame, until it reaches 0.9 (all its work done);
/// one second later the new scene is let in, replacing the current one. The second lets a fast
/// load still show its screen instead of flashing past.
/// </summary>
public static class HeldLoad
{
    /// <summary>The progress at which a held load has done all its work and waits for activation.</summary>
    public const float Loaded = 0.9f;

    /// <summary>How long the finished load is held before the next scene shows, in seconds of game time.</summary>
    public const float Hold = 1f;

    /// <summary>Starts the load of <paramref name="scene"/> with its activation held.</summary>
    public static SceneLoadOperation Begin(Game game, string scene) => game.Scenes.LoadSceneAsync(scene, allowActivation: false);

    /// <summary>
    /// The routine that runs a held load to its activation; <paramref name="whileLoading"/> is told the
    /// progress on each frame in which the load is still below 0.9.
    /// </summary>
    public static IEnumerator Run(SceneLoadOperation load, Action<float>? whileLoading = null)
    {
        while (load.Progress < Loaded)
        {
            whileLoading?.Invoke(load.Progress);
            yield return WaitForEndOfFrame.Instance;
        }
        yield return new WaitForSeconds(Hold);
        load.AllowActivation = true;
    }
}
