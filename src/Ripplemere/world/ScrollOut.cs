using Ripplemere.Engine.Core;

namespace Ripplemere.World;

/// <summary>Removes its object once it has drifted outside a square around the view centre, for things no tile wrap clears.</summary>
public sealed class ScrollOut : Component
{
    /// <summary>Half-width of the square, in world units.</summary>
    public float scrollout = 12f;

    protected override void Update()
    {
        var p = Transform.Position;
        if (MathF.Abs(p.X) > scrollout || MathF.Abs(p.Y) > scrollout) Game.Destroy(GameObject);
    }
}
