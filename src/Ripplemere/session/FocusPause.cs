using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>
/// Play pauses when the window loses the focus, as a player switching to another program expects: the
/// in-game menu opens as the notebook button would open it. Where that button cannot be pressed (a page is
/// open, or the first run has not shown it yet) time simply stands still until the focus comes back.
/// </summary>
public sealed class FocusPause : Component
{
    private bool focused = true;
    private bool holding;
    private float heldScale;

    private GameController? session;

    protected override void Update()
    {
        bool now = Game.Input.Focused;
        if (now == focused) return;
        focused = now;
        if (!now) Lost();
        else if (holding)
        {
            holding = false;
            Time.TimeScale = heldScale;
        }
    }

    /// <summary>Keeps the time still while held: the session's own frame would otherwise set it running again.</summary>
    protected override void LateUpdate()
    {
        if (holding) Time.TimeScale = 0f;
    }

    private void Lost()
    {
        session ??= GetComponent<GameController>();
        if (session is { stopTime: false } && MenuButtonOffered(session))
        {
            session.MenuOpen();
            return;
        }
        holding = true;
        heldScale = Time.TimeScale;
    }

    private static bool MenuButtonOffered(GameController session) =>
        session.UICanvas?.ChildAt(0, PlayInterface.MenuButton) is { } menu && menu.ActiveInHierarchy
        && menu.GetComponent<Button>() is { Enabled: true, Interactable: true };
}
