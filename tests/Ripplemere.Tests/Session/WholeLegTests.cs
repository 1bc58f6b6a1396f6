using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Ui;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.Session;

/// <summary>One leg of the journey in the real play scene, as a player plays it.</summary>
public class WholeLegTests
{
    private const int TileRight = 12 * WorldGenerator.Side + 13;
    private const int TileLeft = 12 * WorldGenerator.Side + 11;

    [Fact]
    public void Hatch_follow_enter_the_exit_see_the_result_and_continue()
    {
        var p = new PlayScene("11111111111111111111");
        p.T.Run();
        var s = p.Session;
        s.GameStart();
        var world = p.Game.All<WorldGenerator>().Single();

        // Hatch: the leader swims onto a jewel.
        var jewel = Place(p, world, TileRight, tile => tile.EggGenerate()).GetComponent<Eggs>()!;
        SwimOnto(p, jewel.GameObject, 0);
        p.T.RunUntil(() => s.GfishAryIndex == 2, 10);
        Assert.True(s.gameTimer_flg);
        Assert.Equal(0, world.Eggs);

        // Follow: the fellow is pushed after the leader.
        p.T.Run(30);
        Assert.True(s.timeElapsed.Count == 2);

        // The exit: leader first (exit mode), then the fellow, who is counted and leaves the school.
        var exit = Place(p, world, TileLeft, tile => tile.ExitGenerate()).GetComponent<Exit>()!;
        SwimOnto(p, exit.GameObject, 0);
        Assert.True(s.exit);
        SwimOnto(p, exit.GameObject, 1);
        p.T.RunUntil(() => s.stopTime, 200);

        // The exit has closed: the album holds the leader's kind, records and totals are stored, play is paused.
        var ui = s.UICanvas!.GetComponent<UICtrl>()!;
        Assert.NotNull(ui.new_obj);
        Assert.Equal(0f, p.Game.Time.TimeScale);
        Assert.False(s.gameTimer_flg);
        Assert.Equal('1', FlagString.Slot(p.T.Store, ProgressKeys.Album, 0));
        Assert.Equal(1, p.T.Store.GetInt(ProgressKeys.TotalFish));
        Assert.Equal(1, p.T.Store.GetInt(ProgressKeys.FishRecord));
        Assert.Equal(1, ui.new_obj!.Child(0).GetComponent<PnlCtrl>()!.fish);
        Assert.Equal(0, world.Exits);

        // The player taps through the panel and continues.
        var panel = ui.new_obj;
        var continueButton = p.Game.All<Button>().Single(b => b.GameObject.Name.Contains("Continue", StringComparison.OrdinalIgnoreCase) && IsUnder(b.GameObject, panel));
        for (int i = 0; i < 40 && !continueButton.IsActiveAndEnabled; i++) p.PressAt(new Vector2(270f, 300f));
        Assert.True(continueButton.IsActiveAndEnabled, "the continue button never showed");
        p.Press(continueButton.GameObject);
        p.T.Run();

        Assert.True(panel.IsDestroyed);
        Assert.Equal(1f, p.Game.Time.TimeScale);
        Assert.False(s.stopTime);
        Assert.Equal(GameController.State.Play, s.state);
        Assert.Equal(1, s.GfishAryIndex);
    }

    private static GameObject Place(PlayScene p, WorldGenerator world, int tileIndex, Action<ObjGenerator> place)
    {
        var tile = world.GameObject.Child(tileIndex);
        for (int i = 0; i < tile.ChildCount; i++) p.Game.Destroy(tile.Child(i));
        p.T.Run();
        var generator = tile.GetComponent<ObjGenerator>()!;
        place(generator);
        p.T.Run();
        return generator.new_obj!;
    }

    private static void SwimOnto(PlayScene p, GameObject target, int rosterIndex)
    {
        var fish = p.Session.Gfish_ary[rosterIndex];
        fish.Transform.Position = target.Transform.Position;
        fish.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        p.T.Run(3);
    }

    private static bool IsUnder(GameObject obj, GameObject root)
    {
        for (var at = obj; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
