using System.Numerics;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Storage;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Engine.Core;

/// <summary>
/// The running game: its services (clock, input, random numbers, saved progress, device, scenes,
/// resources, physics, sound mixer), its live objects, and the frame loop (see <see cref="Component"/>
/// for the order). Everything runs on the caller's thread; several games can run side by side.
/// </summary>
public sealed partial class Game
{
    private readonly List<GameObject> roots = new();
    private readonly FrameList<Component> live = new();
    private readonly FrameList<Component> fixedPhase = new();
    private readonly FrameList<Component> updatePhase = new();
    private readonly FrameList<Component> latePhase = new();
    private readonly FrameList<IAnimated> animated = new();
    private List<Component> pendingStart = new();
    private List<Component> startingNow = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly Dictionary<Type, IComponentIndex> indexes = new();

    public Game(IProgressStore store, IDevice? device = null, int seed = 0, IGameLog? log = null)
    {
        Store = store;
        Device = device ?? new HeadlessDevice();
        Random = new GameRandom(seed);
        Log = log ?? new MemoryLog();
        Notices = new Notices(Log);
        Routines = new RoutineRunner(Time);
        Scenes = new SceneManager(this);
        Ui = new UiSystem(this);
    }

    public GameTime Time { get; } = new();

    /// <summary>Changes whenever an object's activity changes, a live object's parent changes or a body joins a live object, so cached activity and bodies are read again.</summary>
    internal int HierarchyVersion;

    /// <summary>Changes whenever a live object's parent changes or a body joins a live object (not on activity), so the bodies colliders belong to are looked for again.</summary>
    internal int ParentingVersion;

    public InputState Input { get; } = new();

    public GameRandom Random { get; }

    public IProgressStore Store { get; set; }

    public IDevice Device { get; }

    public IGameLog Log { get; }

    /// <summary>Short messages for the player, shown by the host and written to the log.</summary>
    public Notices Notices { get; }

    public ScreenInfo Screen { get; } = new();

    public SceneManager Scenes { get; }

    public ResourceRegistry Resources { get; } = new();

    public PhysicsWorld2D Physics { get; } = new();

    public AudioMixer Mixer { get; } = new();

    public RoutineRunner Routines { get; }

    /// <summary>Presses and releases on interface widgets (buttons, sliders, toggles, scroll views).</summary>
    public UiSystem Ui { get; }

    /// <summary>Where an error thrown by a component goes; when null, it propagates out of <see cref="Step"/>.</summary>
    public Action<Exception>? ExceptionHandler { get; set; }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>The root objects of the running scene and of the survivors, in order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    internal int RootIndex(GameObject root) => roots.IndexOf(root);

    /// <summary>Every live component of type <typeparamref name="T"/> (kept up to date; do not change it).</summary>
    public IReadOnlyList<T> All<T>() where T : class
    {
        if (indexes.TryGetValue(typeof(T), out var existing)) return ((ComponentIndex<T>)existing).Items;
        var index = new ComponentIndex<T>();
        for (int i = 0; i < live.Count; i++)
            if (live[i].Current) index.Add(live[i].Component);
        indexes[typeof(T)] = index;
        return index.Items;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> with the given input.</summary>
    public void Step(float realSeconds, InputSnapshot input)
    {
        Time.BeginFrame(realSeconds);
        Input.Advance(input);
        Ui.Process();
        FlushStarts();
        while (Time.TakeFixedStep())
        {
            RunPhase(fixedPhase, ComponentPhases.Phase.Fixed);
            try { Physics.Step(GameTime.FixedDeltaTime, HierarchyVersion); }
            catch (Exception e) when (ExceptionHandler is not null) { ExceptionHandler(e); }
            fixedSteps++;
            FlushStarts();
        }
        FlushStarts();
        RunPhase(updatePhase, ComponentPhases.Phase.Update);
        try { Routines.Step(); }
        catch (Exception e) when (ExceptionHandler is not null) { ExceptionHandler(e); }
        Animate();
        FlushStarts();
        RunPhase(latePhase, ComponentPhases.Phase.Late);
        try { Routines.EndOfFrame(); }
        catch (Exception e) when (ExceptionHandler is not null) { ExceptionHandler(e); }
        ApplyDestroys();
        BuildAhead();
        try { Scenes.EndOfFrame(); }
        catch (Exception e) when (ExceptionHandler is not null) { ExceptionHandler(e); }
    }

    /// <summary>Builds a copy of <paramref name="template"/> at a world position and rotation, under <paramref name="parent"/> or as a root.</summary>
    public GameObject Instantiate(Template template, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        var obj = BuildOrReuse(template);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        if (parent is null) AddRoot(obj);
        else obj.Transform.SetParent(parent, worldPositionStays: true);
        return obj;
    }

    /// <summary>Makes a detached object a root of the running scene.</summary>
    public GameObject AddRoot(GameObject obj)
    {
        if (obj.IsLive) return obj;
        roots.Add(obj);
        MakeLive(obj);
        return obj;
    }

    /// <summary>
    /// Destroys an object and its children. They get no further calls at once, but stay in their parent's
    /// child list until the end of the frame.
    /// </summary>
    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        MarkDestroyed(obj);
        Physics.Stir();
        destroyQueue.Add(obj);
    }

    /// <summary>Keeps a root object when the scene changes.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        if (obj.Parent is not null) throw new InvalidOperationException("only a root object survives scene changes");
        obj.SurvivesSceneChange = true;
    }

    /// <summary>The first active object named <paramref name="name"/>, searching the roots and their children in order.</summary>
    public GameObject? Find(string name) => FindActive(o => o.Name == name);

    public GameObject? FindWithTag(string tag) => FindActive(o => o.Tag == tag);

    /// <summary>Frees pictures and sounds that no live object uses.</summary>
    public int ReleaseUnusedResources() => Resources.ReleaseUnused(roots);

    private GameObject? FindActive(Func<GameObject, bool> match)
    {
        foreach (var root in roots)
            foreach (var o in root.SelfAndDescendants())
                if (!o.IsDestroyed && o.ActiveInHierarchy && match(o)) return o;
        return null;
    }
}
