namespace Ripplemere.Engine.Physics;

// Which colliders the step may pass over: a sync that changed nothing of theirs would do nothing.
public abstract partial class Collider2D
{
    private protected enum Settling
    {
        /// <summary>Synced again every step: its frame is worked out through the parents below its body, or it has no body yet.</summary>
        None,
        /// <summary>Switched off, with its fixtures out: it stays so until it is enabled or the hierarchy changes.</summary>
        Off,
        /// <summary>On its body's own object, with everything in place: moving the body moves its fixtures.</summary>
        OnBody,
        /// <summary>Without a body, with everything in place: only its own body's pose follows the object.</summary>
        OwnBody,
    }

    private int settledEpoch = -1;
    private bool settledEnabled;
    // Settled with its fixtures in (not switched off, with its fixtures out, when its shape is not looked at until it is on).
    private bool settledWithFixtures;

    /// <summary>Settled without a body: each step still puts its own body where the object is (see <see cref="FollowObject"/>).</summary>
    internal bool SettledOnOwnBody { get; private set; }

    /// <summary>
    /// The last sync settled in the world's <paramref name="epoch"/> (nothing was destroyed, activated, moved between
    /// parents or given a layer since), and nothing the collider holds has changed since: its switch, trigger setting,
    /// shape, offset, or a scale up its parents. Then this step's sync would change nothing, and none is made.
    /// </summary>
    internal bool StaysSettled(int epoch) =>
        settledEpoch == epoch && Enabled == settledEnabled
        && (!settledWithFixtures || (IsTrigger == builtTrigger && ShapeVersion == builtVersion && Transform.ScaleChanges == ownFrameScalings));

    /// <summary>Synced again at the next step, whatever the epoch (it joins the world, maybe as a pooled copy).</summary>
    internal void Unsettle() => settledEpoch = -1;

    private void Settle(Settling settling, int epoch)
    {
        settledEpoch = settling == Settling.None ? -1 : epoch;
        settledEnabled = Enabled;
        settledWithFixtures = settling != Settling.Off;
        SettledOnOwnBody = settling == Settling.OwnBody;
    }

    /// <summary>What a sync of a collider settled on its own body still does: the body follows the object's pose.</summary>
    internal void FollowObject(PhysicsWorld2D physics) => PushOwnPose(ownBody!, physics);
}
