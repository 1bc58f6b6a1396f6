using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Ui;

/// <summary>
/// Routes the primary press to interface widgets, once per frame right after input is read. A press goes
/// to the top-most raycast target under the pointer (canvases of higher <see cref="Canvas.SortOrder"/> first;
/// within a canvas, later in depth-first child order is on top) and from there to the nearest enabled
/// button or toggle (for the click) and slider or scroll view (for the drag) on it or above it. A click
/// happens on the release when the pointer is over the same widget again and the press was not dragged
/// away by a scroll view or slider. Widgets do not consume presses: <see cref="Game.Input"/> still sees them,
/// unless the press lands on a page (<see cref="Canvas.TakesPresses"/>), which keeps it from the canvases
/// beneath and from the game, but for the page's <see cref="Canvas.PassThrough"/>.
/// Enter or Space (<see cref="Input.InputState.SubmitPressed"/>) presses the top-most canvas's only live
/// button, or its button marked <see cref="Button.IsDefault"/>, so a page can be answered from the keyboard.
/// </summary>
public sealed class UiSystem(Game game)
{
    /// <summary>Pixels the pointer may wander before a press on a button inside a scroll view becomes a drag, not a click.</summary>
    public const float DragThreshold = 10f;

    private readonly Game game = game;
    private readonly List<Canvas> canvasesTopFirst = new();
    private Canvas? pressCanvas;
    private IClickHandler? clickTarget;
    private IDragHandler? dragTarget;
    private Selectable? pressed;
    private Vector2 pressPixels;
    private bool dragged;

    /// <summary>The latest press landed on a raycast target of a widget (kept until the next press).</summary>
    public bool IsPointerOverWidget => PressTarget is not null;

    /// <summary>The raycast target the latest press landed on; null when it landed on none.</summary>
    public Graphic? PressTarget { get; private set; }

    /// <summary>The top-most raycast target under a screen point (pixels from the top-left); null when there is none.</summary>
    public Graphic? Raycast(Vector2 screenPixels) => Raycast(screenPixels, out _);

    internal void Process()
    {
        var input = game.Input;
        try
        {
            if (input.SubmitPressed) Submit();
            if (input.RawDown) Press(input.PointerPosition);
            else if (input.RawHeld) Hold(input.PointerPosition);
            else if (input.RawUp) Release(input.PointerPosition);
        }
        catch (Exception e) when (game.ExceptionHandler is not null)
        {
            game.ExceptionHandler(e);
        }
    }

    private void Press(Vector2 pixels)
    {
        EndPress();
        PressTarget = Raycast(pixels, out pressCanvas);
        pressPixels = pixels;
        dragged = false;
        if (PressTarget is null) return;
        if (IsPage(pressCanvas)) game.Input.TakePress();
        clickTarget = HandlerAbove<IClickHandler>(PressTarget.Transform);
        dragTarget = HandlerAbove<IDragHandler>(PressTarget.Transform);
        pressed = clickTarget as Selectable ?? dragTarget as Selectable;
        if (pressed is not null) pressed.IsPressed = true;
        dragTarget?.BeginDrag(pressCanvas!.ScreenToRoot(pixels));
    }

    private void Hold(Vector2 pixels)
    {
        if (dragTarget is null || pressCanvas is null) return;
        if (!IsLive(dragTarget))
        {
            dragTarget = null;
            return;
        }
        if (Vector2.Distance(pixels, pressPixels) > DragThreshold) dragged = true;
        dragTarget.Drag(pressCanvas.ScreenToRoot(pixels), game.Time.UnscaledDeltaTime);
    }

    private void Release(Vector2 pixels)
    {
        var click = clickTarget;
        bool dragAway = dragged && dragTarget is not null && dragTarget != click;
        EndPress();
        if (click is null || dragAway || !IsLive(click)) return;
        var over = Raycast(pixels, out _);
        if (over is not null && HandlerAbove<IClickHandler>(over.Transform) == click) click.Click();
    }

    private void EndPress()
    {
        if (dragTarget is not null && IsLive(dragTarget)) dragTarget.EndDrag();
        if (pressed is not null) pressed.IsPressed = false;
        dragTarget = null;
        clickTarget = null;
        pressed = null;
    }

    private void Submit()
    {
        SortCanvases();
        foreach (var c in canvasesTopFirst)
        {
            Button? last = null, marked = null;
            int live = 0, count = 0;
            FindButtons(c.GameObject, ref last, ref marked, ref live, ref count);
            // A page whose buttons are all greyed out still covers the canvases under it.
            if (live == 0) continue;
            if ((marked ?? (count == 1 ? last : null)) is IClickHandler chosen) chosen.Click();
            return;
        }
    }

    /// <summary>
    /// Counts the live buttons of a canvas (nested canvases apart) and the interactable ones among them,
    /// keeping the last interactable one and the last marked default.
    /// </summary>
    private static void FindButtons(GameObject obj, ref Button? last, ref Button? marked, ref int live, ref int count)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Button { IsActiveAndEnabled: true } button) continue;
            live++;
            if (!button.Interactable) continue;
            count++;
            last = button;
            if (button.IsDefault) marked = button;
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.GetComponent<Canvas>() is null) FindButtons(child, ref last, ref marked, ref live, ref count);
        }
    }

    private Graphic? Raycast(Vector2 pixels, out Canvas? canvas)
    {
        SortCanvases();
        foreach (var c in canvasesTopFirst)
        {
            Graphic? top = null;
            FindTop(c.GameObject, c.ScreenToRoot(pixels), ref top);
            if (top is null) continue;
            canvas = c;
            if (c.TakesPresses && c.PassThrough is { } through && Reaches(through, pixels, out var below))
            {
                canvas = below;
                return through;
            }
            return top;
        }
        canvas = null;
        return null;
    }

    /// <summary>Highest sort order first; among equals the later canvas, which is drawn over the earlier.</summary>
    private void SortCanvases()
    {
        canvasesTopFirst.Clear();
        var all = game.All<Canvas>();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled) continue;
            int at = 0;
            while (at < canvasesTopFirst.Count && canvasesTopFirst[at].SortOrder > c.SortOrder) at++;
            canvasesTopFirst.Insert(at, c);
        }
    }

    /// <summary>
    /// Walks the subtree in drawing order, so the last hit is the top-most; a nested canvas is tested on its own,
    /// and what lies under a scroll view counts only inside the scroll view's rectangle.
    /// </summary>
    private static void FindTop(GameObject obj, Vector3 rootPoint, ref Graphic? top)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rect = obj.RectTransform;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { RaycastTarget: true, Enabled: true } g && rect is not null && rect.Contains(rootPoint))
                top = g;
        // A scroll view shows its content only inside its own rectangle.
        if (rect is not null && obj.GetComponent<ScrollView>() is { Enabled: true } && !rect.Contains(rootPoint)) return;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.GetComponent<Canvas>() is null) FindTop(child, rootPoint, ref top);
        }
    }

    /// <summary>The canvas, or one it lies on, is a page.</summary>
    private static bool IsPage(Canvas? canvas)
    {
        for (var c = canvas; c is not null; c = c.Transform.Parent is { } parent ? Canvas.Of(parent) : null)
            if (c.TakesPresses) return true;
        return false;
    }

    /// <summary>A widget that is shown and takes presses lies under the point.</summary>
    private static bool Reaches(Graphic widget, Vector2 pixels, out Canvas? canvas)
    {
        canvas = Canvas.Of(widget.Transform);
        return canvas is not null && widget is { IsActiveAndEnabled: true, RaycastTarget: true }
            && widget.RectTransform.Contains(canvas.ScreenToRoot(pixels));
    }

    private static T? HandlerAbove<T>(Transform from) where T : class
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }

    private static bool IsLive(object handler) => handler is Component { IsActiveAndEnabled: true };
}
