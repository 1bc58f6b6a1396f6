using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Contact calls gathered during a step and made after it, when the world is unlocked and game code may
/// change bodies. Each call goes to both sides; an error goes to <see cref="Game.ExceptionHandler"/> like
/// any phase's, or out of the step when there is none.
/// </summary>
internal sealed class ContactQueue
{
    /// <summary>What happened, to whom, and (for a collision enter) B's velocity relative to A's as they met.</summary>
    // A crowded moment of a school of 30 reports about 130 contacts in one step: room for them without regrowing in play.
    private readonly List<(ContactKind Kind, Collider2D A, Collider2D B, Vector2 Closing)> events = new(512);
    private readonly Collision2D forA = new();
    private readonly Collision2D forB = new();

    /// <summary>One key per unordered pair of colliders.</summary>
    internal static long PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    internal void Add(ContactKind kind, Collider2D a, Collider2D b, Vector2 closing = default) => events.Add((kind, a, b, closing));

    internal void Deliver()
    {
        try
        {
            // A call may queue more (a body made kinematic ends its contacts); they are made in this pass.
            for (int i = 0; i < events.Count; i++)
            {
                var (kind, a, b, closing) = events[i];
                ToSide(kind, a, b, closing, forA);
                ToSide(kind, b, a, -closing, forB);
            }
        }
        finally
        {
            events.Clear();
            forA.Clear();
            forB.Clear();
        }
    }

    private static void ToSide(ContactKind kind, Collider2D self, Collider2D other, Vector2 closing, Collision2D collision)
    {
        if (kind >= ContactKind.CollisionEnter) collision.Set(other, self, closing);
        ToObject(self.GameObject, kind, other, collision);
        var body = self.AttachedRigidbody;
        if (body is not null && body.GameObject != self.GameObject) ToObject(body.GameObject, kind, other, collision);
    }

    private static void ToObject(GameObject obj, ContactKind kind, Collider2D other, Collision2D collision)
    {
        int heard = 1 << (int)kind;
        if ((obj.HeardContacts & heard) == 0 || obj.IsDestroyed || !obj.IsLive || !obj.ActiveInHierarchy) return;
        var game = obj.Game;
        var hearers = obj.ContactHearers!;
        for (int i = 0, n = hearers.Count; i < n && !obj.IsDestroyed; i++)
        {
            var c = hearers[i];
            if (!c.Awoken || (c.HeardContacts & heard) == 0) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter: c.OnTriggerEnter2D(other); break;
                    case ContactKind.TriggerStay: c.OnTriggerStay2D(other); break;
                    case ContactKind.TriggerExit: c.OnTriggerExit2D(other); break;
                    case ContactKind.CollisionEnter: c.OnCollisionEnter2D(collision); break;
                    default: c.OnCollisionExit2D(collision); break;
                }
            }
            catch (Exception e) when (game.ExceptionHandler is not null)
            {
                game.ExceptionHandler(e);
            }
        }
    }
}
