using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Storage;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Tests.Menus;

/// <summary>The title scene on a fake clock, with the saved progress a test asks for written before it starts.</summary>
public sealed class TitleRig
{
    public TitleRig(Action<IProgressStore>? progress = null, bool japanese = false, int seed = 1, IProgressStore? store = null)
    {
        T = new TestGame(store, new HeadlessDevice(japanese), seed);
        GameSetup.Register(T.Game);
        ProgressDefaults.CreateMissing(T.Store, T.Device.Today);
        progress?.Invoke(T.Store);
        T.Game.Scenes.Start(SceneNames.Title);
        T.Run();
    }

    public TestGame T { get; }

    public Game Game => T.Game;

    public TitleMenu Title => Game.All<TitleMenu>().Single();

    public TopMenu Menu => Game.All<TopMenu>().Single();

    public GameObject Panel => Menu.GameObject;

    public Animator Slide => Panel.GetComponent<Animator>()!;

    /// <summary>The menu button, the fourth child of the screen.</summary>
    public GameObject MenuButton => Title.GameObject.Child(0).Child(3);

    public Text PanelLabel(int child) => Panel.Child(child).Child(0).GetComponent<Text>()!;

    /// <summary>A press and release on the middle of a widget.</summary>
    public void Press(GameObject widget)
    {
        var centre = Canvas.Of(widget.Transform)!.WidgetScreenRect(widget.RectTransform!).Center;
        T.Tap(centre.X, centre.Y);
    }

    /// <summary>A press at <paramref name="from"/> and its release at <paramref name="to"/>, picture pixels with y down.</summary>
    public void Swipe(Vector2 from, Vector2 to)
    {
        T.Input.Pointer = from;
        T.Input.PrimaryHeld = true;
        T.Run();
        T.Input.Pointer = to;
        T.Run();
        T.Input.PrimaryHeld = false;
        T.Run();
    }

    /// <summary>Runs long enough for a slide of the top menu to end, and its event to be heard.</summary>
    public void RunSlide() => T.Run(45);
}
