using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;

namespace Ripplemere.World;

/// <summary>Puts the endless puddle into the play scene, under the scrolled layer StageBase.</summary>
public static class WorldSetup
{
    /// <summary>Registers the puddle's templates: the tile and the content of every slot.</summary>
    public static void RegisterContent(Game game)
    {
        WorldTemplates.Register(game);
        LightTemplates.Register(game);
        CreatureTemplates.Register(game);
        // The jewel and exit with their behaviour replace the bare pictures registered above.
        CheckpointTemplates.Register(game);
    }

    /// <summary>
    /// Makes the world root as the last child of <paramref name="stageBase"/>, wired to the session
    /// object and to the holder of free-moving creatures, with every content template registered by
    /// now (a slot nobody registered places nothing). The tiles are made when it starts.
    /// </summary>
    public static GameObject Build(Game game, GameObject stageBase, GameObject gameController, GameObject enemy)
    {
        var root = new GameObject("World");
        var world = root.AddComponent<WorldGenerator>();
        world.obj = game.Resources.Load(WorldTemplates.TilePath);
        world.Enemy = enemy;
        world.GameCtrl = gameController;
        world.Leaf = game.Resources.Load(ContentSlot.LeafPath);
        for (int slot = 0; slot < WorldGenerator.Slots; slot++)
            world.GeneratObj[slot] = game.Resources.Load(ContentSlot.Path(slot));
        stageBase.Add(root);
        return root;
    }
}
