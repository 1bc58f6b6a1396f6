using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Guidance;
using Ripplemere.Motion;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>
/// What holds a pooled object across frames must let it go when it is destroyed: its copy comes back
/// from the pool as another thing somewhere else, and must not be taken for the one that went.
/// </summary>
public sealed class ReusedTargetTests
{
    /// <summary>Far from the school and from one another, so that nothing meets them by chance.</summary>
    private static readonly Vector3 Aside = new(-7f, 7f, 0f), Elsewhere = new(7f, -7f, 0f);

    public static TheoryData<string> Cases =>
    [
        "sucked goldfish eaten and hatched again",
        "strider's ripple spreading elsewhere",
        "tip label's object come back as another",
        "exit closed and placed again",
        "fellow carried off and hatched again",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_destroyed_target_taken_again_from_its_pool_is_let_go(string name)
    {
        Action<PooledContentTests.Rig> playCase = name switch
        {
            "sucked goldfish eaten and hatched again" => SuckedGoldfish,
            "strider's ripple spreading elsewhere" => StriderRipple,
            "tip label's object come back as another" => _ => TipLabel(),
            "exit closed and placed again" => ReplacedExit,
            "fellow carried off and hatched again" => CarriedFellow,
            _ => throw new ArgumentException(name),
        };
        var rig = new PooledContentTests.Rig();
        playCase(rig);
        Assert.Empty(rig.Faults);
    }

    /// <summary>A patch pulling its pickup toward a goldfish that is eaten; hatched again to one side, it is not pulled toward.</summary>
    private static void SuckedGoldfish(PooledContentTests.Rig rig)
    {
        var patch = rig.Game.Instantiate(Slot(rig, ContentSlot.Microbe), Aside);
        var goldfishTemplate = rig.Game.Resources.Load(ResourceManager.GfishPath[3])!;
        var eaten = rig.Game.Instantiate(goldfishTemplate, Elsewhere);
        rig.Run();
        var suction = patch.GetComponent<Suction>()!;
        suction.fish = eaten;
        rig.Game.Destroy(eaten);
        rig.Run();
        var hatched = TakeAgain(rig, goldfishTemplate, eaten, Aside + new Vector3(4f, 0f, 0f));
        var pickup = suction.rb!;
        pickup.Velocity = Vector2.Zero;
        suction.count = rig.Game.Time.Time;
        suction.mov = true;
        rig.Run();
        Assert.False(hatched.IsDestroyed);
        Assert.True(pickup.Velocity.X < 0.05f, $"pulled toward the hatched goldfish at {pickup.Velocity}");
        Assert.Null(suction.fish);
    }

    /// <summary>A strider whose last ripple spread out, its copy now spreading elsewhere: the next dart makes a ripple of its own.</summary>
    private static void StriderRipple(PooledContentTests.Rig rig)
    {
        var strider = StriderCopy(rig);
        var insect = strider.GetComponent<EnemyCtrl>()!;
        var ripple = rig.Game.Instantiate(insect.ripple!, Aside);
        insect.rip = ripple;
        rig.Run();
        rig.Game.Destroy(ripple);
        rig.Run();
        var spreading = TakeAgain(rig, insect.ripple!, ripple, Elsewhere);
        var leader = rig.Session.Gfish_ary[0];
        for (int i = 0; i < 10 && !insect.mov_flg; i++)
        {
            strider.Transform.Position = leader.Transform.Position;
            rig.Run();
        }
        Assert.True(insect.mov_flg, "the strider never darted from the leader");
        Assert.NotNull(insect.rip);
        Assert.NotSame(spreading, insect.rip);
        Assert.True(Vector3.Distance(insect.rip!.Transform.Position, Elsewhere) > 3f);
    }

    /// <summary>
    /// A tip label following an object that is destroyed after the label has looked in that frame and, in
    /// the next frame before the label looks again, is taken from its pool elsewhere (as a tile wrap takes it
    /// in play): the label goes. A small game whose lists are compacted at once shows it; in the puddle it
    /// needs a compaction at the right frame.
    /// </summary>
    private static void TipLabel()
    {
        var t = new TestGame();
        var thing = new Template("Thing", _ =>
        {
            var obj = new GameObject();
            obj.AddComponent<Taker>();
            obj.AddComponent<Taker>();
            return obj;
        }) { Reused = true };
        var followed = t.Game.Instantiate(thing, Vector3.Zero);
        var label = t.Game.AddRoot(new GameObject("Label"));
        label.AddComponent<TipsText>().posObj = followed;
        var taker = t.Game.AddRoot(new GameObject("Taker")).AddComponent<Taker>();
        t.Run(2);
        taker.DestroyLate = followed;
        t.Run();
        taker.Of = thing;
        t.Run(1, 0.05f);
        Assert.Same(followed, taker.Taken);
        Assert.True(label.IsDestroyed, "the label follows the object's copy taken elsewhere");
    }

    /// <summary>Takes one copy of <see cref="Of"/> in its update, far from where anything was; destroys <see cref="DestroyLate"/> late in the frame.</summary>
    private sealed class Taker : Component
    {
        public Template? Of;
        public GameObject? Taken;
        public GameObject? DestroyLate;

        protected override void LateUpdate()
        {
            if (DestroyLate is not null) Game.Destroy(DestroyLate);
            DestroyLate = null;
        }

        protected override void Update()
        {
            if (Of is null) return;
            Taken = Game.Instantiate(Of, Elsewhere);
            Of = null;
        }
    }

    /// <summary>The exit the school swam into closed and went; its copy placed again is not the school's exit.</summary>
    private static void ReplacedExit(PooledContentTests.Rig rig)
    {
        var exitTemplate = Slot(rig, ContentSlot.Exit);
        var exit = rig.Game.Instantiate(exitTemplate, Aside);
        rig.Run();
        rig.Session.ExitObj = exit;
        rig.Game.Destroy(exit);
        rig.Run();
        var placed = TakeAgain(rig, exitTemplate, exit, Elsewhere);
        Assert.False(placed.IsDestroyed);
        Assert.Null(rig.Session.ExitObj);
    }

    /// <summary>A fellow destroyed with what carried it (not by the roster), its copy hatched again: the roster lists neither twice.</summary>
    private static void CarriedFellow(PooledContentTests.Rig rig)
    {
        var roster = rig.Session.Gfish_ary;
        var fellow = roster[1];
        int kind = fellow.GetComponent<GFishController>()!.PotoNo;
        // Caught: the roster pass starts the clean-up that counts the loss a second later.
        fellow.GetComponent<GFishController>()!.isDead = true;
        rig.Run();
        var carrier = rig.Game.AddRoot(new GameObject("Carrier"));
        fellow.Transform.SetParent(carrier.Transform);
        rig.Game.Destroy(carrier);
        rig.Run();
        var hatched = TakeAgain(rig, rig.Game.Resources.Load(ResourceManager.GfishPath[kind])!, fellow, Elsewhere);
        Assert.DoesNotContain(hatched, roster);
        Assert.Equal(roster.Count, rig.Session.GfishAryIndex);
        Assert.All(roster, g => Assert.False(g.IsDestroyed));
        // Carried off or not, a caught fellow is a loss: the rescue is offered.
        bool lossCounted = false;
        for (int frame = 0; frame < 90 && !lossCounted; frame++)
        {
            rig.Run();
            lossCounted = rig.Session.isdead;
        }
        Assert.True(lossCounted, "the carried-off fellow was never counted as lost");
    }

    private static Template Slot(PooledContentTests.Rig rig, int slot) => rig.Game.Resources.Load(ContentSlot.Path(slot))!;

    /// <summary>A water strider (the insect slot draws striders and beetles), set aside.</summary>
    private static GameObject StriderCopy(PooledContentTests.Rig rig)
    {
        for (int tries = 0; tries < 40; tries++)
        {
            var copy = rig.Game.Instantiate(Slot(rig, ContentSlot.Insect), Aside);
            rig.Run();
            if (copy.GetComponent<EnemyCtrl>() is { state: EnemyCtrl.State.amenbo }) return copy;
            rig.Game.Destroy(copy);
        }
        throw new Xunit.Sdk.XunitException("the insect slot never drew a water strider");
    }

    /// <summary>Copies of <paramref name="template"/> at <paramref name="at"/> until the pool hands back <paramref name="gone"/> (after the copies the scene built ahead).</summary>
    private static GameObject TakeAgain(PooledContentTests.Rig rig, Template template, GameObject gone, Vector3 at)
    {
        for (int tries = 0; tries < 400; tries++)
        {
            var copy = rig.Game.Instantiate(template, at);
            rig.Run();
            if (copy == gone) return copy;
            rig.Game.Destroy(copy);
            rig.Run();
        }
        throw new Xunit.Sdk.XunitException($"the pool of '{template.Name}' never gave the destroyed copy back");
    }
}
