using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Content;

/// <summary>Removes an effect once its particles have all died away, so bursts leave nothing behind.</summary>
public sealed class OneShotEffect : Component
{
    private ParticleEmitter? emitter;

    protected override void Start() => emitter = GetComponent<ParticleEmitter>();

    protected override void Update()
    {
        if (emitter is null || !emitter.IsPlaying) Game.Destroy(GameObject);
    }
}
