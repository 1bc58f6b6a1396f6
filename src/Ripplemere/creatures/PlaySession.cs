using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.Creatures;

/// <summary>The session controller of the running play scene, as the creatures (and the bench's monkey) reach it; null where none runs.</summary>
public static class PlaySession
{
    public static GameController? Of(Game game)
    {
        var all = game.All<GameController>();
        return all.Count > 0 ? all[0] : null;
    }
}
