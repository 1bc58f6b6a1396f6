using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.Creatures;

/// <summary>The session controller of the running play scene, as the creatures reach it; null where none runs.</summary>
internal static class PlaySession
{
    public static GameController? Of(Game game)
    {
        var all = game.All<GameController>();
        return all.Count > 0 ? all[0] : null;
    }
}
