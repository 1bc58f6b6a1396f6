using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Bench;

/// <summary>
/// An impatient player's hand, one frame at a time: taps on widgets, taps, holds and swipes anywhere,
/// the Back key, letter keys, and presses on the picture's edges and either side of a widget's edge.
/// Each gesture ends with nothing held. Where it presses is chosen when the gesture begins, as a player
/// aims at what is on the screen then.
/// </summary>
/// <param name="targets">The screen rectangles of the widgets that can be operated now.</param>
/// <param name="purpose">The hand of a player with a purpose, which takes over <paramref name="purposeShare"/> of the gestures it has one for.</param>
public sealed class MonkeyHand(Random random, Func<Game, IReadOnlyList<ScreenRect>> targets, PurposefulHand? purpose = null, double purposeShare = 0)
{
    private IEnumerator<int>? gesture;

    /// <summary>Sets <paramref name="input"/> for the next frame of <paramref name="game"/>.</summary>
    public void Next(Game game, InputSnapshot input)
    {
        input.BackPressed = false;
        while (gesture is null || !gesture.MoveNext())
        {
            gesture?.Dispose();
            gesture = Choose(game, input).GetEnumerator();
        }
    }

    /// <summary>Lets go of everything, for a game that starts afresh.</summary>
    public void Release(InputSnapshot input)
    {
        gesture?.Dispose();
        gesture = null;
        input.Clear();
    }

    private IEnumerable<int> Choose(Game game, InputSnapshot input)
    {
        if (purpose is not null && random.NextDouble() < purposeShare && purpose.Choose(game, input) is { } meant) return meant;
        return random.Next(100) switch
        {
            < 25 => Gestures.Pause(random.Next(1, 30)),
            < 55 => Gestures.Tap(input, WidgetCentre(game) ?? RandomPoint(game), random.Next(1, 4)),
            < 65 => Gestures.Tap(input, RandomPoint(game), random.Next(1, 6)),
            < 70 => Gestures.Tap(input, RandomPoint(game), random.Next(30, 180)),
            < 82 => Gestures.Swipe(input, SwipeStart(game), RandomPoint(game), random.Next(5, 40)),
            < 85 => Gestures.Back(input),
            < 92 => Gestures.Letter(input, (char)('a' + random.Next(26)), random.Next(1, 10)),
            _ => Gestures.Tap(input, OddSpot(game), random.Next(1, 4)),
        };
    }

    private Vector2? WidgetCentre(Game game)
    {
        var rects = targets(game);
        return rects.Count == 0 ? null : rects[random.Next(rects.Count)].Center;
    }

    /// <summary>Half the swipes start on a widget, to drag sliders and scroll lists.</summary>
    private Vector2 SwipeStart(Game game) => random.Next(2) == 0 ? WidgetCentre(game) ?? RandomPoint(game) : RandomPoint(game);

    private Vector2 RandomPoint(Game game) => new(random.Next(game.Screen.Width), random.Next(game.Screen.Height));

    /// <summary>A pixel on the picture's border, or one pixel inside or outside an edge of a widget.</summary>
    private Vector2 OddSpot(Game game)
    {
        float right = game.Screen.Width - 1, bottom = game.Screen.Height - 1;
        var rects = targets(game);
        if (rects.Count == 0 || random.Next(2) == 0)
        {
            var along = RandomPoint(game);
            return random.Next(4) switch
            {
                0 => along with { X = 0 },
                1 => along with { X = right },
                2 => along with { Y = 0 },
                _ => along with { Y = bottom },
            };
        }
        var rect = rects[random.Next(rects.Count)];
        float step = random.Next(2) == 0 ? -1f : 1f;
        var spot = random.Next(4) switch
        {
            0 => rect.Center with { X = rect.X + step },
            1 => rect.Center with { X = rect.Right + step },
            2 => rect.Center with { Y = rect.Y + step },
            _ => rect.Center with { Y = rect.Bottom + step },
        };
        return Vector2.Clamp(spot, Vector2.Zero, new Vector2(right, bottom));
    }
}
