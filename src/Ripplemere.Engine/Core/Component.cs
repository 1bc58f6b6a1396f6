using System.Collections;
using Ripplemere.Engine.Physics;

namespace Ripplemere.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The running <see cref="Game"/> calls it in
/// this order every frame:
/// <list type="number">
/// <item>input is read into <see cref="Game.Input"/>;</item>
/// <item>as many fixed steps of <see cref="GameTime.FixedDeltaTime"/> as scaled time owes: every
/// <see cref="FixedUpdate"/>, then the physics step and its contact calls (trigger enter/stay/exit,
/// collision enter/exit);</item>
/// <item><see cref="Update"/>;</item>
/// <item>delayed routines (<see cref="StartCoroutine"/>);</item>
/// <item>animation: state machines advance and fire their events;</item>
/// <item><see cref="LateUpdate"/>;</item>
/// <item>end of frame: end-of-frame waits, deferred destroys, a queued scene change.</item>
/// </list>
/// <see cref="Awake"/> runs once when the object first becomes part of a running scene while active
/// (for a template copy: after the whole copy is built and placed). <see cref="Start"/> runs once, at the
/// next phase boundary, before the component's first fixed step, update or late update: a spawner that
/// sets fields on a fresh copy in its own step sees them in place when the copy's Start runs.
/// A destroyed component gets no further calls; its object leaves its parent at the end of the frame.
/// A component of an inactive object, or a disabled one, gets no frame calls.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    internal bool Awoken;
    internal bool Started;

    /// <summary>Awoken but not started because it was disabled or inactive: it starts once it is enabled and active again.</summary>
    internal bool WaitingToStart;

    /// <summary>Its owner calls its update in a loop of its own (<see cref="Game.HandOverUpdates"/>).</summary>
    internal bool UpdateHandedOver;

    /// <summary>The trigger and collision calls its type overrides, one bit per <see cref="ContactKind"/>; only those are made.</summary>
    internal int HeardContacts => ComponentPhases.ContactCalls(Phases);

    /// <summary>The frame and contact calls its type overrides, worked out once when it is added, not at each join and leave of the game.</summary>
    internal ComponentPhases.Phase Phases;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? NotAttached();

    public Transform Transform => GameObject.Transform;

    /// <summary>The running game: clock, input, random numbers, saved progress, device, scenes.</summary>
    public Game Game => GameObject.Game;

    public GameTime Time => Game.Time;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value && !enabled && WaitingToStart) gameObject?.Game.ResumeStart(this);
            enabled = value;
        }
    }

    /// <summary>True while the component gets frame calls: enabled, on an active live object.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is { IsDestroyed: false, IsLive: true } && gameObject.ActiveInHierarchy;

    /// <summary>True when the frame loop would call <see cref="Update"/> now: started, enabled, on an active live object.</summary>
    public bool IsUpdating => Started && IsActiveAndEnabled;

    internal void Attach(GameObject owner) => gameObject = owner;

    // Kept out of the getter, so that the getter stays small enough to be inlined where every frame reads it.
    private static GameObject NotAttached() => throw new InvalidOperationException("component is not attached");

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>
    /// Starts a delayed routine owned by this component. It runs at once up to its first yield, then
    /// once per frame after <see cref="Update"/>. Yield <c>null</c> (next frame),
    /// <see cref="WaitForSeconds"/> (game time: stands still while the time scale is 0),
    /// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, or another routine (runs
    /// it to its end first). The routine ends with its object.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => Game.Routines.Start(this, routine);

    public void StopCoroutine(Routine routine) => routine.Stop();

    public void StopAllCoroutines() => Game.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
