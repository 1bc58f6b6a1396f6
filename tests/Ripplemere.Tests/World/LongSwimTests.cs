using System.Numerics;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

public class LongSwimTests
{
    /// <summary>
    /// Swims the puddle for 100,000 frames (about half an hour): straight diagonally, then in circles,
    /// with the light rising and falling, fellows joining and leaving and safe travel now and then.
    /// The world's counts must match what lies on the tiles all the way through.
    /// </summary>
    [Fact]
    public void After_a_long_swim_the_counts_match_the_objects_present()
    {
        var rig = new WorldRig(seed: 3);
        var world = rig.World;
        var position = Vector2.Zero;
        int raffled = 0;
        for (int frame = 0; frame < 100_000; frame++)
        {
            float angle = frame < 20_000 ? MathF.PI / 4f : frame * 0.002f;
            position -= 3f * TestGame.Frame * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            rig.ScrollTo(position.X, position.Y);
            rig.Enemy.Transform.LocalPosition = new Vector3(position, 0f);
            rig.Lumen.Lm = frame / 3000 % 13;
            rig.Controller.GfishAryIndex = 1 + frame / 7000 % 3;
            rig.Controller.zen_flg = frame % 9000 > 8800;
            rig.T.Run();
            if (frame % 1000 != 999) continue;
            AssertCountsMatch(rig);
            raffled += rig.Count("Leaf");
        }
        AssertCountsMatch(rig);
        Assert.True(raffled > 0);
        Assert.InRange(world.Eggs, 0, world.maxEgg);
        Assert.InRange(world.Exits, 0, 1);
        Assert.InRange(world.Enemmies, 0, 1);
    }

    private static void AssertCountsMatch(WorldRig rig)
    {
        Assert.Equal(rig.Count("Egg"), rig.World.Eggs);
        Assert.Equal(rig.Count("Exit"), rig.World.Exits);
        Assert.Equal(rig.Count(WorldRig.StandIn(ContentSlot.Crayfish)) + rig.Count(WorldRig.StandIn(ContentSlot.DarkSign)), rig.World.Enemmies);
    }
}
