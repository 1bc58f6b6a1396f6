using System.Numerics;
using Ripplemere.Bench;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Storage;
using Ripplemere.Motion;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>
/// Tile content, creatures, goldfish and effects are used again after they are destroyed: in the real play
/// scene, a copy taken from its pool must look to every component exactly as a new one does, and its
/// colliders must meet what they touch afresh.
/// </summary>
public sealed class PooledContentTests
{
    public static TheoryData<string> Kinds =>
    [
        "stones", "microorganisms", "leaf", "lotus", "jewel", "exit", "insect", "frog", "crayfish", "dark sign",
        "goldfish", "ripple", "exit lights", "stone chips", "vanishing", "glow", "hatch glow", "hatch burst",
        "strider ring", "frog splash",
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_taken_again_is_indistinguishable_from_a_new_one(string kind)
    {
        var rig = new Rig();
        var template = rig.TemplateOf(kind);
        var probe = rig.Probe();
        var recorder = probe.GetComponent<ContactRecorder>()!;

        var first = rig.PlaceOn(template, probe);
        var built = TreeState.Of(first);
        var picture = first.GetComponent<SpriteRenderer>()?.Sprite;
        recorder.Watched = first;
        rig.Follow(probe, first, 30);
        int firstEnters = recorder.Enters;
        Assert.Equal(HasCollider(first), firstEnters > 0);
        Mutate(first);
        rig.Run(90);
        if (!first.IsDestroyed) rig.Game.Destroy(first);
        rig.Run();

        var again = rig.TakeAgain(template, first, picture, probe);
        Assert.Equal(Differences(built, built), Differences(built, TreeState.Of(again)));
        recorder.Watched = again;
        recorder.Enters = 0;
        rig.Follow(probe, again, 30);
        Assert.Equal(firstEnters > 0, recorder.Enters > 0);
        Assert.Empty(rig.Faults);
    }

    /// <summary>
    /// A seeded swim of the real puddle with pooling: every minute the world's counters agree with the
    /// objects present, as the monkey checks them, while thousands of copies go back and come out again.
    /// </summary>
    [Fact]
    public void Pooled_content_leaks_nothing_between_tiles_in_a_long_swim()
    {
        var rig = new Rig(school: 12);
        var stones = rig.Game.Resources.Load(ContentSlot.Path(ContentSlot.Stones))!;
        for (int minute = 0; minute < 8; minute++)
        {
            rig.Run(3600);
            Assert.Empty(WorldAudit.Check(rig.Game));
        }
        Assert.Empty(rig.Faults);
        Assert.True(rig.Game.PooledCopies(stones) > 0);
    }

    private static bool HasCollider(GameObject root) => root.GetComponentInChildren<Collider2D>(includeInactive: true) is not null;

    /// <summary>The lines of <paramref name="now"/> that are not in <paramref name="built"/>, and the other way round.</summary>
    private static List<string> Differences(List<string> built, List<string> now) =>
        [.. now.Except(built).Select(l => "now:   " + l), .. built.Except(now).Select(l => "built: " + l)];

    /// <summary>Plays with every part a component might keep: states, activity, places, colours, pushes, offsets, lists.</summary>
    private static void Mutate(GameObject root)
    {
        root.Transform.LocalPosition += new Vector3(0.2f, 0.1f, 0f);
        root.Transform.LocalRotation += 30f;
        var stack = new Stack<GameObject>([root]);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (obj.IsDestroyed) continue;
            foreach (var c in obj.Components)
                switch (c)
                {
                    case Animator { Controller: { } controller } animator:
                        animator.Play(controller.States[^1].Name);
                        break;
                    case SpriteRenderer sprite:
                        sprite.Color = Color.White.WithAlpha(0.3f);
                        break;
                    case Rigidbody2D body:
                        body.AddForce(new Vector2(0.5f, -0.3f), ForceMode2D.Impulse);
                        break;
                    case Collider2D collider:
                        collider.Offset += new Vector2(0.05f, 0f);
                        break;
                    case Exit exit:
                        // The kinds counted as the school swims in.
                        exit.DiffFish.Add(3);
                        break;
                }
            for (int i = 0; i < obj.ChildCount; i++) stack.Push(obj.Child(i));
        }
        if (root.ChildCount > 0) root.Child(root.ChildCount - 1).SetActive(false);
    }

    /// <summary>The play scene with a small school swimming, as the benchmark plays it.</summary>
    internal sealed class Rig
    {
        private readonly SchoolSwim swim;
        private readonly InputSnapshot input = new();
        private int frame;

        public Rig(int school = 2)
        {
            var store = new MemoryProgressStore();
            SchoolSwim.PrepareStore(store, new DateOnly(2026, 1, 1));
            Game = BenchGame.Create(store, 5);
            Game.ExceptionHandler = e => Faults.Add(e.ToString());
            swim = new SchoolSwim(school);
            Game.Scenes.Start(SceneNames.Main);
            Run(2);
            Session = Game.All<GameController>().Single();
        }

        public Game Game { get; }

        public GameController Session { get; }

        public List<string> Faults { get; } = [];

        public void Run(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                swim.BeforeFrame(Game, frame++);
                Game.Step(TestGame.Frame, input);
            }
        }

        /// <summary>
        /// A body that meets whatever it is put on: dynamic, on the default layer and untagged, so
        /// that the puddle's creatures take no notice of it and only the physics reports it.
        /// </summary>
        public GameObject Probe()
        {
            var probe = new GameObject("Probe");
            var body = probe.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            probe.AddComponent(new CircleCollider2D { Radius = 0.3f });
            probe.AddComponent<ContactRecorder>();
            probe.Transform.Position = new Vector3(1f, 1f, 0f);
            return Game.AddRoot(probe);
        }

        /// <summary>Runs frames with the probe held where <paramref name="copy"/> is (it may drift about on its own).</summary>
        public void Follow(GameObject probe, GameObject copy, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                if (!copy.IsDestroyed) probe.Transform.Position = copy.Transform.Position;
                Run();
            }
        }

        public GameObject PlaceOn(Template template, GameObject target) =>
            Game.Instantiate(template, target.Transform.Position + new Vector3(0.1f, 0.05f, 0f));

        /// <summary>
        /// Copies until the pool hands back <paramref name="first"/> as the same variant (a template of variants
        /// may draw others first; one that only sets its picture by variant shows which it drew). The copies the
        /// scene builds ahead into the pool (up to 96 of one kind) and the copies the puddle gives back may come out before it.
        /// </summary>
        public GameObject TakeAgain(Template template, GameObject first, Sprite? picture, GameObject target)
        {
            for (int tries = 0; tries < 2000; tries++)
            {
                var copy = PlaceOn(template, target);
                if (copy == first && (template.Vary is null || copy.GetComponent<SpriteRenderer>()?.Sprite == picture)) return copy;
                Game.Destroy(copy);
                Run();
            }
            throw new Xunit.Sdk.XunitException($"the pool of '{template.Name}' never gave its first copy back");
        }

        public Template TemplateOf(string kind) => kind switch
        {
            "stones" => Slot(ContentSlot.Stones),
            "microorganisms" => Slot(ContentSlot.Microbe),
            "leaf" => Game.Resources.Load(ContentSlot.LeafPath)!,
            "lotus" => Slot(ContentSlot.Lotus),
            "jewel" => Slot(ContentSlot.Jewel),
            "exit" => Slot(ContentSlot.Exit),
            "insect" => Slot(ContentSlot.Insect),
            "frog" => Slot(ContentSlot.Frog),
            "crayfish" => Slot(ContentSlot.Crayfish),
            "dark sign" => Slot(ContentSlot.DarkSign),
            "goldfish" => Game.Resources.Load(ResourceManager.GfishPath[3])!,
            "ripple" => Session.Ripple!,
            "exit lights" => Session.ExitParticle!,
            "stone chips" => Session.WallCrashParticle!,
            "vanishing" => Session.vanishParticle!,
            "glow" => Session.GfishGrow!,
            "hatch glow" => Held<Eggs>(ContentSlot.Jewel, e => e.obj),
            "hatch burst" => Held<Eggs>(ContentSlot.Jewel, e => e.particle),
            "strider ring" => Held<EnemyCtrl>(ContentSlot.Insect, e => e.ripple),
            "frog splash" => Held<FrogCtrl>(ContentSlot.Frog, f => f.par),
            _ => throw new ArgumentException(kind),
        };

        private Template Slot(int slot) => Game.Resources.Load(ContentSlot.Path(slot))!;

        /// <summary>An effect template that a content copy holds (a copy is built to read it, away from everything).</summary>
        private Template Held<T>(int slot, Func<T, Template?> held) where T : class
        {
            for (int tries = 0; tries < 40; tries++)
            {
                var copy = Slot(slot).Build(Game);
                if (copy.GetComponent<T>() is { } c && held(c) is { } template) return template;
            }
            throw new ArgumentException($"no copy of slot {slot} holds the effect");
        }
    }
}
