using System.Runtime.CompilerServices;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Engine.Animation;

/// <summary>
/// Keys of one property, written to a <typeparamref name="TTarget"/> found on the target object. Between
/// keys the value is interpolated linearly, or held until the next key when there is no interpolation
/// (sprite frames, the active flag); before the first key and after the last it holds that key. Two keys
/// at one time make a jump.
/// </summary>
internal sealed class KeyframeTrack<TTarget, TValue> : AnimationTrack where TTarget : class
{
    private readonly float[] times;
    private readonly TValue[] values;
    private readonly Func<GameObject, TTarget?> find;
    private readonly Func<TValue, TValue, float, TValue>? lerp;
    private readonly Action<TTarget, TValue> write;

    internal KeyframeTrack(int[] path, (float Time, TValue Value)[] keys, Func<GameObject, TTarget?> find,
        Func<TValue, TValue, float, TValue>? lerp, Action<TTarget, TValue> write) : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        times = new float[keys.Length];
        values = new TValue[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || (i > 0 && keys[i].Time < keys[i - 1].Time))
                throw new ArgumentException("key times must be finite and in order", nameof(keys));
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
        this.find = find;
        this.lerp = lerp;
        this.write = write;
    }

    internal override object? Bind(GameObject target) => find(target);

    // What the track was bound to came from its own find, so it is a TTarget: no check of the type each frame.
    internal override void Apply(object bound, float time) => write(Unsafe.As<TTarget>(bound), Sample(time));

    internal override void CollectResources(ISet<object> used)
    {
        foreach (var v in values)
            if (v is Sprite sprite) used.Add(sprite);
    }

    private TValue Sample(float time)
    {
        int last = times.Length - 1;
        if (time <= times[0]) return values[0];
        if (time >= times[last]) return values[last];
        // The last key at or before the time (of two keys at one time, the later): times[i] <= time < times[after].
        int i = 0, after = last;
        while (after - i > 1)
        {
            int mid = (i + after) >>> 1;
            if (times[mid] <= time) i = mid;
            else after = mid;
        }
        if (times[i] == time || lerp is null) return values[i];
        return lerp(values[i], values[i + 1], (time - times[i]) / (times[i + 1] - times[i]));
    }
}
