using Ripplemere.Engine.Core;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Engine.Animation;

/// <summary>
/// One state's clip tied to one animator's objects: each track with the object and part it writes to,
/// each event with the components that answer it. Made once per animator, so playing looks nothing up.
/// </summary>
internal sealed class BoundState
{
    // The clip's loop and length, and each track with its object and target side by side: the frame's sample
    // reads them from here rather than from several objects.
    private readonly bool loop;
    private readonly double length;
    private readonly BoundTrack[] tracks;
    private readonly AnimationEvent[] events;
    private readonly EventReceiver[][] receivers;
    // Whole passes of a looping clip at the last sample: the guess that saves the remainder's division.
    private double passes;

    /// <summary>Every track found its target and every event a receiver.</summary>
    internal bool Complete { get; } = true;

    /// <summary>Binds <paramref name="state"/> to the tree under <paramref name="root"/>; what finds nothing is told to <paramref name="log"/>, if any.</summary>
    internal BoundState(AnimatorState state, GameObject root, IGameLog? log)
    {
        var clip = state.Clip;
        loop = clip?.Loop ?? false;
        length = clip?.Length ?? 0f;
        var boundTracks = new List<BoundTrack>();
        foreach (var track in clip?.Tracks ?? [])
        {
            var owner = Follow(root, track.Path);
            var target = owner is null ? null : track.Bind(owner);
            if (owner is null || target is null)
            {
                Complete = false;
                log?.Error($"animation clip '{clip!.Name}' on '{root.Name}': no target for a track at [{string.Join(", ", track.Path)}]");
                continue;
            }
            boundTracks.Add(new BoundTrack(track, owner, target));
        }
        tracks = boundTracks.ToArray();

        events = clip?.Events.ToArray() ?? [];
        receivers = new EventReceiver[events.Length][];
        var found = new List<EventReceiver>();
        for (int i = 0; i < events.Length; i++)
        {
            found.Clear();
            foreach (var c in root.Components)
                if (AnimationEventMethods.Find(c.GetType(), events[i]) is { } call) found.Add(new EventReceiver(c, call));
            if (found.Count == 0)
            {
                Complete = false;
                log?.Error($"animation event '{events[i].MethodName}' of clip '{clip!.Name}' has no receiver on '{root.Name}'");
            }
            receivers[i] = found.ToArray();
        }
    }

    /// <summary>Writes every track's value at <paramref name="time"/> seconds of state time.</summary>
    internal void Sample(double time)
    {
        var bound = tracks;
        if (bound.Length == 0) return;
        float at = (float)(loop ? LoopTime(time) : Math.Min(time, length));
        foreach (ref readonly var track in bound.AsSpan())
            if (!track.Owner.IsDestroyed) track.Track.Apply(track.Target, at);
    }

    /// <summary>
    /// <paramref name="time"/> % the clip's length, without the division most frames. The remainder is exact,
    /// and so it is what the fused <paramref name="time"/> − n × length gives for n the whole
    /// passes; a wrong n gives a number outside [0, length). The guesses are last frame's passes and one more.
    /// </summary>
    private double LoopTime(double time)
    {
        double n = passes;
        double r = Math.FusedMultiplyAdd(-n, length, time);
        if (r >= 0.0 && r < length) return r;
        r = Math.FusedMultiplyAdd(-(n + 1.0), length, time);
        if (r >= 0.0 && r < length)
        {
            passes = n + 1.0;
            return r;
        }
        passes = Math.Floor(time / length);
        return time % length;
    }

    /// <summary>
    /// Calls, in time order, every event point in the frame (<paramref name="from"/>, <paramref name="to"/>] of
    /// state time: each event once per pass of the clip. Stops and returns false as soon as a call
    /// interrupts the state (see <see cref="Animator.Interrupted"/>).
    /// </summary>
    internal bool Fire(double from, double to, Animator animator, int version)
    {
        if (events.Length == 0) return true;
        int first = 0, last = 0;
        if (loop)
        {
            first = (int)Math.Max(0.0, Math.Floor(from / length) - 1.0);
            last = (int)Math.Floor((to + StateClock.Tolerance) / length);
        }
        for (int pass = first; pass <= last; pass++)
            for (int i = 0; i < events.Length; i++)
            {
                if (!StateClock.InFrame(pass * length + events[i].Time, from, to)) continue;
                foreach (var r in receivers[i])
                {
                    r.Call(r.Component, events[i]);
                    if (animator.Interrupted(version)) return false;
                }
            }
        return true;
    }

    private static GameObject? Follow(GameObject root, IReadOnlyList<int> path)
    {
        var obj = root;
        foreach (int index in path)
        {
            if (index < 0 || index >= obj.ChildCount) return null;
            obj = obj.Child(index);
        }
        return obj;
    }
}
