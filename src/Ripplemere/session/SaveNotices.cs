using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Session;

/// <summary>
/// Tells the player when their progress stops reaching the disk during play, and when it has caught up:
/// each once, in the window and in the log, with the file's own reason in the log only.
/// </summary>
public static class SaveNotices
{
    public static void Listen(Game game, SqliteProgressStore store)
    {
        store.WriteFailed += reason =>
        {
            game.Log.Error(reason);
            game.Notices.Show(SaveTexts.Failed(game.Device.IsJapanese));
        };
        store.WritesRecovered += () => game.Notices.Show(SaveTexts.Recovered(game.Device.IsJapanese));
    }
}
