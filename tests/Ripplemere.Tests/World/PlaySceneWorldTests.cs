using Ripplemere.Bench;
using Ripplemere.Engine.Input;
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

    /// <summary>
    /// The benchmark's school swims the real puddle, with every creature and light in it, for four
    /// minutes of play: the tiles wrap, and the world's counts keep matching what is on the tiles
    /// while jewels hatch, exits come and go and crayfish are placed.
    /// </summary>
    [Fact]
    public void With_the_real_content_the_counts_match_the_puddle_while_the_school_swims()
    {
        var store = new MemoryProgressStore();
        SchoolSwim.PrepareStore(store, new DateOnly(2026, 1, 1));
        var game = BenchGame.Create(store, 1);
        var swim = new SchoolSwim(6);
        var input = new InputSnapshot();
        game.Scenes.Start(SceneNames.Main);
        var world = game.All<WorldGenerator>().Single();
        for (int frame = 0; frame < 15_000; frame++)
        {
            swim.BeforeFrame(game, frame);
            game.Step(TestGame.Frame, input);
            if (frame % 1000 != 999) continue;
            Assert.Equal(Present(world, ContentSlot.Jewel), world.Eggs);
            Assert.Equal(Present(world, ContentSlot.Exit), world.Exits);
            Assert.Equal(Present(world, ContentSlot.Crayfish) + Present(world, ContentSlot.DarkSign), world.Enemmies);
        }
        Assert.Equal(GameController.State.Play, game.All<GameController>().Single().state);
        int wrapped = 0;
        for (int n = 0; n < WorldGenerator.TileCount; n++)
            if (world.Tile(n)!.Start_flg) wrapped++;
        Assert.True(wrapped > 0);
    }

    /// <summary>Live copies of a slot's template on the tiles.</summary>
    private static int Present(WorldGenerator world, int slot)
    {
        string name = world.GeneratObj[slot]!.Name;
        int n = 0;
        for (int i = 0; i < WorldGenerator.TileCount; i++)
            foreach (var content in world.GameObject.Child(i).Transform.Children)
                if (!content.GameObject.IsDestroyed && content.GameObject.Name == name) n++;
        return n;
    }
}
