/*
 * Checks what Album.Commit and Album.ImmediateMark do to the saved album string and to the
 * session's newPhoto_flg, slot by slot. A test builds a Book over a prepared string, marks slots,
 * commits, and compares the stored string and the flags with what it expects. Kinds, below
 * FirstCondition, are marked straight in the album array; conditions go through tmpAlbum by their
 * offset from it.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Session;

// Not "Ripplemere.Tests.Album": that would hide the game's Album namespace from every test beside it.
namespace Ripplemere.Tests.PhotoBook;

public class AlbumCommitTests
{
    /// <summary>The session object's album with its controller held still, over a saved "album" string.</summary>
    private sealed class Book
    {
        public Book(string saved)
        {
            // Stored before the first frame, because the album reads the string when it starts. T
            // already exists here, since property initialisers run before the constructor's body.
            T.Store.SetString(ProgressKeys.Album, saved);
            var hub = new GameObject("GameController");
            Session = hub.AddComponent<GameController>();
            Session.Enabled = false;
            Album = hub.AddComponent<Ripplemere.Album.Album>();
            T.Game.AddRoot(hub);
            T.Run();
        }

        public TestGame T { get; } = new();

        public GameController Session { get; }

        public Ripplemere.Album.Album Album { get; }

        public string Saved => T.Store.GetString(ProgressKeys.Album);

        public int[] Flagged => Enumerable.Range(0, 50).Where(i => Session.newPhoto_flg[i]).ToArray();
    }

    /// <summary>
    /// With(5, '2') gives 50 characters, all '0' except a '2' at index 5.
    /// </summary>
    private static string With(int slot, char c, char rest = '0')
    {
        var s = new string(rest, FlagString.AlbumWidth).ToCharArray();
        s[slot] = c;
        return new string(s);
    }

    /// <summary>Slot 5 is a kind's (earned by its arrival), slot 30 a condition's (earned by its pending mark).</summary>
    [Theory]
    [InlineData(5, '2', false, false, '2', false)]
    [InlineData(5, '2', false, true, '2', true)]
    [InlineData(5, '2', true, false, '1', true)]
    [InlineData(30, '2', true, false, '1', true)]
    [InlineData(30, '0', true, false, '1', true)]
    [InlineData(30, '0', false, true, '0', false)]
    [InlineData(30, '1', true, true, '1', false)]
    [InlineData(30, 'x', false, true, 'x', true)]
    [InlineData(5, 'x', true, false, '1', true)]
    public void A_commit_writes_earned_slots_and_flags_exactly_the_new_ones(int slot, char saved, bool earned, bool flaggedBefore, char after, bool flaggedAfter)
    {
        // An unearned '0' and an already held '1' lose their flag; an unearned '2' or 'x' keeps
        // both its character and its flag.
        var b = new Book(With(slot, saved));
        b.Session.newPhoto_flg[slot] = flaggedBefore;
        if (earned && slot < Ripplemere.Album.Album.FirstCondition) b.Album.album[slot] = 1;
        // FirstCondition is 24, so slot 30 is marked as condition 6.
        if (earned && slot >= Ripplemere.Album.Album.FirstCondition) b.Session.tmpAlbum(slot - Ripplemere.Album.Album.FirstCondition);

        b.Album.Commit();

        Assert.Equal(With(slot, after), b.Saved);
        Assert.Equal(flaggedAfter, b.Session.newPhoto_flg[slot]);
    }

    [Fact]
    public void After_each_commit_the_flags_hold_the_slots_acquired_since_the_one_before()
    {
        var b = new Book(With(40, '2'));
        b.Album.album[0] = 1;
        b.Session.tmpAlbum(6);
        b.Album.Commit();
        Assert.Equal([0, 30], b.Flagged);

        // album[0] is still 1, but its slot already holds '1' in the store, so this commit flags
        // slot 3 alone and drops the flags of 0 and 30.
        b.Album.album[3] = 1;
        b.Album.Commit();

        Assert.Equal([3], b.Flagged);
        Assert.Equal("1001", b.Saved[..4]);
        Assert.Equal('1', b.Saved[30]);
        Assert.Equal('2', b.Saved[40]);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("")]
    public void A_short_saved_album_is_filled_out_to_its_width(string saved)
    {
        var b = new Book(saved);
        b.Album.album[2] = 1;

        b.Album.Commit();

        Assert.Equal(FlagString.AlbumWidth, b.Saved.Length);
        // From "1" come the kept '1', a filled-in '0' and the earned '1'; from the empty string,
        // two filled-in zeros come first.
        Assert.Equal(saved.Length == 1 ? "101" : "001", b.Saved[..3]);
        Assert.Equal(new string('0', FlagString.AlbumWidth - 3), b.Saved[3..]);
        Assert.Equal([2], b.Flagged);
    }

    [Fact]
    public void A_long_saved_album_keeps_what_lies_past_its_width()
    {
        // 53 characters: the commit works on the first 50 and must carry the tail over.
        var b = new Book(new string('0', FlagString.AlbumWidth) + "xyz");
        b.Album.album[1] = 1;

        b.Album.Commit();

        Assert.Equal("01" + new string('0', FlagString.AlbumWidth - 2) + "xyz", b.Saved);
    }

    [Fact]
    public void An_immediate_mark_is_stored_at_once_and_keeps_every_other_slot()
    {
        // Cut to 45 characters, so the mark has to add five zeros as well as set slot 32 (24 + 8)
        // and leave the '2' in slot 40.
        var saved = With(40, '2', '0')[..45];
        var b = new Book(saved);

        b.Album.ImmediateMark(8);

        Assert.Equal(1, b.Album.TmpAlbum[8]);
        Assert.Equal(1, b.Album.album[32]);
        Assert.Equal([32], b.Flagged);
        var expected = (saved + "00000").ToCharArray();
        expected[32] = '1';
        Assert.Equal(new string(expected), b.Saved);
    }

    [Fact]
    public void A_photo_marked_on_the_result_panel_stays_acquired_through_the_next_commit()
    {
        var b = new Book(With(0, '0'));
        b.Album.ImmediateMark(14);
        b.Album.Commit();

        // The commit finds the '1' that the mark stored in slot 38 (24 + 14), so the photo stays
        // but no longer counts as new.
        Assert.Equal('1', b.Saved[38]);
        Assert.False(b.Session.newPhoto_flg[38]);
    }
}
