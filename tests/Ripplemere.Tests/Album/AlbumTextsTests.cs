/*
 * Checks the wording of the photo book's fifty slots, numbered 0 to 49, in English and Japanese.
 * AlbumTexts supplies three texts per slot: the award, the hint and the condition. For the
 * goldfish kinds, the condition is built from an encounter chance, which the tests compare both
 * with a freshly built GFishLottery and with literal figures. The rest pin exact strings, the
 * rounding of a chance and the refusal of slots outside the book.
 */
using Ripplemere.Album;
using Ripplemere.Session;

// Not "Ripplemere.Tests.Album": that would hide the game's Album namespace from every test beside it.
namespace Ripplemere.Tests.PhotoBook;

public class AlbumTextsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_slot_has_its_three_texts_and_the_fonts_cover_them(bool jp)
    {
        // The texts the game registers are joined into one string that stands for the fonts'
        // coverage. Every character of an album text must occur in it, line breaks included, so a
        // new character missing from AllTexts fails here.
        var fonts = string.Concat(GameSetup.AllTexts());
        for (int slot = 0; slot < Ripplemere.Album.Album.Slots; slot++)
        {
            foreach (var text in new[] { AlbumTexts.Award(slot, jp), AlbumTexts.Hint(slot, jp), AlbumTexts.Condition(slot, jp, 17) })
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"slot {slot}");
                Assert.All(text, c => Assert.Contains(c, fonts));
            }
        }
    }

    [Theory]
    [InlineData(0, false, "Achievement\nReach the checkpoint with a goldfish No1.", "Hint\nLet's start your journey")]
    [InlineData(0, true, "金魚No1と共にチェックポイントに辿り着いた。", "ヒント\nさあ、貴方の旅を始めましょう")]
    [InlineData(1, false, "Achievement\nReach the checkpoint with a goldfish No2.", "Hint\nMeet No2 goldfish and lead to checkpoint")]
    [InlineData(23, true, "金魚No24と共にチェックポイントに辿り着いた。", "ヒント\nNo24の金魚と出会いチェックポイントに導く")]
    [InlineData(24, true, "最も暗い状態を維持したまま5ｍ移動した。", "ヒント\n暗闇を進み続けるのも難しいもの")]
    [InlineData(25, false, "Achievement\nHold the terminal upside down and enter the checkpoint.", "Hint\nSometimes let's break all the conventional rules.")]
    [InlineData(37, false, "Achievement\nDiscover sgins that appear only in the darkest state.", "Hint\nSome can only be seen in the dark.")]
    [InlineData(39, true, "連続で3匹分以上のカエルの足場を破壊した。", "ヒント\nほんの少しなら悪戯心も必要だと思わない？")]
    [InlineData(49, false, "Clear all terms", "Hint\nThe darkest hour is just before the dawn")]
    public void Award_and_hint_texts_read_as_written(int slot, bool jp, string award, string hint)
    {
        Assert.Equal(award, AlbumTexts.Award(slot, jp));
        Assert.Equal(hint, AlbumTexts.Hint(slot, jp));
    }

    /// <summary>
    /// These slots lie past the goldfish kinds, so levels 1 and 38 must give the same text.
    /// </summary>
    [Theory]
    [InlineData(30, true, "2回連続時間切れの後チェックポイントに入る。")]
    [InlineData(33, false, "Move more than 5 meters with just one fish.")]
    [InlineData(36, true, "累計の移動距離が3km以上に到達")]
    [InlineData(48, false, "Enter checkpoint with more than 10 kinds of goldfish")]
    [InlineData(49, true, "全ての条件をクリアする")]
    public void Condition_texts_read_as_written_whatever_the_level(int slot, bool jp, string condition)
    {
        Assert.Equal(condition, AlbumTexts.Condition(slot, jp, 1));
        Assert.Equal(condition, AlbumTexts.Condition(slot, jp, 38));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(38)]
    public void A_kinds_condition_shows_its_chance_in_the_lottery_at_that_level(int level)
    {
        // Lv has to be set before Rebuild, because the chances read from prob below are the ones
        // for that level.
        var lottery = new GFishLottery { Lv = level };
        lottery.Rebuild();
        for (int kind = 0; kind < ResourceManager.Kinds; kind++)
        {
            var chance = AlbumTexts.Chance(lottery.prob[kind]);
            Assert.Equal(chance + "% probability of encounter at current level", AlbumTexts.Condition(kind, false, level));
            Assert.Equal("現在Lvでの遭遇確率\n" + chance + "%", AlbumTexts.Condition(kind, true, level));
        }
    }

    /// <summary>
    /// The figures are written out here. The test above takes its expected chance from the lottery
    /// itself, so it would still pass if the table changed; this one would not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "60")]
    [InlineData(1, 7, "0.15")]
    [InlineData(1, 23, "0")]
    [InlineData(38, 0, "9.32")]
    [InlineData(38, 3, "6.84")]
    [InlineData(38, 23, "1.66")]
    public void Kind_chances_match_the_lotterys_table(int level, int kind, string chance) =>
        Assert.Equal(chance + "% probability of encounter at current level", AlbumTexts.Condition(kind, false, level));

    /// <summary>
    /// 0.125 and 0.375 are exact in binary and therefore true halves: the first goes down to the
    /// even 0.12, the second up to the even 0.38. Trailing zeros are dropped, so 12.5 stays "12.5"
    /// and 0.004 becomes "0".
    /// </summary>
    [Theory]
    [InlineData(4.1666665f, "4.17")]
    [InlineData(0.125f, "0.12")]
    [InlineData(0.375f, "0.38")]
    [InlineData(12.5f, "12.5")]
    [InlineData(60f, "60")]
    [InlineData(0.004f, "0")]
    [InlineData(0.006f, "0.01")]
    public void A_chance_is_written_to_two_decimals_at_most_with_halves_to_even(float percent, string text) =>
        Assert.Equal(text, AlbumTexts.Chance(percent));

    /// <summary>
    /// These are the nearest numbers outside the valid range of 0 to 49.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(50)]
    public void A_slot_outside_the_book_is_refused(int slot) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AlbumTexts.Hint(slot, false));
}
