using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;

namespace Ripplemere.Creatures;

/// <summary>
/// Draws a microorganism patch's pickup (its first child) towards a goldfish that comes near, for half
/// a second, so that a goldfish swimming past can still catch it. The patch's area follows the pickup.
/// </summary>
public sealed class Suction : Component
{
    /// <summary>How long one pull lasts, in seconds.</summary>
    private const float PullTime = 0.5f;

    /// <summary>Strength of the pull: the impulse is speed² across and speed up or down, each frame.</summary>
    public float speed = 2f;

    /// <summary>The goldfish being approached, while it lives: one eaten and hatched again is another goldfish.</summary>
    public GameObject? fish { get => approached.Target; set => approached = value; }
    private Handle<GameObject> approached;

    /// <summary>The pickup's body.</summary>
    public Rigidbody2D? rb;

    /// <summary>True while the pull is on.</summary>
    public bool mov;

    /// <summary>Game time when the pull started.</summary>
    public float count;

    private Collider2D? area;

    protected override void Start()
    {
        area = GetComponent<Collider2D>();
        if (GameObject.ChildCount > 0) rb = GameObject.Child(0).GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        // The pickup's transform straight from the patch's, without a way round through its object.
        var patch = Transform;
        if (patch.ChildCount == 0) return;
        var pickup = patch.GetChild(0);
        var local = pickup.LocalPosition;
        if (area is not null) area.Offset = new Vector2(local.X, local.Y);
        if (!mov) return;
        if (fish is { } goldfish && rb is not null)
        {
            var p = pickup.Position;
            var f = goldfish.Transform.Position;
            float theta = MathF.Atan2(f.X - p.X, f.Y - p.Y);
            rb.AddForce(new Vector2(speed * speed * MathF.Sin(theta), speed * MathF.Cos(theta)), ForceMode2D.Impulse);
        }
        if (Time.Time - count > PullTime)
        {
            if (rb is not null) rb.Velocity = Vector2.Zero;
            mov = false;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != GoldfishTemplates.GoldfishTag) return;
        count = Time.Time;
        fish = other.GameObject;
        mov = true;
    }
}
