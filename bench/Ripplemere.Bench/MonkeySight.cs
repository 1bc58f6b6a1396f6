using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Bench;

/// <summary>
/// What a player sees on the screen, read through the game's own objects: the session, where things are
/// in the water and on the picture, and which widgets a press would reach now. Nothing here changes the game.
/// </summary>
public static class MonkeySight
{
    /// <summary>The nearest live object of <paramref name="candidates"/> to <paramref name="from"/> that <paramref name="wanted"/> accepts.</summary>
    public static T? Nearest<T>(IReadOnlyList<T> candidates, Vector3 from, Func<T, bool> wanted) where T : Component
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c.GameObject.IsDestroyed || !c.GameObject.ActiveInHierarchy || !wanted(c)) continue;
            float d = Vector3.DistanceSquared(c.Transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        return best;
    }

    /// <summary>
    /// The widgets a press at their centre would operate now: operable, and the top-most thing under that
    /// point by the interface's own hit test, so that nothing laid over them (a page, a dimmed backdrop) hides them.
    /// </summary>
    public static List<Selectable> Reachable(Game game)
    {
        var reachable = new List<Selectable>();
        foreach (var widget in game.All<Selectable>())
        {
            if (!widget.IsActiveAndEnabled || !widget.Interactable || widget.GameObject.RectTransform is not { } rect) continue;
            if (Canvas.Of(rect) is not { } canvas) continue;
            var centre = canvas.WidgetScreenRect(rect).Center;
            if (centre.X < 0 || centre.Y < 0 || centre.X >= game.Screen.Width || centre.Y >= game.Screen.Height) continue;
            if (game.Ui.Raycast(centre) is { } top && IsWithin(top.GameObject, widget.GameObject)) reachable.Add(widget);
        }
        return reachable;
    }

    /// <summary>The centre of a widget on the screen.</summary>
    public static Vector2 Centre(Selectable widget) =>
        Canvas.Of(widget.GameObject.RectTransform!)!.WidgetScreenRect(widget.GameObject.RectTransform!).Center;

    /// <summary>The screen rectangle of a widget.</summary>
    public static ScreenRect Rect(Selectable widget) =>
        Canvas.Of(widget.GameObject.RectTransform!)!.WidgetScreenRect(widget.GameObject.RectTransform!);

    /// <summary>The page a widget belongs to, named as the object that holds it.</summary>
    public static string PageOf(Selectable widget) => widget.GameObject.Parent?.Name ?? widget.GameObject.Name;

    private static bool IsWithin(GameObject obj, GameObject root)
    {
        for (var at = obj; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
