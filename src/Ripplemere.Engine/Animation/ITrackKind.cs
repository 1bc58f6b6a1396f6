using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Animation;

/// <summary>
/// What a <see cref="KeyframeTrack{TTarget, TValue, TKind}"/> keys: where it finds its target on an object, how
/// it blends two keys and how it writes a value. Static, so that a track's frame sample makes direct calls.
/// </summary>
internal interface ITrackKind<TTarget, TValue> where TTarget : class
{
    static abstract TTarget? Find(GameObject obj);

    /// <summary>False for values held until the next key (sprite frames, the active flag).</summary>
    static abstract bool Blends { get; }

    static abstract TValue Blend(TValue from, TValue to, float t);

    static abstract void Write(TTarget target, TValue value);
}
