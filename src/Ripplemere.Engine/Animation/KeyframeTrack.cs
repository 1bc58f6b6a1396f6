using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Animation;

/// <summary>
/// Keys of one property, written to what the kind finds on the target object. Between keys the value is
/// interpolated linearly, or held until the next key when there is no interpolation (sprite frames, the
/// active flag); before the first key and after the last it holds that key. Two keys at one time make a jump.
/// </summary>
internal sealed class KeyframeTrack<TValue, TKind> : AnimationTrack
    where TValue : struct
    where TKind : struct, ITrackKind<TValue>
{
    // Each key's time beside its value: a sample reads one array.
    private readonly (float Time, TValue Value)[] keys;

    internal KeyframeTrack(int[] path, (float Time, TValue Value)[] keys) : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        for (int i = 0; i < keys.Length; i++)
            if (!float.IsFinite(keys[i].Time) || (i > 0 && keys[i].Time < keys[i - 1].Time))
                throw new ArgumentException("key times must be finite and in order", nameof(keys));
        this.keys = keys.ToArray();
    }

    internal override object? Bind(GameObject target) => TKind.Find(target);

    internal override void Apply(object bound, float time) => TKind.Write(bound, Sample(time));

    internal override void CollectResources(ISet<object> used)
    {
        foreach (var key in keys)
            if (TKind.Resource(key.Value) is { } resource) used.Add(resource);
    }

    private TValue Sample(float time)
    {
        var keys = this.keys;
        int last = keys.Length - 1;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[last].Time) return keys[last].Value;
        // The last key at or before the time (of two keys at one time, the later): keys[i].Time <= time < keys[after].Time.
        int i = 0, after = last;
        while (after - i > 1)
        {
            int mid = (i + after) >>> 1;
            if (keys[mid].Time <= time) i = mid;
            else after = mid;
        }
        ref readonly var key = ref keys[i];
        if (key.Time == time || !TKind.Blends) return key.Value;
        ref readonly var next = ref keys[i + 1];
        return TKind.Blend(key.Value, next.Value, (time - key.Time) / (next.Time - key.Time));
    }
}
