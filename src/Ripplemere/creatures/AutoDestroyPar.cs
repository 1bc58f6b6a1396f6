using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Creatures;

/// <summary>Removes a one-shot particle effect once its last particle has faded.</summary>
public sealed class AutoDestroyPar : Component
{
    /// <summary>The effect on this object, taken when it starts.</summary>
    public ParticleEmitter? particle;

    protected override void Start() => particle = GetComponent<ParticleEmitter>();

    protected override void Update()
    {
        if (particle is null || !particle.IsPlaying) Game.Destroy(GameObject);
    }
}
