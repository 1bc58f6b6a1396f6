using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Animation;

/// <summary>
/// What a <see cref="KeyframeTrack{TValue, TKind}"/> keys: where it finds its target on an object, how it
/// blends two keys and how it writes a value. Static, and over the value alone (a value type), so that each
/// kind's track is compiled for it and its frame sample makes its calls inline, with no lookup.
/// </summary>
internal interface ITrackKind<TValue> where TValue : struct
{
    /// <summary>What the kind writes to on <paramref name="obj"/>; null when it has none.</summary>
    static abstract object? Find(GameObject obj);

    /// <summary>False for values held until the next key (sprite frames, the active flag).</summary>
    static virtual bool Blends => true;

    static abstract TValue Blend(TValue from, TValue to, float t);

    /// <summary>Writes <paramref name="value"/> to <paramref name="target"/>, which this kind's <see cref="Find"/> gave.</summary>
    static abstract void Write(object target, TValue value);

    /// <summary>The picture or sound a key's value uses, if any.</summary>
    static virtual object? Resource(TValue value) => null;
}
