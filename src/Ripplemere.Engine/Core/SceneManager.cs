namespace Ripplemere.Engine.Core;

/// <summary>
/// Scenes by name. Every change replaces the whole scene at the end of a frame; objects marked to
/// survive scene changes are kept.
/// </summary>
public sealed class SceneManager(Game game)
{
    private readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> loads = new();
    private SceneLoadOperation? immediate;

    /// <summary>The name of the scene now running ("" before the first one).</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>How many scene changes have happened.</summary>
    public int LoadCount { get; private set; }

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, SceneBuilder builder) => builders[name] = builder;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadScene(string name) => immediate = new SceneLoadOperation(NewBuild(name), Builder(name), allowActivation: true);

    /// <summary>Starts building a scene in the background.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, bool allowActivation = true)
    {
        var op = new SceneLoadOperation(NewBuild(name), Builder(name), allowActivation);
        loads.Add(op);
        return op;
    }

    /// <summary>Builds and shows <paramref name="name"/> at once (start-up and tests).</summary>
    public void Start(string name)
    {
        LoadScene(name);
        EndOfFrame();
    }

    /// <summary>The scene-change point of the frame.</summary>
    internal void EndOfFrame()
    {
        if (immediate is { } now)
        {
            immediate = null;
            now.Finish();
            Activate(now);
            return;
        }
        foreach (var op in loads) op.Step();
        var ready = loads.Find(op => op.ReadyToActivate);
        if (ready is not null) Activate(ready);
    }

    private void Activate(SceneLoadOperation op)
    {
        // A new scene ends every load begun by the one it replaces.
        loads.Clear();
        game.ReplaceScene(op.Build.Roots);
        ActiveScene = op.SceneName;
        LoadCount++;
        op.Complete();
    }

    private SceneBuild NewBuild(string name) => new(game, name);

    private SceneBuilder Builder(string name) =>
        builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"no scene named '{name}'");
}
