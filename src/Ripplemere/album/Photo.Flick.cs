using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Menus;

namespace Ripplemere.Album;

/// <summary>The sideways swipe that turns a page.</summary>
public sealed partial class Photo
{
    /// <summary>A swipe must go further than this, in screen pixels, along its main axis.</summary>
    public const float FlickDistance = 30f;

    /// <summary>The page has been turned and is sliding away.</summary>
    private bool leaving;

    /// <summary>The press now going on went down while this page was there.</summary>
    private bool pressedHere;

    /// <summary>
    /// Reads the press: where it went down, where it came up, and turns the page on a sideways swipe. The page
    /// keeps the presses that land on it from the game, so it reads them as the interface does.
    /// </summary>
    private void Flick()
    {
        var input = Game.Input;
        if (input.PageDown)
        {
            touchStartPos = input.PointerPosition;
            pressedHere = true;
        }
        // The release of a press that went down before the page was there (the tap that opened it) is no swipe.
        if (!input.PageUp || !pressedHere) return;
        pressedHere = false;
        touchEndPos = input.PointerPosition;
        switch (GetDirection(touchStartPos, touchEndPos))
        {
            case FlickDirection.Right:
                RevBt();
                break;
            case FlickDirection.Left:
                NextBt();
                break;
        }
    }

    /// <summary>Classifies a press from <paramref name="start"/> to <paramref name="end"/> (screen pixels, y down).</summary>
    public static FlickDirection GetDirection(Vector2 start, Vector2 end)
    {
        float dx = end.X - start.X, dy = end.Y - start.Y;
        float across = MathF.Abs(dx), along = MathF.Abs(dy);
        if (along < across) return dx > FlickDistance ? FlickDirection.Right : dx < -FlickDistance ? FlickDirection.Left : FlickDirection.None;
        if (along == across) return FlickDirection.Touch;
        return dy > FlickDistance ? FlickDirection.Up : dy < -FlickDistance ? FlickDirection.Down : FlickDirection.None;
    }

    /// <summary>
    /// Nothing else is open over the page: pages still sinking out of the holder beneath it do not count,
    /// and a page that is itself sliding away turns no more.
    /// </summary>
    private bool AloneInMenu()
    {
        if (leaving || Page is not { Parent: { } holder } page) return false;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var other = holder.Child(i);
            if (other != page && !other.IsDestroyed && !MenuPageAnimation.IsLeaving(other)) return false;
        }
        return true;
    }

    /// <summary>A button or a swipe turns the page: this page slides away over the new one, which opens beneath it.</summary>
    private void Turn(bool towardsNext, int to)
    {
        if (leaving || Menu is not { } menu) return;
        Leave(towardsNext);
        menu.PhotoPage(to);
    }

    /// <summary>
    /// The page steps out of the page holder, so that the next page opens there alone, and slides away the
    /// way the finger went, deaf to presses (they fall to the new page beneath); its exit removes it at the end.
    /// </summary>
    private void Leave(bool towardsNext)
    {
        if (Page is not { Parent.Parent: { } root } page) return;
        leaving = true;
        MenuPageAnimation.StopPresses(page);
        page.Transform.SetParent(root.Transform, worldPositionStays: true);
        if (page.GetComponent<Animator>() is { } slide)
        {
            slide.SetBool(PhotoPageAnimations.NextFlag, towardsNext);
            slide.SetBool(Arrive.IdleFlag, false);
        }
        if (page.ChildAt(Receiver) is not { } receiver) return;
        receiver.GetComponent<Arrive>()?.outto();
        // A swipe may come while the page is still arriving: the exit starts now either way.
        receiver.GetComponent<Animator>()?.Play(PhotoPageAnimations.ExitState);
    }
}
