using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// A copy of a reused template is made with the physics pieces of all its lives: a body's colliders (on its own
/// object and below it) and a static collider's fixtures for both trigger settings, whether the copy was built
/// ahead into its pool or in play when the pool was empty. Play then makes nothing when a copy joins the
/// world or a stone that goldfish break through turns into a trigger.
/// </summary>
public sealed class PooledFirstLifeTests
{
    private const int Passes = 3;

    [Fact]
    public void A_copy_built_ahead_joins_the_world_and_changes_its_trigger_setting_without_making_anything()
    {
        var t = Crowded();
        var fish = Fish();
        var stone = Stone();
        t.Game.FillPoolAhead(fish, Passes);
        t.Game.FillPoolAhead(stone, Passes);
        t.RunUntil(() => !t.Game.FillingPoolsAhead);

        // Each pass takes copies that have never lived (the earlier ones stay in the world).
        var fishes = new List<GameObject>(Passes);
        var allocated = CleanPasses.UntilClean(pass => CleanPasses.Allocated(() =>
        {
            var copy = t.Game.Instantiate(fish, new Vector3(pass * 3f, 0f, 0f));
            var rock = t.Game.Instantiate(stone, new Vector3(pass * 3f, 5f, 0f));
            t.Run(2);
            rock.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            t.Run(2);
            fishes.Add(copy);
        }));

        Assert.True(allocated[^1] == 0, $"bytes allocated in each pass: {string.Join(", ", allocated)}");
        Assert.All(fishes, copy => Assert.Equal(copy.GetComponent<Rigidbody2D>(), copy.Child(0).GetComponent<CircleCollider2D>()!.AttachedRigidbody));
    }

    [Fact]
    public void A_copy_built_in_play_comes_back_with_the_pieces_of_both_trigger_settings()
    {
        var t = Crowded();
        var stone = Stone();
        var built = new List<GameObject>();
        for (int i = 0; i < Passes; i++) built.Add(t.Game.Instantiate(stone, new Vector3(i * 3f, 5f, 0f)));
        t.Run(2);
        foreach (var rock in built) t.Game.Destroy(rock);
        t.Run(3);

        var taken = new List<GameObject>(Passes);
        var allocated = CleanPasses.UntilClean(pass => CleanPasses.Allocated(() =>
        {
            var rock = t.Game.Instantiate(stone, new Vector3(pass * 3f, 5f, 0f));
            t.Run(2);
            rock.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            t.Run(2);
            taken.Add(rock);
        }));

        Assert.True(allocated[^1] == 0, $"bytes allocated in each pass: {string.Join(", ", allocated)}");
        Assert.All(taken, rock => Assert.Contains(rock, built));
    }

    /// <summary>A game whose own lists and physics world have held a crowd before, as a scene long in play has.</summary>
    private static TestGame Crowded()
    {
        var t = new TestGame();
        var crowd = new List<GameObject>();
        for (int i = 0; i < 64; i++)
        {
            var obj = new GameObject($"Passer{i}");
            obj.AddComponent<Rigidbody2D>().GravityScale = 0f;
            obj.AddComponent(new CircleCollider2D { Radius = 0.2f });
            obj.Transform.Position = new Vector3(100f + 2f * i, 0f, 0f);
            crowd.Add(t.Game.AddRoot(obj));
        }
        t.Run(2);
        foreach (var obj in crowd) t.Game.Destroy(obj);
        t.Run(2);
        return t;
    }

    /// <summary>A goldfish-like body: a collider on its own object and one on a child.</summary>
    private static Template Fish() => new("Fish", _ =>
    {
        var fish = new GameObject("Fish");
        fish.AddComponent<Rigidbody2D>().GravityScale = 0f;
        fish.AddComponent(new CircleCollider2D { Radius = 0.3f });
        var fin = new GameObject("Fin");
        fin.Transform.LocalPosition = new Vector3(0.4f, 0f, 0f);
        fin.AddComponent(new CircleCollider2D { Radius = 0.1f, IsTrigger = true });
        fish.Add(fin);
        return fish;
    }) { Reused = true };

    /// <summary>A stone: a static collider that turns into a trigger when broken through.</summary>
    private static Template Stone() => new("Stone", _ =>
    {
        var stone = new GameObject("Stone");
        stone.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 0.6f) });
        return stone;
    }) { Reused = true };
}
