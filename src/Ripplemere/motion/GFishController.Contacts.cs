using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Session;

namespace Ripplemere.Motion;

/// <summary>What the goldfish touches: water striders, rocks, the crayfish's belly and currents.</summary>
public sealed partial class GFishController
{
    public const string StriderTag = "Amenbo";
    public const string RockTag = "rock";
    public const string CatcherTag = "Destroyer";
    public const string FlowTag = "Flow";
    public const string FlowEndTag = "FlowEnd";

    /// <summary>The rock splinters are shown at this scale of their template.</summary>
    private const float CrashScale = 0.2f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        var s = SessionCtrl;
        if (tag == StriderTag && s is not null) s.ameCount++;
        if (tag == RockTag && s is not null) s.TouchMile = s.mile;
        if (tag == CatcherTag && s is { dengr_flg: false } && !isDead) Caught(s, other.GameObject);
        if (tag == FlowTag) Enter(State.Forced);
        if (tag == RockTag && s is { WallDestory: true }) BreakRock(s, other.GameObject);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag == RockTag && SessionCtrl is { } s) s.TouchMile = s.mile;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Tag != FlowEndTag || state == State.IsDead) return;
        state = State.Free;
        opening_flg = true;
    }

    /// <summary>The crayfish caught this goldfish: the school takes fright and the catch is saved.</summary>
    private void Caught(Session.GameController s, GameObject belly)
    {
        DeadSound?.Play();
        Enemy = belly.Parent;
        var here = Transform.Position;
        s.DeadPosition = here;
        s.dengr_flg = true;
        if (Ripple is not null) Game.Instantiate(Ripple, here);
        state = State.IsDead;
        isDead = true;
        var store = Game.Store;
        store.SetInt(ProgressKeys.Relief, PotoNo);
        store.SetInt(ProgressKeys.Eat, store.GetInt(ProgressKeys.Eat) + 1);
    }

    /// <summary>While wall-breaking is on, a goldfish swimming into a rock smashes the stone that carries it.</summary>
    private void BreakRock(Session.GameController s, GameObject rock)
    {
        // Two goldfish may hit one stone in the same step: it breaks (and counts) once.
        if (rock.Parent is not { IsDestroyed: false } stone) return;
        var holder = stone.Parent;
        if (holder is { ChildCount: > 1 } && holder.Child(1) is { Tag: StriderTag } sitter) sitter.GetComponent<FrogCtrl>()?.swim();
        if (s.WallCrashParticle is { } crash)
        {
            var splinters = Game.Instantiate(crash, rock.Transform.Position, 0f, holder?.Transform);
            splinters.Transform.LocalScale = new Vector3(CrashScale);
        }
        Game.Destroy(stone);
        s.WallDestroyCount();
    }
}
