using Ripplemere.Engine.Core;

namespace Ripplemere.Session;

/// <summary>The loader before the ending: the ending replaces it as soon as it is loaded.</summary>
public sealed class LoadEnd : Component
{
    protected override void Start() => Game.Scenes.LoadSceneAsync(SceneNames.Ending);
}
