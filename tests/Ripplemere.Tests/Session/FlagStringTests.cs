/*
 * Checks the progress strings in which one character stands for one slot, such as a tip or an
 * album photo. FlagString reads and writes single slots against a fixed width for each key,
 * filling short strings with zeros, and has a few calls that overwrite a whole string. The tests
 * put a raw string into a memory store, make the call and compare the text that results. Saved
 * text may be short, too long or of another type, and the slots it does hold must survive a write.
 */
using Ripplemere.Engine.Storage;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class FlagStringTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees what another stored.
    /// </summary>
    private readonly MemoryProgressStore store = new();

    [Fact]
    public void SettingTipTwelveKeepsTheWidth()
    {
        store.SetString("Tips", "00000000000000000000");

        FlagString.SetSlot(store, "Tips", 12, '1');

        Assert.Equal("00000000000010000000", store.GetString("Tips"));
    }

    /// <summary>
    /// Zeros are added on the right up to the key's width, so existing slots keep their index. A
    /// character that is no digit is kept, and a string longer than its width is not cut: eleven
    /// characters under the seven-wide LogInCount stay eleven.
    /// </summary>
    [Theory]
    [InlineData("Tips", "", 3, '1', "00010000000000000000")]
    [InlineData("Tips", "11", 19, '1', "11000000000000000001")]
    [InlineData("LogInCount", "1x", 4, '1', "1x00100")]
    [InlineData("LogInCount", "10000000000", 0, '0', "00000000000")]
    [InlineData("new", "1", 49, '1', "10000000000000000000000000000000000000000000000001")]
    public void ShortStringIsFilledOutAndOtherSlotsKept(string key, string stored, int slot, char value, string expected)
    {
        store.SetString(key, stored);

        FlagString.SetSlot(store, key, slot, value);

        Assert.Equal(expected, store.GetString(key));
    }

    /// <summary>
    /// An int under the key has no slots to keep, so the write replaces it with a full string of
    /// fifty: '0', the new '2', then 48 zeros.
    /// </summary>
    [Fact]
    public void SlotWriteOnAKeyOfAnotherTypeStartsFromZeros()
    {
        store.SetInt("album", 5);

        FlagString.SetSlot(store, "album", 1, '2');

        Assert.Equal("02" + new string('0', 48), store.GetString("album"));
    }

    /// <summary>
    /// A slot past the end of a short string, or under a key never written, reads as '0' instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void MissingSlotReadsZero()
    {
        store.SetString("album", "1");

        Assert.Equal('1', FlagString.Slot(store, "album", 0));
        Assert.Equal('0', FlagString.Slot(store, "album", 49));
        Assert.Equal('0', FlagString.Slot(store, "new", 0));
    }

    /// <summary>
    /// A slot can hold more than on and off: IsSet accepts only '1', so code that wants "anything
    /// but empty" has to compare the character with '0'.
    /// </summary>
    [Fact]
    public void AlbumSlotHoldingTwoIsNotSetButIsNotZero()
    {
        store.SetString("album", "12" + new string('0', 48));

        Assert.True(FlagString.IsSet(store, "album", 0));
        Assert.False(FlagString.IsSet(store, "album", 1));
        Assert.NotEqual('0', FlagString.Slot(store, "album", 1));
    }

    /// <summary>
    /// Tips is 20 wide, so 0 to 19 are valid. Reads are refused as well as writes, unlike a valid
    /// slot that is merely missing from the text.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(20)]
    public void SlotOutsideTheWidthIsRefused(int slot)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => FlagString.SetSlot(store, "Tips", slot, '1'));
        Assert.Throws<ArgumentOutOfRangeException>(() => FlagString.Slot(store, "Tips", slot));
    }

    [Fact]
    public void OnlyTheFourFlagStringsHaveAWidth()
    {
        Assert.Equal([20, 50, 50, 7], new[] { "Tips", "album", "new", "LogInCount" }.Select(FlagString.WidthOf));
        Assert.Throws<ArgumentException>(() => FlagString.WidthOf("Level"));
    }

    /// <summary>
    /// Both calls drop the other tips seen and carry over tip 12 alone; the tutorial form also sets
    /// tips 0 and 1. An empty string counts as tip 12 unseen.
    /// </summary>
    [Theory]
    [InlineData("01111111111101111111", "11000000000000000000", "00000000000000000000")]
    [InlineData("01111111111111111111", "11000000000010000000", "00000000000010000000")]
    [InlineData("", "11000000000000000000", "00000000000000000000")]
    public void TipsLiteralsKeepOnlyTipTwelve(string stored, string tutorial, string reset)
    {
        store.SetString("Tips", stored);
        FlagString.TutorialTips(store);
        Assert.Equal(tutorial, store.GetString("Tips"));

        // The tutorial call has overwritten the string, so the input is put back before the second
        // call.
        store.SetString("Tips", stored);
        FlagString.ResetTips(store);
        Assert.Equal(reset, store.GetString("Tips"));
    }

    [Fact]
    public void WholeStringLiterals()
    {
        store.SetString("LogInCount", "1111000");
        FlagString.CompleteAlbum(store);
        FlagString.ResetLogInCount(store);

        Assert.Equal(new string('1', 50), store.GetString("album"));
        Assert.Equal("1000000", store.GetString("LogInCount"));
    }
}
