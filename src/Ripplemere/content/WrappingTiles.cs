using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Content;

/// <summary>
/// Keeps a 3 × 3 patch of identical tiles (the children of its object) around the view while the
/// object is scrolled: a tile that drifts more than one and a half tiles from the centre along an axis
/// jumps three tiles back, to the far side of the patch. With seamless tiles at least as large as the
/// view, the view is always covered.
/// </summary>
public sealed class WrappingTiles : Component
{
    /// <summary>Size of one tile in world units.</summary>
    public Vector2 TileSize = new(10f, 18f);

    protected override void LateUpdate()
    {
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            var tile = GameObject.Child(i).Transform;
            var at = tile.Position;
            var jump = new Vector3(Jump(at.X, TileSize.X), Jump(at.Y, TileSize.Y), 0f);
            if (jump != Vector3.Zero) tile.Position = at + jump;
        }
    }

    private static float Jump(float offset, float size) =>
        offset > 1.5f * size ? -3f * size : offset < -1.5f * size ? 3f * size : 0f;
}
