using Ripplemere.Engine.Core;

namespace Ripplemere.World;

/// <summary>
/// Runs the frame's wrap check and content checks of all 625 tiles in one loop, in the order and at the
/// place in the frame that the tiles' own updates would have: tile by tile in the order they were made,
/// each tile's <see cref="ScrollObject"/> before its <see cref="ObjGenerator"/>. The world root adds it
/// just before it makes the tiles.
/// </summary>
public sealed class TileGrid : Component
{
    private readonly List<ScrollObject?> scrolls = new();
    private readonly List<ObjGenerator?> contents = new();
    private readonly List<Component> handed = new();

    /// <summary>Takes over the updates of a tile just made; tiles are run in the order they were added.</summary>
    public void Add(GameObject tile)
    {
        var scroll = tile.GetComponent<ScrollObject>();
        var content = tile.GetComponent<ObjGenerator>();
        scrolls.Add(scroll);
        contents.Add(content);
        if (scroll is not null) handed.Add(scroll);
        if (content is not null) handed.Add(content);
    }

    /// <summary>Once every tile is added: from now on the frame loop leaves their updates to this grid.</summary>
    public void TakeOver()
    {
        Game.HandOverUpdates(handed);
        handed.Clear();
    }

    protected override void Update()
    {
        for (int i = 0; i < scrolls.Count; i++)
        {
            if (scrolls[i] is { IsUpdating: true } scroll) scroll.Step();
            if (contents[i] is { IsUpdating: true } content) content.Step();
        }
    }
}
