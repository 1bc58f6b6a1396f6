using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;

namespace Ripplemere.Creatures;

/// <summary>
/// What a jewel or an exit does to what lies on it: the player must always be able to reach them, so a
/// stone group that overlaps one is cleared with its whole tile (its frog too), and a crayfish is removed.
/// </summary>
public static class ClearingContact
{
    public static void Stay(Game game, Collider2D other)
    {
        var obj = other.GameObject;
        if (obj.Tag == GFishController.RockTag)
        {
            // The rock is child 0 of its stone group, which is content of its tile.
            if (obj.Parent?.Parent is { } stoneTile) Chlorella.ClearTile(game, stoneTile);
        }
        else if (obj.Tag == CrayfishTemplate.RootTag)
        {
            game.Destroy(obj);
        }
    }
}
