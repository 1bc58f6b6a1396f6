using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Menus;

/// <summary>
/// How a menu page's sheet comes and goes: it rises into place and calls <see cref="Arrive.Into"/>; when
/// the menu sends it away ("leave") it sinks out of sight and ends with <see cref="Arrive.outto"/> and
/// <see cref="Arrive.MainMenuDestroy"/>, which removes the page. The clips run on unscaled time, as the
/// menu pauses the game. "jp" is the language the menu hands the page.
/// </summary>
public static class MenuPageAnimation
{
    public const string LeaveParameter = "leave";
    public const string LanguageParameter = "jp";

    /// <summary>Seconds of the rise and of the sinking.</summary>
    public const float InLength = 0.4f;
    public const float OutLength = 0.25f;

    /// <summary>Canvas units below its place where a sheet starts its rise and ends its sinking.</summary>
    private const float Travel = 1500f;

    public static AnimatorController Controller(string name, Vector2 restAt)
    {
        var below = restAt - new Vector2(0f, Travel);
        var controller = new AnimatorController().AddBool(Arrive.IdleFlag).AddBool(LeaveParameter).AddBool(LanguageParameter);
        var rise = controller.AddState("In", new AnimationClip(name + "In", InLength)
            .AnimatePosition([], (0f, below), (InLength * 0.7f, restAt + new Vector2(0f, 30f)), (InLength, restAt))
            .AddEvent(InLength, nameof(Arrive.Into)));
        var rest = controller.AddState("Idle", new AnimationClip(name + "Idle", 1f).AnimatePosition([], (0f, restAt)));
        var sink = controller.AddState("Out", new AnimationClip(name + "Out", OutLength)
            .AnimatePosition([], (0f, restAt), (OutLength, below))
            .AddEvent(OutLength, nameof(Arrive.outto))
            .AddEvent(OutLength, nameof(Arrive.MainMenuDestroy)));
        rise.AddTransition(rest).When(Arrive.IdleFlag);
        controller.AddAnyStateTransition(sink).When(LeaveParameter);
        return controller;
    }

    /// <summary>Adds the page animation and its event receiver to a page's sheet.</summary>
    public static void Animate(GameObject sheet, Vector2 restAt)
    {
        sheet.AddComponent<Arrive>();
        sheet.AddComponent(new Animator(Controller(sheet.Name, restAt)) { UpdateMode = AnimatorUpdateMode.UnscaledTime });
    }

    /// <summary>
    /// Sends a page away: a page whose sheet can sink out removes itself at the end of it, what lies beside
    /// the sheet gone at once and its buttons dead meanwhile (a quick second press must not open a page from
    /// one that is leaving); any other page (one without that animation) goes at once, so that pages never
    /// pile up in the menu.
    /// </summary>
    public static void SendAway(Game game, GameObject page)
    {
        if (page.IsDestroyed) return;
        for (int i = 0; i < page.ChildCount; i++)
        {
            var child = page.Child(i);
            if (!IsSheet(child, out var animator)) continue;
            animator.SetBool(LeaveParameter, true);
            StopPresses(page);
            for (int j = 0; j < page.ChildCount; j++)
                if (j != i) page.Child(j).SetActive(false);
            return;
        }
        game.Destroy(page);
    }

    /// <summary>
    /// The page has been sent away and is sinking out: it is no longer what the player looks at, though it
    /// stays among the holder's children until its sinking ends.
    /// </summary>
    public static bool IsLeaving(GameObject page)
    {
        for (int i = 0; i < page.ChildCount; i++)
            if (IsSheet(page.Child(i), out var animator)) return animator.GetBool(LeaveParameter);
        return false;
    }

    /// <summary>A sheet that rises and sinks by this animation (another page's animation receiver is not one).</summary>
    private static bool IsSheet(GameObject child, [NotNullWhen(true)] out Animator? animator)
    {
        animator = child.GetComponent<Arrive>() is null ? null : child.GetComponent<Animator>();
        return animator?.Controller?.HasParameter(LeaveParameter) == true;
    }

    /// <summary>Leaves every widget of <paramref name="obj"/> deaf to presses, which then fall to what lies beneath.</summary>
    public static void StopPresses(GameObject obj)
    {
        foreach (var graphic in obj.GetComponents<Graphic>()) graphic.RaycastTarget = false;
        for (int i = 0; i < obj.ChildCount; i++) StopPresses(obj.Child(i));
    }
}
