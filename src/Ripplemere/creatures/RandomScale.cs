using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Creatures;

/// <summary>Gives its object a uniform size drawn between <see cref="min"/> and <see cref="max"/> when it starts, so no two copies look alike.</summary>
public sealed class RandomScale : Component
{
    public float min = 1f;
    public float max = 1f;

    protected override void Start() => Transform.LocalScale = new Vector3(Game.Random.Range(min, max));
}
