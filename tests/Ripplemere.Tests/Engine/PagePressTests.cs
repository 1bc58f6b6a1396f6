/*
 * Clicks points on a screen where a page canvas lies over two ordinary buttons, and checks who
 * acts on the press. Each test builds a fresh Rig, may change its page, and sends clicks through
 * the harness. Counters fed by the buttons' click listeners show which widget acted. A watcher
 * component in the same game notes what the game's input reports in its updates, so a press kept
 * by the page shows as an empty list.
 */
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Tests.Engine;

/// <summary>A page takes the presses that fall on it, from the widgets beneath and from game code, but for its way out.</summary>
public sealed class PagePressTests
{
    /// <summary>A play screen with two buttons, and a page above it whose backdrop covers the left half of the screen.</summary>
    private sealed class Rig
    {
        public readonly WidgetHarness Ui = new();
        public readonly Canvas Page;
        public readonly Button Under;
        public readonly Button WayOut;
        public readonly Button OnPage;
        public int UnderClicks, WayOutClicks, OnPageClicks;
        public readonly List<string> GameSaw = new();

        public Rig()
        {
            Under = Ui.WidgetWith<Button>("Under", new Vector2(-300f, 0f), new Vector2(200f, 200f));
            WayOut = Ui.WidgetWith<Button>("WayOut", new Vector2(-300f, 600f), new Vector2(200f, 200f));
            Page = Ui.AddCanvas("Page", sortOrder: 10);
            Page.TakesPresses = true;
            // The backdrop is centred at x = -270 and 540 wide, so it spans -540 to 0: a click at
            // x = -300 lands on the page, one at x = 300 misses it.
            Ui.Widget("Backdrop", new Vector2(-270f, 0f), new Vector2(540f, 1920f), Page.GameObject).AddComponent<Image>();
            OnPage = Ui.WidgetWith<Button>("OnPage", new Vector2(-300f, -600f), new Vector2(200f, 200f), Page.GameObject);
            Under.OnClick.AddListener(() => UnderClicks++);
            WayOut.OnClick.AddListener(() => WayOutClicks++);
            OnPage.OnClick.AddListener(() => OnPageClicks++);
            var watcher = new GameObject("Watcher");
            // The watcher writes into the rig's own list, so tests read GameSaw without looking
            // the component up.
            watcher.AddComponent<InputWatcher>().Saw = GameSaw;
            Ui.Game.AddRoot(watcher);
        }
    }

    private sealed class InputWatcher : Component
    {
        public List<string> Saw = new();

        protected override void Update()
        {
            if (Game.Input.PrimaryDown) Saw.Add("down");
            if (Game.Input.PrimaryHeld) Saw.Add("held");
            if (Game.Input.PrimaryUp) Saw.Add("up");
        }
    }

    [Theory]
    [InlineData(-300f, 0f, false, "", false)]
    [InlineData(-300f, 600f, false, "", false)]
    [InlineData(-300f, 600f, true, "WayOut", true)]
    [InlineData(-300f, -600f, false, "OnPage", false)]
    [InlineData(300f, 0f, false, "", true)]
    public void A_press_on_the_page_is_its_own_and_nothing_beneath_acts_but_its_way_out(float x, float y, bool wayOutSet,
        string clicked, bool gameSees)
    {
        var r = new Rig();
        // The pass-through is the button's Image, and a press let through it reaches both the
        // button and the game.
        if (wayOutSet) r.Page.PassThrough = r.WayOut.GetComponent<Image>();

        r.Ui.Click(new Vector2(x, y));

        Assert.Equal(0, r.UnderClicks);
        Assert.Equal(clicked == "WayOut" ? 1 : 0, r.WayOutClicks);
        Assert.Equal(clicked == "OnPage" ? 1 : 0, r.OnPageClicks);
        Assert.Equal(gameSees ? ["down", "held", "up"] : Array.Empty<string>(), r.GameSaw);
    }

    [Fact]
    public void The_next_press_off_the_page_is_seen_again_from_its_first_frame()
    {
        var r = new Rig();
        r.Ui.Click(new Vector2(-300f, 0f));
        Assert.Empty(r.GameSaw);

        // The first press was withheld whole; a leftover block would cost this one its "down".
        r.Ui.Click(new Vector2(300f, 0f));

        Assert.Equal(["down", "held", "up"], r.GameSaw);
    }

    [Fact]
    public void Without_a_page_a_button_press_is_still_a_press_for_the_game()
    {
        var r = new Rig();
        // With the page off, the same point now reaches Under, and a button does not hide the
        // press from the game.
        r.Page.GameObject.SetActive(false);

        r.Ui.Click(new Vector2(-300f, 0f));

        Assert.Equal(1, r.UnderClicks);
        Assert.Equal(["down", "held", "up"], r.GameSaw);
    }
}
