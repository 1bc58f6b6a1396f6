using Ripplemere.Engine.Core;

namespace Ripplemere.Creatures;

/// <summary>Lets an effect's animation remove the effect when it has played out.</summary>
public sealed class BarthLight : Component
{
    /// <summary>Animation event at the end of the effect.</summary>
    public void LightDestroy() => Game.Destroy(GameObject);
}
