using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Physics;

// Which colliders the step may pass over: a sync that changed nothing of theirs would do nothing.
public abstract partial class Collider2D
{
    private protected enum Settling
    {
        /// <summary>Synced again every step: it pushes its own pose, or its frame is worked out through its parents.</summary>
        None,
        /// <summary>Switched off, with its fixtures out: it stays so until it is enabled or the hierarchy changes.</summary>
        Off,
        /// <summary>On its body's own object, with everything in place: moving the body moves its fixtures.</summary>
        OnBody,
    }

    private int settledEpoch = -1;
    private bool settledEnabled;
    // The transform whose world scale the fixtures were built in, for a collider settled on its body (null: off).
    private Transform? settledScale;

    /// <summary>
    /// The last sync settled in the world's <paramref name="epoch"/> (nothing was destroyed, activated, moved between
    /// parents or given a layer since), and nothing the collider holds has changed since: its switch, trigger setting,
    /// shape, offset, or a scale up its parents. Then this step's sync would change nothing, and none is made.
    /// </summary>
    internal bool StaysSettled(int epoch) =>
        settledEpoch == epoch && Enabled == settledEnabled
        && (settledScale is null || (IsTrigger == builtTrigger && ShapeVersion == builtVersion && settledScale.ScaleChanges == ownFrameScalings));

    /// <summary>Synced again at the next step, whatever the epoch (it joins the world, maybe as a pooled copy).</summary>
    internal void Unsettle() => settledEpoch = -1;

    private void Settle(Settling settling, int epoch)
    {
        settledEpoch = settling == Settling.None ? -1 : epoch;
        settledEnabled = Enabled;
        settledScale = settling == Settling.OnBody ? Transform : null;
    }
}
