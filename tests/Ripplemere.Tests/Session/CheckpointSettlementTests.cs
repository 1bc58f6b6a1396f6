/*
 * Checks what the session does at a checkpoint and at a timeout. GameStop opens the result panel
 * through IResultPanelHost and stops time, and Restart closes it and lets time run. Liquidation
 * removes the fellows behind the leader and may mark a photo in the album's TmpAlbum. A
 * CheckpointPond supplies the session, and the tests hang on it just the interface objects and
 * templates the path under test uses.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;
using Ripplemere.Tests.Creatures;

namespace Ripplemere.Tests.Session;

public class CheckpointSettlementTests
{
    /// <summary>
    /// Stands in for the panel on the canvas and keeps both calls in one list, so their order is
    /// checked along with their number.
    /// </summary>
    private sealed class PanelProbe : Component, IResultPanelHost
    {
        public List<string> Calls { get; } = [];

        public void panelOpen(int num) => Calls.Add($"open {num}");

        public void panelClose() => Calls.Add("close");
    }

    /// <summary>
    /// GameStop needs the host component on the object passed to it, and remembers that object in
    /// stopObj, through which Restart reaches the same panel.
    /// </summary>
    [Fact]
    public void The_result_panel_opens_with_the_fellows_and_freezes_the_puddle_and_a_continue_resumes_it()
    {
        var p = new CheckpointPond();
        var s = p.Session;
        var ui = p.Game.AddRoot(new GameObject("UICanvas", ui: true));
        var panel = ui.AddComponent(new PanelProbe());
        var gauge = p.Game.AddRoot(new GameObject("CountGauge", ui: true));
        for (int i = 0; i < 4; i++) gauge.Add(new GameObject($"Image{i}", ui: true)).AddComponent<Image>();
        var digits = p.Game.AddRoot(new GameObject("CountTx", ui: true)).AddComponent(new CountText());
        digits.tx = "12.34";
        s.CountGauge = gauge;
        s.CountTx = digits.GameObject;

        s.GameStop(4, ui);
        Assert.Equal(["open 4"], panel.Calls);
        Assert.Equal(0f, p.Game.Time.TimeScale);
        Assert.True(s.stopTime);
        Assert.Same(ui, s.stopObj);

        s.Restart();
        Assert.Equal(["open 4", "close"], panel.Calls);
        Assert.Equal(1f, p.Game.Time.TimeScale);
        Assert.False(s.stopTime);
        // The finished leg's time goes at once; its gauge a little later.
        Assert.Equal("", digits.tx);

        // The gauge is cleared about three seconds after the continue: still lit at 2.9 s, and by
        // 3.05 s the first three images are off. The fourth stays enabled.
        p.RunFor(2.9f);
        Assert.True(gauge.Child(0).GetComponent<Image>()!.Enabled);
        p.RunFor(0.15f);
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(i => gauge.Child(i).GetComponent<Image>()!.Enabled));
        Assert.Equal("", digits.tx);
    }

    /// <summary>
    /// The leader in slot 0 is not a fellow and survives, so the index ends at 1 whatever the
    /// number taken. Ten is the least that marks the photo. A timeout with no fellows still counts
    /// as one loss.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(10, 1)]
    [InlineData(9, 0)]
    [InlineData(0, 0)]
    public void A_timeout_takes_every_fellow_and_ten_at_once_bring_their_photo(int fellows, int marked)
    {
        var p = new CheckpointPond();
        var s = p.Session;
        // The template yields bare named objects, so counting roots of that name afterwards gives
        // one burst for each fellow taken.
        s.vanishParticle = new Template("vanishParticle", _ => new GameObject("vanishParticle"));
        p.AddFellows(new int[fellows]);
        var leader = s.Gfish_ary[0];

        s.Liquidation();

        Assert.Equal(1, s.GfishAryIndex);
        Assert.Same(leader, s.Gfish_ary[0]);
        Assert.Equal(marked, p.Album.TmpAlbum[5]);
        Assert.Equal(0, s.liq_int);
        Assert.Equal(1, s.lose_int);
        Assert.Equal(fellows, p.Game.Roots.Count(r => r.Name == "vanishParticle"));
    }

    /// <summary>
    /// Slot 29 of the stored album is the photo that TmpAlbum[5] counts toward. With it already
    /// acquired, twelve fellows are removed as usual but leave no mark.
    /// </summary>
    [Fact]
    public void A_timeout_does_not_count_toward_the_photo_once_it_is_acquired()
    {
        var p = new CheckpointPond();
        var album = new string('0', FlagString.AlbumWidth).ToCharArray();
        album[29] = '1';
        p.T.Store.SetString(ProgressKeys.Album, new string(album));
        p.AddFellows(new int[12]);

        p.Session.Liquidation();

        Assert.Equal(0, p.Album.TmpAlbum[5]);
        Assert.Equal(1, p.Session.GfishAryIndex);
    }
}
