using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Bench;

/// <summary>Where on the screen the player can operate something now: the buttons, toggles and sliders in view.</summary>
public static class WidgetTargets
{
    /// <summary>
    /// The screen rectangles of every widget that is active, enabled and interactable on a canvas and
    /// whose centre lies on the picture (a press off the picture never reaches the game).
    /// </summary>
    public static IReadOnlyList<ScreenRect> Operable(Game game)
    {
        var rects = new List<ScreenRect>();
        foreach (var widget in game.All<Selectable>())
        {
            if (!widget.IsActiveAndEnabled || !widget.Interactable || widget.GameObject.RectTransform is not { } rect) continue;
            if (Canvas.Of(rect) is not { } canvas) continue;
            var screen = canvas.WidgetScreenRect(rect);
            var centre = screen.Center;
            if (centre.X >= 0 && centre.Y >= 0 && centre.X < game.Screen.Width && centre.Y < game.Screen.Height) rects.Add(screen);
        }
        return rects;
    }
}
