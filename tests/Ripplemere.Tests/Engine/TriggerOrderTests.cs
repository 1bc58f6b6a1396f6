using System.Numerics;
using System.Reflection;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using static Ripplemere.Tests.Engine.PhysicsScene;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// Trigger calls decide who eats or hatches first, so their order must stay what it was when every trigger asked
/// the broad phase on its own. A crowd of more triggers than one walk of the tree takes is stepped while the world
/// scrolls, bodies jump (as at a tile wrap), triggers are switched off and on, objects are deactivated and
/// destroyed while overlapping; after every step the calls made are compared with those of that simple way,
/// worked out beside it from the same world: each trigger fixture in turn queries the tree, then exits.
/// </summary>
public class TriggerOrderTests
{
    private const float Step = 0.02f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Trigger_calls_come_in_the_order_of_one_query_per_trigger(int seed)
    {
        var random = new Random(seed);
        var t = new TestGame();
        var calls = new List<string>();
        var triggers = new List<GameObject>();
        var movers = new List<GameObject>();
        for (int i = 0; i < 72; i++)
        {
            var at = new Vector2(i % 12 * 1.2f - 7f, i / 12 * 1.2f - 3.5f);
            Collider2D shape = (i % 3) switch
            {
                0 => Circle(0.45f, trigger: true),
                1 => Box(0.8f, 0.5f, trigger: true),
                // Concave: two convex pieces, so the trigger has two fixtures.
                _ => new PolygonCollider2D { IsTrigger = true, Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0f, 0f), new(-0.5f, 0.5f)] },
            };
            triggers.Add(Add(t, calls, Thing($"trigger{i}", at, shape, probe: false)));
        }
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector2((float)random.NextDouble() * 14f - 7f, (float)random.NextDouble() * 7f - 3.5f);
            var speed = new Vector2((float)random.NextDouble() * 4f - 2f, (float)random.NextDouble() * 4f - 2f);
            var kind = i % 10 == 9 ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
            movers.Add(Add(t, calls, Thing($"mover{i}", at, Circle(0.2f + i % 4 * 0.1f, trigger: i % 6 == 5), kind, speed, probe: false)));
        }
        var referee = Watch(t);

        int touching = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // The puddle scrolls everything that is not simulated by a little more than the broad phase's margin.
            foreach (var trigger in triggers) trigger.Transform.Position += new Vector3(0.011f, -0.007f, 0f);
            if (frame % 40 == 20)
                foreach (var mover in movers)
                    if (!mover.IsDestroyed && random.Next(4) == 0) mover.Transform.Position = -mover.Transform.Position;
            if (frame == 60)
                for (int i = 0; i < triggers.Count; i += 7) triggers[i].GetComponent<Collider2D>()!.Enabled = false;
            if (frame == 90)
                for (int i = 0; i < triggers.Count; i += 7) triggers[i].GetComponent<Collider2D>()!.Enabled = true;
            if (frame == 100)
                for (int i = 3; i < triggers.Count; i += 11) triggers[i].SetActive(false);
            if (frame == 130)
                for (int i = 3; i < triggers.Count; i += 11) triggers[i].SetActive(true);
            if (frame is 150 or 180)
                for (int i = 0; i < 3; i++) t.Game.Destroy(movers[random.Next(movers.Count)]);

            touching += StepAndCompare(t, referee, calls);
        }
        // The crowd really meets its triggers, many at a time, or the comparison would prove little.
        Assert.True(touching > 2000, $"{touching} calls");
    }

    [Fact]
    public void Trigger_calls_keep_their_order_while_stones_turn_into_triggers_and_come_back_from_their_pool()
    {
        var random = new Random(3);
        var t = new TestGame();
        var calls = new List<string>();
        var stone = new Template("Stone", _ =>
        {
            var obj = new GameObject("stone");
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f, 0.7f) });
            obj.AddComponent(new TriggerLog(calls));
            return obj;
        }) { Reused = true };
        var stones = new List<GameObject>();
        var gone = new HashSet<GameObject>();
        int reused = 0;
        for (int i = 0; i < 40; i++) stones.Add(t.Game.Instantiate(stone, new Vector3(i % 8 * 1.1f - 4f, i / 8 * 1.1f - 2.5f, 0f)));
        for (int i = 0; i < 24; i++)
        {
            var at = new Vector2((float)random.NextDouble() * 9f - 4.5f, (float)random.NextDouble() * 6f - 3f);
            var speed = new Vector2((float)random.NextDouble() * 3f - 1.5f, (float)random.NextDouble() * 3f - 1.5f);
            Add(t, calls, Thing($"mover{i}", at, Circle(0.5f), RigidbodyType2D.Kinematic, speed, probe: false));
        }
        var referee = Watch(t);

        int touching = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            // Stones are named by when they last changed, so that a call from the wrong one shows.
            if (frame % 20 == 10)
                for (int i = 0; i < 8; i++)
                {
                    var pick = stones[random.Next(stones.Count)];
                    var collider = pick.GetComponent<BoxCollider2D>()!;
                    switch (random.Next(4))
                    {
                        case 0:
                        case 1:
                            collider.IsTrigger = !collider.IsTrigger;
                            break;
                        case 2:
                            collider.Enabled = !collider.Enabled;
                            break;
                        default:
                            // Back to the pool; the slots of the colliders left behind move, and a copy comes back elsewhere.
                            t.Game.Destroy(pick);
                            stones.Remove(pick);
                            gone.Add(pick);
                            break;
                    }
                    pick.Name = $"stone{frame}.{i}";
                }
            if (frame % 20 == 15)
                while (stones.Count < 40)
                {
                    var copy = t.Game.Instantiate(stone, new Vector3((float)random.NextDouble() * 9f - 4.5f, (float)random.NextDouble() * 6f - 3f, 0f));
                    copy.GetComponent<BoxCollider2D>()!.IsTrigger = random.Next(2) == 0;
                    copy.Name = $"copy{frame}.{stones.Count}";
                    if (gone.Remove(copy)) reused++;
                    stones.Add(copy);
                }

            touching += StepAndCompare(t, referee, calls);
        }
        // Pooled copies really came back, and the triggers really met the movers.
        Assert.True(reused > 10, $"{reused} copies reused");
        Assert.True(touching > 500, $"{touching} calls");
    }

    /// <summary>Runs one frame and checks its calls against the referee's; returns how many there were.</summary>
    private static int StepAndCompare(TestGame t, Referee referee, List<string> calls)
    {
        calls.Clear();
        referee.Expected.Clear();
        t.Run(1, Step);
        Assert.Equal(referee.Expected, calls);
        return calls.Count;
    }

    /// <summary>A referee in <paramref name="t"/>'s world, always overlapping a stone, so that it runs the simple way while each step's calls are made.</summary>
    private static Referee Watch(TestGame t)
    {
        var referee = new Referee(t.Game.Physics);
        var sentinel = Thing("sentinel", new Vector2(50f, 50f), Circle(2f, trigger: true), probe: false);
        sentinel.AddComponent(referee);
        t.Game.AddRoot(sentinel);
        t.Game.AddRoot(Thing("stone", new Vector2(50f, 50f), Circle(0.5f), probe: false));
        return referee;
    }

    private static GameObject Add(TestGame t, List<string> calls, GameObject obj)
    {
        obj.AddComponent(new TriggerLog(calls));
        t.Game.AddRoot(obj);
        return obj;
    }

    /// <summary>Writes every trigger call as "object kind other".</summary>
    private sealed class TriggerLog(List<string> calls) : Component
    {
        protected override void OnTriggerEnter2D(Collider2D other) => calls.Add($"{GameObject.Name} enter {other.GameObject.Name}");

        protected override void OnTriggerStay2D(Collider2D other) => calls.Add($"{GameObject.Name} stay {other.GameObject.Name}");

        protected override void OnTriggerExit2D(Collider2D other) => calls.Add($"{GameObject.Name} exit {other.GameObject.Name}");
    }

    /// <summary>
    /// Works out, from the world as the tracker saw it, the calls the step should make: each live trigger fixture
    /// in the world's collider order asks the broad phase for what its bounds touch, the exact test decides, and
    /// pairs not met again exit. Nothing in the crowd changes the world while the calls are made.
    /// </summary>
    private sealed class Referee(PhysicsWorld2D physics) : Component
    {
        private const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic;
        private static readonly FieldInfo CollidersField = typeof(PhysicsWorld2D).GetField("colliders", Inside)!;
        private static readonly PropertyInfo BroadPhaseProperty = typeof(PhysicsWorld2D).GetProperty("BroadPhase", Inside)!;
        private static readonly PropertyInfo SimulatedProperty = typeof(Collider2D).GetProperty("IsSimulated", Inside)!;
        private static readonly FieldInfo FixturesField = typeof(Collider2D).GetField("Fixtures", Inside)!;
        private static readonly FieldInfo IdField = typeof(Collider2D).GetField("Id", Inside)!;
        private static readonly MethodInfo TouchMethod = typeof(Collider2D).Assembly.GetType("Ripplemere.Engine.Physics.TriggerTracker")!
            .GetMethod("Touch", BindingFlags.Static | BindingFlags.NonPublic)!;

        private readonly Dictionary<long, (Collider2D A, Collider2D B, int Stamp)> pairs = new(256);
        private int stamp;
        private int lastFixedStep = -1;

        public List<string> Expected { get; } = new();

        protected override void OnTriggerEnter2D(Collider2D other) => Judge();

        protected override void OnTriggerStay2D(Collider2D other) => Judge();

        private void Judge()
        {
            int fixedStep = (int)MathF.Round(Time.FixedTime / Step);
            if (fixedStep == lastFixedStep) return;
            lastFixedStep = fixedStep;
            var events = new List<(string Kind, Collider2D A, Collider2D B)>();
            stamp++;
            var broadPhase = (SolidPairBroadPhase)BroadPhaseProperty.GetValue(physics)!;
            foreach (var trigger in (List<Collider2D>)CollidersField.GetValue(physics)!)
            {
                var fixtures = (List<Fixture>)FixturesField.GetValue(trigger)!;
                if (!(bool)SimulatedProperty.GetValue(trigger)! || !fixtures[0].IsSensor) continue;
                foreach (var fixture in fixtures)
                {
                    if (fixture.ProxyCount == 0) continue;
                    fixture.Body.GetTransform(out var pose);
                    fixture.Shape.ComputeAABB(out var bounds, ref pose, 0);
                    broadPhase.Query(id =>
                    {
                        Meet(events, trigger, fixture, pose, broadPhase.GetProxy(id).Fixture);
                        return true;
                    }, ref bounds);
                }
            }
            foreach (var (key, pair) in pairs)
            {
                if (pair.Stamp == stamp) continue;
                pairs.Remove(key);
                events.Add(("exit", pair.A, pair.B));
            }
            foreach (var (kind, a, b) in events)
            {
                Deliver(kind, a, b);
                Deliver(kind, b, a);
            }
        }

        private void Meet(List<(string, Collider2D, Collider2D)> events, Collider2D trigger, Fixture fixture, AetherTransform pose, Fixture other)
        {
            if (other.Body == fixture.Body) return;
            var candidate = (Collider2D)other.Tag;
            int triggerId = (int)IdField.GetValue(trigger)!, candidateId = (int)IdField.GetValue(candidate)!;
            if (other.IsSensor && candidateId < triggerId) return;
            if (candidate.GameObject == trigger.GameObject) return;
            if (physics.GetIgnoreLayerCollision(trigger.GameObject.Layer, candidate.GameObject.Layer)) return;
            other.Body.GetTransform(out var otherPose);
            var arguments = new object[] { fixture.Shape, pose, other.Shape, otherPose };
            if (!(bool)TouchMethod.Invoke(null, arguments)!) return;
            long key = triggerId < candidateId ? ((long)triggerId << 32) | (uint)candidateId : ((long)candidateId << 32) | (uint)triggerId;
            bool known = pairs.TryGetValue(key, out var pair);
            if (known && pair.Stamp == stamp) return;
            events.Add((known ? "stay" : "enter", trigger, candidate));
            pairs[key] = (trigger, candidate, stamp);
        }

        /// <summary>What the call to one side looks like in the log, if that side still hears calls.</summary>
        private void Deliver(string kind, Collider2D self, Collider2D other)
        {
            var obj = self.GameObject;
            if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj.GetComponent<TriggerLog>() is null) return;
            Expected.Add($"{obj.Name} {kind} {other.GameObject.Name}");
        }
    }
}
