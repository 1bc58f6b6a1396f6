using Ripplemere.Bench;
using Ripplemere.Engine.Storage;
using Ripplemere.Session;
using Ripplemere.Tests.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

public class PlaySceneWorldTests
{
    [Fact]
    public void The_play_scene_lays_the_puddle_under_StageBase_wired_to_the_session_and_every_slot()
    {
        var scene = new PlayScene(tips: PlayScene.LaterRun);
        scene.T.Run(2);

        var world = scene.Game.All<WorldGenerator>().Single();
        Assert.Same(scene.Session.StageBase, world.GameObject.Parent);
        Assert.Same(scene.Session.GameObject, world.GameCtrl);
        Assert.Same(scene.Session.Enemy, world.Enemy);
        Assert.Same(scene.Session, world.Session);
        Assert.Equal(WorldGenerator.TileCount, world.GameObject.ChildCount);
        Assert.NotNull(world.Leaf);
        for (int slot = 0; slot < WorldGenerator.Slots; slot++)
            Assert.Equal(slot != 8, world.GeneratObj[slot] is not null);
    }

    [Fact]
    public void The_benchmark_school_swims_the_puddle_so_that_it_wraps()
    {
        var store = new MemoryProgressStore();
        SchoolSwim.PrepareStore(store, new DateOnly(2026, 1, 1));
        var game = BenchGame.Create(store, 1);

        new FrameBenchmark(game).Run(SceneNames.Main, 600, new SchoolSwim(6));

        var session = game.All<GameController>().Single();
        Assert.Equal(6, session.GfishAryIndex);
        Assert.Equal(GameController.State.Play, session.state);
        var world = game.All<WorldGenerator>().Single();
        int wrapped = 0;
        for (int n = 0; n < WorldGenerator.TileCount; n++)
            if (world.Tile(n)!.Start_flg) wrapped++;
        Assert.True(wrapped > 0);
    }
}
