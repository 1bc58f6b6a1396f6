using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;

namespace Ripplemere.Tests.Engine;

/// <summary>Writes every contact call it gets as "Kind:other object's name".</summary>
public sealed class PhysicsContactProbe : Component
{
    public List<string> Calls { get; } = new();

    /// <summary>Runs after each call is noted (a test throws from here).</summary>
    public Action<string>? After { get; set; }

    public int Count(string kind) => Calls.Count(c => c.StartsWith(kind + ":", StringComparison.Ordinal));

    /// <summary>The kinds of calls in order, with runs of one kind folded into one entry.</summary>
    public List<string> Phases()
    {
        var phases = new List<string>();
        foreach (var call in Calls)
        {
            string kind = call[..call.IndexOf(':')];
            if (phases.Count == 0 || phases[^1] != kind) phases.Add(kind);
        }
        return phases;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other.GameObject.Name);

    protected override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other.GameObject.Name);

    protected override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other.GameObject.Name);

    protected override void OnCollisionEnter2D(Collision2D collision) => Note("CollisionEnter", collision.GameObject.Name);

    protected override void OnCollisionExit2D(Collision2D collision) => Note("CollisionExit", collision.GameObject.Name);

    private void Note(string kind, string other)
    {
        Calls.Add($"{kind}:{other}");
        After?.Invoke(kind);
    }
}
