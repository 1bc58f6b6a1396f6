using Ripplemere.Engine.Storage;

namespace Ripplemere.Session;

/// <summary>
/// The four saved strings whose characters are slots numbered from 0 at the left. A string
/// found shorter than its width (edited by hand, or a key of another type) reads '0' in every
/// missing slot, and a slot write first fills it out with '0' to its width; characters of other
/// slots are kept as they are, whatever they hold, so a write never loses a slot.
/// </summary>
public static class FlagString
{
    public const int TipsWidth = 20;
    public const int AlbumWidth = 50;
    public const int NewWidth = 50;
    public const int LogInCountWidth = 7;

    /// <summary>The one tips slot that both whole-string tips writes keep.</summary>
    public const int KeptTipSlot = 12;

    public static int WidthOf(string key) => key switch
    {
        ProgressKeys.Tips => TipsWidth,
        ProgressKeys.Album => AlbumWidth,
        ProgressKeys.New => NewWidth,
        ProgressKeys.LogInCount => LogInCountWidth,
        _ => throw new ArgumentException($"'{key}' is not a flag string.", nameof(key)),
    };

    /// <summary>The character in a slot; '0' for a slot past the end of the stored string.</summary>
    public static char Slot(IProgressStore store, string key, int slot)
    {
        CheckSlot(key, slot);
        return SlotOf(store.GetString(key), slot);
    }

    /// <summary>The character in a slot of a string already read from the store; '0' past its end.</summary>
    public static char SlotOf(string stored, int slot) => (uint)slot < (uint)stored.Length ? stored[slot] : '0';

    /// <summary>
    /// True when the slot holds '1'. An album slot holding '2' is not set for this reader; a
    /// reader that means "still '0'" compares <see cref="Slot"/> with '0' instead.
    /// </summary>
    public static bool IsSet(IProgressStore store, string key, int slot) => Slot(store, key, slot) == '1';

    /// <summary>As <see cref="IsSet(IProgressStore, string, int)"/>, of a flag string already read.</summary>
    public static bool IsSet(string stored, int slot) => SlotOf(stored, slot) == '1';

    /// <summary>Rebuilds the stored string with one slot changed and stores the whole string.</summary>
    public static void SetSlot(IProgressStore store, string key, int slot, char value)
    {
        CheckSlot(key, slot);
        var slots = FilledOut(store.GetString(key), WidthOf(key)).ToCharArray();
        slots[slot] = value;
        store.SetString(key, new string(slots));
    }

    /// <summary>The stored string, filled out with '0' when it is shorter than its width.</summary>
    public static string FilledOut(string stored, int width) =>
        stored.Length >= width ? stored : stored.PadRight(width, '0');

    /// <summary>Written when a page of the first-run tutorial opens or closes: tips 0 and 1 shown.</summary>
    public static void TutorialTips(IProgressStore store) =>
        WriteTips(store, "11000000000000000000", "11000000000010000000");

    /// <summary>Written when the player asks for the tutorial again: every tip unseen.</summary>
    public static void ResetTips(IProgressStore store) =>
        WriteTips(store, "00000000000000000000", "00000000000010000000");

    /// <summary>Written once the photo book is complete, before the ending.</summary>
    public static void CompleteAlbum(IProgressStore store) =>
        store.SetString(ProgressKeys.Album, new string('1', AlbumWidth));

    /// <summary>Written when a day of play was missed: the run starts again at one day.</summary>
    public static void ResetLogInCount(IProgressStore store) =>
        store.SetString(ProgressKeys.LogInCount, "1000000");

    /// <summary>
    /// Tip 12 is shown once per install whatever else is reset, so these writes carry it over.
    /// </summary>
    private static void WriteTips(IProgressStore store, string tip12Unseen, string tip12Seen) =>
        store.SetString(ProgressKeys.Tips, IsSet(store, ProgressKeys.Tips, KeptTipSlot) ? tip12Seen : tip12Unseen);

    private static void CheckSlot(string key, int slot) =>
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)slot, (uint)WidthOf(key), nameof(slot));
}
