namespace Ripplemere.Engine.Core;

// Updates that an owner runs in one loop of its own.
public sealed partial class Game
{
    /// <summary>
    /// The frame loop stops calling <see cref="Component.Update"/> on these live components: their owner
    /// calls them from its own update, in one loop, and only those that <see cref="Component.IsUpdating"/>.
    /// Hundreds of alike objects then cost one call of the frame loop instead of hundreds. The owner should
    /// come before them in the frame loop (added just before they were made), so that they keep their turn.
    /// </summary>
    public void HandOverUpdates(IReadOnlyList<Component> components)
    {
        int handed = 0;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.UpdateHandedOver || c.GameObject.game != this) continue;
            c.UpdateHandedOver = true;
            handed++;
        }
        if (handed > 0) updatePhase.RemoveUnless(static e => !e.Component.UpdateHandedOver);
    }
}
