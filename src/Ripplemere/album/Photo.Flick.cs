using System.Numerics;
using Ripplemere.Engine.Animation;

namespace Ripplemere.Album;

/// <summary>The sideways swipe that turns a page.</summary>
public sealed partial class Photo
{
    /// <summary>A swipe must go further than this, in screen pixels, along its main axis.</summary>
    public const float FlickDistance = 30f;

    /// <summary>Reads the press: where it went down, where it came up, and turns the page on a sideways swipe.</summary>
    private void Flick()
    {
        var input = Game.Input;
        // The menu keeps every press on its pages from play; the page's own swipe still reads them.
        if (input.PageDown) touchStartPos = input.PointerPosition;
        if (!input.PageUp) return;
        touchEndPos = input.PointerPosition;
        switch (GetDirection(touchStartPos, touchEndPos))
        {
            case FlickDirection.Right:
                Leave(towardsNext: false);
                RevBt();
                break;
            case FlickDirection.Left:
                Leave(towardsNext: true);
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
    /// The page steps out of the page holder, so that the next page opens beside it, and slides away
    /// the way the finger went; its exit removes it at the end.
    /// </summary>
    private void Leave(bool towardsNext)
    {
        if (Page is not { Parent.Parent: { } root } page) return;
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
