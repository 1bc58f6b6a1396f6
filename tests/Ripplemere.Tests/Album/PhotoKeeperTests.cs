/*
 * Checks how a page's photo becomes a PNG on disk, from the press of the keep button to the file
 * and the notice. The tests of the button build a book whose device has a temporary pictures
 * folder and a fixed day, open a page and press; the last two call PhotoKeeper directly for its
 * rules on names. Each test case has its own folder path, and Dispose removes whatever the case
 * left there.
 */
using Ripplemere.Album;
using Ripplemere.Session;
using SkiaSharp;

namespace Ripplemere.Tests.PhotoBook;

/// <summary>Keeping a photo of the book as a PNG in the player's pictures folder.</summary>
public sealed class PhotoKeeperTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two share this path. Nothing is created
    /// at it here.
    /// </summary>
    private readonly string pictures = Path.Combine(Path.GetTempPath(), "ripplemere-keep-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(pictures)) Directory.Delete(pictures, recursive: true);
        // One case puts a plain file at this path, which the directory check above does not see.
        if (File.Exists(pictures)) File.Delete(pictures);
    }

    private BookInMenu Book(string album) => new(album, beforeMenu: s =>
    {
        s.T.Device.PicturesDirectory = pictures;
        s.T.Device.Today = new DateOnly(2026, 12, 25);
    });

    [Fact]
    public void The_keep_button_writes_the_framed_photo_with_its_quote_at_full_size_and_says_where()
    {
        var book = Book("0000001");
        var page = book.OpenPage(7).GameObject.Parent!;

        book.Press(page.Child(Photo.KeepButton));

        var path = Path.Combine(pictures, "Ripplemere", "ripplemere-page07-2026-12-25.png");
        Assert.True(File.Exists(path));
        using var picture = SKBitmap.Decode(path);
        Assert.Equal(512 + 2 * 48, picture.Width);
        // The bound is 512 + 96 + 60 = 668: the quote must add height beyond the square frame.
        Assert.True(picture.Height > 512 + 2 * 48 + 60);
        Assert.Contains($"Photo kept as {path}", book.S.Game.Notices.History);
    }

    [Fact]
    public void Keeping_the_same_page_again_that_day_never_overwrites_the_earlier_file()
    {
        var book = Book("0000001");
        var keep = book.OpenPage(7).GameObject.Parent!.Child(Photo.KeepButton);
        book.Press(keep);
        var first = Path.Combine(pictures, "Ripplemere", "ripplemere-page07-2026-12-25.png");
        // Three bytes mark the first file, so a later write to it would show. The next two presses
        // must move on to the suffixes -2 and -3.
        File.WriteAllBytes(first, [1, 2, 3]);

        book.Press(keep);
        book.Press(keep);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(first));
        Assert.True(File.Exists(Path.Combine(pictures, "Ripplemere", "ripplemere-page07-2026-12-25-2.png")));
        Assert.True(File.Exists(Path.Combine(pictures, "Ripplemere", "ripplemere-page07-2026-12-25-3.png")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_that_cannot_be_written_gives_a_notice_and_no_crash(bool fileInTheWay)
    {
        var book = Book("1");
        // Two ways to fail: a file where the parent folder should be, or a path that is not
        // absolute.
        if (fileInTheWay) File.WriteAllText(pictures, "not a folder");
        else book.S.T.Device.PicturesDirectory = "relative/pictures";
        var page = book.OpenPage(1).GameObject.Parent!;

        book.Press(page.Child(Photo.KeepButton));

        var folder = Path.Combine(book.S.T.Device.PicturesDirectory, "Ripplemere");
        Assert.Contains($"The photo could not be kept in {folder}", book.S.Game.Notices.History);
        // A relative path resolves against the working directory, so nothing may appear there.
        Assert.False(Directory.Exists(Path.GetFullPath("relative")));
        Assert.Equal(1, book.S.Game.Notices.History.Count(n => n.StartsWith("The photo could not", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_photo_not_acquired_cannot_be_kept()
    {
        var book = Book("");
        var page = book.OpenPage(7);

        Assert.False(page.GameObject.Parent!.Child(Photo.KeepButton).ActiveSelf);
        // Goes past the hidden button, so KeepPhoto itself must refuse too.
        page.KeepPhoto();
        Assert.False(Directory.Exists(Path.Combine(pictures, "Ripplemere")));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/inside")]
    public void A_name_that_would_leave_the_folder_is_refused(string stem)
    {
        var folder = Path.Combine(pictures, "Ripplemere");
        Assert.Throws<ArgumentException>(() => PhotoKeeper.Write(folder, stem, [1]));
        // From the Ripplemere folder, "../outside" would land here, one level up.
        Assert.False(File.Exists(Path.Combine(pictures, "outside.png")));
    }

    [Fact]
    public void The_name_comes_from_the_page_and_the_day()
    {
        Assert.Equal("ripplemere-page07-2026-12-25", PhotoKeeper.FileStem(7, new DateOnly(2026, 12, 25)));
        Assert.Equal("ripplemere-page50-2027-01-02", PhotoKeeper.FileStem(50, new DateOnly(2027, 1, 2)));
    }
}
