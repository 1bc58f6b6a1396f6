/*
 * Steps routines through two lists. Start runs a body to its first yield at once and queues it in
 * the added list if it has not ended; the next Step merges that list and resumes each routine
 * whose wait is over. EndOfFrame resumes only those waiting for it, from both lists.
 */
using System.Collections;

namespace Ripplemere.Engine.Core;

/// <summary>Runs the delayed routines of every component, once per frame after the updates.</summary>
public sealed class RoutineRunner(GameTime time)
{
    private readonly List<Routine> routines = new();
    private readonly List<Routine> added = new();

    public int Count => routines.Count + added.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (Advance(routine))
            added.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        // Only marks routines, leaving both lists unchanged, so a routine may call this while Step
        // is looping; the next Step drops them.
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
        foreach (var r in added)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>The routine phase of a frame: resumes every routine whose wait is over.</summary>
    internal void Step()
    {
        routines.AddRange(added);
        added.Clear();
        // A routine started by one resumed here lands in the added list, so it is first resumed in
        // a later phase.
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!Alive(r) || r.Wait is WaitForEndOfFrame) continue;
            if (!WaitIsOver(r)) continue;
            Advance(r);
        }
        routines.RemoveAll(r => !Alive(r));
    }

    /// <summary>The end-of-frame phase: resumes routines that wait for it.</summary>
    internal void EndOfFrame()
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (Alive(r) && r.Wait is WaitForEndOfFrame) Advance(r);
        }
        // The count is read again each pass, so a routine started during this phase that waits for
        // end of frame is resumed in it too.
        for (int i = 0; i < added.Count; i++)
        {
            var r = added[i];
            if (Alive(r) && r.Wait is WaitForEndOfFrame) Advance(r);
        }
    }

    private static bool Alive(Routine r) => !r.IsDone && !r.Owner.GameObject.IsDestroyed && !r.OwnerReused;

    private bool WaitIsOver(Routine r) => r.Wait switch
    {
        WaitForSeconds => time.Time >= r.WaitUntil,
        WaitForSecondsRealtime => time.UnscaledTime >= r.WaitUntil,
        _ => true,
    };

    private bool Advance(Routine r)
    {
        if (!r.MoveNext()) return false;
        // The deadline counts from the yield: 0.5 seconds yielded at time 10 ends at the first
        // Step with time 10.5 or more.
        r.WaitUntil = r.Wait switch
        {
            WaitForSeconds w => time.Time + w.Seconds,
            WaitForSecondsRealtime w => time.UnscaledTime + w.Seconds,
            _ => 0f,
        };
        return true;
    }
}
