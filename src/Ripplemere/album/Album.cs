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

    /// <summary>
    /// Acquires the photo of hidden condition <paramref name="k"/> at once, for feats noticed on the
    /// result panel itself: it is stored now and handed out by that panel.
    /// </summary>
    public void ImmediateMark(int k)
    {
        int s = FirstCondition + k;
        TmpAlbum[k] = 1;
        album[s] = 1;
        if (Session is { } session) session.newPhoto_flg[s] = true;
        FlagString.SetSlot(Game.Store, ProgressKeys.Album, s, '1');
    }

    /// <summary>
    /// The checkpoint's commit: the conditions met on the way and the kinds that arrived become acquired
    /// photos, and exactly the photos acquired since the last commit are marked to be handed out. A slot
    /// not acquired keeps its saved character (a revealed '2', or whatever else is there); a saved
    /// string too short is filled out, one too long keeps its tail.
    /// </summary>
    public void Commit()
    {
        for (int k = 0; k < TmpAlbum.Length; k++) album[FirstCondition + k] = TmpAlbum[k];
        var saved = FlagString.FilledOut(Game.Store.GetString(ProgressKeys.Album), FlagString.AlbumWidth).ToCharArray();
        var flags = Session?.newPhoto_flg;
        for (int i = 0; i < Slots; i++)
        {
            char digit = (char)('0' + album[i]);
            if (flags is not null && i < flags.Length)
            {
                if (saved[i] == digit) flags[i] = false;
                else if (album[i] == 1) flags[i] = true;
            }
            if (album[i] != 0) saved[i] = digit;
        }
        Game.Store.SetString(ProgressKeys.Album, new string(saved));
    }

    private GameController? Session => GetComponent<GameController>();
}
