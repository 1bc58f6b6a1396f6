using Ripplemere.Engine.Physics;

namespace Ripplemere.Engine.Core;

/// <summary>How objects join and leave the running game, and the phases of the frame.</summary>
public sealed partial class Game
{
    private void RunPhase(FrameList<Component> list, ComponentPhases.Phase phase)
    {
        // Components added during the phase wait in pendingStart, so the list does not grow under us.
        for (int i = 0; i < list.Count; i++)
        {
            list.FetchAhead(i);
            ref readonly var entry = ref list[i];
            var c = entry.Component;
            // The entry's own life first: an ended one is passed over without reading its component.
            if (!entry.Current || !c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                if (phase == ComponentPhases.Phase.Update) c.Update();
                else if (phase == ComponentPhases.Phase.Fixed) c.FixedUpdate();
                else c.LateUpdate();
            }
            catch (Exception e) when (ExceptionHandler is not null) { ExceptionHandler(e); }
        }
    }

    private void Animate()
    {
        for (int i = 0; i < animated.Count; i++)
        {
            animated.FetchAhead(i);
            ref readonly var entry = ref animated[i];
            if (!entry.Current || !entry.Component.Started || !entry.Component.IsActiveAndEnabled) continue;
            try { entry.Item.Animate(Time.DeltaTime, Time.UnscaledDeltaTime); }
            catch (Exception e) when (ExceptionHandler is not null) { ExceptionHandler(e); }
        }
    }

    private void FlushStarts()
    {
        while (pendingStart.Count > 0)
        {
            (startingNow, pendingStart) = (pendingStart, startingNow);
            bool startedAny = false;
            foreach (var c in startingNow)
            {
                if (c.GameObject.IsDestroyed || c.Started) continue;
                // A disabled component is not looked at again until it is enabled or its object activated.
                if (!c.IsActiveAndEnabled)
                {
                    c.WaitingToStart = true;
                    continue;
                }
                c.Started = true;
                startedAny = true;
                try { c.Start(); }
                catch (Exception e) when (ExceptionHandler is not null) { ExceptionHandler(e); }
            }
            startingNow.Clear();
            // Stop once a pass starts nothing new.
            if (!startedAny) break;
        }
    }

    /// <summary>
    /// Brings a detached tree into the running game and wakes its active components in tree order. The activity kept by
    /// the live objects stays good, since no live object changes parent or activity: the joining objects have kept none
    /// yet (a pooled copy forgets what it kept in its last life), so the rest of the game does not walk its parents again.
    /// </summary>
    private void MakeLive(GameObject root)
    {
        Attach(root);
        WakeActive(root);
    }

    // The walks below recurse by index: they run for every spawn and destroy, and must not allocate.
    private void Attach(GameObject obj)
    {
        obj.game = this;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) Track(components[i]);
        for (int i = 0; i < obj.ChildCount; i++) Attach(obj.Child(i));
    }

    private static void MarkDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        for (int i = 0; i < obj.ChildCount; i++) MarkDestroyed(obj.Child(i));
    }

    private void Release(GameObject obj)
    {
        var components = obj.Components;
        bool pooled = obj.Pristine is not null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Awoken)
            {
                try { c.OnDestroy(); }
                catch (Exception e) when (ExceptionHandler is not null) { ExceptionHandler(e); }
            }
            Physics.Remove(c, park: pooled);
            CountEnded(c);
        }
        if (obj.Pristine is { } tree && tree.Root == obj) returning.Add(tree);
        for (int i = 0; i < obj.ChildCount; i++) Release(obj.Child(i));
    }

    /// <summary>A component added to a live object.</summary>
    internal void Register(Component c)
    {
        // A new body takes over the colliders below it, which keep their body until the parenting changes.
        if (c is Rigidbody2D) ParentsChanged();
        Track(c);
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    /// <summary>What colliders and cached activity hang on changed: a live object moved between parents, or a body joined one.</summary>
    private void ParentsChanged()
    {
        HierarchyVersion++;
        ParentingVersion++;
    }

    internal void OnActivated(GameObject obj)
    {
        if (obj.IsLive && obj.ActiveInHierarchy) WakeActive(obj);
    }

    internal void OnReparented(GameObject obj, Transform? parent)
    {
        if (!obj.IsLive)
        {
            if (parent is { GameObject.IsLive: true }) MakeLive(obj);
            return;
        }
        // Only a live object's move counts: a tree joining the game changes no live object's parents, and its own
        // colliders come new or as their pool keeps them, having looked for nothing yet.
        ParentsChanged();
        if (parent is null)
        {
            if (!roots.Contains(obj)) roots.Add(obj);
        }
        else
        {
            roots.Remove(obj);
        }
    }

    private void WakeActive(GameObject obj)
    {
        if (!obj.ActiveSelf) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) Wake(components[i]);
        for (int i = 0; i < obj.ChildCount; i++) WakeActive(obj.Child(i));
    }

    private void Wake(Component c)
    {
        if (c.Awoken)
        {
            if (c.WaitingToStart) ResumeStart(c);
            return;
        }
        c.Awoken = true;
        try { c.Awake(); }
        catch (Exception e) when (ExceptionHandler is not null) { ExceptionHandler(e); }
        pendingStart.Add(c);
    }

    internal void ResumeStart(Component c)
    {
        c.WaitingToStart = false;
        pendingStart.Add(c);
    }

    private void Track(Component c)
    {
        live.Add(c);
        var phases = c.Phases;
        if ((phases & ComponentPhases.Phase.Fixed) != 0) fixedPhase.Add(c);
        if ((phases & ComponentPhases.Phase.Update) != 0) updatePhase.Add(c);
        if ((phases & ComponentPhases.Phase.Late) != 0) latePhase.Add(c);
        if (c is IAnimated a) animated.Add(a);
        foreach (var index in indexes.Values) index.Add(c);
        Physics.Add(c);
    }

    /// <summary>The destroy point of the frame: destroyed objects leave their parents and their components go.</summary>
    private void ApplyDestroys()
    {
        if (destroyQueue.Count > 0)
        {
            // A destroy during OnDestroy is applied in the same pass.
            for (int i = 0; i < destroyQueue.Count; i++)
            {
                var obj = destroyQueue[i];
                obj.Transform.Detach();
                roots.Remove(obj);
                Release(obj);
            }
            destroyQueue.Clear();
            ReturnReleasedTrees();
            foreach (var index in indexes.Values) index.Purge();
        }
        // The host's lists are exact. The frame's own lists pass over entries of ended lives, each list until
        // they make up an eighth of it.
        live.CompactWhenDue();
        fixedPhase.CompactWhenDue();
        updatePhase.CompactWhenDue();
        latePhase.CompactWhenDue();
        animated.CompactWhenDue();
    }

    /// <summary>Counts the entries of a released component in the lists it was put on.</summary>
    private void CountEnded(Component c)
    {
        live.Ended++;
        var phases = c.Phases;
        if ((phases & ComponentPhases.Phase.Fixed) != 0) fixedPhase.Ended++;
        if ((phases & ComponentPhases.Phase.Update) != 0) updatePhase.Ended++;
        if ((phases & ComponentPhases.Phase.Late) != 0) latePhase.Ended++;
        if (c is IAnimated) animated.Ended++;
    }

    /// <summary>Replaces every root that does not survive scene changes with <paramref name="newRoots"/>.</summary>
    internal void ReplaceScene(IReadOnlyList<GameObject> newRoots)
    {
        foreach (var root in roots.ToArray())
            if (!root.SurvivesSceneChange) Destroy(root);
        ApplyDestroys();
        ClearPools();
        pendingStart.RemoveAll(static c => c.GameObject.IsDestroyed);
        // A pause belongs to the scene that made it: a new scene never starts frozen.
        Time.TimeScale = 1f;
        foreach (var root in newRoots) AddRoot(root);
    }
}
