using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Ui;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Bench;

/// <summary>
/// A player who means it: in play it taps the water behind the leader so that the school swims to the
/// nearest jewel, then to the nearest exit once it has a fellow (a press pushes the leader away from
/// it); it taps the result panel through, opens the menu now and then, and on any page presses what the
/// interface would let a press reach, the least pressed first, so pages that are added later are walked
/// too. It reads the game only through its objects and acts only through the pointer and the keys.
/// </summary>
public sealed class PurposefulHand(Random random, MonkeyCoverage coverage)
{
    /// <summary>World units behind the leader at which the water is tapped.</summary>
    private const float TapBehind = 1.5f;

    /// <summary>Seconds a target is chased before the hand gives up on it (behind stones, across the wrap).</summary>
    private const float ChaseSeconds = 25f;

    /// <summary>World units within which a jewel is still taken when the school already has a fellow.</summary>
    private const float NearJewel = 3f;

    /// <summary>One steering tap in this many opens the menu instead: every few minutes of play.</summary>
    private const int MenuEvery = 600;

    /// <summary>Presses on one open page before the hand leaves it with the Back key.</summary>
    private const int PagePresses = 6;

    private readonly Dictionary<string, int> presses = new(StringComparer.Ordinal);
    private readonly HashSet<GameObject> givenUp = new();
    private GameObject? chased;
    private float chasedSince;
    private float exploreAngle = MathF.PI / 4f;
    private int pagePresses;
    private GameObject? openPage;
    private bool menuAsked;
    private bool walking;

    /// <summary>The next gesture of a player with a purpose, or null when there is none to have just now.</summary>
    public IEnumerable<int>? Choose(Game game, InputSnapshot input)
    {
        if (PlaySession.Of(game) is { } session) return Play(game, session, input);
        Forget();
        var reachable = MonkeySight.Reachable(game);
        if (reachable.Count == 0)
        {
            // Scenes that wait for a tap (an ending, a loading screen) are tapped in the middle.
            return game.Scenes.ActiveScene is SceneNames.Title or SceneNames.Ending
                ? Gestures.Tap(input, new Vector2(game.Screen.Width / 2f, game.Screen.Height * 0.6f), 2)
                : null;
        }
        // On the title the start button is what a player mostly wants; the rest of its menu is walked too.
        if (game.Scenes.ActiveScene == SceneNames.Title && random.Next(3) > 0 && Named(reachable, "Start") is { } start)
            return Press(input, start);
        return Press(input, LeastPressed(reachable));
    }

    private IEnumerable<int>? Play(Game game, GameController session, InputSnapshot input)
    {
        if (session.stopTime && session.stopObj is { } page) return OnPage(game, session, page, input);
        openPage = null;
        var reachable = MonkeySight.Reachable(game);
        // Help the play screen offers (more time, a rescue) is taken as soon as it shows.
        if ((Named(reachable, "AddTime") ?? Named(reachable, "Relief")) is { } help) return Press(input, help);
        // Now and then the player looks at the menu, as a player between legs does.
        if (random.Next(MenuEvery) == 0 && Named(reachable, "MenuBt") is { } menu)
        {
            menuAsked = true;
            return Press(input, menu);
        }
        return Steer(game, session, input);
    }

    private IEnumerable<int>? OnPage(Game game, GameController session, GameObject page, InputSnapshot input)
    {
        var reachable = MonkeySight.Reachable(game);
        if (page == session.UICanvas)
        {
            // The result panel: the award goes one step a tap, then the way on shows; now and then back to the title.
            if (Named(reachable, "ContinueBt") is { } go && Named(reachable, "BackBt") is { } back)
                return Press(input, random.Next(12) == 0 ? back : go);
            return Gestures.Tap(input, new Vector2(game.Screen.Width / 2f, game.Screen.Height * 0.45f), 2);
        }
        if (page != openPage)
        {
            openPage = page;
            pagePresses = 0;
            walking = menuAsked;
            menuAsked = false;
        }
        // A page the hand did not ask for (a tip, a stray Back key's question) is closed to go on playing.
        if (!walking)
        {
            if ((Named(reachable, "Close") ?? Named(reachable, "No") ?? Named(reachable, "Return")) is { } close) return Press(input, close);
            return Gestures.Back(input);
        }
        if (reachable.Count == 0 || pagePresses >= PagePresses)
        {
            pagePresses = 0;
            return reachable.Count == 0 ? Gestures.Tap(input, new Vector2(game.Screen.Width / 2f, game.Screen.Height / 2f), 2) : Gestures.Back(input);
        }
        pagePresses++;
        return Press(input, LeastPressed(reachable));
    }

    /// <summary>Taps the water on the far side of the leader from where the school should go.</summary>
    private IEnumerable<int>? Steer(Game game, GameController session, InputSnapshot input)
    {
        if (session.Gfish_ary.Count == 0 || session.Gfish_ary[0] is not { IsDestroyed: false } leader) return null;
        if (PointerCamera.Find(game) is not { } camera) return null;
        // The 'k' key puts the leader under the keys alone (as a current does), and 'l' lets it swim free again.
        if (leader.GetComponent<GFishController>() is { state: GFishController.State.Forced }) return Gestures.Letter(input, 'l', 2);
        var at = leader.Transform.Position;
        var goal = Goal(game, session, at);
        Vector2 heading;
        if (goal is { } g && g != at)
        {
            heading = Vector2.Normalize(new Vector2(g.X - at.X, g.Y - at.Y));
        }
        else
        {
            // Nothing in sight: swim on along a diagonal, which brings in new rows and new columns of the
            // puddle at once, and so the most new water where jewels and exits come up; now and then turn.
            if (random.Next(40) == 0) exploreAngle = MathF.PI / 4f + MathF.PI / 2f * random.Next(4);
            heading = new Vector2(MathF.Cos(exploreAngle), MathF.Sin(exploreAngle));
        }
        // A press pushes the leader away from it; in easy mode the leader swims toward it instead.
        float side = game.Store.GetInt(ProgressKeys.Easy) > 0 ? 1f : -1f;
        var press = camera.WorldToScreenPoint(at + side * TapBehind * new Vector3(heading, 0f));
        var spot = new Vector2(press.X, press.Y);
        if (spot.X < 0 || spot.Y < 0 || spot.X >= game.Screen.Width || spot.Y >= game.Screen.Height) return null;
        // A tap that would land on a button is not a tap on the water.
        if (game.Ui.Raycast(spot) is not null) return null;
        return Gestures.TapAndRest(input, spot, random.Next(3, 9));
    }

    /// <summary>Where the school should swim now, or null to explore.</summary>
    private Vector3? Goal(Game game, GameController session, Vector3 leader)
    {
        Component? target = null;
        if (session.exit && session.ExitObj is { IsDestroyed: false } entered) target = entered.GetComponent<Exit>();
        if (target is null && session.GfishAryIndex > 1) target = MonkeySight.Nearest(game.All<Exit>(), leader, e => !givenUp.Contains(e.GameObject));
        // With a fellow along, only a jewel close by is worth a turn: the school needs new water, where exits come up.
        float reach = session.GfishAryIndex > 1 ? NearJewel * NearJewel : float.MaxValue;
        target ??= MonkeySight.Nearest(game.All<Eggs>(), leader,
            e => !e.birth && !givenUp.Contains(e.GameObject) && Vector3.DistanceSquared(e.Transform.Position, leader) < reach);
        if (target is null && !FlagString.IsSet(game.Store, ProgressKeys.Tips, Chlorella.TipSlot))
            target = MonkeySight.Nearest(game.All<Chlorella>(), leader, c => !c.hide_flg && !givenUp.Contains(c.GameObject));
        if (target is null)
        {
            chased = null;
            return null;
        }
        float now = game.Time.Time;
        if (target.GameObject != chased)
        {
            chased = target.GameObject;
            chasedSince = now;
        }
        else if (now - chasedSince > ChaseSeconds && !session.exit)
        {
            givenUp.Add(target.GameObject);
            chased = null;
        }
        return target.Transform.Position;
    }

    private Selectable LeastPressed(List<Selectable> reachable)
    {
        Selectable best = reachable[0];
        int fewest = int.MaxValue;
        foreach (var widget in reachable)
        {
            int n = presses.GetValueOrDefault(Key(widget)) * 4 + random.Next(4);
            // What ends the game or leaves for the title is pressed too, but a fifth as often as the rest.
            if (Leaves(widget)) n = n * 5 + 4;
            if (n < fewest)
            {
                fewest = n;
                best = widget;
            }
        }
        return best;
    }

    private static bool Leaves(Selectable widget)
    {
        var name = widget.GameObject.Name;
        return name.Contains("Title", StringComparison.OrdinalIgnoreCase) || name.Contains("Yes", StringComparison.OrdinalIgnoreCase)
            || name.Contains("Quit", StringComparison.OrdinalIgnoreCase) || name.Contains("Back", StringComparison.OrdinalIgnoreCase);
    }

    private static Selectable? Named(List<Selectable> reachable, string part)
    {
        foreach (var widget in reachable)
            if (widget.GameObject.Name.Contains(part, StringComparison.OrdinalIgnoreCase)) return widget;
        return null;
    }

    /// <summary>A press on a widget as a player makes it: a drag along a slider, a tap on anything else.</summary>
    private IEnumerable<int> Press(InputSnapshot input, Selectable widget)
    {
        var key = Key(widget);
        presses[key] = presses.GetValueOrDefault(key) + 1;
        coverage.Pressed(MonkeySight.PageOf(widget), widget.GameObject.Name);
        if (widget is Slider)
        {
            var rect = MonkeySight.Rect(widget);
            float y = rect.Center.Y;
            return Gestures.Swipe(input, new Vector2(rect.Center.X, y), new Vector2(rect.X + (float)random.NextDouble() * rect.Width, y), 12);
        }
        return Gestures.Tap(input, MonkeySight.Centre(widget), 2);
    }

    private static string Key(Selectable widget) => MonkeySight.PageOf(widget) + "/" + widget.GameObject.Name;

    private void Forget()
    {
        givenUp.Clear();
        chased = null;
        openPage = null;
    }
}
