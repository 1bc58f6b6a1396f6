using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

/// <summary>The real play scene "main" on a fresh store with the first-start defaults, with handles to what the tests read.</summary>
public sealed class PlayScene
{
    /// <summary>Tips as on a later run: the start-up hints and the safe-travel tip seen.</summary>
    public const string LaterRun = "11000000000010000000";

    public PlayScene(string? tips = null, int width = 540, int height = 960, Ripplemere.Engine.Storage.IProgressStore? store = null)
    {
        T = new TestGame(store);
        ProgressDefaults.CreateMissing(T.Store, T.Device.Today);
        if (tips is not null) T.Store.SetString(ProgressKeys.Tips, tips);
        T.Game.Screen.Resize(width, height);
        GameSetup.Register(T.Game);
        T.Game.Scenes.Start(SceneNames.Main);
        Session = T.Game.All<GameController>().Single();
    }

    public TestGame T { get; }

    public Game Game => T.Game;

    public GameController Session { get; }

    public GameObject Panel => Session.UICanvas!.Child(0);

    public GameObject Leader => Session.Gfish_ary[0];

    /// <summary>A press and release on the middle of a widget.</summary>
    public void Press(GameObject widget)
    {
        var centre = Canvas.Of(widget.Transform)!.WidgetScreenRect(widget.RectTransform!).Center;
        T.Tap(centre.X, centre.Y);
    }

    /// <summary>Holds the primary press down for one frame at a picture pixel, and lets go the next.</summary>
    public void PressAt(Vector2 pixel) => T.Tap(pixel.X, pixel.Y);
}
