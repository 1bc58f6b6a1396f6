using Ripplemere.Engine.Core;

namespace Ripplemere.World;

/// <summary>Removes a container once the last of the parts it held is gone.</summary>
public sealed class ParentDestroyer : Component
{
    protected override void Update()
    {
        if (GameObject.ChildCount == 0) Game.Destroy(GameObject);
    }
}
