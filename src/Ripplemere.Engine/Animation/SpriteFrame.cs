using Ripplemere.Engine.Rendering;

namespace Ripplemere.Engine.Animation;

/// <summary>A sprite key's picture, held in a value so that a sprite track is compiled for its own kind like the others.</summary>
internal readonly record struct SpriteFrame(Sprite? Sprite)
{
    internal static (float Time, SpriteFrame Value)[] Of((float Time, Sprite? Value)[] keys)
    {
        var frames = new (float Time, SpriteFrame Value)[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = (keys[i].Time, new SpriteFrame(keys[i].Value));
        return frames;
    }
}
