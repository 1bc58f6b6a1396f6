using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;

namespace Ripplemere.Motion;

/// <summary>The ring of a tap on the water: it sounds once, each tap a little differently pitched, and goes when its animation ends.</summary>
public sealed class RippleController : Component
{
    protected override void Start()
    {
        if (GetComponent<AudioSource>() is not { } sound) return;
        sound.Pitch = Game.Random.Range(0.6f, 0.9f);
        sound.Play();
    }

    /// <summary>Called by the last frame of the ripple's animation.</summary>
    public void Destroyer() => Game.Destroy(GameObject);
}
