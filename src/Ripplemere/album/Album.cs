using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>
/// The photo book's bookkeeping for one play session: which pages are acquired, and which hidden
/// conditions were met on the way (pending until the next exit stores them).
/// </summary>
public sealed class Album : Component
{
    public const int Slots = 50;
    public const int FirstCondition = 24;

    /// <summary>Per slot: 1 acquired, 0 not (a revealed '2' counts as not acquired).</summary>
    public int[] album = new int[Slots];

    /// <summary>Entry k belongs to condition slot 24 + k: 1 when met in this session or already acquired.</summary>
    public int[] TmpAlbum = new int[Slots - FirstCondition];

    /// <summary>The saved "album" string as read at start.</summary>
    public string str = "";

    protected override void Start() => Load();

    /// <summary>Reads the saved album; conditions that rest on saved values are detected again here.</summary>
    public void Load()
    {
        str = Game.Store.GetString(ProgressKeys.Album);
        for (int i = 0; i < Slots; i++)
        {
            int c = FlagString.IsSet(Game.Store, ProgressKeys.Album, i) ? 1 : 0;
            album[i] = c;
            if (i >= FirstCondition) TmpAlbum[i - FirstCondition] = c;
        }
        if (Game.Store.GetInt(ProgressKeys.Lost) > 0 && !FlagString.IsSet(Game.Store, ProgressKeys.Album, 26))
            TmpAlbum[2] = 1;
        if (!FlagString.IsSet(Game.Store, ProgressKeys.Album, 42) && Game.Store.GetString(ProgressKeys.LogInCount) == "1111111")
            TmpAlbum[18] = 1;
    }
}
