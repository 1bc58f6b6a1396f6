using Ripplemere.Engine.Core;

namespace Ripplemere.Menus;

/// <summary>On the object that plays the water: it is kept through scene changes, so the water runs on from scene to scene without a break.</summary>
public sealed class EnviromentSound : Component
{
    protected override void Start() => Game.DontDestroyOnLoad(GameObject);
}
