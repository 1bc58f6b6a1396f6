namespace Ripplemere.Engine.Core;

/// <summary>
/// Builds a scene's objects. A builder yields its progress (0–1) after each piece of real work
/// (painting a picture, building a group of objects); a held load shows that progress.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(SceneBuild build);

/// <summary>The scene under construction: its root objects stay detached until the scene is activated.</summary>
public sealed class SceneBuild(Game game, string name)
{
    private readonly List<GameObject> roots = new();

    public Game Game { get; } = game;

    public string Name { get; } = name;

    public IReadOnlyList<GameObject> Roots => roots;

    public GameObject AddRoot(GameObject root)
    {
        roots.Add(root);
        return root;
    }
}
