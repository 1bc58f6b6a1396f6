using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>The back-to-title confirmation dialog.</summary>
public sealed class BackTo : Component
{
    public bool jp;

    /// <summary>True when opened by the Back key during play (its parent is the play screen's interface).</summary>
    public bool single;

    /// <summary>The play scene has one session controller; the dialog reaches it the same way from play and from the menu.</summary>
    private GameController? Session => Game.All<GameController>().FirstOrDefault(c => c.IsActiveAndEnabled);

    protected override void Start()
    {
        if (GameObject.ChildAt(0, 0)?.GetComponent<Text>() is not { } text) return;
        text.Content = MenuTexts.BackToQuestion(jp);
        text.Font = jp ? TextFont.Japanese : TextFont.Latin;
    }

    /// <summary>Leaves for the title; fellows left behind count as lost.</summary>
    public void OkBt()
    {
        var session = Session;
        if (session is { GfishAryIndex: > 1 }) Game.Store.SetInt(ProgressKeys.Lost, 1);
        session?.BackToTitle();
        Time.TimeScale = 1f;
    }

    /// <summary>Closes the dialog; opened from play, play resumes, opened from the menu, the menu stays paused.</summary>
    public void CancelBt()
    {
        if (single)
        {
            if (Session is { } session) session.backToFlg = false;
            Time.TimeScale = 1f;
        }
        Game.Destroy(GameObject);
    }
}
