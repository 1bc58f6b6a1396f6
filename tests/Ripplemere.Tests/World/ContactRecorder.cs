using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;

namespace Ripplemere.Tests.World;

/// <summary>Counts the trigger and collision enters its object has with the objects of one tree.</summary>
public sealed class ContactRecorder : Component
{
    public GameObject? Watched;

    public int Enters;

    protected override void OnTriggerEnter2D(Collider2D other) => Count(other.GameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Count(collision.GameObject);

    private void Count(GameObject other)
    {
        for (var at = other; at is not null; at = at.Parent)
            if (at == Watched)
            {
                Enters++;
                return;
            }
    }
}
