using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Session;
using Ripplemere.Tests.Session;
using Xunit.Abstractions;

namespace Ripplemere.Tests.Guidance;

/// <summary>
/// A new player's first minutes in the real play scene, on a fresh store and a fixed seed: the player taps
/// the water to swim toward whatever is worth having in sight (a microorganism, then a jewel, then an exit,
/// once a fellow follows), and closes every page that opens. What the guidance shows is written down in order.
/// </summary>
public sealed class FirstMinutesTests(ITestOutputHelper output)
{
    /// <summary>Picture pixels per world unit on the 540 × 960 test screen (the view is 16 units high).</summary>
    private const float PixelsPerUnit = 60f;

    private static readonly Vector2 Centre = new(270f, 480f);

    private sealed class Player(PlayScene s)
    {
        public readonly List<string> Seen = new();
        private readonly HashSet<Component> noticed = new();

        public void Note(string what)
        {
            if (Seen.Count == 0 || Seen[^1] != what) Seen.Add(what);
        }

        /// <summary>Writes down hints, arrows (with what they point at), tip pages and the tour as they appear.</summary>
        public void Look()
        {
            foreach (var hint in s.Game.All<Tips>())
                if (!hint.GameObject.IsDestroyed && noticed.Add(hint)) Note($"hint {hint.num}");
            foreach (var arrow in s.Game.All<ArrowCtrl>())
                if (!arrow.GameObject.IsDestroyed && noticed.Add(arrow)) Note($"arrow {Target(arrow)}");
            foreach (var page in s.Game.All<Tutorial>())
                if (!page.GameObject.IsDestroyed && noticed.Add(page)) Note($"tip {page.TipsNumber}");
            foreach (var tour in s.Game.All<MenuTips>())
                if (!tour.GameObject.IsDestroyed && noticed.Add(tour)) Note("tour");
        }

        /// <summary>What an arrow points at: its target's tag, or the name of an untagged target (the crayfish's body).</summary>
        private static string Target(ArrowCtrl arrow) =>
            arrow.GameObject.Parent is not { } t ? "" : t.Tag is "" or "Untagged" ? t.Name : t.Tag;

        public void Frame(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                s.T.Run();
                Look();
            }
        }

        public void TapAt(Vector2 pixel)
        {
            s.T.Input.Pointer = pixel;
            s.T.Input.PrimaryHeld = true;
            Frame();
            s.T.Input.PrimaryHeld = false;
            Frame();
        }

        public void Press(GameObject widget) => TapAt(Canvas.Of(widget.Transform)!.WidgetScreenRect(widget.RectTransform!).Center);

        /// <summary>Closes the tip page the session has open, if any.</summary>
        public bool CloseTip()
        {
            if (s.Session.stopObj is not { IsDestroyed: false } page || page.GetComponentInChildren<Tutorial>() is null) return false;
            Press(page.Transform.Children[0].GameObject.Transform.Children[0].GameObject.Child(GuidanceTemplates.CloseButton));
            return true;
        }

        /// <summary>A tap behind the leader, away from <paramref name="target"/>: the leader swims away from the ripple.</summary>
        public void SwimToward(Vector3 target)
        {
            var toward = new Vector2(target.X, target.Y);
            if (toward.LengthSquared() < 1e-4f) return;
            toward = Vector2.Normalize(toward);
            TapAt(Centre + new Vector2(-toward.X, toward.Y) * 100f);
            Frame(10);
        }
    }

    private static Vector3? Nearest<T>(PlayScene s, Func<T, bool>? usable = null) where T : Component
    {
        Vector3? best = null;
        foreach (var c in s.Game.All<T>())
        {
            if (c.GameObject.IsDestroyed || !c.GameObject.ActiveInHierarchy || (usable is not null && !usable(c))) continue;
            var at = c.Transform.Position;
            if (best is null || at.LengthSquared() < best.Value.LengthSquared()) best = at;
        }
        return best;
    }

    [Fact]
    public void The_tutorial_asked_for_again_replays_the_progression_with_the_world_held_back_but_keeps_tip_12_seen()
    {
        var finished = new MemoryProgressStore();
        finished.SetString(ProgressKeys.Tips, "11111111111111111111");
        // What the title's Tutorial button stores before it loads the game again.
        FlagString.ResetTips(finished);
        Assert.Equal("00000000000010000000", finished.GetString(ProgressKeys.Tips));

        var replay = new PlayScene(finished.GetString(ProgressKeys.Tips));
        var player = new Player(replay);
        player.Frame(30);
        player.TapAt(new Vector2(270f, 700f));
        int heldBack = 0;
        for (int step = 0; step < 300; step++)
        {
            if (player.CloseTip()) continue;
            float heading = step / 60 * 2.2f;
            player.SwimToward(new Vector3(MathF.Sin(heading), MathF.Cos(heading), 0f));
            // Until tip 4 the world holds jewels back, and until tip 7 crayfish and lotus flowers too.
            var tips = replay.T.Store.GetString(ProgressKeys.Tips);
            if (tips[4] != '1')
            {
                Assert.Empty(replay.Game.All<Eggs>());
                heldBack++;
            }
            if (tips[7] != '1')
            {
                Assert.Empty(replay.Game.All<ZariganiController>());
                Assert.Empty(replay.Game.All<Lotus>());
            }
        }

        Assert.Equal(["hint 0", "hint 1"], player.Seen.Where(x => x.StartsWith("hint") || x == "tip 12").ToArray());
        Assert.True(heldBack > 0);
        Assert.Equal('1', replay.T.Store.GetString(ProgressKeys.Tips)[12]);
    }

    [Fact]
    public void A_new_player_is_taught_one_idea_at_a_time_in_order()
    {
        var s = new PlayScene();
        var player = new Player(s);
        player.Frame(30);
        player.TapAt(new Vector2(270f, 700f));
        player.Frame(4 * 60);

        // Swim about until the first checkpoint result has come and gone, closing every page on the way.
        var ui = s.Session.UICanvas!.GetComponent<UICtrl>()!;
        bool resultSeen = false;
        for (int step = 0; step < 4000 && !(resultSeen && ui.new_obj is null); step++)
        {
            if (player.CloseTip()) continue;
            if (ui.new_obj is { } result)
            {
                resultSeen = true;
                var next = s.Game.All<Button>().FirstOrDefault(b => b.GameObject.Name.Contains("Continue", StringComparison.OrdinalIgnoreCase)
                    && b.IsActiveAndEnabled && !b.GameObject.IsDestroyed);
                if (next is not null) player.Press(next.GameObject);
                else player.TapAt(new Vector2(270f, 300f));
                player.Frame(5);
                continue;
            }
            var goal = s.Session.GfishAryIndex > 1 ? Nearest<Exit>(s)
                : FlagString.IsSet(s.T.Store, ProgressKeys.Tips, 4) ? Nearest<Eggs>(s, e => !e.birth) ?? Nearest<Exit>(s)
                : Nearest<Chlorella>(s);
            // With nothing in sight the player explores, heading a new way now and then, and new water comes into view.
            float heading = step / 60 * 2.2f;
            player.SwimToward(goal ?? new Vector3(MathF.Sin(heading), MathF.Cos(heading), 0f));
        }
        Assert.True(resultSeen, "no checkpoint was reached: " + string.Join(", ", player.Seen));

        // The notebook button, now enabled, opens the menu; its status page slides in and the tour begins.
        player.Press(s.Panel.Child(PlayInterface.MenuButton));
        player.Frame(40);
        output.WriteLine(string.Join(", ", player.Seen));

        string[] taught = ["hint 0", "hint 1", "arrow chlorella", "tip 4", "arrow egg", "tip 7", "tip 6", "tip 9", "tip 10", "tour"];
        // Pages that come when their events happen (the predator, a bloom, a lost fellow) may fall in between.
        var inOrder = player.Seen.Where(taught.Contains).ToList();
        Assert.Equal(taught, inOrder);
        Assert.All(player.Seen.Except(taught), extra => Assert.Contains(extra, new[] { "arrow Body", "tip 5", "tip 8", "tip 3" }));
    }
}
