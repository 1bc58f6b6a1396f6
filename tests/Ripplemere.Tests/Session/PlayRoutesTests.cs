using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

/// <summary>Every way into play, on a fresh store, starts a session in which the leader swims.</summary>
public sealed class PlayRoutesTests
{
    [Theory]
    [InlineData(SceneNames.Preload)]
    [InlineData(SceneNames.Title)]
    [InlineData(SceneNames.Ending)]
    [InlineData(SceneNames.EndLoad)]
    [InlineData(SceneNames.Loading)]
    [InlineData(SceneNames.Main)]
    public void From_every_first_scene_the_first_run_leader_swims_when_tapped(string first)
    {
        var t = new TestGame();
        GameSetup.Register(t.Game);
        t.Game.Scenes.Start(first);

        t.RunUntil(() => t.Game.Scenes.ActiveScene is SceneNames.Title or SceneNames.Ending or SceneNames.Main, maxFrames: 600);
        t.Run(5);
        if (t.Game.Scenes.ActiveScene == SceneNames.Title) t.Tap(270f, 760f);
        else if (t.Game.Scenes.ActiveScene == SceneNames.Ending) PressPlayOn(t);
        t.RunUntil(() => t.Game.Scenes.ActiveScene == SceneNames.Main, maxFrames: 900);
        var session = t.Game.All<GameController>().Single();

        // The first press closes the start-up hint and starts play; the next ones push the leader down.
        for (int i = 0; i < 8; i++)
        {
            t.Tap(270f, 300f);
            t.Run(20);
        }

        Assert.Equal(GameController.State.Play, session.state);
        Assert.Equal(1f, t.Store.GetFloat(ProgressKeys.FishSpeed));
        Assert.True(session.mile > 5f, $"the leader swam only {session.mile} distance units after eight taps");
    }

    /// <summary>Presses "Play on" once the ending offers it, with its closing flash.</summary>
    private static void PressPlayOn(TestGame t)
    {
        var widget = t.Game.Roots.Single(r => r.Name == "EndingCanvas").FindChild("ContBt")!;
        t.RunUntil(() => widget.ActiveInHierarchy, maxFrames: 16 * 60);
        var centre = Canvas.Of(widget.Transform)!.WidgetScreenRect(widget.RectTransform!).Center;
        t.Tap(centre.X, centre.Y);
    }
}
