using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Menus;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Tests.Motion;

/// <summary>
/// A session with its leader swimming, the in-game menu opened over it by the session (paused), and the
/// motion settings page opened from the menu and slid into place.
/// </summary>
public sealed class MotionPanelRig
{
    /// <summary>Real-time frames for the panel to finish a slide.</summary>
    public const int SlideFrames = 30;

    public MotionPanelRig(bool japanese = false, bool easy = false, float speed = 1f, float turning = 1f)
    {
        Pond = new Pond(easy);
        T.Device.IsJapanese = japanese;
        T.Store.SetFloat(ProgressKeys.FishSpeed, speed);
        T.Store.SetFloat(ProgressKeys.FishTurning, turning);
        MovAdjustMenuTemplate.Register(Game);
        MenuTemplates.Register(Game);
        Session = Pond.Session();
        Session.Mainmenu = Game.Resources.Load(MenuTemplates.MainmenuPath);
        Leader.Velocity = new Vector2(2f, 1f);
        Session.MenuOpen();
        T.Run();
        Menu = Game.All<MenuCtrl>().Single();
        Menu.MovAdjustOpen();
        T.Run(SlideFrames);
        Adjuster = Game.All<MotionAdjuster>().Single();
    }

    public Pond Pond { get; }

    public TestGame T => Pond.T;

    public Game Game => Pond.Game;

    public GameController Session { get; }

    public MenuCtrl Menu { get; }

    public MotionAdjuster Adjuster { get; }

    public Rigidbody2D Leader => Session.Gfish_ary[0].GetComponent<Rigidbody2D>()!;

    public bool MenuOpen => !Menu.GameObject.IsDestroyed;

    public bool PageOpen => !Adjuster.GameObject.IsDestroyed;

    /// <summary>Taps the middle of a widget of the panel, found by name.</summary>
    public void TapWidget(string name, float across = 0.5f)
    {
        var widget = Adjuster.GameObject.FindChild(name)!.RectTransform!;
        var canvas = Ripplemere.Engine.Ui.Canvas.Of(widget)!;
        var (min, size) = widget.LocalRect;
        var rootPoint = canvas.WidgetToCanvas(widget, min + size * new Vector2(across, 0.5f));
        var pixel = canvas.CanvasToScreen(rootPoint);
        T.Tap(pixel.X, pixel.Y);
    }

    /// <summary>Folds or unfolds the panel with its tab and lets the slide finish.</summary>
    public void PullTab()
    {
        TapWidget("Tab");
        T.Run(SlideFrames);
    }
}
